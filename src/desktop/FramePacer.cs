using System.Diagnostics;
using static SDL.SDL3;

namespace Lanfan.Desktop;

/// <summary>Holds a loop to a frame rate by sleeping away what is left of each frame.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan due;

    /// <summary>Sleeps until the next frame is due. A rate of zero or less sets no limit.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond > 0)
            due += TimeSpan.FromSeconds(1.0 / framesPerSecond);

        // Time lost to a slow frame is not made up by rushing the following ones.
        var now = watch.Elapsed;
        if (due <= now)
            due = now;
        else
            SDL_DelayNS((ulong)(due - now).TotalNanoseconds);
    }
}
