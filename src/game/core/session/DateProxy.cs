using System.Globalization;

namespace managers;

/// <summary>
/// The server's clock: set from each login snapshot and advanced by the monotonic timer, so that changing the
/// device's clock does not move it.
/// </summary>
public sealed class DateProxy
{
    private const long NanosecondsPerMillisecond = 1_000_000;

    /// <summary>The timer's value when the last snapshot was applied.</summary>
    public long beginTime;

    /// <summary>The server's time at <see cref="beginTime"/>, in UTC.</summary>
    public DateTime date;

    public bool isInit;
    public TimeSpan localZone;
    public TimeSpan serverZone;

    /// <summary>The server's time at <see cref="beginTime"/>, in milliseconds since the epoch.</summary>
    public long serverTimestamp;

    /// <param name="serverTimestampV">Nanoseconds since the epoch.</param>
    /// <param name="serverTimezone">Whole hours from UTC.</param>
    /// <param name="offsetTime">The milliseconds from connecting to the snapshot.</param>
    public void Init(long serverTimestampV, int serverTimezone, long offsetTime)
    {
        Log.Info($"服务器时间：{serverTimestamp}时区：{serverTimezone}");
        Log.Info("上下行时间差：" + offsetTime);
        beginTime = XTimer.GetTimer();
        serverTimestamp = offsetTime + serverTimestampV / NanosecondsPerMillisecond;
        serverZone = TimeSpan.FromHours(serverTimezone);
        localZone = Time.Provider.GetLocalNow().Offset;
        date = ConvertIntDateTime(serverTimestamp);
        isInit = true;
    }

    /// <summary>The server's time, in milliseconds since the epoch.</summary>
    public long GetServerNowMS() => serverTimestamp + (XTimer.GetTimer() - beginTime);

    /// <summary>What the server's wall clock shows; before the first login, the device's.</summary>
    public DateTime GetServerNow() =>
        isInit ? ConvertToDateTimeForServerTime(GetServerNowMS()) : Time.Provider.GetLocalNow().DateTime;

    /// <summary>The seconds left until a time given in seconds since the epoch; negative once it has passed.</summary>
    public long GetServerLefttime(long second) => second - GetServerNowMS() / 1000;

    /// <summary>Milliseconds since the epoch as a date in UTC.</summary>
    public DateTime ConvertIntDateTime(double d) => DateTime.UnixEpoch.AddMilliseconds(d);

    /// <summary>Milliseconds since the epoch as the server's wall clock shows them.</summary>
    public DateTime ConvertToDateTimeForServerTime(double d) => ConvertIntDateTime(d) + serverZone;

    public string ConvertToYYYY_MM_DD_HHMMSS(long ms) =>
        ConvertToDateTimeForServerTime(ms).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
