namespace Lanfan.LocalServer;

/// <summary>
/// The names in use by their keys (<see cref="NameRules.KeysOf"/>), so that a name is compared with every other in one
/// look-up each. A role keeps the keys of its name in its profile, and the world keeps under each key the roles whose
/// names have it. A new role is filed when it is made, with the first of its first names that no other role's name
/// reads as. A world saved before names had keys, or before new roles were filed, catches up when it is opened, and one
/// whose keys were made by another version of the rules at its next check. Catching up, it finds any two roles whose
/// names read alike, as older servers let come about, and lets one of them keep the name (<see cref="Keeps"/>).
/// </summary>
internal static class NameIndex
{
    /// <summary>Whether a role other than this one has a name that reads as the given one.</summary>
    public static bool IsTaken(World world, NameRules rules, Role role, string name)
    {
        CatchUp(world, rules);
        return IsHeld(world, rules, role, name);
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

    /// <summary>
    /// Names a new role and files it: as the newest role, it yields its first name to any whose name reads as that, and
    /// takes the next of its first names. Without the library of the rules it is named unfiled, and the index catches
    /// up with it once the library is there.
    /// </summary>
    public static void Christen(World world, Role role)
    {
        role.Profile.Name = FirstNames.Of(role.Number).First();
        if (NameRules.Installed is { } rules)
            CatchUp(world, rules);
    }

    /// <summary>Files the roles of a world saved by an older server, and mends the names that two of them share.</summary>
    [On]
    public static void Mend(WorldOpened opened, World world)
    {
        var filed = world.Find<FiledNames>("");
        var unfiled = filed is { LastRole: > 0 } ? world.FindRole(filed.LastRole + 1) : world.Roles.FirstOrDefault();
        if (unfiled is null)
            return;

        if (NameRules.Installed is not { } rules)
        {
            world.Log.Warning("The names of the saved roles are filed at the first check: the ICU library is missing.");
            return;
        }

        CatchUp(world, rules);
    }

    private static bool IsHeld(World world, NameRules rules, Role role, string name) =>
        rules.KeysOf(name).Any(key =>
            world.Find<NameHolders>(key) is { } holders && holders.Roles.Any(number => number != role.Number));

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
            File(world, rules, role);
            filed.LastRole = number;
        }
    }

    /// <summary>
    /// Enters a role; where its name reads as that of a role filed before, the one that <see cref="Keeps"/> it keeps
    /// it, and the other is given a first name again and asked to choose anew.
    /// </summary>
    private static void File(World world, NameRules rules, Role role)
    {
        Enter(world, rules, role);
        var rivals = role.Profile.NameKeys
            .SelectMany(key => world.State<NameHolders>(key).Roles)
            .Where(number => number != role.Number)
            .Distinct()
            .ToList();
        foreach (var rival in rivals.Select(number => world.FindRole(number)!))
        {
            if (!Keeps(role, rival))
            {
                GiveFirstName(world, rules, role);
                return;
            }

            GiveFirstName(world, rules, rival);
        }
    }

    /// <summary>
    /// Of two roles whose names read alike, whether the first keeps its name: a name that its player chose goes before
    /// a first name, which no one chose, and of two chosen the older role's goes first.
    /// </summary>
    private static bool Keeps(Role role, Role rival) =>
        HasChosen(role) != HasChosen(rival) ? HasChosen(role) : role.Number < rival.Number;

    private static bool HasChosen(Role role) => role.Profile.UsedName.Length > 0;

    /// <summary>
    /// Gives a role the first of its first names that reads as no other role's name, and empties the name it had before,
    /// so that its player is asked to choose one again.
    /// </summary>
    private static void GiveFirstName(World world, NameRules rules, Role role)
    {
        Leave(world, role);
        role.Profile.Name = FirstNames.Of(role.Number).First(name => !IsHeld(world, rules, role, name));
        role.Profile.UsedName = "";
        Enter(world, rules, role);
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
