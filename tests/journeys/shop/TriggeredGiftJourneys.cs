using Lanfan.LocalServer;
using managers;
using module.ship;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// Entering a city opens 港口见面礼 (20 gold, 20 minutes, once a day) and 远洋储备 (¥18, 10 minutes). Triggered gifts
/// open at level 6; one sold out is no longer listed.
/// </summary>
public sealed class TriggeredGiftJourneys
{
    private const int HomeCity = 101;
    private const int LevelGift = 101;
    private const int BuildGift = 201;
    private static readonly Vector2 Beside = new(20, 20);

    [Fact]
    [Trait("Window", "true")]
    public void A_city_opens_its_gifts_one_is_bought_and_another_runs_out() => Journey.Run(player =>
    {
        EnterCity(player);
        player.Wait(1).Screenshot("popped");
        Assert.Superset(new HashSet<int> { 1101, 1102 }, Proxies.player.vo.TriGiftInfo.GiftIdList.Select(gift => gift.Id).ToHashSet());

        // The port's gift is sold once a day: bought, it leaves the pages, and the ocean's gift is all there is.
        var gold = player.Gold;
        player.Tap("buyBtn", beside: "*后消失").WaitFor("购买成功").Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");
        player.WaitFor("远洋储备").Wait(0.5).Screenshot("bought");
        Assert.Equal(gold - 20, player.Gold);
        Assert.False(player.Sees("港口见面礼"));
        Assert.False(player.Sees("nextBtn"));
        Assert.True(player.Find("buyBtn").Require<Button>().Interactable);

        player.Skip(TimeSpan.FromMinutes(11));
        player.WaitFor("当前礼包已失效").Wait(0.5).Screenshot("ended");
        Assert.False(player.Sees("buyBtn"));
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_last_gift_sold_out_leaves_its_reward_on_show_then_the_gifts_and_their_button_are_gone() => Journey.Run(player =>
    {
        // The ocean's gift runs out first; the port's is all there is when the gifts are opened again.
        EnterCity(player);
        player.Wait(1).TapAt(Beside).WaitUntilGone("*后消失");
        player.Skip(TimeSpan.FromMinutes(11)).Wait(1);
        Assert.Equal([1101], Proxies.player.vo.TriGiftInfo.GiftIdList.Select(gift => gift.Id));
        Proxies.menu.OpenTriGiftPanel();
        player.WaitFor("港口见面礼").WaitFor("*后消失").Wait(1);

        // Bought out, it takes the list with it; what it gave stays on show until the player closes it.
        player.Tap("buyBtn", beside: "*后消失").WaitFor("购买成功").Wait(1.5).Screenshot("last-bought");
        Assert.True(player.Sees("购买成功"), "The reward of the last gift went with the gifts' window.");
        Assert.Empty(Proxies.player.vo.TriGiftInfo.GiftIdList);
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功").WaitUntilGone("*后消失").Wait(1);
        Assert.Empty(Panel.GetLivePanels());
        Assert.False(player.Sees("限时礼包"));
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_gift_bought_whose_list_cannot_reload_closes_and_the_main_screen_counts_the_gifts() => Journey.Run(player =>
    {
        EnterCity(player);
        var tip = player.World.Server.Run(world => world.Tables.VxTips.Get(Lanfan.LocalServer.Status.BadRequest).Des);
        using (player.World.Server.Switches.Refuse(Messages.CMD.IapTriGiftUI, Lanfan.LocalServer.Status.BadRequest))
        {
            player.ExpectError(tip);
            player.Tap("buyBtn", beside: "*后消失").WaitFor("购买成功").Wait(1);
            player.Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功").WaitUntilGone("*后消失");
        }

        // The main screen's button is named above the time until the next gift ends, and counts the gifts in its corner:
        // the port's gift, sold out, is no longer among them, and the ocean's, ten minutes long, ends next.
        var texts = player.Texts.ToList();
        var timer = texts.FindIndex(text => text.EndsWith('秒'));
        Assert.Equal([1102], Proxies.player.vo.TriGiftInfo.GiftIdList.Select(gift => gift.Id));
        Assert.Equal("限时礼包", texts[timer - 1]);
        Assert.StartsWith("9分", texts[timer]);
        Assert.Equal("1", player.Reads("count/txt"));

        // In its last five minutes the countdown turns red, on a ground of its own over the sea.
        player.Skip(TimeSpan.FromMinutes(6)).Wait(1.5).Screenshot("countdown-red");
        Assert.NotEqual(0, LightRedGround.Reads(player, "countdown"));

        player.Tap("出港").WaitUntil(() => Proxies.map.curCityId == 0).Wait(2).Screenshot("at-sea");
        Assert.NotEqual(0, LightRedGround.Reads(player, "at-sea"));
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_tap_that_lands_as_the_gifts_open_goes_nowhere() => Journey.Run(player =>
    {
        EnterCity(player);
        player.Wait(3).TapAt(Beside).WaitUntilGone("*后消失").Wait(1);
        var gold = player.Gold;

        // The gifts open again while the player plays on, as after a sale. Taps meant for what lay under them, landing
        // just as the window shows them, neither buy nor close them.
        Proxies.menu.OpenTriGiftPanel();
        player.WaitFor("*后消失");
        var buy = UiSpace.ScreenBounds(player.Find("buyBtn", beside: "*后消失")).Center;
        // In the window the gifts are first drawn, as a player sees them; without one there is nothing to draw.
        player.Capture()?.Dispose();
        foreach (var spot in new[] { buy, Beside })
        {
            Input.Send(new InputEvent.PointerDown(spot));
            Input.Send(new InputEvent.PointerUp(spot));
            player.WaitFrames(2);
        }

        player.Wait(1);
        Assert.True(player.Sees("*后消失"), "The pop-up was closed by a tap not aimed at it.");
        Assert.False(player.Sees("购买成功"));
        Assert.Equal(gold, player.Gold);

        // Once it has been seen, a tap beside it closes it.
        player.TapAt(Beside).WaitUntilGone("*后消失");
    });

    [Fact]
    public void A_gift_that_opens_in_a_battle_shows_only_once_the_main_screen_is_back() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(3);
        player.Tap("chatFaceV/btn").Type("/gmui", into: "input").Tap("发送").WaitFor("GM命令");
        player.Type("|9002", into: "pkTest/input").Tap("pkTest/btn").WaitForBattle();

        var role = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, System.Globalization.CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            TriggeredGiftCommands.Trigger(world.FindRole(role)!, TriggerGiftFuncType.LevelRisen);
            return 0;
        });
        player.WaitUntil(() => Proxies.player.vo.TriGiftInfo.GiftIdList.Any(gift => gift.Id == LevelGift));

        player.Wait(2);
        Assert.False(player.Sees("升级庆典礼"));
        Assert.Contains(Proxies.pay.needShowTriGift, gift => gift.Id == LevelGift);

        // The fight cleared the console on its way in; back on the map, what that close held comes: the functions
        // that the level opened, and the gift once they are closed. One tap closes one window.
        player.WaitFor("点击空白位置关闭", seconds: 300).TapAt(new System.Numerics.Vector2(30, 30)).WaitBackOnMap();
        player.WaitFor("新功能解锁").Wait(1);
        Assert.Empty(ScenePanel.GetLiveScenePanels());
        Assert.False(player.Sees("升级庆典礼"));
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("新功能解锁").WaitFor("升级庆典礼").Wait(1);
        player.TapAt(Beside).WaitUntilGone("升级庆典礼");
        Assert.Empty(Panel.GetLivePanels());
    });

    [Fact]
    public void A_gift_that_a_build_opens_waits_for_the_builds_reward() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Gm("money", 1, 100000).SeeNewFunctions();
        var plot = ProcessData.tables.VxShipMake.Get(1011);
        Proxies.ship.SendCreateShip(plot.Id, 0, 0, [], () => CreateShipDonePanel.Show(new CreateShipDonePanelData { plot = plot }));
        player.WaitFor("造船成功").Wait(1.5);
        Assert.Contains(Proxies.player.vo.TriGiftInfo.GiftIdList, gift => gift.Id == BuildGift);
        Assert.False(player.Sees("船坞补给"));

        // One tap closes the result alone; the gift follows it, and its own close leaves nothing open.
        player.TapAt(Beside).WaitUntilGone("造船成功").WaitFor("船坞补给").Wait(1);
        player.TapAt(Beside).WaitUntilGone("船坞补给");
        Assert.Empty(Panel.GetLivePanels());
    });

