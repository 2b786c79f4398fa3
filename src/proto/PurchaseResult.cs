namespace Messages;

/// <summary>
/// The <c>result</c> of a purchase's notice, as a peer server sends it: of a month card (<c>BuyIapCardNotice</c>), a
/// fund's pass (<c>BuyIapEventFundNotice</c>), a currency pack, a gift of the gift shop and a triggered gift. Any other
/// number is a purchase that was not delivered. The client reads it of the month card and the fund's pass; the other
/// notices carry what was delivered and are taken whatever their result.
/// </summary>
public static class PurchaseResult
{
    public const int Bought = 1;
}
