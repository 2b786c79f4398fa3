namespace game.events;

/// <summary>Changes of ships and formations, raised on <c>Proxies.ship</c>.</summary>
public sealed class ShipEvent(string type) : Event(type)
{
    public const string SHIP_INFO_CHANGE = "船只信息变化";
    public const string SHIP_FORMATION_CHANGE = "阵型变化";
    public const string SHIP_MAP_FORMATION_CHANGE = "海面阵型变化";
}
