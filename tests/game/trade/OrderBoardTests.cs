/*
 * Checks the static decisions behind the order board: which slots are linked, which action a card
 * offers, what a refresh costs, how texts read, and which rows and city pages appear. Most tests
 * build server messages by hand with Open and Goods and pass them straight to the method, so no
 * window is opened. Goods, orders, cities and lattice rows are looked up by id in the game tables,
 * so the expected values depend on those rows.
 */
using module.trade;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>What the order board and its cards decide without a screen: links, actions, refresh prices and texts.</summary>
public sealed class OrderBoardTests : TablesTest
{
    private const int Salt = 401;
    private const int Load = 302;
    private const int AmberHarbour = 101;
    private const int SilverPine = 201;
    private const int HomeSea = 1;
    private const int ColdSea = 2;
    private const int PublicSea = 99;

    [Fact]
    public void Slots_whose_orders_share_an_unlocked_goods_are_linked_pairwise()
    {
        // The first slot's goods serves orders 11, 12 and 13, which alone gives all three pairs,
        // 2-3 included. Results are sorted so that the check does not depend on the order of
        // discovery.
        var slots = new[] { Open(1, 11, Goods(2, 11, 12, 13)), Open(2, 12, Goods(2, 12)), Open(3, 13, Goods(3, 13)) };
        var (lines, linked) = TradeIndentListV.LinksOf(slots);
        Assert.Equal(["1-2", "1-3", "2-3"], lines.Order());
        Assert.Equal([1, 2, 3], linked.Order());

        // A goods not yet unlocked links nothing, and neither does a locked slot or an order that no slot holds.
        var locked = new Down.LatticeInfo { LatticeId = 4, Status = 0, IndentId = 14 };
        // Slot 1's goods has status 1, so its shared orders 11 and 12 do not count. Slot 5's goods
        // is unlocked, but order 14 sits in a locked slot and 99 in none.
        var (none, alone) = TradeIndentListV.LinksOf([Open(1, 11, Goods(1, 11, 12)), Open(2, 12), locked, Open(5, 15, Goods(2, 14, 99))]);
        Assert.Empty(none);
        Assert.Empty(alone);
    }

    [Fact]
    public void Links_are_named_by_places_on_the_board_and_a_group_is_drawn_once()
    {
        // Lines use positions counted from 1, while the linked set holds lattice ids: 7 and 9
        // stand at places 1 and 2. The third slot names the same two orders in reverse, which adds
        // no second line, and its own order 23 is not among them, so 8 stays unlinked.
        var slots = new[] { Open(7, 21), Open(9, 22, Goods(2, 21, 22)), Open(8, 23, Goods(2, 22, 21)) };
        var (lines, linked) = TradeIndentListV.LinksOf(slots);
        Assert.Equal(["1-2"], lines);
        Assert.Equal([7, 9], linked.Order());
    }

    /// <summary>
    /// Status 0 and 1 settle the action alone; with status 2 the holds decide. A hold of 39 out of
    /// 40 still has room for one more salt, so the card buys. Full salt beside a ship with other
    /// goods leaves no room but something to sell. No ships, or only other goods, leaves sell-only.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0 }, TradeIndentInfoItem.KindSynthesize)]
    [InlineData(1, new[] { 0, 0 }, TradeIndentInfoItem.KindUnlock)]
    [InlineData(2, new int[0], TradeIndentInfoItem.KindSellOnly)]
    [InlineData(2, new[] { 40, 0 }, TradeIndentInfoItem.KindBuy)]
    [InlineData(2, new[] { 40, -1 }, TradeIndentInfoItem.KindSell)]
    [InlineData(2, new[] { -5 }, TradeIndentInfoItem.KindSellOnly)]
    [InlineData(3, new[] { 40, 40 }, TradeIndentInfoItem.KindSell)]
    [InlineData(2, new[] { 39 }, TradeIndentInfoItem.KindBuy)]
    public void The_card_action_follows_the_goods_and_the_holds(int status, int[] holds, int kind)
    {
        // A positive hold carries salt, a negative one other goods, 0 is empty; each ship holds 40.
        var fleet = holds.Select(hold => new Down.Ship
        {
            GoodsId = hold > 0 ? Salt : hold < 0 ? 101 : 0,
            GoodsNum = Math.Abs(hold),
            AttrList = { new Down.IdNum64 { Id = Load, Num = 40 } },
        });
        var goods = TradeData.GetGoodsById(Salt)!;
        Assert.Equal(kind, TradeIndentInfoItem.GetBtnType(new Down.GoodsInfo { GoodsId = Salt, Status = status }, goods, fleet));
    }

    [Fact]
    public void A_paid_refresh_costs_what_its_range_says_and_nothing_past_the_ranges()
    {
        var row = TradeData.GetIndentLatticeUnlockById(20101)!;
        Assert.Equal((1, 2000L), Cost(row, 0));
        Assert.Equal((2, 30L), Cost(row, 1));
        Assert.Equal((2, 30L), Cost(row, 2));
        // Asked directly, since Cost would turn the null into (0, 0).
        Assert.Null(TradeOrderExchangeItem.GetManualUpdateCost(row, 3));
    }

