namespace module.shop;

/// <summary>What the VIP screen is opened with.</summary>
public sealed class VIPUIData : PanelData;
