namespace module.story;

/// <summary>What the achievements are opened with.</summary>
public sealed class AchievementUIData : PanelData;
