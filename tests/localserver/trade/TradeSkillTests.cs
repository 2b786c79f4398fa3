/*
 * Checks what seated captains do to purchases, sales, order refreshes and sailing speed, by
 * comparing replies and the role's own state with sums worked out in the tests. Board gives the
 * role a captain and seats it, and has to come before the trade or voyage it is meant to
 * influence. BuyAndSell then makes one full round, and SecondTradeShip adds a ship for the cases
 * that turn on where a captain sits. Raises and cuts are in parts of 10,000, so 500 is 5 %. Skills
 * that fired come back in the reply's EffectActList, as groups of skill ids.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>Captains' trade skills: on a purchase, a sale, an order refresh and the fleet's speed at sea.</summary>
public sealed class TradeSkillTests : ServerTest
{
    private const int AmberHarbour = 101;
    private const int Lighthouse = 102;
    private const int Vineyard = 103;
    private const int SilverPine = 201;
    private const int Salt = 401;
    private const int Wine = 101;
    private const int RefreshToken = 5301;

    /// <summary>Raises the profit by 5 % on every sale; its third talent, 商路情报, favours rich orders.</summary>
    private const int Reckoner = 2001;

    /// <summary>满载: the fleet's ships take 5 % more than their holds.</summary>
    private const int Loader = 2002;

    /// <summary>巧舌如簧: the fleet buys 5 % cheaper.</summary>
    private const int Talker = 2003;

    /// <summary>Raises the profit by 3 % on half the sales.</summary>
    private const int Pedlar = 2004;

    /// <summary>识货: the fleet's wine earns 8 % more.</summary>
    private const int Taster = 2005;

    /// <summary>顺风: the trade fleet sails 5 % faster.</summary>
    private const int FairWind = 2006;

    /// <summary>殷勤: the fleet buys 3 % cheaper.</summary>
    private const int Courteous = 2008;

    /// <summary>
    /// The talent that the refresh test adds to the Reckoner's Gift list; skill 2001201 is then the
    /// one named when a rich order comes up.
    /// </summary>
    private const int RichOrders = 200106;

    /// <summary>
    /// The row of zeros is the control: nobody boards, so the margin rests on the ship and other
    /// additions alone and no skill is announced.
    /// </summary>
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

        // Read before the purchase, so the price paid and returned cancels out and the balance
        // rises by the margin alone.
        var silver = Silver(client);
        var sold = BuyAndSell(client);
        var sale = Assert.Single(sold.ShipList);
        Assert.Equal(raise, sale.EffectAddition);
        // Additions are summed before they are applied, not multiplied one after another. With a
        // ship addition of 200, a raise of 500 and nothing else, a base profit of 400 becomes 400
        // × 10,700 / 10,000 = 428. The integer division drops any fraction, as the server's margin
        // must too.
        var share = 10_000 + sale.ShipAddition + sale.OtherAddition + raise;
        Assert.Equal((long)(sale.BaseSalePrice - sale.BasePurchasePrice) * share / 10_000, sale.Margin);
        Assert.Equal(sold.TotalMargin, sale.Margin);
        Assert.Equal(silver + sale.Margin, Silver(client));

        if (skill == 0)
        {
            Assert.Empty(sold.EffectActList);
            return;
        }

        // One group for the one ship that sold: it names the ship, repeats the raise as DataNum
        // and lists the skill behind it.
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

        // ToList makes the twelve sales happen here and once. Left lazy, the loop and both
        // Contains checks would each trade anew and look at different results. If each sale has an
        // even chance, all twelve going the same way has odds of 2 in 4096.
        var sales = Enumerable.Range(0, 12).Select(_ => BuyAndSell(client)).ToList();
        foreach (var sold in sales)
        {
            var raise = Assert.Single(sold.ShipList).EffectAddition;
            // The raise and the announcement must agree on each sale: either 300 with one group,
            // or 0 with none.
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

        // The fleet is still docked where it bought the salt, and that city does not buy it back.
        // The cargo must still be aboard after the refusal.
        Assert.Equal(TradeStatus.NothingSellsHere, client.StatusOf(new Up.SellGoods()));
        Assert.True(As(client, role => role.Fleet(FleetType.Trade).Single().GoodsNum) > 0);
    }

    /// <summary>Captains seated on the first trade ship (0) or on a second one (1); the purchase fills the first.</summary>
    public static TheoryData<int[], int[], int, int, int[]> Purchases => new()
    {
        // captains aboard the first ship, aboard the second, price cut, extra share of the hold, skills announced
        { [], [], 0, 0, [] },
        { [Talker], [], 500, 0, [2003101] },
        { [], [Courteous], 300, 0, [2008101] },
        { [Talker], [Courteous], 800, 0, [2003101, 2008101] },
        { [], [Loader], 0, 500, [2002101] },
        { [Reckoner], [Taster], 0, 0, [] },
    };

    /// <summary>
    /// Captains work for the whole fleet: those on the second ship change what the first one buys,
    /// and cuts add up, 500 + 300 = 800. In the last row both captains have skills for sales only,
    /// so the purchase keeps its list price and names no skill.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_fleets_captains_lower_the_price_and_raise_the_hold_of_the_ship_that_buys(
        int[] first, int[] second, int cut, int extraShare, int[] skills)
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        // This also sets the silver balance, so it has to come before the balance is read below.
        var ships = SecondTradeShip(client);
        foreach (var captain in first)
            Board(client, captain, ships[0]);

        foreach (var captain in second)
            Board(client, captain, ships[1]);

        Dock(client, Lighthouse);
        var silver = Silver(client);
        var bought = client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = Salt });

        var load = bought.UpdateShipLoad;
        var listed = As(client, role => role.World.Tables.VxGoods.Get(Salt).Buyprice.Num);
        Assert.Equal(ships[0], load.ShipId);
        // The ordinary hold is filled to the brim, and units beyond it are counted apart in
        // ExtraGoodsNum. A hold of 40 with a share of 500 takes 40 × 500 / 10,000 = 2 more.
        Assert.Equal(load.MaxLoad, load.GoodsNum);
        Assert.Equal(load.MaxLoad * extraShare / 10_000, load.ExtraGoodsNum);
        var units = load.GoodsNum + load.ExtraGoodsNum;
        // Extra units are paid for like the others, and the price is rounded up once over the
        // whole load. 40 salt at 12 list 480; a cut of 300 makes 465.6, so 466 is paid. Dividing
        // by 10_000.0 keeps the fraction, which integer division would drop before Ceiling saw it.
        Assert.Equal(silver - (long)Math.Ceiling(listed * units * (10_000 - cut) / 10_000.0), Silver(client));
        // The order of ids matters: the skill from the first ship comes before the one from the
        // second.
        Assert.Equal(skills, bought.EffectActList.SelectMany(group => group.EffectSkillId).Select(fired => fired.SkillId));

        // A second purchase finds the first ship full, extra units and all, and fills the second.
        Assert.Equal(ships[1], client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = Salt }).UpdateShipLoad.ShipId);
    }

    [Fact]
    public void A_cargo_bought_cheaper_earns_the_saving_in_its_base_profit()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Board(client, Talker);
        var silver = Silver(client);

        var sold = BuyAndSell(client);
        var sale = Assert.Single(sold.ShipList);
        // What the cargo would have cost at list price, to be held against what was paid.
        var listed = As(client, role => role.World.Tables.VxGoods.Get(Salt).Buyprice.Num) * (long)sale.CargoNum;
        Assert.True(sale.BasePurchasePrice < listed, $"paid {sale.BasePurchasePrice} of {listed}");
        // The saving is reported on its own as well. For 40 salt it is 480 − 456 = 24.
        Assert.Equal(listed - sale.BasePurchasePrice, sale.EffectPurchasePrice);
        // The balance was read before the purchase, so this holds only if the base price is the
        // reduced one actually paid.
        Assert.Equal(silver + sale.Margin, Silver(client));
    }

    [Theory]
    [InlineData(Wine, Vineyard, 800)]
    [InlineData(Salt, Lighthouse, 0)]
    public void A_captain_who_knows_a_category_raises_the_profit_of_those_goods_only(int goods, int city, int raise)
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var ships = SecondTradeShip(client);
        // The Taster sits on the second ship while the first carries the cargo, so the raise must
        // reach across the fleet, and only for wine.
        Board(client, Taster, ships[1]);

        var sold = BuyAndSell(client, goods, city);
        var sale = Assert.Single(sold.ShipList);
        Assert.Equal(raise, sale.EffectAddition);
        // Skill ids sit one level down in their groups, so they are flattened before being
        // compared with the expected list.
        var skills = sold.EffectActList.SelectMany(group => group.EffectSkillId).Select(fired => fired.SkillId);
        Assert.Equal(raise > 0 ? [2005101] : [], skills);
    }

    [Fact]
    public void A_captain_of_fair_winds_speeds_the_trade_fleet_at_sea_and_the_client_is_told()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Assert.Equal(55, client.Ask<Down.SceneData>(new Up.SceneData()).MoveSpeed);

        Board(client, FairWind);
        // 5 % on 55 is 57.75, and the fraction is dropped. The client is told unasked, by exactly
        // one push.
        Assert.Equal([57], client.TakePushes<Down.SceneData>().Select(scene => scene.MoveSpeed));
        Assert.Equal(57, client.Ask<Down.SceneData>(new Up.SceneData()).MoveSpeed);

        // The war fleet sails at its own speed; a captain who leaves takes the wind with him.
        client.Ask<Down.SwitchReadyFleet>(new Up.SwitchReadyFleet { Fleet = FleetType.War });
        // Back to 55 although the captain is still seated, because the fleet now under way is the
        // other one.
        Assert.Equal(55, client.Ask<Down.SceneData>(new Up.SceneData()).MoveSpeed);
        client.Ask<Down.SwitchReadyFleet>(new Up.SwitchReadyFleet { Fleet = FleetType.Trade });
        Assert.Equal(57, client.Ask<Down.SceneData>(new Up.SceneData()).MoveSpeed);
        // Taking a captain off needs the ids of the role's own ship and captain, not the table id
        // that FairWind holds.
        var (ship, captain) = As(
            client, role => (role.Fleet(FleetType.Trade)[0].Id, role.Captains.Find(FairWind)!.CaptainId));
        client.Ask<Down.CaptainOffBoard>(new Up.CaptainOffBoard { ShipId = ship, CaptainId = captain });
        Assert.Equal(55, client.Ask<Down.SceneData>(new Up.SceneData()).MoveSpeed);
    }

    [Fact]
    public void A_course_sailed_when_the_speed_changes_goes_on_from_where_the_fleet_is()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        // The course runs 1000 along X, far more than the 448 sailed below, so the fleet does not
        // arrive before the last check.
        var (from, to) = As(client, role =>
        {
            var at = role.Position;
            return (at, at with { X = at.X + 1000 });
        });
        client.Ask<Down.SetShipRoute>(new Up.SetShipRoute
        {
            MapId = 1,
            Route = { new Up.Pos { X = from.X, Y = from.Y }, new Up.Pos { X = to.X, Y = to.Y } },
        });
        Clock.Advance(TimeSpan.FromSeconds(4));

        // Seating the captain changes the speed in mid-course. Four seconds at 55 have made 220,
        // and that distance must stand.
        Board(client, FairWind);
        var here = As(client, role => role.Position);
        Assert.Equal(from.X + 220, here.X, 1f);
        Clock.Advance(TimeSpan.FromSeconds(4));
        // The second stretch is 4 × 57 = 228, for 448 in all. Applying the new speed to the whole
        // voyage would give 8 × 57 = 456, which the tolerance of 1 rules out.
        Assert.Equal(from.X + 220 + 228, As(client, role => role.Position).X, 1f);
    }

    [Fact]
    public void A_captain_of_trade_news_is_named_when_a_rich_order_comes_up_on_a_refresh()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Board(client, Reckoner);
        As(client, role =>
        {
            role.Captains.Find(Reckoner)!.Gift.Add(new Down.IdNum { Id = RichOrders, Num = 1 });
            // One token for each of the 40 refreshes, as these requests do not offer money.
            role.Gain(Amount.Item(RefreshToken, 40));
            return 0;
        });

        // Each refresh is paired at once with the quality of the order it brought, looked up in
        // the tables by id. ToList keeps the three checks below from refreshing again.
        var refreshes = Enumerable.Range(0, 40)
            .Select(_ => client.Ask<Down.RefreshLattice>(new Up.RefreshLattice { LatticeId = SilverPine * 100 + 1 }))
            .Select(reply => (
                quality: As(client, role => role.World.Tables.VxIndent.Get(reply.LatticeList[0].IndentId).Quality),
                skills: reply.EffectActList.SelectMany(group => group.EffectSkillId).Select(e => e.SkillId).ToList()))
            .ToList();

        // An order of quality 4 or more counts as rich: the skill must be named for each of those
        // and for none below.
        Assert.All(refreshes, refresh => Assert.Equal(refresh.quality >= 4 ? [2001201] : [], refresh.skills));
        // Without both kinds among the 40, the check above would have tested only one of its two
        // sides.
        Assert.Contains(refreshes, refresh => refresh.quality >= 4);
        Assert.Contains(refreshes, refresh => refresh.quality < 4);
    }

    /// <summary>Seats a second ship of the first one's blueprint in the trade fleet; both ships' ids.</summary>
    private ulong[] SecondTradeShip(RawClient client) => As(client, role =>
    {
        // Single demands a fleet of exactly one ship, so this can be called only once for a role.
        var first = role.Fleet(FleetType.Trade).Single();
        var second = role.Harbour.Add(role.BlueprintOf(first));
        // Seats hold ship ids, with 0 for an empty one, and the new ship takes the first empty
        // seat. With no seat free, IndexOf gives −1 and the assignment throws.
        role.Harbour.TradeSeats[Array.IndexOf(role.Harbour.TradeSeats, 0ul)] = second.Id;
        // Enough silver that a purchase is limited by the hold and not by the purse, even when
        // both ships are filled.
        role.Purse.Balances[MoneyId.Silver] = 1_000_000;
        return new[] { first.Id, second.Id };
    });

    /// <summary>
    /// Buys in the given city and sells in Amber Harbour, so the goods must be on offer in the one
    /// and wanted in the other. The sale clears the hold and the next call docks in the first city
    /// again, which lets rounds be repeated. Only the sale's reply is returned.
    /// </summary>
    private Down.SellGoods BuyAndSell(RawClient client, int goods = Salt, int city = Lighthouse)
    {
        Dock(client, city);
        client.Ask<Down.PurchaseGoods>(new Up.PurchaseGoods { GoodsId = goods });
        Dock(client, AmberHarbour);
        return client.Ask<Down.SellGoods>(new Up.SellGoods());
    }

    /// <summary>
    /// Gives the role a trade captain and seats it on the trade fleet's ship, as the formation window does.
    /// </summary>
    private void Board(RawClient client, int configId, ulong shipId = 0)
    {
        // A shipId of 0 means the first ship of the trade fleet. The captain is added directly to
        // the role, but seated by a request, so that whatever follows from boarding, such as the
        // speed push, happens here too.
        var (ship, captain) = As(client, role =>
        {
            role.Captains.Add(role.World.Tables.VxCaptain.Get(configId), role.World.Tables);
            return (shipId > 0 ? shipId : role.Fleet(FleetType.Trade)[0].Id, role.Captains.Find(configId)!.CaptainId);
        });
        client.Ask<Down.CaptainOnBoard>(new Up.CaptainOnBoard { ShipId = ship, CaptainId = captain });
    }
}
