/*
 * Builds the page of one chapter from its table row and the script data the server keeps for it.
 * SetData splits the stages at the one that holds the running script, and ShowCurrentStage fills
 * that stage's scripts, tasks and reward and picks the jump target. Stack then places the visible
 * blocks, so it has to run after the rows are filled and the viewport's height is set.
 * curJumpData, jumpScriptId and hasCurrentStage carry the result on to the button and the
 * scrolling, and each SetData sets them anew.
 */
using cfg;

namespace module.story;

/// <summary>A script row of the story book's page.</summary>
public sealed class ChapterScriptTxtData
{
    /// <summary>
    /// The table row; the state beside it is the server's for the running script and 已领取奖励 for the
    /// scripts before it.
    /// </summary>
    public Script plotData = null!;
    public ChapterScriptStateType status;

    /// <summary>The chapter whose NPC stands where this script's does, 0 for none.</summary>
    public int OccupiedChapterId;
}

/// <summary>A reward block: a title over a row of icons.</summary>
public sealed class ChapterContentAward : UIElement
{
    private const int IconStep = 140;

    private readonly UIGroup<IconGroupItem> icons;

    public ChapterContentAward(Node t, string title)
        : base(t)
    {
        t.Need("title").Require<Self_Txt_UI>().Text = title;
        icons = new UIGroup<IconGroupItem>(t.Need("iconG"), new UIGroupLayout { spX = IconStep }, null);
    }

    /// <summary>
    /// Also turns the block on, so it is called where a stage is current.
    /// </summary>
    public void SetData(IReadOnlyList<TypeIdNumBean> rewards)
    {
        icons.SetData(rewards);
        Show();
    }

    public override void Show() => SetActive(true);
}

/// <summary>
/// The page of a chapter: its finished stages, the current stage with its scripts and the running script's tasks, the
/// stage's reward, and "立即前往" to where the story goes on.
/// </summary>
public sealed class ChapterContentV : UIElement
{
    private const int TaskStep = -60;
    private const float StageSpacing = 25;
    private const float ScriptSpacing = 18;
    private const float BlockSpacing = 24;
    private const float TaskHeight = 60;
    private const float StagedViewHeight = 550;
    private const float FullViewHeight = 780;

    private readonly NodeRect bgRect;
    private readonly NodeRect contentRect;
    private readonly LayoutGroup<ChapterStageRow> stageTxtG;
    private readonly Node curStageItem;
    private readonly LayoutGroup<ChapterScriptRow> scriptTxtG;
    private readonly UIGroup<ChapterContentTaskItem> taskList;
    private readonly ChapterContentAward awardV;
    private readonly XButton jumpBtn;

    private Down.ScriptData? curRunningData;
    /// <summary>
    /// The target of the jump button; while it is null the button is hidden and a click does
    /// nothing.
    /// </summary>
    private JumpToData? curJumpData;
    /// <summary>
    /// The running script's id, passed along with the jump; 0 when the chapter has none.
    /// </summary>
    private long jumpScriptId;
    private bool hasCurrentStage;

    public ChapterContentV(Node t)
        : base(t)
    {
        var scroller = t.Need("contentG");
        bgRect = scroller.Rect;
        var content = scroller.Need("view/content");
        contentRect = content.Rect;
        stageTxtG = new LayoutGroup<ChapterStageRow>(content.Need("stageG"));
        curStageItem = content.Need("curStage");
        scriptTxtG = new LayoutGroup<ChapterScriptRow>(content.Need("scriptG"));
        taskList = new UIGroup<ChapterContentTaskItem>(content.Need("taskG"), new UIGroupLayout { spY = TaskStep }, [ClickTask]);
        awardV = new ChapterContentAward(t.Need("awardG"), C.c("系列任务完成奖励："));
        jumpBtn = new XButton(t.Need("jumpBtn"), C.c("立即前往"), ClickJump);
    }

    public override void Show() => SetActive(true);

