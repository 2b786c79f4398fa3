namespace module.battle;

/// <summary>The endless route's part of the victory window: the barrier's rewards and, where allowed, the next one.</summary>
public sealed class BattleVictoryUIEndlessV : UIElement
{
    private const int NextSeconds = 5;
    private const float IconStep = 180;

    public Action<int, int> callNext;
    public UIGroup<IconGroupItemWithBottomBg> iconG;
    public XButton nextBtn;
    public TimerTxt _timerTxt;
    public int endlessTypeId;
    public int nextLevelId;

    /// <summary>Whether the window takes taps yet: the button waits for it, the countdown does not.</summary>
    public Func<bool> takesTaps = static () => true;

    public BattleVictoryUIEndlessV(Node t, Action<int, int> callNext)
        : base(t)
    {
        this.callNext = callNext;
        iconG = new UIGroup<IconGroupItemWithBottomBg>(t.Need("iconG"), new UIGroupLayout { spX = IconStep });
        nextBtn = new XButton(t.Need("btn"), C.c("下一关"), ClickNext);
        _timerTxt = new TimerTxt(t.Need("timerTxt"), GoNext);
    }

    /// <param name="note">param1 the barrier won, param2 the route's new barrier, param3 barriers cleared today.</param>
    public void Show(BattleTempData note)
    {
        SetActive(true);
        var barrier = EndlessData.GetEndlessBarrierById((int)note.param1);
        var route = EndlessData.GetEndlessTypeById(barrier.Belong);
        endlessTypeId = route.Id;
        nextLevelId = (int)note.param2;
        iconG.SetData(IconUtil.GetIconConfigList(barrier.Rewards));
        var offered = route.Barriernum != barrier.Num && note.param3 < route.Maxbarrier;
        if (offered)
        {
            _timerTxt.SetActive(true);
            _timerTxt.SetTimeColor(TextStyleUtil.Yellow);
            _timerTxt.ShowLefttime(NextSeconds, C.c("{0}后自动进入下一关"), TextStyleUtil.Yellow);
            nextBtn.SetActive(true);
        }
        else
        {
            _timerTxt.StopTimer();
            _timerTxt.SetActive(false);
            nextBtn.SetActive(false);
        }
    }

    private void ClickNext()
    {
        if (takesTaps())
            GoNext();
    }

    private void GoNext()
    {
        _timerTxt.StopTimer();
        callNext(endlessTypeId, nextLevelId);
    }

    public override void Close()
    {
        _timerTxt.StopTimer();
        base.Close();
    }
}
