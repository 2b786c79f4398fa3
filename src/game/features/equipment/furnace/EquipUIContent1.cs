using cfg;

namespace module.equip;

/// <summary>
/// The furnace's making: a list of what can be made in the chosen category (equipment under the headers of its suits)
/// and the recipe of the selected thing. After a making the animation plays, the list is rebuilt from the new holdings
/// with the same thing selected, and the result pop-up shows what was made.
/// </summary>
public sealed class EquipUIContent1(string resName, Node parent, EquipModel pm) : ViewPanel(resName, parent)
{
    private const float RowStep = -110;
    private const int VisibleRows = 10;
    private const int LookBack = 2;

    private const int TakesSuitSmelt = 2;
    private const int Refine = 1;

    private EquipUIContent1SynV _synV = null!;
    private EquipUIContent1SuitEntryV _entryV = null!;
    private TabGroupSwitchForLong<EquipUIContent1TabItem> itemTabs = null!;
    private readonly List<EquipUIContent1TabItemData> dataList = [];
    private readonly List<EquipUIContent1TabItemData> showEquipList = [];
    private EquipUIType curType;
    private ItemTypeEnum curItemTypeEnum;
    private int itemType;
    private bool initTab;
    private int curJumpEquipId;

    /// <summary>The rows now listed, for whoever needs to look at them.</summary>
    public IReadOnlyList<object> Rows => itemTabs.GetDataList() ?? [];

    /// <summary>The row of <see cref="Rows"/> that is selected; -1 for none.</summary>
    public int SelectedIndex => itemTabs.selectIdx;

