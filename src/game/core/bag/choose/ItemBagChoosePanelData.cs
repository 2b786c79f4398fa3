namespace module.bag;

/// <summary>The boxes whose picks an <see cref="ItemBagChoosePanel"/> spreads over their rewards.</summary>
public class ItemBagChoosePanelData : PanelData
{
    /// <summary>The serial id of the stack of boxes.</summary>
    public ulong Id;

    public cfg.ItemUse useData = null!;

    /// <summary>How many boxes are used.</summary>
    public int num;

    /// <summary>Gets this record and the picks: a reward's place from 1, and how many of it.</summary>
    public Action<ItemBagChoosePanelData, List<Up.IdNum>>? selectDone;
}
