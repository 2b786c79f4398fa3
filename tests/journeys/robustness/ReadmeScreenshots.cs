using aot.launcher;
using managers;
using module.battle;
using module.map;
using processData;
using SkiaSharp;

namespace Lanfan.Journeys;

/// <summary>
/// The pictures of the game in the README. When LANFAN_README_SHOTS names a folder (relative to the repository), each
/// is saved there as well; otherwise the journey only checks that every scene is reached.
/// </summary>
public sealed class ReadmeScreenshots
{
    private const int WarShip = 1011;
    private const int TradeShip = 2011;
    private const int Privateers = 9001;

    /// <summary>How far from a merchant fleet the picture of the sea is taken: near, yet clear of a tap on it.</summary>
    private const float Beside = 320;

    [Fact]
    [Trait("Window", "true")]
    public void The_readme_pictures_are_reached() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 13).Gm("money", 1, 300000, 2, 1000)
            .Gm("newcaptain", 1002, 1, 1003, 1).Gm("item", 51, 25, 52, 3).Wait(2);
        player.GiveShips(WarShip).GiveShips(TradeShip).Resize(1440, 720).WaitForMap();
        while (player.Sees("点击任意区域关闭窗口"))
            player.TapAt(new Vector2(30, 30)).Wait(1);

        // The main screen announces what the levels have opened once a full screen closes, and then shows its buttons.
        player.Tap("海图").Wait(1).Tap("closeBtn").WaitFor("新功能解锁").Wait(0.5);
        player.TapAt(new Vector2(20, 20)).WaitUntilGone("新功能解锁").Wait(1);
        while (player.Sees("点击任意区域关闭窗口"))
            player.TapAt(new Vector2(30, 30)).Wait(1);

        foreach (var (width, height) in ScreenSizeJourneys.Sizes)
            ScreenSizeJourneys.BottomRowBesideChat(player.Resize(width, height).Wait(0.6).Screenshot($"sea-{width}"), width);
        player.Resize(1440, 720).Wait(0.3);

        // Merchant fleets sail the home sea: the fleet sails up to the nearest, so that the picture shows others.
        player.WaitUntil(() => Traders().Any(), seconds: 30);
        var own = player.Fleet;
        var trader = Traders().Select(fleet => fleet.SceneInfo.Pos.ToWPos()).MinBy(point => Vector3.Distance(point, own));
        var away = Vector3.Distance(trader, own);
        if (away > Beside)
            player.SailTowards(trader + ((own - trader) * (Beside / away)));
        Shot(player.Wait(2), "sea");

        Proxies.menu.OpenShipFormation();
        player.WaitFor("阵型设置").Tap("阵型设置").WaitFor("当前队伍");
        Shot(player.Wait(0.8), "formation");
        player.Tap("closeBtn").WaitUntilGone("当前队伍");

        Proxies.menu.OpenCaptainList();
        player.WaitFor("林听潮").Tap("林听潮").WaitFor("总览");
        Shot(player.Wait(0.8), "captain");
        player.Tap("closeBtn").WaitFor("战斗船长").Tap("closeBtn").WaitUntilGone("战斗船长");

        Proxies.menu.OpenTavernUI();
        Shot(player.WaitFor("韩破浪").Wait(1.5), "tavern");
        player.Tap("closeBtn").WaitUntilGone("韩破浪");

        player.Gm("pk", Privateers);
        player.WaitUntil(() => Proxies.scene.curType == SceneType.战斗界面 && Node.FindActive("BattleControls") is not null);
        var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;
        player.WaitUntil(() => !controls.UI.BannerShown && controls.StepsEnded >= 2, 120);
        player.WaitUntil(() => controls.BulletPool.GetAllInChildren<BattleBullet>().Count(shell => shell.Node.IsActive) >= 2, 120);
        Shot(player.Wait(0.15), "battle");
        controls.FFBtn();
        player.WaitUntil(() => controls.IsEnded, 600);
        Proxies.battle.ScenesTimeScale = 1;
        player.LeaveResult().WaitUntil(() => Proxies.scene.curType == SceneType.游戏界面 && MainLoadingUI.instance?.Node.IsActive != true);

        Proxies.menu.OpenEquipUI();
        Shot(player.WaitFor("破浪套装").Wait(0.8), "furnace");
        player.Tap("closeBtn").WaitUntilGone("破浪套装");

        // The fog-sea maze, as its loop task leads there.
        JumpUtil.StartJump(TaskData.GetTaskJump(TaskData.GetLoopTask(151))!);
        player.WaitFor("开始探索").Tap("开始探索").WaitFor("结束探索");
        Shot(player.Wait(1.5), "maze");
        player.Tap("结束探索").WaitFor("本层还有尚未获取的奖励，是否确认结束探索？").Tap("确定").WaitFor("开始探索");
        while (ScenePanel.GetLiveScenePanels().OfType<module.challenge.ChallengeUI>().Any(hub => hub.Node.IsActive))
            player.Tap("closeBtn").Wait(0.5);

        Proxies.menu.OpenSignInUI();
        Shot(player.WaitFor("开服签到").Wait(1), "checkin");
        player.Tap("closeBtn").WaitUntilGone("开服签到");

        Proxies.menu.OpenGoldShopUI();
        Shot(player.WaitFor("金币商城").WaitFor("¥6").Wait(1), "shop");
        player.Tap("closeBtn").WaitUntilGone("金币商城");

        player.DockAt(102).Tap("市场").WaitFor("灯塔湾").WaitFor("海盐");
        Shot(player.Wait(0.8), "market");
        player.Tap("closeBtn", beside: "单位利润").WaitUntilGone("单位利润", seconds: 10);
    });

    private static IEnumerable<Messages.Down.SceneUserInfo> Traders() =>
        Proxies.map.roleList.Where(fleet => fleet.RoleId.StartsWith("trader", StringComparison.Ordinal));

    /// <summary>Takes a picture, and keeps a copy of it in the README's folder if one is named.</summary>
    private static void Shot(Player player, string name)
    {
        player.Screenshot(name);
        var folder = Environment.GetEnvironmentVariable("LANFAN_README_SHOTS");
        if (string.IsNullOrEmpty(folder))
            return;

        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.Parent is not null && !File.Exists(Path.Combine(root.FullName, "Lanfan.slnx")))
            root = root.Parent;

        var taken = Path.Combine(root.FullName, "artifacts", "journeys", nameof(The_readme_pictures_are_reached), $"{name}.png");
        Assert.True(File.Exists(taken), $"No picture was taken: the journey must run in the window to save {name}.png.");
        var target = Path.Combine(root.FullName, folder);
        Directory.CreateDirectory(target);
        Save(taken, Path.Combine(target, $"{name}.png"));
    }

    /// <summary>The most that a picture of the README may weigh.</summary>
    private const long MostBytes = 400 * 1024;

    /// <summary>
    /// Copies a picture, and where it weighs too much, drops the lowest bits of each channel until it is light enough:
    /// the sea's fine ripples make a picture heavy, and a few bits fewer are hardly seen.
    /// </summary>
    private static void Save(string taken, string target)
    {
        File.Copy(taken, target, overwrite: true);
        using var original = SKBitmap.Decode(taken);
        for (var dropped = 1; new FileInfo(target).Length > MostBytes; dropped++)
        {
            Assert.True(dropped <= 3, $"{Path.GetFileName(target)} weighs {new FileInfo(target).Length} bytes even with fewer colours.");
            using var coarse = original.Copy();
            var pixels = coarse.Pixels;
            var mask = (byte)(0xff << dropped);
            var half = (byte)(1 << (dropped - 1));
            for (var i = 0; i < pixels.Length; i++)
            {
                var pixel = pixels[i];
                pixels[i] = new SKColor(Coarse(pixel.Red), Coarse(pixel.Green), Coarse(pixel.Blue), pixel.Alpha);
            }

            coarse.Pixels = pixels;
            using var file = File.Create(target);
            coarse.Encode(file, SKEncodedImageFormat.Png, quality: 100);

            byte Coarse(byte channel) => (byte)(Math.Min(channel + half, 255) & mask);
        }
    }
}
