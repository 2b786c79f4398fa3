namespace cfg;

/// <summary>The monster that holds the map of a treasure hunter's task.</summary>
[Table("TMapTreasures", 95)]
public sealed partial class TreasureMonster : BeanBase
{
    [Ref(typeof(Team), Required = true)]
    public readonly int Teamid;

    public readonly IReadOnlyList<vector2> Poslist;
    public readonly int Odds;
    public readonly TypeIdNumBean Rewards;

    /// <summary>Said on meeting it, before the talk.</summary>
    public readonly string Text1;

    /// <summary>Said when the talk succeeds.</summary>
    public readonly string Text2;

    /// <summary>Said before a fight.</summary>
    public readonly string Text3;

    public readonly int Levelstage;
    public readonly float Atkparam;
    public readonly float Defpara;
    public readonly float Hpparam;
    public readonly float Speedparam;
}
