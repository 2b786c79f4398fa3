/*
 * Shows one attribute row and writes the picker's number back into that row's data. Show builds
 * the text and sets the picker from the data; a change in the picker stores the number and then
 * reports a click, without rebuilding the text itself.
 */
namespace module.captain;

/// <summary>An attribute row: what orientation has given it, what the selection adds, and the picker of points.</summary>
public sealed class CaptainOperationOrientVGroupItem : UIGroupItem
{
    private const float HoldDelay = 0.3f;
    private const float StepsPerSecond = 15;

    private SelectNumV _selectNumV = null!;
    private Self_Txt_UI attrTxt = null!;

    public override void InitFace()
    {
        var node = transformList[0];
        attrTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "attrTxt");
        _selectNumV = new SelectNumV(node.Need("selectNumV"), NumberChange);
        _selectNumV.UseHoldPressCall(HoldDelay, StepsPerSecond);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (CaptainOperationOrientVGroupItemData)p;
        var text = row.attrStr;
        if (row.curSelectNum >= 1)
        {
            var gain = row.curSelectNum * VarData.GetAttrNumForOrient(row.attrId);
            text += TextStyleUtil.SetColor("（+" + gain + ")", TextStyleUtil.Green);
        }

        attrTxt.Text = text;
        // The upper bound counts this row's own points as well as the unplaced ones: with 3 here
        // and 2 left, it is 5.
        _selectNumV.ShowData(row.curSelectNum, 0, row.curSelectNum + row.lastNum);
    }

    private void NumberChange(int num)
    {
        if (data is not CaptainOperationOrientVGroupItemData row)
            return;

        row.curSelectNum = num;
        ReportClick();
    }
}
