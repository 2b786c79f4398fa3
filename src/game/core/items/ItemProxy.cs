using Google.Protobuf.Collections;

namespace managers;

/// <summary>The player's bag. Only the server changes it: its records replace the ones held here.</summary>
public sealed class ItemProxy : Model
{
    /// <summary>The snapshot's own list, changed in place so that the two never disagree.</summary>
    public RepeatedField<Down.Item> itemList = [];

    /// <summary>One record for each entry of <see cref="itemList"/>, in the same order.</summary>
    public List<ItemVo> itemDataList = [];

    public readonly Dictionary<ulong, Down.Item> itemidDict = [];

    public void Init(Down.PlayGame vo)
    {
        itemList = vo.ItemList;
        itemidDict.Clear();
        foreach (var item in itemList)
            itemidDict[item.Id] = item;

        ToItemWithPlotData();
    }

    public void ToItemWithPlotData() => itemDataList = [.. itemList.Select(WithRow)];

    /// <summary>Merges changed records, and returns one entry for each gain or loss.</summary>
    public List<AwardItemVOPro> UpdateItems(IReadOnlyCollection<Down.Item> updateItems)
    {
        var awards = updateItems.Select(Merge).OfType<AwardItemVOPro>().ToList();
        if (updateItems.Count > 0)
            DispatchEvent(ItemEvent.ITEM_CHANGE);

        return awards;
    }

    public void UpdateItem(Down.Item item) => UpdateItems([item]);

    public ItemVo? GetItemVoBySnId(ulong snid) => itemDataList.Find(vo => vo.Item.Id == snid);

    public List<ItemVo> GetItemVoByType(int type) => itemDataList.FindAll(vo => vo.CItem?.Type == type);

    public List<ItemVo> GetItemVoByKindType(int kindType) => itemDataList.FindAll(vo => vo.CItem?.Kind == kindType);

    /// <summary>All pieces of one kind of item, the worn ones too.</summary>
    public long GetItemCountByPId(int pid) => itemList.Where(item => item.ConfigId == pid).Sum(item => item.Count);

    /// <summary>Makes items from their materials. The caller has checked the costs.</summary>
    /// <param name="needShowAwardPanel">1 opens the reward pop-up afterwards.</param>
    public void SendItemSyn(int id, int num, int needShowAwardPanel, Action? done)
    {
        AwardRequest.Send<Down.ItemCompose>(new Up.ItemCompose { ConfigId = id, Num = num }, (_, award) =>
        {
            done?.Invoke();
            if (needShowAwardPanel == 1)
                GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award });

            if (SynthesisNotice(id) is { } notice)
                Proxies.notice.SendSystemResource(notice, award, null, null);
        });
    }

    private static SysNoticeType? SynthesisNotice(int id) => ItemData.GetItemById(id)?.Type switch
    {
        ItemCigType.船材料 => SysNoticeType.合成_船材料,
        ItemCigType.宝图 => SysNoticeType.宝图_兑换宝图,
        ItemCigType.货物卡合成材料 => SysNoticeType.合成_贸易材料,
        _ => null,
    };

    private static ItemVo WithRow(Down.Item item) => new() { Item = item, CItem = ProcessUtil.GetData(item) };

    private AwardItemVOPro? Merge(Down.Item update)
    {
        var isGone = update.Count < 1;
        if (itemidDict.TryGetValue(update.Id, out var old))
            return isGone ? Remove(old) : Replace(old, update);

        return isGone ? null : Add(update);
    }

    private AwardItemVOPro Add(Down.Item item)
    {
        itemidDict[item.Id] = item;
        itemList.Add(item);
        itemDataList.Add(WithRow(item));
        return new AwardItemVOPro(item, item.Count, isLost: false);
    }

    private AwardItemVOPro Remove(Down.Item old)
    {
        var position = itemList.IndexOf(old);
        itemidDict.Remove(old.Id);
        itemList.RemoveAt(position);
        itemDataList.RemoveAt(position);
        return new AwardItemVOPro(old, old.Count, isLost: true);
    }

    private AwardItemVOPro? Replace(Down.Item old, Down.Item update)
    {
        var position = itemList.IndexOf(old);
        itemidDict[update.Id] = update;
        itemList[position] = update;

        var vo = itemDataList[position];
        vo.Item = update;
        if (vo.CItem?.Id != update.ConfigId)
            vo.CItem = ProcessUtil.GetData(update);

        return (update.Count - old.Count) switch
        {
            > 0 and var gain => new AwardItemVOPro(update, gain, isLost: false),
            < 0 and var loss => new AwardItemVOPro(old, -loss, isLost: true),
            _ => null,
        };
    }
}
