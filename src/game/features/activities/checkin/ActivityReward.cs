namespace managers;

/// <summary>One day of a check-in calendar. A weekly day has <see cref="days"/> 0, an event day <see cref="week"/> 0.</summary>
public sealed class ActivityReward
{
    public int id;

    /// <summary>The calendar's id, which a check-in of this day sends.</summary>
    public int ActivityId;

    /// <summary>An event day's number, from 1.</summary>
    public int days;

    /// <summary>A weekly day's number, 1 to 7.</summary>
    public int week;

    public bool isGet;

    /// <summary>An event's grand day: the text beside its preview.</summary>
    public string showTxt = "";

    public List<Down.IdNumType> rewards = [];

    public bool IsGrand;
}
