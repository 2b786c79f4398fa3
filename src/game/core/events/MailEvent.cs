namespace game.events;

/// <summary>Changes of the mailbox, raised on <c>Proxies.mail</c>.</summary>
public sealed class MailEvent(string type) : Event(type)
{
    public const string EVENT_REFRESHLIST = "邮件变化";
    public const string EVENT_REFRESH_ITEM = "MailEventType_刷新单个邮件";

    /// <summary>The entry that changed, with <see cref="EVENT_REFRESH_ITEM"/>.</summary>
    public TabGroupForLongData? mailData;
}
