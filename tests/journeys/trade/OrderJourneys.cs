using System.Globalization;
using Lanfan.LocalServer;
using managers;
using module.trade;
using processData;

namespace Lanfan.Journeys;

/// <summary>The order boards of the big cities: paging, locked slots, links, refreshes, and filling orders by trade.</summary>
public sealed class OrderJourneys
{
    private const int PublicSea = 99;
    private const int RefreshToken = 5301;
    private const int Lighthouse = 102;
    private const int SilverPine = 201;
    private const int Salt = 401;
    private const int SouthernDelicacies = 4017;
    private const int CardLevel = 5;
    private static readonly Vector2 Corner = new(20, 20);

    [Fact]
    [Trait("Window", "true")]
    public void The_markets_order_bonus_tells_which_orders_it_adds_up_and_where_they_count() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap().DockAt(Lighthouse);
        player.Tap("市场").WaitFor("海盐");

        // Both open orders of 银松堡 take salt: 海盐收购 (+10%) and 琥珀海杂货 (+15%), which no single card of the board shows.
        Assert.Equal("+25%", player.Reads("figures/bonus/valueTxt", beside: "海盐"));
        player.Tap("figures/bonus", beside: "海盐").WaitFor("在银松堡出售：+25%*").Wait(0.5).Screenshot("bonus-tip");
        Assert.True(player.Sees("*海盐收购  +10%*") && player.Sees("*琥珀海杂货  +15%*"));
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("在银松堡出售：+25%*");

        // Where no order wants the goods, the tip says so.
        player.Tap("figures/bonus", beside: "珍珠").WaitFor("现在没有订单收购这种货物。");
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_board_pages_its_cities_shows_locks_and_links_and_refreshes_until_it_is_refused() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();

        // From the home sea the board shows the big city across the door, on one page.
        player.Tap("订单").WaitFor("银松堡城市订单").Wait(0.5).Screenshot("board");
        Assert.False(player.Sees("nextBtn"));
        Assert.True(player.Sees("海盐收购") && player.Sees("琥珀海杂货"));
        Assert.True(player.Sees("解锁条件*贸易等级达到3级*"));
        Assert.Equal(["1-2"], ShownLines());
        player.ExpectError("这个订单栏位尚未解锁");
        player.Tap("lockTitleTxt", beside: "*在银松堡完成3个订单*").WaitFor("这个订单栏位尚未解锁");

        // Three free refreshes, then one with the token, then silver and gold until none is left today.
        foreach (var left in new[] { 2, 1 })
        {
            Refresh(player, 0).WaitUntil(() => FirstSlot.FreeRefreshNum == 3 - left);
            Assert.Equal($"免费次数：{left}", player.Reads("freeTxt", beside: NameOf(FirstSlot)));
        }

        player.Gm("item", RefreshToken, 1);
        Refresh(player, 0).WaitUntil(() => FirstSlot.FreeRefreshNum == 3);
        Assert.Equal(1, Proxies.item.GetItemCountByPId(RefreshToken));
        player.Wait(0.5).Screenshot("token");
        Refresh(player, 0).WaitUntil(() => Proxies.item.GetItemCountByPId(RefreshToken) == 0);
        Assert.Equal(0, FirstSlot.MoneyRefreshNum);

        var silver = player.Silver;
        Refresh(player, 0).WaitFor("是否确认花费*刷新订单？").Wait(0.3).Screenshot("confirm");
        player.Tap("本次登录不再提示").Tap("确定").WaitUntil(() => FirstSlot.MoneyRefreshNum == 1);
        Assert.Equal(silver - 2000, player.Silver);

        var gold = player.Gold;
        Refresh(player, 0).WaitUntil(() => FirstSlot.MoneyRefreshNum == 2);
        Assert.False(player.Sees("是否确认花费*刷新订单？"));
        Refresh(player, 0).WaitUntil(() => FirstSlot.MoneyRefreshNum == 3);
        Assert.Equal(gold - 60, player.Gold);
        Assert.Equal("刷新次数不足", player.Reads("freeTxt", beside: NameOf(FirstSlot)));
        Assert.False(UpdateButton(0).Get<Button>()!.Interactable);
        player.Wait(0.5).Screenshot("spent");

