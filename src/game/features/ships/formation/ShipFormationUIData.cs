namespace module.ship;

/// <summary>What the formation screen is opened with.</summary>
public sealed class ShipFormationUIData : PanelData
{
    /// <summary>The jump that led here, if any.</summary>
    public JumpToData? jumpData;
}
