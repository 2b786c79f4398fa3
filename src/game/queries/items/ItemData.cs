/*
 * Reads the item tables under two contracts for a missing id: item and category lookups log it and
 * return null, while use and kind lookups raise.
 */
using cfg;

namespace processData;

/// <summary>Queries of items, their categories and kinds, and the tabs of the bag.</summary>
public sealed class ItemData : ProcessData
{
    public const int CommonRecruitCard = 5;
    public const int AdvRecruitCard = 6;

    public static Item? GetItemById(int id) => FindOrLog(tables.VxItem, id);

    public static List<Item> GetItemListByTypeId(int typeID) =>
        [.. tables.VxItem.DataList.Where(item => item.Type == typeID)];

    public static List<Item> GetItemByKindId(int kindId) =>
        [.. tables.VxItem.DataList.Where(item => item.Kind == kindId)];

    public static ItemType? GetItemTypeById(int id) => FindOrLog(tables.VxItemType, id);

    public static ItemUse GetItemUseById(int id) => GetOrLog(tables.VxItemUse, id);

    public static IReadOnlyList<BagType> GetBagTabList() => tables.VxBagType.DataList;

    /// <summary>
    /// A missing kind goes to standard output, not the error log, and without the appended id,
    /// because printsId stays false.
    /// </summary>
    public static ItemKind GetItemKindById(int id) => GetOrPrint(tables.VxItemKind, id);
}
