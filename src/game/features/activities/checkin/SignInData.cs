namespace managers;

/// <summary>One check-in calendar: the weekly one (<see cref="Type"/> 1) or an event calendar (0).</summary>
public sealed class SignInData
{
    public int Type;
    public int Id;
    public string Title = "";

    /// <summary>An event's: 1 shows the time left, anything else its start and end.</summary>
    public int TimeType;

    /// <summary>An event's start and end, Unix seconds.</summary>
    public int StartTime;
    public int EndTime;

    /// <summary>The illustration's catalogue address.</summary>
    public string Pic = "";

    /// <summary>The days in display order: day n at position n - 1.</summary>
    public List<ActivityReward> ActivityReward = [];

    /// <summary>Today: the day of the week, 1 to 7, or the day of the event, from 1.</summary>
    public int NowTime;

    /// <summary>The week's make-ups left today.</summary>
    public int FindNum;

    /// <summary>The week's price of a make-up: its first entry.</summary>
    public List<Down.IdNumType> FindCost = [];

    /// <summary>An event's place among the others: the larger first.</summary>
    public int order;
}
