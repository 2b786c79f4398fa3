namespace module.ui;

/// <summary>Announces a new title, and offers to go and wear it.</summary>
public sealed class GetTitleDonePanel : Panel
{
    private GetTitleDonePanelData? data;
    private RoleTitleItem _titleItem = null!;

    /// <summary>Holds an effect for each quality from orange upwards.</summary>
    private Node effectT = null!;

    /// <param name="data">The title; without it the panel closes as it opens.</param>
    public static void Show(GetTitleDonePanelData? data)
    {
        var opened = data ?? new PanelData();
        opened.resName = nameof(GetTitleDonePanel);
        InitPanel<GetTitleDonePanel>(opened, otherVisible: true);
    }

    protected override void InitData(PanelData panelData) => data = panelData as GetTitleDonePanelData;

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
        if (data is null)
        {
            Close();
            return;
        }

        var row = AchievementData.GetTitleById(data.titleId);
        _titleItem.SetData(row);
        foreach (var (index, effect) in effectT.Children.Index())
            effect.SetActive(index == row.Quality - QualityType.Q5_Orange);

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private static void ClickJumpUse() => JumpUtil.StartJump(new JumpToData(JumpType.称号选择, 0, 0, 0));
}
