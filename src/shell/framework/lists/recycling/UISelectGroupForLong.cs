namespace aot.framework.gui;

/// <summary>A long list whose last layer is a marker, which stays on its element while the cells are handed on.</summary>
public class UISelectGroupForLong<T>(
    Node ScrollRectT, Node content, UIGroupLayout layout, Action<UIGroupItem>?[]? callList = null)
    : UIGroupForLong<T>(ScrollRectT, content, layout, callList)
    where T : UIGroupItem, new()
{
    /// <summary>The marker.</summary>
    public Node selectT = null!;

    public NodeRect selectRect = null!;

    /// <summary>Where the marker lies when it is on the first element.</summary>
    public Vector3 selectOffsetPos;

    public override void LayoutUIGroup()
    {
        AdoptPool(groups[..^1]);
        selectT = groups[^1];

        // This pool is copied the plain list's way, which heeds isIgnoreChildSort.
        UIGroup<T> plain = this;
        while (itemList.Count < layout.limitNum)
            itemList.Add(plain.Clone(itemList.Count));

        var topLeft = Vector2.UnitY;
        selectRect = selectT.Rect;
        selectRect.AnchorMin = topLeft;
        selectRect.AnchorMax = topLeft;
        selectRect.Pivot = topLeft;
        selectOffsetPos = new Vector3(selectRect.AnchoredPosition, 0);
        selectT.MoveToLast();
    }

    /// <summary>Puts the marker on the element that a cell shows, if it shows one.</summary>
    public void SelectItemDone(UIGroupItem target, int targetIdxPos = 0)
    {
        if (target.data is not null && data is not null)
            SelectItemDone(data.IndexOf(target.data));
    }

    /// <summary>Puts the marker on a position, whether or not an element is there.</summary>
    public void SelectItemDone(int idx)
    {
        selectRect.AnchoredPosition = (GetLocalPosByIdx(idx) + selectOffsetPos).XY();
        ShowSelectImg(true);
    }

    public void ShowSelectImg(bool isShow) => selectT.SetActive(isShow);

    /// <summary>Gives the marker another place in the drawing order of the layers.</summary>
    public void SetSelectLayerIdx(int idx) => selectT.SiblingIndex = idx;
}
