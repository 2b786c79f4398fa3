/*
 * Runs the furnace's reward calculation on items from the loaded tables and checks the amount of
 * one returned item per case.
 */
using managers;
using module.equip;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>What the furnace says a taking apart gives back, which must match what the server pays.</summary>
public sealed class DecomposeFiguresTests : TablesTest
{
    private const int Core = 14001;
    private const int Rope = 1004;

    /// <summary>
    /// The core returns 10 at level 0 and 34 at level 3, so its level adds 24. The rope returns one
    /// per unit, so five give 5.
    /// </summary>
    [Theory]
    [InlineData(Core, 0, 1, 15001, 10)]
    [InlineData(Core, 3, 1, 15001, 34)]
    [InlineData(Rope, 0, 1, 1002, 1)]
    [InlineData(Rope, 0, 5, 1002, 5)]
    public void The_returns_hold_a_cores_level_extra_and_follow_the_count(int item, int level, int count, int id, long total)
    {
        var vo = new ItemVo
        {
            Item = new Down.Item { ConfigId = item, Level = level, Count = count },
            CItem = processData.ItemData.GetItemById(item),
        };

        var returns = EquipUIContent2.GetDecomposeRewards(vo, null, count);

        // Summing by id holds whether the returns list an item once or in several entries.
        Assert.Equal(total, returns.Where(one => one.Id == id).Sum(one => one.Num));
    }
}