    public void SetData(Chapter chapter)
    {
        curRunningData = Proxies.chapter.GetChapterData(chapter.Id)?.RunScriptData;
        var occupied = OccupiedPlaces(chapter.Id);
        var running = curRunningData;
        var stages = chapter.IncludeStage.Select(ChapterData.GetStageData).ToList();
        // A stage is current while its script's reward is unclaimed. With scripts [1, 2], [3, 4]
        // and [5] and script 3 running, the index is 1 and one stage is finished. With no running
        // script, a claimed one, or one that no stage lists, the index is -1 and the whole chapter
        // is shown as finished.
        var current = running is { ScriptState: not (int)ChapterScriptStateType.已领取奖励 } ? stages.FindIndex(stage => stage.Scriptlist.Contains(running.ScriptId)) : -1;
        hasCurrentStage = current >= 0;
        var finished = hasCurrentStage ? stages[..current] : stages;

        stageTxtG.SetData(finished);
        stageTxtG.RefreshContent(StageSpacing);
        // Stack passes over hidden blocks, so an empty list is hidden here to leave no gap at the
        // top.
        stageTxtG.content.SetActive(finished.Count > 0);

        curStageItem.SetActive(hasCurrentStage);
        scriptTxtG.content.SetActive(hasCurrentStage);
        awardV.SetActive(hasCurrentStage);
        // Hidden first, because ShowCurrentStage shows it again just for a script in progress;
        // otherwise the tasks of the chapter shown before would remain.
        taskList.content.Node.SetActive(false);
        // Cleared before the rows are filled, as the task step below keeps a target that is
        // already set.
        curJumpData = null;
        jumpScriptId = running?.ScriptId ?? 0;
        if (hasCurrentStage)
            ShowCurrentStage(chapter, stages[current], running!, occupied);

        jumpBtn.SetActive(curJumpData is not null && hasCurrentStage);
        // The viewport is lower while the reward block is shown. This comes before Stack, which
        // measures the scroll offset against this height.
        bgRect.SizeDelta = bgRect.SizeDelta with { Y = hasCurrentStage ? StagedViewHeight : FullViewHeight };
        Stack();
        Show();
    }

    /// <summary>The places that other running chapters' NPCs stand at, each kept by the first chapter by id.</summary>
    public static Dictionary<int, int> OccupiedPlaces(int exceptChapterId)
    {
        var places = new Dictionary<int, int>();
        // Ordering by id together with TryAdd lets the lowest chapter keep a place: if chapters 3
        // and 7 both stand at place 40, the entry is 40 to 3.
        foreach (var other in Proxies.chapter.GetRunningChapterDatas(ChapterType.Null).OrderBy(chapter => chapter.ChapterId))
        {
            // Passes over the chapter asked about, chapters without a running script or with one
            // that cannot be taken yet, and scripts without a table row.
            if (other.ChapterId == exceptChapterId || other.RunScriptData is not { ScriptState: > (int)ChapterScriptStateType.不可接取 } script
                || ChapterData.GetScriptData(script.ScriptId) is not { } plot)
                continue;

            if (PlaceOf(ScriptNpcOf(plot, script.ScriptState)) is > 0 and var at)
                places.TryAdd(at, other.ChapterId);

            // Tasks that are not open yet or already completed hold no place.
            foreach (var task in script.TaskList
                .Where(task => task.Status is not ((int)TaskStatusType.不可接取 or (int)TaskStatusType.已完成)))
            {
                if (PlaceOf(TaskData.GetScriptTask(task.Id).NPC) is > 0 and var place)
                    places.TryAdd(place, other.ChapterId);
            }
        }

        return places;
    }

    /// <summary>
    /// Picks the NPC the player has to see in this state: the finishing one for a completed script,
    /// the giving one for a script to take. In other states the script has none, and its tasks'
    /// NPCs count instead.
    /// </summary>
    private static int ScriptNpcOf(Script plot, int state) => state switch
    {
        (int)ChapterScriptStateType.已完成 => plot.FinishNPC,
        (int)ChapterScriptStateType.可接取 => plot.GetNPC,
        _ => 0,
    };

    /// <summary>
    /// Gives the id of the map position, so two NPCs that share a position share a place. An id of
    /// 0, an unknown NPC or an unknown position gives 0, which OccupiedPlaces does not store and
    /// which therefore matches nothing.
    /// </summary>
    private static int PlaceOf(int npcId) =>
        npcId > 0 && ProcessData.tables.VxScriptNPC.GetOrDefault(npcId) is { } npc && MapData.GetPosByID(npc.PosId) is { } pos
            ? pos.Id
            : 0;

