namespace module.shop;

/// <summary>What the pop-up of triggered gifts is opened with.</summary>
public sealed class TriggerGiftPanelData : PanelData
{
    /// <summary>The gifts to show; null for all.</summary>
    public List<int>? targetIds;
}
