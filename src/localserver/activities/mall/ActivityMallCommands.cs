using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The shops of the activity centre. Each runs in its window of the programme and is listed from the day before it
/// opens; it opens to a role that meets its requirements, and sells its goods for game currency at the role's VIP
/// price, each up to its limit of a day, a week, for ever or for the shop's run.
/// </summary>
public static class ActivityMallCommands
{
    /// <summary>
    /// What this server sends as left of goods without a limit (<c>limitRemain</c>). The messages give the number no
    /// meaning of its own: the screens read the limit's kind instead.
    /// </summary>
    private const int UnlimitedStock = 9999;

    private const int Whole = 100;

    [Command]
    public static Down.IapEventShop List(Up.IapEventShop request, Role role, World world)
    {
        var reply = new Down.IapEventShop();
        reply.Shops.Add(Listed(world).Select(shop => Describe(shop, role)));
        return reply;
    }

    /// <summary>
    /// Buys goods. A shop that is closed or locked, a count below 1 or past what is left, and goods of no shop are
    /// answered with result 0 and change nothing; a role that cannot pay is refused with the currency's tip.
    /// </summary>
    [Command]
    public static Down.IapEventShopBuy Buy(Up.IapEventShopBuy request, Role role, World world)
    {
        var reply = new Down.IapEventShopBuy
        {
            ShopId = request.ShopId,
            GoodsId = request.GoodsId,
            Num = request.Num,
            Result = ReplyResult.Refused,
        };
        var goods = world.ServerTables.VxIapMallGoods.GetOrDefault(request.GoodsId);
        var shop = world.ServerTables.VxEventShop.GetOrDefault(request.ShopId);
        if (goods is null || shop is null || goods.Shop != shop.Id)
            return reply;

        reply.Goods = Describe(goods, shop, role);
        if (!IsOpen(shop, world) || !IsUnlocked(shop, role) || request.Num < 1 || request.Num > LeftOf(goods, shop, role))
            return reply;

        role.Pay(new Amount(goods.Price.Type, goods.Price.Id, PriceOf(goods, role) * request.Num));
        Count(goods, shop, role, request.Num);
        role.Gain(goods.Reward, request.Num);
        reply.Result = ReplyResult.Done;
        reply.Goods = Describe(goods, shop, role);
        return reply;
    }

    /// <summary>
    /// Marks a listed shop's tab as seen for the shop's present run; a repeated mark is answered as the first.
    /// </summary>
    [Command]
    public static Down.ClickEventShopLabel Seen(Up.ClickEventShopLabel request, Role role, World world)
    {
        var shop = Listed(world).FirstOrDefault(shop => shop.Id == request.ShopId);
        if (shop is not null)
            role.State<MallPurchases>().SeenIn[shop.Id] = RunOf(shop, world).Start;

        return new Down.ClickEventShopLabel
        {
            ShopId = request.ShopId,
            Result = shop is not null ? ReplyResult.Done : ReplyResult.Refused,
        };
    }

    /// <summary>The shops' dot: each open, unlocked shop that is unseen or has free goods left.</summary>
    [On]
    public static void Count(RedDotsAsked asked, Role role) => asked.Report(Programme.EventShop, () =>
    {
        var world = role.World;
        if (!role.IsOpen(Programme.EventShop) || !Programme.IsOpen(Programme.EventShop, world))
            return 0;

        return world.ServerTables.VxEventShop.DataList.Count(shop => IsOpen(shop, world) && IsUnlocked(shop, role)
            && (!IsSeen(shop, role) || GoodsOf(shop, world).Any(goods => PriceOf(goods, role) < 1
                && LeftOf(goods, shop, role) >= 1)));
    });

    /// <summary>When a shop runs, in Unix seconds: its days of the programme, or the server's month.</summary>
    public static ActivityRun RunOf(EventShop shop, World world) =>
        shop.Days == 0 ? ActivityRun.OfMonth(world) : ActivityRun.OfDays(world, shop.StartDay, shop.Days);

    /// <summary>Whether the role meets every requirement of a shop.</summary>
    public static bool IsUnlocked(EventShop shop, Role role) =>
        role.Level >= shop.TradeLevel
        && role.Profile.VipLevel >= shop.VipLevel
        && RoleMeasures.HighestStage(role) >= shop.ShipStage
        && role.Profile.LoginDays >= shop.LoginDays
        && (shop.ScriptId <= 0 || RoleMeasures.HasFinished(role, shop.ScriptId));

