namespace module.treasure;

/// <summary>The button of one chest lying on the sea.</summary>
public sealed class TreasureMapGiftForMainVBtn : LayoutGroupItem
{
    public Down.TreasureChestInfo? chest => data as Down.TreasureChestInfo;

    public override void InitFace() => _ = new XButton(Find("btn")!, null, Click);
}
