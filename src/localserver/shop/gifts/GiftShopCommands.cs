using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The gift shop: its labels while they run, with what each role has left of every gift; gifts in game currency and
/// free ones are handed over in the reply, paid ones through an order. A lasting label runs through the server's year,
/// a weekly one from Monday to Monday.
/// </summary>
public static class GiftShopCommands
{
    /// <summary>What an unlimited gift reports as left, so that its button stays on.</summary>
    public const int UnlimitedStock = 99;

    private const int GiftFunction = (int)FuncType.礼包;

    [Command]
    public static Down.IapEventGiftUI List(Up.IapEventGiftUI request, Role role, World world) =>
        new() { LabelList = { world.ServerTables.VxIapGiftLabel.DataList.Select(label => Describe(label, role)) } };

    [Command]
    public static Down.ClickEventGiftLabel Open(Up.ClickEventGiftLabel request, Role role, World world)
    {
        if (world.ServerTables.VxIapGiftLabel.GetOrDefault(request.LabelId) is not { } label)
            return new Down.ClickEventGiftLabel { LabelId = request.LabelId };

        role.State<GiftPurchases>().Opened[label.Id] = RunOf(label, world).Start;
        return new Down.ClickEventGiftLabel { LabelId = label.Id, Result = ReplyResult.Done };
    }

    [Command]
    public static Down.BuyIapEventGift Buy(Up.BuyIapEventGift request, Role role, World world)
    {
        var gift = Find(world, request.LabelId, request.GiftId) ?? throw new Refusal(OfferStatus.NoSuchOffer);
        Refusal.Unless(MayOrder(role, gift), IsRunning(LabelOf(world, gift), world) ? OfferStatus.SoldOut : OfferStatus.Ended);
        if (gift.Fee > 0)
            return Order(request, role, gift);

        role.PayIfPriced(gift.Price);
        Count(role, gift);
        role.Gain(gift.Reward);
        return new Down.BuyIapEventGift { LabelId = gift.Label, GiftId = gift.Id, BuyType = PayKind.GameCurrency };
    }

    /// <summary>
    /// Hands over a paid gift while its limit leaves one; one that the role has had as often as its limit allows, or
    /// that is no longer sold, is withheld.
    /// </summary>
    [On]
    public static void Deliver(OrderPaid paid, Role role, World world) => paid.Settle(
        ProductKind.EventGift,
        world.ServerTables.VxIapGift.GetOrDefault,
        OfferStatus.NoSuchOffer,
        gift => LeftOf(role, gift) < 1 ? OfferStatus.SoldOut : null,
        gift => Deliver(role, gift),
        order => new Down.BuyIapEventGiftNotice { LabelId = order.LabelId, GiftId = order.ProductId });

    /// <summary>
    /// Hands over a paid gift and counts it against its limit; the order's listener has found that the limit leaves it.
    /// </summary>
    public static Down.BuyIapEventGiftNotice Deliver(Role role, IapGift gift)
    {
        Count(role, gift);
        role.Gain(gift.Reward);
        return new Down.BuyIapEventGiftNotice { LabelId = gift.Label, GiftId = gift.Id, Result = PurchaseResult.Bought };
    }

    private static Down.BuyIapEventGift Order(Up.BuyIapEventGift request, Role role, IapGift gift)
    {
        var offer = new PayOffer(ProductKind.EventGift, gift.Id, gift.Name, gift.Fee, gift.FeeType, gift.Label);
        var order = PayOrders.OpenUnlessSoldOut(role, offer, request.PayChan, IsLimited(gift) ? LeftOf(role, gift) : null);
        return new Down.BuyIapEventGift
        {
            LabelId = gift.Label,
            GiftId = gift.Id,
            BuyType = PayKind.Money,
            PayChan = request.PayChan,
            OrderNum = order.Number,
            PayReqStr = order.PayReqStr,
            IapId = gift.Iapid,
        };
    }

    /// <summary>The gift of a label, or null when the label does not hold it.</summary>
    public static IapGift? Find(World world, int labelId, int giftId) =>
        world.ServerTables.VxIapGift.GetOrDefault(giftId) is { } gift && gift.Label == labelId ? gift : null;

    /// <summary>Whether a gift may be bought now: its label runs and it has purchases left.</summary>
    public static bool MayOrder(Role role, IapGift gift) =>
        IsRunning(LabelOf(role.World, gift), role.World) && LeftOf(role, gift) >= 1;

