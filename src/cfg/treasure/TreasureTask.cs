namespace cfg;

/// <summary>The treasure hunter of one map, and the words of the task on offer.</summary>
[Table("TMapTreasures", 94)]
public sealed partial class TreasureTask : BeanBase
{
    [Ref(typeof(Map), Required = true)]
    public readonly int Map;

    /// <summary>The hunter's fleet, which stands at its first Bornpos.</summary>
    [Ref(typeof(Team), Required = true)]
    public readonly int Teamid;

    public readonly vector2 Pos;
    public readonly int Num;
    public readonly int Time;

    [Ref(typeof(TreasureMonster), Required = true)]
    public readonly int Monster;

    /// <summary>Said while the task is on offer.</summary>
    public readonly string Text1;

    /// <summary>Said once it is taken; {0} takes the hunter's name.</summary>
    public readonly string Text2;

    /// <summary>Said when no try is left today.</summary>
    public readonly string Text3;

    /// <summary>Said when items are exchanged for a map.</summary>
    public readonly string Text4;

    /// <summary>Said when the player lacks those items.</summary>
    public readonly string Text5;
}
