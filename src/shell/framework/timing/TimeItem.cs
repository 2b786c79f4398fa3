namespace aot.framework;

/// <summary>One pending time-out of a <see cref="Delay"/>, and the handle by which it is removed.</summary>
public sealed class TimeItem(Action call, float time, bool useFrame)
{
    public readonly Action call = call;

    /// <summary>The delay, in seconds of the game clock or in frames.</summary>
    public readonly float time = time;

    public readonly bool useFrame = useFrame;

    /// <summary>The game clock when the time-out was set, or the frames counted so far.</summary>
    public double beginTime = useFrame ? 0 : Time.Now;
}
