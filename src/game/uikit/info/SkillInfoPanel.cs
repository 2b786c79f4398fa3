namespace module.ui;

/// <summary>The pop-up of one skill: its coloured name and its description.</summary>
public sealed class SkillInfoPanel : Panel
{
    private SkillInfoPanelData data = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI desTxt = null!;

    public static void Show(SkillInfoPanelData data)
    {
        if (data.skillId == 0)
            return;

        data.SetData(nameof(SkillInfoPanel), LayerDistance.信息详情弹窗);
        InitPanel<SkillInfoPanel>(data, otherVisible: true);
    }

    protected override void InitData(PanelData panelData) => data = (SkillInfoPanelData)panelData;

    protected override void InitFace()
    {
        nameTxt = GetChild<Self_Txt_UI>("bg/nameTxt");
        desTxt = GetChild<Self_Txt_UI>("bg/desTxt");
    }

    protected override void OnLive()
    {
        // A skill that no table has must not show the texts of the skill shown before.
        var skill = SkillData.GetSkillPlot(data.skillId);
        nameTxt.Text = skill?.GetName() ?? "";
        desTxt.Text = skill?.des ?? "";
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}
