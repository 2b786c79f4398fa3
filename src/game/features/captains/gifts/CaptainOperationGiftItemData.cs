namespace module.captain;

/// <summary>One talent of the shown captain, as its place in the tree draws it.</summary>
public sealed class CaptainOperationGiftItemData
{
    /// <summary>The grey style of a locked talent.</summary>
    public ImageMaterial lockMateral = null!;

    public cfg.CaptainGift giftPlot = null!;

    /// <summary>Unlocked, or free to be unlocked now.</summary>
    public bool isUnlock;

    /// <summary>For a talent not unlocked: 1 for each earlier talent that has its level, else 0.</summary>
    public int[]? unlockStatus;

    /// <summary>0 while the talent is not unlocked.</summary>
    public int curLevel;
}
