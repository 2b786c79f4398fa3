using Lanfan.LocalServer;
using managers;
using processData;
using module.captain;

namespace Lanfan.Journeys;

/// <summary>
/// The tavern, shop 1: tab 港口酒馆 wins 韩破浪 (favour 100, drinks 朗姆酒 +5 and 陈年葡萄酒 +12), 雷铁锚, 阿蛮 and 沈知微
/// (150, wine first) by favour, tab 名将招募 sells 林听潮 (three times at most) for 600 gold, and tab 传奇酒客 opens with a
/// grade-3 ship at level 12.
/// </summary>
public sealed class TavernJourneys
{
    private const int Rum = 51;
    private const int Wine = 52;

    [Fact]
    [Trait("Window", "true")]
    public void Drinks_raise_favour_until_a_captain_signs_on_and_is_revealed() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 3).Gm("item", Rum, 25, Wine, 3).Wait(3);
        Proxies.menu.OpenTavernUI();
        player.WaitFor("韩破浪").Wait(1).Screenshot("recruit-tab");

        // Three of the wine, its first drink: 喝10杯 is short.
        player.ExpectError("道具不足");
        player.Tap("喝10杯", beside: "沈知微").WaitFor("道具不足");

        player.Tap("喝10杯", beside: "韩破浪").WaitFor("好感度提升").Wait(2).Screenshot("favour");
        player.Tap("closeBtn", beside: "好感度提升").WaitUntilGone("好感度提升");
        while (!player.Sees("招募"))
        {
            player.Tap("喝1杯", beside: "韩破浪").WaitFor("好感度提升").Wait(2);
            player.Tap("closeBtn", beside: "好感度提升").WaitUntilGone("好感度提升");
        }

        Assert.True(Proxies.red.GetRedByType(FuncType.酒馆));

        // A recruit is confirmed without a price.
        player.Tap("韩破浪").WaitFor("已招募次数：*").Screenshot("info");
        player.Tap("招募", beside: "已招募次数：*").WaitFor("是否招募该船长？").Tap("确定");
        player.WaitFor("点击任意区域关闭").Wait(1.5).Screenshot("reveal");
        Assert.Equal(1, Proxies.captain.GetCaptainVoByConfigId(1003)?.captain.ObtainNum);
        player.Tap("backBtn").WaitFor("港口酒馆").WaitFor("已招满");
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_second_purchase_gives_the_keepsake_and_a_locked_tab_lists_its_conditions() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 3).Gm("money", 2, 2000).Wait(3);
        Proxies.menu.OpenTavernUI(new TavernUIData { jumpData = new JumpToData(JumpType.酒馆, 102) });
        player.WaitFor("林听潮").Wait(1).Screenshot("goods-tab");

        var gold = player.Gold;
        player.Tap("林听潮").WaitFor("已招募次数：*").Wait(0.5).Screenshot("goods-info");
        var shownPower = player.Reads("powerTxt");
        player.Tap("招募", beside: "已招募次数：*");
        player.WaitFor("是否花费*招募该船长？").Wait(0.3).Screenshot("confirm");
        // The cost line's picture is the gold coin, whatever label the confirmation puts it in.
        var question = player.Find("是否花费*招募该船长？").Require<Label>();
        Assert.Equal("ui_gold", question.Sprites.ElementAtOrDefault(1)?.Name);
        player.Tap("确定").WaitFor("点击任意区域关闭").Wait(1.5);
        Assert.Equal(gold - 600, player.Gold);

        // The power shown before he joined is the one the captain screens show of him at his first level.
        var joined = Proxies.captain.GetCaptainVoByConfigId(1002)!.captain;
        Assert.Equal(1, joined.Level);
        Assert.Equal($"战力：{joined.Power}", shownPower);
        player.Tap("backBtn").WaitFor("林听潮");

        // The card is the captain's button, and its price is drawn on it: a tap on the price's coin opens him too.
        // The price's coin is part of the button: a tap on it recruits too.
        player.Tap("money_gold", beside: "林听潮").WaitFor("已招募次数：*").Tap("costTxt/money_gold", beside: "已招募次数：*");
        player.WaitFor("是否花费*招募该船长？").Tap("确定").WaitFor("林听潮的信物").Wait(1.5).Screenshot("keepsake");
        Assert.Equal(2, Proxies.captain.GetCaptainVoByConfigId(1002)?.captain.ObtainNum);
        Assert.True(Proxies.item.GetItemCountByPId(2021) >= 1);
        player.Tap("backBtn").WaitFor("名将招募");

        player.Tap("传奇酒客").WaitFor("贸易等级达到12级后可招募*").Wait(1).Screenshot("locked-tab");
        Assert.Contains("造出任意3阶船可招募", player.Reads("lockTxt"));
        Assert.False(player.Sees("喝1杯"));
        player.Tap("林听潮").WaitFor("已招募次数：*");
        Assert.False(player.Sees("招募"));
    });

    [Fact]
    [Trait("Window", "true")]
    public void At_the_recruit_limit_the_info_shows_the_limit_and_no_button() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 3).Gm("money", 2, 2000).Wait(3);
        Proxies.menu.OpenTavernUI(new TavernUIData { jumpData = new JumpToData(JumpType.酒馆, 102) });
        player.WaitFor("林听潮").Wait(1);
        for (var bought = 0; bought < 3; bought++)
        {
            player.Tap("林听潮").WaitFor("已招募次数：*");
            Assert.False(player.Sees("招募次数已达上限，无需继续招募"));
            player.Tap("招募", beside: "已招募次数：*").WaitFor("是否花费*招募该船长？").Tap("确定");
            player.WaitFor("点击任意区域关闭").Wait(1.5).Tap("backBtn").WaitFor("林听潮");
        }

        Assert.Equal(3, Proxies.captain.GetCaptainVoByConfigId(1002)?.captain.ObtainNum);
        player.Tap("林听潮").WaitFor("招募次数已达上限，无需继续招募").Wait(0.5).Screenshot("limit");
        Assert.False(player.Sees("招募"));
        Assert.False(player.Sees("600"));
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_tab_chosen_after_another_shows_its_list_from_the_first_card() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 3).Wait(3);
        Proxies.menu.OpenTavernUI();
        var list = player.Find("itemList/view");

        // Four captains fit, and a drag moves none out of view.
        player.Drag("itemList/view", x: -500).Wait(1).Screenshot("dragged");
        Assert.True(Whole(Card(player, "韩破浪"), list), "A drag cut the first of cards that all fit.");


        player.Tap("名将招募").WaitFor("林听潮").Wait(1).Screenshot("other-tab");
        player.Tap("港口酒馆").WaitFor("韩破浪").Wait(1).Screenshot("first-again");
        Assert.True(Whole(Card(player, "韩破浪"), list), "The first card of the tab chosen again is cut.");
    });

    [Fact]
    [Trait("Window", "true")]
    public void Rum_bought_in_a_gift_over_the_tavern_shows_in_its_holdings_at_once() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Gm("money", 2, 1000).Gm("item", Rum, 52);
        player.SeeNewFunctions();
        var listening = (Proxies.item.ListenerCount, Proxies.player.ListenerCount);
        Proxies.menu.OpenTavernUI();
        player.WaitFor("韩破浪").Wait(1);
        Assert.Equal("52", player.Reads("icon1Txt"));

        // The tavern's gift, ten rum for 60 gold, opens over it.
        var role = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, System.Globalization.CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            var found = world.FindRole(role)!;
            TriggeredGiftCommands.Trigger(found, TriggerGiftFuncType.CaptainRecruited);
            return 0;
        });
        Proxies.menu.OpenTriGiftPanel();
        player.WaitFor("酒馆特供").Tap("buyBtn", beside: "*后消失").WaitFor("购买成功");
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功").Wait(0.5);
        player.TapAt(new System.Numerics.Vector2(20, 20)).WaitUntilGone("*后消失").Wait(0.5).Screenshot("rum-bought");
        Assert.Equal(62, Proxies.item.GetItemCountByPId(Rum));
        Assert.Equal("62", player.Reads("icon1Txt"));

        // Closed, the tavern follows the bag and the purses no longer.
        player.Tap("closeBtn").WaitUntilGone("韩破浪").Wait(1);
        Assert.Equal(listening, (Proxies.item.ListenerCount, Proxies.player.ListenerCount));

        // Opened again, it follows them once more.
        Proxies.menu.OpenTavernUI();
        player.WaitFor("韩破浪").Wait(1).Gm("item", Rum, 1);
        player.WaitUntil(() => player.Reads("icon1Txt") == "63");
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_drinks_plus_opens_the_shop_that_sells_rum() => Journey.Run(player =>
    {
        // At trade level 10 and VIP2 the dockyard's shop is open too, and it sells no rum.
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 10).Wait(2);
        player.SeeNewFunctions();
        player.World.Server.Run(world => world.Roles[^1].Profile.VipLevel = 2);
        Proxies.menu.OpenTavernUI();
        player.WaitFor("韩破浪").Wait(1).Tap("addBtn1").WaitFor("活动商城").WaitFor("船坞特惠").Wait(1);
        player.Screenshot("rum-shop");
        Assert.True(player.Sees("朗姆酒"), "The shop shown first sells no rum.");
    });

    /// <summary>The card that shows a captain's name.</summary>
    private static Node Card(Player player, string name)
    {
        var node = player.Find(name);
        while (node.Parent is { Name: not "items" } parent)
            node = parent;

        return node;
    }

    /// <summary>Whether a node lies wholly inside another on the screen.</summary>
    private static bool Whole(Node node, Node within)
    {
        var (inner, outer) = (UiSpace.ScreenBounds(node), UiSpace.ScreenBounds(within));
        return inner.X >= outer.X - 1 && inner.Right <= outer.Right + 1;
    }
}
