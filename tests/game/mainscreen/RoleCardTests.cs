/*
 * Checks static helpers behind the role card and role window by comparing return values, with no
 * window built.
 */
using module.main;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>The figures of the role card and the holds of the role window.</summary>
public sealed class RoleCardTests : TablesTest
{
    /// <summary>
    /// At level 2 the bar subtracts the 50 points of level 1, so 60 shows as 10 of 120, and a total
    /// of 20, short of those 50, shows 0 rather than a negative.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 50)]
    [InlineData(2, 60, 10, 120)]
    [InlineData(2, 20, 0, 120)]
    public void The_bar_shows_the_experience_within_the_level(int level, long exp, long cur, long total) =>
        Assert.Equal((cur, total), MainUIRoleInfoV.ExpOfLevel(level, exp));

    [Fact]
    public void At_the_highest_level_the_bar_has_no_total() =>
        Assert.Equal(0, MainUIRoleInfoV.ExpOfLevel(60, LevelData.GetTotalExpByLv(60) + 5).total);

    [Fact]
    public void The_treasure_hold_has_a_slot_a_place_and_empty_ones_after_the_treasures()
    {
        // TreasuresBag sets the length: 3 places with one treasure give two blank entries, and 0
        // places give none although a treasure is listed.
        var treasure = new Down.IdNumType { Type = 2, Id = 7, Num = 1 };
        var slots = PlayerInfoUI.TreasuresAboard(new Down.GonghaiStatus { TreasuresBag = 3, ItemList = { treasure } });

        Assert.Equal([treasure, new(), new()], slots);
        Assert.Empty(PlayerInfoUI.TreasuresAboard(new Down.GonghaiStatus { ItemList = { treasure } }));
    }
}