    /// <summary>The price of one piece at the role's VIP level: the last tier that the level reaches, rounded up.</summary>
    public static long PriceOf(IapMallGoods goods, Role role)
    {
        var rate = goods.Discount.LastOrDefault(tier => tier.Vip <= role.Profile.VipLevel)?.Rate ?? Whole;
        return (goods.Price.Num * rate + Whole - 1) / Whole;
    }

    /// <summary>Whether the shop's tab was seen in its present run: a shop that runs again comes as new.</summary>
    private static bool IsSeen(EventShop shop, Role role) =>
        role.State<MallPurchases>().SeenIn.TryGetValue(shop.Id, out var run) && run == RunOf(shop, role.World).Start;

    private static IEnumerable<EventShop> Listed(World world)
    {
        var now = world.Now.ToUnixTimeSeconds();
        var tomorrow = now + (long)TimeSpan.FromDays(1).TotalSeconds;
        return world.ServerTables.VxEventShop.DataList.Where(shop => RunOf(shop, world) is var (start, stop)
            && start <= tomorrow && now < stop);
    }

    private static bool IsOpen(EventShop shop, World world) => RunOf(shop, world).IsNow(world);

    private static IEnumerable<IapMallGoods> GoodsOf(EventShop shop, World world) =>
        world.ServerTables.VxIapMallGoods.DataList.Where(goods => goods.Shop == shop.Id);

    private static int LeftOf(IapMallGoods goods, EventShop shop, Role role)
    {
        if (goods.LimitType == MallLimitType.Unlimited)
            return UnlimitedStock;

        var purchases = role.State<MallPurchases>().Of;
        return PeriodPurchases.Left(purchases, goods.Id, PeriodOf(goods, shop, role.World), goods.Limit);
    }

    private static void Count(IapMallGoods goods, EventShop shop, Role role, int num) =>
        PeriodPurchases.Add(role.State<MallPurchases>().Of, goods.Id, PeriodOf(goods, shop, role.World), num);

    /// <summary>The period that a limit counts in. A shop of the month keeps the month's key.</summary>
    private static string PeriodOf(IapMallGoods goods, EventShop shop, World world) => goods.LimitType switch
    {
        MallLimitType.Daily => PeriodPurchases.DayKey(world),
        MallLimitType.Weekly => PeriodPurchases.WeekKey(world),
        MallLimitType.ForTheRun => shop.Days == 0 ? MonthRun.Key(world) : $"shop{shop.Id}:{RunOf(shop, world).Start}",
        _ => PeriodPurchases.EverKey,
    };

    private static Down.IapEventShopInfo Describe(EventShop shop, Role role)
    {
        var world = role.World;
        var (start, stop) = RunOf(shop, world);
        var info = new Down.IapEventShopInfo
        {
            Id = shop.Id,
            Name = shop.Name,
            TradeLevel = shop.TradeLevel,
            VipLevel = shop.VipLevel,
            ShipStage = shop.ShipStage,
            LoginDays = shop.LoginDays,
            ScriptId = shop.ScriptId,
            StartTime = start,

            // The last second in which the shop sells: the client keeps a shop up to its end time inclusive.
            EndTime = stop - 1,
            Order = shop.Order,
            Unlock = IsUnlocked(shop, role),
            Clicked = IsSeen(shop, role) ? SeenMark.Seen : SeenMark.Unseen,
        };
        info.Goods.Add(GoodsOf(shop, world).OrderBy(goods => goods.Order).Select(goods => Describe(goods, shop, role)));
        return info;
    }

    private static Down.IapEventShopItem Describe(IapMallGoods goods, EventShop shop, Role role)
    {
        var price = ((Amount)goods.Price).ToMessage();
        return new Down.IapEventShopItem
        {
            Id = goods.Id,
            Name = goods.Name,
            Reward = goods.Reward.ToText(),
            Currency = price,
            Price = PriceOf(goods, role),
            Discount = DiscountText.Write(goods.Discount.Select(tier => (tier.Vip, tier.Rate / (double)Whole))),
            LimitType = goods.LimitType,
            Limit = goods.Limit,
            LimitRemain = LeftOf(goods, shop, role),
            Order = goods.Order,
        };
    }
}
