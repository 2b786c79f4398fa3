namespace module.shop;

/// <summary>What the pop-up of triggered gifts is opened with.</summary>
public sealed class TriggerGiftPanelData : PanelData
{
    /// <summary>The gifts to show first; null for all.</summary>
    public List<int>? targetIds;

    /// <summary>The model that fetched the list, which the pop-up pages through.</summary>
    public TriggerGiftModel? pm;
}
