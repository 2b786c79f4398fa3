namespace module.ship;

/// <summary>The content views of the formation window.</summary>
public enum ShipFormationFuncType
{
    ATTR = 0,
    EQUIP = 1,
    CORE = 2,
    FORMATION = 3,
}
