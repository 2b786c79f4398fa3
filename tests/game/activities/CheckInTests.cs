/*
 * Feeds server replies to a fresh sign-in proxy and checks the weekly and event calendars it
 * keeps, then checks the static helpers that turn such calendars into red dots, scroll positions,
 * countdown texts and dates. Tests that depend on the time first set the shared clock in
 * Proxies.date, giving the server's time in milliseconds while the calendars hold seconds. The
 * proxy belongs to the test instance, but the clock and the connection are static, which is why
 * the class runs in the shared collection.
 */
using aot.service;
using Lanfan.Engine;
using managers;
using module.activities;
using module.ui;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>The check-in calendars as the proxy keeps them, and the rules by which their screens draw them.</summary>
[Collection(SharedProxies.Name)]
public sealed class CheckInTests : TablesTest
{
    private readonly SignInUIProxy proxy = new();

    /// <summary>
    /// Runs before each test. The assembly and the connection are static and survive from earlier
    /// tests, hence the two checks.
    /// </summary>
    public CheckInTests()
    {
        if (!aot.framework.ProxiesAot.assembly.isInitGame)
            aot.framework.ProxiesAot.assembly.EquipLocal();

        if (Model.conn is null)
            Model.InitConn(() => { }, () => { });
    }


    [Fact]
    public void A_weekly_reply_turns_day_0_into_day_7_and_the_week_is_the_last_tab()
    {
        proxy.InitActivitySignInData(new Down.IapEventSignInList { Events = { Event(4, order: 1, strat: 0) } });
        proxy.InitWeekInfo(new Down.IapWeekSignInInfo
        {
            Id = 1,
            NowWeek = 0,
            FindNum = 2,
            WeeklyReward =
            {
                new Down.IapWeeklyReward { Week = 6, IsGet = 2, ShowReward = 2, Rewards = "3,17,5|1,2,100" },
                new Down.IapWeeklyReward { Week = 0, IsGet = 1, ShowReward = 1 },
            },
        });

        // Both the current day and the reward's day arrive as 0 and are kept as 7. For IsGet and
        // ShowReward only 1 reads as true: day 6 carries 2 in both and comes out neither claimed
        // nor grand.
        var week = proxy.GetWeekInfo()!;
        Assert.Equal((1, 7, 2), (week.Type, week.NowTime, week.FindNum));
        Assert.Equal([6, 7], week.ActivityReward.Select(day => day.week));
        Assert.Equal([false, true], week.ActivityReward.Select(day => day.isGet));
        Assert.Equal([false, true], week.ActivityReward.Select(day => day.IsGrand));
        Assert.All(week.ActivityReward, day => Assert.Equal(1, day.ActivityId));
        Assert.Equal(
            [(3, 17, 5L), (1, 2, 100L)],
            week.ActivityReward[0].rewards.Select(reward => (reward.Type, reward.Id, reward.Num)));
        Assert.Null(proxy.GetFindCost());
        // The event calendar, id 4, comes first and the weekly one, id 1, last.
        Assert.Equal([4, 1], proxy.GetAllSignInData().Select(calendar => calendar.Id));

        // Six days and today the seventh: today counts as claimed, so no pop-up offers it.
        proxy.InitWeekInfo(new Down.IapWeekSignInInfo
        {
            NowWeek = 0,
            WeeklyReward = { Enumerable.Range(1, 6).Select(day => new Down.IapWeeklyReward { Week = day }) },
        });
        Assert.True(proxy.GetIsWeekSignIn());
    }

