/*
 * Fills a list of posts from one of two sources, chosen by `isGameNotice`, and shows the selected
 * one in `content`. For the game's posts, Show requests them first and opens the panel from the
 * reply; OnLive then sorts the tabs and selects the first, SelectTab fills the list with that
 * tab's posts, and ClickItem hands the chosen one to the content. Version notices skip the tabs
 * and go straight into the list.
 */
namespace module.main;

/// <summary>
/// The notice board: the game's posts under their tabs, fetched at each opening, or the notices that came with the
/// version data, as one list.
/// </summary>
public sealed class NoticePanel : Panel
{
    public NoticePanelData data = null!;
    public TabGroupPro<TabGroupItemRed> tabG = null!;
    public TabGroupForLong<NoticeGroupItem> itemG = null!;
    public NoticeContent content = null!;
    public Self_Txt_UI noContentHint = null!;

    /// <summary>The column of the tabs, left out with them where the notices have none.</summary>
    private Node tabColumn = null!;
    public List<Down.OpPostUI.Types.PostType> postTabDatas = [];
    public int[] tabTypes = [];

    public static void Show(NoticePanelData data)
    {
        data.resName = nameof(NoticePanel);
        if (data.isGameNotice)
        {
            var model = new NoticeModel();
            data.pm = model;
            // The panel opens only in the reply, since OnLive reads `pm.data` at once and would
            // otherwise find the model's empty initial record.
            model.OpenNoticeUI(() => InitPanel<NoticePanel>(data));
        }
        else if (ProxiesAot.version.versionData.platnotice.Length > 0)
        {
            InitPanel<NoticePanel>(data);
        }
        else if (data.needShowAlert)
        {
            AlertUtil.ShowHint(C.c("暂无公告"));
        }
    }

    public void SelectTab(int idx)
    {
        // `idx` is a position among the sorted tabs, not a type id: tabs with ids 7 and 3 and
        // orders 2 and 1 give `tabTypes` [3, 7], so index 0 lists the posts of type 3.
        var type = tabTypes[idx];
        var posts = data.pm!.data.Postlist.OrderBy(post => post.Order).Where(post => post.Type == type).ToList();
        itemG.SetData(posts.Select((post, i) => new NoticeGroupItemData(i) { data = post }).ToList());
        // An empty tab has no row 0 to select.
        if (posts.Count > 0)
            itemG.Select(0, must: true);
    }

    public void ClickItem(TabGroupForLongData item) => content.SetData(item.data);

    protected override void InitData(PanelData panelData) => data = (NoticePanelData)panelData;

    protected override void InitFace()
    {
        tabColumn = Find("tabG");
        tabG = new TabGroupPro<TabGroupItemRed>(
            Find("tabG/view/content"), new TabUIGroupLayout { spY = -110, columnNum = 1 }, SelectTab, SoundType.SFX_点击标签1);
        var rows = new UIGroupLayout { spY = -120, columnNum = 1, limitNum = 10 };
        itemG = new TabGroupForLong<NoticeGroupItem>(Find("contentTabG"), rows, ClickItem, sound: SoundType.SFX_点击标签1);
        content = new NoticeContent(Find("contentG"));
        noContentHint = GetChild<Self_Txt_UI>("noContentHint");
        noContentHint.Text = C.c("尚无公告");
        SetTitle(C.c("公告"));
    }

    protected override void OnLive()
    {
        // Hidden until a post is chosen, because NoticeContent.SetData turns it on again; an empty
        // board thus shows the hint alone.
        content.SetActive(false);
        bool empty;
        if (data.isGameNotice)
        {
            postTabDatas = [.. data.pm!.data.Typelist.OrderBy(tab => tab.Order)];
            // Built from the same sorted list as the tab labels below, so that a tab's index finds
            // its own type; set before the selection that runs SelectTab.
            tabTypes = [.. postTabDatas.Select(tab => tab.Id)];
            tabG.SetData(postTabDatas.Select(tab => tab.TabName).ToArray());
            tabColumn.SetActive(true);
            tabG.SetActive(true);
            empty = postTabDatas.Count == 0;
            itemG.SetActive(!empty);
            // Drops the rows of an earlier filling, which would otherwise remain when there is no
            // tab to select.
            itemG.SetData(new List<NoticeGroupItemData>());
            if (!empty)
                tabG.Select(0, must: true);
        }
        else
        {
            var notices = ProxiesAot.version.versionData.platnotice;
            tabColumn.SetActive(false);
            tabG.SetActive(false);
            itemG.SetActive(true);
            itemG.SetData(notices.Select((notice, i) => new NoticeGroupItemData(i) { data = notice }).ToList());
            empty = notices.Length == 0;
            if (!empty)
                itemG.Select(0, must: true);
        }

        noContentHint.Node.SetActive(empty);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}
