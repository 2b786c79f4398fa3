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
        Refusal.Unless(name.All(char.IsLetterOrDigit), ProfileStatus.BadName);
        Refusal.If(NamesOfOthers(role, world).Contains(name), ProfileStatus.NameTaken);

        role.Profile.UsedName = role.Profile.Name;
        role.Profile.Name = name;
        return new() { Name = name, UsedName = role.Profile.UsedName };
    }

    /// <summary>A name from the table that is free, unless the world is so full that none turns up.</summary>
    [Command]
    public static Down.GenNewName Propose(Up.GenNewName request, Role role, World world)
    {
        var taken = NamesOfOthers(role, world);
        var names = Enumerable.Range(0, Proposals).Select(_ => RandomName(world));
        return new() { NewName = names.FirstOrDefault(name => !taken.Contains(name)) ?? RandomName(world) };
    }

    private static HashSet<string> NamesOfOthers(Role role, World world) => world.Roles
        .Where(other => other.Number != role.Number)
        .Select(other => other.Profile.Name)
        .ToHashSet(StringComparer.OrdinalIgnoreCase);

    private static string RandomName(World world)
    {
        var rows = world.Tables.VxPlayerName.DataList;
        return world.Random.Next(2) == 0
            ? AnyRow().Male1st + AnyRow().Male2nd + AnyRow().Male3rd
            : AnyRow().Female1st + AnyRow().Female2nd + AnyRow().Female3rd;

        cfg.PlayerName AnyRow() => rows[world.Random.Next(rows.Count)];
    }
}
