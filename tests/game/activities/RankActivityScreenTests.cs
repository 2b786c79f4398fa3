/*
 * Calls the ranking screen's static helpers directly, with plain values or hand-made messages, and
 * compares the titles, place texts, names and tab order they return. No node is created, so a
 * failure here points at the rule and not at the drawing.
 */
using module.activities;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>What the time-limited rankings' screen decides without drawing anything.</summary>
public sealed class RankActivityScreenTests : TablesTest
{
    /// <summary>
    /// The last two rows lie just outside kinds 1 to 9 and fall back to the general title instead
    /// of failing.
    /// </summary>
    [Theory]
    [InlineData(1, "总战力")]
    [InlineData(2, "总战力")]
    [InlineData(3, "总次数")]
    [InlineData(4, "总次数")]
    [InlineData(5, "总载重")]
    [InlineData(6, "总次数")]
    [InlineData(7, "总次数")]
    [InlineData(8, "总次数")]
    [InlineData(9, "关卡数")]
    [InlineData(0, "总数")]
    [InlineData(10, "总数")]
    public void The_score_column_is_titled_by_what_is_ranked(int kind, string title) =>
        Assert.Equal(["名次", "玩家", title], OpRankActivityUIInfoV.GetTitleName(kind));

    [Theory]
    [InlineData(0, "您暂未进入排名")]
    [InlineData(-3, "您暂未进入排名")]
    [InlineData(1, "您当前排名：1")]
    [InlineData(27, "您当前排名：27")]
    public void The_own_place_reads_unranked_below_1(int rank, string text) =>
        Assert.Equal(text, OpRankActivityUIInfoV.MyRankText(rank));

    /// <summary>
    /// Each "&lt;" becomes "&lt;lt&gt;" in both names, so a tag in a name is shown as text; "&gt;"
    /// may stay as it is. Without a server name the hyphen goes too.
    /// </summary>
    [Theory]
    [InlineData("远帆", "晨曦之海", "远帆-晨曦之海")]
    [InlineData("远帆", "", "远帆")]
    [InlineData("<color=red>假</color>", "<b>服</b>", "<lt>color=red>假<lt>/color>-<lt>b>服<lt>/b>")]
    public void Other_players_names_show_with_their_server_and_never_as_markup(string name, string server, string shown)
    {
        var item = new Down.IapRankItem { UserName = name, ServerName = server };
        Assert.Equal(shown, OpRankActivityUIInfoV.OpRankActivityUIInfoVGroupItem.NameOf(item));
    }

    /// <summary>
    /// A range needs a second place that differs from the first and is not 0. Otherwise only the
    /// first place is read, so 4 and 0 give the same text as 4 alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 10 }, "第4~10名")]
    [InlineData(new[] { 4 }, "第4名")]
    [InlineData(new[] { 4, 0 }, "第4名")]
    [InlineData(new[] { 4, 4 }, "第4名")]
    [InlineData(new int[0], "")]
    public void A_band_reads_its_first_place_or_its_range_and_a_band_without_places_none(int[] ranks, string text) =>
        Assert.Equal(text, module.ui.RankCenterAwardPanel.RankCenterAwardPanelItem.PlaceText(ranks));

    [Fact]
    public void Tabs_follow_the_order_smallest_first()
    {
        var (b, a, c) = (new Down.IapRankActInfo { ActId = 2, Order = 5 }, new Down.IapRankActInfo { ActId = 1, Order = 1 },
            new Down.IapRankActInfo { ActId = 3, Order = 9 });
        // Added as 2, 3, 1 so that neither the given order nor its reverse passes.
        var list = new List<Down.IapRankActInfo> { b, c, a };
        list.Sort(OpRankActivityModel.Sort);
        Assert.Equal([1, 2, 3], list.Select(activity => activity.ActId));
    }
}
