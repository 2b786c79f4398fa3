namespace module.shop;

/// <summary>One page of the VIP screen: a level, and its reward's state (0 nothing, 1 to claim, 2 claimed).</summary>
public sealed class VIPItemData
{
    public cfg.Vip plot = null!;
    public int status;
}
