namespace processData;

/// <summary>
/// The limits of the event shops' goods, as a goods' row and its record's <c>limitType</c> carry them: the shop's
/// cells name the limit and the server counts the purchases by it, so both read the kinds from here.
/// </summary>
public static class MallLimitType
{
    public const int Unlimited = -1;
    public const int Daily = 1;
    public const int Weekly = 2;
    public const int Ever = 3;

    /// <summary>For the shop's run, or for the month when the shop runs all the time.</summary>
    public const int ForTheRun = 4;
}
