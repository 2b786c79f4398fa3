namespace cfg;

/// <summary>One level of a captain, with the attributes at that level.</summary>
public sealed partial class CaptainLevelBean : BeanBase
{
    public readonly int Level;

    /// <summary>Experience needed to rise from the level before into this one.</summary>
    public readonly int Exp;

    /// <summary>Orientation points gained on reaching it.</summary>
    public readonly int Orient;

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
