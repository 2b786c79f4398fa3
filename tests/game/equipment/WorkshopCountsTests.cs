using cfg;
using module.equip;

namespace Lanfan.Game.Tests;

/// <summary>
/// What the workshop counts before it asks the server: how many of a recipe can be paid for, and which strengthening
/// materials bring a try to certain.
/// </summary>
public sealed class WorkshopCountsTests : TablesTest
{
    private static readonly Item Hammer = Material(1, 2500);
    private static readonly Item Whetstone = Material(2, 1000);
    private static readonly Item Oil = Material(3, 500);

    private static Item Material(int id, int adds) => Row<Item>(new { Id = id, Param1 = (IReadOnlyList<int>)[adds] });

    public static TheoryData<long[], int> Recipes => new()
    {
        // Each cost as (each, held).
        { [3, 10, 500, 2000], 3 },
        { [3, 2], 1 },
        { [1, 1000], 99 },
        { [], 99 },
        // The price of the second unit passes the range of 32 bits, where it would wrap round to affordable.
        { [1_073_741_825, 2_000_000_000], 1 },
        { [2_000_000_000, 2_000_000_000, 1, 1_000], 1 },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void The_most_that_can_be_made_is_what_every_cost_covers_up_to_99(long[] costs, int most)
    {
        var pairs = costs.Chunk(2).Select(pair => (pair[0], pair[1])).ToList();
        Assert.Equal(most, EquipUIContent1SynV.GetMaxNum(pairs));
    }

    [Fact]
    public void Automatic_materials_overshoot_least_or_else_take_everything()
    {
        // Three hammers fill 7000 with 500 over; two of them and two whetstones fill it exactly.
        Assert.Equal([(Hammer, 3L)], EquipLvUpPanel.ChooseMaterials(7000, [(Hammer, 3)]));
        Assert.Equal(
            [(Hammer, 2L), (Whetstone, 2L)], EquipLvUpPanel.ChooseMaterials(7000, [(Hammer, 3), (Whetstone, 2)]));
        // Nothing reaches: every held unit is taken.
        Assert.Equal([(Whetstone, 2L), (Oil, 1L)], EquipLvUpPanel.ChooseMaterials(7000, [(Whetstone, 2), (Oil, 1)]));
        Assert.Empty(EquipLvUpPanel.ChooseMaterials(7000, []));
    }

    [Fact]
    public void The_pickers_rate_counts_only_the_rows_that_reach_the_four_slots()
    {
        (long, long)[] rows = [(1, 1000), (1, 1000), (1, 1000), (1, 1000), (5, 2500)];
        Assert.Equal(7000, EquipLvAddItemPanel.RateOf(3000, rows));
    }
}
