/*
 * Ties a group of captains, listed by their Captain ids, to a level, a skill and one flat row of
 * bonuses.
 */
namespace cfg;

/// <summary>A combination of captains, with its attribute bonuses.</summary>
[Table("TShipMaster", 48)]
public sealed partial class CaptainCombo : BeanBase
{
    public readonly int Id;
    public readonly int Level;
    public readonly string Name;
    public readonly int Quality;

    [Ref(typeof(Captain))]
    public readonly IReadOnlyList<int> Captains;

    public readonly int Capquality;
    public readonly int Combofight;
    public readonly int Combotrade;
    public readonly int Skilltype;
    public readonly int Skill;
    public readonly int Atk;
    public readonly int Def;
    public readonly int Hp;
    public readonly int Speed;
    public readonly int Hit;
    public readonly int Dodge;
    public readonly int Crit;
    public readonly int Critratio;
    /// <summary>
    /// These four pair with the plain Atk, Def, Hp and Speed above; Movespeed, Load and Charm have
    /// their percent partners further down, and Profitpercent has no plain partner.
    /// </summary>
    public readonly int Atkpercent;
    public readonly int Defpercent;
    public readonly int Hppercent;
    public readonly int Speedpercent;
    public readonly int Load;
    public readonly int Movespeed;
    public readonly int Charm;
    public readonly int Profitpercent;
    public readonly int Movespeedpercent;
    public readonly int Loadpercent;
    public readonly int Charmpercent;
}
