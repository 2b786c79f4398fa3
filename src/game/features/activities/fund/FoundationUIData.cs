namespace module.activities;

/// <summary>Opens the growth funds; it has nothing of its own.</summary>
public sealed class FoundationUIData : PanelData;
