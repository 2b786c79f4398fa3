using System.Diagnostics;

namespace Lanfan.Engine;

/// <summary>
/// A part, such as a full screen, that is first shown only once workers have rasterised the new pictures that it
/// draws. Until then, for at most <see cref="LongestWait"/>, the frames are held back and the screen keeps the one
/// before, rather than the game's thread rasterising them all in the frame that first shows the part. It waits again
/// each time it is switched on, but only for pictures that are not kept already.
/// </summary>
public sealed class ShowsWhenReady : Component
{
    /// <summary>How long the screen may stay as it was for the part's pictures.</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(150);

    private readonly List<Task> pending = [];
    private long since;

    /// <summary>Whether the part has been drawn since it was last switched on.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The rasters that the part waits for, while it waits.</summary>
    internal List<Task> Pending => pending;

    internal bool IsWaiting { get; private set; }

    /// <summary>Whether the wait began in the last look ahead: workers have only just had its pictures.</summary>
    internal bool HasJustBegun { get; set; }

    /// <summary>Starts waiting, when the first drawing that would show the part looks ahead at its pictures.</summary>
    internal void Wait()
    {
        (IsWaiting, HasJustBegun, since) = (true, true, Stopwatch.GetTimestamp());
        pending.Clear();
    }

    /// <summary>Whether every raster waited for is done, or the wait has lasted long enough.</summary>
    internal bool IsReady()
    {
        if (Stopwatch.GetElapsedTime(since) >= LongestWait)
            return true;

        foreach (var work in pending)
        {
            if (!work.IsCompleted)
                return false;
        }

        return true;
    }

    internal void Shown()
    {
        (IsShown, IsWaiting) = (true, false);
        pending.Clear();
    }

    /// <summary>Waits again, as when switched on: for a part shown by other means, such as a move into sight.</summary>
    public void Appear()
    {
        (IsShown, IsWaiting) = (false, false);
        Stage.Current.Get<UiRenderer>().Appear(this);
    }

    protected override void OnEnable() => Appear();
}
