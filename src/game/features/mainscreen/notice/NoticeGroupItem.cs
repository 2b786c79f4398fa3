/*
 * Fills one row of the post list from its NoticeGroupItemData, and keeps the red dot's state in
 * that record, so a row drawn again after it was selected stays without its dot.
 */
namespace module.main;

/// <summary>A post in the list: its label and its red dot.</summary>
public sealed class NoticeGroupItem : TabGroupItemForLong
{
    private Self_Txt_UI label = null!;
    private Node redDot = null!;

    public override void InitTxt()
    {
        label = transformList[1].Require<Self_Txt_UI>();
        redDot = btn.Node.Child(0);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (NoticeGroupItemData)p;
        label.Text = row.data switch
        {
            Down.OpPostUI.Types.OpPost post => post.Title1,
            Platnotice notice => notice.title,
            _ => "",
        };
        redDot.SetActive(row.isRed == 1);
    }

    public override void Select(bool selected)
    {
        base.Select(selected);
        // Losing the selection changes nothing here; a dot goes out on selection and is not lit
        // again.
        if (!selected || data is not NoticeGroupItemData row)
            return;

        row.isRed = 0;
        redDot.SetActive(false);
    }
}
