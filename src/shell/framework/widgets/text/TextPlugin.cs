namespace aot.framework.gui;

/// <summary>Puts the replacement font on its node's label, and lets the text shrink if it then no longer fits.</summary>
public sealed class TextPlugin : Component
{
    private const double SmallestShare = 0.7;

    public Label? txt;

    public void SetFont(FontFamily textFont)
    {
        txt?.Family = textFont;
        CheckSize();
    }

    public void CheckSize()
    {
        var mayGrow = txt?.Overflow == TextOverflow.Overflow || Node.Parent?.Get<Column>() is not null;
        if (txt is null || mayGrow || !txt.IsOverflowingVertical())
            return;

        var smallest = (int)(txt.FontSize * SmallestShare);
        if (txt.BestFit)
        {
            txt.MinFontSize = MathF.Min(txt.MinFontSize, smallest);
            return;
        }

        txt.BestFit = true;
        txt.MaxFontSize = txt.FontSize;
        txt.MinFontSize = smallest;
    }

    protected override void OnCreate()
    {
        txt = Node.Get<Label>();
        FontLoader.SetText(this);
    }
}
