namespace managers;

/// <summary>The entries of the player's equipment suits.</summary>
public sealed class EquipProxy : Model
{
    /// <summary>The snapshot's own list, not a copy.</summary>
    public IList<Down.EquipSuitInfo> suitEntryData = [];

    public void Init(Down.PlayGame vo) => suitEntryData = vo.SuitList;

    /// <summary>The present entry of a suit for an entry type (its real id in <c>Num</c>), or null.</summary>
    public Down.IdNum? GetSuitEntryData(int suitId, int typeId) =>
        suitEntryData.FirstOrDefault(suit => suit.SuitId == suitId)?.EntryList.FirstOrDefault(entry => entry.Id == typeId);

    /// <summary>How many pieces of an item a ship wears; with ship 0, how many lie in the bag unworn.</summary>
    public long GetEquipItemByShipSnId(int findPid, ulong shipSnId) =>
        Proxies.item.itemDataList.Count(vo => vo.CItem?.Id == findPid && vo.Item.ShipId == shipSnId);
}
