namespace managers;

/// <summary>The entries of the player's equipment suits, and which ship wears a piece.</summary>
public sealed class EquipProxy : Model
{
    /// <summary>The snapshot's own list, not a copy; pushes and entry replies change it in place.</summary>
    public IList<Down.EquipSuitInfo> suitEntryData = [];

    public void Init(Down.PlayGame vo)
    {
        suitEntryData = vo.SuitList;
        conn.AddEventListener(CMD.EquipSuitInfo, ReceiveUpdateSuitInfo);
    }

    public void ReceiveUpdateSuitInfo(Event evt)
    {
        if (evt is RecvEvent { status: 0, param: Down.EquipSuitInfo info })
            UpdateSuitInfo(info);
    }

    /// <summary>Replaces the record of the same suit where it stands, or appends a new suit.</summary>
    public void UpdateSuitInfo(Down.EquipSuitInfo info)
    {
        for (var i = 0; i < suitEntryData.Count; i++)
        {
            if (suitEntryData[i].SuitId != info.SuitId)
                continue;

            suitEntryData[i] = info;
            return;
        }

        suitEntryData.Add(info);
    }

    /// <summary>Gives a suit's entry of one type its new real id; an unknown suit or type changes nothing.</summary>
    public void UpdateSuitInfo(int suitId, int entryTypeId, int entryRealId)
    {
        if (GetSuitDataById(suitId)?.EntryList.FirstOrDefault(entry => entry.Id == entryTypeId) is { } entry)
            entry.Num = entryRealId;
    }

    public Down.EquipSuitInfo? GetSuitDataById(int id) => suitEntryData.FirstOrDefault(suit => suit.SuitId == id);

    /// <summary>The present entry of a suit for an entry type (its real id in <c>Num</c>), or null.</summary>
    public Down.IdNum? GetSuitEntryData(int suitId, int typeId) =>
        GetSuitDataById(suitId)?.EntryList.FirstOrDefault(entry => entry.Id == typeId);

    /// <summary>Marks a bag entry as worn by a ship, or by none with 0; an entry not in the bag changes nothing.</summary>
    public void UpdateEquipWearStatus(ulong snid, ulong shipId) =>
        Proxies.item.GetItemVoBySnId(snid)?.Item.ShipId = shipId;

    /// <summary>How many pieces of an item a ship wears; with ship 0, how many lie in the bag unworn.</summary>
    public long GetEquipItemByShipSnId(int findPid, ulong shipSnId) =>
        Proxies.item.itemDataList.Count(vo => vo.CItem?.Id == findPid && vo.Item.ShipId == shipSnId);
}
