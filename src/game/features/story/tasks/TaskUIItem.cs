namespace module.story;

/// <summary>
/// One daily or weekly task: its points, its name, description and progress, and a button to claim or to go, or the
/// mark of a claimed task. The cell's layers are the ground, the frame, the buttons, the marks and the texts.
/// </summary>
public sealed class TaskUIItem : UIGroupItem
{
    private const int ButtonLayer = 2;
    private const int MarkLayer = 3;
    private const int TextLayer = 4;

    public XButton btn = null!;
    public Self_Txt_UI scoreTxt = null!;
    public Self_Txt_UI desTxt = null!;
    public Node getDoneGo = null!;

    public override void InitFace()
    {
        var texts = transformList[TextLayer];
        scoreTxt = texts.Child(0).Require<Self_Txt_UI>();
        desTxt = texts.Child(1).Require<Self_Txt_UI>();
        btn = new XButton(transformList[ButtonLayer].Child(0), txtT: texts.Child(2))
        {
            soundType = SoundType.SFX_点击按钮2,
        };
        getDoneGo = transformList[MarkLayer].Child(0);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var task = (LoopTaskVo)p;
        scoreTxt.Text = task.plot.Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        desTxt.Text = task.plot.Name + "\r\n" + task.plot.Des + TaskData.GetTaskNumProcess(task);
        var claimed = task.data.Status == LoopTaskStatusType.completed;
        getDoneGo.SetActive(claimed);
        btn.SetActive(!claimed);
        switch (task.data.Status)
        {
            case LoopTaskStatusType.toComplete:
                btn.SetBtnLabel(C.c("领取"));
                btn.SetBtnImg(UIResData.CommonAltas, "按钮-黄色");
                btn.clickHandler = Click;
                break;
            case LoopTaskStatusType.doing:
                btn.SetBtnLabel(C.c("前往"));
                btn.SetBtnImg(UIResData.CommonAltas, "按钮-蓝色");
                btn.clickHandler = ClickJump;
                break;
        }
    }

    /// <summary>The list's second call: go where the task is done.</summary>
    public void ClickJump() => callList?.ElementAtOrDefault(1)?.Invoke(this);
}
