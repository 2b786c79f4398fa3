namespace module.ui;

/// <summary>A pop-up with a title and a long text that scrolls.</summary>
public sealed class ContentPanel : Panel
{
    private ContentPanelData data = null!;
    /// <summary>The least height of the text's box, and the window and box as the view gives them, at their largest.</summary>
    private const float LeastTextHeight = 240;

    private Self_Txt_UI txt = null!;
    private NodeRect window = null!;
    private NodeRect textBox = null!;
    private NodeRect content = null!;
    private float windowHeight, textBoxHeight;

    public static void Show(ContentPanelData data)
    {
        data.resName = nameof(ContentPanel);
        InitPanel<ContentPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = (ContentPanelData)panelData;

    protected override void InitFace()
    {
        txt = GetChild<Self_Txt_UI>("contentG/view/content/txt");
        window = Find("bg").Rect;
        textBox = Find("contentG").Rect;
        content = Find("contentG/view/content").Rect;
        windowHeight = window.Size.Y;
        textBoxHeight = textBox.Size.Y;
        SetNotice();
    }

    protected override void OnLive()
    {
        SetTitle(data.title);
        txt.Text = data.des;
        FitToText();
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>A short text has a lower window; a long one the whole height, and it scrolls.</summary>
    private void FitToText()
    {
        Layout.RebuildNow(content.Node);
        var height = Math.Clamp(content.Size.Y, LeastTextHeight, textBoxHeight);
        textBox.Size = textBox.Size with { Y = height };
        window.Size = window.Size with { Y = windowHeight - textBoxHeight + height };
    }
}
