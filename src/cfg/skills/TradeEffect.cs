namespace cfg;

/// <summary>One effect of a trade skill, applied by the server.</summary>
[Table("TSkill", 89)]
public sealed partial class TradeEffect : BeanBase
{
    public readonly int Id;
    public readonly int Class;
    public readonly int Type;
    public readonly int Combotype;
    public readonly IReadOnlyList<int> Comboclass;

    /// <summary>The moments at which it fires.</summary>
    public readonly IReadOnlyList<TradeSkillTimeEnum> Usetime;

    public readonly IReadOnlyList<SkillCampEnum> Useobject;
    public readonly IReadOnlyList<int> Useparam;
    public readonly IReadOnlyList<int> Initshow;
    public readonly int Effect;
    public readonly IReadOnlyList<int> EffectParam;
    public readonly int Priority;
}
