namespace framework;

/// <summary>A long list of <see cref="TabGroupForLongData"/> rows, of which one is selected like a tab.</summary>
public class TabGroupForLong<T> : UIGroupForLong<T>
    where T : TabGroupItem, new()
{
    public const int SELECTED_NONE = -1;

    public int selectIdx = SELECTED_NONE;
    public Action<TabGroupForLongData>? selectAct;

    public TabGroupForLong(
        Node scrollRectT, Node content, UIGroupLayout layout, Action<TabGroupForLongData>? clickCall, string? sound = "")
        : base(scrollRectT, content, layout)
    {
        selectAct = clickCall;
        SetChildCall([SelectTab]);
        SetBtnSound(sound);
    }

    /// <summary>A list over "view/content" of a scroll view. The content is resized whatever the flag.</summary>
    public TabGroupForLong(
        Node scrollRectT,
        UIGroupLayout layout,
        Action<TabGroupForLongData>? clickCall,
        bool useContentSize = true,
        string? sound = "")
        : this(scrollRectT, ContentOf(scrollRectT), layout, clickCall, sound)
    {
    }

    /// <summary>Selects a row. An index outside the list selects none and tells nobody.</summary>
    /// <param name="idx">The row.</param>
    /// <param name="must">Whether to go on when it is selected already.</param>
    /// <param name="backAction">Whether the owner is told.</param>
    public virtual void Select(int idx, bool must = false, bool backAction = true)
    {
        if (idx == selectIdx && !must)
            return;

        selectIdx = idx;
        if (data is null)
            return;

        foreach (var row in data.OfType<TabGroupForLongData>())
            row.isSelected = row.dataIdx == idx;

        UpdateSelectStatus();
        if (backAction && GetData(idx) is TabGroupForLongData selected)
            selectAct?.Invoke(selected);
    }

    public void SelectTab(UIGroupItem cell)
    {
        if (cell.data is TabGroupForLongData row)
            Select(row.dataIdx, must: false, backAction: true);
    }

    public void ClearSelected() => Select(SELECTED_NONE, must: true, backAction: true);

    /// <summary>Gives every cell the look that its row asks for.</summary>
    public void UpdateSelectStatus()
    {
        foreach (var item in itemList)
        {
            if (item is TabGroupItemForLong { data: TabGroupForLongData row } cell)
                cell.Select(row.isSelected);
        }
    }

    /// <summary>Shows or hides the node that holds the layers.</summary>
    public new void SetActive(bool bl) => groups[0].Parent!.SetActive(bl);

    public void SetBtnSound(string? sound) => itemList.ForEach(cell => cell.SetBtnSound(sound));
}
