namespace Lanfan.LocalServer;

/// <summary>
/// The names in use by their keys (<see cref="NameRules.KeysOf"/>), so that a name is compared with every other in one
/// look-up each. A role keeps the keys of its name in its profile, and the world keeps under each key the roles whose
/// names have it. New roles take their first names without the rules, so the index catches up with them, by their
/// numbers, before it is asked; a world saved before names had keys catches up with all of them at once, and so does
/// one whose keys were made by another version of the rules.
/// </summary>
internal static class NameIndex
{
    /// <summary>Whether a role other than this one has a name that reads as the given one.</summary>
    public static bool IsTaken(World world, NameRules rules, Role role, string name)
    {
        CatchUp(world, rules);
        return rules.KeysOf(name).Any(key =>
            world.Find<NameHolders>(key) is { } holders && holders.Roles.Any(number => number != role.Number));
    }

    /// <summary>Files a role under the keys of its name, in place of those of its name before.</summary>
    public static void Enter(World world, NameRules rules, Role role)
    {
        Leave(world, role);
        var profile = role.Profile;
        profile.NameKeys.AddRange(rules.KeysOf(profile.Name).Where(key => key.Length > 0));
        foreach (var key in profile.NameKeys)
            world.State<NameHolders>(key).Roles.Add(role.Number);
    }

    private static void Leave(World world, Role role)
    {
        foreach (var key in role.Profile.NameKeys)
        {
            var holders = world.State<NameHolders>(key);
            holders.Roles.Remove(role.Number);
            if (holders.Roles.Count == 0)
                world.Remove<NameHolders>(key);
        }

        role.Profile.NameKeys.Clear();
    }

    private static void CatchUp(World world, NameRules rules)
    {
        var filed = world.State<FiledNames>();
        if (filed.Rules != rules.Version)
        {
            foreach (var role in world.Roles.Where(role => role.Number <= filed.LastRole))
                Leave(world, role);
            (filed.Rules, filed.LastRole) = (rules.Version, 0);
        }

        // Role numbers run on without gaps, so the first that finds no role is past the newest.
        var number = filed.LastRole == 0 ? world.Roles.FirstOrDefault()?.Number ?? 0 : filed.LastRole + 1;
        for (; world.FindRole(number) is { } role; number++)
        {
            Enter(world, rules, role);
            filed.LastRole = number;
        }
    }
}

/// <summary>The roles whose names have one key, under the key.</summary>
public sealed class NameHolders
{
    public List<long> Roles { get; } = [];
}

/// <summary>How far the index of names goes: the rules by which its keys were made, and the newest role filed.</summary>
public sealed class FiledNames
{
    public string Rules { get; set; } = "";

    public long LastRole { get; set; }
}
