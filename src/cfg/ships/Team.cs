namespace cfg;

/// <summary>An NPC fleet: on the sea, in a challenge, in a task or in the maze.</summary>
[Table("TShip", 17)]
public sealed partial class Team : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Treasuresbag;
    public readonly int Quality;

    /// <summary>A ShipNPCType value: 3 is a boss, 4 to 7 are local NPCs.</summary>
    public readonly int Type;

    public readonly int Troop;

    /// <summary>The portrait that stands for the fleet.</summary>
    [Ref(typeof(NPCModel))]
    public readonly int Shipsn;

    [Asset(AssetType.Picture)]
    public readonly string Halfbody;

    public readonly int Level;

    /// <summary>Its ships in fleet order.</summary>
    [Ref(typeof(SingleShip))]
    public readonly IReadOnlyList<int> SingleShip;

    [Ref(typeof(Drop))]
    public readonly int Dropid;

    public readonly IReadOnlyList<VipDropBean> VIPdropid;

    [Ref(typeof(Pool))]
    public readonly int Poolid;

    public readonly int Weight;
    public readonly int Borntype;

    [Ref(typeof(Map))]
    public readonly int Bornmap;

    /// <summary>Where it appears. The client uses the first entry for fleets that it places itself.</summary>
    public readonly IReadOnlyList<vector2> Bornpos;

    /// <summary>1 sails along Road; 2 roams within Range of where it is; 3 roams within Range of Center.</summary>
    public readonly int Patroltype;

    public readonly IReadOnlyList<vector2> Road;
    public readonly vector2 Center;
    public readonly int Range;
    public readonly int Life;
    public readonly int Borninterval;
    public readonly int Deadinterval;
    public readonly int Activeatk;
    public readonly int Atkodds;
    public readonly int Atkrate;
    public readonly int Atkrange;
    public readonly IReadOnlyList<int> Powersection;
    public readonly int Robprob;

    /// <summary>The battle scene of its fights. Any but "Normal" gives its first ship the boss bar.</summary>
    [Asset(AssetType.Scene)]
    public readonly string Scene;

    /// <summary>Milliseconds after which the player may end the battle at once; -1 for never.</summary>
    public readonly int Endbattle;

    public readonly int Taskenemy;
}
