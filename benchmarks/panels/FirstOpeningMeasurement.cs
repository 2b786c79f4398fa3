using aot.framework.gui;
using Lanfan.Desktop;
using Lanfan.Driver;
using managers;
using module.bag;
using module.captain;
using module.main;
using module.ship;
using module.trade;

namespace Lanfan.Benchmarks;

/// <summary>
/// The longest frame between asking for each full screen and seeing it with its pictures, the first time it opens:
/// the client as a player starts it, signed in to the local server and on the map, with each screen's questions to the
/// server answered as they are in play.
/// </summary>
public sealed class FirstOpeningMeasurement : Measurement
{
    private const double WorstAim = 100;
    private const int PicturesFrames = 3;
    private const int SettlingFrames = 30;
    private const int HomeCity = 101;

    /// <summary>Each screen, how it is asked for, and what shows it. The locks of functions are left out.</summary>
    private static readonly (string Name, Action Open, Func<ScenePanel, bool> Shows)[] Screens =
    [
        ("market", () => TradeMarketUI.Show(new TradeMarketUIData { cityId = HomeCity }), panel => panel is TradeMarketUI),
        ("shipyard", () => CreateShipUI.Show(new CreateShipUIData()), panel => panel is CreateShipUI),
        ("formation", () => ShipFormationUI.Show(new ShipFormationUIData()), panel => panel is ShipFormationUI),
        ("captains", () => CaptainUI.Show(new CaptainUIData()), panel => panel is CaptainUI),
        ("tavern", () => TavernUI.Show(new TavernUIData()), panel => panel is TavernUI),
        ("mail", () => MailUI.Show(new MailUIData()), panel => panel is MailUI),
        ("bag", () => ItemBagUI.Show(new ItemBagUIData()), panel => panel is ItemBagUI),
    ];

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        var figures = new List<Figure>();
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(FirstOpeningMeasurement), player =>
        {
            player.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            SailingMeasurement.EnterMap(player);

            // The game's main loop starts the code's warm-up after the first frame, and the journeys' client has
            // none. For a player who has signed in, the warm-up has long ended when the first screen opens.
            CodeWarmup.Start();
            player.WaitUntil(() => CodeWarmup.Running.IsCompleted, seconds: 120).WaitFrames(SettlingFrames);
            var frames = new GameFrames();

            foreach (var (name, open, shows) in Screens)
            {
                var longest = frames.LongestOpening(
                    player, open, () => ScenePanel.GetLiveScenePanels().Any(shows), PicturesFrames, $"The {name}");
                figures.Add(new($"panel.open_cold_{name}_ms", longest));
                ScenePanel.GetLiveScenePanels().ForEach(panel => panel.Close());
                player.WaitFrames(SettlingFrames);
            }
        });

        return [new("panel.open_cold_worst_ms", figures.Max(figure => figure.Value), Aim: WorstAim), .. figures];
    }
}
