namespace module.activities;

/// <summary>What the check-in centre is opened with: nothing of its own.</summary>
public sealed class AllSignInUIData : PanelData;
