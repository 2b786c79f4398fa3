/*
 * Lists the captains of one kind a page at a time. Opening runs OnLive, which selects a tab;
 * SelectTab, the tab group's callback, rebuilds dataList through ListOf, and SetItemsData then
 * cuts out a page and sets its red dots. A choice in the drop-down changes the sort type in
 * GameTempData, which Sort reads, then re-sorts dataList and redraws the page. A click on a card
 * hands the whole of dataList to the callback given to the constructor.
 */
namespace module.captain;

/// <summary>
/// Every captain of one kind that the tables know, owned ones first, twelve to a page, in the order the player has
/// chosen. It is shown with the kind tab to open, from 1, or anything less to keep the one chosen before.
/// </summary>
public sealed class CaptainListV : ViewPanel
{
    public const int PageSize = 12;
    private const int ByPower = 1;
    private const int ByQuality = 2;

    private readonly Action<CaptainOperationVData> clickCaptainDone;
    private readonly List<XDropDownItemData> dropDownDataList =
        [new() { data = C.c("品质") }, new() { data = C.c("战力") }];

    private TabGroupPro<TabGroupItemRed> tabs = null!;
    private UIGroup<CaptainListVItem> itemList = null!;
    private PageUI _pageUI = null!;
    private XDropDown<XDropDownItem> _dropDown = null!;
    private Self_Txt_UI sortTypeTxt = null!;
    private List<CaptainVo> dataList = [];

    public CaptainListV(string resName, Node host, Action<CaptainOperationVData> clickCaptainDone)
        : base(resName, host) => this.clickCaptainDone = clickCaptainDone;

    public static bool IsByPower => GameTempData.CaptainListSortType == ByPower;

    /// <summary>Owned captains first; then the larger key, power or quality; then the larger id, or for those not
    /// owned the smaller.</summary>
    public static int Sort(CaptainVo v1, CaptainVo v2)
    {
        var (owned1, owned2) = (v1.captain is not null, v2.captain is not null);
        if (owned1 != owned2)
            return owned1 ? -1 : 1;

        if (!owned1)
        {
            // Without a captain there is no Power to compare, so quality decides here even when
            // the list is sorted by power. At equal quality id 3 comes before id 7; among owned
            // captains 7 would come before 3.
            var byQuality = v2.C_Captain.Quality.CompareTo(v1.C_Captain.Quality);
            return byQuality != 0 ? byQuality : v1.C_Captain.Id.CompareTo(v2.C_Captain.Id);
        }

        var byKey = IsByPower
            ? v2.captain!.Power.CompareTo(v1.captain!.Power)
            : v2.C_Captain.Quality.CompareTo(v1.C_Captain.Quality);
        return byKey != 0 ? byKey : v2.captain!.ConfigId.CompareTo(v1.captain!.ConfigId);
    }

    /// <summary>The owned captains of a kind in the proxy's order, with those not owned after them.</summary>
    public static List<CaptainVo> ListOf(int kind)
    {
        var list = Proxies.captain.GetCaptainList(kind);
        foreach (var row in CaptainData.GetCaptainByType(kind))
        {
            // A row whose id is already in the list is skipped, so it is not added twice. The
            // others get a CaptainVo with a null captain, which Sort, IsRed and the card read as
            // not owned.
            if (!list.Exists(vo => vo.C_Captain.Id == row.Id))
                list.Add(new CaptainVo { C_Captain = row });
        }

        list.Sort(Sort);
        return list;
    }

    /// <summary>The number of pages for so many captains, at least 1.</summary>
    public static int PageCountOf(int count) => Math.Max(1, (int)MathF.Ceiling(count / (float)PageSize));

    /// <summary>
    /// Tab indexes start at 0 and kinds at 1, so tab 0 lists kind 1. A new list starts again at its
    /// first page.
    /// </summary>
    public void SelectTab(int i)
    {
        dataList = ListOf(i + 1);
        SetItemsData(1);
    }

    public void SetItemsData(int n)
    {
        var page = Math.Max(n, 1);
        // The total is never below the page asked for, so a page past the end is drawn empty. With
        // 13 captains there are 2 pages, and page 2 skips 12 and shows 1.
        _pageUI.UpdatePage(page, Math.Max(PageCountOf(dataList.Count), page));
        var shown = dataList.Skip((page - 1) * PageSize).Take(PageSize).ToList();
        itemList.SetData(shown);
        // Has to follow SetData: the card's Show switches its dot off.
        SetItemRed(shown);
    }

