namespace framework;

/// <summary>A bar of tabs, of which one is selected.</summary>
public class TabGroupPro<T> : UIGroup<T>
    where T : TabGroupItem, new()
{
    public const int SELECTED_NONE = -1;

    public int selectIdx = SELECTED_NONE;
    public Action<int>? selectAct;

    /// <summary>A bar whose layers are the children of a node.</summary>
    public TabGroupPro(Node transformV, TabUIGroupLayout layout, Action<int>? selectCall, string? sound = "")
        : this(transformV, EngineUtils.GetChilds(transformV), layout, selectCall) => BtnSound = sound;

    public TabGroupPro(Node content, Node[] groups, TabUIGroupLayout layout, Action<int>? selectCall)
        : base(content, groups, layout)
    {
        selectAct = selectCall;
        SetChildCall([SelectTab]);
    }

    private Node Container => groups[0].Parent!;

    /// <summary>Shows a tab for each label: a text, or a pair of texts where the cells have two.</summary>
    public void SetData<TLabel>(TLabel[] labels)
    {
        base.SetData(labels);
        SetBtnSound(BtnSound);
    }

    /// <summary>Selects a tab, or the first if there is no such tab.</summary>
    /// <param name="idx">The tab.</param>
    /// <param name="must">Whether to go on when it is selected already.</param>
    /// <param name="backAction">Whether the owner is told.</param>
    public virtual void Select(int idx, bool must = false, bool backAction = true)
    {
        if (idx == selectIdx && !must)
            return;

        if (!HasTab(idx))
            idx = 0;

        selectIdx = idx;
        ShowSelected(idx);
        if (backAction)
            selectAct?.Invoke(idx);
    }

    public void SelectTab(UIGroupItem cell) => Select(cell.idx, must: false, backAction: true);

    /// <summary>Selects the selected tab again, or the first if there is none.</summary>
    public void SelectDefault(bool backAction = true) =>
        Select(HasTab(selectIdx) ? selectIdx : 0, must: true, backAction);

    /// <summary>Selects a tab even if it is selected. A negative index stands for the selected one.</summary>
    public void SelectOrDefault(int idx, bool backAction = true) =>
        Select(idx < 0 ? selectIdx : idx, must: true, backAction);

    public void ClearSelected()
    {
        ShowSelected(SELECTED_NONE);
        selectIdx = SELECTED_NONE;
    }

    public bool IsSelectedNone() => selectIdx == SELECTED_NONE;

    public int GetSelectedIdx() => selectIdx;

    public TabGroupItem? GetSelectedTab() => itemList.ElementAtOrDefault(selectIdx) as TabGroupItem;

    /// <summary>Shows or hides the node that holds the layers.</summary>
    public new void SetActive(bool bl) => Container.SetActive(bl);

    public bool isTabActive() => Container.IsActiveSelf;

    public void SetGroupsActive(bool bl)
    {
        foreach (var layer in groups)
            layer.SetActive(bl);
    }

    public void SetAction(Action<int>? callback) => selectAct = callback;

    public void SetBtnSound(string? sound) => itemList.ForEach(cell => cell.SetBtnSound(sound));

    private bool HasTab(int idx) => itemList.ElementAtOrDefault(idx)?.data is not null;

    private void ShowSelected(int idx)
    {
        for (var i = itemList.Count - 1; i >= 0; i--)
            ((TabGroupItem)itemList[i]).Select(i == idx);
    }
}
