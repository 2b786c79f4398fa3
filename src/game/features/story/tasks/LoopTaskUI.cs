/*
 * Lists the daily and weekly tasks, claims their score and the activity boxes, and reports red
 * dots. Show first has Proxies.task fetch the lists; from then on the window reads
 * Proxies.task.data, and the methods that use it do nothing while it is null. OnEnableUpdate
 * selects a tab, SelectTab builds the sorted rows, and SetProcessScore fills the bar and boxes.
 * Claims go through the proxy, and their callbacks refresh what changed and call CheckRed for the
 * selected tab. Tabs count from 0 but task types from 1, hence the + 1 and - 1 between them.
 */
using System.Collections;

namespace module.story;

/// <summary>
/// The daily and weekly tasks: a tab each, with their rows to claim or go to, and the activity bar with its boxes. It
/// keeps the tabs' red dots and that of the tasks' button on the main screen.
/// </summary>
public sealed class LoopTaskUI : ScenePanel
{
    private const int DayTab = 0;
    private const int WeekTab = 1;
    /// <summary>
    /// An argument for CheckRed only; it is not a tab index and must not reach redDatas.
    /// </summary>
    private const int BothTabs = -1;
    private const float TabStep = -100;
    private const float RowStep = -150;
    private const int RowsInView = 7;
    private const float IconStep = 160;
    private const float PreviewMargin = 100;

    private LoopTaskUIData? data;
    private TabGroupPro<TabGroupItemRed> tabG = null!;
    private UIGroupForLong<TaskUIItem> itemList = null!;
    private UIGroup<TaskUIBoxItem> boxList = null!;
    private Self_Txt_UI myScoreTxt = null!;
    private XBarGroup barG = null!;
    private Node seeBoxAwardT = null!;
    private Node seeBoxRect = null!;
    private UIGroup<IconGroupItem> seeBoxAwardList = null!;
    private List<LoopTaskVo> dataList = [];
    /// <summary>
    /// The check started last, kept so that a newer check or OnDead can stop it.
    /// </summary>
    private Routine? redCheck;

    /// <summary>The last red flags of the daily and the weekly tab, 1 for red.</summary>
    private readonly int[] redDatas = [0, 0];

    /// <summary>Asks for the lists first, so that the window opens on what the server holds now.</summary>
    public static void Show(LoopTaskUIData data) => Proxies.task.GetLoopTaskUI(() =>
    {
        data.resName = nameof(LoopTaskUI);
        InitPanel<LoopTaskUI>(data, otherVisible: false);
    });

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = panelData as LoopTaskUIData;

