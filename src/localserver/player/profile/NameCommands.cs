using System.Globalization;
using System.Text;

namespace Lanfan.LocalServer;

/// <summary>Proposes names and renames roles. No two roles share a name.</summary>
internal static class NameCommands
{
    private const int MinLength = 2;
    private const int MaxLength = 12;
    private const int Proposals = 20;

    /// <summary>The code points of one character of a name: a letter, and at most one sign that joins it.</summary>
    private const int MostPerCharacter = 2;

    [Command]
    public static Down.ModifyName Rename(Up.ModifyName request, Role role, World world)
    {
        var name = request.Name.Trim();
        var rules = NameRules.Shared;
        var status = Judge(world, rules, role, name);
        Refusal.If(status != Status.Ok, status);

        role.Profile.UsedName = role.Profile.Name;
        role.Profile.Name = name;
        NameIndex.Enter(world, rules, role);
        return new() { Name = name, UsedName = role.Profile.UsedName };
    }

    /// <summary>A name from the table that the role could take, unless the world is so full that none turns up.</summary>
    [Command]
    public static Down.GenNewName Propose(Up.GenNewName request, Role role, World world)
    {
        var rules = NameRules.Shared;
        var names = Enumerable.Range(0, Proposals).Select(_ => RandomName(world));
        return new()
        {
            NewName = names.FirstOrDefault(name => Judge(world, rules, role, name) == Status.Ok) ?? RandomName(world),
        };
    }

    /// <summary>Why a role may not take a name, or <see cref="Status.Ok"/>.</summary>
    private static ushort Judge(World world, NameRules rules, Role role, string name)
    {
        // Names end up inside other players' rich text, so they hold letters and digits only. They are counted and
        // checked by what a reader takes for one character, not by the halves of one outside the basic plane.
        var characters = CharactersOf(name);
        if (characters.Count is < MinLength or > MaxLength || !name.EnumerateRunes().All(IsLetterOrDigit))
            return ProfileStatus.BadName;

        // Of the letters and digits allowed, only a sign that stands before its letter, as Malayalam's dot reph, joins
        // another in one character. The rules of text join any number of such signs to the letter after them, which a
        // reader sees as that many, so a character of more than one is refused rather than counted as one.
        if (characters.Any(character => character.EnumerateRunes().Count() > MostPerCharacter))
            return ProfileStatus.BadName;

        // Nor may it mix scripts as names that pass for others do.
        if (!rules.Allows(name))
            return ProfileStatus.BadName;

        // Nor read as a name in use, or be the first name of another role, which may be yet to come.
        return FirstNames.IsKeptFromOthers(name, role.Number) || NameIndex.IsTaken(world, rules, role, name)
            ? ProfileStatus.NameTaken
            : Status.Ok;
    }

    /// <summary>The characters of a name as a reader takes them, each a grapheme cluster.</summary>
    private static List<string> CharactersOf(string name)
    {
        var characters = new List<string>();
        var elements = StringInfo.GetTextElementEnumerator(name);
        while (elements.MoveNext())
            characters.Add(elements.GetTextElement());

        return characters;
    }

    /// <summary>Letters, the letters that stand for numbers (as 〇), and digits, but none that shows nothing.</summary>
    private static bool IsLetterOrDigit(Rune character) =>
        (Rune.IsLetterOrDigit(character) || Rune.GetUnicodeCategory(character) == UnicodeCategory.LetterNumber)
        && !IsInvisible(character);

    /// <summary>
    /// Characters that show nothing or change how others show: format and control characters, and the fillers that
    /// count as letters but draw no mark, so that a name could pass for another with them in it.
    /// </summary>
    private static bool IsInvisible(Rune character) =>
        Rune.GetUnicodeCategory(character) is UnicodeCategory.Format or UnicodeCategory.Control
            or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
        || character.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800 or 0x034F
            or (>= 0x17B4 and <= 0x17B5) or (>= 0x180B and <= 0x180F) or (>= 0xFE00 and <= 0xFE0F);

    private static string RandomName(World world)
    {
        var rows = world.Tables.VxPlayerName.DataList;
        return world.Random.Next(2) == 0
            ? AnyRow().Male1st + AnyRow().Male2nd + AnyRow().Male3rd
            : AnyRow().Female1st + AnyRow().Female2nd + AnyRow().Female3rd;

        cfg.PlayerName AnyRow() => rows[world.Random.Next(rows.Count)];
    }
}
