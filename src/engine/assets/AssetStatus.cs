namespace Lanfan.Engine;

/// <summary>How a load has ended.</summary>
public enum AssetStatus
{
    /// <summary>It has not.</summary>
    None,
    Succeeded,
    Failed,
}