        // On the open sea no city is at hand, so the board pages through both.
        player.Tap("closeBtn").WaitUntilGone("城市订单*");
        JumpUtil.StartJump(new JumpToData(JumpType.到达指定地图, PublicSea));
        player.WaitUntil(() => Proxies.map.curSceneId == PublicSea, seconds: 240).WaitForMap();
        player.Tap("订单").WaitFor("琥珀港城市订单").Wait(0.5).Screenshot("first-page");
        Assert.False(player.Find("prevBtn").Get<Button>()!.Interactable);
        player.Tap("nextBtn").WaitFor("银松堡城市订单");
        Assert.False(player.Find("nextBtn").Get<Button>()!.Interactable);
        player.Tap("prevBtn").WaitFor("琥珀港城市订单");
    });

    [Fact]
    [Trait("Window", "true")]
    public void Salt_fetched_for_two_orders_completes_them_and_the_new_orders_turn_up() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        player.Tap("订单").WaitFor("银松堡城市订单");

        // The order of several goods lists those from other cities only, the way to each first.
        player.Tap("收购详情", beside: "琥珀海杂货").WaitFor("订单货物").WaitFor("灯塔湾").Wait(0.5).Screenshot("goods");
        Assert.True(player.Sees("蜜橘") && !player.Sees("松脂"));
        Assert.Equal("前往购买", player.Reads("btn", beside: "海盐"));

        player.Tap("前往购买", beside: "海盐").WaitUntil(() => Proxies.map.curCityId == Lighthouse, seconds: 120);
        player.WaitFor("海盐").WaitFor("单位利润");
        Assert.Equal("+25%", player.Reads("bonus/valueTxt", beside: "海盐"));
        player.Tap("买入", beside: "海盐").WaitUntil(() => player.Holds[0].goods == Salt);

        player.Tap("前往出售").WaitUntil(() => Proxies.map.curCityId == SilverPine, seconds: 120);
        player.WaitFor("立即出售", seconds: 30).WaitUntil(() => !module.map.CityChangeAniV.instance!.Node.IsActive);
        player.Tap("立即出售").WaitFor("贸易结算").WaitFor("订单加成：+25%").Wait(1).Screenshot("sold");
        player.Tap("closeBtn", beside: "贸易结算").WaitFor("完成订单").Wait(0.5).Screenshot("completed");
        var panel = Panel.panelList.OfType<TradeIndentCompletePanel>().Single();
        Assert.Equal(2, panel.Rows.Count());

        // "完成" on the second row turns it first; the background then turns the first, and closes once all are still.
        player.Tap("完成", beside: "琥珀海杂货");
        player.WaitUntil(() => panel.Rows.ElementAt(1).isShowDone);
        Assert.False(panel.Rows.First().isTurnNew);
        player.TapAt(Corner).WaitUntil(() => panel.Rows.First().isTurnNew);
        player.TapAt(Corner);
        Assert.True(player.Sees("完成订单"));
        player.WaitUntil(() => panel.Rows.All(row => row.isShowDone));

        // With no close button, the line under the pop-up tells how to close it once the rows have turned.
        player.WaitFor("点击任意区域关闭窗口").Wait(0.3).Screenshot("turned");
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("完成订单");
        Assert.All(panel.Rows, row => Assert.True(row.isShowDone));

        // The board of the sea across the door is the one that the holds can serve now.
        player.Tap("查看订单").WaitFor("琥珀港城市订单");
    });

    [Fact]
    [Trait("Window", "true")]
    public void Goods_of_an_order_that_are_still_locked_lead_to_their_market_or_their_card() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            var role = world.FindRole(number)!;
            role.SetExp(world.ExpForLevel(CardLevel), byConsole: true);
            role.BoardOf(SilverPine).Slots[1].IndentId = SouthernDelicacies;
        });
        player.WaitUntil(() => Proxies.player.vo.Level >= CardLevel);

        player.Tap("订单").WaitFor("南海珍味").Tap("收购详情", beside: "南海珍味").WaitFor("订单货物").WaitFor("青瓷*");
        player.Wait(0.5).Screenshot("locked-goods");
        Assert.True(player.Sees("青瓷*（未解锁）") && player.Sees("合成货物卡"));
        Assert.Equal("前往购买", player.Reads("btn", beside: "龙虾"));

        // Celadon has no card yet, so its link leads to composing the card.
        player.Tap("合成货物卡").WaitFor("青瓷货物卡").WaitUntilGone("订单货物");
        Assert.True(player.Sees("合成配方") || player.Sees("解锁条件"));

        // The level given above opened new functions, whose notice waits for the windows to close.
        player.Tap("closeBtn", beside: "青瓷货物卡").WaitUntilGone("青瓷货物卡").WaitFor("新功能解锁");
        for (var tap = 0; tap < 5 && player.Sees("新功能解锁"); tap++)
            player.Tap("点击任意区域关闭窗口").Wait(0.8);

        player.WaitUntilGone("新功能解锁");

        // A tap on the card of an order of one goods sails to where those goods are made.
        player.Tap("订单").WaitFor("海盐收购").Tap("海盐收购");
        player.WaitUntil(() => Proxies.map.curCityId == Lighthouse, seconds: 120).WaitFor("单位利润").WaitFor("海盐");
    });

    private static TradeIndentListV Board => ScenePanel.panelList.OfType<TradeIndentUI>().Single().listV;

    private static Messages.Down.LatticeInfo FirstSlot => Board.latticeList[0];

    private static string NameOf(Messages.Down.LatticeInfo slot) => TradeData.GetIndentById(slot.IndentId)!.Name;

    private static List<string> ShownLines() =>
        [.. Board.bodyNode.Find("lineEffectT")!.Children.Where(line => line.IsActiveSelf).Select(line => line.Name)];

    private static Node UpdateButton(int slot) =>
        Board.itemList1.itemList[slot].transformList[0].Find("card/refreshG/updateBtn")!;

    /// <summary>Presses a slot's refresh, a little after the last press, which the board would ignore.</summary>
    private static Player Refresh(Player player, int slot) => player.Wait(1.1).TapAt(UiSpace.ToScreen(UpdateButton(slot)));
}
