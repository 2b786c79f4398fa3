using cfg;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>
/// Raises a core's level, which may open slots and deepen the fit; rolls a part's attributes anew and lets the player
/// take the roll or keep the old one; and takes a core apart. The item and the ship that carries it are weighed again.
/// </summary>
internal static class CoreWorkCommands
{
    private const int TakeNew = 1;

    [Command]
    public static Down.ShipCoreUpgrade Upgrade(Up.ShipCoreUpgrade request, Role role, World world)
    {
        var core = CoreItem(role, request.CoreId);
        var next = world.Tables.VxCore.Get(core.ConfigId).CoreLevelList.FirstOrDefault(row => row.Level == core.Level + 1);
        Refusal.If(next is null, GearStatus.CoreAtTop);

        role.Pay(next!.Cost, exchange: true);
        core.Level = next.Level;
        GearFigures.Refit(role, core);
        return new() { ItemId = core.Id, NewLevel = core.Level };
    }

    /// <summary>The roll waits on the part until it is chosen or refused; the old one is sent along to compare.</summary>
    [Command]
    public static Down.ShipPartReset Reroll(Up.ShipPartReset request, Role role, World world)
    {
        var part = role.Bag.Get(request.PartId);
        var row = world.Tables.VxCorePart.GetOrDefault(part.ConfigId) ?? throw new Refusal(GearStatus.NotAPart);
        Refusal.If(part.PartInfo?.NewAttr is not null, GearStatus.RollPending);

        if (row.Moneycost is [var price, ..])
            role.Pay(price, exchange: true);

        part.PartInfo ??= new();
        var old = GearFigures.Weigh(role, row, part.PartInfo.AttrList);
        part.PartInfo.NewAttr = GearFigures.Weigh(role, row, GearFigures.Roll(role, row).AttrList);
        return new() { PartId = part.Id, OldAttr = old, NewAttr = part.PartInfo.NewAttr.Clone() };
    }

    [Command]
    public static Down.ShipPartSelectAttr Choose(Up.ShipPartSelectAttr request, Role role)
    {
        var part = role.Bag.Get(request.PartId);
        var waiting = part.PartInfo?.NewAttr ?? throw new Refusal(GearStatus.NoRollPending);
        if (request.Option == TakeNew)
        {
            part.PartInfo!.AttrList.Clear();
            part.PartInfo.AttrList.Add(waiting.AttrList);
        }

        part.PartInfo!.NewAttr = null;
        GearFigures.Appraise(role, part);
        if (role.Bag.Items.Find(item => item.ShipId == part.ShipId && part.ShipId != 0 && Gear.IsCoreKind(Gear.RowOf(role, item).Kind)) is { } core)
            GearFigures.Refit(role, core);

        return new();
    }

    /// <summary>A loose core gives back its own returns and what its level adds.</summary>
    [Command]
    public static Down.ShipCoreDecompose Decompose(Up.ShipCoreDecompose request, Role role, World world)
    {
        var core = CoreItem(role, request.CoreId);
        var row = Gear.RowOf(role, core);
        Refusal.If(core.ShipId != 0, BagStatus.Worn);
        Refusal.If(row.Decompose == Decomposition.Never, GearStatus.CannotDecompose);

        if (Decomposition.CostOf(row) is { } cost)
            role.Pay(new Amount(cost.Type, cost.Id, cost.Num), exchange: true);

        var level = world.Tables.VxCore.Get(core.ConfigId).CoreLevelList.FirstOrDefault(one => one.Level == core.Level);
        role.Bag.Take(core, 1);
        role.Gain([.. Decomposition.ReturnsOf(row, coreLevel: level)]);
        return new() { Result = ReplyResult.Done };
    }

    private static Down.Item CoreItem(Role role, ulong id)
    {
        var core = role.Bag.Get(id);
        var isCore = Gear.IsCoreKind(Gear.RowOf(role, core).Kind);
        Refusal.Unless(isCore && role.World.Tables.VxCore.GetOrDefault(core.ConfigId) is not null, Status.BadRequest);
        return core;
    }
}
