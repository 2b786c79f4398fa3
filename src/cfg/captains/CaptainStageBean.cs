namespace cfg;

/// <summary>One star of a captain, with the attributes at that star.</summary>
public sealed partial class CaptainStageBean : BeanBase
{
    public readonly int Star;

    /// <summary>Items needed to rise to this star.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Cost;

    /// <summary>Money needed to rise to this star; the first entry is on the button.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Money;

    /// <summary>Orientation points gained.</summary>
    public readonly int Orient;

    /// <summary>Levels by which the captain may exceed the player.</summary>
    public readonly int Extralevel;

    /// <summary>A bonus to the captain's main attributes, in ten-thousandths.</summary>
    public readonly int Captainpercent;

    /// <summary>A battle skill or, failing that, a trade skill; 0 for none.</summary>
    public readonly int Skill;

    public readonly int Atk;
    public readonly int Def;
    public readonly int Hp;
    public readonly int Speed;
    public readonly int Hit;
    public readonly int Dodge;
    public readonly int Crit;
    public readonly int Critratio;
    public readonly int Load;
    public readonly int Movespeed;
    public readonly int Charm;
    public readonly int Profitpercent;
}
