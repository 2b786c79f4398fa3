namespace cfg;

/// <summary>One resonance level of a core, with its attribute bonuses.</summary>
public sealed partial class CoreResonanceBean : BeanBase
{
    public readonly int Level;
    public readonly int Quality;
    public readonly int Num;

    /// <summary>The text of its condition.</summary>
    public readonly string Des;

    public readonly int Atk;
    public readonly int Def;
    public readonly int Hp;
    public readonly int Speed;
    public readonly int Charm;
    public readonly int Movespeed;
    public readonly int Profitpercent;
    public readonly int Crit;
    public readonly int Critratio;
    public readonly int Damageadd;
    public readonly int Damagereduction;
    public readonly int Skill;
}
