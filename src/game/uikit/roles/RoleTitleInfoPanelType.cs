namespace module.ui;

/// <summary>Whether the tip of a title has its button.</summary>
public enum RoleTitleInfoPanelType
{
    ONLY_SEE = 0,
    OPERATE = 1,
}
