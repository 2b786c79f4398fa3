namespace Lanfan.LocalServer;

/// <summary>A role's growth funds: the passes it owns, the rewards it has claimed and the tabs it has seen.</summary>
public sealed class FundState
{
    public HashSet<int> Passes { get; set; } = [];

    /// <summary>Rows whose free reward has been claimed.</summary>
    public HashSet<int> FreeClaimed { get; set; } = [];

    /// <summary>Rows whose pass reward has been claimed.</summary>
    public HashSet<int> PaidClaimed { get; set; } = [];

    public HashSet<int> Seen { get; set; } = [];
}