    /// <summary>
    /// The value is in hundredths of a percent and is cut, not rounded: 99 gives +0%. Only a bonus
    /// of 0 itself hides the text.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(99, "+0%")]
    [InlineData(1500, "+15%")]
    public void A_bonus_shows_in_whole_percent(int profitAdd, string text) =>
        Assert.Equal(text, TradeIndentInfoItem.ProfitText(profitAdd));

    [Fact]
    public void A_condition_that_the_server_leaves_out_shows_as_not_met()
    {
        // The row has two conditions but the list has one state, so the second falls back to
        // sprite 3, not met.
        var row = TradeData.GetIndentLatticeUnlockById(20104)!;
        Assert.Equal(
            "<size=36>解锁条件</size>\r\n\r\n贸易等级达到5级<sprite=2>\r\n在银松堡完成3个订单<sprite=3>",
            TradeOrderExchangeItem.LockText(row, [1]));
    }

    [Fact]
    public void Jump_rows_go_by_the_nearest_way_then_by_profit()
    {
        // The highest profit, 900, has the larger btnType and must still come last; within type 1,
        // 500 goes before 100.
        var rows = new[] { (2, 900), (1, 100), (1, 500) }.Select(entry => new TradeIndentListVInfoVItemData
        {
            goodInfo = new Down.GoodsInfo(),
            plot = TradeData.GetGoodsById(Salt)!,
            profit = new Down.IdNumType { Num = entry.Item2 },
            indent = TradeData.GetIndentById(4011)!,
            btnType = entry.Item1,
        }).ToList();
        rows.Sort(TradeIndentJumpPanel.SortGoodList);
        Assert.Equal([(1, 500L), (1, 100L), (2, 900L)], rows.Select(row => (row.btnType, row.profit.Num)));
    }

    [Fact]
    public void The_jump_panel_leaves_out_the_goods_of_the_orders_own_city()
    {
        var slot = new Down.LatticeInfo { LatticeId = 20102, Status = 1, IndentId = 4012 };
        slot.GoodsList.Add([new Down.GoodsInfo { GoodsId = 401, Status = 2, ActualProfit = 14 }, new Down.GoodsInfo { GoodsId = 1101, Status = 2 }]);
        // An empty fleet makes the unlocked goods 401 sell-only, and its profit is taken from
        // ActualProfit. Goods 1101 is the one left out for the order's city.
        var rows = TradeIndentJumpPanel.RowsOf(slot, TradeData.GetIndentById(4012)!, []);
        Assert.Equal([401], rows.Select(row => row.plot.Realid));
        Assert.Equal((14L, TradeIndentInfoItem.KindSellOnly), (rows[0].profit.Num, rows[0].btnType));
    }

    /// <summary>
    /// A jump city wins over everything, and 102 leads to AmberHarbour's page. A quoted city counts
    /// next, but 102 as the quoted city is passed over and the sea decides. HomeSea leaves out
    /// AmberHarbour, while PublicSea shows both pages.
    /// </summary>
    [Theory]
    [InlineData(0, 0, HomeSea, new[] { SilverPine })]
    [InlineData(0, 0, PublicSea, new[] { AmberHarbour, SilverPine })]
    [InlineData(AmberHarbour, 0, HomeSea, new[] { AmberHarbour })]
    [InlineData(0, SilverPine, ColdSea, new[] { SilverPine })]
    [InlineData(102, 0, ColdSea, new[] { AmberHarbour })]
    [InlineData(0, 102, PublicSea, new[] { AmberHarbour, SilverPine })]
    public void The_board_pages_the_jump_city_else_the_quoted_city_else_the_other_seas(
        int jumpCity, int profitCity, int sea, int[] pages) =>
        Assert.Equal(pages, TradeIndentListV.PickCities(jumpCity, profitCity, sea));

    /// <summary>
    /// Flattens the cost to a tuple for comparison; (0, 0) stands for no cost.
    /// </summary>
    private static (int type, long num) Cost(cfg.IndentLattice row, int used) =>
        TradeOrderExchangeItem.GetManualUpdateCost(row, used) is { } cost ? (cost.Id, cost.Num) : (0, 0);

    private static Down.LatticeInfo Open(int latticeId, int indentId, params Down.GoodsInfo[] goods)
    {
        var slot = new Down.LatticeInfo { LatticeId = latticeId, Status = 1, IndentId = indentId };
        slot.GoodsList.Add(goods);
        return slot;
    }

    /// <summary>A goods of a status, served by the orders given.</summary>
    private static Down.GoodsInfo Goods(int status, params int[] orders)
    {
        // The goods id is the same in each call, so links in these tests can come only from the
        // order lists.
        var goods = new Down.GoodsInfo { GoodsId = Salt, Status = status };
        goods.IndentIdList.Add(orders);
        return goods;
    }
}
