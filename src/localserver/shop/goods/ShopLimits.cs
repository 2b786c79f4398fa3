using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// Counts what a role has bought of each shop goods in the goods' limit period: a day, a week from Monday, or for
/// ever. Goods without a limit are counted too, but never refused.
/// </summary>
public static class ShopLimits
{
    public static int Bought(Role role, ShopGoods goods) =>
        PeriodPurchases.Bought(role.State<ShopPurchases>().Of, goods.Id, PeriodOf(role.World, goods));

    /// <summary>Adds a purchase, or refuses it if it would pass the limit.</summary>
    public static void Count(Role role, ShopGoods goods, int num)
    {
        var bought = Bought(role, goods);
        var isLimited = goods.Limittype is ShopLimitType.Daily or ShopLimitType.Weekly or ShopLimitType.Ever;
        Refusal.If(isLimited && (long)bought + num > goods.Limitnum, ShopStatus.LimitReached);
        PeriodPurchases.Add(role.State<ShopPurchases>().Of, goods.Id, PeriodOf(role.World, goods), num);
    }

    private static DateOnly PeriodOf(World world, ShopGoods goods) => goods.Limittype switch
    {
        ShopLimitType.Daily => PeriodPurchases.Day(world),
        ShopLimitType.Weekly => PeriodPurchases.Week(world),
        _ => DateOnly.MinValue,
    };
}
