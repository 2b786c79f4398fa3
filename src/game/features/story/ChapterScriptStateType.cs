namespace managers;

/// <summary>How far the player is with a chapter or a story script.</summary>
public enum ChapterScriptStateType
{
    不可接取 = 0,
    可接取 = 1,
    进行中 = 2,
    已完成 = 3,
    已领取奖励 = 4,
}
