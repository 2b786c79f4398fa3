namespace module.story;

/// <summary>What the rankings are opened with.</summary>
public sealed class RankCenterUIData : PanelData;
