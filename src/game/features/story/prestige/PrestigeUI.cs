/*
 * Draws prestige groups as tabs and the levels of the selected group as pages, and collects level
 * rewards. Selecting a tab stores the group's configured levels in _prestigePlots and requests
 * their state through PrestigeModel; the reply reaches GetDataDone, which picks a page with
 * OpeningPage and draws it with SetData. A collection ends on the same path, over the group that
 * the model has just changed in place. Pages count from 1 while the lists count from 0, and
 * SetData draws nothing until it has both a configured level and pm.groupData.
 */
using cfg;
using Google.Protobuf.Collections;
using module.prestige;

namespace module.story;

/// <summary>
/// "声望": the prestige groups as tabs with their badges, and one level of the selected group a page: its picture and
/// name, its targets with their progress and a way to each, its reward, and the collect button, the collected mark or
/// the lock of a level whose one before is not yet done.
/// </summary>
public sealed class PrestigeUI : ScenePanel
{
    private const int JumpToPrestige = 29;
    private const int InProgress = (int)PrestigeStatus.进行中;
    private const int Reached = (int)PrestigeStatus.未领奖;
    private const int Collected = (int)PrestigeStatus.已完成;
    private const float TabStep = -100;
    private const float RowStepX = 750;
    private const float RowStepY = -85;
    private const int RowColumns = 2;
    private const float IconStep = 160;

    private PrestigeUIData? data;
    private PrestigeModel pm = null!;
    private Self_Image faceImg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI lockTxt = null!;
    private TabGroupPro<TabGroupItemRed> tabG = null!;
    private UIGroup<PrestigeUITaskItem> itemList = null!;
    private UIGroup<IconGroupItem> awardList = null!;
    private PageSimpleV _pageSimpleV = null!;
    private XButton getAwardBtn = null!;
    private Node getDoneGo = null!;
    /// <summary>
    /// Id of the first level in progress in the group shown, or 0 for none. SetData compares other
    /// levels with it to decide on the lock.
    /// </summary>
    private int curActivePrestigeId;
    /// <summary>
    /// The configured levels of the selected group in page order: page n draws element n - 1.
    /// </summary>
    private List<Prestige> _prestigePlots = [];

