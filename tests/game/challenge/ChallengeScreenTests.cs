/*
 * Feeds hand-made server replies and table rows to the functions behind the challenge screens and
 * compares the text, rows and numbers that come back. Several tests take their ids from the loaded
 * tables, such as route 2, levels 101 to 103 and barriers 1001 to 1006, so their expected values
 * change with those tables. Others build a single row with just the fields the rule reads. Where a
 * screen draws into a label, the test makes a bare node and reads back its plain text.
 */
using cfg;
using aot.framework.gui;
using module.challenge;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>
/// What the challenge screens work out from a reply and the tables: the lock lines of a route, the states of a
/// dungeon's level tabs, the rows of the reward preview and the limits of a shop's goods.
/// </summary>
public sealed class ChallengeScreenTests : TablesTest
{
    [Fact]
    public void A_locked_routes_lines_mark_each_condition_and_keep_their_breaks()
    {
        // The breaks in the expected text belong to the result: a flag of 1 ends its line with
        // sprite 2, a flag of 0 with sprite 3.
        var route = EndlessData.GetEndlessTypeById(2);
        var card = new ChallengeUIEndLessVItemData { plot = route, isPassPreEndless = 1, isPassShipStage = 0, isPassTradeLv = 1 };
        Assert.Equal(
            "通关碧波航路<sprite=2>\r\n造出2阶船<sprite=3>\r\n贸易等级达到10级<sprite=2>",
            ChallengeUIEndLessVItem.LockTextOf(card));

        // No ship stage asked: its line is left out, but both breaks stay.
        var noStage = Row<EndlessType>(new { Id = 9, Pre = 1, Shipstage = 0, Tradelevel = 12 });
        // The card sets no pass flags here, so they are 0 and both remaining lines end with sprite
        // 3.
        Assert.Equal(
            "通关碧波航路<sprite=3>\r\n\r\n贸易等级达到12级<sprite=3>",
            ChallengeUIEndLessVItem.LockTextOf(new ChallengeUIEndLessVItemData { plot = noStage }));
    }

    /// <summary>
    /// The state is 2 for cleared, 1 for current and 0 for locked, found by comparing ids: with 102
    /// current, 101 is below it and 103 above. Tongguan overrides this, so even the current 103
    /// reads as cleared. An id outside the tabs leaves none current: 150 clears all three, 50 locks
    /// them.
    /// </summary>
    [Theory]
    [InlineData(false, 102, new[] { 2, 1, 0 })]
    [InlineData(true, 103, new[] { 2, 2, 2 })]
    [InlineData(false, 150, new[] { 2, 2, 2 })]
    [InlineData(false, 50, new[] { 0, 0, 0 })]
    public void Level_tabs_are_cleared_current_or_locked_by_the_current_level(bool tongguan, int current, int[] states)
    {
        var status = new Down.FubenStatus { FubenId = 1, Tongguan = tongguan, BarrierId = current };
        var tabs = FubenUILevelV.TabsOf(status);
        Assert.Equal([101, 102, 103], tabs.Select(tab => tab.levelPlot.Id));
        Assert.Equal(states, tabs.Select(tab => tab.status));
    }

    [Fact]
    public void A_levels_claims_read_zero_without_an_entry_or_with_none_left()
    {
        // The entry for 102 leaves Num at its default of 0, and 103 has no entry; both must read
        // 0.
        var status = new Down.FubenStatus { SweepLeftList = { new Down.IdNum { Id = 101, Num = 2 }, new Down.IdNum { Id = 102 } } };
        Assert.Equal((2, 0, 0), (FubenUILevelV.LeftOf(status, 101), FubenUILevelV.LeftOf(status, 102), FubenUILevelV.LeftOf(status, 103)));
    }

    [Fact]
    public void The_preview_lists_every_barrier_of_the_route_with_its_record_and_marks_the_players()
    {
        var data = new ChallengeEndlessAwardPanelData
        {
            myProcess = 2,
            endlessBarrierPreview = new Down.EndlessBarrierPreview
            {
                EndlessType = 1,
                List = { new Down.LowestPowerRecord { Barrier = 1002, UserName = "远帆", Power = 900 } },
            },
        };
        // The rows come from the route's barriers, not from the records: the reply holds one
        // record, yet six rows appear, five with a null name. Process 2 marks the second row,
        // barrier 1002.
        var rows = ChallengeEndlessAwardPanel.RowsOf(data);
        Assert.Equal([1001, 1002, 1003, 1004, 1005, 1006], rows.Select(row => row.plot.Id));
        Assert.Equal([false, true, false, false, false, false], rows.Select(row => row.isMineProcess));
        Assert.Equal([null, "远帆", null, null, null, null], rows.Select(row => row.passName));
        Assert.Equal(900ul, rows[1].passPower);
    }

    /// <summary>
    /// An empty name leaves the whole line empty, without the power. The other names would change
    /// if they were used as a format string or read as markup; the label must show their braces and
    /// tags literally.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("{0}号", "{0}号\n通关战力：1200")]
    [InlineData("<b>远帆</b>", "<b>远帆</b>\n通关战力：1200")]
    public void A_record_line_takes_the_name_as_it_was_written(string name, string plain)
    {
        var label = new Node("record").Add<Self_Txt_UI>();
        ChallengeEndlessAwardPanelItem.ShowRecord(label, name, 1200);
        Assert.Equal(plain, label.PlainText);
    }

