using cfg;

namespace module.bag;

/// <summary>
/// The bag ("仓库"): the player's items in tabs of item types, 18 boxes a page, the detail view of the item last
/// tapped, and the red marks of the tabs that hold something usable.
/// </summary>
public sealed class ItemBagUI : ScenePanel
{
    private const int BoxesOnAPage = 18;
    private const int Columns = 6;
    private const float ColumnStep = 165;
    private const float RowStep = -250;
    private const float TabStep = -90;
    private const int MarkerLayer = 1;
    private const int NoBox = -1;
    private const int FirstPage = 1;

    /// <summary>The tutorial's condition of a bag tab shown at a page.</summary>

    private ItemBagUIData data = null!;
    private IReadOnlyList<BagType> tabData = [];
    private ItemBagModel pm = null!;
    private ItemBagInfoV _infoV = null!;
    private TabGroupPro<TabGroupItemRed> _tabGroupPro = null!;
    private UISelectGroup<ItemBagBoxItem> _iconGroup = null!;
    private PageUI _pageUI = null!;
    private Node emptyV = null!;
    private Self_Txt_UI emptyTxt = null!;
    private readonly List<ItemBagBoxData> dataList = [];

    /// <summary>The last box tapped in each tab, by the tab's index.</summary>
    private Dictionary<int, (int page, int box)> record = [];

    private (int page, int box) curRecord = (FirstPage, NoBox);

