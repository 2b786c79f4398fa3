namespace module.main;

/// <summary>A row of the fleet chooser: a button with the fleet's name.</summary>
public sealed class MapRoleChooseItem : XButtonGroupItem
{
    public override void InitFace() => btn = new XButton(transformList[0], null, Click, transformList[0].Find("txt"));

    public override void Show(object p)
    {
        data = p;
        btn.SetBtnLabel(RichText.Literal(((MainUIMapRoleTitleItemDataNode)p).nameDes));
    }
}
