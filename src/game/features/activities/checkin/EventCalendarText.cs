using System.Collections;
using System.Globalization;

namespace module.activities;

/// <summary>The time text and the grand-reward banner of an event calendar, as its pop-up and the centre show them.</summary>
internal static class EventCalendarText
{
    private const int TimeLeftType = 1;
    private const long Day = 86400;
    private const long Hour = 3600;
    private const long Minute = 60;

    /// <summary>
    /// Writes the time text into a label: the days left while more than one is, else the routine that counts the
    /// hours and minutes down; or the period. Time left is reckoned in seconds of UTC, so a change of the local clock
    /// moves nothing.
    /// </summary>
    /// <returns>The countdown to run, if one is due.</returns>
    public static IEnumerator? Show(SignInData calendar, Label label)
    {
        if (calendar.TimeType != TimeLeftType)
        {
            label.Text = PeriodOf(calendar);
            return null;
        }

        var left = SecondsLeft(calendar);
        if (left / Day > 1)
        {
            label.Text = C.c("距离活动结束还有$天").Replace("$", (left / Day).ToString(CultureInfo.InvariantCulture));
            return null;
        }

        return Countdown(left, label);
    }

    public static long SecondsLeft(SignInData calendar) => calendar.EndTime - (Proxies.date.GetServerNowMS() / 1000);

    /// <summary>The start and end, each in the long local date form and with its time, joined by "--".</summary>
    public static string PeriodOf(SignInData calendar)
    {
        var start = ((double)calendar.StartTime).UnixTimeStampToDateTimebySeconds();
        var end = ((double)calendar.EndTime).UnixTimeStampToDateTimebySeconds();
        return C.c("活动时间") + ":" + LongDates.Format(start) + start.ToString("HH:mm", CultureInfo.InvariantCulture)
            + "--" + LongDates.Format(end) + end.ToString("HH:mm", CultureInfo.InvariantCulture);
    }

    /// <summary>The hours and minutes of a number of seconds; nothing left is 0 hours 0 minutes.</summary>
    public static string HoursText(long left)
    {
        left = Math.Max(0, left);
        return string.Format(
            CultureInfo.InvariantCulture, C.c("距离活动结束还有{0}小时{1}分"), left / Hour, left % Hour / Minute);
    }

    /// <summary>
    /// The first claimable grand day from today on, or none. A today below 1 scans from the first day.
    /// </summary>
    public static ActivityReward? GrandFrom(int nowDay, List<ActivityReward> rewards) =>
        rewards.Skip(Math.Max(0, nowDay - 1)).FirstOrDefault(day => day.showTxt.Length > 0 && !day.isGet);

    /// <summary>Fills the banner of the next grand reward, or hides it.</summary>
    public static void GetShowText(Node banner, Image icon, Label text, int nowDay, List<ActivityReward> rewards)
    {
        if (GrandFrom(nowDay, rewards) is not { } grand)
        {
            banner.SetActive(false);
            return;
        }

        banner.SetActive(true);
        if (grand.rewards.FirstOrDefault() is { } first)
            icon.LoadSpriteNew(first.Type, first.Id);

        text.Text = grand.showTxt;
    }

    /// <summary>Whether the list scrolls, and to which item, so that today stands third.</summary>
    public static int? ScrollIndexOf(int nowDay, int count) => nowDay >= 4 && nowDay <= count ? nowDay - 3 : null;

    /// <summary>Fills the list with a day an item, its arrows at its ends, and scrolls it to today.</summary>
    public static void ShowDays(VirtualScroll list, VirtualScroll.ListItemRenderer render, int count, int nowDay)
    {
        list.itemRenderer = render;
        list.LeftArrow = list.Node.Find("btnL");
        list.RightArrow = list.Node.Find("btnR");
        list.numItems = count;
        if (ScrollIndexOf(nowDay, count) is { } first)
            list.ScrollToView(first);
    }

    private static IEnumerator Countdown(long left, Label label)
    {
        if (left <= 0)
            label.Text = HoursText(0);

        while (left > 0)
        {
            label.Text = HoursText(left);
            yield return Wait.Seconds(1);
            left--;
        }
    }
}