    protected override void InitFace()
    {
        _synV = new EquipUIContent1SynV(bodyNode.Need("synContentV"), ClickSyn);
        _entryV = new EquipUIContent1SuitEntryV(bodyNode.Need("suitEntryV"), ClickItemBtn);
        itemTabs = new TabGroupSwitchForLong<EquipUIContent1TabItem>(
            bodyNode.Need("itemG"),
            new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = VisibleRows },
            ClickTitleTab,
            SelectItem);
    }

    protected override void OnLive()
    {
        if (Data is not ValueTuple<EquipUIType, ItemTypeEnum, int, int> args)
            return;

        int selectId;
        (curType, curItemTypeEnum, itemType, selectId) = args;
        InitSelectTab(SetTabList(selectId));
        SetActive(true);
    }

    /// <returns>The row to select: the one of the id asked for, else the first.</returns>
    public int SetTabList(int selectId)
    {
        initTab = true;
        dataList.Clear();
        var rows = new List<TabGroupSwitchForLongData>();
        if (curType != EquipUIType.合成)
            return SetSuitList(selectId);

        if (curItemTypeEnum == ItemTypeEnum.ITEM && itemType == ItemCigType.装备)
        {
            foreach (var row in ProcessData.tables.VxItem.DataList)
            {
                if (row.Type != itemType || row.Param1 is not [>= 1 and var suitId, ..] || row.Compose != 1)
                    continue;

                var header = dataList.Find(one => one.suitPlot?.Id == suitId);
                if (header is null)
                {
                    if (EquipData.GetEquipSuitData(suitId) is not { } suit)
                        continue;

                    header = new EquipUIContent1TabItemData { suitPlot = suit };
                    dataList.Add(header);
                }

                if (header.canSyn == 0 && CanMake(row.Composeitem, row.Composemoney))
                    header.canSyn = 1;
            }
        }
        else if (curItemTypeEnum == ItemTypeEnum.ITEM)
        {
            dataList.AddRange(ItemData.GetItemListByTypeId(itemType).Where(row => row.Compose == 1).Select(ItemRow));
        }
        else if (curItemTypeEnum == ItemTypeEnum.COLLECTION)
        {
            dataList.AddRange(ProcessData.tables.VxCollection.DataList.Where(row => row.Compose == 1).Select(row => new EquipUIContent1TabItemData
            {
                canSyn = CanMake(row.Composeitem, row.Composemoney) ? 1 : 0,
                IconConfigData = IconUtil.GetIconConfig(row),
                composeitem = row.Composeitem,
                composemoney = row.Composemoney,
                sort = row.Id,
            }));
        }

        var isHeaders = dataList.Count > 0 && dataList[0].suitPlot is not null;
        var ordered = dataList.OrderBy(one => one, Comparer<EquipUIContent1TabItemData>.Create(
            isHeaders ? SortEquipSuitTitle : SortSynItems)).ToList();
        dataList.Clear();
        dataList.AddRange(ordered);
        for (var i = 0; i < dataList.Count; i++)
        {
            rows.Add(dataList[i].suitPlot is { } suit
                ? new TabGroupSwitchForLongData(i) { isTab = true, tabName = suit.Name, data = dataList[i] }
                : new TabGroupSwitchForLongData(i) { data = dataList[i] });
        }

        var index = 0;
        if (isHeaders)
        {
            curJumpEquipId = selectId;
            var suitId = selectId != 0 ? EquipData.GetEquipData(selectId)?.Suit ?? 0 : 0;
            if (suitId != 0)
                index = Math.Max(0, dataList.FindLastIndex(one => one.suitPlot?.Id == suitId));
        }
        else
        {
            index = Math.Max(0, dataList.FindLastIndex(one => one.IconConfigData.configId == selectId));
        }

        itemTabs.SetData(rows);
        return index;
    }

    /// <summary>Making equipment opens on a suit's header; the rest on a thing to make.</summary>
    public void InitSelectTab(int idx)
    {
        if (Rows.Count == 0)
        {
            _synV.SetActive(false);
            return;
        }

        itemTabs.Select(idx, curType == EquipUIType.合成 && itemType == ItemCigType.装备, must: true, backAction: true);
    }

    /// <summary>Opens a suit's header: its pieces follow it, and the first of them, or the one asked for, is selected.</summary>
    public void ClickTitleTab(TabGroupSwitchForLongData tabData)
    {
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击标签1);
        showEquipList.Clear();
        if (tabData.data is not EquipUIContent1TabItemData { suitPlot: { } suit })
            return;

        foreach (var row in ProcessData.tables.VxItem.DataList)
        {
            if (showEquipList.Count >= suit.Include.Count)
                break;

            if (row.Type == itemType && row.Param1 is [var owner, ..] && owner == suit.Id && row.Compose == 1)
                showEquipList.Add(ItemRow(row));
        }

        var combined = new List<TabGroupSwitchForLongData>();
        var headerIndex = 0;
        var itemIndex = 0;
        foreach (var header in dataList)
        {
            combined.Add(new TabGroupSwitchForLongData(combined.Count) { isTab = true, tabName = header.suitPlot!.Name, data = header });
            if (header.suitPlot.Id != suit.Id)
                continue;

            // A suit without pieces leaves the selection on the first row.
            headerIndex = combined.Count - 1;
            if (showEquipList.Count > 0)
                itemIndex = combined.Count;

            foreach (var piece in showEquipList)
            {
                if (curJumpEquipId >= 1 && piece.IconConfigData.IsVaild() && piece.IconConfigData.configId == curJumpEquipId)
                    itemIndex = combined.Count;

                combined.Add(new TabGroupSwitchForLongData(combined.Count) { data = piece });
            }
        }

        curJumpEquipId = 0;
        itemTabs.UpdateListData(combined, isMust: true);
        itemTabs.SetTabIdx(headerIndex);
        itemTabs.Select(itemIndex, isTab: false, must: true, backAction: true);
        itemTabs.LookAt(Math.Max(0, itemIndex - LookBack), useLerp: true);
    }

    public void SelectItem(TabGroupSwitchForLongData tabData)
    {
        if (initTab)
        {
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
            initTab = false;
        }

        if (curType != EquipUIType.合成)
        {
            _synV.SetActive(false);
            if (tabData.data is EquipUIContent1TabSuitData suit)
                _entryV.ShowData(suit);
        }
        else
        {
            _entryV.SetActive(false);
            if (tabData.data is EquipUIContent1TabItemData made)
                _synV.ShowData(made);
            else
                _synV.SetActive(false);
        }

        itemTabs.LookAt(Math.Max(0, tabData.dataIdx - LookBack), useLerp: true);
    }

    /// <summary>Rebuilds the list and selects the same thing again.</summary>
    public void UpdateData()
    {
        if (itemTabs.GetData(itemTabs.selectIdx) is not TabGroupSwitchForLongData row)
            return;

        var id = row.data switch
        {
            EquipUIContent1TabItemData made => made.IconConfigData.configId,
            EquipUIContent1TabSuitData suit => suit.plotData.Id,
            _ => -1,
        };
        if (id >= 0)
            InitSelectTab(SetTabList(id));
    }

    public void ClickSyn(int configId, int num)
    {
        if (curType != EquipUIType.合成)
            return;

        if (curItemTypeEnum == ItemTypeEnum.COLLECTION)
            pm.SendCollectSyn(configId, num, SynDone);
        else if (itemType == ItemCigType.装备)
            pm.SendEquipCompose(configId, num, SynDone);
        else
            pm.SendItemSyn(configId, num, SynDone);

        ProxiesAot.sound.ShowSysSound(SoundType.SFX_合成音效1);
    }

    /// <summary>1 refines the entry, anything else recasts it; either way the list is rebuilt on the same suit.</summary>
    public void ClickItemBtn(int type, int realId)
    {
        if (type == Refine)
            pm.SendEntryPurify(realId, UpdateData);
        else
            pm.SendEntryReset(realId, UpdateData);
    }

    /// <summary>Suit headers: a suit with a piece that can be made first, then the better suit, the higher sort.</summary>
    public static int SortEquipSuitTitle(EquipUIContent1TabItemData a, EquipUIContent1TabItemData b) =>
        FirstOf(
            b.canSyn.CompareTo(a.canSyn), b.suitPlot!.Quality.CompareTo(a.suitPlot!.Quality), b.sort.CompareTo(a.sort));

    /// <summary>Item rows: what can be made first, then the better quality, then the higher sort.</summary>
    public static int SortSynItems(EquipUIContent1TabItemData a, EquipUIContent1TabItemData b) =>
        FirstOf(
            b.canSyn.CompareTo(a.canSyn), b.IconConfigData.q.CompareTo(a.IconConfigData.q), b.sort.CompareTo(a.sort));

    /// <summary>
    /// Refinable suits: reported ones first, then those that can go higher now, then those with more entries, the
    /// better quality and the higher id.
    /// </summary>
    public static int SortSuit(EquipUIContent1TabSuitData a, EquipUIContent1TabSuitData b) => FirstOf(
        (b.suitInfo is not null).CompareTo(a.suitInfo is not null),
        b.canEntry.CompareTo(a.canEntry),
        (b.suitInfo?.EntryList.Count ?? 0).CompareTo(a.suitInfo?.EntryList.Count ?? 0),
        b.plotData.Quality.CompareTo(a.plotData.Quality),
        b.plotData.Id.CompareTo(a.plotData.Id));

    /// <summary>The first comparison that tells two rows apart.</summary>
    internal static int FirstOf(params ReadOnlySpan<int> orders)
    {
        foreach (var order in orders)
        {
            if (order != 0)
                return order;
        }

        return 0;
    }

    /// <summary>The suits that can be refined, in the order of <see cref="SortSuit"/>.</summary>
    private int SetSuitList(int selectId)
    {
        var suits = ProcessData.tables.VxSuit.DataList
            .Where(suit => suit.Smelt != TakesSuitSmelt)
            .Select(suit => Proxies.equip.GetSuitDataById(suit.Id) is var info
                ? new EquipUIContent1TabSuitData { plotData = suit, suitInfo = info, canEntry = EquipUI.CheckCanEntry(info) ? 1 : 0 }
                : null!)
            .OrderBy(one => one, Comparer<EquipUIContent1TabSuitData>.Create(SortSuit))
            .ToList();
        var rows = suits.Select((suit, i) => new TabGroupSwitchForLongData(i) { data = suit }).ToList();
        itemTabs.SetData(rows);
        return Math.Max(0, suits.FindLastIndex(one => one.plotData.Id == selectId));
    }

    public void SynDone(int id, int num, ItemTypeEnum typeEnum) => _synV.ShowSynAni(() =>
    {
        UpdateData();
        SynCompleteDonePanel.Show(new SynCompleteDonePanelData
        {
            type = SynCompleteDonePanelData.Synthesis,
            synDoneItem = new Down.IdNumType { Id = id, Num = num, Type = (int)typeEnum },
        });
    });

    private static EquipUIContent1TabItemData ItemRow(Item row) => new()
    {
        canSyn = CanMake(row.Composeitem, row.Composemoney) ? 1 : 0,
        IconConfigData = IconUtil.GetIconConfig(row),
        composeitem = row.Composeitem,
        composemoney = row.Composemoney,
        sort = row.Sort,
    };

    private static bool CanMake(IReadOnlyList<TypeIdNumBean> items, IReadOnlyList<TypeIdNumBean> money) =>
        CostUtil.CheckCostListPass(items) && CostUtil.CheckCostListPass(money);
}
