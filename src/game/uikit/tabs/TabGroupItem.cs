namespace framework;

/// <summary>
/// One tab: a button in the first layer and, if there is one, a label in the second. Pickers on the two nodes say
/// how it looks when selected.
/// </summary>
public class TabGroupItem : UIGroupItem
{
    public Self_Txt_UI? textPro;
    public Self_Button btn = null!;

    protected ScalePicker? btnScalePicker;
    protected Vector3 btnNormalPicker;
    protected ColorPicker? btnColorPicker;
    protected Color btnNormalColor;
    protected ScalePicker? txtScalePicker;
    protected Vector3 txtScaleNormal;
    protected ColorPicker? txtColorPicker;
    protected Color txtNormalColor;
    protected MaterialPicker? txtMaterialPicker;
    protected TextEffect? txtNormalMateral;

    public override void InitFace()
    {
        btn = transformList[0].Require<Self_Button>();
        btn.Clicked += ClickHandler;

        // A copy of the selected tab would be deaf until the selection next changes.
        btn.Interactable = true;
        InitTxt();
        InitPicker();
    }

    public override void Show(object p)
    {
        data = p;
        textPro?.Text = p.ToString() ?? "";
    }

    /// <summary>Finds the label.</summary>
    public virtual void InitTxt()
    {
        if (transformList.Length > 1)
            textPro = transformList[1].Get<Self_Txt_UI>();
    }

    /// <summary>Finds the pickers and notes the normal look.</summary>
    public virtual void InitPicker()
    {
        btnScalePicker = btn.Node.Get<ScalePicker>();
        btnNormalPicker = btnScalePicker?.RestoreNormal() ?? default;
        btnColorPicker = btn.Node.Get<ColorPicker>();
        btnNormalColor = btnColorPicker?.RestoreNormal(ImageOf(btn)!) ?? default;
        if (textPro is null)
            return;

        txtColorPicker = textPro.Node.Get<ColorPicker>();
        txtNormalColor = txtColorPicker?.RestoreNormal(textPro) ?? default;
        txtScalePicker = textPro.Node.Get<ScalePicker>();
        txtScaleNormal = txtScalePicker?.RestoreNormal() ?? default;
        txtMaterialPicker = textPro.Node.Get<MaterialPicker>();
        txtNormalMateral = txtMaterialPicker?.RestoreNormal(textPro);
    }

    /// <summary>Takes the selected or the normal look. A selected tab cannot be clicked.</summary>
    public virtual void Select(bool selected)
    {
        if (data is null)
            return;

        btn.Interactable = !selected;
        LookOfButton(selected).ShowOn(ImageOf(btn), btn.Node);
        if (textPro is not null)
            LookOfLabel(selected).ShowOn(textPro);
    }

    public virtual void ClickHandler() => ReportClick();

    /// <summary>The picture of a button, if it has one.</summary>
    private protected static Graphic? ImageOf(Button button) => button.Target ?? button.Node.Get<Graphic>();

    /// <summary>A label without a scale of its own follows the button's.</summary>
    private protected TabLook LookOfLabel(bool selected) => new(
        TabLook.Pick(txtScalePicker, txtScaleNormal, selected) ?? LookOfButton(selected).Scale,
        TabLook.Pick(txtColorPicker, txtNormalColor, selected),
        TabLook.Pick(txtMaterialPicker, txtNormalMateral, selected));

    private TabLook LookOfButton(bool selected) => new(
        TabLook.Pick(btnScalePicker, btnNormalPicker, selected),
        TabLook.Pick(btnColorPicker, btnNormalColor, selected));
}
