using managers;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The fleets that a player is shown a power for before the fight (the sea's raiders, the dungeons' levels and the
/// endless routes' barriers) against the fleets that a player of their level sails: whoever shows at least that
/// power beats them.
/// </summary>
public sealed class ShownPowerTests : ServerTest
{
    private const int SeaNpc = 1;

    [Fact]
    public void Every_fleet_shown_with_a_power_loses_to_a_fleet_of_its_level_that_shows_as_much()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var (fights, losses) = As(client, role =>
        {
            var world = role.World;
            var tables = world.Tables;
            var found = new List<string>();
            var fights = 0;
            var raiders = SeaRaiders.All(world).Select(fleet => tables.VxTeam.Get(fleet.TeamId))
                .Where(team => team.Type == SeaNpc).DistinctBy(team => team.Id);
            foreach (var team in raiders)
                fights += ShownPower.Fight(role, team.Level, team, SeaRaiders.PowerOf(world, team), "海上", found);

            // A dungeon's level shows its recommended power and asks a ship of its grade.
            var dungeonsOpen = tables.VxFunctionUnlock.Get((int)FuncType.副本).Param1;
            foreach (var barrier in tables.VxBarrier.DataList)
            {
                var team = tables.VxTeam.Get(barrier.Team);
                fights += ShownPower.Fight(role, Math.Max(dungeonsOpen, team.Level), team, long.Parse(barrier.Power),
                    $"副本「{barrier.Name}」", found, barrier.Shiplevel);
            }

            foreach (var barrier in tables.VxEndlessBarrier.DataList)
            {
                var route = tables.VxEndlessType.Get(barrier.Belong);
                var team = tables.VxTeam.Get(barrier.Npc);
                fights += ShownPower.Fight(role, Math.Max(route.Tradelevel, team.Level), team,
                    SeaRaiders.PowerOf(world, team), $"{route.Name}「{barrier.Name}」", found, route.Shipstage);
            }

            return (fights, found);
        });

        Assert.True(fights > 0);
        Assert.True(losses.Count == 0, string.Join("\n", losses));
    }

    /// <summary>
    /// A dungeon level's or a maze layer's recommended power is all that its window shows of the fleets it sends
    /// before the fight: one below what a fleet of it weighs would tell a player of that power to sail against a
    /// stronger fleet. A maze layer's strongest fleet is its boss, whose power its cell shows once met.
    /// </summary>
    [Fact]
    public void Every_dungeon_level_and_maze_layer_recommends_at_least_the_power_of_its_fleets()
    {
        var below = Server.Run(world =>
        {
            var (tables, fleets) = (world.Tables, world.ServerTables);
            var dungeons = tables.VxBarrier.DataList
                .Select(barrier => (name: $"副本「{barrier.Name}」", barrier.Power, team: barrier.Team));
            var mazeTeams = tables.VxMazeBoss.DataList
                .Select(boss => (boss.Layer, Team: fleets.VxMazeBossFleet.Get(boss.Id).Teamid))
                .Concat(tables.VxMazeMonster.DataList
                    .Select(monster => (monster.Layer, Team: fleets.VxMazeMonsterFleet.Get(monster.Id).Teamid)));
            var layers = tables.VxMazeLayers.DataList.SelectMany(layer => mazeTeams
                .Where(fleet => fleet.Layer == layer.Id)
                .Select(fleet => (name: $"迷雾海域「{layer.Name}」", layer.Power, team: fleet.Team)));
            return dungeons.Concat(layers)
                .Select(level =>
                    (level.name, level.Power, fleet: SeaRaiders.PowerOf(world, tables.VxTeam.Get(level.team))))
                .Where(level => long.Parse(level.Power) < level.fleet)
                .Select(level => $"{level.name} 推荐战力 {level.Power}, its fleet {level.fleet}")
                .ToList();
        });

        Assert.Empty(below);
    }
}
