/*
 * Tests the rows of equipment, entries, made items, cores, core parts and core fits, and hands
 * each result to the given RowChecker. Check takes the tables in turn and leaves each core to
 * CheckCore. FirstMissing finds gaps in both strengthen levels and core slots, and SlotCount sets
 * the upper limit for cores and fits alike.
 */
using cfg;
using processData;

namespace Lanfan.Content;

/// <summary>What the strengthening and core screens take for granted about equipment, cores and their parts.</summary>
internal static class EquipmentRules
{
    public static void Check(RowChecker check)
    {
        foreach (var equip in check.Tables.VxEquip.DataList)
        {
            // Levels count from 0 but FirstMissing looks from 1, so they are shifted up and the
            // result back down. Levels 0, 1, 2 give 3, which passes with a Maxstrengthen of 2 and
            // fails with 3.
            var missing = FirstMissing(equip.StrengthenList.Select(level => level.Strengthenlevel + 1)) - 1;
            check.Require(
                missing > equip.Maxstrengthen, equip, nameof(equip.StrengthenList), $"level {missing} is missing.");
        }

        foreach (var entry in check.Tables.VxEntry.DataList)
        {
            check.RequireSkill(entry.Skilltype, entry.Skill, entry, nameof(entry.Skill));
            var next = check.Tables.VxEntry.GetOrDefault(entry.Nextid);
            check.Require(
                entry.Nextid == 0 || (next?.Id == entry.Id && next.Level == entry.Level + 1),
                entry, nameof(entry.Nextid), "the next level is the same entry one level higher.");
        }

        foreach (var item in check.Tables.VxItem.DataList.Where(item => item is { Type: ItemCigType.装备, Compose: 1 }))
        {
            // A suit that is not found gives null, which fails just like a suit that does not
            // include the item.
            var suit = check.Tables.VxSuit.GetOrDefault(item.Param1.FirstOrDefault());
            check.Require(
                suit?.Include.Contains(item.Id) == true, item, nameof(item.Param1), "a piece that is made names its suit first.");
        }

        foreach (var core in check.Tables.VxCore.DataList)
            CheckCore(check, core);

        foreach (var part in check.Tables.VxCorePart.DataList)
        {
            foreach (var field in RecordLayout.FieldsOf(typeof(CorePart)))
            {
                // Fields are picked by shape: whichever holds exactly two ints is taken for a
                // range, so a new field of that shape falls under this rule too.
                if (field.GetValue(part) is IReadOnlyList<int> and [var least, var greatest])
                    check.Require(least <= greatest, part, field.Name, "a range has its least value first.");
            }
        }

        foreach (var fit in check.Tables.VxCoreFit.DataList)
        {
            var slots = SlotCount(check.Tables.VxCore[fit.Id]);
            check.Require(fit.Part >= 1 && fit.Part <= slots, fit, nameof(fit.Part), $"its core has {slots} slots.");
        }
    }

    private static void CheckCore(RowChecker check, Core core)
    {
        const string Levels = nameof(core.CoreLevelList);

        // The slots of all levels are pooled. Levels opening [1] and [1, 3] give a count of 2 with
        // slot 2 missing, which fails.
        var missing = FirstMissing(core.CoreLevelList.SelectMany(level => level.Unlockpart));
        check.Require(missing > SlotCount(core), core, Levels, $"no level opens slot {missing}.");

        foreach (var level in core.CoreLevelList)
            check.RequireSkill(level.Skillid, core, Levels);
    }

    /// <summary>
    /// The last level's list stands for the whole core, so a core needs at least one level.
    /// </summary>
    private static int SlotCount(Core core) => core.CoreLevelList[^1].Unlockpart.Count;

    /// <summary>The least number from 1 on that is not among the given ones.</summary>
    private static int FirstMissing(IEnumerable<int> numbers) =>
        Enumerable.Range(1, int.MaxValue).Except(numbers).First();
}
