namespace module.captain;

/// <summary>One skill that stars bring. Its element is the star label and the description, parted by "|".</summary>
public sealed class CaptainOperationInfoGiftItem : LayoutGroupItem
{
    private Self_Txt_UI titleTxt = null!;
    private Self_Txt_UI txt = null!;

    public override void InitFace()
    {
        titleTxt = t.Require<Self_Txt_UI>();
        txt = t.GetSelf_Txt_UIByChildIndex(0);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var parts = ((string)p).Split('|', 2);
        titleTxt.Text = parts[0];
        txt.Text = parts[1];
        rect.Size = rect.Size with { Y = txt.GetUpdatePreferredHeight() };
    }
}
