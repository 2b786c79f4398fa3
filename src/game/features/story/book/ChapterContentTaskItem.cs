namespace module.story;

/// <summary>One task row of the story book and of the script pop-up.</summary>
public sealed class ChapterContentTaskItemData
{
    public Down.TaskInfo TaskInfo = null!;

    /// <summary>1 to show the task's name alone, without its progress.</summary>
    public int isOnlyShowDes;

    /// <summary>The chapter whose NPC stands at this task's place, 0 for none.</summary>
    public int OccupiedChapterId;
}

/// <summary>
/// A task: its name and progress, green once it is done, and a "前往" button that leads to it while it is open. Its
/// nodes: a ground, the button, and the texts, whose first child is the row's text and second the button's label.
/// </summary>
public sealed class ChapterContentTaskItem : UIGroupItem
{
    private Label desTxt = null!;
    private XButton goBtn = null!;

    /// <summary>Where "前往" leads; null for a completed task.</summary>
    public JumpToData? jumpToData;

    /// <summary>The task's script, 0 for a completed task.</summary>
    public long sendId;

    public override void InitFace()
    {
        var texts = transformList[2];
        desTxt = texts.Child(0).Require<Label>();
        goBtn = new XButton(transformList[1], C.c("前往"), () => callList?.ElementAtOrDefault(0)?.Invoke(this), texts.Child(1));
        goBtn.SetSoundClick2();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (ChapterContentTaskItemData)p;
        var info = row.TaskInfo;
        var task = TaskData.GetScriptTask(info.Id);
        var text = task.Name;
        if (row.isOnlyShowDes != 1)
        {
            var progress = TaskData.GetScriptTaskNumProcess(task, info.Num, true);
            var reached = info.Status is (int)TaskStatusType.任务待完成 or (int)TaskStatusType.已完成;
            text += TextStyleUtil.SetColor(progress, reached ? TextStyleUtil.Green : TextStyleUtil.Red);
        }

        if (info.Status == (int)TaskStatusType.已完成)
        {
            (jumpToData, sendId) = (null, 0);
        }
        else
        {
            (jumpToData, sendId) = (Proxies.chapter.WayToTask(info), task.Belong);
            if (row.OccupiedChapterId > 0)
            {
                var name = ChapterData.GetChapterById(row.OccupiedChapterId).Name;
                text += TextStyleUtil.SetColor(string.Format(C.c("（被其他章节占用）"), name), TextStyleUtil.Red);
            }
        }

        // The row first, then its button: showing the row's nodes would show a hidden button again, without its label.
        desTxt.Text = text;
        SetActive(true);
        goBtn.SetActive(info.Status is >= (int)TaskStatusType.可接取 and <= (int)TaskStatusType.任务待完成);
    }
}
