namespace Messages;

/// <summary>
/// How far the player is with a chapter or a story script, as a chapter's messages carry it (<c>chapterState</c>,
/// <c>scriptState</c>) and as a peer server sends it.
/// </summary>
public enum ChapterScriptStateType
{
    不可接取 = 0,
    可接取 = 1,
    进行中 = 2,
    已完成 = 3,
    已领取奖励 = 4,
}
