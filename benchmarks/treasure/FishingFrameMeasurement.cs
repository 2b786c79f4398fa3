using aot.framework.gui;
using cfg;
using Lanfan.Desktop;
using Lanfan.Driver;
using Lanfan.LocalServer;
using managers;
using module.map;
using module.treasure;
using processData;

namespace Lanfan.Benchmarks;

/// <summary>
/// A whole frame of treasure fishing while harpoons are thrown: the cave of 24 treasures bobbing with their glows, the
/// launcher turning and the rope going out and back. The client signs in to the local server, its fleet lies at the
/// first probe point of the public sea, and each throw goes into the water, so that every treasure stays in the cave.
/// The aim is read against the sample market's frame of the same run.
/// </summary>
public sealed class FishingFrameMeasurement : Measurement
{
    private const double MostSlowdown = 1.5;
    private const int MostGarbage = 1024;
    private const int FishingLevel = 11;
    private const int Runs = 300;
    private const int WarmUpFrames = 60;
    private const int CaveCells = 24;
    private const long Gold = 100_000;
    private const int Harpoons = 100_000;
    private const float FrameSeconds = 1 / 60f;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        Cost cost = default;
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(FishingFrameMeasurement), player =>
        {
            player.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            SailingMeasurement.EnterMap(player);
            PutAtProbePoint(player);

            HarpoonGiftUI.Show(new HarpoonGiftUIData());
            player.WaitUntil(() => Screen is { Node.IsActive: true }).WaitFor("探测宝物").Tap("探测宝物");
            player.WaitFor("开始钓宝").Wait(2).Tap("开始钓宝").WaitFor("结束钓宝");
            var screen = Screen!;
            var glows = screen.Node.Find("play/cells")!.Children.Count(cell => cell.Find("icon/effect") is { ChildCount: > 0 });
            if (screen.data.pm.data.Cave.Count(cell => !cell.Capture && cell.RewardId > 0) != CaveCells || glows == 0)
                throw player.Failure("The cave does not hold 24 treasures with their glows.");

            var frames = new GameFrames();
            var water = UiSpace.ToScreen(screen.Node.Find("play")!, new Vector2(-900, -230));
            var blocker = screen.Node.Find("blocker")!;
            var thrown = 0;
            cost = Measure(player, frames.Whole, keepThrowing: () =>
            {
                if (blocker.IsActive)
                    return;

                player.TapAt(water).WaitUntil(() => blocker.IsActive);
                thrown++;
            });

            if (thrown < 2 || screen.data.pm.data.Cave.Count(cell => !cell.Capture) != CaveCells)
                throw player.Failure($"{thrown} harpoons were thrown, into the water.");

            player.Screenshot("fishing");
        });

        return
        [
            new("frame.fishing_ms", cost.Milliseconds, AimOf: "frame.screen_ms", AimTimes: MostSlowdown),
            new("frame.fishing_bytes", cost.Bytes, Aim: MostGarbage),
        ];
    }

    private static HarpoonGiftUI? Screen => ScenePanel.panelList.OfType<HarpoonGiftUI>().FirstOrDefault();

    /// <summary>Makes the role one that may fish, with harpoons and gold, at sea near the first probe point.</summary>
    private static void PutAtProbePoint(Player player)
    {
        var target = ProcessData.tables.VxHighSeastage.DataList[0].Targetpos[0];
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.SetExp(world.ExpForLevel(FishingLevel), byConsole: true);
            role.Gain(Amount.Coin(MoneyId.Gold, Gold));
            (role.Voyage.MapId, role.Voyage.CityId) = (MapData.publicSeaId, 0);
            role.Voyage.SetOut(new SeaLanes.Spot(target.X + 80, target.Y), [], world.NowMs());
        });
        player.World.Server.Switches.DropConnections();
        player.WaitFor("连接成功").WaitUntil(() =>
            BaseMap.IsVaild() && Proxies.map.IsStayMap() && !aot.launcher.MainLoadingUI.instance!.Node.IsActive);
        player.WaitUntilGone("连接成功").Wait(1);
        player.World.Server.Run(world => world.Roles.Single().Fishing.Info.HarpoonNum = Harpoons);
    }

    /// <summary>
    /// The median time and the mean garbage of many frames, after some to warm up. Between frames a new harpoon is
    /// thrown whenever the last is back; the frames of the tap are not counted.
    /// </summary>
    private static Cost Measure(Player player, Action frame, Action keepThrowing)
    {
        var (times, bytes) = GameFrames.Time(
            player, frame, Runs, TimeSpan.FromSeconds(FrameSeconds), WarmUpFrames, keepThrowing);
        return new Cost(times[Runs / 2], bytes);
    }
}
