namespace module.captain;

/// <summary>What the stage-up pop-up shows.</summary>
public sealed class CaptainStageUpDonePanelData : PanelData
{
    /// <summary>What the star just reached has brought.</summary>
    public string infoStrList = "";

    public CaptainVo captainVo = null!;

    public int unlockSkillId;
}

/// <summary>A captain's new star: the captain before and after, and what the star has brought.</summary>
public sealed class CaptainStageUpDonePanel : Panel
{
    private CaptainStageUpDonePanelData data = null!;
    private Self_Txt_UI desTxt = null!;
    private Self_Txt_UI attrTxt = null!;
    private Icon icon1 = null!;
    private Icon icon2 = null!;

    public static void Show(CaptainStageUpDonePanelData data)
    {
        data.resName = nameof(CaptainStageUpDonePanel);
        InitPanel<CaptainStageUpDonePanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = (CaptainStageUpDonePanelData)panelData;

    protected override void InitFace()
    {
        desTxt = GetChild<Self_Txt_UI>("bg/desTxt");
        attrTxt = GetChild<Self_Txt_UI>("bg/attrTxt");
        icon1 = new Icon(Find("bg/icons/icon1")!);
        icon2 = new Icon(Find("bg/icons/icon2")!);
        SetNotice();
    }

    protected override void OnLive()
    {
        var captain = data.captainVo;
        desTxt.Text = string.Format(C.c("【{0}】升星成功"), captain.GetName(useColor: true));
        var before = IconUtil.GetIconConfig(captain);
        before.stage = captain.captain.Star - 1;
        icon1.ShowData(before);
        icon2.ShowData(captain);
        icon1.SetNum("");
        icon2.SetNum("");
        attrTxt.Text = data.infoStrList;
        SetVisible(true);
    }

    /// <summary>The tip of the skill that the star has unlocked, if it brought one.</summary>
    public void ClickSkill(object? obj)
    {
        if (data.unlockSkillId > 0)
            SkillInfoPanel.Show(new SkillInfoPanelData { skillId = data.unlockSkillId });
    }

    protected override void OnDead() => SetVisible(false);
}
