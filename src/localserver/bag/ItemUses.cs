using cfg;

namespace Lanfan.LocalServer;

/// <summary>How often a role has used the items whose uses are counted: today, this week and ever.</summary>
public sealed class ItemUses
{
    public Dictionary<int, UseCount> Counts { get; } = [];

    /// <summary>The uses that the limit of an item counts so far, after the day or week has turned over.</summary>
    public int Used(Item row, DateOnly today)
    {
        if (!Counts.TryGetValue(row.Id, out var count))
            return 0;

        return row.Uselimit switch
        {
            ItemUseLimit.Daily => count.Day == today ? count.Today : 0,
            ItemUseLimit.Weekly => GameWeek.StartOf(count.Day) == GameWeek.StartOf(today) ? count.ThisWeek : 0,
            ItemUseLimit.Lifetime => count.Ever,
            _ => 0,
        };
    }

    public void Add(Item row, DateOnly today, int uses)
    {
        var count = Counts.GetValueOrDefault(row.Id) ?? new UseCount();
        count.Today = (count.Day == today ? count.Today : 0) + uses;
        count.ThisWeek = (GameWeek.StartOf(count.Day) == GameWeek.StartOf(today) ? count.ThisWeek : 0) + uses;
        count.Ever += uses;
        count.Day = today;
        Counts[row.Id] = count;
    }

    public sealed class UseCount
    {
        public DateOnly Day { get; set; }

        public int Today { get; set; }

        public int ThisWeek { get; set; }

        public int Ever { get; set; }
    }
}
