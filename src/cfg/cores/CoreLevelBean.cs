namespace cfg;

/// <summary>One level of a core, with its attribute bonuses.</summary>
public sealed partial class CoreLevelBean : BeanBase
{
    public readonly int Level;

    /// <summary>The cost of rising to this level.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Cost;

    public readonly int Atk;
    public readonly int Def;
    public readonly int Hp;
    public readonly int Speed;
    public readonly int Charm;
    public readonly int Movespeed;
    public readonly int Profitpercent;
    public readonly int Skillid;

    /// <summary>All part slots open at this level, counted from 1.</summary>
    public readonly IReadOnlyList<int> Unlockpart;

    /// <summary>Selects the <see cref="CoreFitBean"/> entries that apply.</summary>
    public readonly int Fitlevel;

    public readonly IReadOnlyList<TypeIdNumBean> Decompose;
}
