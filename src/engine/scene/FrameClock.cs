namespace Lanfan.Engine;

/// <summary>Turns the injected clock into the per-frame figures behind <see cref="Time"/>.</summary>
internal sealed class FrameClock(TimeProvider provider)
{
    /// <summary>After a stall the game clock moves on by no more than this, so that nothing leaps.</summary>
    private const float LongestStep = 1f / 3;

    private readonly long origin = provider.GetTimestamp();

    public TimeProvider Provider => provider;

    public TimeSpan Elapsed => provider.GetElapsedTime(origin);

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public double Now { get; private set; }

    public double RealNow { get; private set; }

    public int Frame { get; private set; }

    public void Advance()
    {
        var realNow = Elapsed.TotalSeconds;
        RealDelta = (float)(realNow - RealNow);
        RealNow = realNow;
        Delta = MathF.Min(RealDelta, LongestStep) * Scale;
        Now += Delta;
        Frame++;
    }
}
