namespace module.challenge;

/// <summary>One goods of a challenge shop: its row, what the player has bought of it, and whether its conditions are met.</summary>
public sealed class ShipForEndlessUIItemData
{
    public Down.ShopGoodsDetail? detail;
    public cfg.ShopGoods goodsPlot = null!;
    public bool isPassStage;
    public bool isPassLv;

    /// <summary>What may still be bought in the limit's period; goods without a limit have no such number.</summary>
    public int Left => goodsPlot.Limitnum - (detail?.BuyNum ?? 0);

    public bool IsSoldOut => goodsPlot.Limittype != ShopLimitType.Unlimited && Left <= 0;

    public static string LimitLabelOf(int limitType) => limitType switch
    {
        ShopLimitType.Daily => C.c("每日限购："),
        ShopLimitType.Weekly => C.c("每周限购："),
        ShopLimitType.Ever => C.c("永久限购："),
        _ => "",
    };
}
