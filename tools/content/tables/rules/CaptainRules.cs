/*
 * Checks that captains have the rows their screens look up, and that star and talent lists begin
 * where they should and name skills that pass RequireSkill. CheckCaptain also reckons a captain's
 * power and compares it with the written one, once the rows needed for that are known to exist.
 */
using cfg;

namespace Lanfan.Content;

/// <summary>What the captain screens take for granted about a captain's levels, stars and talents.</summary>
internal static class CaptainRules
{
    public static void Check(RowChecker check)
    {
        foreach (var captain in check.Tables.VxCaptain.DataList)
            CheckCaptain(check, captain);

        foreach (var stars in check.Tables.VxCaptainStage.DataList)
        {
            check.Require(stars.StageList[0].Star == 0, stars, nameof(stars.StageList), "it must begin at star 0.");
            foreach (var star in stars.StageList)
                check.RequireSkill(star.Skill, stars, nameof(stars.StageList));
        }

        foreach (var talent in check.Tables.VxCaptainGift.DataList)
        {
            var firstLevel = talent.LevelList[0].Level;
            check.Require(firstLevel == 1, talent, nameof(talent.LevelList), "it must begin at level 1.");
            foreach (var level in talent.LevelList)
                check.RequireSkill(level.Skilltype, level.Skill, talent, nameof(talent.LevelList));
        }
    }

    private static void CheckCaptain(RowChecker check, Captain captain)
    {
        // A captain without a row gets an empty list, so the one message below covers both a
        // missing row and a missing level.
        var levels = check.Tables.VxCaptainLevelUp.GetOrDefault(captain.Id)?.LevelList ?? [];
        check.Require(
            levels.Any(level => level.Level == captain.Baselevel),
            captain,
            nameof(captain.Baselevel),
            $"it needs a CaptainLevelUp row with level {captain.Baselevel}.");

        var hasStars = check.Tables.VxCaptainStage.DataMap.ContainsKey(captain.Id);
        check.Require(hasStars, captain, nameof(captain.Id), "it needs a CaptainStage row.");

        // Null if Basegift names no talent, in which case there is no level to check.
        var talent = check.Tables.VxCaptainGift.GetOrDefault(captain.Basegift);
        if (talent is not null)
        {
            check.Require(
                talent.LevelList.Any(level => level.Level == captain.Basegiftlevel),
                captain,
                nameof(captain.Basegiftlevel),
                $"its Basegift has no level {captain.Basegiftlevel}.");
        }

        // The tavern shows Showpower before the captain joins, and the captain screens the power reckoned after.
        var hasBaseTalent = captain.Basegift <= 0
            || talent?.LevelList.Any(level => level.Level <= captain.Basegiftlevel) == true;
        // Requires the rows for the reckoning, but only some level at or below the base, not the
        // exact one. With Baselevel 5 and levels 1, 3 and 10 the check above fails, yet the power
        // is still compared. A Basegift of 0 or less counts as no talent and doesn't prevent it.
        if (levels.Any(level => level.Level <= captain.Baselevel) && hasStars && hasBaseTalent)
        {
            var shown = CaptainPower.ShownOf(check.Tables, captain);
            check.Require(
                (ulong)captain.Showpower == shown,
                captain,
                nameof(captain.Showpower),
                $"it must be {shown}, reckoned from the base level, star 0 and the base talent.");
        }
    }
}
