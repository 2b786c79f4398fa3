namespace processData;

/// <summary>
/// What a target ladder measures, as its row and its record carry it (<c>type</c>), and as a peer server sends it: the
/// screen titles a goal and picks where its button leads by it, and the server reads the measure by it.
/// </summary>
public static class TargetType
{
    /// <summary>Orders delivered.</summary>
    public const int Orders = 1;

    /// <summary>Sales of goods.</summary>
    public const int Sales = 2;

    /// <summary>What the trade fleet carries.</summary>
    public const int Load = 3;

    /// <summary>Captains recruited.</summary>
    public const int Recruits = 4;

    /// <summary>Captains' orientations.</summary>
    public const int Orientations = 5;

    /// <summary>Fights on the public sea.</summary>
    public const int PublicSea = 6;

    /// <summary>The endless route's floors cleared.</summary>
    public const int EndlessFloors = 7;

    /// <summary>The trade level.</summary>
    public const int TradeLevel = 8;

    /// <summary>Trade volume.</summary>
    public const int TradeVolume = 9;

    /// <summary>The war fleet's power.</summary>
    public const int Power = 10;
}
