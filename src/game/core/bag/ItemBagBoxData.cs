namespace module.bag;

/// <summary>One box of the bag's grid, with the item in it or empty.</summary>
public class ItemBagBoxData
{
    public ItemVo? itemVo;

    /// <summary>The item's config sort plus 1, or 0 for an empty box; larger keys come first.</summary>
    public int sort;

    /// <summary>1 for the box that enlarges the bag.</summary>
    public ushort isAdd;
}
