namespace module.activities;

/// <summary>Opens the event shops; it has nothing of its own.</summary>
public sealed class ActivityMallUIData : PanelData;
