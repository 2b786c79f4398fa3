/*
 * Lets one cell serve as either a header or an item, since a scrolling list hands it rows of both
 * kinds. InitFace gathers the nodes and normal looks of the header beside those that the base
 * class keeps for the item. Show then reads the row's isTab, fills in the text, switches the
 * visible nodes and applies the selection that the row carries. Clicks on either button go through
 * the same handler, and the list tells them apart by the row in data.
 */
namespace framework;

/// <summary>
/// A cell that is a header or an item, as its row says. The header's button is the first child of the item's; the
/// item's and the header's labels are the children of the second node.
/// </summary>
public class TabGroupSwitchForLongItem : TabGroupItem
{
    public Self_Button tabBtn = null!;
    public Self_Txt_UI tabTxt = null!;

    protected ScalePicker? tabBtnScalePicker;
    protected Vector3 tabBtnNormalPicker;
    protected ColorPicker? tabBtnColorPicker;
    protected Color tabBtnNormalColor;
    protected ScalePicker? tabTxtScalePicker;
    protected Vector3 tabTxtScaleNormal;
    protected ColorPicker? tabTxtColorPicker;
    protected Color tabTxtNormalColor;
    protected MaterialPicker? tabTxtMaterialPicker;
    protected TextEffect? tabTxtNormalMateral;

    public override void InitFace()
    {
        // The base call runs InitTxt, which sets tabTxt; the label pickers below depend on it.
        base.InitFace();
        tabBtn = transformList[0].Child(0).Require<Self_Button>();
        tabBtn.Clicked += ClickHandler;

        tabBtnScalePicker = tabBtn.Node.Get<ScalePicker>();
        tabBtnNormalPicker = tabBtn.Node.LocalScale;
        tabBtnColorPicker = tabBtn.Node.Get<ColorPicker>();
        tabBtnNormalColor = ImageOf(tabBtn)?.Color ?? default;

        tabTxtColorPicker = tabTxt.Node.Get<ColorPicker>();
        tabTxtNormalColor = tabTxtColorPicker?.RestoreNormal(tabTxt) ?? default;
        tabTxtScalePicker = tabTxt.Node.Get<ScalePicker>();
        tabTxtScaleNormal = tabTxtScalePicker?.RestoreNormal() ?? default;
        tabTxtMaterialPicker = tabTxt.Node.Get<MaterialPicker>();
        tabTxtNormalMateral = tabTxtMaterialPicker?.RestoreNormal(tabTxt);
    }

    public override void Show(object p)
    {
        // Must be set before Select, which returns early while data is null and would leave the
        // former row's look.
        data = p;
        var row = (TabGroupSwitchForLongData)p;
        if (row.isTab)
        {
            ShowTabData(row.tabName);
            ShowTab(true);
            SelectTab(row.isTabSelected);
        }
        else
        {
            ShowItem(row.data);
            ShowTab(false);
            Select(row.isSelected);
        }
    }

    public override void InitTxt()
    {
        textPro = transformList[1].Child(0).Require<Self_Txt_UI>();
        tabTxt = transformList[1].Child(1).Require<Self_Txt_UI>();
    }

    public virtual void ShowTabData(string tabName) => tabTxt.Text = tabName;

    /// <summary>Draws what an item row holds.</summary>
    public virtual void ShowItem(object? item)
    {
    }

    /// <summary>Shows the header's nodes, or else the item's.</summary>
    public virtual void ShowTab(bool b)
    {
        tabBtn.Node.SetActive(b);
        tabTxt.Node.SetActive(b);
        // The header's button is a child of the item's, so deactivating the item's node would hide
        // the header too. Only its picture is turned off.
        ImageOf(btn)?.Enabled = !b;
        textPro?.Node.SetActive(!b);
    }

    /// <summary>Gives the header the selected or the normal look.</summary>
    public void SelectTab(bool selected)
    {
        var buttonLook = new TabLook(
            TabLook.Pick(tabBtnScalePicker, tabBtnNormalPicker, selected),
            TabLook.Pick(tabBtnColorPicker, tabBtnNormalColor, selected));
        // A label without a scale picker takes the scale of the header's button, so both grow
        // together.
        var labelLook = new TabLook(
            TabLook.Pick(tabTxtScalePicker, tabTxtScaleNormal, selected) ?? buttonLook.Scale,
            TabLook.Pick(tabTxtColorPicker, tabTxtNormalColor, selected),
            TabLook.Pick(tabTxtMaterialPicker, tabTxtNormalMateral, selected));

        // A selected header takes no further clicks until another selection restores its normal
        // look.
        tabBtn.Interactable = !selected;
        buttonLook.ShowOn(ImageOf(tabBtn), tabBtn.Node);
        labelLook.ShowOn(tabTxt);
    }
}
