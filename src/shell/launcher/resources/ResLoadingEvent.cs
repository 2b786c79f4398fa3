namespace aot.launcher;

/// <summary>Tells how far the resource step has come.</summary>
public sealed class ResLoadingEvent(string type, long curSize, long totalSize, float progress) : Event(type)
{
    public const string INIT_START = "init_start";

    /// <summary>The game core has built the config tables.</summary>
    public const string PROCESS_DATA_DONE = "process_data_done";

    /// <summary>The size of the download is known, and is not nothing.</summary>
    public const string BYTES_DONE = "GETBYTEDONE";

    public const string PROGRESS = "PROGRESS";

    /// <summary>The downloaded data are in place.</summary>
    public const string FIX_LOADED = "FIX_LOADED";

    public const string UI_Close = "UI_Close";

    public readonly long curSize = curSize;
    public readonly long totalSize = totalSize;

    /// <summary>From 0 to 1.</summary>
    public readonly float progress = progress;

    public ResLoadingEvent(string type, float progress)
        : this(type, 0, 0, progress)
    {
    }
}
