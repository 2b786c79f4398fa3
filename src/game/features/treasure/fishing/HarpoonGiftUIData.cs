namespace module.treasure;

/// <summary>What treasure fishing is opened with.</summary>
public sealed class HarpoonGiftUIData : PanelData;
