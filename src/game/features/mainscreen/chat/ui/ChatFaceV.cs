/*
 * Keeps a short strip of recent chat lines current while it is showing. SetData fills it and
 * starts listening for chat events, each of which rebuilds the whole list through Refresh; Close
 * undoes both, so the two calls must pair up.
 */
namespace module.main;

/// <summary>The newest lines of every channel, one under the other; a press opens the chat window.</summary>
public sealed class ChatFaceV : UIElement
{
    private const float ScrollDelay = 0.1f;

    public NodeRect txtContent;
    public Node btn;
    public ScrollView scroll;
    public Action? openChatInfo;
    public LayoutGroup<ChatFaceItem> chatItems;
    public Delay delay;
    public List<Down.Chat> chatDataList = [];

    public ChatFaceV(Node t)
        : base(t)
    {
        var lines = t.Need("txtG");
        txtContent = lines.Need("view/Content").Rect;
        scroll = lines.Require<ScrollView>();
        chatItems = new LayoutGroup<ChatFaceItem>(txtContent.Node, lines, null);
        delay = new Delay(t);
        btn = t.Need("btn");
        // The callback is looked up at the press, because ChatForMainWindow assigns openChatInfo
        // only after this constructor has run.
        _ = new XButton(btn, null, () => openChatInfo?.Invoke());
    }

    public void SetData()
    {
        SetChatList();
        Proxies.notice.AddEventListener(NoticeEvent.GET_CHATINFO, Refresh);
        Proxies.notice.AddEventListener(NoticeEvent.CHATINFO_CHANGE, Refresh);
        SetActive(true);
    }

    public override void Close()
    {
        Proxies.notice.RemoveEventListener(NoticeEvent.GET_CHATINFO, Refresh);
        Proxies.notice.RemoveEventListener(NoticeEvent.CHATINFO_CHANGE, Refresh);
        SetActive(false);
    }

    /// <summary>The newest lines of the three channels, whatever the mixed tab shows.</summary>
    public void SetChatList()
    {
        var notice = Proxies.notice;
        // Sorting by time comes before the cut, so the newest lines survive across channels: with
        // maxFaceNum at 3, five lines leave the third to fifth, oldest first.
        chatDataList =
        [
            .. notice.GetChatList([ChatType.Area, ChatType.LocalServer, ChatType.Sys])
                .OrderBy(line => line.Time)
                .TakeLast(notice.maxFaceNum),
        ];
        chatItems.SetData(chatDataList);
        delay.SetTimeOut(() => chatItems.LookAtLast(), ScrollDelay);
    }

    private void Refresh(Event e) => SetChatList();
}
