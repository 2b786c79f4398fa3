using System.Security.Cryptography;
using System.Text.Json;
using Google.Protobuf;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>
/// The road of every real-money order: a buy command opens it, a payment marks it paid, and it is handed over exactly
/// once, by its product's notice, to the role that ordered it.
/// </summary>
public static class PayOrders
{
    /// <summary>What a payment of the desktop's stand-in channel reports: this, then the signed order.</summary>
    public const string TestPurchase = "test:";

    public const string PayPagePath = "/pay/test";

    /// <summary>An order left unpaid this long can no longer be paid.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(2);

    private const string HoldUpdateField = "holdUpdate";
    private const string OrderNumberField = "orderNum";
    private const string PayChanField = "payChan";
    private const int NumberBytes = 16;

    /// <summary>Opens an order for the role and returns it with what its payment is to carry.</summary>
    public static OpenedOrder Open(Role role, PayOffer offer, int payChan)
    {
        var world = role.World;
        var number = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(NumberBytes));
        var order = world.State<PayOrder>(number);
        order.Number = number;
        order.RoleNumber = role.Number;
        order.Kind = offer.Kind;
        order.ProductId = offer.ProductId;
        order.LabelId = offer.LabelId;
        order.Name = offer.Name;
        order.Fee = offer.Fee;
        order.FeeType = offer.FeeType;
        order.PayChan = payChan;
        order.Created = world.Now;
        var open = role.State<RoleOrders>().Open;
        ExpireOld(world, open);
        open.Add(number);
        return new OpenedOrder(number, PayRequestOf(world, order));
    }

    /// <summary>
    /// Opens an order for a product of which the role may have only so many more, so that no more orders of it can be
    /// paid than it has left. While as many of its orders wait, open and payable or paid while the role was away, the
    /// oldest open one is handed out again, on the channel now asked for; with none open, null.
    /// </summary>
    public static OpenedOrder? OpenWithin(Role role, PayOffer offer, int payChan, int left)
    {
        var world = role.World;
        var orders = role.State<RoleOrders>();
        var open = orders.Open
            .Select(world.Find<PayOrder>)
            .OfType<PayOrder>()
            .Where(order => order.State == OrderState.Open && !HasExpired(world, order) && IsOf(order, offer))
            .ToList();
        var waiting = orders.Waiting
            .Select(world.Find<PayOrder>)
            .Count(order => order is { State: OrderState.Paid } && IsOf(order, offer));
        if (open.Count + waiting < left)
            return Open(role, offer, payChan);

        if (open.FirstOrDefault() is not { } pending)
            return null;

        pending.PayChan = payChan;
        return new OpenedOrder(pending.Number, PayRequestOf(world, pending));
    }

    /// <summary>
    /// Opens an order for a product of which the role may have only so many more (<see cref="OpenWithin"/>), or any
    /// number when that is null, and refuses a product that has none left with its own refusal: sold out unless the
    /// product names another, as a month card or a fund's pass that the role owns already.
    /// </summary>
    public static OpenedOrder OpenUnlessSoldOut(
        Role role, PayOffer offer, int payChan, int? left, ushort soldOut = OfferStatus.SoldOut) =>
        (left is { } most ? OpenWithin(role, offer, payChan, most) : Open(role, offer, payChan))
        ?? throw new Refusal(soldOut);

    /// <summary>The order that a channel's purchase data names, or null when it names none of this server's.</summary>
    public static PayOrder? FindPurchase(World world, string purchaseData) =>
        purchaseData.StartsWith(TestPurchase, StringComparison.Ordinal)
            ? SignedOrder.Find(world, purchaseData[TestPurchase.Length..])
            : null;

    /// <summary>Whether an order can no longer be paid: it was left unpaid for too long.</summary>
    public static bool HasExpired(World world, PayOrder order) =>
        order.State == OrderState.Expired || (order.State == OrderState.Open && world.Now - order.Created > Lifetime);

    /// <summary>Marks an order paid, and hands it over at once when its role is online.</summary>
    /// <param name="reported">
    /// The channel reports a payment that it has taken: the money has moved, so the order is paid however late the
    /// report comes, also after the order has expired for paying.
    /// </param>
    public static void Pay(World world, PayOrder order, bool reported = false)
    {
        if (!reported && HasExpired(world, order))
        {
            order.State = OrderState.Expired;
            throw new Refusal(PayStatus.OrderExpired);
        }

        if (world.FindRole(order.RoleNumber) is not { } role)
            return;

        if (order.State is OrderState.Open or OrderState.Expired)
        {
            order.State = OrderState.Paid;
            order.PaidAt = world.Now;
            role.State<RoleOrders>().Open.Remove(order.Number);
        }

        if (order.State != OrderState.Paid)
            return;

        if (role.IsOnline)
            Deliver(role, order);
        else if (!role.State<RoleOrders>().Waiting.Contains(order.Number))
            role.State<RoleOrders>().Waiting.Add(order.Number);
    }

    /// <summary>
    /// Gives a paid order to its role: the product by its deliverer, then what every recharge brings, all reported in
    /// the product's notice rather than in a push of holdings of its own, where the notice has room for them.
    /// </summary>
    public static void Deliver(Role role, PayOrder order)
    {
        if (order.State != OrderState.Paid)
            return;

        var ledger = Ledger.Of(role);
        var paid = role.Raise(new OrderPaid(order));
        var notice = paid.Notice ?? throw new InvalidOperationException($"Nothing delivers the kind {order.Kind}.");
        Stamp(notice, order);
        if (paid.Withheld is { } why)
        {
            Withhold(role, order, why, notice);
            return;
        }

        Recharges.Add(role, order);
        order.State = OrderState.Delivered;

        // A notice without holdings of its own, as a fund's pass has, is followed by them.
        var holdings = ledger.UpdateTo(new Statement(role));
        var isCarried = new ReplyShape(notice).Offer(HoldUpdateField, holdings);
        Ledger.Restart(role);
        role.Push(notice);
        if (!isCarried)
            role.Push(holdings);
    }

    /// <summary>The address of the page that pays an order as a test, which its code stands for.</summary>
    public static string PayLinkOf(World world, PayOrder order) =>
        $"{world.Realm.Origin}{PayPagePath}?order={Uri.EscapeDataString(SignedOrder.Of(world, order))}";

    /// <summary>
    /// Keeps a paid order that its product could not be given for, so that its money is never lost from sight: nothing
    /// is given and nothing is counted as recharged, the order says why, the log tells it, and so does the product's
    /// notice, with a status of its own.
    /// </summary>
    private static void Withhold(Role role, PayOrder order, ushort why, IMessage notice)
    {
        order.State = OrderState.Withheld;
        order.WithheldFor = why;
        role.World.Log.Warning($"Order {order.Number} of role {role.Number}, {order.Kind} {order.ProductId}, was paid "
            + $"and is kept undelivered: its product can no longer be given (status {why}).");
        role.Push(notice, PayStatus.Withheld);
    }

    /// <summary>Writes the order's number, and its channel where the notice has one, into a product's notice.</summary>
    private static void Stamp(IMessage notice, PayOrder order)
    {
        notice.Descriptor.FindFieldByName(OrderNumberField).Accessor.SetValue(notice, order.Number);
        notice.Descriptor.FindFieldByName(PayChanField)?.Accessor.SetValue(notice, order.PayChan);
    }

    private static bool IsOf(PayOrder order, PayOffer offer) =>
        order.Kind == offer.Kind && order.ProductId == offer.ProductId;

    private static string PayRequestOf(World world, PayOrder order)
    {
        if (order.PayChan != PayChan.WeChatScanned)
            return SignedOrder.Of(world, order);

        var code = new Dictionary<string, string> { ["code_url"] = PayLinkOf(world, order), ["goodsName"] = order.Name };
        return JsonSerializer.Serialize(code);
    }

    /// <summary>Forgets the orders that were left unpaid for too long, and those paid since.</summary>
    private static void ExpireOld(World world, List<string> open)
    {
        foreach (var number in open.ToList())
        {
            var order = world.Find<PayOrder>(number);
            if (order is { State: OrderState.Open } && world.Now - order.Created <= Lifetime)
                continue;

            open.Remove(number);
            if (order is { State: OrderState.Open })
                order.State = OrderState.Expired;
        }
    }
}

/// <summary>An order just made: its number, and the signed request that its payment carries.</summary>
public sealed record OpenedOrder(string Number, string PayReqStr);
