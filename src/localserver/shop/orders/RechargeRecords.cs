namespace Lanfan.LocalServer;

/// <summary>A role's real-money purchases, of which the recharge activities count what they need.</summary>
public sealed class RechargeRecords
{
    /// <summary>All that the role has paid, in gold at ten to the yuan.</summary>
    public long TotalGold { get; set; }

    public List<RechargeEntry> Entries { get; } = [];
}

/// <summary>One paid order.</summary>
public sealed class RechargeEntry
{
    public DateTimeOffset Time { get; set; }

    public ProductKind Kind { get; set; }

    public int ProductId { get; set; }

    /// <summary>How it was paid.</summary>
    public int PayChan { get; set; }

    /// <summary>The price, in hundredths of the currency.</summary>
    public int Fee { get; set; }

    /// <summary>The fee counted in gold: a tenth of it.</summary>
    public long Gold { get; set; }
}
