using cfg;
using Google.Protobuf;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The gifts that moments of the game open: a ship built, a captain recruited, goods sold, a city entered, a level
/// risen. A gift opens inside the command of its moment and is not announced: the client asks. Only gifts of the
/// main screen's triggers, and gifts that have ended or sold out, are pushed. The lists hold the gifts that can still
/// be bought: open, with purchases left.
/// </summary>
public static class TriggeredGiftCommands
{
    private const int TriggerFunction = (int)FuncType.触发礼包;
    private static readonly int[] PushedTriggers = [TriggerGiftFuncType.LevelRisen, TriggerGiftFuncType.MainScreenBackToo];

    [Command]
    public static Down.IapTriGiftUpdateNotice List(Up.IapTriGiftUpdateNotice request, Role role) => ListOf(role);

    [Command]
    public static Down.IapTriGiftUI Show(Up.IapTriGiftUI request, Role role) =>
        new() { GiftList = { OpenGifts(role).Select(gift => Describe(gift, role)) } };

    [Command]
    public static Down.BuyIapTriGift Buy(Up.BuyIapTriGift request, Role role)
    {
        var gift = role.World.ServerTables.VxIapTriGift.GetOrDefault(request.GiftId) ?? throw new Refusal(OfferStatus.NoSuchOffer);
        Refusal.Unless(MayOrder(role, gift), OfferStatus.Ended);
        if (gift.Fee > 0)
            return Order(request, role, gift);

        role.PayIfPriced(gift.Price);

        var notice = Deliver(role, gift);
        notice.HoldUpdate = Notices.TakeHoldings(role);
        role.Push(notice);
        return new Down.BuyIapTriGift { GiftId = gift.Id, BuyType = PayKind.GameCurrency, LeftStock = notice.LeftStock };
    }

    /// <summary>Hands over a paid gift while its limit leaves one; one no longer sold, or sold out, is withheld.</summary>
    [On]
    public static void Deliver(OrderPaid paid, Role role, World world) => paid.Settle(
        ProductKind.TriggeredGift,
        world.ServerTables.VxIapTriGift.GetOrDefault,
        OfferStatus.NoSuchOffer,
        gift => LeftOf(role, gift) < 1 ? OfferStatus.SoldOut : null,
        gift => Deliver(role, gift),
        order => new Down.BuyIapTriGiftNotice { GiftId = order.ProductId });

    /// <summary>
    /// Hands over a bought gift and counts it against its limit, which its buy command or its order's listener has
    /// found to leave it.
    /// </summary>
    public static Down.BuyIapTriGiftNotice Deliver(Role role, IapTriGift gift)
    {
        PeriodPurchases.Add(role.State<TriggeredGifts>().Bought, gift.Id, PeriodOf(role, gift), 1);
        role.Gain(gift.Reward);
        if (LeftOf(role, gift) < 1)
            role.Push(ListOf(role));

        return new Down.BuyIapTriGiftNotice
        {
            GiftId = gift.Id,
            Result = PurchaseResult.Bought,
            LeftStock = LeftOf(role, gift),
            LatestStopTime = ListOf(role).LatestStopTime,
        };
    }

    private static Down.BuyIapTriGift Order(Up.BuyIapTriGift request, Role role, IapTriGift gift)
    {
        var offer = new PayOffer(ProductKind.TriggeredGift, gift.Id, gift.Name, gift.Fee, gift.FeeType);
        var order = PayOrders.OpenUnlessSoldOut(role, offer, request.PayChan, IsLimited(gift) ? LeftOf(role, gift) : null);
        return new Down.BuyIapTriGift
        {
            GiftId = gift.Id,
            PayChan = request.PayChan,
            BuyType = PayKind.Money,
            OrderNum = order.Number,
            PayReqStr = order.PayReqStr,
            IapId = gift.Iapid,
            LeftStock = LeftOf(role, gift),
        };
    }

    /// <summary>Whether a gift is open and has purchases left.</summary>
    public static bool MayOrder(Role role, IapTriGift gift) => IsOpen(role, gift) && LeftOf(role, gift) >= 1;

    /// <summary>Opens the gifts of a trigger whose cooldown has passed.</summary>
    public static void Trigger(Role role, int trigger)
    {
        if (!role.IsOpen(TriggerFunction))
            return;

        var state = role.State<TriggeredGifts>();
        var now = role.World.Now.ToUnixTimeSeconds();
        var opened = false;
        foreach (var gift in role.World.ServerTables.VxIapTriGift.DataList.Where(gift => gift.Trigger == trigger))
        {
            if (state.Opened.TryGetValue(gift.Id, out var last) && now - last < gift.Cooldown)
                continue;

            state.Opened[gift.Id] = now;
            state.Ended.Remove(gift.Id);
            opened = true;
        }

        if (opened && PushedTriggers.Contains(trigger))
            role.Push(ListOf(role));
    }

