namespace module.ship;

/// <summary>What the shipyard is opened with.</summary>
public sealed class CreateShipUIData : PanelData
{
    /// <summary>The jump that led here, if any; its p1 names a blueprint to open directly.</summary>
    public JumpToData? jumpData;

    /// <summary>The build tree that the opening asked for.</summary>
    public Down.ShipBuildTree? treeData;
}

/// <summary>The blueprint that the info view shows.</summary>
public sealed class CreateShipInfoUIData
{
    public cfg.ShipMake shipPlot = null!;
}
