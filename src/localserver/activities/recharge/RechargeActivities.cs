namespace Lanfan.LocalServer;

/// <summary>A role's claims of the recharge activities, each with the day or month that it counts for.</summary>
public sealed class RechargeActivities
{
    /// <summary>Tier id to the period in which it was claimed, and the set that was chosen.</summary>
    public Dictionary<int, Claim> Claimed { get; set; } = [];

    /// <summary>Activity id to the recharged amount, in tenths of a yuan, already paid back this month.</summary>
    public Dictionary<int, long> PaidBack { get; set; } = [];

    public string PaidBackMonth { get; set; } = "";

    /// <summary>Activities opened by the player, with the month in which they were.</summary>
    public Dictionary<int, string> Opened { get; set; } = [];

    public sealed class Claim
    {
        public string Period { get; set; } = "";

        public int PickIndex { get; set; }
    }
}
