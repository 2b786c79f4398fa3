namespace aot.framework;

/// <summary>Tells how far some work has come.</summary>
public class ProgressEvent(string type) : Event(type)
{
    public const string PROGRESS = "progress";

    /// <summary>From 0 to 1.</summary>
    public float progress;
}
