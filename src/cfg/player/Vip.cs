namespace cfg;

/// <summary>One VIP level. Level 0 has no page on the VIP screen.</summary>
[Table("TVip", 91)]
public sealed partial class Vip : BeanBase
{
    public readonly int Level;
    public readonly string Name;

    /// <summary>Points needed to rise from the level before into this one.</summary>
    public readonly int Socre;

    public readonly IReadOnlyList<VipPrivilegeBean> Privilege;

    /// <summary>Claimed once.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Rewards;

    /// <summary>The lines shown on the level's page.</summary>
    public readonly IReadOnlyList<string> Text;
}
