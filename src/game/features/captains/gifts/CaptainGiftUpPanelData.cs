namespace module.captain;

/// <summary>A talent to unlock or raise, and what still locks it.</summary>
public sealed class CaptainGiftUpPanelData : PanelData
{
    public bool isLock;

    /// <summary>The lines that tell what still locks the talent; empty when it can be unlocked.</summary>
    public string lockDes = "";

    public ulong captainSnId;
    public int curGiftLv;
    public cfg.CaptainGift giftPlot = null!;

    /// <summary>Called after each successful unlock or upgrade.</summary>
    public Action? done;
}
