using cfg;

namespace Lanfan.LocalServer;

/// <summary>A role's ships, and how they are seated in its two fleets.</summary>
public sealed class Harbour
{
    public const int SeatsInAFleet = 5;

    public List<OwnedShip> Ships { get; } = [];

    public ulong[] WarSeats { get; } = new ulong[SeatsInAFleet];

    public ulong[] TradeSeats { get; } = new ulong[SeatsInAFleet];

    /// <summary>The type of the fleet that the map shows.</summary>
    public int FleetAtSea { get; set; } = FleetType.Trade;

    /// <summary>Ids are never used twice.</summary>
    public ulong LastId { get; set; }

    /// <summary>The id of the ship on each seat of a fleet, or 0. Seat 1 has index 0.</summary>
    public ulong[] Seats(int fleetType) => fleetType == FleetType.War ? WarSeats : TradeSeats;

    /// <summary>The ship that a request names; it is refused if there is none.</summary>
    public OwnedShip Get(ulong id) => Ships.Find(ship => ship.Id == id) ?? throw new Refusal(Status.BadRequest);

    public OwnedShip Add(ShipMake blueprint)
    {
        Ships.Add(new OwnedShip { Id = ++LastId, ConfigId = blueprint.Id });
        return Ships[^1];
    }

    /// <summary>Takes a ship away, which frees its seat and puts its crew ashore.</summary>
    public void Remove(OwnedShip ship)
    {
        Ships.Remove(ship);
        WarSeats.AsSpan().Replace(ship.Id, 0ul);
        TradeSeats.AsSpan().Replace(ship.Id, 0ul);
    }
}
