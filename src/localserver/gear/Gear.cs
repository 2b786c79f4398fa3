using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>What a ship wears: the bag's entries that carry its id, and the rules about kinds and places.</summary>
internal static class Gear
{
    public const int WarCoreKind = 1401;
    public const int TradeCoreKind = 1402;
    public const int FirstWarPart = 1411;
    public const int FirstTradePart = 1421;
    public const int PartSlots = 4;

    public static Item RowOf(Role role, Down.Item item) => role.World.Tables.VxItem.Get(item.ConfigId);

    /// <summary>The pieces of equipment that a ship wears, in the order of the bag.</summary>
    public static List<Down.Item> WornEquipment(Role role, OwnedShip ship) =>
        [.. role.Bag.Items.Where(item => item.ShipId == ship.Id && RowOf(role, item).Type == ItemCigType.装备)];

    /// <summary>How many pieces of a kind the ship's blueprint has room for.</summary>
    public static int PlacesFor(Role role, OwnedShip ship, int kind) =>
        role.BlueprintOf(ship).Equips.Where(place => place.Type == kind).Sum(place => place.Num);

    /// <summary>The core that a ship carries, or null.</summary>
    public static Down.Item? CoreOf(Role role, OwnedShip ship) =>
        role.Bag.Items.Find(item => item.ShipId == ship.Id && IsCoreKind(RowOf(role, item).Kind));

    public static bool IsCoreKind(int kind) => kind is WarCoreKind or TradeCoreKind;

    /// <summary>The core kind of a ship of this type, and the part kind of each of its slots.</summary>
    public static int CoreKindFor(int shipType) => shipType == FleetType.War ? WarCoreKind : TradeCoreKind;

    public static int PartKindFor(int shipType, int slot) =>
        (shipType == FleetType.War ? FirstWarPart : FirstTradePart) + slot - 1;

    /// <summary>Takes everything off a ship that is about to go: its equipment, its core and the core's parts.</summary>
    public static void StripShip(Role role, OwnedShip ship)
    {
        if (CoreOf(role, ship) is { } core)
            TakeOffCore(role, core);

        foreach (var gear in role.Bag.Items.Where(item => item.ShipId == ship.Id))
            gear.ShipId = 0;
    }

    /// <summary>A core comes off together with its parts, which go back into the bag.</summary>
    public static void TakeOffCore(Role role, Down.Item core)
    {
        foreach (var slot in core.CoreInfo?.PartList ?? [])
        {
            if (role.Bag.Items.Find(item => item.Id == slot.PartId) is { } part)
                part.ShipId = 0;
        }

        core.CoreInfo?.PartList.Clear();
        core.ShipId = 0;
        GearFigures.Refit(role, core);
    }
}
