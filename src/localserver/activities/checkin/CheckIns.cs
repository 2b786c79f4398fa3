namespace Lanfan.LocalServer;

/// <summary>A role's check-ins: the days of the present week, the make-ups of a day, and each event's claimed days.</summary>
public sealed class CheckIns
{
    /// <summary>The week (counted in Mondays) that <see cref="WeekDays"/> belong to.</summary>
    public int Week { get; set; }

    /// <summary>The days of that week already checked in, 1 Monday to 7 Sunday.</summary>
    public List<int> WeekDays { get; set; } = [];

    /// <summary>The day (<see cref="DateOnly.DayNumber"/>) that <see cref="FindUsed"/> counts.</summary>
    public int FindDay { get; set; }

    public int FindUsed { get; set; }

    /// <summary>Event calendar to its claimed day numbers.</summary>
    public Dictionary<int, List<int>> EventDays { get; set; } = [];
}
