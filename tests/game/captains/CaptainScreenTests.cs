using System.Runtime.CompilerServices;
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

    public static TheoryData<string, string, int, int[], int, long> Figures => new()
    {
        // Level 40, star 30, talents 20 and orient points 10 make 100; a tenth more is 110 in single precision,
        // where double precision would round 110.00000000000001 up to 111.
        { "Atk", "Cappercentatk", 0, [1000], 10, 110 },
        { "Atk", "Cappercentatk", 200, [100, 200], 50, 147 },
        { "Atk", "Cappercentatk", 0, [1000], 12255, 13580 },
        // Nothing to raise by leaves the sum itself.
        { "Atk", "Cappercentatk", 0, [0], 10, 100 },
        // Each percentage raises its own attribute only, and the star's raises the scaled ones of both kinds.
        { "Speed", "Cappercentspeed", 0, [1000], 10, 110 },
        { "Hp", "Cappercentatk", 0, [1000], 10, 100 },
        { "Charm", "Cappercentcharm", 1000, [0], 10, 110 },
        { "Movespeed", "Cappercentatk", 1000, [0], 10, 110 },
        // These are never raised.
        { "Hit", "Cappercentatk", 5000, [1000], 10, 100 },
        { "Critratio", "Cappercentatk", 5000, [1000], 10, 100 },
        { "Load", "Cappercentcharm", 5000, [1000], 10, 100 },
        { "Profitpercent", "Cappercentmovespeed", 5000, [1000], 10, 100 },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void Attributes_add_their_sources_and_are_raised_by_their_percentages_in_single_precision(
        string attr, string percentField, int starPercent, int[] talentPercents, int orient, long shown)
    {
        var id = (int)typeof(AttrType).GetField(attr)!.GetValue(null)!;
        var level = Bean<CaptainLevelBean>(new() { [attr] = 40 });
        var stage = Bean<CaptainStageBean>(new() { [attr] = 30, ["Captainpercent"] = starPercent });
        List<CaptainGiftBean?> gifts =
        [
            .. talentPercents.Select((percent, i) =>
                Bean<CaptainGiftBean>(new() { [attr] = i == 0 ? 20 : 0, [percentField] = percent })),
        ];

        var figures = new CaptainFigures(level, stage, gifts, [new Down.IdNum { Id = id, Num = orient }]);
        Assert.Equal(shown, figures[id]);
    }

    [Theory]
    // Free uses first; the line then tells what is left of them.
    [InlineData(2, 3, 0, false, 0, 1, 0, 0, false)]
    [InlineData(3, 3, 0, false, 0, 0, 0, 0, false)]
    // Uses 5 and 6 are priced by their number among all uses: 10 and 20 gold.
    [InlineData(2, 0, 4, false, 5, -2, 0, 30, false)]
    // A free use, a card, and gold for the third use; without the switch the cards stay.
    [InlineData(3, 1, 0, true, 1, -2, 1, 10, false)]
    [InlineData(3, 1, 0, false, 1, -2, 0, 20, false)]
    [InlineData(1, 0, 0, true, 0, -1, 0, 10, false)]
    // A use that no price row covers is not sold.
    [InlineData(1, 0, 99999, false, 0, -1, 0, 0, true)]
    public void Orient_points_are_free_then_take_a_card_then_gold_by_the_use_number(
        int placed, int free, int used, bool useCards, long held, int freeLeft, int cards, long gold, bool unpriced) =>
        Assert.Equal((freeLeft, cards, gold, unpriced), CaptainOperationOrientV.CostOf(placed, free, used, useCards, held));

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

    [Fact]
    public void The_stars_begin_at_the_star_that_the_captain_is_met_with()
    {
        var captain = CaptainData.GetCaptainById(1002)!;
        Assert.Equal(1, captain.Basestar);
        var stages = CaptainData.GetCaptainStageById(1002)!.StageList;
        var (rows, next, _) = CaptainOperationStageUpVForNextV.RowsOf(stages, star: 1, captain.Basestar);

        // No 0星, which the captain never had: its starting skill is the first star's, which it has.
        Assert.Equal([1, 2, 3, 4, 5], rows.Select(row => row.star));
        Assert.Equal([1, 0, 0, 0, 0], rows.Select(row => (int)row.isActive));
        Assert.Equal(2, next!.Star);
        Assert.Equal(SkillData.GetSkillPlot(stages[1].Skill)!.des, rows[0].des);
    }

    [Theory]
    [InlineData(60, 110)]
    [InlineData(109, 110)]
    [InlineData(110, 130)]
    [InlineData(165, 185)]
    public void A_star_row_is_at_least_110_high_and_otherwise_its_text_and_20(float preferred, float height) =>
        Assert.Equal(height, CaptainOperationStageUpVForNextVItem.HeightFor(preferred));

    /// <summary>A row with some of its int fields set, by name.</summary>
    private static T Bean<T>(Dictionary<string, int> fields)
        where T : BeanBase
    {
        var row = (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        foreach (var (name, value) in fields)
            typeof(T).GetField(name)!.SetValue(row, value);

        return row;
    }
}
