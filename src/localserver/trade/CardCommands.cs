using cfg;

namespace Lanfan.LocalServer;

/// <summary>The goods cards: which may be composed, what their conditions are, and composing them.</summary>
internal static class CardCommands
{
    private const int AtLevel = 1;
    private const int GoodsAtLevel = 2;
    private const int Met = 1;
    private const int NotMet = 0;

    /// <summary>At most this many cards are composed at once, here or in the bag.</summary>
    internal const int MostAtOnce = 10;

    [Command]
    public static Down.UnlockGoodsCardList Unlocked(Up.UnlockGoodsCardList request, Role role, World world) => new()
    {
        GoodsCardList = { world.Tables.VxGoodsCard.DataList.Where(card => role.MayCompose(card)).Select(card => card.Id) },
    };

    [Command]
    public static Down.GoodsCardOverview Overview(Up.GoodsCardOverview request, Role role, World world)
    {
        var card = world.Tables.VxGoodsCard.GetOrDefault(request.GoodsCardId) ?? throw new Refusal(Status.BadRequest);
        return new()
        {
            GoodsCardId = card.Id,
            Unlocked = role.MayCompose(card) ? 1 : 0,
            UnlockStatus = { card.Unlock.Select(condition => role.Meets(condition) ? Met : NotMet) },
        };
    }

    [Command]
    public static Down.ComposeGoodsCard Compose(Up.ComposeGoodsCard request, Role role, World world)
    {
        var card = world.Tables.VxGoodsCard.GetOrDefault(request.GoodsCardId) ?? throw new Refusal(Status.BadRequest);
        Refusal.Unless(request.Num is >= 1 and <= MostAtOnce, Status.BadRequest);
        Refusal.Unless(role.MayCompose(card), TradeStatus.CardLocked);
        var item = world.Tables.VxItem.Get(card.Id);

        // The request cannot say whether the player agreed to an exchange; the client asks before it sends.
        role.Pay([.. Amount.ListOf(item.Composeitem, request.Num), .. Amount.ListOf(item.Composemoney, request.Num)], exchange: true);
        role.Gain(Amount.Item(card.Id, request.Num));
        return new() { GoodsCardId = card.Id };
    }

    /// <summary>Whether the role meets every condition of a card, wherever it is composed.</summary>
    internal static bool MayCompose(this Role role, GoodsCard card) => card.Unlock.All(role.Meets);

    private static bool Meets(this Role role, UnlockBean condition) => condition.Type switch
    {
        AtLevel => role.Level >= condition.Param1,
        GoodsAtLevel => role.World.Tables.VxGoods.DataList
            .FirstOrDefault(goods => goods.Levelcost.FirstOrDefault()?.Id == condition.Param1) is { } goods
            && role.GoodsLevel(goods.Id) >= condition.Param2,
        _ => false,
    };
}
