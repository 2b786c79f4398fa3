using System.Globalization;

namespace aot.framework;

/// <summary>Durations, given in whole seconds, and weekdays as the screens word them.</summary>
public static class TimeFormatterUtil
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    private static readonly string[] WeekdayNames = ["周一", "周二", "周三", "周四", "周五", "周六", "周日"];

    /// <summary>Whole days alone, or a shorter time from its largest unit down. The flag changes nothing.</summary>
    public static string DayHHMMSS_ShowExist(long second, bool useMZeroShow = false)
    {
        var days = Whole(second, Day);
        if (days >= 1)
            return days + C.c("天");

        return second switch
        {
            >= Hour => hhmmss(second),
            > Minute => mmss(second),
            _ => ss(second),
        };
    }

    /// <summary>The text of a countdown.</summary>
    public static string DayHHMMSS_CoundDown(long second) => DayHHMMSS_ShowExist(second);

    /// <summary>The text of a time that has passed.</summary>
    public static string DayHHMMSS_TransformTime(long second) => DayHHMMSS_ShowExist(second);

    public static string hhmmss(long second) =>
        Format("{0}小时{1}分{2}秒", Whole(second, Hour), Whole(second % Hour, Minute), second % Minute);

    public static string mmss(long second) => Format("{0}分{1}秒", Whole(second, Minute), second % Minute);

    public static string ss(long second) => Format("{0}秒", second);

    public static string hhmm(long second) => Format("{0}小时{1}分", Whole(second, Hour), Whole(second % Hour, Minute));

    public static string DayOrHM(long second) => second < Day ? hhmm(second) : Format("{0}天", second / Day);

    /// <summary>Today's weekday in local time, from 1 for Monday to 7 for Sunday.</summary>
    public static int ReturnWeeks()
    {
        var today = Time.Provider.GetLocalNow().DayOfWeek;
        return today == DayOfWeek.Sunday ? WeekdayNames.Length : (int)today;
    }

    /// <summary>The name of a weekday from 1 to 7; empty for any other number.</summary>
    public static string GetWeeksName(int week) => C.c(WeekdayNames.ElementAtOrDefault(week - 1) ?? "");

    private static long Whole(long second, float unit) => (long)MathF.Floor(second / unit);

    private static string Format(string pattern, params ReadOnlySpan<object?> numbers) =>
        string.Format(CultureInfo.InvariantCulture, C.c(pattern), numbers);
}
