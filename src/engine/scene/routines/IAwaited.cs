namespace Lanfan.Engine;

/// <summary>Something that a routine can yield in order to wait for it: a load, a request, a tween, a pause.</summary>
public interface IAwaited
{
    bool IsDone { get; }
}
