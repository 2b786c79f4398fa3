namespace module.ui;

/// <summary>A list of costs that knows which of them fall short. Give it the data again when the stock changes.</summary>
public class IconCostGroup<T> : UIGroup<T>
    where T : IconGroupItemForCost, new()
{
    public IconCostGroup(Node content, UIGroupLayout layout, Action<UIGroupItem>?[]? callList = null)
        : base(content, layout, callList)
    {
    }

    public IconCostGroup(Node content, Node[] groups, UIGroupLayout layout, Action<UIGroupItem>?[]? callList = null)
        : base(content, groups, layout, callList)
    {
    }

    public IconCostGroup(NodeRect content, Node[] groups, UIGroupLayout layout, Action<UIGroupItem>?[]? callList = null)
        : base(content, groups, layout, callList)
    {
    }

    /// <summary>Whether every cost from a cell on is covered.</summary>
    public bool IsCostEnough(int startIdx = 0) => !ShortCells(startIdx).Any();

    /// <summary>The costs from a cell on that fall short, each with the missing amount as its count.</summary>
    public List<IconConfigData> GetLackList(int startIdx = 0) =>
        [.. ShortCells(startIdx).Select(cell => cell.icon.iconConfig with { num = cell.OffsetNum })];

    private IEnumerable<IconGroupItemForCost> ShortCells(int startIdx) =>
        itemList.Skip(startIdx).OfType<IconGroupItemForCost>().Where(cell => !cell.IsEnough && cell.OffsetNum > 0);
}
