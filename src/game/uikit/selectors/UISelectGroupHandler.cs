namespace module.ui;

/// <summary>Keeps one of some cells selected, where the cells have been made by someone else.</summary>
public class UISelectGroupHandler
{
    public const int SELECTED_NONE = -1;

    /// <summary>The cells, each a <see cref="UISelectGroupHandlerItem"/>.</summary>
    public List<UIGroupItem> itemList = [];

    public int selectIdx = SELECTED_NONE;
    public Action<UIGroupItem>? selectAct;

    /// <param name="items">The cells.</param>
    /// <param name="selectCall">Gets the cell that has been selected.</param>
    /// <param name="otherCall">The calls of the cells' further buttons. The handler's own is put in front.</param>
    public UISelectGroupHandler(
        List<UIGroupItem> items, Action<UIGroupItem>? selectCall, List<Action<UIGroupItem>?>? otherCall = null)
    {
        SetItems(items);
        selectAct = selectCall;
        otherCall ??= [];
        otherCall.Insert(0, SelectTab);
        foreach (var item in items)
            item.callList = [.. otherCall];
    }

    /// <summary>Takes other cells, and leaves their calls as they are.</summary>
    public void SetItems(List<UIGroupItem> cells)
    {
        itemList = cells;
        for (var i = 0; i < cells.Count; i++)
            CellAt(i).selectIdx = i;
    }

    /// <summary>Shows the elements and hides the cells left over.</summary>
    public void SetItemsData<TData>(IReadOnlyList<TData> list)
    {
        foreach (var (i, item) in itemList.Index())
        {
            item.SetActive(i < list.Count);
            if (i < list.Count)
                item.Show(list[i]!);
            else
                item.Close();
        }
    }

    /// <param name="idx">The cell; one beyond the last selects none.</param>
    /// <param name="must">Whether to act also when that cell is selected already.</param>
    /// <param name="backAction">Whether the owner is told.</param>
    public virtual void Select(int idx, bool must = false, bool backAction = true)
    {
        idx = Math.Max(idx, 0);
        if (idx == selectIdx && !must)
            return;

        selectIdx = idx;
        for (var i = itemList.Count - 1; i >= 0; i--)
        {
            CellAt(i).Select(i == idx);
            if (i == idx && backAction)
                selectAct?.Invoke(itemList[i]);
        }
    }

    public void SelectTab(UIGroupItem cell) => Select(((UISelectGroupHandlerItem)cell).selectIdx);

    private UISelectGroupHandlerItem CellAt(int index) => (UISelectGroupHandlerItem)itemList[index];
}
