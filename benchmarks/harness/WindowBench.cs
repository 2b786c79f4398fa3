using Lanfan.Desktop;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Lanfan.Benchmarks;

/// <summary>A stage in the real window at 1440×720, for measuring frames.</summary>
public sealed class WindowBench : IDisposable
{
    private readonly TerminalLog log = new();

    public WindowBench(string dataFolder)
    {
        Window = Startup.OpenWindow(dataFolder);
        Window.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        Stage = new Stage(Window, TimeProvider.System, log);
    }

    public GameWindow Window { get; }

    public Stage Stage { get; }

    /// <summary>Clearing and swapping alone: the floor that this machine sets for every frame.</summary>
    public Cost MeasureEmptyFrame()
    {
        using var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        return Cost.Of(() =>
        {
            gl.Clear(ClearBufferMask.ColorBufferBit);
            Present();
        });
    }

    /// <summary>Whole frames of the stage as it stands, as the main loop runs them but without its pauses.</summary>
    public Cost MeasureFrame()
    {
        var cost = Cost.Of(() => RunFrame());
        return log.Errors == 0 ? cost : throw new InvalidOperationException("Errors were logged; the figure is void.");
    }

    /// <summary>One frame; false where it was held back for new pictures, and nothing was drawn.</summary>
    public bool RunFrame()
    {
        Window.PumpEvents();
        Stage.Step();
        if (!Window.Draw())
            return false;

        Present();
        return true;
    }

    public void Dispose()
    {
        Stage.Dispose();
        Window.Dispose();
    }

    private void Present()
    {
        Window.Swap();
        Window.FinishDrawing();
    }
}
