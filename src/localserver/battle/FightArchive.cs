namespace Lanfan.LocalServer;

/// <summary>The fights of the world, kept for watching again, the newest last. The oldest go when it is full.</summary>
public sealed class FightArchive
{
    public const int Kept = 50;

    public List<Down.Pk> Fights { get; } = [];

    public long LastNumber { get; set; }

    public Down.Pk? Find(string fightId) => Fights.Find(fight => fight.FightId == fightId);

    /// <summary>Fights two sides out with a fresh seed and keeps the record.</summary>
    public static Down.Pk Fight(World world, FightSide one, FightSide two)
    {
        var archive = world.State<FightArchive>();
        var fightId = $"F{++archive.LastNumber}";
        var record = FightSimulator.Fight(one, two, world.Random.Next(), fightId);
        archive.Fights.Add(record);
        if (archive.Fights.Count > Kept)
            archive.Fights.RemoveRange(0, archive.Fights.Count - Kept);

        return record;
    }
}
