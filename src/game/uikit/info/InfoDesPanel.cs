using System.Text.RegularExpressions;

namespace module.ui;

/// <summary>The help of a feature. A "#name#" in its text becomes the value of that variable, so numbers stay true.</summary>
public sealed partial class InfoDesPanel : Panel
{
    /// <summary>The least height of the window, which a short help keeps.</summary>
    private const float LeastHeight = 380;

    private InfoDesPanelData data = null!;
    private NodeRect window = null!;

    /// <summary>The window's height in the view, its largest, and the part of it about the text.</summary>
    private float windowHeight, frameHeight;
    private Self_Txt_UI desTxt = null!;
    private NodeRect contentRect = null!;

    public static void Show(InfoDesPanelData data)
    {
        data.SetData(nameof(InfoDesPanel), data.LayerDistance);
        InitPanel<InfoDesPanel>(data);
    }

    /// <summary>The help text with its variables filled in.</summary>
    public static string Fill(string text) =>
        VariableName().Replace(text, match => VarData.GetStrValue(match.Value[1..^1]));

    protected override void InitData(PanelData panelData) => data = (InfoDesPanelData)panelData;

    protected override void InitFace()
    {
        desTxt = GetChild<Self_Txt_UI>("bg/txtContent/view/content/desTxt");
        contentRect = Find("bg/txtContent/view/content").Rect;
        window = Find("bg").Rect;
        windowHeight = window.Size.Y;
        frameHeight = windowHeight - Find("bg/txtContent").Rect.Size.Y;
    }

    protected override void OnLive()
    {
        var text = TextData.GetText((int)data.id1) ?? "";
        if (data.id2 > 0)
            text += TextData.GetText((int)data.id2);

        desTxt.Text = Fill(text);
        contentRect.AnchoredPosition = Vector2.Zero;
        // A short help has a lower window; a long one the whole height, and it scrolls.
        Layout.RebuildNow(contentRect.Node);
        var height = Math.Clamp(contentRect.Size.Y + frameHeight, LeastHeight, windowHeight);
        window.Size = window.Size with { Y = height };
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    [GeneratedRegex("#[a-zA-Z_]+#")]
    private static partial Regex VariableName();
}
