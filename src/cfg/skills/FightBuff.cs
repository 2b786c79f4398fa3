namespace cfg;

/// <summary>One buff or debuff in battle.</summary>
[Table("TSkill", 23)]
public sealed partial class FightBuff : BeanBase
{
    public readonly int Id;
    public readonly int Class;
    public readonly string Name;
    public readonly int EndType;

    /// <summary>The moments at which it ends.</summary>
    public readonly IReadOnlyList<SkillTimeEnum> EndTime;

    public readonly IReadOnlyList<int> EndParam;
    public readonly int ReturnCondition;
    public readonly int ReturnLayer;
    public readonly int EndCondition;
    public readonly int EndNumber;
    public readonly int EndLayer;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    public readonly int Type;
    public readonly int AbnormalValue;
    public readonly int Effect;
    public readonly IReadOnlyList<int> EffectParam;

    /// <summary>The most stacks. From 2 on, the icon shows the count.</summary>
    public readonly int Superpose;

    public readonly int Sustaintype;
    public readonly int Sustain;
    public readonly int Disperse;
    public readonly int Priority;

    /// <summary>Shown on the ship when the buff is added.</summary>
    [Ref(typeof(Special))]
    public readonly int Buffshow;

    /// <summary>Shown on each ship that the buff damages.</summary>
    [Ref(typeof(Special))]
    public readonly int Hitshow;

    public readonly int Showpriority;
}
