namespace module.ui;

/// <summary>An icon cell that stays as an empty frame while it has nothing to show.</summary>
public class IconBoxItem : IconGroupItem
{
    public override void Show(object p)
    {
        data = p;
        var record = IconUtil.GetIconConfig(p);
        if (record.IsVaild())
            icon.ShowData(record);
        else
            icon.Clear();
    }
}
