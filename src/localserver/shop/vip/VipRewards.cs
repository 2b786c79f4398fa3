namespace Lanfan.LocalServer;

/// <summary>The VIP levels whose one-time reward a role has claimed.</summary>
public sealed class VipRewards
{
    public HashSet<int> Claimed { get; set; } = [];
}