    private void ShowCurrentStage(Chapter chapter, cfg.Stage stage, Down.ScriptData running, Dictionary<int, int> occupied)
    {
        curStageItem.Require<Self_Txt_UI>().Text = " ";
        curStageItem.Child(1).Require<Self_Txt_UI>().Text = stage.Name;

        var rows = new List<ChapterScriptTxtData>();
        // Lists the scripts up to the running one and stops there. With scripts 11, 12 and 13 and
        // 12 running, 11 is shown as claimed, 12 in its own state and 13 not at all.
        foreach (var id in stage.Scriptlist)
        {
            if (ChapterData.GetScriptData(id) is not { } plot)
                continue;

            var isRunning = id == running.ScriptId;
            var row = new ChapterScriptTxtData
            {
                plotData = plot,
                status = isRunning ? (ChapterScriptStateType)running.ScriptState : ChapterScriptStateType.已领取奖励,
            };
            // The lower id has the place. When chapter 3 holds it, chapter 5 gets the mark and
            // chapter 2 does not.
            if (isRunning && occupied.TryGetValue(PlaceOf(ScriptNpcOf(plot, running.ScriptState)), out var by) && by < chapter.Id)
                row.OccupiedChapterId = by;

            rows.Add(row);
            if (isRunning)
                break;
        }

        scriptTxtG.SetData(rows);
        scriptTxtG.RefreshContent(ScriptSpacing);
        // The rows work out their jumps while they are shown, so this has to follow SetData; the
        // first row with a target wins.
        curJumpData = scriptTxtG.itemList.OfType<ChapterScriptRow>().Select(row => row.jump).FirstOrDefault(jump => jump is not null);

        if (running.ScriptState == (int)ChapterScriptStateType.进行中 && ChapterData.GetScriptData(running.ScriptId) is { } script)
        {
            var tasks = new List<ChapterContentTaskItemData>();
            foreach (var task in running.TaskList)
            {
                // With a Showorder of 1 the tasks appear one at a time: completed and unavailable
                // ones are passed over and the loop ends after the first that is left. For
                // completed, in progress, unavailable, just the second is listed. With other
                // values the whole list appears.
                if (script.Showorder == 1 && task.Status is (int)TaskStatusType.不可接取 or (int)TaskStatusType.已完成)
                    continue;

                var place = PlaceOf(TaskData.GetScriptTask(task.Id).NPC);
                var by = occupied.TryGetValue(place, out var other) && other < chapter.Id ? other : 0;
                tasks.Add(new ChapterContentTaskItemData { TaskInfo = task, OccupiedChapterId = by });
                if (script.Showorder == 1)
                    break;
            }

            taskList.SetData(tasks);
            taskList.content.Node.SetActive(true);
            // A task's target counts when no script row gave one. Rows without data are left out,
            // and completed tasks have no target, so this is the first open task that leads
            // somewhere.
            curJumpData ??= taskList.itemList.OfType<ChapterContentTaskItem>()
                .Where(item => item.data is not null).Select(item => item.jumpToData).FirstOrDefault(jump => jump is not null);
        }

        awardV.SetData(stage.Rewardsshow);
    }

    /// <summary>Lays the blocks out one under the other, then scrolls to the current stage's end or to the top.</summary>
    private void Stack()
    {
        var y = 0f;
        foreach (var (node, height) in Blocks())
        {
            // Hidden blocks take neither height nor spacing. Two visible blocks of 100 and 50
            // stand at 0 and -124, and y ends at 198.
            if (!node.IsActive)
                continue;

            node.Rect.AnchoredPosition = node.Rect.AnchoredPosition with { Y = -y };
            y += height + BlockSpacing;
        }

        // Takes off the spacing after the last block, 198 to 174 in that case; with no visible
        // block the result would be -24, hence the floor of 0.
        contentRect.SizeDelta = contentRect.SizeDelta with { Y = Math.Max(0, y - BlockSpacing) };
        Layout.RebuildNow(contentRect.Node);
        // The part of the content that does not fit. Content of 700 in a viewport of 550 is moved
        // up by 150, which brings its end into view; shorter content stays at the top.
        var slack = contentRect.SizeDelta.Y - bgRect.SizeDelta.Y;
        contentRect.AnchoredPosition = contentRect.AnchoredPosition with { Y = hasCurrentStage && slack >= 0 ? slack : 0 };
    }

