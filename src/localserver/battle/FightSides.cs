using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>The sides of a fight: a role's war fleet as it stands, or an NPC fleet of the tables.</summary>
public static class FightSides
{
    /// <summary>The side id of an NPC fleet, which no role has.</summary>
    public const int NpcSide = 0;

    /// <summary>The ships of the role's war fleet, with the attributes that its sheets work out.</summary>
    public static FightSide SideOf(Role role)
    {
        var ships = new List<Combatant>();
        var seats = role.Harbour.Seats(FleetType.War);
        for (var seat = 0; seat < seats.Length; seat++)
        {
            if (seats[seat] == 0)
                continue;

            var ship = role.Harbour.Get(seats[seat]);
            var attributes = role.SheetOf(ship).Attributes;
            ships.Add(new Combatant
            {
                Side = (int)role.Number,
                ShipId = ship.Id,
                ConfigId = ship.ConfigId,
                Pos = seat + 1,
                CaptainIds = [.. ship.Crew.Select(id => role.Captains.All.Find(captain => captain.CaptainId == id))
                    .OfType<Down.CaptainDetail>().Select(captain => captain.ConfigId)],
                Atk = attributes[AttrType.Atk],
                Def = attributes[AttrType.Def],
                MaxHp = Math.Max(1, attributes[AttrType.Hp]),
                Speed = attributes[AttrType.Speed],
                Hit = attributes[AttrType.Hit],
                Dodge = attributes[AttrType.Dodge],
                Crit = attributes[AttrType.Crit],
                Critratio = attributes[AttrType.Critratio],
                MaxShield = attributes[AttrType.Maxshield],
                Skills = SkillsBy(ship.Id),
            });
        }

        Refusal.If(ships.Count == 0, BattleStatus.NoWarFleet);
        return new FightSide((int)role.Number, 0, 0, role.Profile.Name, (long)role.PowerOf(FleetType.War), ships);
    }

    /// <summary>The NPC fleet of a team row, its ships on the seats in row order.</summary>
    public static FightSide SideOf(Team team, Tables tables)
    {
        var ships = new List<Combatant>();
        foreach (var id in team.SingleShip.Where(id => id > 0))
        {
            ships.Add(NpcShip(tables.VxSingleShip.Get(id), NpcSide, (ulong)(ships.Count + 1), ships.Count + 1));
        }

        Refusal.If(ships.Count == 0, BattleStatus.NoSuchFleet);
        var power = ships.Sum(ship => (long)tables.VxSingleShip.Get(ship.FooId).FightValue);
        return new FightSide(NpcSide, 1, team.Id, team.Name, power, ships);
    }

    /// <summary>
    /// An NPC ship of its row on a seat of a side, with the row's attributes and those of its skills that the simulator
    /// knows; <paramref name="hpTimes"/> multiplies its hit points.
    /// </summary>
    public static Combatant NpcShip(SingleShip row, int side, ulong shipId, int pos, int hpTimes = 1) => new()
    {
        Side = side,
        ShipId = shipId,
        Foo = 1,
        FooId = row.Id,
        Pos = pos,
        Atk = row.Atk,
        Def = row.Def,
        MaxHp = Math.Max(1, row.Hp) * (long)hpTimes,
        Speed = row.Speed,
        Hit = row.Hit,
        Dodge = row.Dodge,
        Crit = row.Crit,
        Critratio = row.Critratio,
        MaxShield = row.Maxshield,
        Skills = [.. row.Skill.Where(FightSimulator.SkillOf.ContainsKey)],
    };

    // Every ship of a role draws its skills from its id, so that it keeps them from fight to fight.
    private static List<int> SkillsBy(ulong shipId)
    {
        var skills = FightSimulator.SkillOf.Keys.ToList();
        var random = new Random((int)(shipId % int.MaxValue));
        return [.. skills.OrderBy(_ => random.Next()).Take(2)];
    }
}