    public static void Show(ItemBagUIData data)
    {
        data.resName = nameof(ItemBagUI);
        InitPanel<ItemBagUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = (ItemBagUIData)panelData;

    protected override void InitFace()
    {
        pm = new ItemBagModel();
        SetTitle(C.c("仓库"));
        _infoV = new ItemBagInfoV(Find("bg/itemInfoV"), OperateDone);
        _tabGroupPro = new TabGroupPro<TabGroupItemRed>(
            Find("bg/tabG/view/content"), new TabUIGroupLayout { spY = TabStep }, SelectTab, SoundType.SFX_点击标签1);
        _iconGroup = new UISelectGroup<ItemBagBoxItem>(
            Find("bg/iconG"), new UIGroupLayout { columnNum = Columns, spX = ColumnStep, spY = RowStep }, [ClickIcon]);
        _pageUI = new PageUI(Find("bg/pageV"), ClickPrev, ClickNext);
        emptyV = Find("bg/emptyV");
        emptyTxt = GetChild<Self_Txt_UI>("bg/emptyV/txt");
        record = [];
    }

    protected override void OnLive()
    {
        Proxies.item.AddEventListener(ItemEvent.ITEM_CHANGE, ItemChange);
        _infoV.Close();
        _iconGroup.SetSelectLayerIdx(MarkerLayer);

        var tab = _tabGroupPro.IsSelectedNone() ? 0 : _tabGroupPro.GetSelectedIdx();
        tabData = ItemData.GetBagTabList();
        if (data.jumpData is { } jump)
        {
            var wanted = (int)jump.p1;
            foreach (var (index, row) in tabData.Index())
            {
                if (row.Id == wanted)
                    tab = index;
            }
        }

        _tabGroupPro.SetData([.. tabData.Select(row => row.Name)]);
        dataList.Clear();
        dataList.AddRange(Enumerable.Range(0, Proxies.player.vo.BagNum).Select(_ => new ItemBagBoxData()));
        _tabGroupPro.Select(tab, must: true, backAction: true);
        SetRed();
        SetVisible(true);
    }

    protected override void OnDead()
    {
        Proxies.item.RemoveEventListener(ItemEvent.ITEM_CHANGE, ItemChange);
        SetVisible(false);
    }

    public void SelectTab(int idx)
    {
        var items = tabData[idx].Itemtype
            .SelectMany(Proxies.item.GetItemVoByType)
            .Where(vo => vo.Item.ShipId == 0)
            .ToList();
        foreach (var (i, box) in dataList.Index())
        {
            box.itemVo = i < items.Count ? items[i] : null;
            box.sort = i < items.Count ? (items[i].CItem?.Sort ?? 0) + 1 : 0;
        }

        dataList.Sort((a, b) => b.sort.CompareTo(a.sort));

        var pages = (int)Math.Ceiling(items.Count / (double)BoxesOnAPage) + 1;
        curRecord = record.TryGetValue(idx, out var kept) ? kept : (FirstPage, items.Count == 0 ? NoBox : 0);

        // A page that the tab no longer has, after its items were used up, becomes its last.
        curRecord.page = Math.Clamp(curRecord.page, FirstPage, pages);
        _pageUI.UpdatePage(curRecord.page, pages, FirstPage);
        ShowPage(curRecord.page, withSelection: true);
        TapSelect(curRecord.box);
    }

    public void ClickIcon(UIGroupItem cell)
    {
        if (cell.data is not ItemBagBoxData box)
            return;

        if (box.isAdd == 1)
        {
            Log.Warning(C.c("增加格子"));
            pm.AddBox(AddBoxDone);
            return;
        }

        if (box.itemVo is not { } vo)
            return;

        _infoV.ShowData(vo);
        emptyV.SetActive(false);
        curRecord = (_pageUI.pagenum, cell.idx);
        record[_tabGroupPro.GetSelectedIdx()] = curRecord;
        _iconGroup.SelectItemDone(cell, useAniType: 1);
    }

    public void ClickPrev(int page) => TurnTo(page);

    public void ClickNext(int page) => TurnTo(page);

    public void ItemChange(Event e)
    {
        SelectTab(_tabGroupPro.GetSelectedIdx());
        SetRed();
    }

    /// <summary>Marks the tabs that hold an item the server says can be used now, and the bag's button.</summary>
    public void SetRed() => pm.GetItemUseInfo(usable =>
    {
        var types = Proxies.item.itemDataList
            .Where(vo => vo.CItem is { Use: 1 } row && usable.Contains(row.Id))
            .Select(vo => vo.CItem!.Type)
            .ToHashSet();
        var any = false;
        foreach (var (index, tab) in tabData.Index())
        {
            var red = tab.Itemtype.Any(types.Contains);
            any |= red;
            (_tabGroupPro.itemList.ElementAtOrDefault(index) as TabGroupItemRed)?.SetRed(red ? 1 : 0);
        }

        Proxies.red.ToMainRedUpdate(FuncType.背包, any ? 1 : 0);
    });

    /// <summary>Carries out the use or sale that the player chose in the detail view.</summary>
    public void OperateDone(ItemVo vo, int useNum, ItemBagOperateType type)
    {
        if (type == ItemBagOperateType.SALL)
        {
            pm.SaleItem(vo.Item.Id, useNum, null);
            return;
        }

        var use = ItemData.GetItemUseById(vo.CItem!.Id);
        switch (use.Usetype)
        {
            case ItemUseType.TreasureMap:
                Proxies.treasureMap.SendUseTreasureMap(vo.Item.Id, vo.Item.ConfigId, () => MapOpened(vo.Item.ConfigId));
                break;
            case ItemUseType.ChooseBox:
                ItemBagChoosePanel.Show(new ItemBagChoosePanelData
                {
                    Id = vo.Item.Id,
                    useData = use,
                    num = useNum,
                    selectDone = UseChooseDone,
                });
                _infoV.ReShowItemV();
                break;
            default:
                pm.UseItem(vo.Item.Id, useNum, null, null);
                break;
        }
    }

    public void UseChooseDone(ItemBagChoosePanelData chooseData, List<Up.IdNum> selectItems) =>
        pm.UseItem(chooseData.Id, chooseData.num, selectItems, null);

    private void MapOpened(int configId)
    {
        var (mapId, pos) = Proxies.treasureMap.GetTreasureMapUsingData(configId);
        if (mapId >= 1 && pos is not null)
            JumpUtil.StartJump(new JumpToData(JumpType.到达指定位置, mapId, pos.X, pos.Y, LayerDistance.Lv0));
        else
            ItemChange(new Event(ItemEvent.ITEM_CHANGE));
    }

    private void TurnTo(int page)
    {
        _pageUI.UpdatePage(page, _pageUI.pagecount, FirstPage);
        ShowPage(page, withSelection: true);
    }

    /// <summary>Shows the boxes of a page; with the selection, the marker stays on the box remembered there.</summary>
    private void ShowPage(int page, bool withSelection)
    {
        var from = (page - 1) * BoxesOnAPage;
        var boxes = dataList.Skip(from).Take(BoxesOnAPage).ToList();
        _iconGroup.SetData(boxes);
        if (withSelection)
            _iconGroup.ShowSelectImg(page == curRecord.page && curRecord.box != NoBox);

        var tab = tabData.ElementAtOrDefault(_tabGroupPro.GetSelectedIdx())?.Id ?? 0;
        GuideStepConditionData.AddCondition((GuideStepConditionType.指定仓库_某标签类型_某页签数, tab, page), needTrigger: true, triggerType: 0);
    }

    /// <summary>Taps the box at a place of the shown page, or closes the detail view if it holds no item.</summary>
    private void TapSelect(int box)
    {
        var cell = box >= 0 ? _iconGroup.itemList.ElementAtOrDefault(box) : null;
        if (cell is { data: ItemBagBoxData { itemVo: not null } } && cell.transformList[0].IsActiveSelf)
        {
            ClickIcon(cell);
            return;
        }

        _iconGroup.ShowSelectImg(false);
        _infoV.Close();
        ShowNothingChosen();
    }

    /// <summary>In place of the detail view: that the tab is empty, or that a tap on an item shows it.</summary>
    private void ShowNothingChosen()
    {
        emptyTxt.Text = dataList.Any(box => box.itemVo is not null) ? C.c("点击物品查看详情") : C.c("暂无物品");
        emptyV.SetActive(true);
    }

    /// <summary>After the bag has grown: the plus moves to the new last box, and the page is shown again.</summary>
    private void AddBoxDone()
    {
        if (dataList.Count > 0)
            dataList[^1].isAdd = 0;

        while (dataList.Count < Proxies.player.vo.BagNum - 1)
            dataList.Add(new ItemBagBoxData());

        dataList.Add(new ItemBagBoxData { isAdd = 1 });
        _pageUI.UpdatePage(_pageUI.pagenum, (int)Math.Ceiling(dataList.Count / 24.0), FirstPage);
        ShowPage(_pageUI.pagenum, withSelection: false);
    }
}
