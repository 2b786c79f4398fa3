namespace Lanfan.LocalServer;

/// <summary>A role's check-ins: the days of the present week, the make-ups of a day, and each event's claimed days.</summary>
public sealed class CheckIns
{
    /// <summary>
    /// The day (<see cref="DateOnly.DayNumber"/>) that the role first met its week on: its day 1, from which its weeks
    /// of seven days run. 0 until then.
    /// </summary>
    public int FirstDay { get; set; }

    /// <summary>The week, counted from <see cref="FirstDay"/>, that <see cref="WeekDays"/> belong to.</summary>
    public int Week { get; set; }

    /// <summary>The days of that week already checked in, 1 to 7.</summary>
    public List<int> WeekDays { get; set; } = [];

    /// <summary>The day (<see cref="DateOnly.DayNumber"/>) that <see cref="FindUsed"/> counts.</summary>
    public int FindDay { get; set; }

    public int FindUsed { get; set; }

    /// <summary>Event calendar to its claimed day numbers.</summary>
    public Dictionary<int, List<int>> EventDays { get; set; } = [];
}
