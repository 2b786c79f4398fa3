/*
 * Calls the static helpers of the shipyard screens with plain values, messages and blueprint rows,
 * so no screen is built. Build rates run to 10000 for a finished ship and use times are in
 * milliseconds; both are cut rather than rounded when shown.
 */
using module.ship;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>What the shipyard's screens work out from a blueprint, a jump and the server's ranking.</summary>
public sealed class ShipyardTests : TablesTest
{
    /// <summary>
    /// C# leaves the result of casting NaN or an infinity to int unspecified, so these rows pin one
    /// value for all three.
    /// </summary>
    [Theory]
    [InlineData(1021f, 1021)]
    [InlineData(0f, 0)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(float.NaN, int.MinValue)]
    public void A_jumps_blueprint_id_converts_infinity_to_the_smallest_int(float p1, int id) =>
        Assert.Equal(id, CreateShipUI.JumpIdOf(p1));

    /// <summary>
    /// The offset is clamped between 0 and screen less content: 880 - 3620 = -2740, which grades 7
    /// and 20 both reach. Content shorter than the screen would turn that range round, and no row
    /// covers it.
    /// </summary>
    [Theory]
    [InlineData(0, 880, 3620, -0f)]
    [InlineData(0, 1200, 3620, 0f)]
    [InlineData(3, 880, 3620, -1100f)]
    [InlineData(7, 880, 3620, -2740f)]
    [InlineData(20, 880, 3620, -2740f)]
    public void A_grade_is_scrolled_to_the_middle_of_the_screen_within_the_ends_of_the_tree(int idx, float screenH, float contentH, float y) =>
        Assert.Equal(y, CreateShipListV.ContentYOf(idx, screenH, contentH));

    [Fact]
    public void The_leading_builder_shows_a_badge_once_built_and_a_truncated_share_before()
    {
        // No message and a message without a TopUser read the same. At 9999 the share is cut to
        // 99.9%, so that an unfinished ship never reads as 100%.
        Assert.Equal(("暂无玩家", false), CreateShipItem.FirstPlayerOf(null));
        Assert.Equal(("暂无玩家", false), CreateShipItem.FirstPlayerOf(new Down.TopShipBuildRate { ConfigId = 1 }));
        Assert.Equal(("阿海（99.9%）", false), CreateShipItem.FirstPlayerOf(Top(9999)));
        Assert.Equal(("阿海", true), CreateShipItem.FirstPlayerOf(Top(10000)));
    }

    [Fact]
    public void A_ranking_row_is_built_at_ten_thousand_and_the_player_unranked_below_one()
    {
        // The use time of 5000 is ignored while the rate is below 10000.
        Assert.Equal(("99%", "尚未达成"), CreateRankItem.StatusOf(new Down.ShipUserBuildRate { Rate = 9999, UseTime = 5000 }));
        // 3 725 999 ms is 3600 + 120 + 5 seconds, and the last 999 ms are dropped.
        var (status, time) = CreateRankItem.StatusOf(new Down.ShipUserBuildRate { Rate = 10000, UseTime = 3_725_999 });
        Assert.Contains("已造出", status);
        Assert.Equal("1小时2分5秒", time);

        // Rank 0 means not on the list, and 3456 is cut to 34%.
        Assert.Equal(
            ("我的排名：未上榜", "进度：34%", "耗时：尚未达成"),
            CreateRankPanel.SelfLinesOf(new Down.ShipBuildRank { SelfRank = 0, SelfRate = 3456, SelfUseTime = 9000 }));
        Assert.Equal(
            ("我的排名：3", "进度：100%", "耗时：45秒"),
            CreateRankPanel.SelfLinesOf(new Down.ShipBuildRank { SelfRank = 3, SelfRate = 10000, SelfUseTime = 45_500 }));
    }

    [Fact]
    public void A_blueprint_has_its_bars_and_slots_by_kind()
    {
        var war = ShipData.GetShipMakeById(1051);
        Assert.Equal(8, CreateShipInfoV.BarsOf(war).Count);
        // The captains' slot comes first and carries the id -1, which sets it apart from the slots
        // after it.
        Assert.Equal((-1, war.Captains), (CreateShipInfoV.SlotsOf(war)[0].Id, CreateShipInfoV.SlotsOf(war)[0].Num));
        Assert.Equal(
            [AttrType.Load, AttrType.Movespeed, AttrType.Charm, AttrType.Profitpercent],
            CreateShipInfoV.BarsOf(ShipData.GetShipMakeById(2011)).Select(bar => bar.Id));
        // The width is the share of 10000 times the full 300, so 5000 gives 150.
        Assert.Equal([0f, 150f, 300f], new[] { 0, 5000, 10000 }.Select(num => CreateShipInfoAttrBarItem.WidthOf(300, num)));

        var column = CreateShipInfoV.MoreAttrText(war, [AttrType.Atk, AttrType.Hp, AttrType.Hit, AttrType.Crit, AttrType.Critresist]);
        // The pieces less one count the blank lines: five attributes are parted by two.
        Assert.Equal(2, column.Split("\r\n\r\n").Length - 1);
        Assert.StartsWith("攻击：", column);
    }

    private static Down.TopShipBuildRate Top(int rate) =>
        new() { ConfigId = 1, TopUser = new Down.ShipUserBuildRate { User = "阿海", Rate = rate } };
}
