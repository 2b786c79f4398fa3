using cfg;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The recharge activities from the role's recharge records (today's tiers 60 and 300, the month's 300, 1000 with two
/// sets and 3000, a payback of 15 % in gold), and the activity mall.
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
        Assert.Equal([1, 1, 0], month.RwdList.Select(tier => tier.Status));

        var claim = new Up.ClaimRechReward { ActId = 2, ActCate = 1, Num = 1000 };
        Assert.Equal(OfferStatus.NoSuchOffer, client.StatusOf(claim));
        claim.PickIndex = 2;
        var planks = As(client, role => role.Count(ItemTypeEnum.ITEM, 1001));
        var reply = client.Ask<Down.ClaimRechReward>(claim);
        Assert.Equal((2, 2), (reply.ActInfo.RwdList[1].Status, reply.ActInfo.RwdList[1].PickIndex));
        Assert.Equal(planks + 40, As(client, role => role.Count(ItemTypeEnum.ITEM, 1001)));
        Assert.Equal(OfferStatus.Claimed, client.StatusOf(claim));
        Assert.Equal(OfferStatus.NotYetEarned, client.StatusOf(new Up.ClaimRechReward { ActId = 2, ActCate = 1, Num = 3000 }));

        // Today's tiers count today's recharges only.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, Act(client, 1).RechargeNum);
        Assert.Equal(1200, Act(client, 2).RechargeNum);
    }

    [Fact]
    public void The_payback_gives_its_share_of_what_was_recharged_since_the_last()
    {
        var client = Connect();
        Assert.Equal(0, Act(client, 3).RwdValue);
        Recharge(client, 1000);
        var payback = Act(client, 3);
        Assert.Equal(150, payback.RwdValue);
        var gold = Gold(client);

        client.Ask<Down.ClaimRechReward>(new Up.ClaimRechReward { ActId = 3, ActCate = 2, Num = payback.RechargeNum });

        Assert.Equal(gold + 150, Gold(client));
        Assert.Equal(0, Act(client, 3).RwdValue);
        Assert.Equal(OfferStatus.NotYetEarned, client.StatusOf(new Up.ClaimRechReward { ActId = 3, ActCate = 2, Num = 1000 }));
        Recharge(client, 200);
        Assert.Equal(30, Act(client, 3).RwdValue);
    }

    [Fact]
    public void The_mall_charges_each_purchase_and_keeps_to_the_limit()
    {
        var client = Connect();
        var silver = Silver(client);
        var bought = client.Ask<Down.IapEventShopBuy>(new Up.IapEventShopBuy { ShopId = 1, GoodsId = 1, Num = 4 });
        Assert.Equal((1, 6), (bought.Result, bought.Goods.LimitRemain));
        Assert.Equal(silver - 8000, Silver(client));
        Assert.Equal(0, client.Ask<Down.IapEventShopBuy>(new Up.IapEventShopBuy { ShopId = 1, GoodsId = 1, Num = 7 }).Result);
        Assert.Equal(HoldingsStatus.LacksGold, client.StatusOf(new Up.IapEventShopBuy { ShopId = 1, GoodsId = 4, Num = 1000 }));
        Assert.Empty(client.Ask<Down.IapRankRewardUI>(new Up.IapRankRewardUI()).ActList);
    }

    private void Recharge(RawClient client, long tenths) => As(client, role =>
    {
        var records = role.State<RechargeRecords>();
        records.Entries.Add(new RechargeEntry { Time = role.World.Now, Kind = ProductKind.CurrencyPack, Gold = tenths });
        records.TotalGold += tenths;
        return 0;
    });

    private static Down.IapRechActInfo Act(RawClient client, int id) =>
        client.Ask<Down.IapRechargeRewardUI>(new Up.IapRechargeRewardUI()).ActList.Single(act => act.ActId == id);

    private long Gold(RawClient client) => As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.Gold));
}
