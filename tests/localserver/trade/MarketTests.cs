/*
 * Plays the trade loop through client requests: dock, buy a cargo, dock elsewhere, sell, and
 * compare the silver and the holds with the answers. Each test starts from a newly connected role
 * and, where a state is hard to reach by trading, writes it into the role through As or a console
 * command. Together they cover margins and quotations, prices and experience at the limits of an
 * int, the title of the first voyage, and unlocking and raising goods with cards.
 */
using cfg;

namespace Lanfan.LocalServer.Tests;

/// <summary>Buying into the holds, selling the cargo where it pays, and the quotation of markets.</summary>
public sealed class MarketTests : ServerTest
{
    private const int AmberHarbour = 101;
    private const int Lighthouse = 102;
    private const int SilverPine = 201;
    private const int Salt = 401;
    private const int Pearl = 501;

    [Fact]
    public void Goods_bought_in_a_small_port_sell_in_a_big_city_for_more_than_they_cost()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Dock(client, Lighthouse);
        var market = client.Ask<Down.CityMarket>(new Up.CityMarket { CityId = Lighthouse });
        // Salt can be bought from the start (2), while pearl is locked and the role has no cards
        // for it (0).
        Assert.Equal([(Salt, 2), (Pearl, 0)], market.GoodsList.Select(goods => (goods.GoodsId, goods.Status)));

