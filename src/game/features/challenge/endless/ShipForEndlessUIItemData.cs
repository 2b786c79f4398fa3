namespace module.challenge;

/// <summary>One goods of a challenge shop: its row, what the player has bought of it, and whether its conditions are met.</summary>
public sealed class ShipForEndlessUIItemData
{
    public const int NoLimit = 1;
    public const int PerDay = 2;
    public const int PerWeek = 3;
    public const int Forever = 4;

    public Down.ShopGoodsDetail? detail;
    public cfg.ShopGoods goodsPlot = null!;
    public bool isPassStage;
    public bool isPassLv;

    /// <summary>What may still be bought in the limit's period; goods without a limit have no such number.</summary>
    public int Left => goodsPlot.Limitnum - (detail?.BuyNum ?? 0);

    public bool IsSoldOut => goodsPlot.Limittype != NoLimit && Left <= 0;

    public static string LimitLabelOf(int limitType) => limitType switch
    {
        PerDay => C.c("每日限购："),
        PerWeek => C.c("每周限购："),
        Forever => C.c("永久限购："),
        _ => "",
    };
}
