using cfg;

namespace processData;

/// <summary>Queries of the bosses of the public sea.</summary>
public sealed class BossData : ProcessData
{
    public static BossChallenge GetBossChallenge(int id) => GetOrPrint(tables.VxBossChallenge, id);

    /// <summary>The row, or null for a boss that the tables do not know.</summary>
    public static BossChallenge? FindBossChallenge(int id) => tables.VxBossChallenge.GetOrDefault(id);
}
