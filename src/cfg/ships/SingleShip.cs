namespace cfg;

/// <summary>One ship of an NPC fleet.</summary>
[Table("TShip", 16)]
public sealed partial class SingleShip : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Ref(typeof(ShipModel), Required = true)]
    public readonly int Model;

    public readonly int Quality;
    public readonly int Stage;
    public readonly int Race;

    /// <summary>The half-body picture of its captain in battle.</summary>
    [Asset(AssetType.Picture)]
    public readonly string Face;

    public readonly int Level;

    /// <summary>Its normal attack; 0 keeps the default one.</summary>
    [Ref(typeof(FightEffect))]
    public readonly int Attack;

    public readonly IReadOnlyList<int> Skill;

    /// <summary>Its power. A fleet's power is the sum over its ships.</summary>
    public readonly int FightValue;

    public readonly long Atk;
    public readonly long Def;
    public readonly long Hp;
    public readonly long Speed;
    public readonly long Energy;
    public readonly long Hit;
    public readonly long Dodge;
    public readonly long Crit;
    public readonly long CritResist;
    public readonly long Critratio;
    public readonly long CritratioResist;
    public readonly long Damageadd;
    public readonly long Damagedeepen;
    public readonly long Damagereduction;
    public readonly long Maxshield;
    public readonly long Shieldstrength;
    public readonly int MaxBuff;
    public readonly int MaxDebuff;
    public readonly int Movespeed;
    public readonly int Abnormalhit;
    public readonly int Abnormalresist;
}
