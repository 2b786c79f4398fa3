namespace module.ui;

/// <summary>An icon cell that shows the thing's name in place of its count, in its quality's shade for light grounds.</summary>
public class IconGroupItemShowName : IconGroupItem
{
    public override void Show(object p)
    {
        base.Show(p);
        // The item's quality colour, in its deeper shade: the bright one fades on the parchment under the icon.
        icon.SetNum(QualityUtil.GetQualityInkStr(icon.iconConfig.name, icon.iconConfig.q));
    }
}
