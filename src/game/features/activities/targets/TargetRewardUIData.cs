namespace module.activities;

/// <summary>What the target reward screen is opened with: nothing of its own.</summary>
public sealed class TargetRewardUIData : PanelData;
