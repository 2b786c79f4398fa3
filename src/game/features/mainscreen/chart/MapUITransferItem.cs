namespace module.main;

/// <summary>The button of a door on the chart, labelled with the map that it leads to.</summary>
public sealed class MapUITransferItem : XButtonGroupItem
{
    public override void InitFace() => btn = new XButton(transformList[0], null, Click, transformList[0].Find("txt"));
}
