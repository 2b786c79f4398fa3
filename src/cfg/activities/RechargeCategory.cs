namespace processData;

/// <summary>
/// The categories of the recharge activities, as their rows and the activities' records carry them (<c>actCate</c>),
/// and as a peer server sends them: each category is a screen of its own, opened by its function, and the server runs
/// each category in a window of its own.
/// </summary>
public static class RechargeCategory
{
    /// <summary>The recharge activities, "充值活动".</summary>
    public const int Recharge = 1;

    /// <summary>The new server's welfare, "新服福利".</summary>
    public const int NewServer = 2;
}
