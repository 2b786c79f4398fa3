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

    /// <summary>Hands over what was paid while the role was away, after its snapshot, so that the notice tells it.</summary>
    [On]
    public static void DeliverWaiting(Replying replying, Role role, World world)
    {
        if (replying.Request is not Up.PlayGame)
            return;

        var waiting = role.State<RoleOrders>().Waiting;
        foreach (var number in waiting.ToList())
        {
            if (world.Find<PayOrder>(number) is { } order)
                PayOrders.Deliver(role, order);
        }

        waiting.Clear();
    }

    private static PayOrder Pay(World world, Role role, string purchaseData)
    {
        var order = PayOrders.FindPurchase(world, purchaseData) ?? throw new Refusal(PayStatus.UnknownPurchase);
        Refusal.Unless(order.RoleNumber == role.Number, PayStatus.NotYourOrder);
        PayOrders.Pay(world, order, reported: true);
        return order;
    }
}
