namespace cfg;

/// <summary>One attribute of ships, captains and equipment.</summary>
[Table("Tattr", 28)]
public sealed partial class Attr : BeanBase
{
    public readonly int Id;

    /// <summary>1 a plain number; otherwise a share in ten-thousandths, shown as a percentage.</summary>
    public readonly int Type;

    public readonly string Name;

    /// <summary>The name, in lower case, of the record fields that carry the attribute.</summary>
    public readonly string Variable;

    public readonly float FightValue;
    public readonly float TradeValue;
}
