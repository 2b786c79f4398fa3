namespace Lanfan.LocalServer;

/// <summary>
/// Seats captains aboard a ship and puts them ashore. A ship takes as many as its blueprint has captain places, and
/// a captain only of its own type. The holdings report hands the client the ship anew.
/// </summary>
internal static class CrewCommands
{
    [Command]
    public static Down.CaptainOnBoard Board(Up.CaptainOnBoard request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var captain = role.Captains.Get(request.CaptainId);
        Refusal.If(ship.Crew.Contains(captain.CaptainId), GearStatus.CaptainElsewhere);
        Refusal.If(ShipOf(role, captain.CaptainId) is not null, GearStatus.CaptainElsewhere);
        Refusal.Unless(TypeOf(role, captain) == role.BlueprintOf(ship).Type, GearStatus.CaptainWrongType);
        Refusal.If(Aboard(ship).Count >= role.BlueprintOf(ship).Captains, GearStatus.CrewFull);
        Seat(ship, captain.CaptainId);
        return new() { ShipId = ship.Id };
    }

    [Command]
    public static Down.CaptainOffBoard Leave(Up.CaptainOffBoard request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        Refusal.Unless(request.CaptainId != 0 && ship.Crew.Contains(request.CaptainId), GearStatus.CaptainNotAboard);
        ship.Crew.Remove(request.CaptainId);
        return new() { ShipId = ship.Id };
    }

    /// <summary>A ship without anyone aboard answers "not done" rather than a refusal.</summary>
    [Command]
    public static Down.AllCaptainOffBoard LeaveAll(Up.AllCaptainOffBoard request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var done = Aboard(ship).Count > 0;
        ship.Crew.Clear();
        return new() { ShipId = ship.Id, Result = done ? 1 : 0 };
    }

    /// <summary>
    /// Mans the ship with the strongest captains of its type: those aboard stay if they are among the best; a free
    /// captain who is stronger takes the place of a weaker one, who goes ashore.
    /// </summary>
    [Command]
    public static Down.CaptainAutoOnBoard Fill(Up.CaptainAutoOnBoard request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var type = role.BlueprintOf(ship).Type;
        var room = role.BlueprintOf(ship).Captains;
        Refusal.If(room < 1, GearStatus.CrewFull);
        var best = role.Captains.All
            .Where(captain => TypeOf(role, captain) == type)
            .Where(captain => ship.Crew.Contains(captain.CaptainId) || ShipOf(role, captain.CaptainId) is null)
            .OrderByDescending(captain => role.Describe(captain).Power + role.Describe(captain).TradeAbility)
            .ThenByDescending(captain => captain.ConfigId)
            .Take(room)
            .Select(captain => captain.CaptainId)
            .ToList();
        Refusal.If(best.Count == 0, GearStatus.NoCaptainFree);

        var kept = Aboard(ship).Where(best.Contains).ToList();
        ship.Crew.Clear();
        ship.Crew.AddRange(kept);
        ship.Crew.AddRange(best.Where(id => !kept.Contains(id)));
        return new() { ShipId = ship.Id };
    }

    private static List<ulong> Aboard(OwnedShip ship) => [.. ship.Crew.Where(id => id != 0)];

    /// <summary>Takes the first empty place, so the others keep theirs.</summary>
    private static void Seat(OwnedShip ship, ulong captainId)
    {
        var empty = ship.Crew.IndexOf(0);
        if (empty >= 0)
            ship.Crew[empty] = captainId;
        else
            ship.Crew.Add(captainId);
    }

    private static OwnedShip? ShipOf(Role role, ulong captainId) =>
        role.Harbour.Ships.Find(ship => ship.Crew.Contains(captainId));

    private static int TypeOf(Role role, Down.CaptainDetail captain) =>
        role.World.Tables.VxCaptain.Get(captain.ConfigId).Type;
}
