using module.map;
using module.prestige;

namespace module.story;

/// <summary>
/// The task tracker of the main screen: tabs for prestige targets, the story and trade, a row for each chapter, city
/// or prestige group, the compass of tasks that can be finished where the fleet lies, and the sea-boss group. A touch
/// on a row sets out for where its task is done, and a marker shows which row the running navigation serves.
/// </summary>
public sealed partial class TaskForMainWindow : UIElement
{
    private const float TabStep = 156;
    private const float RowStep = -118;
    // The compass grows leftwards, away from the rows.
    private const float CompassStep = -150;

    private readonly TabGroupPro<TabGroupItemRed> tabG;
    private readonly UIGroup<TaskForMainWindowItem> taskList;
    private readonly UIGroup<TaskForMainWindowForChapterCompass> chapterCompassList;
    private readonly GuideForBossGroup _bossGroup;
    private readonly Node jumpSelectGo;

    /// <summary>The type of each tab, in tab order.</summary>
    public readonly List<TaskTabType> taskTabType = [];

    /// <summary>The group replies gathered for the prestige rows.</summary>
    public readonly List<Down.PrestigeGroupUI> prestigeG = [];

    public TaskForMainWindow(Node t)
        : base(t)
    {
        var tabs = new TabUIGroupLayout { spX = TabStep };
        tabG = new TabGroupPro<TabGroupItemRed>(t.Need("tabG"), tabs, SelectTab, SoundType.SFX_点击标签1);
        taskList = new UIGroup<TaskForMainWindowItem>(
            t.Need("group1/taskG"), new UIGroupLayout { spY = RowStep }, [ClickJump]);
        chapterCompassList = new UIGroup<TaskForMainWindowForChapterCompass>(
            t.Need("chapterCompassG"), new UIGroupLayout { spX = CompassStep }, [ClickChapterCompass]);
        _bossGroup = new GuideForBossGroup(t.Need("bossInfoG"));
        jumpSelectGo = t.Need("jumpSelectGo");
        jumpSelectGo.SetActive(false);
        taskList.SetData<object>([]);
        chapterCompassList.SetData<cfg.ScriptTask>([]);
        chapterCompassList.SetActive(false);
    }

    /// <summary>What the tracker answers while it is shown: whose event, which one, and the handler.</summary>
    private (EventDispatcher Source, string Type, Action<Event> Handler)[] Listeners =>
    [
        (Proxies.map, MapEvent.PlayerStartMove, PlayerStartMove),
        (Proxies.map, MapEvent.PlayerStopMove, PlayerStopMove),
        (Proxies.map, MapEvent.CITY_CHANGE, CityChange),
        (Proxies.map, MapEvent.GongHaiBoss_Info_Change, BossInfoChange),
        (Proxies.map, MapEvent.JumpStart, JumpStart),
        (Proxies.map, MapEvent.JumpEnd, JumpEnd),
        (Proxies.chapter, ChapterEvent.SCRIPT_CHANGE, UpdateScriptData),
        (Proxies.chapter, ChapterEvent.SCRIPT_WINDOW_CHANGE, UpdateScriptData),
        (Proxies.task, TaskEvent.PRESTIGE_TASK_CHANGE, UpdatePrestigeData),
        (Proxies.player, PlayerEvent.TRADE_GUIDE_CHANGE, TradeGuideChange),
    ];

    public override void Show()
    {
        taskTabType.Clear();
        Proxies.task.GetLoopTaskUI(() => { });
        CheckOpenTab();
        foreach (var (source, type, handler) in Listeners)
            source.AddEventListener(type, handler);

        SetActive(true);
    }

    public override void Close()
    {
        foreach (var (source, type, handler) in Listeners)
            source.RemoveEventListener(type, handler);

        _bossGroup.Close();
        SetActive(false);
    }

    /// <summary>The type of the selected tab.</summary>
    public TaskTabType SelectedType => taskTabType.ElementAtOrDefault(tabG.GetSelectedIdx());

    /// <summary>Rebuilds the rows of the selected tab, when the change asked for is of that tab or of any.</summary>
    public void SetData(TaskTabType trySetType)
    {
        var selected = SelectedType;
        if (trySetType != TaskTabType.NULL && trySetType != selected)
            return;

        switch (selected)
        {
            case TaskTabType.剧情:
                SetChapterData();
                break;
            case TaskTabType.贸易:
                SetTradeGuideData();
                break;
            case TaskTabType.声望:
                SetPrestigeData();
                break;
        }
    }

