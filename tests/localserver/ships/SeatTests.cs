/*
 * Checks how ships are seated, withdrawn, filled in and reset, and which fleet may sail, by
 * comparing replies and refusal statuses with the expected seats. WithSecondShip sets up a role
 * directly in the server's state, and the tests then speak through the client. The steps of a test
 * share one session and must keep their order, since a request that succeeds leaves the seats on
 * which the next refusals depend.
 */
namespace Lanfan.LocalServer.Tests;

/// <summary>Seating ships in the two fleets and choosing the fleet that sails.</summary>
public sealed class SeatTests : ServerTest
{
    private const int WarShip = 1011;

    /// <summary>A role of level 3 with its first ship seated and a second one in the harbour.</summary>
    private (RawClient Client, ulong First, ulong Second) WithSecondShip()
    {
        var client = Connect();
        var (first, second) = As(client, role =>
        {
            // At this level seat 2 is open and seat 3 still locked, and both tests that use this
            // role rely on that.
            role.Profile.Level = 3;
            // Added straight to the harbour, the ship stays without a seat, so the tests can enrol
            // it themselves.
            var added = role.Harbour.Add(role.World.Tables.VxShipMake.Get(WarShip));
            return (role.Harbour.WarSeats[0], added.Id);
        });
        return (client, first, second);
    }

    [Fact]
    public void Seating_and_unseating_report_both_fleets_and_keep_the_last_ship()
    {
        var (client, first, second) = WithSecondShip();

        Assert.Equal(SeatStatus.SeatLocked, client.StatusOf(new Up.ShipEnroll { ShipId = second, Seat = 3 }));
        Assert.Equal(SeatStatus.SeatTaken, client.StatusOf(new Up.ShipEnroll { ShipId = second, Seat = 1 }));
        var seated = client.Ask<Down.ShipEnroll>(new Up.ShipEnroll { ShipId = second, Seat = 2 });
        // A holder of 0 marks an empty seat, and the refused requests above have changed nothing.
        Assert.Equal([first, second, 0, 0, 0], seated.BattleFleet.ShipList.Select(seat => seat.Holder));
        Assert.Equal([1, 2, 3, 4, 5], seated.TradeFleet.ShipList.Select(seat => seat.Seat));
        Assert.Equal(SeatStatus.AlreadySeated, client.StatusOf(new Up.ShipEnroll { ShipId = second, Seat = 2 }));

        Assert.Equal(SeatStatus.NotOnThatSeat, client.StatusOf(new Up.ShipWithdraw { ShipId = second, Seat = 1 }));
        var left = client.Ask<Down.ShipWithdraw>(new Up.ShipWithdraw { ShipId = first, Seat = 1 });
        // The ship on seat 2 does not move up when seat 1 empties. It is now the last of its
        // fleet, hence the refusal below.
        Assert.Equal([0, second, 0, 0, 0], left.BattleFleet.ShipList.Select(seat => seat.Holder));
        Assert.Equal(SeatStatus.LastShip, client.StatusOf(new Up.ShipWithdraw { ShipId = second, Seat = 2 }));
    }

    [Fact]
    public void Filling_puts_ships_on_open_seats_only_and_a_reset_sets_them_all()
    {
        var (client, first, second) = WithSecondShip();

        var filled = client.Ask<Down.ShipAutoEnroll>(new Up.ShipAutoEnroll { ShipType = 1 });
        Assert.Equal(2, filled.BattleFleet.ShipList.Count(seat => seat.Holder != 0));

        // Turns a list of ids into seats numbered from 1, with 0 for an empty seat: Reset(second,
        // first, 0, 0, 0) asks for second on seat 1 and first on seat 2.
        Up.ShipQuickReset Reset(params long[] ids) => new()
        {
            ShipType = 1,
            ShipList = { ids.Select((id, i) => new Up.Id32Num64 { Id = i + 1, Num = id }) },
        };

        var reset = client.Ask<Down.ShipQuickReset>(Reset((long)second, (long)first, 0, 0, 0));
        Assert.Equal([second, first, 0, 0, 0], reset.BattleFleet.ShipList.Select(seat => seat.Holder));
        // The resets from here on are refused, each for a different rule: no ship at all, a locked
        // seat, one ship twice, and a ship of the other fleet.
        Assert.Equal(SeatStatus.NoShipChosen, client.StatusOf(Reset(0, 0, 0, 0, 0)));
        Assert.Equal(SeatStatus.SeatLocked, client.StatusOf(Reset(0, 0, (long)first, 0, 0)));
        Assert.Equal(SeatStatus.AlreadySeated, client.StatusOf(Reset((long)first, (long)first, 0, 0, 0)));
        var tradeShip = As(client, role => role.Harbour.TradeSeats[0]);
        Assert.Equal(SeatStatus.WrongFleet, client.StatusOf(Reset((long)tradeShip, 0, 0, 0, 0)));
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.ShipAutoEnroll { ShipType = 0 }));
    }

    [Fact]
    public void The_fleet_at_sea_is_kept_and_an_empty_fleet_cannot_sail()
    {
        var client = Connect();
        Assert.Equal(1, client.Ask<Down.SwitchReadyFleet>(new Up.SwitchReadyFleet { Fleet = 1 }).Fleet);
        Assert.Equal(1, client.Ask<Down.PlayGame>(new Up.PlayGame()).ReadyFleet);
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.SwitchReadyFleet { Fleet = 0 }));

        // Empties the seats in the server's state, because a withdrawal of the last ship is
        // refused, as the first test shows for the battle fleet.
        As(client, role => { Array.Clear(role.Harbour.TradeSeats); return 0; });
        Assert.Equal(SeatStatus.EmptyFleet, client.StatusOf(new Up.SwitchReadyFleet { Fleet = 2 }));
    }
}
