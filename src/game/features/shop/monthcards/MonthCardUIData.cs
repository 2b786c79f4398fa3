namespace module.shop;

/// <summary>What the month cards are opened with.</summary>
public sealed class MonthCardUIData : PanelData;
