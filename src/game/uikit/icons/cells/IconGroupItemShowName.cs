namespace module.ui;

/// <summary>An icon cell that shows the thing's name in place of its count.</summary>
public class IconGroupItemShowName : IconGroupItem
{
    public override void Show(object p)
    {
        base.Show(p);
        icon.SetNum(QualityUtil.GetQualityStr(icon.iconConfig.name, icon.iconConfig.q));
    }
}