        // Taken before the purchase, so that the balance after the sale differs from it by the
        // margin alone.
        var silver = Silver(client);
        var bought = client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = Salt });
        var load = bought.UpdateShipLoad;
        Assert.Equal(Salt, load.GoodsId);
        Assert.True(load.GoodsNum > 0 && load.GoodsNum == load.MaxLoad);
        Assert.Equal(silver - 12 * load.GoodsNum, Silver(client));
        Assert.Equal(load.GoodsNum, Assert.Single(bought.UpdateShipList).GoodsNum);

        // One goods a ship: the only trade ship is full, and a locked goods is not sold at all.
        Assert.Equal(TradeStatus.HoldsFull, client.StatusOf(new Up.PurchaseGoods { GoodsId = Salt }));
        Assert.Equal(TradeStatus.GoodsLocked, client.StatusOf(new Up.PurchaseGoods { GoodsId = Pearl }));
        Assert.Equal(TradeStatus.NothingSellsHere, client.StatusOf(new Up.SellGoods()));

        var quotes = client.Ask<Down.SalesQuotation>(new Up.SalesQuotation()).CityList;
        // The quotation comes sorted by margin, best city first, so index 1 below is Amber
        // Harbour.
        Assert.Equal([SilverPine, AmberHarbour], quotes.Select(city => city.CityId));
        Assert.True(quotes[0].CityMargin > quotes[1].CityMargin);

        Dock(client, AmberHarbour);
        var sold = client.Ask<Down.SellGoods>(new Up.SellGoods());
        var ship = Assert.Single(sold.ShipList);
        // The margin paid equals the one quoted before sailing, so a quotation is a figure the
        // player can rely on at the sale.
        Assert.Equal((Salt, 0, quotes[1].CityMargin), (ship.CargoId, ship.LeftCargoNum, ship.Margin));
        // The margin may exceed the bare difference of the prices, because the ship's charm adds
        // to it.
        Assert.True(ship.Margin >= ship.BaseSalePrice - ship.BasePurchasePrice && ship.Margin > 0);
        Assert.Equal(silver + ship.Margin, Silver(client));
        Assert.Equal(0, Assert.Single(sold.UpdateShipList).GoodsNum);
        Assert.Equal(TradeStatus.NothingSellsHere, client.StatusOf(new Up.SellGoods()));
    }

    /// <summary>
    /// The first two cases start from a count at the top of an int, and in the second the two
    /// counts together already pass it. In the third the count fits, but 200,000,000 sacks at 22
    /// come to 4,400,000,000, above the int limit of 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 0)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(200_000_000, 0)]
    public void A_cargo_whose_price_no_purse_can_count_is_refused_and_kept(int goodsNum, int extraGoodsNum)
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Dock(client, Lighthouse);
        client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = Salt });
        As(client, role =>
        {
            var ship = role.Fleet(FleetType.Trade)[0];
            // Written straight into the ship, since a purchase stops at its maximum load. The
            // assignment's own value serves as the callback's result.
            return (ship.GoodsNum, ship.ExtraGoodsNum) = (goodsNum, extraGoodsNum);
        });
        // Taken after the purchase, so an equal balance later shows that the refused sale paid
        // nothing.
        var silver = Silver(client);

        Dock(client, AmberHarbour);
        Assert.Equal(TradeStatus.PriceTooLarge, client.StatusOf(new Up.SellGoods()));
        // One uncountable price refuses the whole quotation rather than dropping a city from the
        // list.
        Assert.Equal(TradeStatus.PriceTooLarge, client.StatusOf(new Up.SalesQuotation()));

        Assert.Equal(silver, Silver(client));
        Assert.Equal(goodsNum, As(client, role => role.Fleet(FleetType.Trade)[0].GoodsNum));
    }

    [Fact]
    public void A_sale_goes_ahead_when_the_experience_is_at_the_top_of_its_count()
    {
        // The console sets the experience as high as it counts; the sale's share of it stops there.
        Restart(options => options with { GameMaster = true });
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Dock(client, Lighthouse);
        client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = Salt });
        // One below the limit: a gain of more than one point would overflow if it were simply
        // added.
        client.Ask<Down.Gm>(new Up.Gm { Func = "reset_exp", Args = { $"{int.MaxValue - 1}" } });
        // The cargo is already paid for here, so the expected balance adds its cost of 480 as well
        // as the margin.
        var silver = Silver(client);

        Dock(client, AmberHarbour);
        var sold = client.Ask<Down.SellGoods>(new Up.SellGoods());
        // Forty sacks of salt bought at 12 (480) sell here at 22 (880): 400 of profit, 408 with the ship's charm, paid
        // back with what the cargo cost.
        Assert.Equal(silver + 480 + 408, Silver(client));
        // The answer and the stored profile both end at the limit, one above what the command set.
        Assert.Equal((int.MaxValue, int.MaxValue), (sold.HoldUpdate.TradeExp, As(client, role => role.Profile.Exp)));
    }

    [Fact]
    public void The_first_cargo_sold_ends_the_first_voyage_and_brings_its_title_once()
    {
        const int FirstVoyageTitle = 2;
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Assert.DoesNotContain(FirstVoyageTitle, client.Ask<Down.TitleUI>(new Up.TitleUI()).List);

        // Buying and a refused sale are no voyage yet.
        Dock(client, Lighthouse);
        client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = Salt });
        // Refused because the ship still lies in the port that sells the salt.
        Assert.Equal(TradeStatus.NothingSellsHere, client.StatusOf(new Up.SellGoods()));
        Assert.DoesNotContain(FirstVoyageTitle, client.Ask<Down.TitleUI>(new Up.TitleUI()).List);

        Dock(client, SilverPine);
        var sold = client.Ask<Down.SellGoods>(new Up.SellGoods());
        // The sale's own answer names the new title, so the client learns of it without asking for
        // the title list.
        Assert.Equal([FirstVoyageTitle], sold.HoldUpdate.TitleList);
        Assert.Contains(FirstVoyageTitle, client.Ask<Down.TitleUI>(new Up.TitleUI()).List);
        Assert.Equal(
            FirstVoyageTitle,
            client.Ask<Down.WearTitle>(new Up.WearTitle { TitleId = FirstVoyageTitle }).OnWear);

        Dock(client, Lighthouse);
        client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = Salt });
        Dock(client, SilverPine);
        // A second complete voyage reports no title, and the list below still holds it once.
        Assert.Empty(client.Ask<Down.SellGoods>(new Up.SellGoods()).HoldUpdate.TitleList);
        Assert.Single(client.Ask<Down.TitleUI>(new Up.TitleUI()).List, id => id == FirstVoyageTitle);
    }

    [Fact]
    public void A_city_does_not_buy_back_its_own_goods()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Dock(client, AmberHarbour);
        client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = 601 });

        Assert.Equal(TradeStatus.NothingSellsHere, client.StatusOf(new Up.SellGoods()));
        // Lighthouse is missing as well as the home city, so the quotation lists just the cities
        // that would buy this cargo.
        Assert.Equal(
            [SilverPine],
            client.Ask<Down.SalesQuotation>(new Up.SalesQuotation()).CityList.Select(c => c.CityId));
        // The purchase above filled the ship, yet the answer is NotSoldHere: what the city sells
        // is checked before the room in the holds.
        Assert.Equal(TradeStatus.NotSoldHere, client.StatusOf(new Up.PurchaseGoods { GoodsId = Salt }));
    }

    [Fact]
    public void Goods_are_unlocked_and_raised_with_their_cards_up_to_the_last_level()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Assert.Equal(HoldingsStatus.LacksItems, client.StatusOf(new Up.UnlockGoods { GoodsId = Pearl }));
        // Raising needs the goods unlocked first, and that is reported ahead of the missing cards.
        Assert.Equal(TradeStatus.GoodsLocked, client.StatusOf(new Up.UpgradeGoods { GoodsId = Pearl }));

        As(client, role =>
        {
            // Three pearl cards cover both the unlocking and the one raise; the last assertion
            // finds none left.
            role.Gain(Amount.Item(5105, 3));
            return 0;
        });
        // Still locked, but with the cards in the bag the status moves from 0 to 1.
        Assert.Equal(1, Market(client).Status);
        client.Ask<Down.UnlockGoods>(new Up.UnlockGoods { GoodsId = Pearl });
        Assert.Equal(TradeStatus.AlreadyUnlocked, client.StatusOf(new Up.UnlockGoods { GoodsId = Pearl }));
        Assert.Equal((Pearl, 3), (Market(client).GoodsId, Market(client).Status));

        client.Ask<Down.UpgradeGoods>(new Up.UpgradeGoods { GoodsId = Pearl });
        // Raising replaces the goods by the next id, 501 by 502, in the same place of the market's
        // list. Status 4 marks the last level, and later requests must use the new id.
        Assert.Equal((502, 4), (Market(client).GoodsId, Market(client).Status));
        Assert.Equal(TradeStatus.HighestLevel, client.StatusOf(new Up.UpgradeGoods { GoodsId = 502 }));
        Assert.Equal(0, As(client, role => role.Count(cfg.ItemTypeEnum.ITEM, 5105)));
    }

    /// <summary>
    /// Reads the pearl's place by index, not by id, so it still finds the goods after a raise has
    /// changed the id.
    /// </summary>
    private Down.GoodsInfo Market(RawClient client) =>
        client.Ask<Down.CityMarket>(new Up.CityMarket { CityId = Lighthouse }).GoodsList[1];
}
