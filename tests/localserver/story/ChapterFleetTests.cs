using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The story's fleets against the fleets that a player of the chapter's level sails: whoever shows at least the
/// fleet's power beats it, so that the power on a fleet's card is a guide that a player can trust.
/// </summary>
public sealed class ChapterFleetTests : ServerTest
{
    private const int Seeds = 20;
    private const int WarShips = 1;

    /// <summary>The task kinds that fight a team: from the head, and at sea.</summary>
    private static readonly int[] FightTasks = [Chapters.HeadFightTask, Chapters.FleetFightTask];

    /// <summary>
    /// For each chapter's fight and each war blueprint open at the chapter's level: the role as a new one is fitted
    /// out (its war ship and its captain), its ship rebuilt to that blueprint and joined by more of them, on the seats
    /// open at that level, until the fleet shows at least the team's power. Gear, which adds attack and hull to the
    /// power it adds, is left off, so that the fleet is the weakest for its power that the shipyard leads to. Where
    /// the last ship was wanted for the power, the fleet without it also fights, its attack and hull raised to the
    /// team's power as gear raises them: a player who shows that power by gear rather than by a ship.
    /// </summary>
    [Fact]
    public void Every_chapter_fleet_loses_to_a_fleet_of_its_level_that_shows_as_much_power()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var losses = As(client, role =>
        {
            var tables = role.World.Tables;
            var found = new List<string>();
            var fights = 0;
            var first = role.Harbour.Get(role.Harbour.WarSeats[0]);
            foreach (var chapter in tables.VxChapter.DataList)
            {
                var level = chapter.Condition.FirstOrDefault(condition => condition.Id == 1)?.Param1 ?? 1;
                var tasks = tables.VxScriptTask.DataList
                    .Where(task => chapter.Include.Contains(task.Belong) && FightTasks.Contains(task.Type));
                role.Profile.Level = level;
                var seats = Enumerable.Range(1, Harbour.SeatsInAFleet).Count(seat => role.IsSeatOpen(FleetType.War, seat));
                foreach (var team in tasks.Select(task => tables.VxTeam.Get((int)task.Param1)))
                {
                    var shown = SeaRaiders.PowerOf(role.World, team);
                    var reached = false;
                    foreach (var blueprint in tables.VxShipMake.DataList
                        .Where(make => make.Type == WarShips && make.Tradelevel <= level))
                    {
                        role.Harbour.WarSeats.AsSpan().Clear();
                        (role.Harbour.WarSeats[0], first.ConfigId) = (first.Id, blueprint.Id);
                        var ships = 1;
                        for (; (long)role.PowerOf(FleetType.War) < shown && ships < seats; ships++)
                            role.Harbour.WarSeats[ships] = role.Harbour.Add(blueprint).Id;

                        var own = FightSides.SideOf(role);
                        if (own.Power < shown)
                            continue;

                        reached = true;
                        List<(FightSide Side, string Name)> fleets = [(own, $"{ships} × {blueprint.Name}")];
                        if (ships > 1)
                        {
                            role.Harbour.WarSeats[ships - 1] = 0;
                            fleets.Add((Geared(FightSides.SideOf(role), shown, tables), $"{ships - 1} × {blueprint.Name} with gear"));
                        }

                        foreach (var (side, name) in fleets)
                        {
                            fights++;
                            var lost = Enumerable.Range(1, Seeds)
                                .Count(seed => FightSimulator.Fight(side, FightSides.SideOf(team, tables), seed, "F").WinId != side.Id);
                            if (lost > 0)
                            {
                                found.Add($"第{chapter.Id}章「{chapter.Name}」{team.Name}（战力 {shown}）beat {name} of level " +
                                    $"{level} (战力 {side.Power}) in {lost} of {Seeds} fights: " +
                                    "it is stronger than its 战力 says; lower its ships' attack and hull, " +
                                    "for a player told to raise 装备, 造船 or 船长 already shows more");
                            }
                        }
                    }

                    if (!reached)
                    {
                        found.Add($"第{chapter.Id}章「{chapter.Name}」{team.Name}（战力 {shown}）is above every fleet of " +
                            $"level {level}: raise the chapter's level or lower the team");
                    }
                }
            }

            Assert.True(fights > 0);
            return found;
        });

        Assert.True(losses.Count == 0, string.Join("\n", losses));
    }

    /// <summary>
    /// A fleet whose ships share the power that it lacks, half in attack and half in hull, by what the attribute
    /// table weighs them: as gear raises a fleet to a power.
    /// </summary>
    private static FightSide Geared(FightSide fleet, long power, Tables tables)
    {
        var share = (double)Math.Max(0, power - fleet.Power) / fleet.Ships.Count / 2;
        var attack = (long)Math.Ceiling(share / tables.VxAttr.Get(AttrType.Atk).FightValue);
        var hull = (long)Math.Ceiling(share / tables.VxAttr.Get(AttrType.Hp).FightValue);
        return fleet with
        {
            Power = power,
            Ships = [.. fleet.Ships.Select(ship => new Combatant
            {
                Side = ship.Side,
                ShipId = ship.ShipId,
                ConfigId = ship.ConfigId,
                Pos = ship.Pos,
                CaptainIds = ship.CaptainIds,
                Atk = ship.Atk + attack,
                Def = ship.Def,
                MaxHp = ship.MaxHp + hull,
                Speed = ship.Speed,
                Hit = ship.Hit,
                Dodge = ship.Dodge,
                Crit = ship.Crit,
                Critratio = ship.Critratio,
                MaxShield = ship.MaxShield,
                Skills = ship.Skills,
            })],
        };
    }
}
