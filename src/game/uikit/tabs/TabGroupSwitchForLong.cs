namespace framework;

/// <summary>A long list of <see cref="TabGroupSwitchForLongData"/> headers and items, with a selection of each.</summary>
public class TabGroupSwitchForLong<T> : UIGroupForLong<T>
    where T : TabGroupItem, new()
{
    public const int SELECTED_NONE = -1;

    /// <summary>The selected item row.</summary>
    public int selectIdx = SELECTED_NONE;

    /// <summary>The selected header row.</summary>
    public int tabSelectIdx = SELECTED_NONE;

    public Action<TabGroupSwitchForLongData>? selectTabAct;
    public Action<TabGroupSwitchForLongData>? selectItemAct;

    public TabGroupSwitchForLong(
        Node scrollRectT,
        Node content,
        UIGroupLayout layout,
        Action<TabGroupSwitchForLongData>? clickTabCall,
        Action<TabGroupSwitchForLongData>? clickItemCall)
        : base(scrollRectT, content, layout)
    {
        selectTabAct = clickTabCall;
        selectItemAct = clickItemCall;
        SetChildCall([SelectTab]);
    }

    /// <summary>A list over "view/content" of a scroll view.</summary>
    public TabGroupSwitchForLong(
        Node scrollRectT,
        UIGroupLayout layout,
        Action<TabGroupSwitchForLongData>? clickCall,
        Action<TabGroupSwitchForLongData>? clickItemCall)
        : this(scrollRectT, ContentOf(scrollRectT), layout, clickCall, clickItemCall)
    {
    }

    /// <summary>Selects a row. Selecting a header unmarks the items, though <see cref="selectIdx"/> stays.</summary>
    /// <param name="idx">The row.</param>
    /// <param name="isTab">Whether it is a header.</param>
    /// <param name="must">Whether to go on when it is selected already.</param>
    /// <param name="backAction">Whether the owner is told.</param>
    public virtual void Select(int idx, bool isTab, bool must = false, bool backAction = true)
    {
        if (idx == (isTab ? tabSelectIdx : selectIdx) && !must)
            return;

        if (isTab)
            tabSelectIdx = idx;
        else
            selectIdx = idx;

        foreach (var row in data?.OfType<TabGroupSwitchForLongData>() ?? [])
        {
            row.isTabSelected = row.dataIdx == tabSelectIdx;
            row.isSelected = row.dataIdx == idx;
        }

        UpdateSelectStatus();
        if (backAction && GetData(idx) is TabGroupSwitchForLongData selected)
            (isTab ? selectTabAct : selectItemAct)?.Invoke(selected);
    }

    public void SelectTab(UIGroupItem cell)
    {
        if (cell.data is TabGroupSwitchForLongData row)
            Select(row.dataIdx, row.isTab, must: false, backAction: true);
    }

    /// <summary>Forgets the selected item and resets its cell. The rows keep their marks.</summary>
    public void ClearSelected()
    {
        if (selectIdx == SELECTED_NONE)
            return;

        foreach (var item in itemList)
        {
            if (item is TabGroupItem { data: TabGroupSwitchForLongData row } cell && row.dataIdx == selectIdx)
                cell.Select(false);
        }

        selectIdx = SELECTED_NONE;
    }

    /// <summary>Gives every cell the look that its row asks for.</summary>
    public void UpdateSelectStatus()
    {
        foreach (var item in itemList)
        {
            if (item is not TabGroupSwitchForLongItem { data: TabGroupSwitchForLongData row } cell)
                continue;

            if (row.isTab)
                cell.SelectTab(row.isTabSelected);
            else
                cell.Select(row.isSelected);
        }
    }

    /// <summary>Notes the selected header without changing any look.</summary>
    public void SetTabIdx(int idx) => tabSelectIdx = idx;

    /// <summary>Shows or hides the node that holds the layers.</summary>
    public new void SetActive(bool bl) => groups[0].Parent!.SetActive(bl);
}