    [On]
    public static void AfterAction(Replying replying, Role role)
    {
        if (TriggerOf(replying.Request) is { } trigger)
            Trigger(role, trigger);
    }

    /// <summary>The snapshot always carries the list, empty or not.</summary>
    [On]
    public static void Enter(Down.PlayGame snapshot, Role role)
    {
        snapshot.TriGiftInfo = ListOf(role);
        VipCommands.Raise(role);
    }

    /// <summary>
    /// A level risen opens its gifts, unless the console set it: a developer checking a screen at a level would find the
    /// gift over it.
    /// </summary>
    [On]
    public static void AfterLevel(LevelGained gained, Role role)
    {
        if (!gained.ByConsole)
            Trigger(role, TriggerGiftFuncType.LevelRisen);
    }

    /// <summary>Tells the client once of each gift that has ended since it opened.</summary>
    [On]
    public static void Expire(RoleTick tick, Role role)
    {
        var state = role.State<TriggeredGifts>();
        var ended = state.Opened.Keys
            .Where(id => role.World.ServerTables.VxIapTriGift.GetOrDefault(id) is { } gift && !IsOpen(role, gift) && !state.Ended.Contains(id))
            .ToList();
        if (ended.Count == 0)
            return;

        state.Ended.UnionWith(ended);
        role.Push(ListOf(role));
    }

    private static int? TriggerOf(IMessage request) => request switch
    {
        Up.BuildShip or Up.OneKeyBuildShip => TriggerGiftFuncType.ShipBuilt,
        Up.RecruitCaptain => TriggerGiftFuncType.CaptainRecruited,
        Up.SellGoods => TriggerGiftFuncType.GoodsSold,
        Up.EnterCity => TriggerGiftFuncType.CityEntered,
        _ => null,
    };

    /// <summary>The gifts on sale, and the first of their ends, to which the main screen counts down.</summary>
    private static Down.IapTriGiftUpdateNotice ListOf(Role role)
    {
        var open = OpenGifts(role).ToList();
        var reply = new Down.IapTriGiftUpdateNotice
        {
            LatestStopTime = open.Count == 0 ? 0 : open.Min(gift => StopOf(role, gift)),
        };
        reply.GiftIdList.Add(open.Select(gift => new Down.IdNum { Id = gift.Id, Num = gift.Trigger }));
        return reply;
    }

    private static IEnumerable<IapTriGift> OpenGifts(Role role) =>
        role.World.ServerTables.VxIapTriGift.DataList
            .Where(gift => MayOrder(role, gift))
            .OrderBy(gift => role.State<TriggeredGifts>().Opened[gift.Id]);

    private static bool IsOpen(Role role, IapTriGift gift) =>
        role.State<TriggeredGifts>().Opened.ContainsKey(gift.Id) && role.World.Now.ToUnixTimeSeconds() <= StopOf(role, gift);

    private static long StopOf(Role role, IapTriGift gift) =>
        role.State<TriggeredGifts>().Opened[gift.Id] + gift.Duration;

    private static bool IsLimited(IapTriGift gift) => gift.LimitType >= TriggerGiftLimitType.Daily;

    private static int LeftOf(Role role, IapTriGift gift)
    {
        if (!IsLimited(gift))
            return GiftShopCommands.UnlimitedStock;

        return PeriodPurchases.Left(role.State<TriggeredGifts>().Bought, gift.Id, PeriodOf(role, gift), gift.Limit);
    }

    private static string PeriodOf(Role role, IapTriGift gift) => gift.LimitType switch
    {
        TriggerGiftLimitType.Daily => PeriodPurchases.DayKey(role.World),
        TriggerGiftLimitType.EachOpening =>
            PeriodPurchases.RunKey(role.State<TriggeredGifts>().Opened.GetValueOrDefault(gift.Id)),
        _ => PeriodPurchases.EverKey,
    };

    private static Down.IapTriGiftInfo Describe(IapTriGift gift, Role role)
    {
        var opened = role.State<TriggeredGifts>().Opened[gift.Id];
        return new Down.IapTriGiftInfo
        {
            GiftId = gift.Id,
            Name = gift.Name,
            Pic = gift.Pic,
            IapType = gift.Fee > 0 ? PayKind.Money : PayKind.GameCurrency,
            IapId = gift.Iapid,
            Currency = Rewards.PriceOf(gift.Price),
            StartTime = opened,
            StopTime = StopOf(role, gift),
            Reward = { gift.Reward.ToMessages() },
            Duration = gift.Duration,
            Cdtime = gift.Cooldown,
            LimitType = gift.LimitType,
            Limit = gift.Limit,
            ShowTxt = gift.Tag,
            IapProduct = Rewards.ProductOf(gift.Iapid, gift.Fee, gift.FeeType, gift.PriceLable),
            LeftStock = LeftOf(role, gift),
            TriggerTime = opened,
            Status = 1,
        };
    }
}
