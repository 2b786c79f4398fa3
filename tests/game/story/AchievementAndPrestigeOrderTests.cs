/*
 * Checks the achievement rules and the prestige page choice by calling static methods on
 * hand-built data, with no window opened. Row builds a table row from the named columns, so a rule
 * that comes to read another column needs it set here too. The counter rule and the page choice
 * run over theory cases, while the two comparers are handed to List.Sort and judged by the ids
 * that come out.
 */
using module.story;
using Down = Messages.Down;
using GroupRow = module.story.AchievementGroupV.AchievementGroupVItemData;
using Tile = module.story.AchievementModuleV.AchievementUIItemData;

namespace Lanfan.Game.Tests;

/// <summary>What the achievement rows read and their order, the module tiles' order and the prestige window's first page.</summary>
public sealed class AchievementAndPrestigeOrderTests : TablesTest
{
    /// <summary>
    /// The numbers are not the display order: rows sort as 1, 0, 2, so comparing statuses by value
    /// would fail.
    /// </summary>
    private const int InProgress = 0;
    private const int Claimable = 1;
    private const int Claimed = 2;

    private static cfg.Achievement Kind(int target, int goal) => Row<cfg.Achievement>(new { Target = target, Param3 = goal });

    /// <summary>
    /// Columns are the case's name, target, counter, status and number shown. For targets 1 and 24
    /// the counter disagrees with the answer on purpose: 3 must read 0 while under way, and 0 must
    /// read 1 once claimable.
    /// </summary>
    public static TheoryData<string, int, long, int, long> Counts => new()
    {
        { "a yes/no kind under way reads 0 whatever its counter says", 1, 3, InProgress, 0 },
        { "a yes/no kind reached reads 1", 1, 0, Claimable, 1 },
        { "a yes/no kind claimed reads 1", 1, 5, Claimed, 1 },
        { "another yes/no kind", 24, 2, Claimable, 1 },
        { "a counted kind reads its counter under way", 3, 7, InProgress, 7 },
        { "a counted kind reads its counter past the goal", 3, 12, Claimable, 12 },
        { "a counted kind claimed keeps its counter", 17, 20, Claimed, 20 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_row_reads_its_counter_or_for_a_yes_no_kind_whether_it_is_done(
        string _, int target, long counter, int status, long shown) =>
        Assert.Equal(shown, AchievementGroupV.CheckCurNum(counter, Kind(target, 10), status));

    [Fact]
    public void Rows_go_claimable_first_then_under_way_then_claimed_and_by_id_within_each()
    {
        var rows = new[] { (13, Claimed), (11, InProgress), (14, Claimable), (12, Claimable), (21, InProgress), (10, Claimed) }
            .Select(row => new GroupRow { plot = Row<cfg.Achievement>(new { Id = row.Item1 }), status = row.Item2 })
            .ToList();
        // List.Sort is not stable, so the comparer itself must settle equal statuses by id; 14 is
        // listed before 12 to prove it.
        rows.Sort(AchievementGroupV.SortItem);
        Assert.Equal([12, 14, 11, 21, 10, 13], rows.Select(row => row.plot.Id));
    }

    [Fact]
    public void Module_tiles_go_by_their_sort_value()
    {
        var tiles = new[] { (1, 3), (2, 1), (3, 2) }
            .Select(tile => new Tile
            {
                plot = Row<cfg.AchievementModule>(new { Id = tile.Item1, Sort = tile.Item2 }),
                data = new Down.AchModuleInfo(),
            })
            .ToList();
        tiles.Sort(AchievementModuleV.SortModule);
        Assert.Equal([2, 3, 1], tiles.Select(tile => tile.plot.Id));
    }

    /// <summary>
    /// Columns are the stages, the page counted from 1 and the active level's id, or 0 if there is
    /// none. Active is the first stage 0. In [2, 1, 2, 0] that is the fourth level, 104, and the
    /// stage 1 before it gives page 2. With no stage 0, as in [1, 2, 2], the last page opens
    /// although the first level is at stage 1.
    /// </summary>
    public static TheoryData<int[], int, int> Stages => new()
    {
        { [2, 2, 1, 0, 0], 3, 104 },
        { [2, 0, 0], 2, 102 },
        { [2, 2, 2], 3, 0 },
        { [1, 2, 2], 3, 0 },
        { [0, 0], 1, 101 },
        { [1, 0], 1, 102 },
        { [2, 1, 2, 0], 2, 104 },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_prestige_window_opens_on_the_first_level_to_collect_before_the_active_one_or_else_the_last(
        int[] stages, int page, int active)
    {
        var levels = stages.Select((stage, i) => new Down.PrestigeInfo { PrestigeId = 101 + i, PrestigeStage = stage });
        Assert.Equal((page, active), PrestigeUI.OpeningPage([.. levels]));
    }
}
