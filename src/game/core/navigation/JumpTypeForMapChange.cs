namespace managers;

/// <summary>What is to be done once the next map has loaded.</summary>
public enum JumpTypeForMapChange
{
    NULL,
    跳转奖励漂字,
}
