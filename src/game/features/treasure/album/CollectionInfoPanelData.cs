namespace module.treasure;

/// <summary>What the entry panel is opened with: the entry, and whom to tell of a step taken.</summary>
public sealed class CollectionInfoPanelData : PanelData
{
    public cfg.CollectionAttr collectionAttrPlot = null!;

    /// <summary>Told the entry, the step (1 unlock, 2 level-up) and the rows that describe it.</summary>
    public Action<cfg.CollectionAttr, int, List<(string, string)>>? callUp;
}
