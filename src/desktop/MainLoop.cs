using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lanfan.Desktop;

/// <summary>
/// Runs a stage in a window, at the stage's frame rate, until it quits or the process is told to end. It listens for
/// the signals from the moment it is made, so that one that comes while the first scene is entered still ends the game
/// in good order.
/// </summary>
public sealed class MainLoop : IDisposable
{
    /// <summary>A minimised game draws nothing, but keeps its timers and its connection going.</summary>
    private const int SuspendedFrameRate = 10;

    private readonly GameWindow window;
    private readonly Stage stage;
    private readonly PosixSignalRegistration interrupt;
    private readonly PosixSignalRegistration terminate;
    private volatile bool isSignalled;

    public MainLoop(GameWindow window, Stage stage)
    {
        this.window = window;
        this.stage = stage;
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }

    /// <summary>The start of the line that the log gets once the first frame is on the screen; measurements read it.</summary>
    public const string FirstFrameLine = "First frame shown";

    public void Run()
    {
        var pacer = new FramePacer();
        window.SyncsToDisplay = true;
        var isFirstFrame = true;

        while (!stage.HasQuit)
        {
            if (isSignalled)
            {
                // Unlike the close button, a signal may have nobody behind it to answer a question.
                stage.QuitCheck = null;
                stage.Quit();
            }

            window.PumpEvents();
            stage.Step();
            if (!window.IsSuspended && window.Draw())
            {
                window.Swap();
                if (isFirstFrame)
                {
                    isFirstFrame = false;
                    var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                    Log.Info($"{FirstFrameLine} {sinceStart.TotalMilliseconds:0} ms after the process started.");
                    CodeWarmup.Start();
                }
            }

            pacer.Wait(window.IsSuspended ? SuspendedFrameRate : stage.TargetFrameRate);
        }
    }

    /// <summary>The first signal ends the game in good order; a second one ends the process at once.</summary>
    private void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !isSignalled;
        isSignalled = true;
    }
}
