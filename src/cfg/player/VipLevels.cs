namespace cfg;

/// <summary>
/// The VIP level that a score reaches. Each level takes its own points on top of those of every level below it,
/// whatever order the rows stand in. The VIP screen shows the way to the next level and the server raises the level
/// by it, so both read it from here.
/// </summary>
public static class VipLevels
{
    /// <summary>The points that reaching a level takes in all: those of every level up to it.</summary>
    public static long PointsTo(IEnumerable<Vip> rows, int level) =>
        rows.Where(row => row.Level <= level).Sum(row => (long)row.Socre);

    /// <summary>The highest level whose points a score covers; 0 where it covers none.</summary>
    public static int LevelOf(IEnumerable<Vip> rows, long score)
    {
        var (level, needed) = (0, 0L);
        foreach (var row in rows.OrderBy(row => row.Level))
        {
            needed += row.Socre;
            if (score >= needed)
                level = row.Level;
        }

        return level;
    }
}
