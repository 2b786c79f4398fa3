using module.activities;
using module.shop;

namespace managers;

/// <summary>
/// The event shops, the growth funds and the target rewards: the client's copy of what the server runs, and the
/// screens' requests. Each list is asked for again when its screen opens, and replaced whole. The target rewards have
/// their own file beside this one.
/// </summary>
public sealed partial class OperationalActivityProxy : Model
{
    private const int FundListedNot = 0;

    /// <summary>The event shops open now, the unlocked ones first.</summary>
    public List<ActivityMallData> MallDatas = [];

    /// <summary>The growth funds of the last list, the larger order first; empty until the fund screen has asked.</summary>
    public List<FundData> FundDataList = [];

    /// <summary>Asks for the event shops and opens their screen when one is open now.</summary>
    public void ShowActivityMallUI() => conn.Request<Down.IapEventShop>(CMD.IapEventShop, new Up.IapEventShop(), reply =>
    {
        InitMallListData(reply);
        if (MallDatas.Count == 0)
        {
            AlertUtil.ShowWarm(C.c("活动商店未开启"));
            return;
        }

        ActivityMallUI.Show(new ActivityMallUIData());
    });

    /// <summary>Asks for the growth funds and opens their screen when one is listed.</summary>
    public void ShowFundUI() => conn.Request<Down.IapEventFund>(CMD.IapEventFund, new Up.IapEventFund(), reply =>
    {
        InitFundData(reply);
        if (FundDataList.Count == 0)
        {
            AlertUtil.ShowWarm(C.c("没有基金活动"));
            return;
        }

        FoundationUI.Show(new FoundationUIData());
    });

    public List<ActivityMallData> GetMallListData() => MallDatas;

    public ActivityMallData GetMallListDataByIndex(int index) => MallDatas[index];

    public List<FundData> GetFundData() => FundDataList;

    public FundData GetFundDataByIndex(int index) => FundDataList[index];

