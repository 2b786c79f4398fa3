using System.Diagnostics;
using aot.framework.gui;
using Lanfan.Desktop;
using Lanfan.Driver;
using managers;
using module.activities;
using Stage = Lanfan.Engine.Stage;

namespace Lanfan.Benchmarks;

/// <summary>
/// The longest frame between asking for the check-in centre and seeing it drawn, once it has been opened before: two
/// event calendars and the week from the local server, for a player on the map; the middle of three openings, taken by
/// turns with three in which the map's picture behind the centre is read back into memory.
/// </summary>
public sealed class CheckInCentreMeasurement : Measurement
{
    /// <summary>As the bag's second opening.</summary>
    private const double Aim = 16;

    private const int DrawnFrames = 3;
    private const int MostFrames = 600;
    private const int SettlingFrames = 30;
    private const int Turns = 3;

    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(20);

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        double longest = 0, longestReadBack = 0;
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
            var world = Stage.Current.Get<WorldRenderer>();
            Open(keepsOnCard: true);
            ScenePanel.GetLiveScenePanels().OfType<AllSignInUI>().Single().ClickClose();
            player.WaitFrames(SettlingFrames);

            // By turns with the map's picture read back into memory, as it was before it stayed on the card.
            var onCard = new List<double>();
            var readBack = new List<double>();
            for (var turn = 0; turn < Turns; turn++)
            {
                onCard.Add(Open(keepsOnCard: true));
                ScenePanel.GetLiveScenePanels().OfType<AllSignInUI>().Single().ClickClose();
                player.WaitFrames(SettlingFrames);
                readBack.Add(Open(keepsOnCard: false));
                ScenePanel.GetLiveScenePanels().OfType<AllSignInUI>().Single().ClickClose();
                player.WaitFrames(SettlingFrames);
            }

            world.KeepsCapturesOnCard = true;
            (longest, longestReadBack) = (onCard.Order().ElementAt(Turns / 2), readBack.Order().ElementAt(Turns / 2));

            double Open(bool keepsOnCard)
            {
                world.KeepsCapturesOnCard = keepsOnCard;
                var longest = 0.0;
                clock.Restart();
                Proxies.signInUI.ShowAllSignInUI();
                var frames = 0;
                for (; frames < MostFrames && !IsShown(); frames++)
                    longest = Math.Max(longest, Frame());

                if (frames == MostFrames)
                    throw player.Failure("The check-in centre did not open.");

                for (var frame = 0; frame < DrawnFrames; frame++)
                    longest = Math.Max(longest, Frame());

                return longest;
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

        return
        [
            new("panel.checkin_open_warm_ms", longest, Aim: Aim),
            new("panel.checkin_open_warm_read_back_ms", longestReadBack),
        ];
    }

    private static bool IsShown() =>
        ScenePanel.GetLiveScenePanels().Any(panel => panel is AllSignInUI && panel.Node.IsActive);
}
