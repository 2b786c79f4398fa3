namespace cfg;

/// <summary>A title that the player can win and wear, with its attribute bonuses.</summary>
[Table("TAchievements", 83)]
public sealed partial class Title : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Quality;

    /// <summary>The title as it is worn.</summary>
    [Asset(AssetType.View)]
    public readonly string Pic;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    /// <summary>The description.</summary>
    public readonly string Des1;

    /// <summary>How the title is won.</summary>
    public readonly string Des2;

    public readonly int Sort;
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
