using aot.framework.gui;
using Lanfan.Desktop;
using Lanfan.Driver;
using module.shop;

namespace Lanfan.Benchmarks;

/// <summary>
/// The longest frame between asking for the gift shop and seeing its first label's gifts with their pictures, the
/// first time: three labels of seven gifts, from the local server, for a player on the map.
/// </summary>
public sealed class GiftShopMeasurement : Measurement
{
    /// <summary>Half as long again as the first opening of the bag may take.</summary>
    private const double Aim = 75;

    private const int PicturesFrames = 3;
    private const int SettlingFrames = 30;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        var longest = 0.0;
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(GiftShopMeasurement), player =>
        {
            player.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            SailingMeasurement.EnterMap(player);
            // The game's main loop starts the code's warm-up after the first frame, and the journeys' client has
            // none. For a player who has signed in, the warm-up has long ended when the first screen opens.
            CodeWarmup.Start();
            player.WaitUntil(() => CodeWarmup.Running.IsCompleted, seconds: 120).WaitFrames(SettlingFrames);
            longest = new GameFrames().LongestOpening(
                player, () => GiftShopUI.Show(new GiftShopUIData()), IsShown, PicturesFrames, "The gift shop");
        });

        return [new("panel.gifts_cold_ms", longest, Aim: Aim)];
    }

    private static bool IsShown() =>
        ScenePanel.GetLiveScenePanels().Any(panel => panel is GiftShopUI && panel.Node.IsActive);
}
