namespace cfg;

/// <summary>One trade level of the player. Rows rise in level.</summary>
[Table("TLevel", 1)]
public sealed partial class TradeLevel : BeanBase
{
    public readonly int Id;
    public readonly int Level;

    /// <summary>Experience needed to rise from the level before into this one.</summary>
    public readonly int Exp;

    public readonly int Maxtradecard;
}
