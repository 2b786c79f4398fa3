namespace processData;

/// <summary>
/// The gold that money recharged counts, ten gold to the yuan: the server counts an order's fee, in cents, as VIP
/// score and recharged gold by it, and the screens turn recharged gold back into yuan by it.
/// </summary>
public static class RechargeGold
{
    public const int GoldPerYuan = 10;

    /// <summary>A fee is counted in cents, a hundred to the yuan.</summary>
    public const int CentsPerYuan = 100;

    public const int CentsPerGold = CentsPerYuan / GoldPerYuan;
}
