namespace module.activities;

/// <summary>What the event check-in pop-up is opened with: nothing of its own.</summary>
public sealed class ActivitySignInPopUpWindowData : PanelData;
