namespace cfg;

/// <summary>One category of trade effects.</summary>
[Table("TSkill", 90)]
public sealed partial class TradeEffectType : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Order;
}
