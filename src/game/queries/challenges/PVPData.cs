using cfg;

namespace processData;

/// <summary>Queries of the battle groups of the rank game, and of the rows that its rankings name.</summary>
public sealed class PVPData : ProcessData
{
    public static BattleGroup? GetPVPData(int id) => tables.VxBattleGroup.GetOrDefault(id);

    /// <summary>A ship that a ranking names, or null when the table has no such row; nothing is logged.</summary>
    public static ShipMake? FindShip(int id) => tables.VxShipMake.GetOrDefault(id);

    /// <summary>The picture of a ship that a ranking names: its model's, or null.</summary>
    public static string? FindShipPic(int id) =>
        FindShip(id) is { } ship ? tables.VxShipModel.GetOrDefault(ship.Shipmodel)?.Pic : null;

    public static Captain? FindCaptain(int id) => tables.VxCaptain.GetOrDefault(id);

    /// <summary>The ships of a list of ids in order, without the empty places and the ids that the table lacks.</summary>
    public static List<ShipMake> FindShips(IEnumerable<int> ids) =>
        [.. ids.Where(id => id >= 1).Select(FindShip).OfType<ShipMake>()];
}
