namespace module.activities;

/// <summary>What the weekly check-in pop-up is opened with: nothing of its own.</summary>
public sealed class WeeklySignInPopUpWindowData : PanelData;
