namespace module.challenge;

/// <summary>What a rival's details are opened with: the server's details and what the challenge button does.</summary>
public sealed class ChallengeUIPlayerPanelData : PanelData
{
    public Down.RaceGameRivalDetail roleData = null!;
    public Action? done;
}

/// <summary>A rival: name, power, a figure and the fleet's ships, with the button that challenges him.</summary>
public sealed class ChallengeUIPlayerPanel : Panel
{
    private const float IconStep = 160;

    private ChallengeUIPlayerPanelData? data;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI powerTxt = null!;
    private Self_Image faceImg = null!;
    private UIGroup<IconGroupItemNoTxt> shipGroup = null!;

    public static void Show(ChallengeUIPlayerPanelData data)
    {
        data.resName = nameof(ChallengeUIPlayerPanel);
        InitPanel<ChallengeUIPlayerPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as ChallengeUIPlayerPanelData;

    protected override void InitFace()
    {
        nameTxt = GetChild<Self_Txt_UI>("bg/nameTxt");
        powerTxt = GetChild<Self_Txt_UI>("bg/powerTxt");
        faceImg = GetChild<Self_Image>("bg/faceImg");
        shipGroup = new UIGroup<IconGroupItemNoTxt>(Find("bg/shipG")!, new UIGroupLayout { spX = IconStep });
        _ = new XButton(Find("bg/challengeBtn")!, C.c("挑战"), ClickChallenge);
    }

    protected override void OnLive()
    {
        if (data is null)
            return;

        var detail = data.roleData.Detail;
        nameTxt.Text = RichText.Literal(detail?.UserName);
        powerTxt.SetNormalPower(detail?.Power ?? 0, true);
        AABUtils.ShowResReName(faceImg, UIResData.GetSexBody(0));

        // Ships that the table lacks are left out, as empty places are.
        shipGroup.SetData(PVPData.FindShips(data.roleData.ShipList));
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>Challenges the rival; the panel stays open.</summary>
    public void ClickChallenge() => data?.done?.Invoke();
}
