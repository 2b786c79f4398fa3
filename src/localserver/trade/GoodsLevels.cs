namespace Lanfan.LocalServer;

/// <summary>The level that a role has unlocked of each kind of goods; a kind that is missing is locked.</summary>
public sealed class GoodsLevels
{
    public Dictionary<int, int> Levels { get; set; } = [];
}
