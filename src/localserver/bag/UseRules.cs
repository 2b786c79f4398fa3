using cfg;

namespace Lanfan.LocalServer;

/// <summary>Whether a role may use an item now, and how many pieces at most.</summary>
internal static class UseRules
{
    /// <summary>The row of an item that can be used, or a refusal.</summary>
    public static Item Usable(Role role, int configId)
    {
        var row = role.World.Tables.VxItem.GetOrDefault(configId);
        Refusal.If(row is not { Use: 1 }, BagStatus.CannotUse);
        return row!;
    }

    /// <summary>The pieces that the limit of the item still allows; <see cref="int.MaxValue"/> if it counts none.</summary>
    public static int Left(Role role, Item row)
    {
        if (!ItemUseLimit.CountsPieces(row.Uselimit))
            return int.MaxValue;

        return Math.Max(0, row.Limitnum - role.State<ItemUses>().Used(row, role.World.Today));
    }

    /// <summary>Whether the ship stage or level that the item asks for has been reached.</summary>
    public static bool IsReady(Role role, Item row) => row.Uselimit switch
    {
        ItemUseLimit.ShipStage => HighestStage(role) >= row.Limitnum,
        ItemUseLimit.PlayerLevel => role.Level >= row.Limitnum,
        _ => true,
    };

    public static bool CanUseNow(Role role, Item row) =>
        row.Use == 1 && IsReady(role, row) && Left(role, row) > 0
        && role.World.Tables.VxItemUse.GetOrDefault(row.Id) is { Usetype: not ItemUseType.TreasureMap };

    private static int HighestStage(Role role)
    {
        var blueprints = role.World.Tables.VxShipMake;
        return role.Harbour.Ships.Select(ship => blueprints.GetOrDefault(ship.ConfigId)?.Grade ?? 0).DefaultIfEmpty().Max();
    }
}
