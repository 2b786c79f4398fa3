namespace cfg;

/// <summary>One category of battle effects.</summary>
[Table("TSkill", 22)]
public sealed partial class FightEffectType : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Order;
}
