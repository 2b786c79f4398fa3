namespace aot.launcher;

/// <summary>The player level from which an optional button is shown.</summary>
public sealed class Btnsw
{
    /// <summary>11 for the feedback button, 12 for the redeem-code button.</summary>
    public int btnid;

    public int level;
}
