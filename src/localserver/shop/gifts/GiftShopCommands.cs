namespace Lanfan.LocalServer;

/// <summary>
/// The gift shop: its labels while they run, with what each role has left of every gift; gifts in game currency and
/// free ones are handed over in the reply, paid ones through an order.
/// </summary>
public static class GiftShopCommands
{
    private const int GiftFunction = 31;
    private const int PaidWithMoney = 1;
    private const int DeliveredNow = 2;

    [Command]
    public static Down.IapEventGiftUI List(Up.IapEventGiftUI request, Role role, World world) =>
        new() { LabelList = { GiftLabel.All.Select(label => Describe(label, role, world)) } };

    [Command]
    public static Down.ClickEventGiftLabel Open(Up.ClickEventGiftLabel request, Role role, World world)
    {
        var label = GiftLabel.All.FirstOrDefault(label => label.Id == request.LabelId);
        if (label is null)
            return new Down.ClickEventGiftLabel { LabelId = request.LabelId };

        role.State<GiftPurchases>().Opened[label.Id] = label.RunAt(world).Start;
        return new Down.ClickEventGiftLabel { LabelId = label.Id, Result = 1 };
    }

    [Command]
    public static Down.BuyIapEventGift Buy(Up.BuyIapEventGift request, Role role, World world)
    {
        var (label, gift) = GiftLabel.Find(request.LabelId, request.GiftId) ?? throw new Refusal(OfferStatus.NoSuchOffer);
        Refusal.Unless(IsRunning(label, world), OfferStatus.Ended);
        Refusal.If(LeftOf(role, label, gift) < 1, OfferStatus.SoldOut);
        Refusal.If(gift.Product is not null, OfferStatus.PaidWithMoney);
        if (gift.Price is { } price)
            role.Pay(price);

        Count(role, label, gift);
        role.Gain(gift.Reward);
        return new Down.BuyIapEventGift { LabelId = label.Id, GiftId = gift.Id, BuyType = DeliveredNow };
    }

    /// <summary>Hands over a paid gift and counts it against its limit.</summary>
    public static Down.BuyIapEventGiftNotice Deliver(Role role, GiftLabel label, GiftOffer gift)
    {
        Count(role, label, gift);
        role.Gain(gift.Reward);
        return new Down.BuyIapEventGiftNotice { LabelId = label.Id, GiftId = gift.Id, Result = 1 };
    }

    /// <summary>Whether a paid gift may be ordered now.</summary>
    public static bool MayOrder(Role role, GiftLabel label, GiftOffer gift) =>
        IsRunning(label, role.World) && LeftOf(role, label, gift) >= 1;

    public static bool IsRunning(GiftLabel label, World world)
    {
        var (start, stop) = label.RunAt(world);
        var now = world.Now.ToUnixTimeSeconds();
        return now >= start && now < stop;
    }

    /// <summary>Purchases left under the gift's limit in its present period.</summary>
    public static int LeftOf(Role role, GiftLabel label, GiftOffer gift)
    {
        if (gift.LimitType is < GiftOffer.Daily or > GiftOffer.ForTheEvent)
            return GiftOffer.UnlimitedStock;

        var bought = role.State<GiftPurchases>().Of.TryGetValue(gift.Id, out var entry)
            && entry.Period == PeriodOf(role.World, label, gift) ? entry.Count : 0;
        return Math.Max(0, gift.Limit - bought);
    }

    [On]
    public static void Report(RedDotsAsked asked, Role role) =>
        asked.Report(GiftFunction, () => GiftLabel.All.Count(label => IsRunning(label, role.World) && Waits(role, label)));

    private static void Count(Role role, GiftLabel label, GiftOffer gift)
    {
        var period = PeriodOf(role.World, label, gift);
        var purchases = role.State<GiftPurchases>().Of;
        if (!purchases.TryGetValue(gift.Id, out var entry) || entry.Period != period)
            purchases[gift.Id] = entry = new GiftPurchases.Entry { Period = period };

        entry.Count++;
    }

    /// <summary>A label waits for the player while it is unopened in this run or holds a free gift in stock.</summary>
    private static bool Waits(Role role, GiftLabel label)
    {
        var opened = role.State<GiftPurchases>().Opened.TryGetValue(label.Id, out var run)
            && run == label.RunAt(role.World).Start;
        return !opened || label.Gifts.Any(gift => IsFree(gift) && gift.LimitType != GiftOffer.Unlimited
            && LeftOf(role, label, gift) >= 1);
    }

    private static bool IsFree(GiftOffer gift) => gift.Product is null && gift.Price is null;

    private static string PeriodOf(World world, GiftLabel label, GiftOffer gift) => gift.LimitType switch
    {
        GiftOffer.Daily => world.Today.ToString("O"),
        GiftOffer.Weekly => world.Today.AddDays(-(((int)world.Today.DayOfWeek + 6) % 7)).ToString("O"),
        GiftOffer.ForTheEvent => $"run {label.RunAt(world).Start}",
        _ => "ever",
    };

    private static Down.IapGiftLabelInfo Describe(GiftLabel label, Role role, World world)
    {
        var (start, stop) = label.RunAt(world);
        var opened = role.State<GiftPurchases>().Opened.TryGetValue(label.Id, out var run) && run == start;
        var info = new Down.IapGiftLabelInfo
        {
            LabelId = label.Id,
            Name = label.Name,
            StartTime = start,
            StopTime = stop,
            Order = label.Order,
            Clicked = opened ? 1 : 0,
        };
        info.GiftList.Add(label.Gifts.Select(gift => Describe(gift, label, role, start, stop)));
        return info;
    }

    private static Down.IapEventGiftInfo Describe(GiftOffer gift, GiftLabel label, Role role, long start, long stop)
    {
        var info = new Down.IapEventGiftInfo
        {
            GiftId = gift.Id,
            Name = gift.Name,
            IapType = gift.Product is null ? DeliveredNow : PaidWithMoney,
            IapId = gift.Product?.IapId ?? "",
            StartTime = start,
            StopTime = stop,
            Reward = { gift.Reward.ToMessages() },
            LimitType = gift.LimitType,
            Limit = gift.Limit,
            ShowTxt = gift.Tag,
            Order = gift.Order,
            IapProduct = gift.Product?.ToMessage(),
            LeftStock = LeftOf(role, label, gift),
        };
        // A free gift has a currency record with nothing in it, so that the shop can tell it from a missing price.
        info.Currency = gift.Price?.ToMessage() ?? new Down.IdNumType { Type = (int)cfg.ItemTypeEnum.COIN };
        return info;
    }
}
