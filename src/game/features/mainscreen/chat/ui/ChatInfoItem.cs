namespace module.main;

/// <summary>
/// One line of the chat window: a plain row for a system line, a speech bubble for a player's. The player's own lines
/// stand on the other side, which the row reaches by mirroring itself and turning its texts back.
/// </summary>
public sealed class ChatInfoItem : LayoutGroupItem
{
    public const float minItemH = 180;
    public const float maxDesW = 476;
    public const int oneLineNum = 18;

    private const float OwnRowWidth = 980;
    private const float SideTolerance = 0.1f;

    public Node systemG = null!;
    public Node normalG = null!;
    public ChatTitleTypeItem systemtitleTxt = null!;
    public Self_Txt_UI systemTxt = null!;
    public HeadItem _headItem = null!;
    public Self_Txt_UI desTxt = null!;
    public Self_Txt_UI nameTxt = null!;
    public ChatTitleTypeItem titleTxt = null!;
    public Self_Image desBgImg = null!;
    public NodeRect txtGroupRect = null!;
    public NodeRect txtRect = null!;
    public NodeRect rectRect = null!;
    public NodeRect desBg = null!;
    public Sprite? otherBg;
    public SpritePicker myBgPicker = null!;

    private Down.Chat? shown;

    public override void InitFace()
    {
        rectRect = rect;
        systemG = t.Need("systemG");
        normalG = t.Need("chatG");
        systemtitleTxt = new ChatTitleTypeItem(systemG.Need("title"), systemG.Need("titleTxt"));
        systemTxt = EngineUtils.GetChild<Self_Txt_UI>(systemG, "systemTxt");
        systemTxt.UseLink(ClickLink);
        _headItem = new HeadItem(normalG.Need("headItem"));
        desTxt = EngineUtils.GetChild<Self_Txt_UI>(normalG, "desBg/desTxt");
        desTxt.UseLink(ClickLink);
        var nameGroup = normalG.Need("txtGroup");
        txtGroupRect = nameGroup.Rect;
        nameTxt = EngineUtils.GetChild<Self_Txt_UI>(nameGroup, "nameTxt");
        titleTxt = new ChatTitleTypeItem(nameGroup.Need("title"), nameGroup.Need("titleTxt"));
        desBgImg = EngineUtils.GetChild<Self_Image>(normalG, "desBg");
        desBg = desBgImg.Node.Rect;
        txtRect = desTxt.Node.Rect;
        otherBg = desBgImg.Sprite;
        myBgPicker = desBgImg.Node.Require<SpritePicker>();
    }

    public override void Show(object p)
    {
        var line = (Down.Chat)p;
        var same = ReferenceEquals(shown, line);
        base.Show(p);
        if (same)
            return;

        shown = line;
        if (line.Type == (int)ChatType.Sys)
            ShowSystem(line);
        else
            ShowPlayer(line);
    }

    public override void Close()
    {
        base.Close();
        shown = null;
    }

    /// <summary>Sizes the bubble to its text.</summary>
    public void SetDesWH(string des)
    {
        desTxt.Text = des;
        var w = desTxt.PreferredWidth;
        var n = desTxt.CharacterCount;
        var f = desTxt.FontSize;
        float height;
        if (w > maxDesW)
        {
            height = (int)(w / maxDesW) * f + 70 + f * (n / oneLineNum);
            txtRect.SizeDelta = new Vector2(maxDesW, height);
            desBg.SizeDelta = new Vector2(maxDesW + 40, height);
        }
        else
        {
            height = 70;
            txtRect.SizeDelta = new Vector2(w, height);
            desBg.SizeDelta = new Vector2(w + 40, height);
        }
    }

    /// <summary>Puts the row on the player's own side, mirrored, or on the others' side.</summary>
    public void SetTurn(bool isTurn)
    {
        var want = isTurn ? -1f : 1f;
        if (MathF.Abs(t.LocalScale.X - want) < SideTolerance)
            return;

        desBgImg.Sprite = isTurn ? myBgPicker.sprite : otherBg;
        var scale = new Vector3(want, 1, 1);
        t.LocalScale = scale;
        txtGroupRect.Node.LocalScale = scale;
        txtRect.Node.LocalScale = scale;
        rectRect.SizeDelta = rectRect.SizeDelta with { X = OwnRowWidth };
    }

    /// <summary>A click on the link of a text: the link's data, if the line has any for it.</summary>
    public void ClickLink(int index)
    {
        if (data is Down.Chat line && index >= 0 && index < line.IntArgs.Count && index < line.StrArgs.Count)
            Proxies.notice.DealWithChatLink((ChatLinkType)line.IntArgs[index], line.StrArgs[index]);

        Log.Info("点击聊天Link");
    }

    private void ShowSystem(Down.Chat line)
    {
        systemG.SetActive(true);
        normalG.SetActive(false);
        systemtitleTxt.SetData(ChatType.Sys);
        // The window is parchment, so the names in a system line take the deeper shades of their qualities.
        systemTxt.Text = QualityUtil.ForLightGround(line.Des);
        var textRect = systemTxt.Node.Rect;
        var h = systemTxt.PreferredHeight;
        textRect.SizeDelta = textRect.SizeDelta with { Y = h };
        rectRect.SizeDelta = rectRect.SizeDelta with { Y = h + 30 };
        SetTurn(false);
    }

    private void ShowPlayer(Down.Chat line)
    {
        systemG.SetActive(false);
        normalG.SetActive(true);
        nameTxt.Text = TextStyleUtil.SetColor("[" + RichText.Literal(line.Server) + "]", "#92559d")
            + TextStyleUtil.SetColor(RichText.Literal(line.Name), "#b76440");
        titleTxt.SetData((ChatType)line.Type);
        SetTurn(line.Rid == Proxies.player.vo.PlayerInfo.Roleid);
        _headItem.SetFace(line.Sex);

        // What players type is shown as they typed it, never read as markup.
        SetDesWH(RichText.Literal(line.Des));
        rectRect.SizeDelta = rectRect.SizeDelta with { Y = MathF.Max(desBg.SizeDelta.Y + 130, minItemH) };
    }
}
