namespace module.bag;

/// <summary>One reward of a box to pick from, and the picks given to it.</summary>
public class ItemBagChooseItemData
{
    public cfg.TypeIdNumBean iconData = null!;

    public int selectNum;
}
