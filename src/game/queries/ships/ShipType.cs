namespace processData;

/// <summary>The two types of ship and of fleet.</summary>
public static class ShipType
{
    public const int fight = 1;
    public const int trede = 2;
}
