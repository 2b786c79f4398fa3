namespace Lanfan.LocalServer;

/// <summary>Why treasure fishing refuses a request.</summary>
public static class FishingStatus
{
    /// <summary>The fleet is too far from the probe point; the client offers to sail there.</summary>
    public const ushort TooFar = 3816;

    public const ushort NoFreeProbe = 9340;
    public const ushort NoPaidProbe = 9341;

    /// <summary>The round is not at the step that the request belongs to.</summary>
    public const ushort WrongStep = 9342;

    public const ushort NoHarpoon = 9343;
    public const ushort NoHarpoonPurchase = 9344;
    public const ushort CellEmpty = 9345;
    public const ushort HoldFull = 9346;
    public const ushort NotInCatch = 9347;
    public const ushort NoStage = 9348;
}
