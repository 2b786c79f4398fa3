namespace module.main;

/// <summary>
/// A button of the operational group. Its red dot follows the red-dot store; the triggered-gift button also counts
/// down to its next gift's end and shows in its corner how many gifts wait.
/// </summary>
public sealed class MainFuncBtnForLayoutWithTimeTxt : MainFuncBtnForLayout
{
    private const long WarningSeconds = 299;

    private TimerTxt _timerTxt = null!;

    /// <summary>The parchment under the countdown, shown while it runs.</summary>
    private Node _timeGround = null!;

    /// <summary>The badge of the number of gifts that wait, and its text.</summary>
    private Node _countBadge = null!;

    private Self_Txt_UI _countTxt = null!;

    /// <summary>The countdown's own colour, which it goes back to after the red of its last minutes.</summary>
    private Color _timeColor;

    public override void InitFace()
    {
        base.InitFace();
        _timerTxt = new TimerTxt(transformList[1].Need("time"), null, TimeUpdate);
        _timeGround = transformList[1].Need("timeGround");
        _timeColor = _timerTxt.txt.Color;
        _countBadge = transformList[0].Need("count");
        _countTxt = _countBadge.Need("txt").Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        var record = (MainFuncBtnData)p;
        if (record.funcType != FuncType.触发礼包)
        {
            base.Show(p);
            StopCountdown();
            _countBadge.SetActive(false);
            return;
        }

        data = p;
        AABUtils.ShowRes(faceImg, UIResData.MainUIIconAltas, FunctionLockData.GetFuncIconRes(record.funcType));
        CheckRed(record.funcType);
        btn.SetSoundType(SoundType.SFX_点击按钮1);
        var gifts = Proxies.player.vo.TriGiftInfo;
        _timerTxt.txt.Color = _timeColor;
        label.Text = FunctionLockData.GetFuncBtnName(record.funcType);
        var waiting = gifts?.GiftIdList.Count ?? 0;
        _countBadge.SetActive(waiting > 0);
        _countTxt.Text = $"{waiting}";
        if (waiting == 0)
            StopCountdown();
        else
        {
            _timerTxt.ShowServerStampTime(gifts!.LatestStopTime);
            _timeGround.SetActive(true);
        }

        SetActive(record.isLock == 0);
    }

    public override void CheckRed(FuncType funcType) => ShowRed(Proxies.red.GetRedByType(funcType));

    /// <summary>The timed button only comes into view.</summary>
    public override void DoSomething(object? param) => SetActive(true);

    public override void StopTimer() => _timerTxt.StopTimer();

    private void StopCountdown()
    {
        _timerTxt.StopTimer();
        _timerTxt.SetTxt("");
        _timeGround.SetActive(false);
    }

    protected override Node LabelNode => transformList[1].Child(0);

    private void TimeUpdate(long left)
    {
        if (left > WarningSeconds)
            return;

        _timerTxt.SetColor(TextStyleUtil.Red_Light);
        _timerTxt.ShowAni();
    }
}
