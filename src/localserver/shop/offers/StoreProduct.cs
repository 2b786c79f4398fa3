namespace Lanfan.LocalServer;

/// <summary>What a real-money offer costs in the store: its product id and its fee in fen.</summary>
public sealed record StoreProduct(string IapId, int Fee)
{
    public const string FeeType = "CNY";
    public const string PriceLabel = "￥{0}";

    public Down.IapProductInfo ToMessage() =>
        new() { IapId = IapId, Fee = Fee, FeeType = FeeType, PriceLable = PriceLabel };
}