    [Fact]
    public void A_weekly_reply_that_names_day_7_as_itself_keeps_it_day_7()
    {
        // A server may send day 7 as 7 as well as 0; only 0 is turned, and today's day 7 is still to be claimed.
        proxy.InitWeekInfo(new Down.IapWeekSignInInfo
        {
            Id = 1,
            NowWeek = 7,
            WeeklyReward = { Enumerable.Range(1, 7).Select(day => new Down.IapWeeklyReward { Week = day }) },
        });

        var week = proxy.GetWeekInfo()!;
        Assert.Equal(7, week.NowTime);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], week.ActivityReward.Select(day => day.week));
        Assert.False(proxy.GetIsWeekSignIn());
    }

    [Fact]
    public void Event_calendars_are_kept_from_their_start_second_and_stand_larger_order_first()
    {
        var start = 1_900_000_000;
        Proxies.date.beginTime = XTimer.GetTimer();
        // Half a second before calendar 2 starts. It must be held back until the full second is
        // reached, so the time may not be rounded up.
        Proxies.date.serverTimestamp = (start * 1000L) - 500;
        proxy.InitActivitySignInData(new Down.IapEventSignInList
        {
            Events = { Event(1, order: 5, strat: 0), Event(2, order: 9, strat: start), Event(3, order: 1, strat: 10, end: 20) },
        });
        // Calendar 3 ended long before this clock and is still listed: this list is filtered by
        // the start, not by the end.
        Assert.Equal([1, 3], proxy.GetAllActivitySignInData().Select(calendar => calendar.Id));

        Proxies.date.serverTimestamp = start * 1000L;
        proxy.InitActivitySignInData(new Down.IapEventSignInList
        {
            Events = { Event(1, order: 5, strat: 0), Event(2, order: 9, strat: start), Event(3, order: 1, strat: 10, end: 20) },
        });
        // Orders 9, 5 and 1 give ids 2, 1 and 3.
        Assert.Equal([2, 1, 3], proxy.GetAllActivitySignInData().Select(calendar => calendar.Id));
        var first = proxy.GetActivitySignInDataByIndex(0);
        Assert.Equal((0, 2, 3), (first.Type, first.ActivityReward[1].days, first.NowTime));
        Assert.True(first.ActivityReward[2].IsGrand);
        // Day 3 is the current day of these calendars and is unclaimed.
        Assert.True(proxy.AnyEventOpenToday());

        proxy.FreeActivitySignInData();
        Assert.Equal(0, proxy.GetActivitySignInDataCount());
    }

    [Fact]
    public void A_malformed_reward_entry_is_left_out_with_a_log_line_and_the_rest_kept()
    {
        Assert.Empty("".TypeIdNumToListSkippingBad("check-in reward"));
        Assert.Equal(
            [(1, 2, 3L), (2, 1001, 4L)],
            "1,2,3|x,1,1|2,5|2,1001,4".TypeIdNumToListSkippingBad("check-in reward").Select(reward => (reward.Type, reward.Id, reward.Num)));
        // One line for "x,1,1", whose type is no number, and one for "2,5", which lacks its count.
        // The empty text above logs nothing.
        Assert.Equal(2, TakeErrors().Length);
    }

    /// <summary>
    /// A row holds either days, for an event, or week, for the weekly calendar, and leaves the
    /// other 0. With today at 3, an unclaimed day 2 is red only with a make-up left, as in the
    /// fifth row. Day 4 stays plain even with five make-ups, because it has not come yet.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0, false, true)]
    [InlineData(1, 0, 1, 0, true, false)]
    [InlineData(2, 0, 3, 0, false, false)]
    [InlineData(0, 3, 3, 0, false, true)]
    [InlineData(0, 2, 3, 1, false, true)]
    [InlineData(0, 2, 3, 0, false, false)]
    [InlineData(0, 4, 3, 5, false, false)]
    public void A_tab_is_red_for_today_open_or_a_missed_day_while_make_ups_are_left(
        int days, int week, int nowtime, int findNum, bool isGet, bool red) =>
        Assert.Equal(red, AllSignInUI.HasClaim([new ActivityReward { days = days, week = week, isGet = isGet }], nowtime, findNum));

    [Fact]
    public void The_texts_keep_their_open_colour_tag_and_the_lists_scroll_to_put_today_in_view()
    {
        // The colour tag is expected without its closing half, red for none left and green
        // otherwise.
        Assert.Equal("今日剩余补签次数:<color=#8E0A01>0", WeekCells.FindText(0));
        Assert.Equal("今日剩余补签次数:<color=#007a04>2", WeekCells.FindText(2));
        // Null means that the list need not move. The weekly list answers with a fraction of its
        // length, 4/7 for day 4, and the event list with an index, 2 for day 5 of 7. A day beyond
        // the list, 8 of 7, gives null too.
        Assert.Null(WeekCells.ScrollOf(3, 7));
        Assert.Equal(4f / 7, WeekCells.ScrollOf(4, 7));
        Assert.Null(EventCalendarText.ScrollIndexOf(2, 7));
        Assert.Equal(2, EventCalendarText.ScrollIndexOf(5, 7));
        Assert.Null(EventCalendarText.ScrollIndexOf(8, 7));
    }

    [Fact]
    public void An_event_shows_its_days_left_then_hours_and_minutes_and_its_next_open_grand_day()
    {
        Proxies.date.beginTime = XTimer.GetTimer();
        Proxies.date.serverTimestamp = 1_000_000_000_000;
        var now = 1_000_000_000;
        var label = new Node("time").Add<Label>();
        var calendar = new SignInData { TimeType = 1, EndTime = now + (3 * 86400) + 7200 + 30 };
        // With three days or more left the text is written at once and no countdown is returned.
        // The two hours beyond the third day are dropped.
        Assert.Null(EventCalendarText.Show(calendar, label));
        Assert.Equal("距离活动结束还有3天", label.Text);

        calendar.EndTime = now + (30 * 3600) + 30;
        var countdown = EventCalendarText.Show(calendar, label)!;
        // The label is written when the countdown is first advanced, not when Show returns it.
        // Thirty hours stay hours instead of becoming a day and six hours, and the odd 30 seconds
        // are cut off.
        countdown.MoveNext();
        Assert.Equal("距离活动结束还有30小时0分", label.Text);
        Assert.Equal("距离活动结束还有0小时0分", EventCalendarText.HoursText(-40));

        List<ActivityReward> days =
        [
            new() { days = 1, showTxt = "一" },
            new() { days = 2 },
            new() { days = 3, showTxt = "三", isGet = true },
            new() { days = 4, showTxt = "四" },
        ];
        // From day 2 on, day 2 has no text and day 3 is already claimed, so day 4 is the next
        // grand day. From 5 on nothing is left and the answer is null.
        Assert.Equal(4, EventCalendarText.GrandFrom(2, days)?.days);
        Assert.Equal(1, EventCalendarText.GrandFrom(0, days)?.days);
        Assert.Null(EventCalendarText.GrandFrom(5, days));
    }

    [Fact]
    public void Time_left_across_a_change_to_summer_time_counts_the_hours_that_really_pass()
    {
        var zone = Environment.GetEnvironmentVariable("TZ");
        // The variable holds for the whole process and TimeZoneInfo keeps the local zone cached,
        // so the cache is cleared after every change, including the one in the finally block.
        Environment.SetEnvironmentVariable("TZ", "Europe/Berlin");
        TimeZoneInfo.ClearCachedData();
        try
        {
            // Half past midnight on the night that the clocks go from 2:00 to 3:00.
            var now = (int)new DateTimeOffset(2030, 3, 30, 23, 30, 0, TimeSpan.Zero).ToUnixTimeSeconds();
            Proxies.date.beginTime = XTimer.GetTimer();
            Proxies.date.serverTimestamp = now * 1000L;
            var label = new Node("time").Add<Label>();
            // Makes sure that the clocks really change within the next day. Without that the cases
            // below would pass even if the time left were taken from the wall clock.
            Assert.NotEqual(
                TimeZoneInfo.Local.GetUtcOffset(DateTimeOffset.FromUnixTimeSeconds(now)),
                TimeZoneInfo.Local.GetUtcOffset(DateTimeOffset.FromUnixTimeSeconds(now + 86400)));

            // By the wall clock 21 hours, of which 20 pass; and 48.5 by the wall clock, which is not yet two days.
            foreach (var (hours, shown) in ((int, string)[])[(20, "20小时0分"), (47, "47小时30分")])
            {
                // The second case gets another 1800 seconds, which makes it 47.5 hours.
                var end = now + (hours * 3600) + (hours == 47 ? 1800 : 0);
                var calendar = new SignInData { TimeType = 1, StartTime = now, EndTime = end };
                EventCalendarText.Show(calendar, label)!.MoveNext();
                Assert.Equal("距离活动结束还有" + shown, label.Text);
            }

            // The dates shown are the local ones, either side of the change.
            var period = EventCalendarText.PeriodOf(new SignInData { StartTime = now, EndTime = now + (20 * 3600) });
            // Twenty real hours after 00:30 the local clock reads 21:30, not 20:30, because one
            // hour was skipped.
            Assert.Matches("00:30--.*21:30$", period);
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
        }
    }

    /// <summary>
    /// Only English has a form of its own among these cases. French and an empty locale both get
    /// the Chinese date.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "2030年5月15日")]
    [InlineData("en-US", "Wednesday, May 15, 2030")]
    [InlineData("fr-FR", "2030年5月15日")]
    [InlineData("", "2030年5月15日")]
    public void The_long_date_goes_by_the_language_of_the_locale_and_falls_back_to_chinese(string locale, string shown) =>
        Assert.Equal(shown, LongDates.Format(new DateTime(2030, 5, 15, 10, 0, 0), locale));

    [Fact]
    public void The_preferred_locale_is_the_first_posix_setting_that_names_a_language()
    {
        Assert.Equal("en-GB", LongDates.LocaleOf(null, "C", "en_GB.UTF-8"));
        Assert.Equal("zh-CN", LongDates.LocaleOf("zh_CN.UTF-8@pinyin"));
        Assert.Equal("", LongDates.LocaleOf("POSIX", ""));
    }

    /// <summary>
    /// A calendar on its third day: day 1 claimed, day 2 missed, and day 3 open and the only one
    /// with a text, which makes it the grand day. Start and end are in seconds.
    /// </summary>
    private static Down.IapEventSignInInfo Event(int id, int order, int strat, int end = 0) => new()
    {
        Id = id,
        Order = order,
        Strat = strat,
        End = end,
        NowDay = 3,
        EventReward =
        {
            new Down.IapEventReward { Days = 1, IsGet = 1 },
            new Down.IapEventReward { Days = 2 },
            new Down.IapEventReward { Days = 3, ShowTxt = "大奖" },
        },
    };
}
