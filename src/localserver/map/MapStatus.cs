namespace Lanfan.LocalServer;

/// <summary>Why a request to sail, to enter or leave a city or to pass a door is refused.</summary>
public static class MapStatus
{
    /// <summary>The request is about another map than the one where the fleet is.</summary>
    public const ushort OtherMap = 9240;

    /// <summary>The fleet lies in a city, and must leave it first.</summary>
    public const ushort InCity = 9241;

    /// <summary>The fleet is not where the route or the request says that it is.</summary>
    public const ushort NotThere = 9242;

    /// <summary>A point lies outside the map, or the route is longer than any that a screen would send.</summary>
    public const ushort BadRoute = 9243;

    /// <summary>The fleet is not in that city.</summary>
    public const ushort NotInCity = 9244;

    /// <summary>No fleet of that role is in sight.</summary>
    public const ushort OutOfSight = 9245;
}
