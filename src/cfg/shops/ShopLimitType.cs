namespace processData;

/// <summary>
/// The limits of the shops' goods, as their rows carry them (<c>limitType</c>): the server counts the purchases in the
/// limit's period, a day or a week from Monday, and the shop's cells name the limit and grey out goods sold out.
/// Goods without a limit are counted too, but never refused. They differ from the gift shop's and the event shops'
/// limits.
/// </summary>
public static class ShopLimitType
{
    public const int Unlimited = 1;
    public const int Daily = 2;
    public const int Weekly = 3;
    public const int Ever = 4;
}
