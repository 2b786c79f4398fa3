using cfg;

namespace module.story;

public sealed class ChapterEndPanelData : PanelData
{
    public string chapterName = "";

    /// <summary>The reward of the script that finished the chapter.</summary>
    public List<TypeIdNumBean> rewards = [];
}

/// <summary>The banner of a finished chapter and its reward. It goes by itself; the player cannot close it.</summary>
public sealed class ChapterEndPanel : Panel
{
    private const int RewardStep = 160;
    private const float ShownSeconds = 2;

    private ChapterEndPanelData data = null!;
    private Self_Txt_UI chapterName = null!;
    private UIGroup<IconGroupItem> awards = null!;
    private Delay delay = null!;

    public static void Show(ChapterEndPanelData data)
    {
        data.resName = nameof(ChapterEndPanel);
        data.LayerDistance = NodeWapper.LayerDistance.Lv4;
        InitPanel<ChapterEndPanel>(data);
    }

    public override void ClickClose()
    {
    }

    public override void ClickBlock()
    {
    }

    protected override void InitData(PanelData panelData) => data = (ChapterEndPanelData)panelData;

    protected override void InitFace()
    {
        chapterName = GetChild<Self_Txt_UI>("bg/title");
        GetChild<Self_Txt_UI>("bg/txt1").Text = C.c("已完成");
        GetChild<Self_Txt_UI>("bg/txt2").Text = C.c("章节奖励");
        awards = new UIGroup<IconGroupItem>(Find("bg/iconG"), new UIGroupLayout { spX = RewardStep }, null);
        delay = new Delay(Find("delay"));
    }

    protected override void OnLive()
    {
        chapterName.Text = data.chapterName;
        awards.SetData(data.rewards);
        delay.SetTimeOut(Finish, ShownSeconds);
        SetVisible(true);
    }

    protected override void OnDead()
    {
        delay.ClearTimeOut();
        SetVisible(false);
    }

    /// <summary>Closes the banner and queues the reveal of a captain that the reward brings.</summary>
    private void Finish()
    {
        Close();
        var captains = new CaptainGetPanelData
        {
            dataList = IconUtil.GetIconConfigList(data.rewards),
            LayerDistance = NodeWapper.LayerDistance.Lv1,
        };
        if (captains.InitTargetDataList())
            PopUpWindowUtil.DoPopUp(new PopUpData(PopUpType.船长获取, classData: captains));
    }
}
