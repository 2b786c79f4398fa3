namespace Lanfan.LocalServer;

/// <summary>Sells items from the bag for the price of the item table.</summary>
internal static class SellCommands
{
    [Command]
    public static void Sell(Up.SellItem request, Role role, World world)
    {
        Refusal.If(request.StockList.Count == 0, Status.BadRequest);
        foreach (var stock in request.StockList)
        {
            var entry = role.Bag.Get(stock.Id);
            Refusal.If(entry.ShipId != 0, BagStatus.Worn);
            var row = world.Tables.VxItem.GetOrDefault(entry.ConfigId);
            Refusal.If(row is not { Sell: 1, Price: [_, ..] }, BagStatus.CannotSell);
            Refusal.If(stock.Num < 1, Status.BadRequest);
            Refusal.If(stock.Num > (ulong)entry.Count, HoldingsStatus.LacksItems);

            // A stack can hold more pieces than their price can be taken by.
            var price = (Amount)row!.Price[0];
            Refusal.Unless(price.CanBeTaken((long)stock.Num), Status.BadRequest);

            role.Bag.Take(entry, (long)stock.Num);
            role.Gain(price * (long)stock.Num);
        }
    }
}