    /// <summary>The least contrast of a text as small as the main screen's countdown, as light to dark.</summary>
    private const double SmallTextContrast = 4.5;

    [Fact]
    [Trait("Window", "true")]
    public void The_main_screens_countdown_of_the_gifts_fits_its_ground_and_reads_at_every_size() => Journey.Run(player =>
    {
        // The level's gift stays two hours: the longest countdown there is.
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(3);
        while (player.Sees("新功能解锁"))
            player.TapMask().Wait(1);

        var role = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, System.Globalization.CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            TriggeredGiftCommands.Trigger(world.FindRole(role)!, TriggerGiftFuncType.LevelRisen);
            return 0;
        });
        player.WaitFor("*小时*秒").Wait(1);
        Check("countdown");

        // In its last minutes it is red.
        player.Skip(TimeSpan.FromMinutes(116)).WaitFor("*分*秒").Wait(1.5);
        Check("countdown-red");

        void Check(string name) => WideScreens.AtEachSize(player, name, width =>
        {
            var time = player.Find("*秒").Require<Label>();
            var ground = UiSpace.ScreenBounds(time.Node.Parent!.Find("timeGround")!);
            var drawn = time.PreferredWidth * UiSpace.ScreenBounds(time.Node).Width / time.Node.Rect.Width;
            Assert.True(drawn <= ground.Width, $"At {width} \"{time.PlainText}\" is {drawn} wide on a ground of {ground.Width}.");

            // Without a window there is no picture to read.
            using var picture = player.Capture();
            if (picture is null)
                return;

            var ratio = LightRedGround.ContrastOnGround(picture, time, UiSpace.ScreenBounds(time.Node));
            Assert.True(ratio >= SmallTextContrast, $"At {width} \"{time.PlainText}\" reads at {ratio:0.0}:1.");
        });
    });

    private static void EnterCity(Player player)
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Gm("money", 2, 1000).SeeNewFunctions();
        if (Proxies.map.curCityId != 0)
            player.Tap("出港").WaitUntil(() => Proxies.map.curCityId == 0);

        JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, HomeCity));
        player.WaitUntil(() => Proxies.map.curCityId == HomeCity, seconds: 120);
        player.WaitFor("港口见面礼").WaitFor("*后消失");
    }
}
