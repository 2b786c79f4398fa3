namespace cfg;

/// <summary>
/// Which owned ships a build uses up when the player names none. It takes those a player gives up most easily: a ship
/// without captains before one with them, then one without cargo, then one that leads neither fleet, then one that is
/// not seated at all. The shipyard warns before a build that must take a ship with captains or cargo and the server
/// takes the same ships, so both read them, the seat that the new ship takes and the cargo that it keeps from here.
/// </summary>
public static class ShipCost
{
    private const int WarShip = 1;

    /// <summary>One owned ship as the choice sees it.</summary>
    /// <param name="Id">The ship's serial id.</param>
    /// <param name="ConfigId">Its blueprint.</param>
    /// <param name="Seat">Its seat in a fleet, from 1, or 0 when it is not seated.</param>
    /// <param name="Leads">It holds the first occupied seat of its fleet.</param>
    /// <param name="Captains">The captains on board.</param>
    /// <param name="GoodsId">The goods in its hold, or 0.</param>
    /// <param name="Cargo">How many units of them it carries, the extra units beyond its hold too.</param>
    public sealed record Candidate(
        ulong Id, int ConfigId, int Seat, bool Leads, int Captains, int GoodsId = 0, int Cargo = 0)
    {
        public bool Laden => GoodsId != 0 && Cargo > 0;
    }

    /// <summary>The blueprint that the build consumes, or 0 when it consumes no ships.</summary>
    public static int CostShipId(ShipMake blueprint) =>
        blueprint.Costship.Count > 0 && blueprint.Shipcost > 0 ? blueprint.Costship[0] : 0;

    /// <summary>
    /// The ship among those taken whose seat the new ship takes: the first seat that any of them held, so that a build
    /// which takes the leader leads in her place; null when none of them was seated.
    /// </summary>
    public static Candidate? SeatToTake(IEnumerable<Candidate> taken) =>
        taken.Where(ship => ship.Seat > 0).MinBy(ship => ship.Seat);

    /// <summary>
    /// The ships taken, in the order in which their captains board the new ship while it has slots: by the seats they
    /// held, first seat first and unseated ships last, so that the captains of the ship whose seat it takes come first.
    /// </summary>
    public static IEnumerable<Candidate> Boarding(IEnumerable<Candidate> taken) =>
        taken.OrderBy(ship => ship.Seat == 0).ThenBy(ship => ship.Seat);

    /// <summary>
    /// The ships that a build of the blueprint takes, in the order taken; fewer than <see cref="ShipMake.Shipcost"/>
    /// when the player lacks them, and none for a blueprint that consumes no ships. Equals keep the given order.
    /// </summary>
    public static IReadOnlyList<Candidate> Choose(ShipMake blueprint, IEnumerable<Candidate> owned)
    {
        var costId = CostShipId(blueprint);
        if (costId == 0)
            return [];

        return
        [
            .. owned.Where(ship => ship.ConfigId == costId)
                .OrderBy(ship => ship.Captains > 0)
                .ThenBy(ship => ship.Laden)
                .ThenBy(ship => ship.Leads)
                .ThenBy(ship => ship.Seat > 0)
                .ThenBy(ship => ship.Captains)
                .Take(blueprint.Shipcost),
        ];
    }

    /// <summary>
    /// The goods that the new ship takes over from the ships taken: those of the first laden ship in the order of
    /// <see cref="Boarding"/>, with the same goods of the others; 0 when none is laden or the new ship is a war ship,
    /// which carries no goods. A hold carries one kind of goods, so any other kind is lost with its ship.
    /// </summary>
    public static int CargoKept(ShipMake blueprint, IEnumerable<Candidate> taken) =>
        blueprint.Type == WarShip ? 0 : Boarding(taken).FirstOrDefault(ship => ship.Laden)?.GoodsId ?? 0;

    /// <summary>The laden ships among those taken whose cargo the new ship cannot take over.</summary>
    public static IEnumerable<Candidate> CargoLost(ShipMake blueprint, IReadOnlyCollection<Candidate> taken)
    {
        var kept = CargoKept(blueprint, taken);
        return taken.Where(ship => ship.Laden && ship.GoodsId != kept);
    }
}
