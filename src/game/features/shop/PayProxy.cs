namespace managers;

/// <summary>
/// The hub of all purchases: it sends each product's order, hands the order to the channel's payment, and takes the
/// server's notices, which alone complete a purchase. It also keeps the activity flags and the triggered gifts, and
/// writes every price label.
/// </summary>
public sealed partial class PayProxy : Model
{
    private const string CNY = "CNY";
    private const string USD = "USD";
    private const float CentsPerUnit = RechargeGold.CentsPerYuan;

    /// <summary>Triggered gifts that the player has not been shown yet: the gift's id, and its trigger as the number.</summary>
    public List<Down.IdNum> needShowTriGift = [];

    /// <summary>What the payout of the day that waits for its reply does when the reply is lost.</summary>
    private Action? dayAwardWaiting;

    /// <summary>Whole yuan for an amount of recharged gold; halves go to the even neighbour.</summary>
    public static int GetPriceCentForGoldNum(long goldNum) => (int)MathF.Round(goldNum / (float)RechargeGold.GoldPerYuan);

    /// <summary>Runs at every snapshot. The connection keeps one handler a push, so running again adds none.</summary>
    public void Init()
    {
        conn.AddEventListener(CMD.BuyIapCardNotice, GetCardBuyDone);
        conn.AddEventListener(CMD.BuyIapCurrNotice, GetGoldPayAward);
        conn.AddEventListener(CMD.BuyIapEventGiftNotice, GetGiftShopAward);
        conn.AddEventListener(CMD.BuyIapTriGiftNotice, GetTriGiftDone);
        conn.AddEventListener(CMD.IapTriGiftUpdateNotice, UpdateTriGiftNum);
        conn.AddEventListener(CMD.IapRechRewardNotice, UpdatePayNumAct);
        conn.AddEventListener(CMD.IapNbRechRewardNotice, UpdatePayNewNumAct);
        conn.AddEventListener(CMD.IapRankRewardNotice, UpdateRankActivity);
        conn.AddEventListener(CMD.IapEventFundNotice, AchieveFundGoal);
        conn.AddEventListener(CMD.BuyIapEventFundNotice, BuyFundPass);
        conn.AddEventListener(CMD.IapEventSignInNotice, AchieveSignInGoal);
        conn.AddEventListener(CMD.IapTargetRewardNotice, AchieveTargetRewardGoal);
        conn.AddEventListener(CMD.IapEventShopNotice, AchieveActivityMallGoal);
        needShowTriGift = [];
        GiveUpDayAward();
    }

    /// <summary>The code by which the server knows a way to pay. Without a pay plug-in it is the platform's own.</summary>
    public int GetPayChan(string? payPlat) => payPlat switch
    {
        PayPlugins.WX_PAY => Proxies.plat.currPlat.GetPayPlat(payPlat).IsAppInstalled(payPlat)
            ? PayChan.WeChat
            : PayChan.WeChatScanned,
        PayPlugins.ALIPAY => PayChan.Alipay,
        _ when Config.plat == Plat.huawei => PayChan.Huawei,
        _ when Config.plat == Plat.honor => PayChan.Honor,
        _ when Config.plat == Plat.xiaomi => PayChan.Xiaomi,
        _ when Config.plat == Plat.oppo => PayChan.Oppo,
        _ when Config.plat == Plat.vivo => PayChan.Vivo,
        _ when Config.plat == Plat.iosChs => PayChan.AppStore,
        _ => PayChan.Platform,
    };

    /// <summary>
    /// A store price: the fee in hundredths, shown in whole units for the currencies that have them and as 0 for any
    /// other. A label that is no format text gives the bare number.
    /// </summary>
    public static string GetPriceStr(long price, string? type, string? label)
    {
        var units = type is CNY or USD ? (long)(price / CentsPerUnit) : 0;
        if (string.IsNullOrEmpty(label))
            return units.ToString();

        try
        {
            return string.Format(label, units);
        }
        catch (FormatException)
        {
            return units.ToString();
        }
    }

    public static string GetPriceStr(Down.IapProductInfo info) => GetPriceStr(info.Fee, info.FeeType, info.PriceLable);

    public static string GetPriceStr(Down.IapCurrInfo info) => GetPriceStr(info.Fee, info.FeeType, info.PriceLable);

    /// <summary>A price in game money, with its currency's picture; "免费" when there is none to pay.</summary>
    public static string GetBtnLabelGamePriceStr(Down.IdNumType? money) =>
        money is { Id: not 0, Num: not 0 } ? MoneyData.GetCurrencySprite(money.Id) + money.Num : C.c("免费");

    /// <summary>
    /// Asks for today's payout of the month cards. The caller merges the reply; a refusal shows its tip and calls
    /// <paramref name="failed"/>, so that the pop-ups of entering the game go on. So does a reply that a dropped
    /// connection has lost, once the snapshot of the new one has come: the server pays what it has not paid on the
    /// next asking, and the snapshot holds what it has.
    /// </summary>
    public void GetMonthCardDayAward(Action<Down.IapCardRewardNotice> done, Action? failed = null)
    {
        var lost = failed ?? (() => { });
        dayAwardWaiting = lost;
        conn.Fetch(CMD.IapCardRewardNotice, Receive, new Up.IapCardRewardNotice(), true);

        void Receive(RecvEvent reply)
        {
            if (dayAwardWaiting != lost)
                return;

            dayAwardWaiting = null;
            if (Errors.CheckOk(reply))
                done((Down.IapCardRewardNotice)reply.param);
            else
                failed?.Invoke();
        }
    }

    /// <summary>After a new snapshot no reply of the old connection comes: the payout that waited for one goes on.</summary>
    private void GiveUpDayAward()
    {
        if (dayAwardWaiting is not { } lost)
            return;

        dayAwardWaiting = null;

        // After the reconnection has let input go, which the next pop-up may take again.
        Stage.Current.Post(lost);
    }
}