    /// <summary>
    /// Type 1 has nothing left, 0 - 0, and is still not sold out, so the type must be looked at
    /// before the number. The unknown type 9 gets an empty label.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, false, "")]
    [InlineData(2, 30, 5, false, "每日限购：")]
    [InlineData(3, 30, 30, true, "每周限购：")]
    [InlineData(4, 5, 7, true, "永久限购：")]
    [InlineData(9, 1, 0, false, "")]
    public void Goods_are_sold_out_when_nothing_of_their_limit_is_left(int type, int limit, int bought, bool soldOut, string label)
    {
        // Nothing bought is passed as a null detail, so Left must count a missing detail as 0
        // bought.
        var goods = new ShipForEndlessUIItemData
        {
            goodsPlot = Row<ShopGoods>(new { Id = 1, Limittype = type, Limitnum = limit }),
            detail = bought == 0 ? null : new Down.ShopGoodsDetail { GoodsId = 1, BuyNum = bought },
        };
        Assert.Equal((soldOut, label), (goods.IsSoldOut, ShipForEndlessUIItemData.LimitLabelOf(type)));
        // Left is not cut off at zero: 5 allowed and 7 bought give -2, which also counts as sold
        // out.
        Assert.Equal(limit - bought, goods.Left);
    }

    /// <summary>
    /// With 30 allowed and 5 bought, 25 are left and the cap is 10; with 27 bought, the 3 left are
    /// the cap. For unlimited goods the result 0 means no cap, so a caller must not read it as
    /// nothing to buy.
    /// </summary>
    [Theory]
    [InlineData(4, 30, 5, 10)]
    [InlineData(4, 30, 27, 3)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(1, 0, 0, 0)]
    public void One_purchase_takes_what_is_left_up_to_ten_and_unlimited_goods_have_no_cap(
        int type, int limit, int bought, int most)
    {
        var goods = new ShipForEndlessUIItemData
        {
            goodsPlot = Row<ShopGoods>(new { Id = 1, Limittype = type, Limitnum = limit }),
            detail = new Down.ShopGoodsDetail { GoodsId = 1, BuyNum = bought },
        };
        Assert.Equal(most, ChallengeEndlessShopV.MostOf(goods));
    }

    /// <summary>
    /// The ranking card is red at 2, so a flag need not be exactly 1. The last case sets the flags
    /// of the three other cards and leaves its own at 0, which catches a card that reads the wrong
    /// one.
    /// </summary>
    [Theory]
    [InlineData(ChallengeType.无尽航路, 0, 1, 0, 0, true)]
    [InlineData(ChallengeType.排名赛, 0, 0, 0, 2, true)]
    [InlineData(ChallengeType.公海首领, 1, 0, 0, 0, true)]
    [InlineData(ChallengeType.迷雾海域, 0, 0, 1, 0, true)]
    [InlineData(ChallengeType.排名赛, 1, 1, 1, 0, false)]
    public void A_cards_red_dot_follows_its_own_flag(ChallengeType type, int boss, int endless, int maze, int race, bool red)
    {
        var summary = new Down.ChallengeUI { ActivityStatus = boss, EndlessReward = endless, MazeAct = maze, RaceGameAct = race };
        Assert.Equal(red, ChallengeUIChooseItem.RowOf(type).isRed(summary));
    }

    /// <summary>
    /// The mark is an index within the page, counted from 0: page 2 begins at rank 11, so rank 17
    /// stands at 6. No marked row is -1.
    /// </summary>
    public static TheoryData<int[], int, int, int[], int> RankingPages => new()
    {
        // Ranks held, the player's, the page, the ranks shown and which of them is marked.
        { [.. Enumerable.Range(1, 25)], 17, 2, [.. Enumerable.Range(11, 10)], 6 },
        { [.. Enumerable.Range(1, 25)], 17, 3, [21, 22, 23, 24, 25], -1 },
        { [.. Enumerable.Range(1, 25)], 40, 4, [], -1 },
        // Ranks that skip the player's: nothing is marked.
        { [1, 2, 3, 5, 8, 13, 16, 18, 19, 20, 21, 30], 17, 2, [21, 30], -1 },
        { [], 0, 1, [], -1 },
    };

    /// <summary>
    /// Pages are cut by position in the list, not by rank number: where ranks are skipped, page 2
    /// begins with the eleventh entry, rank 21. A page past the end is empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(RankingPages))]
    public void A_ranking_page_shows_ten_rows_from_its_start_and_marks_the_players_rank(
        int[] ranks, int self, int page, int[] shown, int mine)
    {
        var rank = new Down.EndlessRank
        {
            SelfRank = self,
            List = { ranks.Select(number => new Down.EndlessBoardEntry { Rank = number }) },
        };
        var (rows, marked) = ChallengeEndlessRankPanel.PageOf(rank, page);
        Assert.Equal(shown, rows.Select(row => row.Rank));
        Assert.Equal(mine, marked);
    }

    /// <summary>
    /// Ten ranks share a page, so 10 is the last on page 1 and 11 the first on page 2. The result
    /// is not limited to the pages that exist: rank 40 gives page 4, which is empty when only 25
    /// ranks are held.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(17, 2)]
    [InlineData(40, 4)]
    public void The_players_own_row_is_on_the_page_that_holds_its_rank(int rank, int page) =>
        Assert.Equal(page, ChallengeEndlessRankPanel.PageOfRank(rank));
}
