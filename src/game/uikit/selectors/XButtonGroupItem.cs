namespace module.ui;

/// <summary>A list cell that is one button, labelled with its element.</summary>
public class XButtonGroupItem : UIGroupItem
{
    public XButton btn = null!;

    public override void InitFace() => btn = new XButton(transformList[0], null, Click, transformList[1]);

    public override void Show(object p)
    {
        base.Show(p);
        btn.SetBtnLabel(p.ToString() ?? "");
    }

    /// <summary>The button has a sound of its own.</summary>
    public override void Click() => callList?.FirstOrDefault()?.Invoke(this);
}
