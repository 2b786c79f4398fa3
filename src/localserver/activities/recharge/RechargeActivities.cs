namespace Lanfan.LocalServer;

/// <summary>A role's claims of the recharge activities, each with the day or run that it counts for.</summary>
public sealed class RechargeActivities
{
    /// <summary>Tier id to the period in which it was claimed, and the set that was chosen.</summary>
    public Dictionary<int, Claim> Claimed { get; set; } = [];

    /// <summary>Activity id to the currency that its payback has paid in its run.</summary>
    public Dictionary<int, Payout> PaidOut { get; set; } = [];

    /// <summary>Activities opened by the player, with the run in which they were.</summary>
    public Dictionary<int, string> Opened { get; set; } = [];

    public sealed class Claim
    {
        public string Period { get; set; } = "";

        public int PickIndex { get; set; }
    }

    public sealed class Payout
    {
        public string Run { get; set; } = "";

        public long Paid { get; set; }

        /// <summary>What had been recharged in the run when it was last paid back; 0 in saves from before it was kept.</summary>
        public long Recharged { get; set; }
    }
}
