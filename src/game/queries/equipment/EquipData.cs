using cfg;

namespace processData;

/// <summary>Queries of equipment, its suits and its entries.</summary>
public sealed class EquipData : ProcessData
{
    public static Equip GetEquipData(int id) => GetOrLog(tables.VxEquip, id);

    /// <summary>The pieces of a suit: at most <paramref name="maxNum"/> if that is above 0.</summary>
    public static List<Equip> GetEquipListBySuit(int suitId, int maxNum = 0) =>
        [.. tables.VxEquip.DataList.Where(equip => equip.Suit == suitId).Take(maxNum > 0 ? maxNum : int.MaxValue)];

    public static Suit? GetEquipSuitData(int suitId) => tables.VxSuit.GetOrDefault(suitId);

    public static Entry GetEquipEntryDataByRealId(int realId) => GetOrLog(tables.VxEntry, realId);

    /// <summary>All levels of one type of entry.</summary>
    public static List<Entry> GetEquipEntryDataByTypeId(int typeId) =>
        [.. tables.VxEntry.DataList.Where(entry => entry.Id == typeId)];

    /// <summary>The bonuses of an entry; id 0 is no entry.</summary>
    public static List<(Attr? attr, long num)> GetEquipEntryAttrListByEntryId(int realId) =>
        realId == 0 ? [] : AttrData.GetAttrsByClassTypeMoreThanZero(GetEquipEntryDataByRealId(realId));
}