    public static bool IsRunning(IapGiftLabel label, World world)
    {
        var (start, stop) = RunOf(label, world);
        var now = world.Now.ToUnixTimeSeconds();
        return now >= start && now < stop;
    }

    /// <summary>Unix seconds at which the label's present run starts and stops.</summary>
    public static (long Start, long Stop) RunOf(IapGiftLabel label, World world)
    {
        var today = world.Today;
        var first = label.Weekly == 1 ? GameWeek.StartOf(today) : new DateOnly(today.Year, 1, 1);
        var start = WorldCalendar.MidnightOf(first);
        var stop = label.Weekly == 1 ? start.AddDays(7) : start.AddYears(1);
        return (start.ToUnixTimeSeconds(), stop.ToUnixTimeSeconds());
    }

    /// <summary>Purchases left under the gift's limit in its present period.</summary>
    public static int LeftOf(Role role, IapGift gift)
    {
        if (!IsLimited(gift))
            return UnlimitedStock;

        return PeriodPurchases.Left(role.State<GiftPurchases>().Of, gift.Id, PeriodOf(role.World, gift), gift.Limit);
    }

    public static bool IsLimited(IapGift gift) =>
        gift.LimitType is >= GiftLimitType.Daily and <= GiftLimitType.ForTheEvent;

    [On]
    public static void Report(RedDotsAsked asked, Role role) => asked.Report(GiftFunction, () =>
        role.World.ServerTables.VxIapGiftLabel.DataList.Count(label => IsRunning(label, role.World) && Waits(role, label)));

    private static IapGiftLabel LabelOf(World world, IapGift gift) => world.ServerTables.VxIapGiftLabel.Get(gift.Label);

    private static IEnumerable<IapGift> GiftsOf(World world, IapGiftLabel label) =>
        world.ServerTables.VxIapGift.DataList.Where(gift => gift.Label == label.Id);

    private static void Count(Role role, IapGift gift) =>
        PeriodPurchases.Add(role.State<GiftPurchases>().Of, gift.Id, PeriodOf(role.World, gift), 1);

    /// <summary>A label waits for the player while it is unopened in this run or holds a free gift in stock.</summary>
    private static bool Waits(Role role, IapGiftLabel label)
    {
        var opened = role.State<GiftPurchases>().Opened.TryGetValue(label.Id, out var run)
            && run == RunOf(label, role.World).Start;
        return !opened || GiftsOf(role.World, label).Any(gift => gift.Fee == 0
            && FreeGift.InStock(gift.LimitType, LeftOf(role, gift), gift.Price.Id, gift.Price.Num));
    }

    private static string PeriodOf(World world, IapGift gift) => gift.LimitType switch
    {
        GiftLimitType.Daily => PeriodPurchases.DayKey(world),
        GiftLimitType.Weekly => PeriodPurchases.WeekKey(world),
        GiftLimitType.ForTheEvent => PeriodPurchases.RunKey(RunOf(LabelOf(world, gift), world).Start),
        _ => PeriodPurchases.EverKey,
    };

    private static Down.IapGiftLabelInfo Describe(IapGiftLabel label, Role role)
    {
        var world = role.World;
        var (start, stop) = RunOf(label, world);
        var opened = role.State<GiftPurchases>().Opened.TryGetValue(label.Id, out var run) && run == start;
        var info = new Down.IapGiftLabelInfo
        {
            LabelId = label.Id,
            Name = label.Name,
            StartTime = start,
            StopTime = stop,
            Order = label.Order,
            Clicked = opened ? SeenMark.Seen : SeenMark.Unseen,
        };
        info.GiftList.Add(GiftsOf(world, label).Select(gift => Describe(gift, role, start, stop)));
        return info;
    }

    private static Down.IapEventGiftInfo Describe(IapGift gift, Role role, long start, long stop) => new()
    {
        GiftId = gift.Id,
        Name = gift.Name,
        IapType = gift.Fee > 0 ? PayKind.Money : PayKind.GameCurrency,
        IapId = gift.Iapid,
        Currency = Rewards.PriceOf(gift.Price),
        StartTime = start,
        StopTime = stop,
        Reward = { gift.Reward.ToMessages() },
        LimitType = gift.LimitType,
        Limit = gift.Limit,
        ShowTxt = gift.Tag,
        Order = gift.Order,
        IapProduct = Rewards.ProductOf(gift.Iapid, gift.Fee, gift.FeeType, gift.PriceLable),
        LeftStock = LeftOf(role, gift),
    };
}
