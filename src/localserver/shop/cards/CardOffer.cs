namespace Lanfan.LocalServer;

/// <summary>A month card on sale: its store product, what it gives at once and every day, and for how many days.</summary>
public sealed record CardOffer(
    int Id,
    string Name,
    StoreProduct Product,
    int Days,
    int Order,
    string Pictures,
    string Tag,
    string Privileges,
    bool MayBuyAgain,
    Amount[] Reward,
    Amount[] DailyReward)
{
    public const int Forever = -1;

    /// <summary>The cards on offer.</summary>
    public static readonly CardOffer[] All =
    [
        new(1, "航海月卡", new("lanfan.card.month", 3000), 30, 1, "card_month,card_month_award", "超值",
            "每日登录领取100金币|每日额外领取5000银币|可续购，天数累加",
            MayBuyAgain: true,
            [Amount.Coin(MoneyId.Gold, 300)],
            [Amount.Coin(MoneyId.Gold, 100), Amount.Coin(MoneyId.Silver, 5000)]),
        new(2, "终身船契", new("lanfan.card.forever", 9800), Forever, 2, "card_forever,card_forever_award", "",
            "每日登录领取150金币|永久有效",
            MayBuyAgain: false,
            [Amount.Coin(MoneyId.Gold, 980)],
            [Amount.Coin(MoneyId.Gold, 150)]),
    ];

    public static CardOffer? OfProduct(string iapId) => All.FirstOrDefault(card => card.Product.IapId == iapId);
}
