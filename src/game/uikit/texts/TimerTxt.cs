namespace module.ui;

/// <summary>
/// Makes a label count down, once a second. It shows 0 for one tick, and ends on the next. Screens stop it when they
/// close.
/// </summary>
public class TimerTxt
{
    public readonly Self_Txt_UI txt;
    public Action? endCall;

    /// <summary>Gets the seconds left at every tick.</summary>
    public Action<long>? updateCall;

    private const int LocalClock = 1;
    private const int ServerClock = 2;
    private const int MsPerSecond = 1000;
    private const float PulseScale = 1.05f;
    private const float PulseSeconds = 0.2f;

    private readonly XTimer timer;

    /// <summary>The end: milliseconds of the local clock, or seconds of the server's.</summary>
    private long totalTime;

    private string? baseStr;
    private int type;
    private string? timeColor;

    public TimerTxt(Node txtT, Action? endCall = null, Action<long>? updateCall = null)
    {
        txt = txtT.Require<Self_Txt_UI>();
        timer = new XTimer(txtT.Add<NodeFrameObject>(), MsPerSecond, OnTimer);
        this.endCall = endCall;
        this.updateCall = updateCall;
    }

    /// <summary>Counts down to a second of the server's clock.</summary>
    /// <param name="endTime">Seconds since the epoch.</param>
    /// <param name="baseStr">A text with "{0}" for the time, or none.</param>
    /// <param name="color">The colour of the time, or none.</param>
    public void ShowServerStampTime(long endTime, string? baseStr = "", string? color = "") =>
        TimeStart(ServerClock, endTime, baseStr, color);

    public void ShowServerStampTimeMS(long endTime, string? baseStr = "", string? color = "") =>
        ShowServerStampTime(endTime / MsPerSecond, baseStr, color);

    /// <summary>Counts down some seconds from now.</summary>
    public void ShowLefttime(long value, string? baseStr = "", string? color = "") =>
        ShowLefttimeMs(value * MsPerSecond, baseStr, color);

    public void ShowLefttimeMs(long value, string? baseStr = "", string? color = "") =>
        TimeStart(LocalClock, XTimer.GetTimer() + value, baseStr, color);

    public void StopTimer() => timer.Stop();

    public bool IsRunning() => timer.isRunning;

    public void SetColor(string html) => txt.Color = ColorTransUtil.HtmlToColor(html);

    public void SetTimeColor(string? html) => timeColor = html;

    public virtual void SetTxt(string text) => txt.Text = text;

    public string GetTxt() => txt.Text;

    public virtual void OnTimer()
    {
        var left = type == LocalClock
            ? (long)Math.Ceiling((totalTime - XTimer.GetTimer()) / (double)MsPerSecond)
            : Proxies.date.GetServerLefttime(totalTime);
        var hasEnded = left < 0;
        if (hasEnded)
        {
            StopTimer();
            left = 0;
        }

        SetCountDown(left);
        updateCall?.Invoke(left);
        if (hasEnded)
            endCall?.Invoke();
    }

    public virtual void SetActive(bool bl) => txt.Node.SetActive(bl);

    /// <summary>Lets the label pulse once.</summary>
    public void ShowAni()
    {
        txt.Node.KillTweens();
        txt.Node.LocalScale = Vector3.One;
        txt.Node.TweenScale(PulseScale, PulseSeconds).Looped(2, yoyo: true);
    }

    private void TimeStart(int clock, long end, string? format, string? color)
    {
        type = clock;
        totalTime = end;
        baseStr = format;
        timeColor = color;
        timer.Start();
        OnTimer();
    }

    private void SetCountDown(long left)
    {
        var time = TimeFormatterUtil.DayHHMMSS_CoundDown(left);
        if (!string.IsNullOrEmpty(timeColor))
            time = TextStyleUtil.SetColor(time, timeColor);

        SetTxt(string.IsNullOrEmpty(baseStr) ? time : string.Format(baseStr, time));
    }
}
