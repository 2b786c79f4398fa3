namespace Lanfan.LocalServer;

/// <summary>The two types of fleet, which are also the types of ships and of captains.</summary>
public static class FleetType
{
    public const int War = 1;
    public const int Trade = 2;
}
