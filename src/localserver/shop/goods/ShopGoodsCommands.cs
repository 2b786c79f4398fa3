using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The shops that sell goods for a price on tabs: the tavern's goods tab (shop 1), and the exchanges of the endless
/// routes (shop 2) and of the fog sea (shop 3). A tab opens with the highest ship grade and the level that it asks for,
/// goods with their own grade and level, and the exchanges only once their mode is open. Each shop tells its own
/// refusals, so that the tavern's player reads the tavern's tips and the exchanges' the challenges'.
/// </summary>
internal static class ShopGoodsCommands
{
    public const int TavernShop = 1;
    private const int RouteExchange = 2;
    private const int FogSeaExchange = 3;

    /// <summary>What opens a shop beside its tabs' own rules (0 for nothing), and how it refuses locked tabs and goods.</summary>
    private sealed record Opening(int Function, ushort TabLocked, ushort GoodsLocked);

    private static readonly Dictionary<int, Opening> Openings = new()
    {
        [TavernShop] = new(0, ShopStatus.TabLocked, ShopStatus.TabLocked),
        [RouteExchange] = new((int)FuncType.挑战千层关, ChallengeStatus.ShopTabLocked, ChallengeStatus.GoodsLocked),
        [FogSeaExchange] = new((int)FuncType.迷雾海域, ChallengeStatus.ShopTabLocked, ChallengeStatus.GoodsLocked),
    };

    /// <summary>A shop of no row here opens by its tabs alone and refuses as the exchanges do.</summary>
    private static readonly Opening Unlisted = new(0, ChallengeStatus.ShopTabLocked, ChallengeStatus.GoodsLocked);

    [Command]
    public static Down.ShopTabInfo TabInfo(Up.ShopTabInfo request, Role role)
    {
        var tables = role.World.Tables;
        var tab = tables.VxTab.GetOrDefault(request.TabId);
        Refusal.If(tab is null || tab.Belong != request.ShopId, Status.BadRequest);
        RequireOpen(role, tab!.Belong);
        var reply = new Down.ShopTabInfo { ShopId = request.ShopId, TabId = tab.Id, TabUnLock = IsOpen(role, tab) };
        foreach (var goods in tables.VxShopGoods.DataList.Where(goods => goods.Belong == tab.Id))
            reply.GoodsList.Add(new Down.ShopGoodsDetail { GoodsId = goods.Id, BuyNum = ShopLimits.Bought(role, goods), GoodsUnLock = true });

        return reply;
    }

    [Command]
    public static Down.BuyShopGoods Buy(Up.BuyShopGoods request, Role role)
    {
        var tables = role.World.Tables;
        var goods = tables.VxShopGoods.GetOrDefault(request.GoodsId) ?? throw new Refusal(ShopStatus.NotSold);
        var tab = tables.VxTab.Get(goods.Belong);
        Refusal.Unless(request.BuyNum >= 1, Status.BadRequest);
        var opening = RequireOpen(role, tab.Belong);
        Refusal.Unless(IsOpen(role, tab), opening.TabLocked);
        Refusal.If(role.Level < goods.Level || role.HighestGrade(0) < goods.Stage, opening.GoodsLocked);
        // Every copy of the whole count must fit under the captain's cap, not only the first.
        foreach (var captain in goods.Rewards.Where(reward => reward.Type == ItemTypeEnum.CAPTAIN).GroupBy(reward => reward.Id))
        {
            var copies = (long)captain.Sum(reward => (long)reward.Num) * request.BuyNum;
            Refusal.If(role.Captains.IsFull(tables.VxCaptain.Get(captain.Key), copies), ShopStatus.ObtainedInFull);
        }

        ShopLimits.Count(role, goods, request.BuyNum);
        role.Pay(Amount.ListOf([goods.Price], request.BuyNum), exchange: request.ExchangeSubs == WireFlag.On);
        role.Gain(goods.Rewards, request.BuyNum);
        return new Down.BuyShopGoods
        {
            GoodsId = goods.Id,
            GoodsDetail = new() { GoodsId = goods.Id, BuyNum = ShopLimits.Bought(role, goods), GoodsUnLock = true },
        };
    }

    /// <summary>Every shop's tabs open by the highest grade among all ships and by the level.</summary>
    public static bool IsOpen(Role role, Tab tab) =>
        role.HighestGrade(0) >= tab.Stageunlock && role.Level >= tab.Levelunlock;

    private static Opening RequireOpen(Role role, int shop)
    {
        var opening = Openings.GetValueOrDefault(shop, Unlisted);
        if (opening.Function != 0)
            role.RequireOpen(opening.Function);

        return opening;
    }
}