    /// <summary>Buys pieces of a goods; <paramref name="action"/> hears the count once they are bought.</summary>
    public void MallBuy(int shopId, int goodsId, int num, Action<int>? action)
    {
        var request = new Up.IapEventShopBuy { ShopId = shopId, GoodsId = goodsId, Num = num };
        conn.Request<Down.IapEventShopBuy>(CMD.IapEventShopBuy, request, reply =>
        {
            if (reply.Result == ReplyResult.Refused)
            {
                AlertUtil.ShowWarm(C.c("购买失败"));
                return;
            }

            var award = Proxies.player.UpdateInfo(reply.HoldUpdate);
            if (reply.Goods is { } goods)
                UpdateCellData(shopId, goods);

            action?.Invoke(num);
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award });
        });
    }

    /// <summary>Marks an event shop's tab as seen.</summary>
    public void SetMallBtn(int id, Action? callBack) => conn.Request<Down.ClickEventShopLabel>(
        CMD.ClickEventShopLabel,
        new Up.ClickEventShopLabel { ShopId = id },
        reply =>
        {
            if (!LabelMarked(reply.Result))
                return;

            MallDatas.FirstOrDefault(shop => shop.Id == reply.ShopId)?.clicked = true;
            callBack?.Invoke();
        });

    /// <summary>Claims in a fund: a row's free reward (1), its pass reward (2), or with row 0 all that is open (3).</summary>
    public void GetFundReward(int belongId, int id, int type, Action? callBack)
    {
        var request = new Up.IapEventFundReward { FundId = belongId, ItemId = id, Type = type };
        conn.Request<Down.IapEventFundReward>(CMD.IapEventFundReward, request, reply =>
        {
            if (reply.Result != ReplyResult.Done)
            {
                AlertUtil.ShowWarm(C.c("领取失败"));
                return;
            }

            Proxies.ani.ShowAward(Proxies.player.UpdateInfo(reply.HoldUpdate));
            RefreshFundData(reply.Items, reply.FundId);
            callBack?.Invoke();
        });
    }

    /// <summary>
    /// Buys a fund's pass: asks how to pay, then orders it on the pay road. The purchase completes with the server's
    /// notice, on which the pay proxy calls <see cref="SetFundPass"/>; <paramref name="payChan"/> and
    /// <paramref name="callBack"/> are not used.
    /// </summary>
    public void BuyFundPass(Down.IapProductInfo payInfo, string name, int id, int payChan, Action? callBack) =>
        RechargeUI.Show(new RechargeUIData
        {
            id = payInfo.IapId,
            name = name,
            price = payInfo.Fee,
            priceType = payInfo.FeeType,
            priceLabel = payInfo.PriceLable,
            platDone = platform => Proxies.pay.BuyFundPass(id, platform, null),
        });

    /// <summary>The server has sold the pass of a fund. Before the funds were first listed there is nothing to mark.</summary>
    public void SetFundPass(int id)
    {
        foreach (var fund in FundDataList.Where(fund => fund.id == id))
            fund.Unlock = true;
    }

    /// <summary>Marks a fund's tab as seen.</summary>
    public void SetFundBtn(int id, Action? callBack) => conn.Request<Down.ClickEventFundLabel>(
        CMD.ClickEventFundLabel,
        new Up.ClickEventFundLabel { FundId = id },
        reply =>
        {
            if (!LabelMarked(reply.Result))
                return;

            FundDataList.FirstOrDefault(fund => fund.id == reply.FundId)?.clicked = true;
            callBack?.Invoke();
        });

    /// <summary>Keeps the shops open at the server's present second, the unlocked first, each part by its order.</summary>
    public void InitMallListData(Down.IapEventShop data)
    {
        var now = Proxies.date.GetServerNowMS() / 1000;
        var kept = data.Shops.Where(shop => shop.StartTime <= now && now <= shop.EndTime).Select(shop => new ActivityMallData
        {
            Id = shop.Id,
            Name = shop.Name,
            Tradelevel = shop.TradeLevel,
            VipLevel = shop.VipLevel,
            Shipstage = shop.ShipStage,
            LoginDays = shop.LoginDays,
            ScriptId = shop.ScriptId,
            EndTime = ((double)shop.EndTime).UnixTimeStampToDateTimebySeconds(),
            EndSeconds = shop.EndTime,
            Sort = shop.Order,
            Unlock = shop.Unlock,
            CommodityDatas = [.. shop.Goods.Select(goods => CommodityOf(shop.Id, goods))],
            clicked = shop.Clicked == SeenMark.Seen,
        }).ToList();
        MallDatas =
        [
            .. kept.Where(shop => shop.Unlock).OrderByDescending(shop => shop.Sort),
            .. kept.Where(shop => !shop.Unlock).OrderByDescending(shop => shop.Sort),
        ];
    }

    /// <summary>
    /// The VIP tiers of a discount text, "level,factor|level,factor". A tier that is not two numbers is left out, with a
    /// line in the log.
    /// </summary>
    public static List<(int Vip, float Factor)> DiscountToList(string? discount)
    {
        List<(int, float)> tiers = [];
        foreach (var part in DiscountText.Tiers(discount))
        {
            if (DiscountText.TryReadTier(part, out var tier))
                tiers.Add(tier);
            else
                Log.Error($"The discount \"{part}\" of \"{discount}\" is left out: it is not \"level,factor\".");
        }

        return tiers;
    }

    /// <summary>Puts the goods as the server now has it in place of its record, in every shop of that id.</summary>
    public void UpdateCellData(int shopId, Down.IapEventShopItem goods)
    {
        var fresh = CommodityOf(shopId, goods);
        foreach (var shop in MallDatas.Where(shop => shop.Id == shopId))
        {
            for (var i = 0; i < shop.CommodityDatas.Count; i++)
            {
                if (shop.CommodityDatas[i].GoodsId == goods.Id)
                    shop.CommodityDatas[i] = fresh;
            }
        }
    }

    /// <summary>Keeps the listed funds, the larger order first.</summary>
    public void InitFundData(Down.IapEventFund info) => FundDataList =
    [
        .. info.Funds.Where(fund => fund.Status != FundListedNot).Select(fund => new FundData
        {
            id = fund.Id,
            Name = fund.Name,
            type = fund.Type,
            end = ((double)fund.EndTime).UnixTimeStampToDateTimebySeconds(),
            endSeconds = fund.EndTime,
            countdown = fund.CountDown,
            IapProduct = fund.IapProduct,
            order = fund.Order,
            pic = fund.Pic,
            showtxt = fund.Intro,
            Unlock = fund.Paid,
            fundRewards = InitFundRewards(fund.Items, fund.Id, fund.Type),
            clicked = fund.Clicked == SeenMark.Seen,
        }).OrderByDescending(fund => fund.order),
    ];

    /// <summary>The goal rows of a fund, the goal read from the field that its kind names.</summary>
    public static List<FundReward> InitFundRewards(IEnumerable<Down.IapEventFundItem> items, int belong, int type) =>
    [
        .. items.Select(item => new FundReward
        {
            id = item.Id,
            belong = belong,
            type = type,
            schedule = ScheduleOf(item, type),
            isAchieve = item.Achieve,
            freeIsGet = item.RewardGet,
            freeRewards = item.Reward.TypeIdNumToListSkippingBad("fund reward"),
            payIsGet = item.PayRewardGet,
            payRewards = item.PayReward.TypeIdNumToListSkippingBad("fund pass reward"),
        }),
    ];

    /// <summary>Takes the claim flags of the rows in a claim reply; nothing else of a row changes.</summary>
    public void RefreshFundData(IEnumerable<Down.IapEventFundItem> items, int belongId)
    {
        if (FundDataList.FirstOrDefault(fund => fund.id == belongId) is not { } fund)
            return;

        foreach (var item in items)
        {
            if (fund.fundRewards.FirstOrDefault(row => row.id == item.Id) is not { } row)
                continue;

            row.freeIsGet = item.RewardGet;
            row.payIsGet = item.PayRewardGet;
        }
    }


    private static ActivityCommodityData CommodityOf(int shopId, Down.IapEventShopItem goods) => new()
    {
        ShopId = shopId,
        GoodsId = goods.Id,
        Name = goods.Name,
        Rewards = goods.Reward.TypeIdNumToListSkippingBad("goods reward"),
        Prices = goods.Currency ?? new Down.IdNumType(),
        RealPrice = goods.Price,
        Discount = DiscountToList(goods.Discount),
        Limittype = goods.LimitType,
        LimitRemain = goods.LimitRemain,
        Limit = goods.Limit,
        Sort = goods.Order,
    };

    private static int ScheduleOf(Down.IapEventFundItem item, int type)
    {
        switch (type)
        {
            case FundType.等级:
                return item.TradeLevel;
            case FundType.造船:
                return item.ShipStage;
            case FundType.累计登录:
                return item.LoginDays;
            case FundType.主线:
                return item.ScriptId;
            case FundType.无尽航路:
                return item.EndlessRate;
            case FundType.钓宝:
                return item.DiaobaoNum;
            default:
                Log.Error("未知类型type" + type);
                return 0;
        }
    }

    /// <summary>Whether a seen-mark was recorded; a refusal says so.</summary>
    private static bool LabelMarked(int result)
    {
        if (result != ReplyResult.Refused)
            return true;

        AlertUtil.ShowWarm(C.c("领取失败"));
        return false;
    }
}
