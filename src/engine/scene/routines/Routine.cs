using System.Collections;

namespace Lanfan.Engine;

/// <summary>
/// An iterator that runs a step at a time. It yields null to wait for the next frame, an <see cref="IAwaited"/> to wait
/// for that, or another iterator to run it to its end. It ends when its component is destroyed or its node deactivated.
/// </summary>
public sealed class Routine : IAwaited
{
    private readonly Component owner;
    private readonly Stack<IEnumerator> calls = new();
    private IAwaited? awaited;
    private int lastFrame = -1;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        calls.Push(steps);
    }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal void Resume()
    {
        if (IsDone || lastFrame == Time.Frame)
            return;

        lastFrame = Time.Frame;
        try
        {
            if (awaited is not { IsDone: false })
                RunToNextPause();
        }
        catch (Exception error)
        {
            Stop();
            Log.Error($"A routine of {owner} failed: {error.Message}", error);
        }
    }

    private void RunToNextPause()
    {
        while (!IsDone && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                calls.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                calls.Push(inner);
            }
            else
            {
                awaited = steps.Current as IAwaited;
                return;
            }
        }

        Stop();
    }
}
