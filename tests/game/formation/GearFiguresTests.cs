/*
 * Checks the figures shown when gear is compared and the store that keeps suit records.
 * GetAttrShowList turns a piece into typed rows, and EquipWearPanelAttrItem.Texts turns one row
 * into the text before and after a change; the comparison fields are set on the row between those
 * two steps. The remaining cases cover the sort order of cores and parts, the measure a part is
 * weighed by, and EquipProxy's updates, which work on its suitEntryData list.
 */
using managers;
using module.equip;
using module.ship;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>The figures of the wear pop-up, the order of the core pick and the suit records, which need no screen.</summary>
public sealed class GearFiguresTests : TablesTest
{
    private const int Figurehead = 6001;
    private const int PlainFigurehead = 6011;
    private const int WarPart = 14011;
    private const int RareItem = 14001;

    [Fact]
    public void A_piece_shows_its_power_level_attribute_entries_up_to_its_level_and_its_suit()
    {
        var rows = EquipWearPanel.GetAttrShowList(Figurehead, level: 5, power: 900);
        // Type 1 is the power, 2 the level attribute, 3 an entry and 4 the suit. The checks below
        // rely on these positions.
        Assert.Equal([1, 2, 3, 3, 3, 4], rows.Select(row => row.type));
        Assert.Equal(900, rows[0].num);
        Assert.Equal(("耐久", 800L), (rows[1].attr!.Name, rows[1].num));
        Assert.Equal([("耐久", 150L), ("暴击", 200L)], rows.Skip(2).Where(row => row.attr is not null).Select(row => (row.attr!.Name, row.num)));
        // The third entry is not open at level 5, yet it keeps its row with a null attribute, so
        // the row count does not depend on the level. At level 2 all three are null.
        Assert.Null(rows[4].attr);
        Assert.Equal(1, rows[5].suitId);

        var early = EquipWearPanel.GetAttrShowList(Figurehead, level: 2, power: 0);
        Assert.All(early.Skip(2).Take(3), row => Assert.Null(row.attr));
    }

    /// <summary>
    /// A higher selected power comes in green with sprite 0, a lower one in red with sprite 1;
    /// equal powers give null, so nothing is shown beside the worn figure.
    /// </summary>
    [Theory]
    [InlineData(300, 400, "<color=#246e0d>400</color><sprite=0>")]
    [InlineData(300, 200, "<color=#bd2819>200</color><sprite=1>")]
    [InlineData(300, 300, null)]
    public void The_selected_power_is_marked_better_or_worse(long worn, long selected, string? after)
    {
        var row = new EquipWearPanelAttrItemData { type = 1, num = worn, existCompare = true, targetNum = selected };
        Assert.Equal(after, EquipWearPanelAttrItem.Texts(row).after);
    }

    [Fact]
    public void A_worn_piece_without_a_suit_against_one_with_shows_none_and_the_suit_in_green()
    {
        var worn = EquipWearPanel.GetAttrShowList(PlainFigurehead, 0, 0);
        // Until existCompare is set there is nothing to compare with, so the second text is null
        // while the first is the text for no suit.
        var (before, after) = EquipWearPanelAttrItem.Texts(worn[5]);
        Assert.Equal((EquipWearPanelAttrItem.GetNullDes(), null), (before, after));

        worn[5].existCompare = true;
        worn[5].targetSuitId = 1;
        Assert.Equal("<color=#246e0d>破浪套装</color>", EquipWearPanelAttrItem.Texts(worn[5]).after);
    }

    [Fact]
    public void A_fitting_part_comes_first_even_when_weaker_then_the_better_quality()
    {
        // The rows only compare their items' config rows, so a row of better quality may stand for a rarer part.
        ShipFormationCoreOrPartWearPanelItemData Row(sbyte fit, int configId, ulong power) => new()
        {
            canFit = fit,
            ItemVo = new ItemVo
            {
                Item = new Down.Item { ConfigId = configId, Power = power },
                CItem = processData.ItemData.GetItemById(configId),
            },
        };

        // Each row wins on one ground only: weakFit fits with power 10, rare has the better
        // quality with power 1, and strong has just its power of 90. The expected order thus shows
        // fit before quality before power.
        var weakFit = Row(1, WarPart, 10);
        var strong = Row(0, WarPart, 90);
        var rare = Row(0, RareItem, 1);
        List<ShipFormationCoreOrPartWearPanelItemData> rows = [strong, rare, weakFit];
        rows.Sort(ShipFormationCoreOrPartWearPanel.Compare);
        Assert.Equal([weakFit, rare, strong], rows);
    }

    [Fact]
    public void A_suit_record_is_replaced_where_it_stands_and_a_new_one_is_appended()
    {
        var store = new EquipProxy
        {
            suitEntryData = [Suit(1, (21, 2101)), Suit(2, (23, 2301))],
        };

        // Suit 1 is replaced at its own index and suit 3, unknown so far, goes to the end, which
        // keeps the order 1, 2, 3.
        store.UpdateSuitInfo(Suit(1, (21, 2102)));
        store.UpdateSuitInfo(Suit(3));
        Assert.Equal([1, 2, 3], store.suitEntryData.Select(suit => suit.SuitId));
        Assert.Equal(2102, store.GetSuitEntryData(1, 21)!.Num);

        store.UpdateSuitInfo(2, 23, 2302);
        // This overload only changes an entry that exists: entry 99 of suit 2 and the unknown suit
        // 7 are ignored, and no record is created for them.
        store.UpdateSuitInfo(2, 99, 1);
        store.UpdateSuitInfo(7, 23, 1);
        Assert.Equal(2302, store.GetSuitEntryData(2, 23)!.Num);
        Assert.Single(store.GetSuitDataById(2)!.EntryList);
        Assert.Null(store.GetSuitEntryData(2, 99));
        Assert.Null(store.GetSuitDataById(7));
    }

    /// <summary>
    /// In an entry, Id holds the type that GetSuitEntryData looks up and Num the real id that it
    /// leads to.
    /// </summary>
    private static Down.EquipSuitInfo Suit(int id, params (int type, int realId)[] entries) => new()
    {
        SuitId = id,
        EntryList = { entries.Select(entry => new Down.IdNum { Id = entry.type, Num = entry.realId }) },
    };

    [Theory]
    [InlineData(14011, 90)]
    [InlineData(14021, 30)]
    public void A_part_is_weighed_in_its_own_measure_war_or_trade(int part, ulong worth)
    {
        // The item carries both measures, so only the kind of its config row can decide between 90
        // and 30.
        var item = new Down.Item { ConfigId = part, Power = 90, TradeAbility = 30 };
        Assert.Equal(worth, CorePartWishPanel.Worth(item, processData.ItemData.GetItemById(part)!.Kind));
    }
}
