namespace module.shop;

/// <summary>What the gift shop is opened with.</summary>
public sealed class GiftShopUIData : PanelData;
