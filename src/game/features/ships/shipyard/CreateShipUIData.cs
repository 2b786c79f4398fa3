namespace module.ship;

/// <summary>What the shipyard is opened with.</summary>
public sealed class CreateShipUIData : PanelData
{
    /// <summary>The jump that led here, if any.</summary>
    public JumpToData? jumpData;
}
