namespace module.main;

/// <summary>What the sea-area map is opened with: nothing of its own.</summary>
public sealed class MapUIData : PanelData;
