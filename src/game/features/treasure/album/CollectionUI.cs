using cfg;

namespace module.treasure;

/// <summary>
/// The album ("收藏品"): the album entries in tabs of collection types, ten a page, each with its level and whether
/// its next step can be paid now; red dots on the tabs that hold such a step, and the main screen's hint with them.
/// </summary>
public sealed class CollectionUI : ScenePanel
{
    private const int PageSize = 10;
    private const int Columns = 5;
    private const float Step = 365;
    private const float TabStep = 280;
    private const int FirstPage = 1;
    private const int AllTabs = -1;

    private static readonly VerticalGradient LockGradient = new(Color.Parse("#C49562"), Color.Parse("#E7C7A0"));
    private static readonly VerticalGradient UpGradient = new(Color.Parse("#4FD360"), Color.Parse("#276911"));

    private CollectionUIData data = new();
    private TabGroupPro<TabGroupItemRed> tabG = null!;
    private PageUI _pageUI = null!;
    private UIGroup<CollectionUIItem> itemList = null!;
    private int[] typeIds = [];
    private List<CollectionUIItemData> dataList = [];
    private UIGroupItem? curSelectItem;

    public static void Show(CollectionUIData data)
    {
        data.resName = nameof(CollectionUI);
        InitPanel<CollectionUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = (CollectionUIData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("收藏品"));
        _ = new XButton(Find("bg/upAllBtn"), C.c("一键升级"), ClickUpAll, useSpacing: true);
        _ = new InfoButton(Find("bg/infoBtn"), InfoContentType.收藏品, NodeWapper.LayerDistance.Lv0);
        tabG = new TabGroupPro<TabGroupItemRed>(
            Find("bg/tabG"), new TabUIGroupLayout { spX = TabStep }, SelectTab, SoundType.SFX_点击标签1);
        itemList = new UIGroup<CollectionUIItem>(
            Find("bg/itemG"), new UIGroupLayout { columnNum = Columns, spX = Step, spY = -Step }, [ClickItem]);
        _pageUI = new PageUI(Find("bg/pageV"), TurnTo, TurnTo);
    }

    protected override void OnLive()
    {
        var types = CollectionData.GetCollectionType().OrderBy(type => type.Sort).ToList();
        typeIds = [.. types.Select(type => type.Id)];
        tabG.SetData([.. types.Select(type => type.Name)]);
        var firstRed = CheckRed(AllTabs);
        var tab = Array.IndexOf(typeIds, data.JumpData is { } jump ? (int)jump.p1 : int.MinValue);
        if (tab < 0)
            tab = firstRed >= 0 ? firstRed : Math.Max(0, tabG.GetSelectedIdx());

        tabG.Select(tab, must: true, backAction: true);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    public void SelectTab(int t)
    {
        var type = typeIds.ElementAtOrDefault(t);
        dataList = [.. CollectionData.GetCollectionAttrListByTypeId(type).Select(NewItem)];
        dataList.Sort((a, b) =>
            a.status != b.status ? b.status.CompareTo(a.status) : b.data.Sort.CompareTo(a.data.Sort));
        var page = FirstPage;
        if (data.JumpData is { p2: > 0 } jump)
        {
            var at = dataList.FindIndex(item => item.data.Id == (int)jump.p2);
            if (at >= 0)
                page = at / PageSize + 1;
        }

        TurnTo(page);
    }

    /// <summary>Opens the entry panel for the tapped entry; it reports back when it has unlocked or levelled.</summary>
    public void ClickItem(UIGroupItem cell)
    {
        if (cell.data is not CollectionUIItemData item)
            return;

        curSelectItem = cell;
        CollectionInfoPanel.Show(new CollectionInfoPanelData { collectionAttrPlot = item.data, callUp = CallUpDone });
    }

    public void CallUpDone(CollectionAttr collectionAttr, int type, List<(string, string)> desList)
    {
        // The kept record is refreshed too, so that paging away and back shows the step just taken.
        if (curSelectItem?.data is CollectionUIItemData item)
        {
            item.Refresh();
            curSelectItem.Show(item);
        }

        CheckRed(AllTabs);
        CollectionUpDonePanel.Show(new CollectionUpDonePanelData
        {
            type = type,
            res = collectionAttr.Icon,
            desDataList = desList,
        });
    }

    public void ClickUpAll() => Proxies.collection.SendUpLvAllCollection(UpdateInfo);

    public void UpdateInfo(AwardVo vo)
    {
        CollectionUpAllDonePanel.Show(new CollectionUpAllDonePanelData { vo = vo });
        dataList.ForEach(item => item.Refresh());
        ShowPage(_pageUI.pagenum);
        CheckRed(AllTabs);
    }

    /// <summary>
    /// Marks each tab (or the given one) that holds an entry whose next step can be paid, sets the main screen's hint
    /// from the marks, and gives the first marked tab, or -1.
    /// </summary>
    public int CheckRed(int only)
    {
        var first = -1;
        var any = false;
        foreach (var (t, type) in typeIds.Index())
        {
            if (only >= 0 && t != only)
                continue;

            var red = CollectionData.GetCollectionAttrListByTypeId(type).Any(CanStep);
            (tabG.itemList.ElementAtOrDefault(t) as TabGroupItemRed)?.SetRed(red ? 1 : 0);
            any |= red;
            if (red && first < 0)
                first = t;
        }

        Proxies.red.ToMainRedUpdate(FuncType.陈列室, any ? 1 : 0);
        return first;
    }

    private static bool CanStep(CollectionAttr entry) =>
        CollectionLevels.NextLevel(entry, CollectionLevels.OwnedLevel(entry)) is { } next
        && CostUtil.CheckCostListPass(next.Levelup);

    private static CollectionUIItemData NewItem(CollectionAttr entry)
    {
        var item = new CollectionUIItemData
        {
            data = entry,
            canLockGradient = LockGradient,
            canUpGradient = UpGradient,
        };
        item.Refresh();
        return item;
    }

    private void TurnTo(int page)
    {
        var count = Math.Max(FirstPage, (int)Math.Ceiling(dataList.Count / (double)PageSize));
        _pageUI.UpdatePage(page, Math.Max(count, page), FirstPage);
        ShowPage(page);
    }

    private void ShowPage(int page) =>
        itemList.SetData([.. dataList.Skip((page - 1) * PageSize).Take(PageSize)]);
}
