using aot.framework.gui;
using Lanfan.Desktop;
using Lanfan.Driver;
using Lanfan.LocalServer;
using managers;
using module.activities;
using processData;

namespace Lanfan.Benchmarks;

/// <summary>
/// The longest frame between asking for a screen of the activity centre and seeing it drawn, the second time, for a
/// player on the map on the world's second day, when the shops and the funds are open: the slowest of the screens.
/// A screen is one line of <see cref="Screens"/>.
/// </summary>
public sealed class ActivityOpenMeasurement : Measurement
{
    /// <summary>As the bag's second opening.</summary>
    private const double Aim = 16;

    private const int DrawnFrames = 3;
    private const int SettlingFrames = 30;

    /// <summary>Each screen: how it is asked for, and the panel that shows it.</summary>
    /// <summary>Each screen with the day of the programme on which its activity runs, in the order of the days.</summary>
    private static readonly (Action Open, Type Panel, int Day)[] Screens =
    [
        (() => Proxies.OperationalActivityProxy.ShowActivityMallUI(), typeof(ActivityMallUI), 2),
        (() => Proxies.OperationalActivityProxy.ShowFundUI(), typeof(FoundationUI), 2),
        (() => Proxies.OperationalActivityProxy.ShowTargetRewardUI(), typeof(TargetRewardUI), 2),
        (() => PayAwardUI.Show(RechargeCategory.Recharge), typeof(PayAwardUI), 2),
        (OpRankActivityUI.Show, typeof(OpRankActivityUI), 3),
    ];

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        var slowest = 0.0;
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(ActivityOpenMeasurement), player =>
        {
            player.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            SailingMeasurement.EnterMap(player);
            player.World.Server.Run(WorldCalendar.FirstDayOf);
            var day = 0;
            player.WaitUntil(() => CodeWarmup.Running.IsCompleted, seconds: 120).WaitFrames(SettlingFrames);
            var frames = new GameFrames();
            foreach (var (open, panel, runs) in Screens)
            {
                if (runs > day)
                {
                    player.Skip(TimeSpan.FromDays(runs - day)).WaitFrames(SettlingFrames);
                    day = runs;
                }

                var longest = 0.0;
                for (var opening = 0; opening < 2; opening++)
                {
                    longest = frames.LongestOpening(
                        player, open, () => Shown(panel) is not null, DrawnFrames, panel.Name);
                    Shown(panel)!.ClickClose();
                    player.WaitFrames(SettlingFrames);
                }

                slowest = Math.Max(slowest, longest);
            }
        });

        return [new("panel.activity_open_warm_ms", slowest, Aim: Aim)];
    }

    private static ScenePanel? Shown(Type panel) =>
        ScenePanel.GetLiveScenePanels().FirstOrDefault(live => live.GetType() == panel && live.Node.IsActive);
}
