/*
 * Shows the tasks of a chapter's running script and, on a tap of the button, asks the server to
 * unlock the script in sendId. OnLive fills the text and rows from the chapter's RunScriptData and
 * decides whether a jump should follow; Take sends the request, and its callback closes the panel
 * and starts that jump. The decision travels from OnLive to the callback in needJumpData and
 * curScript.
 */
namespace module.story;

public sealed class ChapterTaskInfoPanelData : PanelData
{
    /// <summary>The chapter of the script to take.</summary>
    public Down.ChapterData chapter = null!;

    /// <summary>The script to take.</summary>
    public long sendId;
}

/// <summary>"领取任务": what a script asks, taken with one tap; with its AutoJump the fleet then sets out.</summary>
public sealed class ChapterTaskInfoPanel : Panel
{
    private const int TaskStep = -60;

    private ChapterTaskInfoPanelData data = null!;
    private Self_Txt_UI desTxt = null!;
    private UIGroup<ChapterContentTaskItem> taskItems = null!;
    private JumpToData? needJumpData;
    private int curScript;

    public static void Show(ChapterTaskInfoPanelData data)
    {
        data.resName = nameof(ChapterTaskInfoPanel);
        InitPanel<ChapterTaskInfoPanel>(data);
    }

    /// <summary>A tap beside the pop-up does nothing; its close button closes it.</summary>
    public override void ClickBlock()
    {
    }

    protected override void InitData(PanelData panelData) => data = (ChapterTaskInfoPanelData)panelData;

    protected override void InitFace()
    {
        desTxt = GetChild<Self_Txt_UI>("bg/desTxt");
        taskItems = new UIGroup<ChapterContentTaskItem>(Find("bg/taskG"), new UIGroupLayout { spY = TaskStep }, [null]);
        _ = new XButton(Find("bg/btn"), C.c("领取"), Take);
    }

    protected override void OnLive()
    {
        // Cleared at each OnLive, so a chapter with no running script, or a script without
        // AutoJump, leaves Take no jump from an earlier showing.
        needJumpData = null;
        curScript = 0;
        var running = data.chapter.RunScriptData;
        taskItems.content.Node.SetActive(running is not null);
        if (running is not null)
        {
            curScript = running.ScriptId;
            var script = ChapterData.GetScriptData(running.ScriptId);
            desTxt.Text = script?.Des1 ?? "";
            var tasks = running.TaskList;
            // With Showorder 1 only the first task gets a row, so tasks A, B and C show A alone;
            // any other value, or a script that is not found, shows all three.
            var rows = (script?.Showorder == 1 ? tasks.Take(1) : tasks)
                .Select(task => new ChapterContentTaskItemData { TaskInfo = task, isOnlyShowDes = 1 })
                .ToList();
            taskItems.SetData(rows);
            if (script?.AutoJump == 1 && rows.Count > 0)
                needJumpData = new JumpToData(TaskData.GetScriptTask(rows[0].TaskInfo.Id).Jump);
        }

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>
    /// The callback reads needJumpData and curScript after Close, which works because OnDead only
    /// hides the panel and leaves both fields as they are.
    /// </summary>
    private void Take() => Proxies.chapter.SendUnlockScript((int)data.sendId, () =>
    {
        Close();
        if (needJumpData is not null && curScript > 0)
            JumpUtil.StartJumpForChapter(needJumpData, curScript);
    });
}
