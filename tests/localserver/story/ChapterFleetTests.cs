using cfg;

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
    /// out (its war ship and its captain), its ship rebuilt to that blueprint and joined by more of them until the
    /// fleet shows at least the team's power. Gear, which adds attack and hull to the power it adds, is left off, so
    /// that the fleet is the weakest for its power that the shipyard leads to.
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
                        for (; (long)role.PowerOf(FleetType.War) < shown && ships < Harbour.SeatsInAFleet; ships++)
                            role.Harbour.WarSeats[ships] = role.Harbour.Add(blueprint).Id;

                        var own = FightSides.SideOf(role);
                        if (own.Power < shown)
                            continue;

                        reached = true;
                        fights++;
                        var lost = Enumerable.Range(1, Seeds)
                            .Count(seed => FightSimulator.Fight(own, FightSides.SideOf(team, tables), seed, "F").WinId != own.Id);
                        if (lost > 0)
                        {
                            found.Add($"第{chapter.Id}章「{chapter.Name}」{team.Name}（战力 {shown}）beat {ships} × " +
                                $"{blueprint.Name} of level {level} (战力 {own.Power}) in {lost} of {Seeds} fights: " +
                                "it is stronger than its 战力 says; lower its ships' attack and hull, " +
                                "for a player told to raise 装备, 造船 or 船长 already shows more");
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
}
