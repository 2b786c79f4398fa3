namespace game.events;

/// <summary>The events of the chat, raised on <c>Proxies.notice</c>.</summary>
public sealed class NoticeEvent(string type) : Event(type)
{
    public const string CHATPANEL_OPEN = "聊天窗口打开";
    public const string CHATPANEL_CLOSE = "聊天窗口关闭";
    public const string CHATINFO_CHANGE = "综合聊天显示变更";
    public const string GET_CHATINFO = "获取聊天信息";

    /// <summary>The new line, with <see cref="GET_CHATINFO"/>.</summary>
    public Down.Chat? chat;
}
