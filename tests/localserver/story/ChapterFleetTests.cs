using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The story's fleets against the fleets that a player of the chapter's level sails: whoever shows at least the
/// fleet's power beats it, so that the power on a fleet's card is a guide that a player can trust.
/// </summary>
public sealed class ChapterFleetTests : ServerTest
{
    /// <summary>The task kinds that fight a team: from the head, and at sea.</summary>
    private static readonly int[] FightTasks = [ScriptTaskType.pk, ScriptTaskType.pk2];

    [Fact]
    public void Every_chapter_fleet_loses_to_a_fleet_of_its_level_that_shows_as_much_power()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var (fights, losses) = As(client, role =>
        {
            var tables = role.World.Tables;
            var found = new List<string>();
            var fights = 0;
            foreach (var chapter in tables.VxChapter.DataList)
            {
                var level = chapter.Condition.FirstOrDefault(condition => condition.Id == 1)?.Param1 ?? 1;
                var tasks = tables.VxScriptTask.DataList
                    .Where(task => chapter.Include.Contains(task.Belong) && FightTasks.Contains(task.Type));
                foreach (var team in tasks.Select(task => tables.VxTeam.Get((int)task.Param1)))
                {
                    fights += ShownPower.Fight(role, level, team, SeaRaiders.PowerOf(role.World, team),
                        $"第{chapter.Id}章「{chapter.Name}」", found);
                }
            }

            return (fights, found);
        });

        Assert.True(fights > 0);
        Assert.True(losses.Count == 0, string.Join("\n", losses));
    }
}
