namespace cfg;

/// <summary>One effect of a battle skill, or a normal attack: the server's rules and how the replay shows it.</summary>
[Table("TSkill", 21)]
public sealed partial class FightEffect : BeanBase
{
    public readonly int Id;

    /// <summary>A ship shows one state icon for each class.</summary>
    public readonly int Class;

    public readonly int Type;
    public readonly int Combotype;
    public readonly IReadOnlyList<int> Comboclass;
    public readonly int EffectOdds;
    public readonly IReadOnlyList<SkillCampEnum> Useobject;

    /// <summary>The moments at which it fires.</summary>
    public readonly IReadOnlyList<SkillTimeEnum> Usetime;

    public readonly IReadOnlyList<int> Useparam;
    public readonly int TargetOdds;
    public readonly IReadOnlyList<SkillCampEnum> TargetCamp;
    public readonly SkillTargetEnum TargetType;
    public readonly int TargetParam;
    public readonly int TauntResist;
    public readonly int Effect;
    public readonly IReadOnlyList<int> EffectParam;
    public readonly IReadOnlyList<int> Buffodds;

    [Ref(typeof(FightBuff))]
    public readonly IReadOnlyList<int> Buffid;

    public readonly int Oddstype;

    /// <summary>The ship's animation; "temp" and "0" stand for none.</summary>
    public readonly string Action;

    /// <summary>Played on the acting ship first; 0 for none. Of several entries the ship picks one.</summary>
    [Count(1, ZerosByDefault = true), Ref(typeof(Special))]
    public readonly IReadOnlyList<int> Initshow;

    /// <summary>"temp" and "0" fire no shot: the hit shows after Fireinterval.</summary>
    public readonly string Fireaction;

    /// <summary>The number of shots of a combo.</summary>
    public readonly int Firetimes;

    /// <summary>In milliseconds.</summary>
    public readonly int Fireinterval;

    /// <summary>The muzzle effect; 0 for the default one.</summary>
    [Ref(typeof(Special))]
    public readonly int Fireshow;

    [Ref(typeof(Special))]
    public readonly int Bulletshow;

    [Ref(typeof(Special))]
    public readonly int Hitshow;

    public readonly int Cdtype;
    public readonly int Cdparam;
    public readonly IReadOnlyList<int> Repelid;

    /// <summary>Of several effects in one step, the highest is shown.</summary>
    public readonly int Showpriority;

    public readonly int Repelpriority;

    /// <summary>1: shown as a state icon on the ship's status bar.</summary>
    public readonly int BuffShow;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    /// <summary>2: the state icon shows no count.</summary>
    public readonly int NumShow;
}
