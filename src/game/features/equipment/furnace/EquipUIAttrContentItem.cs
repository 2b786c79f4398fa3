namespace module.equip;

/// <summary>An attribute's value now and after, with a mark for a rise or a fall; as high as its longer text.</summary>
public sealed class EquipUIAttrContentItem : LayoutGroupItem
{
    private const float TextWidth = 410;
    private const float MostHeight = 1000;

    private Self_Txt_UI curTxt = null!;
    private Self_Txt_UI nextTxt = null!;

    public override void InitFace()
    {
        curTxt = t.Child(0).Require<Self_Txt_UI>();
        nextTxt = t.Child(1).Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (EquipUIAttrContentItemData)p;
        curTxt.Text = row.curStr;
        nextTxt.Text = row.nextStr + (row.status is 1 or 2 ? TextStyleUtil.GetSymbolSprite(row.status - 1) : "");
        var curHeight = curTxt.PreferredHeightAt(TextWidth);
        curTxt.Align = curHeight > curTxt.PreferredHeightAt(TextWidth * 100) + 1 ? TextAlign.Left : TextAlign.Right;
        var height = Math.Min(MostHeight, Math.Max(curHeight, nextTxt.PreferredHeightAt(TextWidth)));
        rect.SizeDelta = rect.SizeDelta with { Y = height };
    }
}
