using Messages;

namespace Lanfan.LocalServer;

/// <summary>Makes collectibles from others in the furnace, by the recipes of the collection table.</summary>
internal static class CollectionComposeCommands
{
    /// <summary>The most pieces that one request may make.</summary>
    private const int MostAtOnce = 99;

    [Command]
    public static Down.CollectionCompose Compose(Up.CollectionCompose request, Role role, World world)
    {
        var row = world.Tables.VxCollection.GetOrDefault(request.CollectionId);
        Refusal.If(row is not { Compose: 1 }, GearStatus.CannotCompose);
        Refusal.If(request.Num is < 1 or > MostAtOnce, Status.BadRequest);

        role.Pay([.. Amount.ListOf(row!.Composeitem, request.Num), .. Amount.ListOf(row.Composemoney, request.Num)], exchange: true);
        role.Gain(new Amount(cfg.ItemTypeEnum.COLLECTION, row.Id, request.Num));
        return new() { CollectionId = row.Id, Result = ReplyResult.Done };
    }
}