    /// <summary>Rebuilds the tabs: 目标 and 剧情 as their functions open, 贸易 always; the position selected stays.</summary>
    public void CheckOpenTab()
    {
        taskTabType.Clear();
        var labels = new List<string>();
        if (Proxies.menu.CheckFunc(FuncType.声望, false))
            AddTab(TaskTabType.声望, C.c("目标"));

        if (Proxies.menu.CheckFunc(FuncType.剧情, false))
            AddTab(TaskTabType.剧情, C.c("剧情"));

        AddTab(TaskTabType.贸易, C.c("贸易"));
        tabG.SetData(labels.ToArray());
        tabG.SelectDefault(true);
        CheckChapterCompass();
        _bossGroup.ShowData();

        void AddTab(TaskTabType type, string label)
        {
            taskTabType.Add(type);
            labels.Add(label);
        }
    }

    /// <summary>Asks the server for the open-sea boss activity again.</summary>
    public void GetBossData() => _bossGroup.ShowData();

    private void SelectTab(int idx)
    {
        SetData(TaskTabType.NULL);
        CheckJumpGo();
    }

    private void UpdateScriptData(Event e)
    {
        SetData(TaskTabType.剧情);
        CheckChapterCompass();
    }

    private void TradeGuideChange(Event e) => SetData(TaskTabType.贸易);

    private void UpdatePrestigeData(Event e) => SetData(TaskTabType.声望);

    private void BossInfoChange(Event e)
    {
        if (e is MapEvent { bossData: { } boss })
            _bossGroup.SetBossData(boss);
    }

    private void SetChapterData()
    {
        var running = Proxies.chapter.GetRunningChapterDatas(ChapterType.Null);
        var rows = ChapterRows(running, Proxies.save.GetChapterDingId(), out var pin);
        if (pin is { } newPin)
            Proxies.save.SetChapterDingId(newPin);

        // With nothing under way the tab is not left empty: it shows a chapter that waits at its head to be taken up,
        // or else what the next chapter waits for.
        if (rows.Count > 0)
            taskList.SetData(rows);
        else if (Proxies.chapter.ChapterToTakeUp() is { } waiting)
            taskList.SetData<object>([waiting]);
        else
            taskList.SetData<object>([new StoryAhead(Proxies.chapter.NextChapter())]);
    }

    /// <summary>
    /// The story rows: the first running main chapter, then the pinned branch chapter, or else the first branch chapter
    /// that has been taken up, which then becomes the pinned one. A chapter without a running script is passed over.
    /// </summary>
    /// <param name="running">The running chapters, main ones first.</param>
    /// <param name="pinned">The pinned branch chapter.</param>
    /// <param name="newPin">The branch chapter to pin now, or null to keep the pin.</param>
    public static List<Down.ChapterData> ChapterRows(IEnumerable<Down.ChapterData> running, int pinned, out int? newPin)
    {
        Down.ChapterData? main = null;
        Down.ChapterData? branch = null;
        var rows = new List<Down.ChapterData>();
        foreach (var chapter in running.Where(chapter => chapter.RunScriptData is not null))
        {
            var config = ChapterData.GetChapterById(chapter.ChapterId);
            var script = chapter.RunScriptData;
            if (config.Type == (int)ChapterType.主线)
                main ??= chapter;
            else if (config.Include.FirstOrDefault() == script.ScriptId && script.ScriptState < (int)ChapterScriptStateType.进行中)
                continue;
            else if (chapter.ChapterId == pinned)
                rows.Add(chapter);
            else
                branch ??= chapter;
        }

        newPin = null;
        if (rows.Count == 0 && branch is not null)
        {
            rows.Add(branch);
            newPin = branch.ChapterId;
        }

        if (main is not null)
            rows.Insert(0, main);

        return rows;
    }

    private void SetTradeGuideData()
    {
        var rows = MapData.GetAllBigCity().Select(city => new TradeGuideInfo
        {
            mapID = city.Belongmap,
            cityID = city.Id,
            cityName = (MapData.GetMapById(city.Belongmap)?.Name ?? "") + "-" + city.Name,
        }).ToList();
        taskList.SetData(rows);
    }

    private void SetPrestigeData()
    {
        prestigeG.Clear();
        var model = new PrestigeModel();
        foreach (var group in ProcessData.tables.VxPrestigeGroup.DataList)
            model.GetPresigeGroupUI(group.Id, GetPrestigeDone);
    }

    /// <summary>Gathers a group's reply; the rows are set once every group has answered.</summary>
    private void GetPrestigeDone(Down.PrestigeGroupUI reply)
    {
        var index = prestigeG.FindIndex(group => group.GroupId == reply.GroupId);
        if (index >= 0)
            prestigeG[index] = reply;
        else
            prestigeG.Add(reply);

        if (prestigeG.Count != ProcessData.tables.VxPrestigeGroup.DataList.Count)
            return;

        prestigeG.Sort(Sort);
        if (SelectedType != TaskTabType.声望)
            return;

        taskList.SetData(prestigeG.ToList());
        CheckJumpGo();
    }

    private static int Sort(Down.PrestigeGroupUI a, Down.PrestigeGroupUI b) => a.GroupId.CompareTo(b.GroupId);
}
