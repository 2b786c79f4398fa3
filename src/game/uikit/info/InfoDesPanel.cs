using System.Text.RegularExpressions;

namespace module.ui;

/// <summary>The help of a feature. A "#name#" in its text becomes the value of that variable, so numbers stay true.</summary>
public sealed partial class InfoDesPanel : Panel
{
    private InfoDesPanelData data = null!;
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
    }

    protected override void OnLive()
    {
        var text = TextData.GetText((int)data.id1) ?? "";
        if (data.id2 > 0)
            text += TextData.GetText((int)data.id2);

        desTxt.Text = Fill(text);
        contentRect.AnchoredPosition = Vector2.Zero;
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    [GeneratedRegex("#[a-zA-Z_]+#")]
    private static partial Regex VariableName();
}
