namespace module.main;

/// <summary>What the fleet card is opened with.</summary>
public sealed class MapRoleInfoPanelData : PanelData
{
    /// <summary>A fleet of the map, or a fleet of the fog-sea maze.</summary>
    public object? userInfo;

    /// <summary>1 while the fleet's protection runs.</summary>
    public int isProtected;

    /// <summary>For a maze fleet: what the attack button does, with the record.</summary>
    public Action<object>? callBack;
}
