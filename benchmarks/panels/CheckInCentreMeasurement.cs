using System.Diagnostics;
using aot.framework.gui;
using Lanfan.Desktop;
using Lanfan.Driver;
using managers;
using module.activities;
using Stage = Lanfan.Engine.Stage;

namespace Lanfan.Benchmarks;

/// <summary>
/// The longest frame between asking for the check-in centre and seeing it drawn, the second time: two event
/// calendars and the week from the local server, for a player on the map.
/// </summary>
public sealed class CheckInCentreMeasurement : Measurement
{
    /// <summary>As the bag's second opening.</summary>
    private const double Aim = 16;

    private const int DrawnFrames = 3;
    private const int MostFrames = 600;
    private const int SettlingFrames = 30;

    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(20);

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        var longest = 0.0;
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(CheckInCentreMeasurement), player =>
        {
            player.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            SailingMeasurement.EnterMap(player);
            player.WaitUntil(() => CodeWarmup.Running.IsCompleted, seconds: 120).WaitFrames(SettlingFrames);
            var window = Stage.Current.Host;
            var draw = (Action)Delegate.CreateDelegate(typeof(Action), window, nameof(GameWindow.Draw));
            var present = (Action)Delegate.CreateDelegate(typeof(Action), window, nameof(GameWindow.Swap))
                + (Action)Delegate.CreateDelegate(typeof(Action), window, nameof(GameWindow.FinishDrawing));
            var clock = Stopwatch.StartNew();
            for (var opening = 0; opening < 2; opening++)
            {
                longest = 0;
                clock.Restart();
                Proxies.signInUI.ShowAllSignInUI();
                var frames = 0;
                for (; frames < MostFrames && !IsShown(); frames++)
                    longest = Math.Max(longest, Frame());

                if (frames == MostFrames)
                    throw player.Failure("The check-in centre did not open.");

                for (var frame = 0; frame < DrawnFrames; frame++)
                    longest = Math.Max(longest, Frame());

                if (opening == 0)
                    ScenePanel.GetLiveScenePanels().OfType<AllSignInUI>().Single().ClickClose();

                player.WaitFrames(SettlingFrames);
            }

            double Frame()
            {
                player.World.Clock.Advance(FrameTime);
                Stage.Current.Step();
                draw();
                present();
                var taken = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                return taken;
            }
        });

        return [new("panel.checkin_open_warm_ms", longest, Aim: Aim)];
    }

    private static bool IsShown() =>
        ScenePanel.GetLiveScenePanels().Any(panel => panel is AllSignInUI && panel.Node.IsActive);
}
