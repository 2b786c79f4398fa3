using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// Places a captain's orientation points on the attributes that their kind may take. Each point is one use: the free
/// uses of the day that the VIP level grants go first, then orientation cards if the player chose them, and the rest
/// is paid in gold at the price of the use's number among all of the captain's uses.
/// </summary>
internal static class OrientCommands
{
    [Command]
    public static Down.CaptainUseOrient Place(Up.CaptainUseOrient request, Role role)
    {
        var tables = role.World.Tables;
        var captain = role.Captains.Get(request.CaptainId);
        var allowed = tables.VxCaptain.Get(captain.ConfigId).Type == FleetType.War
            ? Orientation.WarAttributes
            : Orientation.TradeAttributes;
        Refusal.If(request.AttrList.Any(points => points.Num < 0 || !allowed.Contains(points.Id)), OrientStatus.NotOrientable);
        var placed = request.AttrList.Sum(points => (long)points.Num);
        Refusal.If(placed < 1 || placed > captain.Orient, OrientStatus.LacksPoints);

        var cardId = role.World.Var("orientcardid");
        var cardsHeld = request.UseCard == 1 ? role.Count(ItemTypeEnum.ITEM, cardId) : 0;
        var (free, cards, prices) = Orientation.CostOf(
            tables.VxOrientCost.DataList, (int)placed, OrientAllowance.Left(role), captain.OrientTime, cardsHeld);
        var gold = prices.Select(price => (Amount)(price ?? throw new Refusal(OrientStatus.Unpriced))).ToList();

        role.Pay(Amount.Item(cardId, cards));
        role.Pay(gold, exchange: request.ExchangeSubs == WireFlag.On);
        for (var i = 0; i < free; i++)
            OrientAllowance.Spend(role);

        captain.Orient -= (int)placed;
        captain.OrientTime += (int)placed;
        foreach (var points in request.AttrList.Where(points => points.Num > 0))
            AddAmount(captain, points.Id, points.Num * (long)GainOf(role.World, points.Id));

        return new Down.CaptainUseOrient { VipOrientUsed = free, VipOrientLeft = OrientAllowance.Left(role) };
    }

    /// <summary>What one point adds to an attribute.</summary>
    public static int GainOf(World world, int attribute) =>
        Orientation.GainOf(attribute, name => world.Tables.VxVar.Get(name).Value[0]);

    /// <summary>The list holds amounts of attributes, which the captain's sheet adds as they are.</summary>
    private static void AddAmount(Down.CaptainDetail captain, int attribute, long amount)
    {
        var entry = captain.OrientAttrList.FirstOrDefault(own => own.Id == attribute);
        if (entry is null)
            captain.OrientAttrList.Add(entry = new Down.IdNum { Id = attribute });

        entry.Num = int.CreateSaturating(entry.Num + amount);
    }
}
