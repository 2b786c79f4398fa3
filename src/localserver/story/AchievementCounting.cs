namespace Lanfan.LocalServer;

/// <summary>The further target kinds that the achievements count, once a request of the kind has gone through.</summary>
public static class AchievementCounting
{
    /// <summary>City orders filled: a sale that completes an order pays its reward at once.</summary>
    public const int OrdersClaimed = 3;

    /// <summary>Goods cards composed, at the market or in the bag.</summary>
    public const int GoodsCardsComposed = 10;

    /// <summary>Experience cards used on captains.</summary>
    public const int CaptainTraining = 13;

    /// <summary>
    /// Captains recruited in the tavern, won by favour or bought on its goods tab: signed on, not the drinks that win
    /// their favour, nor captains that come from elsewhere.
    /// </summary>
    public const int CaptainsRecruited = 17;

    [On]
    public static void CountDone(Replying replying, Role role)
    {
        var (kind, count) = replying.Request switch
        {
            Up.ComposeGoodsCard compose => (GoodsCardsComposed, Math.Max(compose.Num, 1)),
            Up.ItemCompose compose when IsGoodsCard(role, compose.ConfigId) => (GoodsCardsComposed, compose.Num),
            Up.CaptainUseExpCard => (CaptainTraining, 1),
            Up.RecruitCaptain => (CaptainsRecruited, 1),
            Up.BuyShopGoods purchase => (CaptainsRecruited, TavernCaptains(role, purchase)),
            _ => (0, 0),
        };
        if (kind != 0 && count > 0)
            role.Count(kind, count);

        // The reply as it is sent names the orders that the sale filled.
        if (replying.Reply is Down.SellGoods { LatticeUpdate.Count: > 0 } sold)
            role.Count(OrdersClaimed, sold.LatticeUpdate.Count);
    }

    private static bool IsGoodsCard(Role role, int itemId) => role.World.Tables.VxGoodsCard.GetOrDefault(itemId) is not null;

    /// <summary>The captains that a purchase on the tavern's goods tab signed on; none for another shop's goods.</summary>
    private static long TavernCaptains(Role role, Up.BuyShopGoods purchase)
    {
        var tables = role.World.Tables;
        if (tables.VxShopGoods.GetOrDefault(purchase.GoodsId) is not { } goods
            || tables.VxTab.Get(goods.Belong).Belong != ShopGoodsCommands.TavernShop)
            return 0;

        var each = goods.Rewards.Where(reward => reward.Type == cfg.ItemTypeEnum.CAPTAIN).Sum(reward => (long)reward.Num);
        return each * purchase.BuyNum;
    }
}
