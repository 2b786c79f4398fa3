using System.Collections;
using module.activities;

namespace managers;

/// <summary>
/// The weekly and event check-in calendars as the server last sent them, their check-ins, the check-in step of the
/// pop-ups after entering the game, and the opening of the check-in centre.
/// </summary>
public sealed class SignInUIProxy : Model
{
    /// <summary>The server's day on which the week shown was told.</summary>
    private DateOnly weekShownDay;

    /// <summary>How long the centre waits for its calendars: as long as the session keeps a request.</summary>
    private const double CentreWait = 180;

    /// <summary>The weekly calendar of the latest reply, or none.</summary>
    public SignInData? WeekSignInInfo;

    /// <summary>The event calendars that have started, the larger <see cref="SignInData.order"/> first.</summary>
    public readonly List<SignInData> ActivitySignInDataList = [];

    /// <summary>The centre's tabs: the event calendars in their order, then the weekly one.</summary>
    public readonly List<SignInData> AllSignIndataList = [];

    /// <summary>Offers today's check-ins that are still open, one pop-up after another.</summary>
    public void ShowActivitySignInPopUpWindow() =>
        conn.Request<Down.IapEventSignInList>(CMD.IapEventSignInList, new Up.IapEventSignInList(), list =>
        {
            InitActivitySignInData(list);
            foreach (var calendar in ActivitySignInDataList)
            {
                if (TodayOf(calendar) is not { } today)
                {
                    Log.Error($"The check-in calendar {calendar.Id} has no day {calendar.NowTime}.");
                    continue;
                }

                if (!today.isGet)
                {
                    ActivitySignInPopUpWindow.Show(new ActivitySignInPopUpWindowData());
                    return;
                }
            }

            ShowWeeklySignInPopUpWindow();
        });

    /// <summary>The weekly step: its pop-up while today is open there, else only the check-in dot.</summary>
    public void ShowWeeklySignInPopUpWindow() =>
        conn.Request<Down.IapWeekSignInInfo>(CMD.IapWeekSignInInfo, new Up.IapWeekSignInInfo(), info =>
        {
            InitWeekInfo(info);
            if (!GetIsWeekSignIn())
            {
                WeeklySignInPopUpWindow.Show(new WeeklySignInPopUpWindowData());
                return;
            }

            Proxies.red.ToMainRedUpdate(FuncType.签到, AnyEventOpenToday() ? 1 : 0);
            FreeActivitySignInData();
        });

    /// <summary>Opens the check-in centre once both calendars have come.</summary>
    public void ShowAllSignInUI() => AABLoaderTest._ins.StartIEnumerator(WaitData());

    /// <summary>
    /// Checks in on a day of the week: today for nothing, an earlier day for its price. A claim of the day shown as
    /// today is not sent once the server's day has moved on, since there it would be a make-up, bought unasked: the
    /// week is asked for again and <paramref name="dayChanged"/> is called instead.
    /// </summary>
    public void WeekFindCost(int id, int week, Action<int, int>? callback, Action? dayChanged = null)
    {
        if (WeekSignInInfo is { } shown && week == shown.NowTime && ServerDay() != weekShownDay)
        {
            conn.Request<Down.IapWeekSignInInfo>(CMD.IapWeekSignInInfo, new Up.IapWeekSignInInfo(), info =>
            {
                InitWeekInfo(info);
                dayChanged?.Invoke();
            });
            return;
        }

        conn.Request<Down.IapWeekSignIn>(
            CMD.IapWeekSignIn,
            new Up.IapWeekSignIn { WeekId = id, Week = CheckInWeekDay.ToWire(week) },
            reply =>
            {
                if (!Accepted(reply.Result))
                    return;

                Proxies.ani.ShowAward(Proxies.player.UpdateInfo(reply.HoldUpdate));
                InitWeekInfo(reply.SignInInfo ?? new Down.IapWeekSignInInfo());
                callback?.Invoke(reply.WeekId, CheckInWeekDay.FromWire(reply.Week));
            });
    }

    /// <summary>Claims today's reward of an event calendar.</summary>
    public void ActivitySignIn(int id, Action? callback) =>
        conn.Request<Down.IapEventSignIn>(CMD.IapEventSignIn, new Up.IapEventSignIn { EventId = id }, reply =>
        {
            if (!Accepted(reply.Result))
                return;

            Proxies.ani.ShowAward(Proxies.player.UpdateInfo(reply.HoldUpdate));
            InitActivitySignInData(reply.EventSignInList ?? new Down.IapEventSignInList());
            SetAllSignInData();
            callback?.Invoke();
        });

    public void InitWeekInfo(Down.IapWeekSignInInfo info)
    {
        weekShownDay = ServerDay();
        WeekSignInInfo = new SignInData
        {
            Type = 1,
            Id = info.Id,
            Title = info.Name,
            FindNum = info.FindNum,
            FindCost = info.FindCost.TypeIdNumToListSkippingBad("make-up cost"),
            Pic = info.Pic,
            NowTime = CheckInWeekDay.FromWire(info.NowWeek),
            ActivityReward =
            [
                .. info.WeeklyReward.Select(day => new ActivityReward
                {
                    id = day.Id,
                    ActivityId = info.Id,
                    week = CheckInWeekDay.FromWire(day.Week),
                    isGet = day.IsGet == 1,
                    IsGrand = day.ShowReward == 1,
                    rewards = day.Rewards.TypeIdNumToListSkippingBad("check-in reward"),
                }),
            ],
        };
        SetAllSignInData();
    }

