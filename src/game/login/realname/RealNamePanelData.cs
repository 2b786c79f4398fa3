namespace module.ui;

/// <summary>What the <see cref="RealNamePanel"/> is opened with.</summary>
public sealed class RealNamePanelData : PanelData;
