namespace Lanfan.LocalServer.Tests;

/// <summary>Captains' trade skills that fire when their ship sells, and the profit that they add.</summary>
public sealed class TradeSkillTests : ServerTest
{
    private const int AmberHarbour = 101;
    private const int Lighthouse = 102;
    private const int Salt = 401;

    /// <summary>Raises the profit by 5 % on every sale.</summary>
    private const int Reckoner = 2001;

    /// <summary>Raises the profit by 3 % on half the sales.</summary>
    private const int Pedlar = 2004;

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(Reckoner, 2001101, 500)]
    public void A_captains_skill_raises_the_profit_of_the_ship_that_carries_the_captain(
        int captain, int skill, int raise)
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        if (captain > 0)
            Board(client, captain);

        var silver = Silver(client);
        var sold = BuyAndSell(client);
        var sale = Assert.Single(sold.ShipList);
        Assert.Equal(raise, sale.EffectAddition);
        var share = 10_000 + sale.ShipAddition + sale.OtherAddition + raise;
        Assert.Equal((long)(sale.BaseSalePrice - sale.BasePurchasePrice) * share / 10_000, sale.Margin);
        Assert.Equal(sold.TotalMargin, sale.Margin);
        Assert.Equal(silver + sale.Margin, Silver(client));

        if (skill == 0)
        {
            Assert.Empty(sold.EffectActList);
            return;
        }

        var fired = Assert.Single(sold.EffectActList);
        Assert.Equal((sale.ShipId, 1, raise), (fired.ShipId, fired.InfoType, fired.DataNum));
        Assert.Equal([skill], fired.EffectSkillId.Select(effect => effect.SkillId));
    }

    [Fact]
    public void A_skill_with_odds_fires_on_some_sales_and_not_on_others()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Board(client, Pedlar);

        var sales = Enumerable.Range(0, 12).Select(_ => BuyAndSell(client)).ToList();
        foreach (var sold in sales)
        {
            var raise = Assert.Single(sold.ShipList).EffectAddition;
            Assert.Equal(raise == 0 ? 0 : 1, sold.EffectActList.Count);
            Assert.True(raise is 0 or 300, $"raised by {raise}");
        }

        Assert.Contains(sales, sold => sold.EffectActList.Count == 1);
        Assert.Contains(sales, sold => sold.EffectActList.Count == 0);
    }

    [Fact]
    public void A_refused_sale_fires_nothing_and_leaves_the_cargo()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Board(client, Reckoner);
        Dock(client, Lighthouse);
        client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = Salt });

        Assert.Equal(TradeStatus.NothingSellsHere, client.StatusOf(new Up.SellGoods()));
        Assert.True(As(client, role => role.Fleet(FleetType.Trade).Single().GoodsNum) > 0);
    }

    private Down.SellGoods BuyAndSell(RawClient client)
    {
        Dock(client, Lighthouse);
        client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = Salt });
        Dock(client, AmberHarbour);
        return client.Ask<Down.SellGoods>(new Up.SellGoods());
    }

    /// <summary>
    /// Gives the role a trade captain and seats it on the trade fleet's ship, as the formation window does.
    /// </summary>
    private void Board(RawClient client, int configId)
    {
        var (ship, captain) = As(client, role =>
        {
            role.Captains.Add(role.World.Tables.VxCaptain.Get(configId), role.World.Tables);
            return (role.Fleet(FleetType.Trade).Single().Id, role.Captains.Find(configId)!.CaptainId);
        });
        client.Ask<Down.CaptainOnBoard>(new Up.CaptainOnBoard { ShipId = ship, CaptainId = captain });
    }
}
