namespace module.main;

/// <summary>
/// The lines of the chat window: the newest two pages of twenty, with the page before or after brought in when the
/// reader pulls past an end.
/// </summary>
public sealed class ChatInfoList : UIElement
{
    public LayoutLongGroup<ChatInfoItem> chatItems;
    public Self_Txt_UI hintTxt;
    public NodeRect hintRect;
    public float listH;

    public ChatInfoList(Node t)
        : base(t)
    {
        var scroll = t.Require<ScrollView>();
        chatItems = new LayoutLongGroup<ChatInfoItem>(scroll, t.Need("view/content"));
        chatItems.AddLoopCallBack(ShowHint);
        hintTxt = EngineUtils.GetChild<Self_Txt_UI>(t, "loopHint");
        hintRect = hintTxt.Node.Rect;
        listH = rect.Height;
        ShowHint(0);
    }

    /// <summary>Shows the lines from the newest, at the end.</summary>
    public void SetData(IReadOnlyList<Down.Chat> lines)
    {
        chatItems.SetData(lines);
        ShowHint(0);
        JumpToLast();
        SetActive(true);
    }

    /// <summary>Shows the lines again, one more among them. A reader who has scrolled back stays where he is.</summary>
    public void AddChat(IReadOnlyList<Down.Chat> lines, bool needJump)
    {
        if (needJump)
        {
            SetData(lines);
            return;
        }

        var followed = chatItems.startIdx >= chatItems.maxIdx;
        var position = chatItems.contentRect.AnchoredPosition;
        chatItems.data = [.. lines];
        var pages = (lines.Count + chatItems.oneMaxNum - 1) / chatItems.oneMaxNum;
        chatItems.maxIdx = chatItems.oneMaxNum * Math.Max(0, pages - 2);
        if (followed || chatItems.startIdx > chatItems.maxIdx)
            chatItems.startIdx = chatItems.maxIdx;

        chatItems.SetUpDateData();
        chatItems.contentRect.AnchoredPosition = position;
    }

    /// <summary>The loading hint: 1 at the top, another positive value at the bottom, 0 or less hidden.</summary>
    public void ShowHint(int where)
    {
        if (where <= 0)
        {
            hintTxt.StopAni();
            hintTxt.Node.SetActive(false);
            return;
        }

        var top = where == 1;
        hintRect.AnchorMin = hintRect.AnchorMax = top ? new Vector2(0.5f, 1) : new Vector2(0.5f, 0);
        hintRect.AnchoredPosition = new Vector2(0, top ? -30 : 30);
        hintTxt.Node.SetActive(true);
        hintTxt.SetTxtAni("...", TxtAniType.alpha);
    }

    /// <summary>Brings the end of the lines into view, when they are taller than the list.</summary>
    public void JumpToLast()
    {
        var height = chatItems.contentRect.Height;
        if (height > listH)
            chatItems.contentRect.AnchoredPosition = new Vector2(0, height - listH);
    }
}
