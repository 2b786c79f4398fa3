/*
 * Checks day counting on plain millisecond values and the 6:00 turn on local times with an
 * explicit offset, so neither depends on the machine's zone.
 */
namespace cfg.Tests;

/// <summary>The game's day, which turns at 6:00 of the server's clock.</summary>
public sealed class GameDayTests
{
    private const long Day = 86_400_000;

    /// <summary>
    /// Rounding goes down, not towards zero: from Day to 1 is one millisecond short of a full day
    /// back, yet gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 10 * Day, 10)]
    [InlineData(0, (10 * Day) - 1, 9)]
    [InlineData(0, Day - 1, 0)]
    [InlineData(Day, 0, -1)]
    [InlineData(Day, 1, -1)]
    [InlineData(1_700_000_000_000, 1_700_000_000_000 + (30 * Day) - 1, 29)]
    public void Whole_days_round_down_to_the_millisecond(long from, long to, long days) =>
        Assert.Equal(days, GameDay.WholeDays(from, to));

    [Theory]
    [InlineData(5, 59, 14)]
    [InlineData(6, 0, 15)]
    [InlineData(23, 59, 15)]
    public void The_last_turn_is_6_00_of_today_once_it_has_come_else_of_yesterday(int hour, int minute, int day)
    {
        var zone = TimeSpan.FromHours(8);
        var local = new DateTimeOffset(2030, 5, 15, hour, minute, 0, zone);

        Assert.Equal(new DateTimeOffset(2030, 5, day, 6, 0, 0, zone), GameDay.LastTurn(local));
        // TurnOn keeps to the given date, so at 5:59 it is still a minute ahead.
        Assert.Equal(new DateTimeOffset(2030, 5, 15, 6, 0, 0, zone), GameDay.TurnOn(local));
        Assert.Equal(hour < 6, GameDay.IsBeforeTurn(local.DateTime));
    }
}
