using module.map;

namespace module.story;

/// <summary>
/// The tracker's sea-boss group: the boss's name and health, a countdown to its appearance or to the end of the
/// activity, and a button that sails to it. It shows only while the function is open and the activity runs or begins
/// within half an hour; hidden, it takes no touch.
/// </summary>
public sealed class GuideForBossGroup : UIElement
{
    private const long ShowBeforeSeconds = 1800;
    private const float AskAgainSeconds = 0.5f;
    private const float NextDayMarginSeconds = 1;
    private const float MsPerSecond = 1000;

    private readonly Self_Txt_UI nameTxt;
    private readonly TimerTxt timerTxt;
    private readonly XButton btn;
    private readonly OpacityGroup _canvasGroup;
    private TimeItem? askAgain;

    // Runs on the clock that the server's time is told by, so that it keeps to the server's midnight.
    private readonly XTimer nextDay;

    /// <summary>0 before the activity, 1 while it runs, 2 after it.</summary>
    public int activityStatus;

    /// <summary>Server seconds: the activity's end while it runs, its begin before.</summary>
    public long activityTime;

    public int curBossId;

    /// <summary>Whether the countdown runs towards the boss's appearance.</summary>
    public bool isShowBoss;

    public long bossShowTime;

    public GuideForBossGroup(Node t)
        : base(t)
    {
        btn = new XButton(t.Need("bgBtn"), null, ClickJump);
        GetChild<Self_Txt_UI>("titleTxt").Text = C.c("首领挑战");
        nameTxt = GetChild<Self_Txt_UI>("nameTxt");
        timerTxt = new TimerTxt(t.Need("timeTxt"), OnTimeEnd, OnTimeUpdate);
        nextDay = new XTimer(t, 0, ShowData);
        _canvasGroup = t.GetOrAdd<OpacityGroup>();
        _canvasGroup.Alpha = 0;
        btn.btnImg.Enabled = false;
    }

    /// <summary>Asks the server for the open-sea boss activity.</summary>
    public void ShowData()
    {
        StopAsking();
        Proxies.map.GetPublicBossOpenTime(0, GetBossActivityDone);
    }

    /// <summary>Stops the countdown and any pending request, and hides the group.</summary>
    public override void Close()
    {
        StopCountdown();
        ShowActive(false);
    }

    public void GetBossActivityDone(int isAutoUpdate, Down.GonghaiBossUI r)
    {
        if (r.BossList.Count == 0)
        {
            StopCountdown();
            ShowActive(false);
            return;
        }

        activityStatus = r.ActivityStatus;

        // An ended activity has nothing to count down to: the group stays hidden and asks once more when the server's
        // next day begins, which may hold the next window.
        if (activityStatus > SeaBossHuntState.Running)
        {
            StopCountdown();
            isShowBoss = false;
            ShowActive(false);
            nextDay.delay = (int)(SecondsToNextDay(Proxies.date.GetServerNow()) * MsPerSecond);
            nextDay.Start();
            return;
        }

        if (activityStatus == SeaBossHuntState.Running)
        {
            activityTime = r.ActivityEnd;
            ShowActive(true);
        }
        else
        {
            activityTime = r.ActivityBegin;
            OnTimeUpdate(0);
        }

        if (r.BossList.FirstOrDefault(boss => boss.BossId == r.CurrentBossId) is { } current)
        {
            SetBossData(current);
            return;
        }

        StopCountdown();
        isShowBoss = false;
        ShowActive(false);
    }

    public void SetBossData(Down.GonghaiBossInfo b)
    {
        curBossId = b.BossId;
        var team = ProcessData.tables.VxBossChallenge.GetOrDefault(b.BossId) is { } boss
            ? ShipData.GetTeam(boss.Teamid)?.Name
            : null;
        var health = NumberUtils.ToOnePointPer(b.HpPercent, WireShare.Whole);
        nameTxt.Text = string.Format(C.c("{0}（{1}%）"), team ?? "", health);
        bossShowTime = activityStatus == SeaBossHuntState.Running ? b.ShowTime : activityTime;
        SetTime();
    }

    private static long Now => Proxies.date.GetServerNowMS() / 1000;

    public void SetTime()
    {
        if (Now < bossShowTime)
        {
            isShowBoss = true;
            timerTxt.ShowServerStampTime(bossShowTime, C.c("{0}后出现"), "");
        }
        else
        {
            isShowBoss = false;
            timerTxt.ShowServerStampTime(activityTime, C.c("{0}后结束"), "");
        }
    }

    private void OnTimeEnd()
    {
        if (isShowBoss)
        {
            SetTime();
            return;
        }

        XLater.delay.RemoveTimeOut(askAgain);
        askAgain = XLater.delay.SetTimeOut(ShowData, AskAgainSeconds);
    }

    private void OnTimeUpdate(long left)
    {
        if (activityStatus == SeaBossHuntState.NotStarted)
            ShowActive(activityTime - Now < ShowBeforeSeconds);
    }

    /// <summary>The seconds from a time of the server's wall clock to just past its next midnight.</summary>
    public static float SecondsToNextDay(DateTime serverNow) =>
        (float)(serverNow.Date.AddDays(1) - serverNow).TotalSeconds + NextDayMarginSeconds;

    private void StopCountdown()
    {
        timerTxt.StopTimer();
        StopAsking();
    }

    private void StopAsking()
    {
        XLater.delay.RemoveTimeOut(askAgain);
        askAgain = null;
        nextDay.Stop();
    }

    /// <summary>Shown only while the function is open; a hidden group's button takes no touch.</summary>
    public void ShowActive(bool on)
    {
        var shown = on && FunctionLockData.CheckFuncOpen(FuncType.挑战首领挑战, false);
        _canvasGroup.Alpha = shown ? 1 : 0;
        btn.btnImg.Enabled = shown;
    }

    private void ClickJump() => Proxies.map.GetBossPos(curBossId, pos =>
        JumpUtil.StartJump(new JumpToData(JumpType.首领挑战_海面跳转, MapData.publicSeaId, pos.X, pos.Y)));

    /// <summary>Whether the group can be seen and touched.</summary>
    public bool IsShown => _canvasGroup.Alpha > 0;
}
