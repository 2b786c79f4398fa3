namespace Lanfan.LocalServer;

/// <summary>Why an order of a fund's pass is refused.</summary>
public static class FundStatus
{
    public const ushort Ended = 22101;
    public const ushort PassOwned = 22102;
}
