namespace cfg;

/// <summary>
/// The game's day, which turns at 6:00 of the server's clock rather than at midnight. The server starts month cards and
/// settles the rankings by it, and the client counts a card's days left by it, so both read it from here.
/// </summary>
public static class GameDay
{
    public const int StartHour = 6;

    private const long MillisecondsADay = 86_400_000;

    /// <summary>The day's turn on the calendar day of a moment, in the moment's own offset.</summary>
    public static DateTimeOffset TurnOn(DateTimeOffset local) => new(local.Date.AddHours(StartHour), local.Offset);

    /// <summary>The latest turn of the day that is not after a moment, in the moment's own offset.</summary>
    public static DateTimeOffset LastTurn(DateTimeOffset local)
    {
        var today = TurnOn(local);
        return today <= local ? today : today.AddDays(-1);
    }

    /// <summary>Whether a moment of a calendar day comes before its turn, and so belongs to the game's day before.</summary>
    public static bool IsBeforeTurn(DateTime local) => local.Hour < StartHour;

    /// <summary>The whole days from one moment to another, in Unix milliseconds, rounded down; negative when it is past.</summary>
    public static long WholeDays(long fromMs, long toMs)
    {
        var span = toMs - fromMs;
        var days = span / MillisecondsADay;
        return span % MillisecondsADay < 0 ? days - 1 : days;
    }
}
