/*
 * Builds recharge activities by hand and passes them to the static rules of the reward screens:
 * whether a tab has a dot, which rows a list shows, and how the description and the rate read.
 * Tier makes the tiers for the row and description tests. One test goes through the model instead,
 * which applies a claim's reply to the shared snapshot and to its own list.
 */
using managers;
using module.activities;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>The rules by which the recharge reward screen draws its tiers, its payback and its tab dots.</summary>
[Collection(SharedProxies.Name)]
public sealed class RechargeRewardTests : TablesTest
{
    public static TheoryData<int, int[], int, int, bool?> Dots => new()
    {
        // A claimable tier lights its tab once the amount lies strictly above its threshold: a day's threshold of 100
        // gold is 10 yuan, a run's is read in gold.
        { 1, [1], 0, 11, true },
        { 1, [1], 0, 10, false },
        { 1, [0], 0, 5000, false },
        { 2, [2, 1], 0, 201, true },
        { 2, [2, 1], 0, 200, false },
        { 2, [2, 0], 0, 5000, false },
        // A payback lights while something is due, whatever it has recharged: the amount stays once it is paid back.
        { 3, [], 1, 0, true },
        { 3, [], 0, 1, false },
        { 3, [], 0, 0, false },
        { 9, [1], 5, 5, null },
    };

    [Theory]
    [MemberData(nameof(Dots))]
    public void A_seen_tab_has_its_dot_while_a_tier_or_the_payback_waits(int type, int[] statuses, int due, int recharged, bool? dot)
    {
        var act = new Down.IapRechActInfo { Type = type, RwdValue = due, RechargeNum = recharged };
        // Thresholds are 100, 200 and so on by position, so in the rows with statuses 2 and 1 the
        // claimable tier is the one at 200.
        act.RwdList.Add(statuses.Select((status, i) => new Down.IapRechRwdInfo { Num = 100 * (i + 1), Status = status }));

        Assert.Equal(dot, PayAwardUI.HasClaim(act));
    }

    [Fact]
    public void A_tier_with_sets_has_a_head_row_and_a_row_a_set_and_once_claimed_only_the_chosen_one()
    {
        var act = new Down.IapRechActInfo { Type = 2 };
        act.RwdList.Add(Tier(1000, status: 1, picks: 3));
        act.RwdList.Add(Tier(300, status: 2));
        act.RwdList.Add(Tier(3000, status: 2, picks: 2, chosen: 2));

        // Rows are sorted by threshold, so the tier of 300 comes first although it was added
        // second. The tier of 1000 gives a head and three sets. The claimed tier of 3000 gives a
        // head and only its chosen set.
        var (rows, chosen) = PayAwardUIForDayV.RowsOf(act);

        Assert.Equal(
            [(300, 0, 0), (1000, 1, 1), (1000, 0, 1), (1000, 0, 1), (1000, 0, 1), (3000, 1, 1), (3000, 0, 1)],
            rows.Select(row => (row.info.Num, row.isChooseTitleItem, row.isChooseItem)));
        // The second set holds 102 pieces, which proves that the row left is the chosen set and
        // not the first.
        Assert.Equal(102, rows[^1].awards.Single().Num);
        // Head is the index of the tier's head row in the list: 1 after the single row of 300, and
        // 5 after the four rows of 1000.
        Assert.Equal([(1000, 1), (3000, 5)], chosen.Select(entry => (entry.Tier.Num, entry.Head)));
    }

    [Fact]
    public void A_claimed_tier_whose_choice_matches_no_set_lists_none()
    {
        var act = new Down.IapRechActInfo { Type = 2, RwdList = { Tier(600, status: 2, picks: 2, chosen: 7) } };

        // The head row remains; only the set rows are missing, since no set has the index 7.
        Assert.Single(PayAwardUIForDayV.RowsOf(act).Rows);
    }

