using Google.Protobuf;

namespace Lanfan.LocalServer;

/// <summary>
/// Raised once for each order when it is handed over, on its role. The deliverer of the order's kind settles it: it
/// checks the product's limit again, gives the product and sets the notice; the road then writes the order's number
/// and channel into the notice, fills its holdings and pushes it. A deliverer that finds the product can no longer be
/// given withholds the order instead: nothing is given, and the order is kept paid and undelivered.
/// </summary>
public sealed class OrderPaid(PayOrder order)
{
    public PayOrder Order { get; } = order;

    /// <summary>The product's purchase notice, which the client takes as the purchase itself.</summary>
    public IMessage? Notice { get; private set; }

    /// <summary>Why the product could not be given, or null when it was.</summary>
    public ushort? Withheld { get; private set; }

    /// <summary>
    /// Hands the order over when it is of the kind: finds its product, asks the product's own check whether the role
    /// may still have it, and gives it or withholds the order.
    /// </summary>
    /// <param name="find">The product of an id, or null when it is no longer sold.</param>
    /// <param name="gone">The refusal for a product that is no longer sold.</param>
    /// <param name="refusal">
    /// What the product's buy command would refuse now, or null when the role may have it: one that the role has had
    /// as often as its limit allows is withheld.
    /// </param>
    /// <param name="give">Gives the product and returns its notice.</param>
    /// <param name="told">The notice of a withheld order, which carries no gains: it tells the player so.</param>
    public void Settle<T>(
        ProductKind kind,
        Func<int, T?> find,
        ushort gone,
        Func<T, ushort?> refusal,
        Func<T, IMessage> give,
        Func<PayOrder, IMessage> told)
    {
        if (Order.Kind != kind)
            return;

        var product = find(Order.ProductId);
        var why = product is null ? gone : refusal(product);
        if (product is not null && why is null)
        {
            Notice = give(product);
            return;
        }

        Withheld = why;
        Notice = told(Order);
    }
}
