namespace module.main;

/// <summary>
/// A button of the operational group. Its red dot follows the red-dot store; the triggered-gift button also counts
/// down to its next gift's end and shows how many gifts wait.
/// </summary>
public sealed class MainFuncBtnForLayoutWithTimeTxt : MainFuncBtnForLayout
{
    private const long WarningSeconds = 299;

    private TimerTxt _timerTxt = null!;

    /// <summary>The parchment under the countdown, shown while it runs.</summary>
    private Node _timeGround = null!;

    /// <summary>The countdown's own colour, which it goes back to after the red of its last minutes.</summary>
    private Color _timeColor;

    public override void InitFace()
    {
        base.InitFace();
        _timerTxt = new TimerTxt(transformList[1].Need("time"), null, TimeUpdate);
        _timeGround = transformList[1].Need("timeGround");
        _timeColor = _timerTxt.txt.Color;
    }

    public override void Show(object p)
    {
        var record = (MainFuncBtnData)p;
        if (record.funcType != FuncType.触发礼包)
        {
            base.Show(p);
            StopCountdown();
            return;
        }

        data = p;
        AABUtils.ShowRes(faceImg, UIResData.MainUIIconAltas, FunctionLockData.GetFuncIconRes(record.funcType));
        CheckRed(record.funcType);
        btn.SetSoundType(SoundType.SFX_点击按钮1);
        var gifts = Proxies.player.vo.TriGiftInfo;
        _timerTxt.txt.Color = _timeColor;
        if (gifts is null || gifts.GiftIdList.Count == 0)
        {
            StopCountdown();
            label.Text = "";
        }
        else
        {
            _timerTxt.ShowServerStampTime(gifts.LatestStopTime);
            _timeGround.SetActive(true);
            label.Text = $"{gifts.GiftIdList.Count}";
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
