namespace Lanfan.LocalServer;

/// <summary>
/// The checks of each role that found nothing to do at its last commit, while its records have stayed as they were
/// then; rebuilt as the roles are used, so never stored.
/// </summary>
internal sealed class SettledChecks
{
    private readonly Dictionary<long, HashSet<string>> checks = [];

    public bool Has(long role, string check) => checks.TryGetValue(role, out var settled) && settled.Contains(check);

    /// <summary>After a commit: what it wrote unsettles its owner; the rest keep what it found settled.</summary>
    public void Keep(HashSet<long> written, List<(long Role, string Check)> settled)
    {
        foreach (var owner in written)
            checks.Remove(owner);

        foreach (var (role, check) in settled)
        {
            if (written.Contains(role))
                continue;

            if (!checks.TryGetValue(role, out var kept))
                checks[role] = kept = [];

            kept.Add(check);
        }
    }
}
