namespace aot.framework.gui;

/// <summary>The usual cell of a drop-down list: a button in the first layer and its label in the second.</summary>
public class XDropDownItem : UIGroupItem
{
    public XButton btn = null!;

    public override void InitFace()
    {
        btn = new XButton(transformList[0], action: Click, txtT: transformList[1]);
        btn.SetSoundClick2();
    }

    public override void Show(object p)
    {
        data = p;
        btn.SetBtnLabel(((XDropDownItemData)p).data);
    }

    /// <summary>Reports the click without a sound, since the button plays its own.</summary>
    public override void Click() => callList?.FirstOrDefault()?.Invoke(this);
}