    /// <summary>Keeps the event calendars that have started, by server time, the larger order first.</summary>
    public void InitActivitySignInData(Down.IapEventSignInList info)
    {
        ActivitySignInDataList.Clear();
        foreach (var calendar in info.Events)
        {
            if (Proxies.date.GetServerNowMS() / 1000 < calendar.Strat)
                continue;

            ActivitySignInDataList.Add(new SignInData
            {
                Type = 0,
                Id = calendar.Id,
                Title = calendar.Name,
                TimeType = calendar.Type,
                StartTime = calendar.Strat,
                EndTime = calendar.End,
                Pic = calendar.Pic,
                NowTime = calendar.NowDay,
                order = calendar.Order,
                ActivityReward =
                [
                    .. calendar.EventReward.Select(day => new ActivityReward
                    {
                        id = day.Id,
                        ActivityId = calendar.Id,
                        days = day.Days,
                        isGet = day.IsGet == 1,
                        rewards = day.Rewards.TypeIdNumToListSkippingBad("check-in reward"),
                        showTxt = day.ShowTxt,
                        IsGrand = day.ShowTxt.Length > 0,
                    }),
                ],
            });
        }

        // A stable sort: calendars of one order keep the server's order.
        var sorted = ActivitySignInDataList.OrderByDescending(calendar => calendar.order).ToList();
        ActivitySignInDataList.Clear();
        ActivitySignInDataList.AddRange(sorted);
    }

    public void SetAllSignInData()
    {
        AllSignIndataList.Clear();
        AllSignIndataList.AddRange(ActivitySignInDataList);
        if (WeekSignInInfo is { } week)
            AllSignIndataList.Add(week);
    }

    public SignInData? GetWeekInfo() => WeekSignInInfo;

    /// <summary>Whether today's weekly reward counts as claimed; a day beyond the calendar does.</summary>
    public bool GetIsWeekSignIn()
    {
        var week = WeekSignInInfo!;
        return week.NowTime > week.ActivityReward.Count || week.NowTime < 1 || week.ActivityReward[week.NowTime - 1].isGet;
    }

    public int GetWeekFindNum() => WeekSignInInfo!.FindNum;

    public Down.IdNumType? GetFindCost() => WeekSignInInfo!.FindCost.FirstOrDefault();

    public List<SignInData> GetAllActivitySignInData() => ActivitySignInDataList;

    public int GetActivitySignInDataCount() => ActivitySignInDataList.Count;

    public SignInData GetActivitySignInDataByIndex(int index) => ActivitySignInDataList[index];

    public List<SignInData> GetAllSignInData() => AllSignIndataList;

    public SignInData GetAllSignInDataByIndex(int index) => AllSignIndataList[index];

    public void FreeWeekSignInData() => WeekSignInInfo = null;

    public void FreeActivitySignInData() => ActivitySignInDataList.Clear();

    public void FreeAllData()
    {
        FreeWeekSignInData();
        FreeActivitySignInData();
    }

    /// <summary>Today's day of a calendar, or none when its day is not among its days.</summary>
    public static ActivityReward? TodayOf(SignInData calendar) =>
        calendar.NowTime >= 1 && calendar.NowTime <= calendar.ActivityReward.Count
            ? calendar.ActivityReward[calendar.NowTime - 1]
            : null;

    /// <summary>Whether an event calendar kept has today's day unclaimed.</summary>
    public bool AnyEventOpenToday() => ActivitySignInDataList.Any(calendar =>
        calendar.ActivityReward.Any(day => day.days == calendar.NowTime && !day.isGet));


    /// <summary>The server's present day. A role's week counts from its own first day, not from a day of the calendar.</summary>
    private static DateOnly ServerDay() => DateOnly.FromDateTime(Proxies.date.GetServerNow());

    private static bool Accepted(int result)
    {
        if (result != ReplyResult.Refused)
            return true;

        AlertUtil.ShowWarm(C.c("签到失败"));
        return false;
    }

    /// <summary>
    /// Asks for both calendars and opens the centre when both have come. It gives up, opening nothing, when either is
    /// refused or the session has dropped it: the connection is gone, or the wait has passed the session's own.
    /// </summary>
    private IEnumerator WaitData()
    {
        var ready = 0;
        var failed = false;
        conn.Fetch(CMD.IapWeekSignInInfo, Received<Down.IapWeekSignInInfo>(InitWeekInfo), new Up.IapWeekSignInInfo(), true);
        conn.Fetch(
            CMD.IapEventSignInList,
            Received<Down.IapEventSignInList>(InitActivitySignInData),
            new Up.IapEventSignInList(),
            true);

        var since = Time.Now;
        while (ready < 2)
        {
            if (failed || Time.Now - since > CentreWait || conn.GetSocket() is not { isPlay: true })
                yield break;

            yield return null;
        }

        SetAllSignInData();
        AllSignInUI.Show(new AllSignInUIData());

        Action<RecvEvent> Received<T>(Action<T> take)
            where T : class => reply =>
        {
            if (!Errors.CheckOk(reply))
            {
                failed = true;
                return;
            }

            take((T)reply.param);
            ready++;
        };
    }
}
