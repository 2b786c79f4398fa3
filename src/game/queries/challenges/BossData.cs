using cfg;

namespace processData;

/// <summary>Queries of the bosses of the public sea.</summary>
public sealed class BossData : ProcessData
{
    public static BossChallenge GetBossChallenge(int id) => GetOrPrint(tables.VxBossChallenge, id);
}
