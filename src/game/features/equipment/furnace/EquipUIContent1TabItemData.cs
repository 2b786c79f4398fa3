using cfg;

namespace module.equip;

/// <summary>One thing that the furnace makes, or the header of a suit whose pieces it makes.</summary>
public sealed class EquipUIContent1TabItemData
{
    /// <summary>The suit of a header; null for a thing to make.</summary>
    public Suit? suitPlot;

    public IconConfigData IconConfigData;

    public IReadOnlyList<TypeIdNumBean> composeitem = [];
    public IReadOnlyList<TypeIdNumBean> composemoney = [];

    /// <summary>The item's Sort, or the collectible's id.</summary>
    public int sort;

    /// <summary>1 when everything it costs is held; for a header, when that holds for one of its pieces.</summary>
    public int canSyn;
}
