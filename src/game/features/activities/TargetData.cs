namespace managers;

/// <summary>One goal of a target-reward activity.</summary>
public sealed class TargetData
{
    /// <summary>Its place in the ladder, from 0.</summary>
    public int index;

    /// <summary>The activity's id.</summary>
    public int belong;

    /// <summary>The measure that reaches it; it names the goal in a claim.</summary>
    public int targetNum;

    public bool Achieve;
    public bool Get;
    public List<Down.IdNumType> rewards = [];
}
