namespace cfg;

/// <summary>One category of battle buffs.</summary>
[Table("TSkill", 24)]
public sealed partial class FightBuffType : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Order;
}
