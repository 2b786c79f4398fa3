namespace aot.framework.gui;

/// <summary>A list of entries of any size, placed by the content's layout component or stacked by hand.</summary>
public class LayoutGroup<T>
    where T : LayoutGroupItem, new()
{
    public List<LayoutGroupItem> itemList;
    public Node content;

    /// <summary>The visible area.</summary>
    public NodeRect bgRect;

    public NodeRect contentRect;
    public Action<LayoutGroupItem>?[]? childCallList;

    public LayoutGroup(Node content, Action<LayoutGroupItem>?[]? callList = null)
        : this(content, content, callList)
    {
    }

    public LayoutGroup(Node content, Node[] items, Action<LayoutGroupItem>?[]? callList)
        : this(content, content, items, callList)
    {
    }

    public LayoutGroup(Node content, Node bg, Action<LayoutGroupItem>?[]? callList)
        : this(content, bg, EngineUtils.GetChilds(content), callList)
    {
    }

    public LayoutGroup(Node content, Node bg, Node[] items, Action<LayoutGroupItem>?[]? callList)
    {
        this.content = content;
        contentRect = content.Rect;
        bgRect = bg.Rect;
        childCallList = callList;
        itemList = LayoutGroupItem.Over<T>(items, callList);
    }

    /// <summary>Shows the elements, copying the first entry for those that have none, and lays them out at once.</summary>
    public void SetData<TData>(IReadOnlyList<TData> list)
    {
        while (itemList.Count < list.Count)
        {
            var template = itemList[0].t;
            itemList.Add(LayoutGroupItem.Over<T>(template.Clone(template.Parent), childCallList, itemList.Count));
        }

        LayoutGroupItem.ShowAll(itemList, list);
        UpdateLayoutSort();
    }

    public void UpdateLayoutSort() => Layout.RebuildNow(content);

    /// <summary>Stacks the entries downwards from 0. The margins only add to the content's height.</summary>
    public void RefreshContent(float spacing = 0, float top = 0, float bottom = 0)
    {
        var sum = 0f;
        foreach (var item in itemList.Where(item => item.IsValid()))
        {
            item.SetAncPos(item.rect.AnchoredPosition with { Y = -sum });
            sum += item.rect.SizeDelta.Y + spacing;
        }

        var height = sum > 0 ? sum - spacing : sum;
        contentRect.SizeDelta = contentRect.SizeDelta with { Y = height + top + bottom };
        UpdateLayoutSort();
    }

    /// <summary>Scrolls by a distance from the start, as far as the content reaches.</summary>
    public void SetScrollContentAncPos(float value, bool isVertical = true)
    {
        var slack = contentRect.Size - bgRect.Size;
        if (isVertical && slack.Y >= 0)
            ScrollTo(MathF.Min(slack.Y, value), isVertical);
        else if (!isVertical && slack.X >= 0)
            ScrollTo(MathF.Min(MathF.Abs(value), slack.X), isVertical);
    }

    /// <summary>The content position that has an entry's anchor point in the middle of a view of some size.</summary>
    public Vector2 GetLookPos(int i, bool isVertical, float w, float h)
    {
        var entry = itemList[i].rect.AnchoredPosition;
        return isVertical ? new Vector2(0, -h / 2 - entry.Y) : new Vector2(-w / 2 - entry.X, 0);
    }

    public void LookAt(int i, bool isVertical, float w, float h) =>
        contentRect.AnchoredPosition = GetLookPos(i, isVertical, w, h);

    /// <summary>Scrolls to the end. It goes by the sizes as set, so the visible area must not stretch that way.</summary>
    public void LookAtLast(bool isVertical = true)
    {
        var slack = contentRect.SizeDelta - bgRect.SizeDelta;
        var distance = isVertical ? slack.Y : slack.X;
        if (distance > 0)
            ScrollTo(distance, isVertical);
    }

    /// <summary>Makes the first entry the last.</summary>
    public void TurnTopToLast()
    {
        if (!itemList.TryShift(out var first))
            return;

        first.t.MoveToLast();
        itemList.Add(first);
    }

    /// <summary>Gives a command to every cell that shows an element.</summary>
    public void DoSomething()
    {
        for (var i = 0; i < itemList.Count; i++)
        {
            if (itemList[i].IsValid())
                itemList[i].DoSomething();
        }
    }

    public void SetActive(bool bl) => content.SetActive(bl);

    private void ScrollTo(float distance, bool isVertical) => contentRect.AnchoredPosition = isVertical
        ? contentRect.AnchoredPosition with { Y = distance }
        : contentRect.AnchoredPosition with { X = -distance };
}
