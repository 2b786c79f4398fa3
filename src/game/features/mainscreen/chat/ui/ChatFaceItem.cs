namespace module.main;

/// <summary>One line of the chat strip: its channel's badge, the sender and the text.</summary>
public sealed class ChatFaceItem : LayoutGroupItem
{
    public ChatTitleTypeItem title = null!;
    public Self_Txt_UI des = null!;
    public Node icon = null!;

    public override void InitFace()
    {
        title = new ChatTitleTypeItem(t.Child(0), t.Child(2));
        icon = t.Child(1);
        des = t.Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var line = (Down.Chat)p;
        title.SetData((ChatType)line.Type);
        // The strip is dark, so the names and the link in a system line take their light shades.
        des.Text = line.Type == (int)ChatType.Sys
            ? QualityUtil.ForDarkGround(line.Des).Replace(
                $"<color={SysNoticeDesData.FightLinkColor}>",
                $"<color={SysNoticeDesData.FightLinkColorOnDark}>",
                StringComparison.OrdinalIgnoreCase)
            : RichText.Literal(line.Name) + "：" + RichText.Literal(line.Des);
        icon.SetActive(false);
        des.RefreshPreSizeH();
    }
}
