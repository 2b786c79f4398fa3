namespace managers;

/// <summary>The hub of all purchases, and of the offers that come and go.</summary>
public sealed class PayProxy : Model
{
    /// <summary>Triggered gifts that the player has not been shown yet: the gift's id, and its trigger as the number.</summary>
    public List<Down.IdNum> needShowTriGift = [];

    /// <summary>Whole yuan for an amount counted in gold, at ten to one; halves go to the even neighbour.</summary>
    public static int GetPriceCentForGoldNum(long goldNum) => (int)MathF.Round(goldNum / 10f);

    public void Init()
    {
        needShowTriGift = [];
        NotBuilt.Feature("purchase notices");
    }

    /// <summary>The code by which the server knows a way to pay. Without a pay plug-in it is the platform's own.</summary>
    public int GetPayChan(string? payPlat) => payPlat switch
    {
        PayPlugins.WX_PAY => Proxies.plat.currPlat.GetPayPlat(payPlat).IsAppInstalled(payPlat) ? 1 : 101,
        PayPlugins.ALIPAY => 2,
        _ when Config.plat == Plat.huawei => 3,
        _ when Config.plat == Plat.honor => 4,
        _ when Config.plat == Plat.xiaomi => 5,
        _ when Config.plat == Plat.oppo => 6,
        _ when Config.plat == Plat.vivo => 7,
        _ when Config.plat == Plat.iosChs => 10,
        _ => 0,
    };

    /// <summary>Asks for today's payout of the month cards. The caller merges the reply.</summary>
    public void GetMonthCardDayAward(Action<Down.IapCardRewardNotice> done) =>
        conn.Request(CMD.IapCardRewardNotice, new Up.IapCardRewardNotice(), done);

    /// <summary>Shows the gifts that these triggers have newly brought.</summary>
    public void GetTriGiftNum(int[]? triFuncId) => NotBuilt.Feature("triggered gifts");
}
