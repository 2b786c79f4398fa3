namespace module.ui;

/// <summary>A pop-up with a title and a long text that scrolls.</summary>
public sealed class ContentPanel : Panel
{
    private ContentPanelData data = null!;
    private Self_Txt_UI txt = null!;

    public static void Show(ContentPanelData data)
    {
        data.resName = nameof(ContentPanel);
        InitPanel<ContentPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = (ContentPanelData)panelData;

    protected override void InitFace()
    {
        txt = GetChild<Self_Txt_UI>("contentG/view/content/txt");
        SetNotice();
    }

    protected override void OnLive()
    {
        SetTitle(data.title);
        txt.Text = data.des;
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}
