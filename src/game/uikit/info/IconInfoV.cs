namespace module.ui;

/// <summary>The header and body of the item pop-up, for a screen that shows them in place.</summary>
public class IconInfoV : UIElement
{
    private readonly IconInfoTitleV _titleV;
    private readonly IconContentV _contentV;

    public IconInfoV(Node t)
        : base(t)
    {
        _titleV = new IconInfoTitleV(t.Need("iconTitleV"));
        _contentV = new IconContentV(t.Need("iconContentG"));
    }

    public void SetData(object? source)
    {
        var record = IconUtil.GetIconConfig(source);
        _titleV.SetData(record);
        _contentV.SetData(record);
        SetActive(true);
    }
}
