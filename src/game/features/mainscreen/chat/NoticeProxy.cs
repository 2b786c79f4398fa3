namespace managers;

/// <summary>The chat lines and broadcasts of this session.</summary>
public sealed class NoticeProxy : Model
{
    public void Init() => NotBuilt.Feature("chat");

    /// <summary>Reports in the chat what a request did, with what it gave and took.</summary>
    public void SendSystemResource(
        SysNoticeType bType, AwardVo? awards, string[]? desParamList, ChatLinkData[]? linkParam) =>
        NotBuilt.Feature("chat");
}
