namespace Lanfan.LocalServer;

/// <summary>
/// The channel's reports of a payment. Either report hands a paid order over, once, however late it comes; reporting it
/// again is answered as a success and gives nothing.
/// </summary>
internal static class PaymentCommands
{
    [Command]
    public static void Check(Up.IapRechargeCheck request, Role role, World world) =>
        Pay(world, role, request.PurchaseData);

    /// <summary>A channel that consumes at once may never have had its purchase checked.</summary>
    [Command]
    public static void Consume(Up.IapConsume request, Role role, World world)
    {
        var order = Pay(world, role, request.Payload);
        order.Consumed = true;
    }

    /// <summary>
    /// Hands over what was paid while the role was away, after its snapshot, so that the notice tells it. Each order
    /// goes in a turn of its own, so that one whose product would take a count past its top waits for room, whole, and
    /// keeps nobody out of the game.
    /// </summary>
    [On]
    public static void DeliverWaiting(Replying replying, Role role, World world)
    {
        if (replying.Request is not Up.PlayGame)
            return;

        var realm = world.Realm;
        var roleId = role.Id;
        foreach (var number in role.State<RoleOrders>().Waiting)
            world.AfterCommit.Add(() => _ = realm.Turns.Take(() => DeliverWaiting(realm, roleId, number)));
    }

    private static void DeliverWaiting(Realm realm, string roleId, string number)
    {
        try
        {
            realm.Run(world =>
            {
                // One that has gone meanwhile is told at its next snapshot.
                var role = world.FindRole(roleId)!;
                if (!role.IsOnline || !role.State<RoleOrders>().Waiting.Remove(number))
                    return;

                if (world.Find<PayOrder>(number) is { } order)
                    PayOrders.Deliver(role, order);
            });
        }
        catch (Refusal refusal) when (refusal.Status == HoldingsStatus.Full)
        {
            realm.Log.Warning($"The order {number} waits: its product would take a count past its top.");
        }
        catch (Exception error)
        {
            realm.Log.Error($"The order {number} could not be handed over.", error);
        }
    }

    private static PayOrder Pay(World world, Role role, string purchaseData)
    {
        var order = PayOrders.FindPurchase(world, purchaseData) ?? throw new Refusal(PayStatus.UnknownPurchase);
        Refusal.Unless(order.RoleNumber == role.Number, PayStatus.NotYourOrder);
        PayOrders.Pay(world, order, reported: true);
        return order;
    }
}
