/*
 * Checks how gains, costs and refusals reach the client, as replies, pushes or snapshots. The
 * nested Bargains class is handed to the base class, and its two commands answer the ItemCompose
 * and BuildShip requests here, so those requests don't craft or build in these tests. Some tests
 * change the role directly on the server to see what is pushed, others send a request to see what
 * its reply carries.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>Gains and costs, and how a client learns of them.</summary>
public sealed class HoldingsTests() : ServerTest(typeof(Bargains))
{
    private const int FirstWarShip = 1011;

    [Fact]
    public void A_new_role_enters_with_crewed_fleets_and_gets_the_same_snapshot_after_a_restart()
    {
        var client = Connect();
        var first = client.Ask<Down.PlayGame>(new Up.PlayGame());

        // The timestamp is in nanoseconds but carries whole seconds only.
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds() * 1_000_000_000, first.ServerInfo.ServerTimestamp);
        Assert.NotEqual(client.RoleId, first.PlayerInfo.Roleid);
        var warShip = first.ShipList.Single(ship => ship.ConfigId == FirstWarShip);
        var captain = Assert.Single(first.CaptainList);
        // Five seats, of which the first holds the war ship; 0 marks an empty one.
        Assert.Equal([warShip.ShipId, 0, 0, 0, 0], first.BattleFleet.ShipList.Select(seat => seat.Holder));
        Assert.Equal(warShip.ShipId, captain.ShipId);
        var bareAttack = Server.Run(world => world.Tables.VxShipMake.Get(FirstWarShip).Atk);
        Assert.True(warShip.AttrList.Single(attr => attr.Id == AttrType.Atk).Num > bareAttack);

        Restart();
        // The second entry is no longer the first login. Everything else in the snapshot must
        // match, the timestamp included.
        first.FirstLogin = 0;
        Assert.Equal(first, Connect(client.RoleId).Ask<Down.PlayGame>(new Up.PlayGame { ReConStayCity = 1 }));
    }

    /// <summary>
    /// One gold stands in for 100 silver, and a diamond for a gold once the gold is gone. For 500,
    /// the missing 400 takes 2 gold and 2 diamonds. For 801, the missing 701 needs 8 coins and only
    /// 7 are there, so nothing is taken. For 101, one gold is changed and 99 silver is left over.
    /// </summary>
    [Theory]
    [InlineData(100, false, Status.Ok, 0, 2, 5)]
    [InlineData(101, false, HoldingsStatus.LacksSilver, 100, 2, 5)]
    [InlineData(101, true, Status.Ok, 99, 1, 5)]
    [InlineData(500, true, Status.Ok, 0, 0, 3)]
    [InlineData(801, true, HoldingsStatus.LacksDiamonds, 100, 2, 5)]
    [InlineData(-1, false, Status.BadRequest, 100, 2, 5)]
    public void A_price_is_paid_or_exchanged_for_or_else_undoes_the_whole_command(
        int price, bool exchange, ushort status, long silver, long gold, long diamonds)
    {
        var client = Connect();
        As(client, role => (role.Purse.Balances[1], role.Purse.Balances[2], role.Purse.Balances[3]) = (100, 2, 5));

        // The borrowed command reads Num as the price and a ConfigId of 1 as leave to exchange.
        Assert.Equal(status, client.StatusOf(new Up.ItemCompose { Num = price, ConfigId = exchange ? 1 : 0 }));

        var after = client.Ask<Down.PlayGame>(new Up.PlayGame());
        Assert.Equal((silver, gold, diamonds), (after.Currency.Silver, after.Currency.Gold, after.Currency.Diamond));
        // The point of experience is given before the price is charged, so finding 0 after a
        // refusal proves that the gain was undone too.
        Assert.Equal(status == Status.Ok ? 1 : 0, after.Exp);
    }

    [Fact]
    public void Every_update_carries_all_balances_and_the_level_whether_it_is_a_reply_or_a_push()
    {
        var client = Connect();
        var start = client.Ask<Down.PlayGame>(new Up.PlayGame());
        var exp = As(client, role =>
        {
            role.Gain(Amount.Exp(role.World.ExpForLevel(3)), new Amount(ItemTypeEnum.TITLE, 1, 1));
            return role.Profile.Exp;
        });

        // With no price set, this costs nothing and adds one point of experience.
        var reply = client.Ask<Down.ItemCompose>(new Up.ItemCompose()).HoldUpdate;

        // A single push, for the gain made on the server. What the command changed travels in its
        // reply alone, and the title, already told, isn't repeated there.
        var push = Assert.Single(client.TakePushes<Down.HoldUpdate>());
        Assert.Equal(new() { Currency = start.Currency, TradeLevel = 3, TradeExp = exp, TitleList = { 1 } }, push);
        Assert.Equal(new() { Currency = start.Currency, TradeLevel = 3, TradeExp = exp + 1 }, reply);
    }

    [Fact]
    public void Items_stack_and_the_entry_goes_with_its_last_piece()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        // An item whose Max is 1 wouldn't do here, since the test needs several pieces in one
        // entry.
        var id = Server.Run(world => world.Tables.VxItem.DataList.First(item => item.Max != 1).Id);

        Server.Run(world => world.FindRole(client.RoleId)!.Gain(Amount.Item(id, 2), Amount.Item(id, 3)));
        // Either 3 could be paid from the 5 held, but not both together. The payment must be
        // refused as a whole, or the next one would fall short of its 1 + 4.
        Assert.Throws<Refusal>(() => Pay(3, 3));
        Pay(1, 4);

        client.Ask<Down.HeartBeat>(new Up.HeartBeat());
        var entries = client.TakePushes<Down.HoldUpdate>().Select(update => Assert.Single(update.UpdateItem));
        // Both gains merge into one entry of 5, and the refused payment sends nothing. A count of
        // 0 tells the client that the entry is gone.
        Assert.Equal([(1ul, 5L), (1ul, 0L)], entries.Select(entry => (entry.Id, entry.Count)));

        void Pay(params int[] counts) =>
            Server.Run(world => world.FindRole(client.RoleId)!.Pay(counts.Select(count => Amount.Item(id, count))));
    }

    [Fact]
    public void A_reply_lists_the_ships_that_have_changed_and_those_that_are_gone()
    {
        var client = Connect();
        var before = client.Ask<Down.PlayGame>(new Up.PlayGame()).ShipList;

        var ships = client.Ask<Down.BuildShip>(new Up.BuildShip());

        // The new ship comes with a count of 1 and the removed one with 0. Since the removed ship
        // held the only seat and the only captain, the fleet is now empty and the captain ashore.
        Assert.Equal([(3ul, 1), (before[0].ShipId, 0)], ships.UpdateShipList.Select(ship => (ship.ShipId, ship.Count)));
        Assert.All(ships.BattleFleet.ShipList, seat => Assert.Equal(0ul, seat.Holder));
        Assert.Equal(0ul, Assert.Single(ships.UpdateCaptainList).ShipId);
    }

    [Fact]
    public void A_ledger_begun_mid_transaction_starts_from_the_holdings_of_that_moment()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var item = Server.Run(world => world.Tables.VxItem.DataList.First(row => row.Max != 1).Id);

        var (atStart, before, update, untouched) = As(client, role =>
        {
            // Changed before the ledger begins, so already known to it.
            role.Gain(Amount.Coin(MoneyId.Silver, 7), Amount.Item(item, 2));
            var ledger = Ledger.Restart(role);
            var atStart = new Statement(role);
            // Asked before the next change, since the answer would be different after it.
            var untouched = !ledger.HasChanged();

            role.Gain(Amount.Coin(MoneyId.Gold, 3), Amount.Item(item, 1));
            role.Harbour.Remove(role.Harbour.Ships[0]);
            // Before is read after the changes, so its match with the opening statement shows that
            // the ledger kept its starting point.
            return (atStart, ledger.Before, ledger.UpdateTo(new Statement(role)), untouched);
        });

        Assert.True(untouched);
        Assert.Equal(atStart.Currency, before.Currency);
        Assert.Equal(atStart.Items, before.Items);
        Assert.Equal(atStart.Ships, before.Ships);
        Assert.Equal(atStart.Captains, before.Captains);
        Assert.Equal(atStart.Currency.Gold + 3, update.Currency.Gold);
        // The update carries the new total, 2 + 1 = 3, and not the one piece gained.
        Assert.Equal(3, Assert.Single(update.UpdateItem).Count);
    }

    [Fact]
    public void Only_a_game_master_may_give_and_only_what_exists()
    {
        // The arguments are pairs of a money id and an amount: 70 of money 3 and 5 of money 10.
        var grant = new Up.Gm { Func = "money", Args = { "3", "70", "10", "5" } };
        Assert.Equal(GmStatus.NotAGameMaster, Connect().StatusOf(grant));

        Restart(options => options with { GameMaster = true });
        var client = Connect();
        Assert.Equal(GmStatus.UnknownCommand, client.StatusOf(new Up.Gm { Func = "fly" }));
        Assert.Equal(GmStatus.BadArguments, client.StatusOf(new Up.Gm { Func = "money", Args = { "1", "lots" } }));
        // Money 11 is refused, and the valid pair before it must not count either: the diamonds
        // below come to 70, not 71.
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.Gm { Func = "money", Args = { "3", "1", "11", "1" } }));

        var currency = client.Ask<Down.Gm>(grant).HoldUpdate.Currency;
        Assert.Equal((70, 5), (currency.Diamond, currency.Fame));
    }

    /// <summary>Borrows two commands for bargains of the test's own.</summary>
    private static class Bargains
    {
        /// <summary>Gives a point of experience first, and then charges silver for it.</summary>
        [Command]
        public static void Sell(Up.ItemCompose request, Role role)
        {
            // Gain first, so that a refused payment has something to undo.
            role.Gain(Amount.Exp(1));
            role.Pay(Amount.Coin(MoneyId.Silver, request.Num), exchange: request.ConfigId == 1);
        }

        [Command]
        public static void SwapShip(Up.BuildShip request, Role role)
        {
            // The old ship goes before the new one comes, so index 0 is sure to be a ship the role
            // already had.
            role.Harbour.Remove(role.Harbour.Ships[0]);
            role.Gain(new Amount(ItemTypeEnum.SHIP, FirstWarShip, 1));
        }
    }
}
