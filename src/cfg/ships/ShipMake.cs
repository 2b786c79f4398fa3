namespace cfg;

/// <summary>
/// A ship that the player can build. Each "progress" field is the fill of that attribute's bar in the shipyard, in
/// ten-thousandths.
/// </summary>
[Table("TShip", 15)]
public sealed partial class ShipMake : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>The ship's stage.</summary>
    public readonly int Grade;

    public readonly int Quality;

    /// <summary>1 a battle ship, 2 a trade ship.</summary>
    public readonly int Type;

    /// <summary>The first entry must have been built before.</summary>
    [Ref(typeof(ShipMake))]
    public readonly IReadOnlyList<int> Preship;

    /// <summary>The shipyard hints at this ship while the player owns fewer.</summary>
    public readonly int Maxshipnum;

    public readonly int BaseSkill;

    /// <summary>Items that building takes.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Cost;

    /// <summary>Money that building takes; the first entry is on the button.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Silvercost;

    /// <summary>Ships used up by building, Shipcost of each.</summary>
    [Ref(typeof(ShipMake))]
    public readonly IReadOnlyList<int> Costship;

    public readonly int Shipcost;

    /// <summary>The number of captain seats.</summary>
    public readonly int Captains;

    public readonly IReadOnlyList<EquipNumBean> Equips;

    /// <summary>The number of core slots.</summary>
    public readonly int Cores;

    public readonly long Atk;

    /// <summary>The bar of <see cref="Atk"/>.</summary>
    public readonly int Arkprogress;

    public readonly long Def;
    public readonly int Defprogress;
    public readonly long Hp;
    public readonly int Hpprogress;
    public readonly long Speed;
    public readonly int Speedprogress;
    public readonly long Hit;
    public readonly int Hitprogress;
    public readonly long Dodge;
    public readonly int Dodgeprogress;
    public readonly long Crit;
    public readonly int Critprogress;
    public readonly long Critresist;
    public readonly long Critratio;
    public readonly int Critratioprogress;
    public readonly long Critratioresist;
    public readonly long Damageadd;
    public readonly long Damagedeepen;
    public readonly long Damagereduction;
    public readonly long Seamonsterdamage;
    public readonly long Ghostshipdamage;
    public readonly long Maxshield;
    public readonly long Shieldstrength;
    public readonly int Maxbuff;
    public readonly int Maxdebuff;

    [Ref(typeof(ShipModel), Required = true)]
    public readonly int Shipmodel;

    /// <summary>The player level needed to build it.</summary>
    public readonly int Tradelevel;

    public readonly int Load;
    public readonly int Loadprogress;
    public readonly int Movespeed;
    public readonly int Movespeedprogress;
    public readonly int Charm;
    public readonly int Charmprogress;
    public readonly int Profitpercent;
    public readonly int Profitpercentprogress;
    public readonly int Tradecrit;
    public readonly int Tradecritprogress;
    public readonly int Tradecritratio;
    public readonly int Tradecritratioprogress;

    /// <summary>Given for the first one built.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Firstrewards;

    public readonly string Des;
    public readonly long Energy;
}
