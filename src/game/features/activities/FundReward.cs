namespace managers;

/// <summary>One goal row of a growth fund.</summary>
public sealed class FundReward
{
    public int id;

    /// <summary>The fund.</summary>
    public int belong;

    /// <summary>The fund's kind.</summary>
    public int type;

    /// <summary>
    /// The goal in the fund's kind: 1 a trade level, 2 a ship stage, 3 login days, 4 a main-story script's id,
    /// 5 endless-route floors, 6 treasure fishings.
    /// </summary>
    public int schedule;

    public bool isAchieve;
    public bool freeIsGet;
    public List<Down.IdNumType> freeRewards = [];
    public bool payIsGet;
    public List<Down.IdNumType> payRewards = [];
}
