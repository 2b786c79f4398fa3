/*
 * Turns a stored captain into what others need: a message for the client, a set of attributes, and
 * a contribution to the sheet of the ship they serve on. All three hand the captain's level, star,
 * talents and placed points to CaptainPower, so the figures agree. What AddCrew puts on a sheet
 * reaches battle, where FightSides reads the sheet's attributes.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>Works out a captain's attributes, skills and power, and lends them to the captain's ship.</summary>
public static class CaptainSheets
{
    /// <summary>A captain as the client gets it.</summary>
    public static Down.CaptainDetail Describe(this Role role, Down.CaptainDetail captain)
    {
        var tables = role.World.Tables;
        // Works on a clone, so the ship, power and skills filled in below do not end up in the
        // stored captain.
        var message = captain.Clone();
        message.ShipId = role.Harbour.Ships.Find(ship => ship.Crew.Contains(captain.CaptainId))?.Id ?? 0;
        (message.Power, message.TradeAbility) = CaptainPower.Of(
            tables, captain.ConfigId, captain.Level, captain.Star, TalentLevels(captain), Placed(captain));
        message.SkillList.Add(SkillsOf(captain, tables));
        return message;
    }

    /// <summary>Level, stars, talents and orientation, with the main attributes raised by their percentages.</summary>
    public static AttributeSet AttributesOf(Down.CaptainDetail captain, Tables tables) => CaptainPower.AttributesOf(
        tables, captain.ConfigId, captain.Level, captain.Star, TalentLevels(captain), Placed(captain));

    [On]
    internal static void AddCrew(ShipSheet sheet, Role role)
    {
        var tables = role.World.Tables;
        // The crew list goes out whole, with 0 for an empty place; the loop below skips those
        // zeros.
        sheet.Message.CaptainInfo = new() { CaptainList = { sheet.Ship.Crew } };
        foreach (var captain in sheet.Ship.Crew.Where(id => id != 0).Select(role.Captains.Get))
        {
            sheet.Attributes.Add(AttributesOf(captain, tables));
            foreach (var skill in SkillsOf(captain, tables))
                sheet.AddSkill(tables.VxCaptain.Get(captain.ConfigId).Type, skill);
        }
    }

    /// <summary>
    /// The star's skill joins those of the talents; ids of 0 or less are dropped and repeats
    /// merged. Star skill 5 with talent skills 0, 7 and 5 leaves 5 and 7. Repeats are merged within
    /// one captain only, not across a crew.
    /// </summary>
    private static IEnumerable<int> SkillsOf(Down.CaptainDetail captain, Tables tables) => CaptainPower
        .TalentsOf(tables, TalentLevels(captain))
        .Select(talent => talent.Skill)
        .Prepend(CaptainPower.StarOf(tables, captain.ConfigId, captain.Star).Skill)
        .Where(skill => skill > 0)
        .Distinct();

    private static List<(int Id, int Level)> TalentLevels(Down.CaptainDetail captain) =>
        [.. captain.Gift.Select(own => (own.Id, own.Num))];

    private static IEnumerable<(int Id, long Num)> Placed(Down.CaptainDetail captain) =>
        captain.OrientAttrList.Select(placed => (placed.Id, (long)placed.Num));
}
