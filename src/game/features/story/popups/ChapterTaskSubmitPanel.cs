namespace module.story;

public sealed class ChapterTaskSubmitPanelData : PanelData
{
    /// <summary>The task that asks for the items.</summary>
    public long taskId;
}

/// <summary>"提交道具": the items that a task asks for against those held, handed in with one tap.</summary>
public sealed class ChapterTaskSubmitPanel : Panel
{
    private const int CostStep = 160;
    private const int LacksItemsTip = 20301;

    private ChapterTaskSubmitPanelData data = null!;
    private Self_Txt_UI taskDes = null!;
    private IconCostGroup<IconGroupItemForCost> iconList = null!;

    public static void Show(ChapterTaskSubmitPanelData data)
    {
        data.resName = nameof(ChapterTaskSubmitPanel);
        InitPanel<ChapterTaskSubmitPanel>(data);
    }

    /// <summary>A tap beside the pop-up does nothing; its close button closes it.</summary>
    public override void ClickBlock()
    {
    }

    protected override void InitData(PanelData panelData) => data = (ChapterTaskSubmitPanelData)panelData;

    protected override void InitFace()
    {
        taskDes = GetChild<Self_Txt_UI>("bg/taskDes");
        iconList = new IconCostGroup<IconGroupItemForCost>(Find("bg/iconG"), new UIGroupLayout { spX = CostStep });
        _ = new XButton(Find("bg/btn"), C.c("提交"), Submit);
    }

    protected override void OnLive()
    {
        var task = TaskData.GetScriptTask(data.taskId);
        taskDes.Text = task.Name;
        iconList.SetData([new Down.IdNumType { Type = (int)task.Param1, Id = task.Param2, Num = task.Param3 }]);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void Submit()
    {
        if (!iconList.IsCostEnough(0))
        {
            AlertUtil.ShowWarm(LacksItemsTip);
            return;
        }

        Proxies.chapter.SendSubmitTaskItem(data.taskId, Handed);
    }

    /// <summary>
    /// The items went to the NPC whose talk opened this pop-up, so a task that now waits for its completion at that
    /// NPC is completed at once, rather than at a second tap on the same head.
    /// </summary>
    private void Handed()
    {
        var taskId = data.taskId;
        Close();
        if (StatusOf(taskId) == TaskStatusType.任务待完成)
            Proxies.chapter.SendCompleteTask(taskId);
    }

    private static TaskStatusType? StatusOf(long taskId) => Proxies.chapter.MainChapterList
        .Concat(Proxies.chapter.BranchChapterList)
        .SelectMany(chapter => chapter.RunScriptData?.TaskList ?? [])
        .Where(task => task.Id == taskId)
        .Select(task => (TaskStatusType?)task.Status)
        .FirstOrDefault();
}
