/*
 * Builds a suit whose tiers each name one entry absent from the tables, and checks the rows that
 * RowsOf still makes.
 */
using cfg;
using module.equip;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>The rows of a suit's tiers in the refine view, when the tables lack some entries that it names.</summary>
public sealed class RefineRowsTests : TablesTest
{
    private const int Missing = 99;
    private const int OtherMissing = 98;

    [Fact]
    public void A_tier_keeps_its_title_and_its_hint_on_the_entries_that_remain()
    {
        // The missing entry comes first in one tier and last in the other, so neither the title
        // nor the hint may hang on a fixed position in the list.
        var suit = Row<Suit>(new
        {
            Num1 = 2,
            Strip1 = (IReadOnlyList<int>)[Missing, 21],
            Num2 = 4,
            Strip2 = (IReadOnlyList<int>)[22, OtherMissing],
        });
        var info = new Down.EquipSuitInfo
        {
            SuitId = 1,
            EquipList = { 6001, 6002 },
            EntryList = { new Down.IdNum { Id = 21, Num = 2103 } },
        };

        var rows = EquipUIContent1SuitEntryV.RowsOf(suit, info)
            .Select(row => (row.plot.Realid, row.isTitle, row.isActive, row.isShowActiveHint));

        // Two worn pieces meet the first tier's 2 but not the second's 4. Entry 21 shows the 2103
        // from the suit's record; entry 22 has no record and shows 2201.
        Assert.Equal([(2103, true, true, false), (2201, true, false, true)], rows);
    }
}
