/*
 * Wearing is recorded on the item itself: a bag item whose ShipId is 0 is loose, and any other
 * value names the ship that carries it. The single-piece commands look up the ship, pass the
 * pieces through Loose or Worn, and write ShipId only after those checks, so a refused request
 * leaves the pieces as they were. Wear and Switch can then pass the new piece to WearSuit, which
 * brings along its suit. AutoWear instead chooses afresh for each kind of place on the blueprint.
 */
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// Puts equipment on a ship, swaps it and takes it off. A piece goes into a place of its own kind, of which the ship's
/// blueprint has a number; the holdings report hands the client the ship and the pieces that changed.
/// </summary>
internal static class EquipCommands
{
    /// <summary>
    /// The value of a request's Sync field that asks for the rest of the suit as well; with any
    /// other value only the named piece moves.
    /// </summary>
    private const int Sync = 1;

    [Command]
    public static Down.EquipWear Wear(Up.EquipWear request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var piece = Loose(role, request.ItemId);
        // With two places of the kind and two pieces worn this yields 0 and refuses; a worn piece
        // is not pushed out here, which is what Switch does.
        Refusal.If(FreePlaces(role, ship, Gear.RowOf(role, piece).Kind) < 1, GearStatus.NoPlaceForKind);
        piece.ShipId = ship.Id;
        if (request.Sync == Sync)
            WearSuit(role, ship, piece, replace: false);

        return new() { ShipId = ship.Id };
    }

    [Command]
    public static Down.EquipSwitch Switch(Up.EquipSwitch request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var old = Worn(role, ship, request.OldItemId);
        var piece = Loose(role, request.NewItemId);
        // Equal kinds mean one place is vacated and one filled, so no count of free places is
        // needed.
        Refusal.Unless(Gear.RowOf(role, piece).Kind == Gear.RowOf(role, old).Kind, GearStatus.NoPlaceForKind);
        old.ShipId = 0;
        piece.ShipId = ship.Id;
        if (request.Sync == Sync)
            WearSuit(role, ship, piece, replace: true);

        return new() { ShipId = ship.Id };
    }

    [Command]
    public static Down.EquipUnWear TakeOff(Up.EquipUnWear request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var piece = Worn(role, ship, request.ItemId);
        piece.ShipId = 0;
        return new() { ShipId = ship.Id, UpdateItem = piece.Clone() };
    }

    /// <summary>A ship that wears nothing answers "not done" rather than a refusal.</summary>
    [Command]
    public static Down.AllEquipUnWear TakeOffAll(Up.AllEquipUnWear request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var worn = Gear.WornEquipment(role, ship);
        worn.ForEach(piece => piece.ShipId = 0);
        // The list was gathered before ShipId was cleared, so its count still tells whether
        // anything came off.
        return new() { ShipId = ship.Id, Result = worn.Count > 0 ? 1 : 0 };
    }

    /// <summary>Fills every place with the most powerful piece of its kind, swapping weaker worn pieces out.</summary>
    [Command]
    public static Down.EquipAutoWear AutoWear(Up.EquipAutoWear request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var changed = false;
        foreach (var place in role.BlueprintOf(ship).Equips)
        {
            // Pieces on other ships are left out, while those worn here compete with the loose
            // ones. The list is fixed before any ShipId changes. With two places, worn weights 5
            // and 3 and a loose 4, it holds 5 and 4: the 3 comes off below, then the 4 goes on.
            var candidates = role.Bag.Items
                .Where(item => Gear.RowOf(role, item).Type == ItemCigType.装备 && Gear.RowOf(role, item).Kind == place.Type)
                .Where(item => item.ShipId == 0 || item.ShipId == ship.Id)
                .OrderByDescending(item => GearFigures.Weight(item))
                .ThenByDescending(item => item.Level)
                .Take(Gear.PlacesFor(role, ship, place.Type))
                .ToList();
            foreach (var worn in Gear.WornEquipment(role, ship).Where(item => Gear.RowOf(role, item).Kind == place.Type))
            {
                if (!candidates.Contains(worn))
                {
                    worn.ShipId = 0;
                    changed = true;
                }
            }

            foreach (var piece in candidates.Where(item => item.ShipId == 0))
            {
                piece.ShipId = ship.Id;
                changed = true;
            }
        }

        // Refuses only when nothing was changed and nothing is worn, so a ship that already wears
        // its best succeeds unchanged.
        Refusal.Unless(changed || Gear.WornEquipment(role, ship).Count > 0, GearStatus.NothingToWear);
        return new() { ShipId = ship.Id };
    }

    /// <summary>
    /// Puts on loose pieces of the same suit in the kinds that the ship has places for; with <paramref name="replace"/>
    /// a worn piece of another suit makes way.
    /// </summary>
    private static void WearSuit(Role role, OwnedShip ship, Down.Item piece, bool replace)
    {
        // A piece without an equipment row counts as suit 0, meaning no suit; going on with 0
        // would match unrelated suitless pieces to each other.
        var suit = role.World.Tables.VxEquip.GetOrDefault(piece.ConfigId)?.Suit ?? 0;
        if (suit < 1)
            return;

        var kinds = role.BlueprintOf(ship).Equips.Select(place => place.Type).Distinct();
        // The kind of the piece just put on is skipped, and each other kind gains at most one
        // mate. A kind without a mate or room is passed over, not refused.
        foreach (var kind in kinds.Where(kind => kind != Gear.RowOf(role, piece).Kind))
        {
            var mate = role.Bag.Items
                .Where(item => item.ShipId == 0 && Gear.RowOf(role, item).Kind == kind)
                .Where(item => role.World.Tables.VxEquip.GetOrDefault(item.ConfigId)?.Suit == suit)
                .OrderByDescending(item => GearFigures.Weight(item))
                .FirstOrDefault();
            if (mate is null)
                continue;

            if (FreePlaces(role, ship, kind) < 1)
            {
                // Only a piece of a different suit, or of none, may be displaced; if the suit
                // already fills the kind, there is none and the kind stays as it is.
                var other = Gear.WornEquipment(role, ship).FirstOrDefault(item =>
                    Gear.RowOf(role, item).Kind == kind && role.World.Tables.VxEquip.GetOrDefault(item.ConfigId)?.Suit != suit);
                if (!replace || other is null)
                    continue;

                other.ShipId = 0;
            }

            mate.ShipId = ship.Id;
        }
    }

    private static int FreePlaces(Role role, OwnedShip ship, int kind) =>
        Gear.PlacesFor(role, ship, kind) - Gear.WornEquipment(role, ship).Count(item => Gear.RowOf(role, item).Kind == kind);

    /// <summary>
    /// A piece worn on any ship is refused, this one included, so it must be taken off before it
    /// can move.
    /// </summary>
    private static Down.Item Loose(Role role, ulong id)
    {
        var piece = role.Bag.Get(id);
        Refusal.Unless(Gear.RowOf(role, piece).Type == ItemCigType.装备, Status.BadRequest);
        Refusal.If(piece.ShipId != 0, GearStatus.AlreadyWorn);
        return piece;
    }

    /// <summary>
    /// Checks the type as well as the ship, because cores and their parts also keep their ship in
    /// ShipId.
    /// </summary>
    private static Down.Item Worn(Role role, OwnedShip ship, ulong id)
    {
        var piece = role.Bag.Get(id);
        Refusal.Unless(piece.ShipId == ship.Id && Gear.RowOf(role, piece).Type == ItemCigType.装备, GearStatus.NotWornHere);
        return piece;
    }
}
