namespace cfg;

/// <summary>The attribute bonuses of a fitted slot at one fit level.</summary>
public sealed partial class CoreFitBean : BeanBase
{
    public readonly int Fitlevel;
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
}
