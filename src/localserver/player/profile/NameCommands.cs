using System.Globalization;

namespace Lanfan.LocalServer;

/// <summary>Proposes names and renames roles. No two roles share a name.</summary>
internal static class NameCommands
{
    private const int MinLength = 2;
    private const int MaxLength = 12;
    private const int Proposals = 20;

    [Command]
    public static Down.ModifyName Rename(Up.ModifyName request, Role role, World world)
    {
        var name = request.Name.Trim();

        // Names end up inside other players' rich text, so they hold letters and digits only.
        Refusal.Unless(name.Length is >= MinLength and <= MaxLength, ProfileStatus.BadName);
        Refusal.Unless(name.All(char.IsLetterOrDigit) && !name.Any(IsInvisible), ProfileStatus.BadName);

        // Nor may it mix scripts as names that pass for others do, or read as a name in use.
        var rules = NameRules.Shared;
        Refusal.Unless(rules.Allows(name), ProfileStatus.BadName);
        Refusal.If(NameIndex.IsTaken(world, rules, role, name), ProfileStatus.NameTaken);

        role.Profile.UsedName = role.Profile.Name;
        role.Profile.Name = name;
        NameIndex.Enter(world, rules, role);
        return new() { Name = name, UsedName = role.Profile.UsedName };
    }

    /// <summary>A name from the table that is free, unless the world is so full that none turns up.</summary>
    [Command]
    public static Down.GenNewName Propose(Up.GenNewName request, Role role, World world)
    {
        var rules = NameRules.Shared;
        var names = Enumerable.Range(0, Proposals).Select(_ => RandomName(world));
        return new()
        {
            NewName = names.FirstOrDefault(name => !NameIndex.IsTaken(world, rules, role, name)) ?? RandomName(world),
        };
    }

    /// <summary>
    /// Characters that show nothing or change how others show: format and control characters, and the fillers that
    /// count as letters but draw no mark, so that a name could pass for another with them in it.
    /// </summary>
    private static bool IsInvisible(char character) =>
        char.GetUnicodeCategory(character) is UnicodeCategory.Format or UnicodeCategory.Control
            or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
        || character is '\u115F' or '\u1160' or '\u3164' or '\uFFA0' or '\u2800' or '\u034F'
            or (>= '\u17B4' and <= '\u17B5') or (>= '\u180B' and <= '\u180F') or (>= '\uFE00' and <= '\uFE0F');

    private static string RandomName(World world)
    {
        var rows = world.Tables.VxPlayerName.DataList;
        return world.Random.Next(2) == 0
            ? AnyRow().Male1st + AnyRow().Male2nd + AnyRow().Male3rd
            : AnyRow().Female1st + AnyRow().Female2nd + AnyRow().Female3rd;

        cfg.PlayerName AnyRow() => rows[world.Random.Next(rows.Count)];
    }
}
