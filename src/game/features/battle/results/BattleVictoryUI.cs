using module.challenge;

namespace module.battle;

/// <summary>
/// The window over the battle when the own side has won. With a challenge mode's note it also shows what that mode
/// gained: the next barrier of an endless route, the damage dealt to a sea boss, or the rank won in a rank race.
/// </summary>
public sealed class BattleVictoryUI : ScenePanel
{
    private const int ResultOnlySeconds = 5;
    private static readonly Vector3 EndlessPlace = new(0, 100, 0);

    private BattleVictoryUIData data = null!;
    private Node mainT = null!;
    private BattleVictoryUIEndlessV _endlessV = null!;
    private BattleVictoryUIPublicSeaBossV _bossV = null!;
    private BattleVictoryUIPVPV _pvpV = null!;
    private TimerTxt timerTipTxt = null!;
    private ResultTapGuard guard = null!;

    public static void Show(BattleVictoryUIData data)
    {
        data.resName = nameof(BattleVictoryUI);
        InitPanel<BattleVictoryUI>(data);
    }

    protected override void InitData(PanelData panelData) => data = (BattleVictoryUIData)panelData;

    protected override void InitFace()
    {
        timerTipTxt = new TimerTxt(Find("timerTipTxt")!, TimeEnd);
        guard = new ResultTapGuard(Find("timerTipTxt")!);
        mainT = Find("mainV")!;
        _endlessV = new BattleVictoryUIEndlessV(Find("endlessV")!, CallNextEndless) { takesTaps = () => guard.IsOpen };
        _bossV = new BattleVictoryUIPublicSeaBossV(Find("publicSeaBossV")!);
        _pvpV = new BattleVictoryUIPVPV(Find("pvpV")!);
    }

    protected override void OnLive()
    {
        CloseViews();
        timerTipTxt.StopTimer();
        timerTipTxt.SetTxt(C.c("点击空白位置关闭") ?? "");
        guard.Arm();
        var note = BattleTempData.GetBattleTempData();
        if (note is not null && data.isOnlyShow != 1)
        {
            switch (note.type)
            {
                case BattleTempDataType.挑战赛通过数据:
                    mainT.LocalPosition = Vector3.Zero;
                    _pvpV.Show(note);
                    break;
                case BattleTempDataType.公海首领通关数据:
                    mainT.LocalPosition = Vector3.Zero;
                    _bossV.Show(note);
                    break;
                case BattleTempDataType.千层关通关状态:
                    mainT.LocalPosition = EndlessPlace;
                    _endlessV.Show(note);
                    break;
            }
        }
        else
        {
            mainT.LocalPosition = Vector3.Zero;
            if (data.isOnlyShow == 1)
                timerTipTxt.ShowLefttime(ResultOnlySeconds, C.c("{0}后自动关闭"));
        }

        SetVisible(true);
    }

    protected override void OnDead()
    {
        guard.Disarm();
        CloseViews();
        SetVisible(false);
    }

    private void CloseViews()
    {
        _endlessV.Close();
        _bossV.Close();
        _pvpV.Close();
    }

    /// <summary>Leaves the battle; the scene switch clears the window.</summary>
    public override void ClickClose() => data.callClose?.Invoke();

    /// <summary>A tap beside the window, which closes it once it has been up for a moment.</summary>
    public override void ClickBlock()
    {
        if (guard.IsOpen)
            ClickClose();
    }
    public void TimeEnd() => ClickClose();

    /// <summary>Goes on into the next barrier of the route without leaving the battle scene.</summary>
    public void CallNextEndless(int routeId, int barrierId)
    {
        Proxies.battle.BattleInProgress = false;
        Proxies.battle.ClearBattleData();
        new EndlessModel().SendEndlessFight(routeId, barrierId, null);
    }
}
