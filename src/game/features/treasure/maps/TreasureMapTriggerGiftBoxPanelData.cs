namespace module.treasure;

/// <summary>The chest that the chest panel opens.</summary>
public sealed class TreasureMapTriggerGiftBoxPanelData : PanelData
{
    public Down.TreasureChestInfo giftInfo = new();
}
