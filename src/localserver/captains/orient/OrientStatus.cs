namespace Lanfan.LocalServer;

/// <summary>Why orientation points are not placed.</summary>
public static class OrientStatus
{
    public const ushort LacksPoints = 21414;
    public const ushort NotOrientable = 21415;

    /// <summary>No row of the price table covers a use: such a use is not sold rather than given away.</summary>
    public const ushort Unpriced = 21416;
}
