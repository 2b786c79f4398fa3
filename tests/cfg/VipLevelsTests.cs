namespace cfg.Tests;

/// <summary>The VIP level that a score reaches, each level taking its points on top of those below it.</summary>
public sealed class VipLevelsTests
{
    /// <summary>Levels 0 to 3 take 0, 100, 300 and 600 points in all; the rows stand out of order.</summary>
    private static readonly Vip[] Levels = [Level(0, 0), Level(2, 200), Level(1, 100), Level(3, 300)];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    // Level 2's own 200 points are not enough: it takes level 1's 100 as well, wherever its row stands.
    [InlineData(250, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(599, 2)]
    [InlineData(600, 3)]
    [InlineData(1_000_000, 3)]
    public void A_score_reaches_the_highest_level_whose_points_in_all_it_covers(long score, int level) =>
        Assert.Equal(level, VipLevels.LevelOf(Levels, score));

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 100)]
    [InlineData(2, 300)]
    [InlineData(3, 600)]
    [InlineData(9, 600)]
    public void A_level_takes_the_points_of_every_level_up_to_it(int level, long points) =>
        Assert.Equal(points, VipLevels.PointsTo(Levels, level));

    [Fact]
    public void Without_rows_every_score_stays_at_level_0() => Assert.Equal(0, VipLevels.LevelOf([], 500));

    private static Vip Level(int level, int points) => Rows.Of<Vip>(("Level", level), ("Socre", points));
}
