using System.Diagnostics;
using Lanfan.Desktop;
using Lanfan.Driver;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Stage = Lanfan.Engine.Stage;

namespace Lanfan.Benchmarks;

/// <summary>
/// Frames of the game's window while a journey drives the client, as the main loop runs them but without its pauses:
/// the stage's step, its drawing and the swap. The driver opens the window with its own copy of the desktop code, so
/// the window's methods are reached by name.
/// </summary>
internal sealed class GameFrames : IDisposable
{
    /// <summary>How many frames something asked for may take to show before the figure is void.</summary>
    private const int MostFrames = 600;

    /// <summary>How far the world's clock moves on before each frame of an opening.</summary>
    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(20);

    private readonly Func<bool> draw;
    private readonly Action present;
    private readonly Stopwatch clock = new();
    private GL? gl;

    public GameFrames()
    {
        var window = Stage.Current.Host;
        draw = (Func<bool>)Delegate.CreateDelegate(typeof(Func<bool>), window, nameof(GameWindow.Draw));
        present = Method(window, nameof(GameWindow.Swap)) + Method(window, nameof(GameWindow.FinishDrawing));
    }

    /// <summary>One whole frame: the stage's step, its drawing and the swap.</summary>
    public void Whole() => Drawn();

    /// <summary>One whole frame; false where its drawing was held back for new pictures.</summary>
    public bool Drawn()
    {
        Stage.Current.Step();
        if (!draw())
            return false;

        present();
        return true;
    }

    /// <summary>Draws and shows the frame that the stage has stepped to, unless its drawing is held back.</summary>
    public void Show()
    {
        if (draw())
            present();
    }

    /// <summary>Clearing and swapping alone: the floor that this machine sets for every frame.</summary>
    public void Empty()
    {
        gl ??= GL.GetApi(name => SDL_GL_GetProcAddress(name));
        gl.Clear(ClearBufferMask.ColorBufferBit);
        present();
    }

    /// <summary>
    /// The longest frame from asking for something to seeing it drawn: the frames until it is shown and drawn (a frame
    /// may be held back while its new pictures are rasterised), the first with the request itself, then as many again
    /// as its pictures take to come. The world's clock moves on by a frame before each.
    /// </summary>
    /// <param name="what">What was asked for, as the failure names it ("The gift shop").</param>
    public double LongestOpening(Player player, Action ask, Func<bool> isShown, int drawnFrames, string what)
    {
        var longest = 0.0;
        clock.Restart();
        ask();
        var frames = 0;
        for (var isDrawn = false; frames < MostFrames && !isDrawn; frames++)
        {
            longest = Math.Max(longest, Timed(player, out var drawn));
            isDrawn = drawn && isShown();
        }

        if (frames == MostFrames)
            throw player.Failure($"{what} did not open.");

        for (var frame = 0; frame < drawnFrames; frame++)
            longest = Math.Max(longest, Timed(player, out _));

        return longest;
    }

    /// <summary>
    /// The times of many runs of some work, in order from the fastest, and the mean garbage that a run made on this
    /// thread, after runs to warm up. Before each run, warming up or measured, comes what keeps the scene going, which
    /// is not counted; then the world's clock moves on by a frame. Where the runtime is still compiling once the runs
    /// to warm up are over, the same frame is run again until it has stopped.
    /// </summary>
    /// <param name="mostWarmUp">Where given, the warm-up ends after that long even if runs are left.</param>
    public static (double[] Times, double Bytes) Time(Player player, Action work, int runs, TimeSpan frameTime,
        int warmUpRuns, Action? between = null, TimeSpan? mostWarmUp = null)
    {
        var start = Stopwatch.GetTimestamp();
        var longest = mostWarmUp ?? TimeSpan.MaxValue;
        var settling = new CompilerSettling();
        for (var run = 0; run < warmUpRuns && Stopwatch.GetElapsedTime(start) < longest; run++)
        {
            between?.Invoke();
            player.World.Clock.Advance(frameTime);
            work();
            settling.Ran();
        }

        // The same frame again while the compiler is still busy, with the world's clock held, so that the scene is
        // as the warm-up left it.
        while (!settling.IsSettled)
        {
            work();
            settling.Ran();
        }

        var times = new double[runs];
        var garbage = 0L;
        for (var i = 0; i < runs; i++)
        {
            between?.Invoke();
            player.World.Clock.Advance(frameTime);
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var begin = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
            garbage += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        }

        Array.Sort(times);
        return (times, (double)garbage / runs);
    }

    public void Dispose() => gl?.Dispose();

    /// <summary>A whole frame after the world's clock has moved on, timed from the end of the last one.</summary>
    private double Timed(Player player, out bool drawn)
    {
        player.World.Clock.Advance(FrameTime);
        drawn = Drawn();
        var taken = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        return taken;
    }

    private static Action Method(object target, string name) =>
        (Action)Delegate.CreateDelegate(typeof(Action), target, name);
}