    protected override void InitFace()
    {
        SetTitle(C.c("日常"));
        var tabs = new TabUIGroupLayout { spY = TabStep };
        tabG = new TabGroupPro<TabGroupItemRed>(Find("tabG/view/content"), tabs, SelectTab);
        var rows = new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = RowsInView };
        itemList = new UIGroupForLong<TaskUIItem>(Find("itemList"), rows, [ClickTaskGetAward, ClickTaskJumpTo]);
        boxList = new UIGroup<TaskUIBoxItem>(Find("processT/boxG"), new UIGroupLayout(), [ClickBoxItem]);
        myScoreTxt = Find("processT/scoreTxt").Require<Self_Txt_UI>();
        barG = new XBarGroup(Find("processT/barG"));
        seeBoxAwardT = Find("seeBoxAwardT");
        seeBoxRect = seeBoxAwardT.Find("bgRect")!;
        seeBoxAwardList = new UIGroup<IconGroupItem>(seeBoxAwardT.Find("iconG")!, new UIGroupLayout { spX = IconStep });
        seeBoxRect.GetOrAdd<ButtonPlus>().onClickOut += ClickCloseSeeBoxT;
    }

    /// <summary>
    /// Nothing happens here because OnEnableUpdate fills the window and makes it visible.
    /// </summary>
    protected override void OnLive()
    {
    }

    protected override void OnEnableUpdate()
    {
        // Box contents left open at an earlier showing would otherwise still cover the refilled
        // window.
        seeBoxAwardT.SetActive(false);
        tabG.SetData([C.c("日常"), C.c("周常")]);
        // A jump type of 1 or more names the tab: type 2 opens tab 1, the weekly one. With type 0
        // or no data the comparison is false and the selected tab stays, or the daily one when
        // none is selected.
        var tab = data?.jumpLoopTaskType >= 1 ? data.jumpLoopTaskType - 1 : Math.Max(tabG.selectIdx, DayTab);
        tabG.Select(tab, must: true, backAction: true);
        tabG.SetBtnSound(SoundType.SFX_点击标签1);
        SetVisible(true);
        CheckRed(BothTabs);
    }

    protected override void OnDead()
    {
        redCheck?.Stop();
        SetVisible(false);
    }

    private int SelectedTab => Math.Max(tabG.selectIdx, DayTab);

    private void SelectTab(int idx)
    {
        if (Proxies.task.data is not { } tasks)
            return;

        var list = idx == DayTab ? tasks.DayList : tasks.WeekList;
        // Each row pairs the proxy's own task object with its configured entry. GetTaskScoreDone
        // sorts these same rows again instead of building new ones, so the task must be held here
        // and not copied.
        dataList = [.. list.Select(task => new LoopTaskVo { data = task, plot = TaskData.GetLoopTask(task.Id) })];
        dataList.Sort(TaskProxy.SortLoopTask);
        itemList.SetData(dataList);
        SetProcessScore(idx + 1);
    }

    /// <summary>
    /// Takes the task type, 1 for the daily tab, and not the tab index. The bar's full length is
    /// the highest score that the type's rewards ask for.
    /// </summary>
    private void SetProcessScore(int taskType)
    {
        if (Proxies.task.data is not { } tasks)
            return;

        var total = TaskData.GetLoopTaskRewardMaxScore(taskType);
        var current = taskType == LoopTaskType.day ? tasks.DayScore : tasks.WeekScore;
        barG.SetData(current, total, 0, true, "");
        myScoreTxt.Text = current.ToString(System.Globalization.CultureInfo.InvariantCulture);
        boxList.SetData(taskType == LoopTaskType.day ? tasks.DayRewards : tasks.WeekRewards);
    }

    private void ClickTaskGetAward(UIGroupItem cell)
    {
        if (cell.data is LoopTaskVo task)
            Proxies.task.SendGetLoopTaskScore(task.plot.Id, SelectedTab + 1, GetTaskScoreDone);
    }

    /// <summary>
    /// A claim changes both the order of the rows and the score, so both are refreshed; the other
    /// tab is not touched, and only the selected tab's flag is worked out again.
    /// </summary>
    private void GetTaskScoreDone()
    {
        dataList.Sort(TaskProxy.SortLoopTask);
        itemList.UpdateListData(dataList, true);
        SetProcessScore(SelectedTab + 1);
        CheckRed(SelectedTab);
    }

    /// <summary>Sets out for the task, leaving this window open; a treasure-map task closes it first.</summary>
    private void ClickTaskJumpTo(UIGroupItem cell)
    {
        if (cell.data is not LoopTaskVo task || TaskData.GetTaskJump(task.plot) is not { } jump)
            return;

        if (jump.type == JumpType.宝图任务)
            Close();

        // Set before the jump starts, since StartJumpForLoopTask receives the layer inside the
        // jump itself.
        jump.targetLayer = NextLayer();
        JumpUtil.StartJumpForLoopTask(jump, task.plot.Id, uiName);
    }

    /// <summary>Claims a box that is reached, and shows any box's contents over it.</summary>
    private void ClickBoxItem(UIGroupItem cell)
    {
        if (cell.data is not Down.IdNum entry || cell is not TaskUIBoxItem boxCell)
            return;

        var box = TaskData.GetLoopTaskScoreReward(entry.Id);
        // The claim is only sent here. The contents below are shown at once, without waiting for
        // the reply, and BoxClaimed updates the cell when it comes.
        if (entry.Num == ClaimState.Claimable)
            Proxies.task.SendGetLoopTaskReward(entry.Id, () => BoxClaimed(boxCell, entry.Id));

        seeBoxAwardList.SetData(box.Rewards);
        // Read after SetData, because the width follows the icons just laid out: 320 of icons
        // gives 420. Only X is replaced, so the height stays.
        seeBoxRect.Rect.Size = seeBoxRect.Rect.Size with { X = seeBoxAwardList.content.Width + PreviewMargin };
        seeBoxAwardT.Position = boxCell.btn.node.Position;
        seeBoxAwardT.SetActive(true);
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
    }

    private void BoxClaimed(TaskUIBoxItem cell, int boxId)
    {
        if (Proxies.task.data is not { } tasks)
            return;

        // The box is looked up again by id, so the cell gets the entry that the proxy holds after
        // the claim rather than the one it was tapped with. If the selected tab's list has no such
        // box, the cell keeps its look and only the red dot is checked.
        var boxes = SelectedTab == DayTab ? tasks.DayRewards : tasks.WeekRewards;
        if (boxes.FirstOrDefault(box => box.Id == boxId) is { } fresh)
            cell.ShowUpdate(fresh);

        CheckRed(SelectedTab);
    }

    /// <summary>Hides the box's contents after a touch anywhere but on them.</summary>
    private void ClickCloseSeeBoxT() => seeBoxAwardT.SetActive(false);

    private void CheckRed(int idx)
    {
        // Stops the check before it, so that at most one started from this field runs at a time.
        redCheck?.Stop();
        redCheck = Node.GetOrAdd<NodeEventObject>().StartRoutine(CheckRedRoutine(idx));
    }

    /// <summary>Does its work at once, then waits a frame. A tab checked alone keeps the other's last flag.</summary>
    private IEnumerator CheckRedRoutine(int idx)
    {
        if (Proxies.task.data is { } tasks)
        {
            if (idx is BothTabs or DayTab)
                SetTabRed(DayTab, IsRed(tasks.DayList, tasks.DayRewards));

            if (idx is BothTabs or WeekTab)
                SetTabRed(WeekTab, IsRed(tasks.WeekList, tasks.WeekRewards));

            // The main dot joins both flags, including the one not checked now: with the weekly
            // flag at 1, claiming the last daily reward turns the daily tab to 0 but leaves the
            // main dot on.
            var any = redDatas[DayTab] == 1 || redDatas[WeekTab] == 1;
            Proxies.red.ToMainRedUpdate(FuncType.日常任务, any ? 1 : 0);
        }

        yield return null;
    }

    /// <summary>
    /// Gives 1 when a task is done but not yet claimed or a box can be claimed, and 0 otherwise,
    /// also for empty lists.
    /// </summary>
    private static int IsRed(IEnumerable<Down.LoopTask> list, IEnumerable<Down.IdNum> boxes)
    {
        var waiting = list.Any(task => task.Status == LoopTaskStatusType.toComplete);
        return waiting || boxes.Any(box => box.Num == ClaimState.Claimable) ? 1 : 0;
    }

    private void SetTabRed(int tab, int red)
    {
        // The flag is stored even when the tab has no item to draw it on, because the main dot is
        // worked out from redDatas and not from the tabs.
        redDatas[tab] = red;
        (tabG.itemList.ElementAtOrDefault(tab) as TabGroupItemRed)?.SetRed(red);
    }
}
