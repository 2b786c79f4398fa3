using Lanfan.Engine;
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
