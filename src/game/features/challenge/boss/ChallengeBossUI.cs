namespace module.challenge;

/// <summary>What the boss window is opened with: nothing of its own.</summary>
public sealed class ChallengeBossUIData : PanelData
{
}

/// <summary>
/// The boss window on the public sea: the list of the hunt's bosses, whose button takes the one that is out on. When the
/// fight window above it closes, the list is shown afresh.
/// </summary>
public sealed class ChallengeBossUI : ScenePanel
{
    private ChallengeUIBossV _bossV = null!;

    public static void Show(ChallengeBossUIData data)
    {
        if (!FunctionLockData.CheckFuncOpen(FuncType.挑战首领挑战, true))
            return;

        data.resName = nameof(ChallengeBossUI);
        InitPanel<ChallengeBossUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitFace()
    {
        SetTitle(C.c("首领挑战"));
        _bossV = new ChallengeUIBossV(nameof(ChallengeUIBossV), Find("bossV")!, ChallengeUIBossV.InBossWindow);
    }

    protected override void OnLive()
    {
        _bossV.ShowData(null);
        SetVisible(true);
    }

    /// <summary>
    /// Back on top after the fight: the list was closed when the fight began, and shows the hunt as it is now. Right
    /// after an opening the list is up already and asks nothing twice.
    /// </summary>
    protected override void OnEnableUpdate()
    {
        if (!_bossV.IsActive())
            _bossV.ShowData(null);
    }

    protected override void OnDead()
    {
        _bossV.Close();
        SetVisible(false);
    }
}
