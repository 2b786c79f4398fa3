using cfg;
using managers;
using module.captain;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>What the captain screens work out: the order of the list, the choice of cards and the rows of stars.</summary>
public sealed class CaptainScreenTests : TablesTest
{
    /// <summary>Levels 1 to 4, each asking 100 more than the one before.</summary>
    private static readonly (int Level, int Exp)[] Levels = [(1, 0), (2, 100), (3, 200), (4, 300)];

    public static TheoryData<int[], long[], long, long[]?> Choices => new()
    {
        // The tie between starts 2 and 1 goes to the first found; start 0 would take ten of the first.
        { [100, 500, 2000], [20, 1, 0], 1000, [5, 1, 0] },
        // Start 1 overshoots by 50, start 0 falls short: the complete one wins.
        { [100, 500], [3, 2], 450, [0, 1] },
        // Neither reaches: start 1 falls 200 short, start 0 700.
        { [100, 500], [3, 1], 1000, [3, 1] },
        // A card worth nothing is never taken, though in single precision it would ask for infinitely many.
        { [0, 100], [50, 2], 150, [0, 2] },
        { [0], [50], 150, [0] },
        { [100], [5], 0, null },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_one_tap_choice_wastes_least_and_otherwise_falls_least_short(
        int[] exp, long[] held, long target, long[]? chosen) =>
        Assert.Equal(chosen, ExpCardChoice.Choose([.. exp.Zip(held)], target));

    [Theory]
    [InlineData(1, 0, 0, 4, 0, 100, 0, 0)]
    [InlineData(1, 0, 50, 4, 0, 100, 50, 0)]
    [InlineData(1, 0, 100, 4, 0, 100, 0, 2)]
    [InlineData(1, 0, 350, 4, 0, 100, 50, 3)]
    [InlineData(2, 130, 400, 3, 30, 200, 230, 3)]
    [InlineData(4, 600, 0, 4, 0, 0, 0, 0)]
    public void A_choice_is_foreseen_against_the_cap(
        int level, long exp, long add, int cap, long within, long need, long rest, int reached)
    {
        var preview = ExpCardChoice.Foresee(Levels, level, exp, add, cap);
        Assert.Equal((within, need, rest, reached), (preview.Within, preview.Need, preview.Rest, preview.Reached));
    }

    [Fact]
    public void A_choice_of_exactly_one_level_draws_the_progress_into_the_next_like_any_other_gain()
    {
        var preview = ExpCardChoice.Foresee(Levels, level: 1, exp: 0, add: 100, cap: 4);
        Assert.True(preview.GainsLevel(1));
        Assert.Equal((0L, 200L), (preview.Rest, preview.Last));
    }

    [Fact]
    public void Owned_captains_lead_and_are_sorted_by_the_chosen_key_and_the_others_by_quality()
    {
        CaptainVo Owned(int id, int quality, ulong power) =>
            new(new Down.CaptainDetail { ConfigId = id, Power = power }, Row<Captain>(new { Id = id, Quality = quality }));
        CaptainVo Lacking(int id, int quality) => new() { C_Captain = Row<Captain>(new { Id = id, Quality = quality }) };

        List<CaptainVo> byQuality =
            [Lacking(31, 4), Owned(10, 5, 0), Lacking(40, 6), Owned(20, 3, 0), Lacking(30, 4), Owned(12, 5, 0)];
        var byPower = new List<CaptainVo> { Owned(7, 1, 900), Lacking(30, 4), Owned(8, 1, 1200), Owned(9, 1, 900) };
        try
        {
            GameTempData.CaptainListSortType = 0;
            byQuality.Sort(CaptainListV.Sort);
            GameTempData.CaptainListSortType = 1;
            byPower.Sort(CaptainListV.Sort);
        }
        finally
        {
            GameTempData.CaptainListSortType = 0;
        }

        Assert.Equal([12, 10, 20, 40, 30, 31], byQuality.Select(vo => vo.C_Captain.Id));
        Assert.Equal([8, 9, 7, 30], byPower.Select(vo => vo.C_Captain.Id));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(12, 1)]
    [InlineData(13, 2)]
    [InlineData(25, 3)]
    public void A_kind_has_a_page_for_every_twelve_captains_and_at_least_one(int count, int pages) =>
        Assert.Equal(pages, CaptainListV.PageCountOf(count));

    [Theory]
    [InlineData(2f, 2)]
    [InlineData(1.9f, 1)]
    [InlineData(0f, 0)]
    [InlineData(float.NaN, -1)]
    public void A_jump_names_the_kind_tab_from_1(float p1, int tab) =>
        Assert.Equal(tab, CaptainUI.TabOf(new JumpToData(JumpType.船长, p1)));

    [Fact]
    public void Each_star_lists_what_it_adds_and_a_skill_only_where_it_changes()
    {
        var stages = CaptainData.GetCaptainStageById(1002)!.StageList;
        var (rows, next, nextDes) = CaptainOperationStageUpVForNextV.RowsOf(stages, star: 2);

        // Star 1 adds nothing and keeps the skill of star 0, so it has no row.
        Assert.Equal([0, 2, 3, 4, 5], rows.Select(row => row.star));
        Assert.Equal([1, 1, 0, 0, 0], rows.Select(row => (int)row.isActive));
        Assert.Equal(3, next!.Star);
        Assert.Equal(rows[2].des, nextDes);
        Assert.Contains("150%", rows[2].des);
        Assert.DoesNotContain("150%", rows[3].des);
        Assert.StartsWith(AttrData.TransformAttrNumForAdd(AttrType.Atk, 20, ""), rows[1].des.Split("\r\n")[1]);
    }

    [Theory]
    [InlineData(90, 110)]
    [InlineData(110, 130)]
    public void A_star_row_is_at_least_110_high(float preferred, float height) =>
        Assert.Equal(height, CaptainOperationStageUpVForNextVItem.HeightFor(preferred));
}
