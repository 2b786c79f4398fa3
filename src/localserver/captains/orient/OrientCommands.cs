using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// Places a captain's orientation points on the attributes that their kind may take. Each point is one use: the free
/// uses of the day that the VIP level grants go first, then orientation cards if the player chose them, and the rest
/// is paid in gold at the price of the use's number among all of the captain's uses.
/// </summary>
internal static class OrientCommands
{
    private static readonly int[] WarAttributes = [AttrType.Atk, AttrType.Def, AttrType.Hp, AttrType.Speed];
    private static readonly int[] TradeAttributes = [AttrType.Movespeed, AttrType.Charm];

    [Command]
    public static Down.CaptainUseOrient Place(Up.CaptainUseOrient request, Role role)
    {
        var tables = role.World.Tables;
        var captain = role.Captains.Get(request.CaptainId);
        var allowed = tables.VxCaptain.Get(captain.ConfigId).Type == FleetType.War ? WarAttributes : TradeAttributes;
        Refusal.If(request.AttrList.Any(points => points.Num < 0 || !allowed.Contains(points.Id)), OrientStatus.NotOrientable);
        var placed = request.AttrList.Sum(points => (long)points.Num);
        Refusal.If(placed < 1 || placed > captain.Orient, OrientStatus.LacksPoints);

        var free = Math.Min(OrientAllowance.Left(role), (int)placed);
        var cards = 0L;
        var gold = new List<Amount>();
        var cardId = role.World.Var("orientcardid");
        for (var use = captain.OrientTime + free + 1; use <= captain.OrientTime + placed; use++)
        {
            if (request.UseCard == 1 && cards < role.Count(ItemTypeEnum.ITEM, cardId))
                cards++;
            else
                gold.Add(PriceOf(tables, use) ?? throw new Refusal(OrientStatus.Unpriced));
        }

        role.Pay(Amount.Item(cardId, cards));
        role.Pay(gold, exchange: request.ExchangeSubs == 1);
        for (var i = 0; i < free; i++)
            OrientAllowance.Spend(role);

        captain.Orient -= (int)placed;
        captain.OrientTime += (int)placed;
        foreach (var points in request.AttrList.Where(points => points.Num > 0))
            AddAmount(captain, points.Id, points.Num * (long)GainOf(role.World, points.Id));

        return new Down.CaptainUseOrient { VipOrientUsed = free, VipOrientLeft = OrientAllowance.Left(role) };
    }

    /// <summary>What one point adds to an attribute.</summary>
    public static int GainOf(World world, int attribute) => attribute switch
    {
        AttrType.Atk => world.Var("atkadd"),
        AttrType.Def => world.Var("defadd"),
        AttrType.Hp => world.Var("hpadd"),
        AttrType.Speed => world.Var("speedadd"),
        AttrType.Movespeed => world.Var("movespeedadd"),
        AttrType.Charm => world.Var("charmadd"),
        _ => throw new Refusal(OrientStatus.NotOrientable),
    };

    /// <summary>The gold price of a use, counted from 1; null where no row prices it.</summary>
    public static Amount? PriceOf(Tables tables, int use)
    {
        var row = tables.VxOrientCost.DataList.FirstOrDefault(row => row.Time[0] <= use && use <= row.Time[1]);
        return row is null ? null : (Amount?)(Amount)row.Money;
    }

    /// <summary>The list holds amounts of attributes, which the captain's sheet adds as they are.</summary>
    private static void AddAmount(Down.CaptainDetail captain, int attribute, long amount)
    {
        var entry = captain.OrientAttrList.FirstOrDefault(own => own.Id == attribute);
        if (entry is null)
            captain.OrientAttrList.Add(entry = new Down.IdNum { Id = attribute });

        entry.Num = int.CreateSaturating(entry.Num + amount);
    }
}
