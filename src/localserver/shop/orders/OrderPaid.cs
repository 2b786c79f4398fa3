using Google.Protobuf;

namespace Lanfan.LocalServer;

/// <summary>
/// Raised once for each order when it is handed over, on its role. The deliverer of the order's kind checks the
/// product's limit again, gives the product and sets the notice; the road then fills the notice's holdings and pushes
/// it. A deliverer that finds the product can no longer be given withholds the order instead: nothing is given, and
/// the order is kept paid and undelivered.
/// </summary>
public sealed class OrderPaid(PayOrder order)
{
    public PayOrder Order { get; } = order;

    /// <summary>The product's purchase notice, which the client takes as the purchase itself.</summary>
    public IMessage? Notice { get; set; }

    /// <summary>Why the product could not be given, or null when it was.</summary>
    public ushort? Withheld { get; private set; }

    /// <summary>Gives nothing for the order: the notice, which carries no gains, tells the player so.</summary>
    /// <param name="why">The refusal that the product's buy command would give now.</param>
    public void Withhold(ushort why, IMessage notice)
    {
        Withheld = why;
        Notice = notice;
    }
}
