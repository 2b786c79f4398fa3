using Messages;

namespace Lanfan.LocalServer;

/// <summary>Makes items from lower ones, and breaks them down again, by the recipes of the item table.</summary>
internal static class ComposeCommands
{
    /// <summary>The most pieces that one request may break down.</summary>
    private const int MostBrokenDownAtOnce = 9999;

    /// <summary>
    /// The most pieces that one request may make: the treasure map's exchange asks for up to 100, the furnace for 99.
    /// </summary>
    private const int MostMadeAtOnce = 100;

    [Command]
    public static Down.ItemCompose Compose(Up.ItemCompose request, Role role, World world)
    {
        var row = world.Tables.VxItem.GetOrDefault(request.ConfigId);
        Refusal.If(row is not { Compose: 1 }, BagStatus.CannotCompose);
        // A goods card keeps its conditions and its count here as it does at the market.
        var card = world.Tables.VxGoodsCard.GetOrDefault(row!.Id);
        var most = card is null ? MostMadeAtOnce : CardCommands.MostAtOnce;
        Refusal.If(request.Num < 1 || request.Num > most, Status.BadRequest);
        Refusal.If(card is not null && !role.MayCompose(card), TradeStatus.CardLocked);

        // The client offers the exchange when money is short, and no request says whether it was accepted.
        role.Pay([.. Amount.ListOf(row!.Composeitem, request.Num), .. Amount.ListOf(row.Composemoney, request.Num)], exchange: true);
        role.Gain(Amount.Item(row.Id, request.Num));
        return new Down.ItemCompose { ConfigId = row.Id, Result = ReplyResult.Done };
    }

    [Command]
    public static Down.ItemDecompose Decompose(Up.ItemDecompose request, Role role, World world)
    {
        var entry = role.Bag.Get(request.ItemId);
        Refusal.If(entry.ShipId != 0, BagStatus.Worn);
        var row = world.Tables.VxItem.GetOrDefault(entry.ConfigId);
        Refusal.If(row is not { Decompose: 1 }, BagStatus.CannotDecompose);
        Refusal.If(request.Num is < 1 or > MostBrokenDownAtOnce, Status.BadRequest);
        Refusal.If(request.Num > entry.Count, HoldingsStatus.LacksItems);

        role.Pay(Amount.ListOf(row!.Decomposeitem, request.Num));
        role.Bag.Take(entry, request.Num);
        role.Gain(row.Decomposerewards, request.Num);
        return new Down.ItemDecompose { Result = ReplyResult.Done };
    }
}
