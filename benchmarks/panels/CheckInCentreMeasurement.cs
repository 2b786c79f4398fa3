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
    private const int SettlingFrames = 30;
    private const int Turns = 3;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        double longest = 0, longestReadBack = 0;
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(CheckInCentreMeasurement), player =>
        {
            player.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            SailingMeasurement.EnterMap(player);
            player.WaitUntil(() => CodeWarmup.Running.IsCompleted, seconds: 120).WaitFrames(SettlingFrames);
            var frames = new GameFrames();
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
                return frames.LongestOpening(
                    player, Proxies.signInUI.ShowAllSignInUI, IsShown, DrawnFrames, "The check-in centre");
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
