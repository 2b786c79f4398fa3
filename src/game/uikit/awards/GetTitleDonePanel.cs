namespace module.ui;

/// <summary>Announces a new title, and offers to go and wear it.</summary>
public sealed class GetTitleDonePanel : Panel
{
    private GetTitleDonePanelData data = null!;
    private RoleTitleItem _titleItem = null!;

    /// <summary>Holds an effect for each quality from orange upwards.</summary>
    private Node effectT = null!;

    public static void Show(GetTitleDonePanelData data)
    {
        data.resName = nameof(GetTitleDonePanel);
        InitPanel<GetTitleDonePanel>(data, otherVisible: true);
    }

    protected override void InitData(PanelData panelData) => data = (GetTitleDonePanelData)panelData;

    protected override void InitFace()
    {
        _titleItem = new RoleTitleItem(Find("roleTitle"));
        effectT = Find("effectT");
        _ = new XButton(Find("btn"), C.c("前往使用"), ClickJumpUse);
        SetTitle(C.c("获得称号"));
        SetNotice();
    }

    protected override void OnLive()
    {
        var row = AchievementData.GetTitleById(data.titleId);
        _titleItem.SetData(row);
        foreach (var (index, effect) in effectT.Children.Index())
            effect.SetActive(index == row.Quality - QualityType.Q5_Orange);

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private static void ClickJumpUse() => JumpUtil.StartJump(new JumpToData(JumpType.称号选择, 0, 0, 0));
}
