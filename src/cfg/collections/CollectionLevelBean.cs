namespace cfg;

/// <summary>One level of an album entry, with its bonuses for every ship.</summary>
public sealed partial class CollectionLevelBean : BeanBase
{
    public readonly int Level;

    /// <summary>The cost of reaching this level. The first cost of level 1 names the entry's collectible.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Levelup;

    /// <summary>1: Skillid is a battle skill; otherwise a trade skill.</summary>
    public readonly int Skilltype;

    public readonly int Skillid;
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
    public readonly int Atkpercent;
    public readonly int Defpercent;
    public readonly int Hppercent;
    public readonly int Speedpercent;
    public readonly int Loadpercent;
    public readonly int Movespeedpercent;
    public readonly int Charmpercent;
    public readonly int Profitpercent;
}
