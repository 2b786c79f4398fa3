/*
 * Exercises the recharge activities by giving a role payments and then reading, claiming and
 * marking through client requests. The Recharge helper writes payment records straight into the
 * role's state, while one test goes through Recharges.Add with a pay order. Progress is a sum over
 * these records for the day, the month or the new server's window, so moving the clock changes
 * what counts. Activities are addressed by id and category together, with category 2 for those of
 * the new server.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The recharge activities from the role's confirmed payments: 每日充值 (today's tiers 60 and 300), 累计充值 (the
/// month's 300, 1000 with two sets and 3000), and for the new server's first fortnight 充值返利 (15 % back in gold) and
/// 新服累充. Amounts are in tenths of a yuan.
/// </summary>
public sealed class RechargeActivityTests : ServerTest
{
    [Fact]
    public void Tiers_open_with_what_was_recharged_and_are_claimed_once_with_a_chosen_set()
    {
        var client = Connect();
        Recharge(client, 1200);
        var month = Act(client, 2);
        Assert.Equal(1200, month.RechargeNum);
        // 1200 reaches the tiers of 300 and 1000 but not 3000. Status 0 is not reached, 1 can be
        // claimed and 2 is claimed.
        Assert.Equal([1, 1, 0], month.RwdList.Select(tier => tier.Status));

        // Num names the tier by its amount. This tier offers two sets, counted from 1, so leaving
        // the pick out and picking 3 are both refused, and neither refusal uses up the claim.
        var claim = new Up.ClaimRechReward { ActId = 2, ActCate = 1, Num = 1000 };
        Assert.Equal(RechargeStatus.NoPick, client.StatusOf(claim));
        claim.PickIndex = 3;
        Assert.Equal(RechargeStatus.NoPick, client.StatusOf(claim));
        claim.PickIndex = 2;
        var planks = As(client, role => role.Count(ItemTypeEnum.ITEM, 1001));
        var reply = client.Ask<Down.ClaimRechReward>(claim);
        Assert.Equal((2, 2), (reply.ActInfo.RwdList[1].Status, reply.ActInfo.RwdList[1].PickIndex));
        // The second set holds 40 of item 1001, which proves that the chosen set was the one paid.
        Assert.Equal(planks + 40, As(client, role => role.Count(ItemTypeEnum.ITEM, 1001)));
        Assert.Equal(RechargeStatus.Claimed, client.StatusOf(claim));
        Assert.Equal(RechargeStatus.NotReached, client.StatusOf(new Up.ClaimRechReward { ActId = 2, ActCate = 1, Num = 3000 }));
        Assert.Equal(RechargeStatus.NoSuchTier, client.StatusOf(new Up.ClaimRechReward { ActId = 2, ActCate = 1, Num = 999 }));
        // Activity 2 exists in category 1 only; asked for under category 2 it is answered as
        // ended.
        Assert.Equal(RechargeStatus.Ended, client.StatusOf(new Up.ClaimRechReward { ActId = 2, ActCate = 2, Num = 300 }));

        // Today's tiers count today's payments only, and are claimed anew each day; the month's go on.
        client.Ask<Down.ClaimRechReward>(new Up.ClaimRechReward { ActId = 1, ActCate = 1, Num = 60 });
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, Act(client, 1).RechargeNum);
        Recharge(client, 60);
        // The tier of 60 was claimed yesterday and shows 1 again, not 2, so the claim is kept by
        // day as well as the sum.
        Assert.Equal([1, 0], Act(client, 1).RwdList.Select(tier => tier.Status));
        // 1200 + 60. The sum goes on only while the one-day step stays within the same month.
        Assert.Equal(1260, Act(client, 2).RechargeNum);
    }

    [Fact]
    public void A_paid_pack_counts_for_today_and_every_running_activity_and_the_new_server_ones_end()
    {
        var client = Connect();
        // The order's fee is in hundredths of a yuan and the activities count in tenths: 12800
        // becomes 1280.
        As(client, role =>
        {
            Recharges.Add(role, new PayOrder { Kind = ProductKind.CurrencyPack, Fee = 12800 });
            return 0;
        });
        var acts = client.Ask<Down.IapRechargeRewardUI>(new Up.IapRechargeRewardUI()).ActList;
        // Sorted before comparing, so the order of the list is not part of the check.
        Assert.Equal([1, 2, 3, 4], acts.Select(act => act.ActId).Order());
        Assert.All(acts, act => Assert.Equal(1280, act.RechargeNum));
        // 15 % of 1280 is 192.
        Assert.Equal(192, acts.Single(act => act.ActId == 3).RwdValue);

        // The new server's window closes after its fortnight, and with it its activities.
        var stop = acts.Single(act => act.ActId == 4).StopTime;
        // The step ends one second after the stop, when the window is surely closed. The stop was
        // read from the reply beforehand, since the activity is no longer listed afterwards.
        Clock.Advance(TimeSpan.FromSeconds(stop - Clock.GetUtcNow().ToUnixTimeSeconds() + 1));
        acts = client.Ask<Down.IapRechargeRewardUI>(new Up.IapRechargeRewardUI()).ActList;
        Assert.DoesNotContain(acts, act => act.ActCate == 2);
        Assert.Equal(RechargeStatus.Ended, client.StatusOf(new Up.ClaimRechReward { ActId = 3, ActCate = 2, Num = 1280 }));
    }

    [Fact]
    public void The_payback_pays_its_share_of_the_total_less_what_it_has_paid()
    {
        var client = Connect();
        Assert.Equal(0, Act(client, 3).RwdValue);
        // Looking at the payback with nothing recharged must not leave an entry behind in the
        // role's state.
        Assert.Empty(As(client, role => role.State<RechargeActivities>().PaidOut));
        Assert.Equal(RechargeStatus.NothingToPayBack, client.StatusOf(new Up.ClaimRechReward { ActId = 3, ActCate = 2 }));
        Recharge(client, 1000);
        var payback = Act(client, 3);
        Assert.Equal(150, payback.RwdValue);
        var gold = Gold(client);
        // Num carries the total on which the client bases its claim. One that differs from the
        // server's, here by 1, is refused and pays nothing.
        Assert.Equal(
            RechargeStatus.AmountUnknown,
            client.StatusOf(new Up.ClaimRechReward { ActId = 3, ActCate = 2, Num = payback.RechargeNum + 1 }));

        var reply = client.Ask<Down.ClaimRechReward>(new Up.ClaimRechReward { ActId = 3, ActCate = 2, Num = payback.RechargeNum });

        Assert.Equal(gold + 150, Gold(client));
        // What is left to pay falls to 0 while the recharged total stays at 1000; the payout is
        // remembered apart from it.
        Assert.Equal(0, reply.ActInfo.RwdValue);
        Assert.Equal(1000, reply.ActInfo.RechargeNum);
        Assert.Equal(RechargeStatus.NothingToPayBack, client.StatusOf(new Up.ClaimRechReward { ActId = 3, ActCate = 2, Num = 1000 }));

        // Shares of small payments add up over the total rather than being lost to rounding one by one.
        Recharge(client, 3);
        // The total is now 1007 and 15 % of it is 151.05, cut to 151; less the 150 paid, 1 is
        // left. Taken singly, 3 and 4 would give 0.45 and 0.6, both cut to 0.
        Recharge(client, 4);
        Assert.Equal(1, Act(client, 3).RwdValue);
    }

    [Fact]
    public void A_seen_mark_is_kept_for_the_role_and_activity_and_the_dots_follow()
    {
        var client = Connect();
        var other = Connect();
        var dots = new Up.RedHint { IdList = { Programme.Recharge, Programme.NewServer } };
        Assert.Equal([0, 0], client.Ask<Down.RedHint>(dots).HintList.Select(hint => hint.Num));

        // 新服福利 opens at level 4, 充值活动 at 6.
        As(client, role => role.Profile.Level = 4);
        // The two activities of the new server are unseen and count; the other two stay at 0 until
        // their own function opens at level 6.
        Assert.Equal([0, 2], client.Ask<Down.RedHint>(dots).HintList.Select(hint => hint.Num));
        As(client, role => role.Profile.Level = 6);
        Assert.Equal([2, 2], client.Ask<Down.RedHint>(dots).HintList.Select(hint => hint.Num));

        foreach (var (id, cate) in new[] { (1, 1), (2, 1), (3, 2), (4, 2) })
            Assert.Equal(1, client.Ask<Down.ClickRechargeLabel>(new Up.ClickRechargeLabel { ActId = id, ActType = cate }).Result);

        Assert.Equal(1, client.Ask<Down.ClickRechargeLabel>(new Up.ClickRechargeLabel { ActId = 1, ActType = 1 }).Result);
        // The id is right but the category is not, so nothing is marked.
        Assert.Equal(0, client.Ask<Down.ClickRechargeLabel>(new Up.ClickRechargeLabel { ActId = 1, ActType = 2 }).Result);
        Assert.Equal([0, 0], client.Ask<Down.RedHint>(dots).HintList.Select(hint => hint.Num));
        Assert.Equal(1, Act(client, 4).Clicked);
        // The second role has not clicked, so its activity is still unseen.
        Assert.Equal(0, Act(other, 4).Clicked);

        Recharge(client, 60);
        // 60 reaches the lowest tier of the day but not the month's 300, which gives 1. On the new
        // server's side both activities now have something to claim.
        Assert.Equal([1, 2], client.Ask<Down.RedHint>(dots).HintList.Select(hint => hint.Num));
    }

    [Fact]
    public void The_mall_charges_each_purchase_and_keeps_to_the_limit()
    {
        var client = Connect();
        var silver = Silver(client);
        var bought = client.Ask<Down.IapEventShopBuy>(new Up.IapEventShopBuy { ShopId = 1, GoodsId = 1, Num = 4 });
        Assert.Equal((1, 6), (bought.Result, bought.Goods.LimitRemain));
        Assert.Equal(silver - 8000, Silver(client));
        // Only 6 of the ten are left, so 7 is refused as a whole rather than cut down to 6.
        Assert.Equal(0, client.Ask<Down.IapEventShopBuy>(new Up.IapEventShopBuy { ShopId = 1, GoodsId = 1, Num = 7 }).Result);
        Assert.Equal(HoldingsStatus.LacksGold, client.StatusOf(new Up.IapEventShopBuy { ShopId = 1, GoodsId = 4, Num = 1000 }));
        // No ranking is listed on the world's first day.
        Assert.Empty(client.Ask<Down.IapRankRewardUI>(new Up.IapRankRewardUI()).ActList);
    }

    /// <summary>
    /// Adds a payment as if confirmed at the world's present time, in tenths of a yuan. The entry
    /// and the running total are changed together so that they agree; no order, push or VIP score
    /// is involved.
    /// </summary>
    private void Recharge(RawClient client, long tenths) => As(client, role =>
    {
        var records = role.State<RechargeRecords>();
        records.Entries.Add(new RechargeEntry { Time = role.World.Now, Kind = ProductKind.CurrencyPack, Gold = tenths });
        records.TotalGold += tenths;
        return 0;
    });

    /// <summary>
    /// Single fails when the activity is not listed, so this serves only for running ones; ended
    /// ones are checked on the whole list.
    /// </summary>
    private static Down.IapRechActInfo Act(RawClient client, int id) =>
        client.Ask<Down.IapRechargeRewardUI>(new Up.IapRechargeRewardUI()).ActList.Single(act => act.ActId == id);

    private long Gold(RawClient client) => As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.Gold));
}
