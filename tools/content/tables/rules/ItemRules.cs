/*
 * Tests items, boxes to pick from, currencies and album entries, and hands each result to the
 * given RowChecker. Check walks the four tables in turn, with CheckItem and CheckAlbumEntry
 * holding the rules for one row. The rules of an item are tested one by one, so a single item can
 * break several of them.
 */
using cfg;
using processData;

namespace Lanfan.Content;

/// <summary>What the bag, the furnace and the album take for granted about items and currencies.</summary>
internal static class ItemRules
{
    private const int CaptainExpCardKind = 201;
    private const int StrengthenMaterialKind = 901;
    private const int ChooseBoxUse = 4;

    public static void Check(RowChecker check)
    {
        foreach (var item in check.Tables.VxItem.DataList)
            CheckItem(check, item);

        foreach (var box in check.Tables.VxItemUse.DataList.Where(use => use.Usetype == ChooseBoxUse))
            check.Require(box.Num.Count > 0, box, nameof(box.Num), "a box to pick from needs its picks in Num.");

        foreach (var money in check.Tables.VxMoney.DataList.Where(money => money.Exchange > 0))
            check.Require(money.Exchangeratio > 0, money, nameof(money.Exchange), "it needs an Exchangeratio.");

        foreach (var entry in check.Tables.VxCollectionAttr.DataList)
            CheckAlbumEntry(check, entry);
    }

    private static void CheckItem(RowChecker check, Item item)
    {
        if (item.Use == 1)
        {
            // ItemUse is keyed by the item's own Id, so an item has no separate reference to its
            // use.
            var hasUse = check.Tables.VxItemUse.DataMap.ContainsKey(item.Id);
            check.Require(hasUse, item, nameof(item.Use), "a usable item needs an ItemUse row.");
        }

        if (item.Sell == 1)
            check.Require(item.Price.Count > 0, item, nameof(item.Sell), "an item that sells needs a Price.");

        // Only the presence of a value is tested here; the value itself is looked up below, for
        // equipment alone.
        if (item.Type == ItemCigType.装备 || item.Kind is CaptainExpCardKind or StrengthenMaterialKind)
            check.Require(item.Param1.Count > 0, item, nameof(item.Param1), "this kind of item needs a Param1.");

        // Matches only a first value above 0: [7] needs Suit 7, [0] passes as equipment without a
        // suit, and an empty list is left to the check above.
        if (item is { Type: ItemCigType.装备, Param1: [> 0 and var suit, ..] })
        {
            var hasSuit = check.Tables.VxSuit.DataMap.ContainsKey(suit);
            check.Require(hasSuit, item, nameof(item.Param1), $"there is no Suit {suit}.");
        }
    }

    /// <summary>
    /// Reads levels[0], so an entry must come with at least one level.
    /// </summary>
    private static void CheckAlbumEntry(RowChecker check, CollectionAttr entry)
    {
        const string Levels = nameof(entry.CollectionLevelList);
        var levels = entry.CollectionLevelList;

        // The comparison keeps order, so 1, 2, 3 passes, while 1, 3, 2, a repeated level or a
        // start at 2 fails.
        check.Require(
            levels.Select(level => level.Level).SequenceEqual(Enumerable.Range(1, levels.Count)),
            entry,
            Levels,
            "its levels must count up from 1.");
        check.Require(
            levels[0].Levelup is [{ Type: ItemTypeEnum.COLLECTION }, ..],
            entry,
            Levels,
            "the first cost of level 1 must be a COLLECTION.");

        // The album finds an entry's level by this collectible, and the collectible finds its entry by Belong.
        if (levels[0].Levelup is [{ Type: ItemTypeEnum.COLLECTION } key, ..])
        {
            // The link is tested from both ends: the cost's Id must be the entry's, and the
            // collectible's Belong must lead back. A collectible without a row leaves owner null
            // and fails the second test.
            var owner = check.Tables.VxCollection.GetOrDefault(key.Id);
            check.Require(key.Id == entry.Id, entry, Levels, "level 1 must first cost the entry's own collectible.");
            check.Require(owner?.Belong == entry.Id, entry, Levels, "the collectible of level 1 must belong to it.");
        }

        foreach (var level in levels)
            check.RequireSkill(level.Skilltype, level.Skillid, entry, Levels);
    }
}
