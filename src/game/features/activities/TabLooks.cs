namespace module.activities;

/// <summary>
/// How a strip draws its selected tab and the others: the background, and the label's colour and effect, both taken
/// from the strip's two template tabs.
/// </summary>
public sealed class TabLooks(Node selected, Node unchecked_)
{
    public readonly Sprite? SelectBtnBG = selected.Require<Image>().Sprite;
    public readonly Sprite? UncheckedBtnBG = unchecked_.Require<Image>().Sprite;
    public readonly TextEffect? SelectFont = Text(selected).Effect;
    public readonly TextEffect? UncheckedFont = Text(unchecked_).Effect;
    public readonly Color SelectColor = Text(selected).Color;
    public readonly Color UncheckedColor = Text(unchecked_).Color;

    public void Apply(Node tab, bool selected)
    {
        tab.Require<Image>().Sprite = selected ? SelectBtnBG : UncheckedBtnBG;
        var text = Text(tab);
        (text.Color, text.Effect) = selected ? (SelectColor, SelectFont) : (UncheckedColor, UncheckedFont);
    }

    private static Label Text(Node tab) => tab.Need("Text").Require<Label>();
}
