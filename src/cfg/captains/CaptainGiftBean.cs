namespace cfg;

/// <summary>
/// One level of a talent, with the attributes it adds. The "Cappercent" fields raise the captain's own attributes, in
/// ten-thousandths.
/// </summary>
public sealed partial class CaptainGiftBean : BeanBase
{
    public readonly int Level;
    public readonly int Giftfight;
    public readonly int Gifttrade;
    public readonly IReadOnlyList<TypeIdNumBean> Itemcost;

    /// <summary>The first entry is on the button.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Moneycost;

    /// <summary>1: Skill is a battle skill; otherwise a trade skill.</summary>
    public readonly int Skilltype;

    public readonly int Skill;

    /// <summary>Levels by which the captain may exceed the player.</summary>
    public readonly int Extralevel;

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
    public readonly int Damageadd;
    public readonly int Damagereduction;
    public readonly int Maxshield;
    public readonly int Cappercentatk;
    public readonly int Cappercentdef;
    public readonly int Cappercenthp;
    public readonly int Cappercentspeed;
    public readonly int Cappercentcharm;
    public readonly int Cappercentmovespeed;
    public readonly int Tradecrit;
    public readonly int Tradecritratio;
}