    /// <summary>
    /// The order here is the order on the page. Each height is read as Stack reaches the block, so
    /// the groups must have been refreshed by then. The task list's height is counted from its rows
    /// in use at 60 each, the same as their step.
    /// </summary>
    private IEnumerable<(Node Node, float Height)> Blocks()
    {
        yield return (stageTxtG.content, stageTxtG.contentRect.SizeDelta.Y);
        yield return (curStageItem, curStageItem.Rect.SizeDelta.Y);
        yield return (scriptTxtG.content, scriptTxtG.contentRect.SizeDelta.Y);
        yield return (taskList.content.Node, taskList.itemList.Count(item => item.data is not null) * TaskHeight);
    }

    private void ClickJump()
    {
        if (curJumpData is not null)
            JumpUtil.StartJumpForChapter(curJumpData, jumpScriptId);
    }

    private void ClickTask(UIGroupItem item)
    {
        // A completed task has no jumpToData, so the pattern fails and the click does nothing.
        if (item is ChapterContentTaskItem { jumpToData: { } jump, sendId: var script })
            JumpUtil.StartJumpForChapter(jump, script);
    }
}

/// <summary>A finished stage: its name over its description.</summary>
public sealed class ChapterStageRow : LayoutGroupItem
{
    private const float BgMargin = 120;
    private const float TitleHeight = 56;

    private Self_Txt_UI desTxt = null!;
    private NodeRect bg = null!;
    private Self_Txt_UI titleTxt = null!;

    /// <summary>
    /// The row's own text is the description; the title and its ground are children.
    /// </summary>
    public override void InitFace()
    {
        desTxt = t.Require<Self_Txt_UI>();
        bg = t.Child(0).Rect;
        titleTxt = t.Child(1).Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var stage = (cfg.Stage)p;
        titleTxt.Text = stage.Name;
        titleTxt.RefreshPreSize();
        // The ground follows the title's width, so the title's text has to be set and refreshed
        // before it is measured.
        bg.SizeDelta = bg.SizeDelta with { X = titleTxt.GetUpdatePreferredWidth() + BgMargin };
        desTxt.Text = stage.Des;
        // The layout group stacks rows by this height: a description 80 high makes a row of 136.
        rect.SizeDelta = rect.SizeDelta with { Y = TitleHeight + desTxt.GetUpdatePreferredHeight() };
    }
}

/// <summary>A script of the current stage: a state mark and the text of its state, taken or not.</summary>
public sealed class ChapterScriptRow : LayoutGroupItem
{
    private const float DoneAlpha = 0.75f;

    private Self_Txt_UI desTxt = null!;
    private SpritePickerList state = null!;

    public JumpToData? jump;
    public int scriptId;

    public override void InitFace()
    {
        desTxt = t.Require<Self_Txt_UI>();
        state = t.Child(0).Require<SpritePickerList>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (ChapterScriptTxtData)p;
        var done = row.status == ChapterScriptStateType.已领取奖励;
        state.SetSprite(done ? 0 : 1);
        // Gives the text for the script's state and, through the out parameter, the target that
        // the page later collects from the row.
        var text = ChapterData.GetContentDes(row.status, row.plotData, out jump);
        if (row.OccupiedChapterId > 0)
        {
            var name = ChapterData.GetChapterById(row.OccupiedChapterId).Name;
            text += TextStyleUtil.SetColor(string.Format(C.c("（被其余章节占用）"), name), TextStyleUtil.Red);
        }

        desTxt.Text = text;
        var brown = Color.Parse(TextStyleUtil.Brown);
        // Both cases set the colour in full, so a row used again does not keep the faded look of a
        // claimed script.
        desTxt.Color = done ? brown with { A = DoneAlpha } : brown;
        scriptId = row.plotData.Id;
        // Measured after the text is set, because the height depends on how it wraps.
        rect.SizeDelta = rect.SizeDelta with { Y = desTxt.GetUpdatePreferredHeight() };
    }
}
