namespace Lanfan.LocalServer;

/// <summary>The month cards that a role has bought, by card id.</summary>
public sealed class MonthCards
{
    public Dictionary<int, Owned> Of { get; set; } = [];

    public sealed class Owned
    {
        /// <summary>Unix milliseconds of the last purchase.</summary>
        public long BuyTime { get; set; }

        /// <summary>Unix milliseconds at which the card stops; 0 for a card that runs for ever.</summary>
        public long DueTime { get; set; }

        /// <summary>The server day of the last daily payout.</summary>
        public DateOnly PaidDay { get; set; }
    }
}
