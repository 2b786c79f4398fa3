using Google.Protobuf;

namespace Lanfan.LocalServer;

/// <summary>
/// Raised once for each order when it is handed over, on its role. The deliverer of the order's kind gives the product
/// and sets the notice; the road then fills the notice's holdings and pushes it. A deliverer that refuses undoes the
/// whole hand-over, and the order stays paid for another try.
/// </summary>
public sealed class OrderPaid(PayOrder order)
{
    public PayOrder Order { get; } = order;

    /// <summary>The product's purchase notice, which the client takes as the purchase itself.</summary>
    public IMessage? Notice { get; set; }
}
