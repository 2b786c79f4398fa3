using Messages;

namespace Lanfan.LocalServer;

/// <summary>
/// Fits a core to a ship and parts into the core's slots, and takes them off. A ship with core room carries one core
/// of its own type; a slot takes a part of its own number once the core's level has opened it.
/// </summary>
internal static class CoreCommands
{
    /// <summary>A core already aboard makes way, with its parts.</summary>
    [Command]
    public static Down.ShipCoreWear Wear(Up.ShipCoreWear request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var core = role.Bag.Get(request.CoreId);
        Refusal.If(role.BlueprintOf(ship).Cores < 1, GearStatus.NoCoreRoom);
        Refusal.Unless(Gear.RowOf(role, core).Kind == Gear.CoreKindFor(role.BlueprintOf(ship).Type), GearStatus.WrongKind);
        Refusal.If(core.ShipId != 0, GearStatus.AlreadyWorn);
        if (Gear.CoreOf(role, ship) is { } old)
            Gear.TakeOffCore(role, old);

        core.ShipId = ship.Id;
        return new() { ShipId = ship.Id, UpdateItem = core.Clone() };
    }

    /// <summary>Core 0 takes off whatever core the ship carries.</summary>
    [Command]
    public static Down.ShipCoreUnWear TakeOff(Up.ShipCoreUnWear request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var core = Gear.CoreOf(role, ship);
        Refusal.If(core is null || (request.CoreId != 0 && core.Id != request.CoreId), GearStatus.NoCore);
        Gear.TakeOffCore(role, core!);
        return new() { ShipId = ship.Id };
    }

    /// <summary>A part already in the slot makes way.</summary>
    [Command]
    public static Down.ShipPartWear WearPart(Up.ShipPartWear request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var core = CarriedCore(role, ship, request.CoreId);
        var part = role.Bag.Get(request.PartId);
        Refusal.Unless(request.SlotId is >= 1 and <= Gear.PartSlots, Status.BadRequest);
        var kind = Gear.PartKindFor(role.BlueprintOf(ship).Type, request.SlotId);
        Refusal.Unless(Gear.RowOf(role, part).Kind == kind, GearStatus.WrongKind);
        Refusal.If(part.ShipId != 0, GearStatus.AlreadyWorn);
        Refusal.Unless(GearFigures.OpenSlots(role, core).Contains(request.SlotId), GearStatus.SlotLocked);

        core.CoreInfo ??= new();
        if (core.CoreInfo.PartList.FirstOrDefault(slot => slot.SlotId == request.SlotId) is { } held)
        {
            if (role.Bag.Items.Find(item => item.Id == held.PartId) is { } old)
                old.ShipId = 0;

            core.CoreInfo.PartList.Remove(held);
        }

        core.CoreInfo.PartList.Add(new Down.ShipCoreSlotInfo { SlotId = request.SlotId, PartId = part.Id });
        part.ShipId = ship.Id;
        GearFigures.Refit(role, core);
        return new();
    }

    [Command]
    public static Down.ShipPartUnWear TakeOffPart(Up.ShipPartUnWear request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var core = CarriedCore(role, ship, request.CoreId);
        var held = core.CoreInfo?.PartList.FirstOrDefault(slot =>
            slot.SlotId == request.SlotId && slot.PartId == request.PartId && slot.PartId != 0);
        Refusal.If(held is null, GearStatus.PartNotInSlot);
        core.CoreInfo!.PartList.Remove(held!);
        role.Bag.Get(request.PartId).ShipId = 0;
        GearFigures.Refit(role, core);
        return new();
    }

    /// <summary>
    /// Fits the strongest loose core if the ship has none, then the strongest part for every open empty slot, fitting
    /// parts first. Nothing to fit answers "not done".
    /// </summary>
    [Command]
    public static Down.ShipCoreAutoWear AutoWear(Up.ShipCoreAutoWear request, Role role)
    {
        var ship = role.Harbour.Get(request.ShipId);
        var blueprint = role.BlueprintOf(ship);
        if (blueprint.Cores < 1)
            return new() { Result = ReplyResult.Refused };

        var changed = false;
        var core = Gear.CoreOf(role, ship);
        if (core is null)
        {
            core = Loose(role, Gear.CoreKindFor(blueprint.Type)).FirstOrDefault();
            if (core is null)
                return new() { Result = ReplyResult.Refused };

            core.ShipId = ship.Id;
            changed = true;
        }

        core.CoreInfo ??= new();
        foreach (var slot in GearFigures.OpenSlots(role, core))
        {
            if (core.CoreInfo.PartList.Any(held => held.SlotId == slot && held.PartId != 0))
                continue;

            var part = Loose(role, Gear.PartKindFor(blueprint.Type, slot))
                .OrderByDescending(item => GearFigures.Fits(role, core, slot, item) ? 1 : 0)
                .FirstOrDefault();
            if (part is null)
                continue;

            core.CoreInfo.PartList.Add(new Down.ShipCoreSlotInfo { SlotId = slot, PartId = part.Id });
            part.ShipId = ship.Id;
            changed = true;
        }

        GearFigures.Refit(role, core);
        return new() { Result = changed ? ReplyResult.Done : ReplyResult.Refused };
    }

    private static Down.Item CarriedCore(Role role, OwnedShip ship, ulong coreId)
    {
        var core = Gear.CoreOf(role, ship);
        Refusal.If(core is null || core.Id != coreId, GearStatus.NoCore);
        return core!;
    }

    /// <summary>The loose items of a kind, the strongest first.</summary>
    private static IEnumerable<Down.Item> Loose(Role role, int kind) => role.Bag.Items
        .Where(item => item.ShipId == 0 && Gear.RowOf(role, item).Kind == kind)
        .OrderByDescending(item => GearFigures.Weight(item))
        .ThenByDescending(item => item.Level);
}
