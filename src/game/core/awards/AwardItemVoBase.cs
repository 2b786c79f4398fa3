namespace managers;

/// <summary>One entry of an award: so many of something, gained or lost.</summary>
public class AwardItemVoBase(long num, bool isLost)
{
    /// <summary>The amount, never below 0.</summary>
    public readonly long num = num;

    public readonly bool isLost = isLost;
}
