namespace module.shop;

/// <summary>What the shop of currency packs is opened with.</summary>
public sealed class GoldShopUIData : PanelData;
