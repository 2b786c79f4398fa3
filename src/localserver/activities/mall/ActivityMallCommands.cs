using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The activity mall: one shop that runs through the server's month, whose goods are bought for game currency, each
/// up to its limit of a day, a week, for ever or for the month.
/// </summary>
public static class ActivityMallCommands
{
    public const int MallId = 1;
    private const string MallName = "活动商店";
    private const int Unlimited = -1;
    private const int Daily = 1;
    private const int Weekly = 2;
    private const int ForTheRun = 4;
    private const int UnlimitedStock = 9999;

    [Command]
    public static Down.IapEventShop List(Up.IapEventShop request, Role role, World world)
    {
        var (start, stop) = MonthRun.Of(world);
        var shop = new Down.IapEventShopInfo
        {
            Id = MallId,
            Name = MallName,
            StartTime = start,
            EndTime = stop,
            Order = 1,
            Unlock = true,
            Clicked = 1,
        };
        shop.Goods.Add(world.Tables.VxIapMallGoods.DataList.Select(goods => Describe(goods, role)));
        return new Down.IapEventShop { Shops = { shop } };
    }

    [Command]
    public static Down.IapEventShopBuy Buy(Up.IapEventShopBuy request, Role role, World world)
    {
        Refusal.If(request.ShopId != MallId || request.Num < 1, Status.BadRequest);
        var goods = world.Tables.VxIapMallGoods.GetOrDefault(request.GoodsId) ?? throw new Refusal(OfferStatus.NoSuchOffer);
        Refusal.If(LeftOf(goods, role) < request.Num, OfferStatus.SoldOut);
        role.Pay(Amount.ListOf([goods.Price], request.Num));
        Count(goods, role, request.Num);
        role.Gain(goods.Reward, request.Num);
        return new Down.IapEventShopBuy
        {
            ShopId = MallId,
            GoodsId = goods.Id,
            Num = request.Num,
            Result = 1,
            Goods = Describe(goods, role),
        };
    }

    private static int LeftOf(IapMallGoods goods, Role role)
    {
        if (goods.LimitType == Unlimited)
            return UnlimitedStock;

        var bought = role.State<MallPurchases>().Of.TryGetValue(goods.Id, out var entry)
            && entry.Period == PeriodOf(goods, role.World) ? entry.Count : 0;
        return Math.Max(0, goods.Limit - bought);
    }

    private static void Count(IapMallGoods goods, Role role, int num)
    {
        var period = PeriodOf(goods, role.World);
        var purchases = role.State<MallPurchases>().Of;
        if (!purchases.TryGetValue(goods.Id, out var entry) || entry.Period != period)
            purchases[goods.Id] = entry = new GiftPurchases.Entry { Period = period };

        entry.Count += num;
    }

    private static string PeriodOf(IapMallGoods goods, World world) => goods.LimitType switch
    {
        Daily => world.Today.ToString("O"),
        Weekly => Rewards.WeekStart(world.Today).ToString("O"),
        ForTheRun => MonthRun.Key(world),
        _ => "ever",
    };

    private static Down.IapEventShopItem Describe(IapMallGoods goods, Role role)
    {
        var price = ((Amount)goods.Price).ToMessage();
        return new Down.IapEventShopItem
        {
            Id = goods.Id,
            Name = goods.Name,
            Reward = string.Join("|", goods.Reward.Select(reward => $"{(int)reward.Type},{reward.Id},{reward.Num}")),
            Currency = price,
            Price = price.Num,
            Discount = "",
            LimitType = goods.LimitType,
            Limit = goods.Limit,
            LimitRemain = LeftOf(goods, role),
            Order = goods.Order,
        };
    }
}
