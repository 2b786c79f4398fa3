namespace module.main;

/// <summary>The badge of a channel: a picture, and a label that lies on a node of its own.</summary>
public sealed class ChatTitleTypeItem : UIElement
{
    public Self_Image bgImg;
    public Label txt;

    public ChatTitleTypeItem(Node t, Node txtT)
        : base(t)
    {
        bgImg = t.Require<Self_Image>();
        txt = txtT.Require<Label>();
    }

    public void SetData(ChatType type)
    {
        var (label, sprite) = Proxies.notice.GetChatTypeName(type);
        txt.Text = label;
        AABUtils.ShowRes(bgImg, UIResData.ChatAltas, sprite);
    }

    /// <summary>A badge stays as it is.</summary>
    public override void Close()
    {
    }
}
