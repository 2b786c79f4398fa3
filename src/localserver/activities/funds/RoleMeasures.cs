namespace Lanfan.LocalServer;

/// <summary>How far a role has come, read live from where each measure lives, for the shops' locks and the funds.</summary>
public static class RoleMeasures
{
    /// <summary>The highest build stage among the role's ships; 0 without ships.</summary>
    public static int HighestStage(Role role) => role.HighestGrade(0);

    /// <summary>Whether the role has finished a main-story script and taken its reward.</summary>
    public static bool HasFinished(Role role, int scriptId) =>
        role.World.Tables.VxScript.GetOrDefault(scriptId) is { } script
        && role.Raise(new ScriptInquiry(script.Belong, script.Id)).IsClaimed;

    /// <summary>The most barriers cleared on any endless route.</summary>
    public static int EndlessFloors(Role role) =>
        role.State<EndlessProgress>().Of.Values.Select(entry => entry.Cleared).DefaultIfEmpty().Max();

    /// <summary>Treasure fishings finished on the public sea.</summary>
    public static long Fishings(Role role) =>
        role.Counters.Total.GetValueOrDefault(Counters.KeyOf(ActivityCounting.Fishings));
}
