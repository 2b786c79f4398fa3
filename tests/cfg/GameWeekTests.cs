namespace cfg.Tests;

/// <summary>The game's week, which begins on Monday.</summary>
public sealed class GameWeekTests
{
    [Theory]
    // 2030-05-13 is a Monday.
    [InlineData("2030-05-13", "2030-05-13")]
    [InlineData("2030-05-14", "2030-05-13")]
    [InlineData("2030-05-19", "2030-05-13")]
    [InlineData("2030-05-20", "2030-05-20")]
    // Across the turn of a month and of a year.
    [InlineData("2030-06-01", "2030-05-27")]
    [InlineData("2031-01-01", "2030-12-30")]
    public void A_week_runs_from_Monday_to_Sunday(string day, string monday) =>
        Assert.Equal(DateOnly.Parse(monday), GameWeek.StartOf(DateOnly.Parse(day)));
}
