/*
 * Buys a once-only captain through the shop's request and reads the tavern's tab answers. The As
 * calls reach the role behind the client, to set up gold or favour and to read back what a request
 * changed, so a reply is checked against the role's own state.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The tavern's goods tab 102 sells captain 1004 (goods 10203) for 400 gold; she can be obtained once. Recruit tab 101
/// wins captains 1003, 1006, 1009 and 2001 by favour.
/// </summary>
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

        // The 10,000 gold gained pays for 25 captains at 400 each, so a refusal of 2 or 5 comes
        // from her limit and not from the price.
        var status = client.StatusOf(new Up.BuyShopGoods { GoodsId = Goods, BuyNum = buyNum });

        Assert.Equal(obtained == 1 ? Status.Ok : ShopStatus.ObtainedInFull, status);
        Assert.Equal(obtained, As(client, role => role.Captains.Find(Captain)?.ObtainNum ?? 0));
        Assert.Equal(gold - (400 * obtained), As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.Gold)));

        // Once she serves, even a single purchase is refused.
        Assert.Equal(obtained == 1 ? ShopStatus.ObtainedInFull : Status.Ok, client.StatusOf(new Up.BuyShopGoods { GoodsId = Goods, BuyNum = 1 }));
    }

    [Fact]
    public void A_tab_answer_carries_the_favour_of_its_own_recruits_alone()
    {
        var client = Connect();
        As(client, role => role.State<TavernFavour>().Of[1003] = 70);

        var recruits = client.Ask<Down.ShopTabInfo>(new Up.ShopTabInfo { ShopId = 1, TabId = 101 });
        var goodsTab = client.Ask<Down.ShopTabInfo>(new Up.ShopTabInfo { ShopId = 1, TabId = 102 });

        // Favour was set for 1003 alone; the tab's other recruits are listed with 0 instead of
        // being left out.
        Assert.Equal([(1003, 70), (1006, 0), (1009, 0), (2001, 0)], recruits.FavorList.Select(favour => (favour.Id, favour.Num)));
        Assert.Empty(goodsTab.FavorList);
    }
}