    public void SetItemRed(List<CaptainVo> shown)
    {
        for (var i = 0; i < shown.Count; i++)
            ((CaptainListVItem)itemList.itemList[i]).SetRed(IsRed(shown[i]));
    }

    /// <summary>Marks each kind tab when a captain of it can rise, and the main screen's button when either can.</summary>
    public void SetTabRed()
    {
        bool fight = false, trade = false;
        // Goes through the proxy's captains and not dataList, so the tab that is not open gets its
        // mark too. A kind already found to be red is not checked again.
        foreach (var vo in Proxies.captain.captainList)
        {
            if (fight && trade)
                break;

            if (vo.C_Captain.Type == CaptainType.fight && !fight)
                fight = IsRed(vo);
            else if (vo.C_Captain.Type == CaptainType.trade && !trade)
                trade = IsRed(vo);
        }

        ((TabGroupItemRed)tabs.itemList[0]).SetRed(fight ? 1 : 0);
        ((TabGroupItemRed)tabs.itemList[1]).SetRed(trade ? 1 : 0);
        Proxies.red.ToMainRedUpdate(FuncType.船长, fight || trade ? 1 : 0);
    }

    public void SetDropDownList()
    {
        // Works on a copy, so the field keeps quality before power. The sort in force must come
        // first, as entries[0] also becomes the button's text.
        var entries = dropDownDataList.ToList();
        if (IsByPower)
            entries.Reverse();

        _dropDown.SetData(entries);
        sortTypeTxt.Text = entries[0].data;
    }

    public void ClickDropItem(XDropDownItem entry)
    {
        var chosen = ((XDropDownItemData)entry.data!).data;
        GameTempData.CaptainListSortType = chosen != C.c("品质") ? ByPower : ByQuality;
        SetDropDownList();
        // Sorts in place and stays on the current page number, so other captains may now appear on
        // it.
        dataList.Sort(Sort);
        SetItemsData(_pageUI.pagenum);
    }

    /// <summary>
    /// Passes the same list object, not a copy and not just the visible page, so the detail view
    /// can page through the whole kind.
    /// </summary>
    public void ClickItem(UIGroupItem cell) => clickCaptainDone(new CaptainOperationVData
    {
        targetConfigId = (cell.data as CaptainVo)?.C_Captain.Id ?? 0,
        dataList = dataList,
    });

    protected override void InitFace()
    {
        tabs = new TabGroupPro<TabGroupItemRed>(
            bodyNode.Need("tabs"), new TabUIGroupLayout { spX = 232 }, SelectTab, SoundType.SFX_点击标签1);
        tabs.SetData([C.c("战斗船长"), C.c("贸易船长")]);
        var layout = new UIGroupLayout { spX = 275, spY = -370, columnNum = 6, useContentSize = false };
        itemList = new UIGroup<CaptainListVItem>(bodyNode.Need("grid"), layout, [ClickItem], SoundType.SFX_点击标签1);
        _pageUI = new PageUI(bodyNode.Need("pager"), SetItemsData, SetItemsData);
        sortTypeTxt = bodyNode.GetSelf_Txt_UI("sort/btn/txt");
        _dropDown = new XDropDown<XDropDownItem>(bodyNode.Need("sort"), new UIGroupLayout { spY = -64 }, ClickDropItem);
        _ = new InfoButton(bodyNode.Need("infoBtn"), InfoContentType.船长, NodeWapper.LayerDistance.Lv0);
    }

    protected override void OnLive()
    {
        var t = Data is int tab ? tab : -1;
        // Tab 2 gives index 1; anything below 1 keeps the selected tab, or index 0 if none is
        // selected. An index beyond the tabs falls back to 0 on the next line.
        var idx = t >= 1 ? t - 1 : Math.Max(tabs.GetSelectedIdx(), 0);
        tabs.Select(idx < tabs.itemList.Count ? idx : 0, must: true);
        tabs.SetBtnSound(SoundType.SFX_点击标签2);
        SetTabRed();
        SetDropDownList();
    }

    private static bool IsRed(CaptainVo vo)
    {
        if (vo.captain is null)
            return false;

        var (stage, gift) = Proxies.captain.GetCaptainRed(CaptainProxy.AnyRed, vo);
        return stage == 1 || gift == 1;
    }
}
