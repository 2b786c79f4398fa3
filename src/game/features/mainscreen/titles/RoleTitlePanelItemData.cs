namespace module.main;

/// <summary>One title of the wardrobe, and whether the player owns it and wears it.</summary>
public sealed class RoleTitlePanelItemData
{
    public required cfg.Title titlePlot;
    public bool isWear;
    public bool isGet;
}
