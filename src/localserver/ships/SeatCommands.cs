using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// Seats and unseats ships in the two fleets, and chooses the fleet that sails on the map. Every reply carries both
/// fleets with all their seats; the holdings report fills them in.
/// </summary>
internal static class SeatCommands
{
    [Command]
    public static Down.ShipEnroll Enroll(Up.ShipEnroll request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var type = role.BlueprintOf(ship).Type;
        var seats = role.Harbour.Seats(type);
        var index = SeatIndex(request.Seat);
        Refusal.If(seats.Contains(ship.Id), SeatStatus.AlreadySeated);
        Refusal.Unless(role.IsSeatOpen(type, request.Seat), SeatStatus.SeatLocked);
        Refusal.If(seats[index] != 0, SeatStatus.SeatTaken);
        seats[index] = ship.Id;
        return new();
    }

    [Command]
    public static Down.ShipWithdraw Withdraw(Up.ShipWithdraw request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var seats = role.Harbour.Seats(role.BlueprintOf(ship).Type);
        var index = SeatIndex(request.Seat);
        Refusal.Unless(seats[index] == ship.Id, SeatStatus.NotOnThatSeat);
        Refusal.If(seats.Count(id => id != 0) == 1, SeatStatus.LastShip);
        seats[index] = 0;
        return new();
    }

    /// <summary>Puts the strongest ships of the fleet's type on its open seats, the strongest on the first.</summary>
    [Command]
    public static Down.ShipAutoEnroll Fill(Up.ShipAutoEnroll request, Role role)
    {
        var type = FleetOf(request.ShipType);
        var seats = role.Harbour.Seats(type);
        var open = Enumerable.Range(1, Harbour.SeatsInAFleet).Where(seat => role.IsSeatOpen(type, seat)).ToList();
        var best = role.Harbour.Ships.Where(ship => role.BlueprintOf(ship).Type == type)
            .OrderByDescending(ship => role.BlueprintOf(ship).Grade)
            .ThenByDescending(ship => Strength(role, ship, type))
            .ThenByDescending(ship => Attribute(role, ship, AttrType.Movespeed))
            .ThenByDescending(ship => role.BlueprintOf(ship).Id)
            .Take(open.Count)
            .ToList();
        Refusal.If(best.Count == 0, SeatStatus.NoShipChosen);
        Array.Clear(seats);
        foreach (var (seat, ship) in open.Zip(best))
            seats[seat - 1] = ship.Id;

        return new();
    }

    /// <summary>Sets every seat of a fleet at once. A seat that the request leaves out is emptied.</summary>
    [Command]
    public static Down.ShipQuickReset Reset(Up.ShipQuickReset request, Role role)
    {
        var type = FleetOf(request.ShipType);
        var wanted = new ulong[Harbour.SeatsInAFleet];
        foreach (var entry in request.ShipList)
        {
            var index = SeatIndex(entry.Id);
            Refusal.If(wanted[index] != 0, Status.BadRequest);
            if (entry.Num == 0)
                continue;

            var ship = role.Harbour.Get((ulong)entry.Num);
            Refusal.Unless(role.BlueprintOf(ship).Type == type, SeatStatus.WrongFleet);
            Refusal.If(wanted.Contains(ship.Id), SeatStatus.AlreadySeated);
            Refusal.Unless(role.IsSeatOpen(type, entry.Id), SeatStatus.SeatLocked);
            wanted[index] = ship.Id;
        }

        Refusal.If(wanted.All(id => id == 0), SeatStatus.NoShipChosen);
        wanted.CopyTo(role.Harbour.Seats(type));
        return new();
    }

    /// <summary>Chooses the fleet that the map shows; one without a ship cannot sail.</summary>
    [Command]
    public static Down.SwitchReadyFleet Switch(Up.SwitchReadyFleet request, Role role)
    {
        var type = FleetOf(request.Fleet);
        Refusal.If(role.Harbour.Seats(type).All(id => id == 0), SeatStatus.EmptyFleet);
        role.Harbour.FleetAtSea = type;
        return new() { Fleet = type };
    }

    private static int FleetOf(int type) =>
        type is FleetType.War or FleetType.Trade ? type : throw new Refusal(Status.BadRequest);

    private static int SeatIndex(int seat) =>
        seat is >= 1 and <= Harbour.SeatsInAFleet ? seat - 1 : throw new Refusal(Status.BadRequest);

    /// <summary>War ships by their power, trade ships by their load, as the client lists them.</summary>
    private static long Strength(Role role, OwnedShip ship, int type) =>
        type == FleetType.War ? (long)role.Describe(ship).Power : Attribute(role, ship, AttrType.Load);

    private static long Attribute(Role role, OwnedShip ship, int id) =>
        role.Describe(ship).AttrList.FirstOrDefault(attr => attr.Id == id)?.Num ?? 0;
}