    public static void Show(PrestigeUIData data)
    {
        data.resName = nameof(PrestigeUI);
        InitPanel<PrestigeUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = panelData as PrestigeUIData;

    protected override void InitFace()
    {
        pm = new PrestigeModel();
        SetTitle(C.c("声望"));
        faceImg = Find("faceImg").Require<Self_Image>();
        nameTxt = Find("nameTxt").Require<Self_Txt_UI>();
        lockTxt = Find("lockTxt").Require<Self_Txt_UI>();
        lockTxt.Text = C.c("完成前置声望后解锁");
        Find("txt").Require<Self_Txt_UI>().Text = C.c("达成奖励：");
        var tabs = new TabUIGroupLayout { spY = TabStep };
        tabG = new TabGroupPro<TabGroupItemRed>(Find("tabG/view/content"), tabs, SelectTab, SoundType.SFX_点击标签1);
        var rows = new UIGroupLayout { columnNum = RowColumns, spX = RowStepX, spY = RowStepY };
        itemList = new UIGroup<PrestigeUITaskItem>(Find("itemList"), rows, [ClickJump]);
        awardList = new UIGroup<IconGroupItem>(Find("awardG"), new UIGroupLayout { spX = IconStep });
        _pageSimpleV = new PageSimpleV(Find("pageV"), ClickPrev, ClickNext);
        getAwardBtn = new XButton(Find("getAwardBtn"), C.c("领取"), ClickGetAward);
        getDoneGo = Find("getDoneGo");
    }

    /// <summary>
    /// Fills the tabs but does not show the screen itself: SetVisible(true) is called in SetData,
    /// once the group's state has come and a page can be drawn.
    /// </summary>
    protected override void OnLive()
    {
        var groups = ProcessData.tables.VxPrestigeGroup.DataList;
        tabG.SetData([.. groups.Select(group => group.Name)]);
        var jumped = GetJumpData();
        var tab = groups.Select(group => group.Id).ToList().IndexOf(jumped);
        // IndexOf gives -1 when no group has the jump's id, and the tab selected before is then
        // kept, with a negative selectIdx raised to 0. A jump to the third group gives tab 2.
        tabG.SelectOrDefault(tab >= 0 ? tab : Math.Max(tabG.selectIdx, 0));
        CheckRed();
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>The group that a prestige jump names, or -1.</summary>
    public int GetJumpData() =>
        data?.JumpToData is { } jump && (int)jump.type == JumpToPrestige ? (int)jump.p1 : -1;

    private void SelectTab(int i)
    {
        if (ProcessData.tables.VxPrestigeGroup.DataList.ElementAtOrDefault(i) is not { } group)
            return;

        // Stored before the request, because the reply leads through GetDataDone to SetData, which
        // looks up the page's level here.
        _prestigePlots = PrestigeData.GetPrestigeByGroupId(group.Id);
        pm.GetPresigeGroupUI(group.Id, GetDataDone);
    }

    private void GetDataDone(Down.PrestigeGroupUI group)
    {
        (var page, curActivePrestigeId) = OpeningPage(group.PrestigeList);
        SetData(page);
        // The jump is used up by the first reply. If it stayed, a later OnLive with the same data
        // would return to the jump's group instead of the tab the player had selected.
        data?.JumpToData = null;
    }

    /// <summary>
    /// The page to open on and the active level (0 for none): the first level waiting for collection when it comes
    /// before the active level, else the active one, and the last when no level is in progress.
    /// </summary>
    public static (int Page, int ActiveId) OpeningPage(IReadOnlyList<Down.PrestigeInfo> list)
    {
        // Stays at the first Reached level once one is found. Stages Collected, Reached,
        // InProgress set it to 1, and the third level then returns page 2 with the third level's
        // id; Collected, InProgress leave it at -1 and return page 2 with the second's id.
        var idx = -1;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].PrestigeStage == Reached && idx == -1)
                idx = i;

            if (list[i].PrestigeStage == InProgress)
                return ((idx == -1 ? i : idx) + 1, list[i].PrestigeId);
        }

