namespace Lanfan.Engine;

/// <summary>The game's clocks. All of them follow the one clock that the stage was given.</summary>
public static class Time
{
    /// <summary>Scaled seconds from the start of the stage to the start of this frame.</summary>
    public static double Now => Clock.Now;

    /// <summary>Scaled seconds since the previous frame.</summary>
    public static float Delta => Clock.Delta;

    /// <summary>Real seconds from the start of the stage to the start of this frame.</summary>
    public static double RealNow => Clock.RealNow;

    /// <summary>Real seconds since the previous frame.</summary>
    public static float RealDelta => Clock.RealDelta;

    /// <summary>Monotonic real milliseconds since the start of the stage, read at this instant.</summary>
    public static long Milliseconds => (long)Clock.Elapsed.TotalMilliseconds;

    /// <summary>The number of the current frame; 0 before the first.</summary>
    public static int Frame => Clock.Frame;

    /// <summary>The calendar time.</summary>
    public static DateTimeOffset UtcNow => Clock.Provider.GetUtcNow();

    /// <summary>The injected clock itself, for the time zone and for work on other threads.</summary>
    public static TimeProvider Provider => Clock.Provider;

    /// <summary>How fast the scaled clock runs against the real one.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = MathF.Max(0, value);
    }

    private static FrameClock Clock => Stage.Current.Clock;
}
