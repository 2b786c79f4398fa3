using cfg;

namespace Lanfan.LocalServer;

/// <summary>The game master's commands that give and take holdings.</summary>
internal static class HoldingsGm
{
    [Gm("money")]
    public static void GiveMoney(GmCall call, Role role) => role.Gain(call.Amounts(ItemTypeEnum.COIN));

    /// <summary>Takes no more than there is, as the console's buttons name a balance that may be out of date.</summary>
    [Gm("sub_money")]
    public static void TakeMoney(GmCall call, Role role)
    {
        foreach (var amount in call.Amounts(ItemTypeEnum.COIN))
            role.Pay(amount with { Num = Math.Min(amount.Num, role.Count(amount.Type, amount.Id)) });
    }

    [Gm("item")]
    public static void GiveItems(GmCall call, Role role) => role.Gain(call.Amounts(ItemTypeEnum.ITEM));

    /// <summary>Empties the bag of all that no ship wears.</summary>
    [Gm("item_purge")]
    public static void EmptyBag(GmCall call, Role role) => role.Bag.Items.RemoveAll(item => item.ShipId == 0);

    /// <summary>The reply has no room for ships: the client sees them in its next snapshot.</summary>
    [Gm("ship")]
    public static void GiveShips(GmCall call, Role role)
    {
        var before = role.Harbour.Ships.Count;
        role.Gain(call.Amounts(ItemTypeEnum.SHIP));
        foreach (var ship in role.Harbour.Ships[before..])
            role.SeatIfThereIsRoom(ship);
    }

    [Gm("newcaptain")]
    public static void GiveCaptains(GmCall call, Role role) => role.Gain(call.Amounts(ItemTypeEnum.CAPTAIN));

    /// <summary>Sets every captain back to how they were first met.</summary>
    [Gm("reset_captain")]
    public static void ResetCaptains(GmCall call, Role role, World world)
    {
        var all = role.Captains.All;
        for (var i = 0; i < all.Count; i++)
            all[i] = Roster.Fresh(all[i].CaptainId, world.Tables.VxCaptain.Get(all[i].ConfigId), world.Tables);
    }

    [Gm("collection")]
    public static void GiveCollectibles(GmCall call, Role role) => role.Gain(call.Amounts(ItemTypeEnum.COLLECTION));

    [Gm("title")]
    public static void GiveTitles(GmCall call, Role role) => role.Gain(call.Amounts(ItemTypeEnum.TITLE));

    [Gm("exp")]
    public static void GiveExp(GmCall call, Role role) => role.Gain(Amount.Exp(call.Number(0)));

    [Gm("reset_exp")]
    public static void SetExp(GmCall call, Role role) => role.SetExp(call.Number(0, otherwise: 0));

    [Gm("level")]
    public static void SetLevel(GmCall call, Role role, World world) =>
        role.SetExp(world.ExpForLevel(call.Id(0)), byConsole: true);
}