    [Fact]
    public void A_claim_takes_its_holdings_record_which_may_leave_the_level_out_and_the_activity_as_it_now_stands()
    {
        if (!aot.framework.ProxiesAot.assembly.isInitGame)
            aot.framework.ProxiesAot.assembly.EquipLocal();

        // The snapshot is static, so it is put back in the finally block even when an assertion
        // fails.
        var kept = Proxies.player.vo;
        try
        {
            Proxies.player.vo = new Down.PlayGame { Level = 8, Exp = 40 };
            var model = new PayAwardModel { dataList = [new() { ActId = 1 }, new() { ActId = 2 }] };
            var now = new Down.IapRechActInfo { ActId = 2, RechargeNum = 300 };
            var done = 0;

            model.Claimed(new Down.ClaimRechReward { ActInfo = now, HoldUpdate = new Down.HoldUpdate() }, () => done++);

            // The holdings record is empty, and its unset level must not overwrite the 8 and 40
            // held before.
            Assert.Equal((8, 40), (Proxies.player.vo.Level, Proxies.player.vo.Exp));
            // The reply's own object takes the place of the entry with the same ActId, at the same
            // index.
            Assert.Same(now, model.dataList[1]);
            Assert.Equal(1, done);
        }
        finally
        {
            Proxies.player.vo = kept;
        }
    }

    /// <summary>
    /// Amounts are in tenths of a yuan and tiers stand at 300, 600 and 900. With 125 recharged and
    /// the first tier claimed, 600 - 125 leaves 475, or 47.5 yuan. Type 3, the payback, has no
    /// description.
    /// </summary>
    public static TheoryData<int, int, int[], string> Descriptions => new()
    {
        // 12.5 and 47.5 yuan round to the even 12 and 48.
        { 1, 125, [2, 0, 0], "今日已累计充值<color=#D90000>12</color>元\r\n距离下一档奖励还需要充值<color=#D90000>48</color>元" },
        // Already past the first tier not reached (a tier that has not been counted yet): no negative remainder.
        { 2, 700, [0], "活动期间已累计充值<color=#D90000>70</color>元\r\n距离下一档奖励还需要充值<color=#D90000>0</color>元" },
        { 2, 0, [], "活动期间已累计充值<color=#D90000>0</color>元\r\n距离下一档奖励还需要充值<color=#D90000>0</color>元" },
        { 3, 125, [0], "" },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void The_description_tells_what_was_recharged_and_what_the_next_tier_needs(
        int type, int recharged, int[] statuses, string text)
    {
        var act = new Down.IapRechActInfo { Type = type, RechargeNum = recharged };
        act.RwdList.Add(statuses.Select((status, i) => Tier(300 * (i + 1), status)));

        Assert.Equal(text, PayAwardUIForDayV.DescriptionOf(act, PayAwardUIForDayV.RowsOf(act).Rows));
    }

    /// <summary>
    /// The odds are hundredths of a percent. 1234 is 12.34 and goes up to 12.4, and even 1, which
    /// is 0.01, shows as 0.1 instead of 0.
    /// </summary>
    [Theory]
    [InlineData(1500, "15")]
    [InlineData(1234, "12.4")]
    [InlineData(1, "0.1")]
    [InlineData(0, "0")]
    public void The_rate_is_a_percentage_rounded_up_to_one_decimal(int odds, string rate) =>
        Assert.Equal(rate, PayAwardUIForImmediateV.RateOf(odds));

    /// <summary>
    /// Sets are numbered from 1, and a chosen of 0 means that none was picked. Each set's count is
    /// 100 plus its number, so a test can tell the sets apart.
    /// </summary>
    private static Down.IapRechRwdInfo Tier(int num, int status, int picks = 0, int chosen = 0)
    {
        var tier = new Down.IapRechRwdInfo { Num = num, Status = status, PickIndex = chosen };
        tier.PickList.Add(Enumerable.Range(1, picks).Select(index => new Down.PickRwdInfo
        {
            PickIndex = index,
            Reward = { new Down.IdNumType { Type = 1, Id = 2, Num = 100 + index } },
        }));
        return tier;
    }
}
