namespace Lanfan.LocalServer;

/// <summary>How far a role has come in each dungeon, and the daily rewards it has claimed of each level today.</summary>
public sealed class DungeonProgress
{
    /// <summary>By dungeon id.</summary>
    public Dictionary<int, Entry> Of { get; set; } = [];

    public Entry Get(int fubenId)
    {
        if (!Of.TryGetValue(fubenId, out var entry))
            Of[fubenId] = entry = new Entry();

        return entry;
    }

    public sealed class Entry
    {
        /// <summary>Levels cleared, in play order.</summary>
        public int Cleared { get; set; }

        /// <summary>The day that <see cref="Claimed"/> counts for.</summary>
        public DateOnly ClaimDay { get; set; }

        /// <summary>Daily rewards claimed on <see cref="ClaimDay"/>, by level id.</summary>
        public Dictionary<int, int> Claimed { get; set; } = [];
    }
}
