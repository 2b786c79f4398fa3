namespace managers;

/// <summary>One growth fund as the fund screen shows it.</summary>
public sealed class FundData
{
    public int id;
    public string Name = "";

    /// <summary>The goal's kind, 1 to 6: see <see cref="FundReward.schedule"/>.</summary>
    public int type;

    /// <summary>The end, in the device's local time.</summary>
    public DateTime end;

    /// <summary>The end in Unix seconds, from which the time left is reckoned.</summary>
    public long endSeconds;

    /// <summary>1 when the screen counts down to the end.</summary>
    public int countdown;

    /// <summary>The store product of the pass; none when it is not for sale.</summary>
    public Down.IapProductInfo? IapProduct;

    /// <summary>The larger comes first.</summary>
    public int order;

    /// <summary>The picture of the fund's page; empty for none.</summary>
    public string pic = "";

    public string showtxt = "";

    /// <summary>Whether the player owns the fund's pass.</summary>
    public bool Unlock;

    public List<FundReward> fundRewards = [];

    /// <summary>Whether the fund's tab has been seen.</summary>
    public bool clicked;
}
