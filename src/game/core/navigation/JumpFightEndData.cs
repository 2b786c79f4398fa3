namespace managers;

/// <summary>One thing that waits for the end of a battle: a screen to go back to, or rewards to show.</summary>
public sealed class JumpFightEndData(JumpTypeForFightEnd type, int p1 = 0, int p2 = 0, int p3 = 0)
{
    public JumpTypeForFightEnd type = type;
    public int param1 = p1;
    public int param2 = p2;
    public int param3 = p3;

    /// <summary>For the two reward pop-ups, what they show.</summary>
    public object? paramData;

    public JumpFightEndData(JumpTypeForFightEnd type, object? data)
        : this(type)
    {
        paramData = data;
    }
}
