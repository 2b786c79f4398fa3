namespace Lanfan.LocalServer;

/// <summary>Where an order stands. It only moves forward.</summary>
public enum OrderState
{
    /// <summary>Made, and waiting for its payment.</summary>
    Open,

    /// <summary>Paid, but its role was away: it is handed over when the role comes back.</summary>
    Paid,

    Delivered,

    /// <summary>Left unpaid for too long.</summary>
    Expired,

    /// <summary>
    /// Paid, but its product could no longer be given when it came to be handed over: the role had reached its limit
    /// in another way, or the offer was gone. It is kept so, giving nothing, for the money's sake.
    /// </summary>
    Withheld,
}
