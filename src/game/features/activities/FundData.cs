namespace managers;

/// <summary>One growth fund as the fund screen shows it.</summary>
public sealed class FundData
{
    public int id;

    /// <summary>Whether the player owns the fund's pass.</summary>
    public bool Unlock;
}
