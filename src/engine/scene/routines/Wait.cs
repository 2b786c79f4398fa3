namespace Lanfan.Engine;

/// <summary>The pauses that a routine can yield. Yielding null waits for the next frame.</summary>
public static class Wait
{
    /// <summary>Waits on the scaled clock.</summary>
    public static IAwaited Seconds(float seconds)
    {
        var end = Time.Now + seconds;
        return Until(() => Time.Now >= end);
    }

    public static IAwaited Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> holds) : IAwaited
    {
        public bool IsDone => holds();
    }
}
