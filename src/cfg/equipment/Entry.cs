namespace cfg;

/// <summary>One level of a bonus that strengthening or a suit grants.</summary>
[Table("TEquipDevelop", 55)]
public sealed partial class Entry : BeanBase
{
    public readonly int Realid;

    /// <summary>The entry type, shared by all its levels. The type's first row is the level it starts at.</summary>
    public readonly int Id;

    [Ref(typeof(Suit))]
    public readonly int Belong;

    public readonly int Type;
    public readonly int Level;
    public readonly int Entryfight;
    public readonly int Entrytrade;
    public readonly string Name;

    /// <summary>The next level; 0 at the top.</summary>
    [Ref(typeof(Entry))]
    public readonly int Nextid;

    /// <summary>With Moneycost, the cost of refining to the next level.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Itemcost;

    public readonly IReadOnlyList<TypeIdNumBean> Moneycost;

    /// <summary>1: Skill is a battle skill; otherwise a trade skill.</summary>
    public readonly int Skilltype;

    /// <summary>When set, it describes the entry in place of the attributes.</summary>
    public readonly int Skill;

    public readonly IReadOnlyList<TypeIdNumBean> Resetcost;
    public readonly IReadOnlyList<TypeIdNumBean> Itemreturn;
    public readonly IReadOnlyList<TypeIdNumBean> Moneyreturn;
    public readonly int Atk;
    public readonly int Def;
    public readonly int Hp;
    public readonly int Speed;
    public readonly int Movespeed;
    public readonly int Load;
    public readonly int Charm;
    public readonly int Hit;
    public readonly int Dodge;
    public readonly int Crit;
    public readonly int Critresist;
    public readonly int Critratio;
    public readonly int Critratioresist;
    public readonly int Damageadd;
    public readonly int Damagedeepen;
    public readonly int Damagereduction;
    public readonly int Maxshield;
    public readonly int Shieldstrength;
    public readonly int Atkpercent;
    public readonly int Defpercent;
    public readonly int Hppercent;
    public readonly int Speedpercent;
    public readonly int Loadpercent;
    public readonly int Movespeedpercent;
    public readonly int Charmpercent;
    public readonly int Profitpercent;
}
