using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>The tavern's goods tab sells captain 1004 (goods 10203) for 400 gold; she can be obtained once.</summary>
public sealed class TavernPurchaseTests : ServerTest
{
    private const int Goods = 10203;
    private const int Captain = 1004;

    [Theory]
    [InlineData(2, 0)]
    [InlineData(5, 0)]
    [InlineData(1, 1)]
    public void A_captain_who_may_be_obtained_once_is_sold_once_whatever_the_count(int buyNum, int obtained)
    {
        var client = Connect();
        var gold = As(client, role =>
        {
            role.Gain(Amount.Coin(MoneyId.Gold, 10_000));
            return role.Count(ItemTypeEnum.COIN, MoneyId.Gold);
        });

        var status = client.StatusOf(new Up.BuyShopGoods { GoodsId = Goods, BuyNum = buyNum });

        Assert.Equal(obtained == 1 ? Status.Ok : TavernStatus.ObtainedInFull, status);
        Assert.Equal(obtained, As(client, role => role.Captains.Find(Captain)?.ObtainNum ?? 0));
        Assert.Equal(gold - (400 * obtained), As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.Gold)));

        // Once she serves, even a single purchase is refused.
        Assert.Equal(obtained == 1 ? TavernStatus.ObtainedInFull : Status.Ok, client.StatusOf(new Up.BuyShopGoods { GoodsId = Goods, BuyNum = 1 }));
    }
}
