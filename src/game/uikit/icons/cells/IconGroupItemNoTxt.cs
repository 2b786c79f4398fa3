namespace module.ui;

/// <summary>An icon cell without a count.</summary>
public class IconGroupItemNoTxt : IconGroupItem
{
    protected override Icon MakeIcon() =>
        new(transformList[1], transformList[2], bottomT: transformList[0], topT: transformList[3]);
}
