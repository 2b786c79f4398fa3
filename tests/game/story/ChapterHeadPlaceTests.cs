using cfg;
using Down = Messages.Down;
using managers;
using module.story;

namespace Lanfan.Game.Tests;

/// <summary>
/// One head to a place, a place told by its point on the water (X and Z). The lighthouse's place is moved beside the
/// harbour master's in tables of this test's own, and the story's and the fleet's records are the game's own, so the
/// test runs alone.
/// </summary>
[Collection(nameof(ChapterHeadPlaceTests))]
[CollectionDefinition(nameof(ChapterHeadPlaceTests), DisableParallelization = true)]
public sealed class ChapterHeadPlaceTests : TablesTest
{
    private const int HarbourMaster = 3;
    private const int LighthouseKeeper = 5;

    [Theory]
    [InlineData(-420, 40, 0, new[] { HarbourMaster, LighthouseKeeper })] // the places as they stand
    [InlineData(60, 40, 0, new[] { HarbourMaster, LighthouseKeeper })] // same X, another Z: two places
    [InlineData(60, -60, 7, new[] { HarbourMaster })] // same X and Z, another height: one place, the first chapter's
    public void Heads_at_one_point_on_the_water_show_once_and_task_heads_come_before_script_heads(
        int x, int z, int y, int[] shown)
    {
        if (!aot.framework.ProxiesAot.assembly.isInitGame)
            aot.framework.ProxiesAot.assembly.EquipLocal();

        var bundle = Directory.GetFiles(Path.Combine(ContentFolder, "data"), "data_*")[0];
        var gameTables = ProcessData.tables;
        var tables = DataBundle.LoadFile(bundle);
        var lighthouse = tables.VxPos.Get(3);
        foreach (var (field, value) in new[] { (nameof(Pos.X), x), (nameof(Pos.Z), z), (nameof(Pos.Y), y) })
            typeof(Pos).GetField(field)!.SetValue(lighthouse, value);

        var (player, story) = (Proxies.player.vo, Proxies.chapter);
        ProcessData.tables = tables;
        try
        {
            Proxies.player.vo = new Down.PlayGame { SceneInfo = new Down.SceneData { MapId = 1 } };
            story.Load(new Down.ChapterAllData
            {
                MainTaskList = { Running(1, 102, 10201) },
                SideTaskList = { Running(3, 301, 30101) },
            });

            var heads = ChapterNpcForMainV.BuildHeads(null!);
            Assert.Equal(shown, heads.Select(head => head.scriptNPC.Id));
            Assert.All(heads, head => Assert.False(head.isChapter));
        }
        finally
        {
            ProcessData.tables = gameTables;
            Proxies.player.vo = player;
            story.Load(new());
        }
    }

    /// <summary>A chapter whose script is under way, with one task under way; its task's NPC and its own stand alike.</summary>
    private static Down.ChapterData Running(int chapter, int script, long task) => new()
    {
        ChapterId = chapter,
        ChapterState = 2,
        RunScriptData = new Down.ScriptData { ScriptId = script, ScriptState = 2, TaskList = { new Down.TaskInfo { Id = task, Status = 2 } } },
    };
}
