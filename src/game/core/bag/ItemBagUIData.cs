namespace module.bag;

/// <summary>What the bag is opened with.</summary>
public class ItemBagUIData : PanelData
{
    /// <summary>If set, its first parameter is the id of the tab to open.</summary>
    public JumpToData? jumpData;
}
