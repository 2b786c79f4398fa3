/*
 * Turns config rows and server records into what other code shows or places: coloured names,
 * vectors, icons and table rows. The class keeps no state; its methods read the row passed in and,
 * where that holds only an id, look the rest up in the data tables. Name overloads all end in the
 * same quality colouring, and only the captain's also depends on the signed-in player. Lookups
 * that can find nothing return null, which callers have to handle.
 */
namespace managers;

/// <summary>Conversions between config rows, server records and positions.</summary>
public static class ProcessUtil
{
    /// <summary>
    /// Compared with the Maptype of an exit's target map. A target without a row yields null, which
    /// does not equal 3, so that exit is passed over.
    /// </summary>
    private const int PublicSea = 3;

    public static cfg.Item? GetData(Down.Item item) => ItemData.GetItemById(item.ConfigId);

    public static cfg.Collection? GetData(Down.Collection item) => CollectionData.GetCollection(item.ConfigId);

    /// <summary>A row's name in the colour of its quality.</summary>
    public static string GetName(cfg.Item row) => QualityUtil.GetQualityStr(row.Name, row.Quality);

    public static string GetName(cfg.Exp row) => QualityUtil.GetQualityStr(row.Name, row.Quality);

    public static string GetName(cfg.Title row) => QualityUtil.GetQualityStr(row.Name, row.Quality);

    public static string GetName(cfg.ShipMake row) => QualityUtil.GetQualityStr(row.Name, row.Quality);

    public static string GetName(cfg.Money row) => QualityUtil.GetQualityStr(row.Name, row.Quality);

    public static string GetName(cfg.Goods row) => QualityUtil.GetQualityStr(row.Name, row.Quality);

    public static string GetName(cfg.FightSkill row) => QualityUtil.GetQualityStr(row.Name, row.Quality);

    public static string GetName(cfg.Suit row) => QualityUtil.GetQualityStr(row.Name, row.Quality);

    public static string GetName(cfg.ShopGoods row) => QualityUtil.GetQualityStr(row.Name, row.Quality);

    public static string GetName(cfg.CollectionAttr row) => QualityUtil.GetQualityStr(row.Name, row.Quality);

    public static string GetName(cfg.Collection row) => QualityUtil.GetQualityStr(row.Name, row.Quality);

    /// <summary>A captain's name; that of the player's own captain is the player's.</summary>
    public static string GetName(cfg.Captain captain, bool needColor)
    {
        // Only the player's own captain reads the player record, so that record must be loaded
        // before this row is named.
        var name = captain.Id == VarData.GetPlayerCaptain ? Proxies.player.vo.PlayerInfo.Name : captain.Name;
        // The colour follows the captain row's quality even when the name is the player's.
        return needColor ? QualityUtil.GetQualityStr(name, captain.Quality) : name;
    }

    public static Down.IdNumType ToIdNumType(this cfg.TypeIdNumBean bean) =>
        new() { Id = bean.Id, Num = bean.Num, Type = (int)bean.Type };

    /// <summary>
    /// Keeps the point upright in the XY plane: (3, 5) becomes (3, 5, 0), whereas ToWorldVec3 lays
    /// it flat as (3, 0, 5).
    /// </summary>
    public static Vector3 ToVec3(this cfg.vector2 point) => new(point.X, point.Y, 0);

    public static Vector3 ToVec3(this cfg.vector3 point) => new(point.X, point.Y, point.Z);

    public static Vector3 ToWorldVec3(this cfg.vector2 point) => new(point.X, 0, point.Y);

    public static Vector3 ToWorldVec3(this cfg.Pos pos, float targetY = 0) => new(pos.X, targetY, pos.Z);

    /// <summary>
    /// The ground's Z becomes the vertical Y here, and any height is dropped.
    /// </summary>
    public static Vector3 ToUIVec3(this cfg.Pos pos) => new(pos.X, pos.Z, 0);

    /// <summary>
    /// Null when no step has exactly this level; there is no fallback to a lower one.
    /// </summary>
    public static cfg.EquipStrengthenBean? GetLvBean(this cfg.Equip equip, int lv) =>
        equip.StrengthenList.FirstOrDefault(step => step.Strengthenlevel == lv);

    /// <summary>The strengthen levels that bring an entry, each with that entry.</summary>
    public static List<(int level, int entryId)> GetEntryLv_IdList(this cfg.Equip equip) =>
        [.. equip.StrengthenList.Where(step => step.Stripid >= 1).Select(step => (step.Strengthenlevel, step.Stripid))];

    /// <summary>A suit's entries by the number of pieces they need. Of two with one number the first counts.</summary>
    public static Dictionary<int, IReadOnlyList<int>> GetSuitEntryList(this cfg.Suit suit)
    {
        (int Pieces, IReadOnlyList<int> Entries)[] tiers =
            [(suit.Num1, suit.Strip1), (suit.Num2, suit.Strip2), (suit.Num3, suit.Strip3), (suit.Num4, suit.Strip4)];
        // Repeated piece counts must go before ToDictionary, which throws on a duplicate key.
        // Counts 2, 4, 4, 0 give keys 2 and 4, with 4 holding Strip2.
        return tiers.Where(tier => tier.Pieces > 0).DistinctBy(tier => tier.Pieces).ToDictionary();
    }

    public static cfg.ShipModel GetShipModel(this cfg.ShipMake shipMake) => ShipData.GetShipModel(shipMake.Shipmodel);

    public static string? GetShipIcon(this cfg.ShipMake shipMake) => BattleData.GetShipIcon(shipMake.Shipmodel);

    public static string? GetShipIcon(this cfg.SingleShip singleShip) => BattleData.GetShipIcon(singleShip.Model);

    public static string? GetShipPic(this cfg.ShipMake shipMake) => BattleData.GetShipPic(shipMake.Shipmodel);

    /// <summary>The exit of a map that leads to another.</summary>
    public static cfg.TransferBean? GetMapTransferBeanByMapId(this cfg.Map map, int mapId) =>
        map.TransferList.FirstOrDefault(exit => exit.Targetmap == mapId);

    /// <summary>The exit of a map that leads to the public sea.</summary>
    public static cfg.TransferBean? GetMapPublicTransferBean(this cfg.Map map) =>
        map.TransferList.FirstOrDefault(exit => MapData.GetMapById(exit.Targetmap)?.Maptype == PublicSea);
}
