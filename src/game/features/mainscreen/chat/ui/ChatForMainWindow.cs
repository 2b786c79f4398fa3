namespace module.main;

/// <summary>The chat strip of the main screen. It makes way while the chat window is open.</summary>
public sealed class ChatForMainWindow : UIElement
{
    public ChatFaceV chatF;

    /// <param name="t">The strip's node, with the view "chatFaceV".</param>
    public ChatForMainWindow(Node t)
        : base(t) => chatF = new ChatFaceV(t.Need("chatFaceV")) { openChatInfo = () => Proxies.menu.OpenChatUI() };

    public override void Show()
    {
        Proxies.notice.AddEventListener(NoticeEvent.CHATPANEL_OPEN, ChatPanelOpen);
        Proxies.notice.AddEventListener(NoticeEvent.CHATPANEL_CLOSE, ChatPanelClose);
        chatF.SetData();
        SetActive(true);
    }

    public override void Close()
    {
        Proxies.notice.RemoveEventListener(NoticeEvent.CHATPANEL_OPEN, ChatPanelOpen);
        Proxies.notice.RemoveEventListener(NoticeEvent.CHATPANEL_CLOSE, ChatPanelClose);
    }

    private void ChatPanelOpen(Event e) => chatF.Close();

    private void ChatPanelClose(Event e) => chatF.SetData();
}