        // Reached when no level is in progress, whatever idx holds: Collected, Reached gives page
        // 2 and id 0. An empty list gives page 0, for which SetData finds no level and draws
        // nothing.
        return (list.Count, 0);
    }

    private void SetData(int pageNum)
    {
        // A page outside 1 to the number of levels leaves the screen as it was, since
        // ElementAtOrDefault gives null for an index below 0 or past the end.
        if (_prestigePlots.ElementAtOrDefault(pageNum - 1) is not { } level || pm.groupData is not { } group)
            return;

        // A configured level that the server's list lacks gets an empty entry, so its rows show a
        // progress of 0 instead of failing on null.
        var info = group.PrestigeList.FirstOrDefault(entry => entry.PrestigeId == level.Id) ?? new Down.PrestigeInfo();
        itemList.SetData([.. level.TargetList.Select((target, i) => RowOf(level, target, i, info))]);
        nameTxt.Text = level.Name;
        AABUtils.ShowResReName(faceImg, level.Pic);
        awardList.SetData(level.Rewards);
        getAwardBtn.SetActive(info.PrestigeStage == Reached);
        getDoneGo.SetActive(info.PrestigeStage == Collected);
        // More than one level can carry the InProgress stage, and only the first of them is
        // active; the others count as locked. With active id 12, level 13 in progress is locked,
        // while level 12 itself and a collected level 11 are not.
        var locked = curActivePrestigeId != 0 && level.Id != curActivePrestigeId && info.PrestigeStage == InProgress;
        lockTxt.Node.SetActive(locked);
        _pageSimpleV.UpdatePageAutoCaleCount(pageNum, 1, _prestigePlots.Count, 1, false);
        SetVisible(true);
    }

    /// <summary>
    /// Joins one target from two sources by different keys: the player's progress by the target's
    /// Idx, the jump by the target's position i in the level's list. Reordering TargetList without
    /// Jump would send a button to the wrong place. A level with fewer jumps than targets leaves
    /// JumpBean null, and ClickJump ignores such a row.
    /// </summary>
    private static PrestigeUITaskItemData RowOf(
        Prestige level, PrestigeTargetBean target, int i, Down.PrestigeInfo info)
    {
        var sub = info.SubList.FirstOrDefault(entry => entry.SubId == target.Idx);
        return new PrestigeUITaskItemData
        {
            plot = target,
            JumpBean = level.Jump.ElementAtOrDefault(i),
            curNum = sub?.SubValue ?? 0,
            status = sub?.SubStatus ?? TargetReached.No,
        };
    }

    private void CheckRed() => pm.GetPresigeHint(SetRed);

    /// <summary>Each tab's badge shows its group's count; the main screen's dot, whether any group has one.</summary>
    private void SetRed(RepeatedField<Down.IdNum> counts)
    {
        var groups = ProcessData.tables.VxPrestigeGroup.DataList;
        var red = false;
        for (var i = 0; i < tabG.itemList.Count; i++)
        {
            // Tab i stands for group i, because OnLive built the tabs from this same list in the
            // same order. A group that the reply does not mention counts as 0, which also clears a
            // badge set earlier.
            var num = groups.ElementAtOrDefault(i) is { } group
                ? counts.FirstOrDefault(count => count.Id == group.Id)?.Num ?? 0
                : 0;
            red |= num >= 1;
            (tabG.itemList[i] as TabGroupItemRed)?.SetRed(num);
        }

        Proxies.red.ToMainRedUpdate(FuncType.声望, red ? 1 : 0);
    }

    /// <summary>Collects the level on the page; the page then moves on to the next level due.</summary>
    private void ClickGetAward()
    {
        if (_prestigePlots.ElementAtOrDefault(_pageSimpleV.pagenum - 1) is not { } level)
            return;

        // The callback runs after the model has marked the level and put in its successor, so
        // GetDataDone works on the new stages. With Collected, Collected, InProgress after the
        // claim, it opens page 3. The badges are asked for again because the claim may have
        // changed a count.
        pm.GetPresigeAward(level.Id, () =>
        {
            CheckRed();
            if (pm.groupData is { } group)
                GetDataDone(group);
        });
    }

    private void ClickPrev(int n) => SetData(n);

    private void ClickNext(int n) => SetData(n);

    private void ClickJump(UIGroupItem cell)
    {
        if (cell.data is PrestigeUITaskItemData { JumpBean: { } jump })
            JumpUtil.StartJump(jump);
    }

    /// <summary>One target: its button, and its description and progress.</summary>
    public sealed class PrestigeUITaskItem : UIGroupItem
    {
        private Self_Button btn = null!;
        private Self_Txt_UI desTxt = null!;
        private Self_Txt_UI processTxt = null!;

        public override void InitFace()
        {
            btn = transformList[0].Require<Self_Button>();
            // Subscribed in InitFace rather than in Show, where each refill of the row would add
            // another handler.
            btn.Clicked += Click;
            desTxt = transformList[1].Child(0).Require<Self_Txt_UI>();
            processTxt = transformList[1].Child(1).Require<Self_Txt_UI>();
        }

        public override void Show(object p)
        {
            base.Show(p);
            var row = (PrestigeUITaskItemData)p;
            // A reached target has nowhere left to send the player, so its button stops reacting
            // while the text stays.
            btn.Interactable = row.status != TargetReached.Reached;
            desTxt.Text = row.plot.Des;
            processTxt.Text = PrestigeData.GetPrestigeTaskDes(row);
        }
    }
}
