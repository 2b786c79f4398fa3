namespace Lanfan.LocalServer;

/// <summary>How far a role has come on each endless route, what it has cleared today and when it took its reward.</summary>
public sealed class EndlessProgress
{
    /// <summary>By route id.</summary>
    public Dictionary<int, Entry> Of { get; set; } = [];

    public Entry Get(int routeId)
    {
        if (!Of.TryGetValue(routeId, out var entry))
            Of[routeId] = entry = new Entry();

        return entry;
    }

    public sealed class Entry
    {
        /// <summary>Barriers cleared, from the first.</summary>
        public int Cleared { get; set; }

        /// <summary>When the last barrier counted in <see cref="Cleared"/> fell, in Unix milliseconds.</summary>
        public long AchievedMs { get; set; }

        /// <summary>The day that <see cref="PassedToday"/> counts for.</summary>
        public DateOnly Day { get; set; }

        public int PassedToday { get; set; }

        /// <summary>The last day on which the daily reward was taken.</summary>
        public DateOnly RewardDay { get; set; }
    }
}
