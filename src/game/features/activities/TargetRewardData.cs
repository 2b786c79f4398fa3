namespace managers;

/// <summary>One target-reward activity: a ladder of goals over one measure, which may be looped.</summary>
public sealed class TargetRewardData
{
    public int id;
    public string Name = "";

    /// <summary>What is measured, 1 to 10; it picks the goal texts and the go button.</summary>
    public int type;

    /// <summary>The category; with <see cref="id"/> it names the activity in every request.</summary>
    public int actType;

    /// <summary>The end, as a local date-time.</summary>
    public DateTime end;

    /// <summary>The end in Unix seconds, from which the time left is reckoned.</summary>
    public long endTime;

    public int loopNum;
    public int loopNumRemain;

    /// <summary>The player's measure now.</summary>
    public int scheduleNow;

    /// <summary>The current goal's place in <see cref="targetDataList"/>.</summary>
    public int scheduleIndex;

    public int order;
    public List<TargetData> targetDataList = [];
    public bool clicked;

    /// <summary>The description under the title.</summary>
    public string Tips = "";
}
