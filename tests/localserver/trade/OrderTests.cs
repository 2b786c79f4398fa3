/*
 * Drives the order boards through a client connected to the local server: each test connects,
 * enters the game with PlayGame, sends requests and checks the typed reply or the refusal status.
 * As reaches past the protocol into the server's role object, to plant a state or to read one that
 * a reply does not carry. The order of calls matters, since goods are bought in one city, carried
 * to another by Dock and sold there, and balances are read just before the step they measure.
 * Refresh and Purse wrap the slot refresh and the reading of both currencies.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>The order boards: their slots, refreshes and daily counters, and the orders that sales fill.</summary>
public sealed class OrderTests : ServerTest
{
    private const int AmberHarbour = 101;
    private const int Lighthouse = 102;
    private const int SilverPine = 201;
    private const int Salt = 401;
    private const int Stockfish = 1801;
    private const int SaltOrder = 4011;
    private const int SundriesOrder = 4012;
    private const int OrangeOrder = 4014;
    /// <summary>
    /// A slot's id is its city's id times 100 plus its place on the board from 1, so city 201 has
    /// 20101 first and 20103 third.
    /// </summary>
    private const int FirstSlot = 20101;
    private const int LockedSlot = 20103;
    private const int RefreshToken = 5301;

    [Fact]
    public void A_board_has_its_first_orders_and_locks_slots_until_their_conditions_are_met()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var slots = client.Ask<Down.CityLattice>(new Up.CityLattice { CityId = SilverPine }).LatticeList;

        // The two open slots start with fixed orders, so their ids can be named here; a locked
        // slot has status 0 and no order.
        Assert.Equal(
            [(1, SaltOrder), (1, SundriesOrder), (0, 0), (0, 0)],
            slots.Select(slot => (slot.Status, slot.IndentId)));
        // UnlockStatus has one entry per condition, 0 until it is met: the third slot waits for
        // one condition, the fourth for two.
        Assert.Equal([0], slots[2].UnlockStatus);
        Assert.Equal([0, 0], slots[3].UnlockStatus);

        // Salt serves both open orders, and each goods names the orders of the board that take it.
        var salt = slots[0].GoodsList.Single();
        Assert.Equal((Salt, 2), (salt.GoodsId, salt.Status));
        Assert.Equal([SaltOrder, SundriesOrder], salt.IndentIdList);
        Assert.True(salt.ActualProfit > 0);
        Assert.Equal(3, slots[1].GoodsList.Count);

        // The lock is checked even when the request offers money.
        Assert.Equal(
            OrderStatus.SlotLocked,
            client.StatusOf(new Up.RefreshLattice { LatticeId = LockedSlot, MoneySubs = 1 }));
        Assert.Equal(OrderStatus.NoBoardHere, client.StatusOf(new Up.CityLattice { CityId = Lighthouse }));

        As(client, role =>
        {
            // Level 3 meets the third slot's single condition. The experience is written straight
            // to the role, so the next CityLattice has to notice it, open the slot and put an
            // order in it.
            role.SetExp(role.World.ExpForLevel(3));
            return 0;
        });
        slots = client.Ask<Down.CityLattice>(new Up.CityLattice { CityId = SilverPine }).LatticeList;
        Assert.Equal(1, slots[2].Status);
        Assert.True(slots[2].IndentId > 0);
        Assert.Equal([1], slots[2].UnlockStatus);

        // An order that the tables no longer have makes way for one that they do.
        As(client, role => role.BoardOf(SilverPine).Slots[0].IndentId = 999_999);
        // The id 999_999 planted above stands for no order. Asking for the board again is enough
        // to have it replaced, and the first slot gets the order it started with.
        Assert.Equal(
            SaltOrder,
            client.Ask<Down.CityLattice>(new Up.CityLattice { CityId = SilverPine }).LatticeList[0].IndentId);
    }

    [Fact]
    public void Refreshes_are_free_then_by_token_then_for_money_until_none_are_left_and_come_back_the_next_day()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        client.Ask<Down.CityLattice>(new Up.CityLattice { CityId = SilverPine });
        // Read before any refresh, so that the three free ones can be shown to leave both
        // currencies alone.
        var (silver, gold) = Purse(client);

        var shown = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            var free = Refresh(client);
            Assert.Equal(i + 1, free.FreeRefreshNum);
            shown.Add(free.IndentId);
        }

        Assert.Equal((silver, gold), Purse(client));
        // The sundries order stands in the second slot all this while, so it must not come up in
        // the first one as well.
        Assert.DoesNotContain(SundriesOrder, shown);

        // The token is given only now that the free refreshes are used up. The next refresh then
        // spends it before any money, although the request offers money: the paid counter stays at
        // 0 and the token is gone.
        As(client, role =>
        {
            role.Gain(Amount.Item(RefreshToken));
            return 0;
        });
        Assert.Equal(0, Refresh(client).MoneyRefreshNum);
        Assert.Equal(0, As(client, role => role.Count(ItemTypeEnum.ITEM, RefreshToken)));

        // Paid refreshes: the first for silver, the next two for gold; a short currency is refused unless exchanged.
        Assert.Equal(1, Refresh(client).MoneyRefreshNum);
        Assert.Equal((silver - 2000, gold), Purse(client));
        // 10 gold is less than the second paid refresh costs. The refusal must not use up a paid
        // refresh either, as the next accepted one still counts as number 2.
        As(client, role => role.Purse.Balances[MoneyId.Gold] = 10);
        Assert.Equal(
            HoldingsStatus.LacksGold,
            client.StatusOf(new Up.RefreshLattice { LatticeId = FirstSlot, MoneySubs = 1 }));
        As(client, role => role.Purse.Balances[MoneyId.Gold] = 100);
        Assert.Equal(2, Refresh(client).MoneyRefreshNum);
        Assert.Equal(3, Refresh(client).MoneyRefreshNum);
        // The two refreshes for gold cost 60 together, which takes the balance from 100 to 40.
        Assert.Equal(40, Purse(client).gold);
        Assert.Equal(
            OrderStatus.NoRefreshLeft,
            client.StatusOf(new Up.RefreshLattice { LatticeId = FirstSlot, MoneySubs = 1 }));

        // A day later the same request is served free again: the free counter reads 1, not 4, and
        // the paid one is back at 0.
        Clock.Advance(TimeSpan.FromDays(1));
        var fresh = Refresh(client);
        Assert.Equal((1, 0), (fresh.FreeRefreshNum, fresh.MoneyRefreshNum));
    }

    [Fact]
    public void
        A_sale_raises_the_profit_of_the_goods_that_orders_take_and_fills_them_with_rewards_while_the_day_has_some()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Dock(client, Lighthouse);
        client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = Salt });
        var market = client.Ask<Down.CityMarket>(new Up.CityMarket { CityId = Lighthouse });
        // The market of the city where salt is bought already names the orders that take it in
        // Silver Pine, though Lighthouse has no board itself.
        Assert.Equal([SaltOrder, SundriesOrder], market.GoodsList.Single(goods => goods.GoodsId == Salt).IndentIdList);

        Dock(client, SilverPine);
        // Rewards are checked as differences, so both counts are taken after docking and right
        // before the sale.
        var deeds = Count(client, 5201);
        var papers = As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.FightCard));
        var sold = client.Ask<Down.SellGoods>(new Up.SellGoods());
        var ship = Assert.Single(sold.ShipList);
        // 40 salt, bought for 12 and sold for 22, are sold to the two orders that take them (+10 % and +15 %), far
        // from their sea (+30 %), by the first ship (+2 %): 400 × 1.57 = 628 silver.
        Assert.Equal(
            (400, 200, 2500, 3000, 628L, 628L),
            (ship.BaseSalePrice - ship.BasePurchasePrice, ship.ShipAddition, ship.IndentAddition, ship.OtherAddition,
                ship.Margin, sold.TotalMargin));

        Assert.Equal(
            [(FirstSlot, SaltOrder, 1), (20102, SundriesOrder, 1)],
            sold.LatticeUpdate.Select(fin => (fin.LatticeId, fin.IndentId, fin.RewardsNum)));
        // The first order takes salt alone and names it; the second takes three goods and gives 0
        // instead.
        Assert.Equal(Salt, sold.LatticeUpdate[0].GoodsRealId);
        Assert.Equal(0, sold.LatticeUpdate[1].GoodsRealId);
        Assert.All(sold.LatticeUpdate, fin => Assert.NotEqual(fin.IndentId, fin.NextIndentId));
        // Each of the two filled orders brings one item 5201, and together they bring three fight
        // cards.
        Assert.Equal(deeds + 2, Count(client, 5201));
        Assert.Equal(papers + 1 + 2, As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.FightCard)));

        var slots = client.Ask<Down.CityLattice>(new Up.CityLattice { CityId = SilverPine }).LatticeList;
        // The board agrees with the sale's reply: the orders announced as next are in place and
        // start from no progress.
        Assert.Equal([0L, 0L], slots.Take(2).Select(slot => slot.IndentProgress));
        Assert.Equal(sold.LatticeUpdate.Select(fin => fin.NextIndentId), slots.Take(2).Select(slot => slot.IndentId));

        // Once a slot has paid its rewards for the day, its orders are filled without them.
        As(client, role =>
        {
            var board = role.BoardOf(SilverPine);
            // A count of 3 is the slot's limit for the day. The second slot gets the orange order,
            // so that it adds no rewards of its own to the counts compared below.
            board.Slots[0].Rewarded = 3;
            board.Slots[0].IndentId = SaltOrder;
            board.Slots[1].IndentId = OrangeOrder;
            return 0;
        });
        Dock(client, Lighthouse);
        client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = Salt });
        Dock(client, SilverPine);
        deeds = Count(client, 5201);
        papers = As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.FightCard));
        var again = client.Ask<Down.SellGoods>(new Up.SellGoods());
        // The salt order is still filled and reported, but the count stays at 3 instead of rising
        // to 4, and neither reward is paid.
        Assert.Equal(3, again.LatticeUpdate.Single(fin => fin.LatticeId == FirstSlot).RewardsNum);
        Assert.Equal(deeds, Count(client, 5201));
        Assert.Equal(papers, As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.FightCard)));
    }

    [Fact]
    public void A_sales_bonuses_are_added_before_the_profit_is_rounded_once()
    {
        // 40 stockfish, bought for 22 and sold for 36, are sold in 琥珀港 to its two orders that take them (+8 % and
        // +15 %), far from their sea (+30 %), by the first ship (+2 %): 560 × 1.55 = 868 silver, not 739 + 128.
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Dock(client, SilverPine);
        client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = Stockfish });
        client.Ask<Down.CityLattice>(new Up.CityLattice { CityId = AmberHarbour });
        As(client, role =>
        {
            // Planting both orders fixes the order bonus at 8 % + 15 %, whatever the board had
            // drawn.
            var board = role.BoardOf(AmberHarbour);
            (board.Slots[0].IndentId, board.Slots[1].IndentId) = (3011, 3012);
            return 0;
        });
        Dock(client, AmberHarbour);
        // Read after the purchase, so the sale must return the 880 paid for the cargo as well as
        // the 868 of profit.
        var silver = Purse(client).silver;
        // Experience is cut to a whole number once: 868 / 10 gives 86, while cutting the two parts
        // apart would give 73 + 12 = 85. The reply's TradeExp is the new total and not the gain.
        var exp = As(client, role => role.Profile.Exp);

        var sold = client.Ask<Down.SellGoods>(new Up.SellGoods());
        var ship = Assert.Single(sold.ShipList);
        // Cutting the parts apart would turn 560 × 1.32 = 739.2 and 560 × 0.23 = 128.8 into 739 +
        // 128 = 867, one silver short of the single rounding.
        Assert.Equal(
            (560, 200, 2300, 3000, 868L, 868L),
            (ship.BaseSalePrice - ship.BasePurchasePrice, ship.ShipAddition, ship.IndentAddition, ship.OtherAddition,
                ship.Margin, sold.TotalMargin));
        Assert.Equal(silver + ship.BasePurchasePrice + 868, Purse(client).silver);

        // A tenth of the whole profit is trade experience: 86, not 73 for the 739 without the orders and 12 for the rest.
        Assert.Equal((exp + 86, exp + 86), (As(client, role => role.Profile.Exp), sold.HoldUpdate.TradeExp));
    }

    [Fact]
    public void Goods_that_no_order_of_the_city_takes_earn_no_order_bonus()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Dock(client, Lighthouse);
        client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = Salt });
        // Amber Harbour buys salt but has no order for it here, so the sale goes through with no
        // order bonus and no slot is reported as filled.
        Dock(client, AmberHarbour);
        var sold = client.Ask<Down.SellGoods>(new Up.SellGoods());
        Assert.Equal(0, Assert.Single(sold.ShipList).IndentAddition);
        Assert.Empty(sold.LatticeUpdate);
    }

    /// <summary>
    /// Sends MoneySubs = 1 each time; free refreshes and tokens are still used first, so one helper
    /// serves all three kinds. Single fails if the reply leaves the slot out or lists it twice.
    /// </summary>
    private static Down.LatticeInfo Refresh(RawClient client) => client
        .Ask<Down.RefreshLattice>(new Up.RefreshLattice { LatticeId = FirstSlot, MoneySubs = 1 })
        .LatticeList.Single(slot => slot.LatticeId == FirstSlot);

    /// <summary>
    /// Reads both balances in one visit to the role, as a pair that can be compared in a single
    /// assertion.
    /// </summary>
    private (long silver, long gold) Purse(RawClient client) => As(client, role =>
        (role.Count(ItemTypeEnum.COIN, MoneyId.Silver), role.Count(ItemTypeEnum.COIN, MoneyId.Gold)));
}
