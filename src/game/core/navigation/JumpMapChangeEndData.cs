namespace managers;

/// <summary>One thing that waits for the end of a change of map.</summary>
public sealed class JumpMapChangeEndData
{
    public JumpTypeForMapChange type;

    /// <summary>For floating rewards, their <see cref="AwardVo"/>.</summary>
    public object? data;
}
