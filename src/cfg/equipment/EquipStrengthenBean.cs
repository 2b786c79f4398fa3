namespace cfg;

/// <summary>One strengthening level of an equipment, with its attributes at that level.</summary>
public sealed partial class EquipStrengthenBean : BeanBase
{
    public readonly int Strengthenlevel;

    /// <summary>The cost of an attempt to reach this level.</summary>
    public readonly TypeIdNumBean Moneycost;

    /// <summary>The base chance of that attempt, in ten-thousandths.</summary>
    public readonly int Successrate;

    /// <summary>Levels lost when it fails.</summary>
    public readonly int Fallback;

    public readonly int Atk;
    public readonly int Def;
    public readonly int Hp;
    public readonly int Speed;
    public readonly int Movespeed;
    public readonly int Load;
    public readonly int Charm;

    /// <summary>The entry gained from this level on.</summary>
    [Ref(typeof(Entry))]
    public readonly int Stripid;

    public readonly IReadOnlyList<TypeIdNumBean> Resetcost;

    /// <summary>Given back, with Moneyreturn, when an equipment of this level is reset or decomposed.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Itemreturn;

    public readonly IReadOnlyList<TypeIdNumBean> Moneyreturn;

    /// <summary>Added to the item's own cost of decomposing.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Decomposeextra;
}
