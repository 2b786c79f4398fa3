namespace module.ui;

/// <summary>An icon cell whose first layer is a background of the list's own.</summary>
public class IconGroupItemWithBottomBg : IconGroupItem
{
    protected override Icon MakeIcon() => IconFromLayer(1);
}
