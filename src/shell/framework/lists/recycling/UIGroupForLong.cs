using System.Diagnostics.CodeAnalysis;
using Google.Protobuf.Collections;

namespace aot.framework.gui;

/// <summary>
/// A list of any length that keeps only <see cref="UIGroupLayout.limitNum"/> cells and hands them on as it scrolls.
/// It is one column (columnNum 1, spY negative) or one row (columnNum as limitNum, spX positive).
/// </summary>
public partial class UIGroupForLong<T> : UIGroup<T>
    where T : UIGroupItem, new()
{
    /// <summary>The elements; null until there are some.</summary>
    public List<object>? data;

    /// <summary>Where the first entry lies in each layer.</summary>
    public Vector3[] basePoints = [];

    /// <summary>The size of the visible area when the list was made.</summary>
    public Vector2 maskSize;

    public ScrollView scroll;

    /// <summary>The cells in the order shown, from the first visible element on.</summary>
    public List<UIGroupItem> updateItems = [];

    public UIGroupForLong(
        Node scrollRectT, NodeRect content, Node[] groups, UIGroupLayout layoutV, Action<UIGroupItem>?[]? callList)
        : base(content, groups, layoutV, callList)
    {
        scroll = scrollRectT.Require<ScrollView>();
        scroll.Changed += ContentChange;
        maskSize = scrollRectT.Rect.Size;
    }

    /// <summary>A list whose layers are the children of its content. The content is resized whatever the flag.</summary>
    public UIGroupForLong(
        Node ScrollRectT,
        Node content,
        UIGroupLayout layout,
        Action<UIGroupItem>?[]? callList = null,
        bool useContentSize = true)
        : this(ScrollRectT, content.Rect, EngineUtils.GetChilds(content), layout, callList)
    {
    }

    /// <summary>A list over "view/content" of a scroll view.</summary>
    public UIGroupForLong(
        Node ScrollRectT, UIGroupLayout layout, Action<UIGroupItem>?[]? callList = null, bool useContentSize = true)
        : this(ScrollRectT, ContentOf(ScrollRectT), layout, callList, useContentSize)
    {
    }

    private bool IsColumn => layout.columnNum == 1;

    public override void LayoutUIGroup()
    {
        AdoptPool(groups);
        while (itemList.Count < layout.limitNum)
            itemList.Add(Clone(itemList.Count));
    }

    /// <summary>Makes a cell of the pool, which is always placed by the layout.</summary>
    public new UIGroupItem Clone(int idx) => CopyEntry(idx, isPlaced: true);

    public override void SetData<TData>(RepeatedField<TData> labels) => SetData(labels.ToList());

    public override void SetData<TData>(IReadOnlyList<TData> list) => UpdateListData(list);

    /// <summary>Replaces the elements. A cell whose object stays the same is shown again only if it must.</summary>
    public void UpdateListData<TData>(IReadOnlyList<TData> list, bool isMust = false)
    {
        data = [.. list.Cast<object>()];
        RefreshContent();
        RefreshData(isMust);
    }

    /// <summary>Replaces one element, if there is one at that index.</summary>
    public void UpdateData(object newData, int idx, bool isMust = false)
    {
        if (!HasElement(idx))
            return;

        data[idx] = newData;
        RefreshData(isMust);
    }

    public void AddData(object newData)
    {
        data ??= [];
        data.Add(newData);
        RefreshContent();
        RefreshData(false);
    }

    public object? GetData(int idx) => HasElement(idx) ? data[idx] : null;

    public bool TryGetDataByIdx<TData>(int idx, [MaybeNullWhen(false)] out TData outData)
    {
        var element = GetData(idx);
        outData = element is null ? default : (TData)element;
        return HasElement(idx);
    }

    public List<object>? GetDataList() => data;

    /// <summary>Forgets the elements. The cells keep what they show until new ones come.</summary>
    public void ClearData() => data = null;

    /// <summary>Shows every visible element again.</summary>
    public void UpdateItemList()
    {
        RefreshContent();
        RefreshData(true);
    }

    /// <summary>The cells of a class, in the order of the pool.</summary>
    public List<TTT> GetItems<TTT>() => [.. itemList.OfType<TTT>()];

    /// <summary>The cell so many places after that of the first visible element.</summary>
    public UIGroupItem? GetitemByIdx(int idx) => updateItems.ElementAtOrDefault(idx);

    /// <summary>Makes the content as long as all the elements.</summary>
    public void RefreshContent()
    {
        if (data is null)
            return;

        content.SizeDelta = layout.columnNum < 2
            ? content.SizeDelta with { Y = layout.spY * -data.Count }
            : content.SizeDelta with { X = layout.spX * data.Count };
    }

    /// <summary>Gives the cells to the elements that are in view now.</summary>
    public void RefreshData(bool isMust = false)
    {
        if (data is not { } elements)
            return;

        var position = content.Node.LocalPosition;
        var stepsScrolled = layout.spX > 0 ? -position.X / layout.spX : position.Y / -layout.spY;
        var first = Math.Max(0, (int)MathF.Floor(stepsScrolled));
        OrderPool(first);

        for (var slot = 0; slot < layout.limitNum; slot++)
        {
            var item = updateItems[slot];
            var hasElement = slot < elements.Count - first;
            SetIdx(item, first + slot);
            item.SetActive(hasElement);
            if (!hasElement)
                item.Close();
            else if (isMust || !ReferenceEquals(item.data, elements[first + slot]))
                item.Show(elements[first + slot]);
        }
    }

    /// <summary>The content that a scroll view's node has by convention.</summary>
    protected static Node ContentOf(Node scrollRectT) => scrollRectT.Find("view/content")
        ?? throw new InvalidOperationException($"{scrollRectT.Path} has no \"view/content\".");

    /// <summary>Begins the pool with the entries that some layers hold already.</summary>
    protected void AdoptPool(Node[] layers)
    {
        basePoints = Array.ConvertAll(layers, layer => layer.Child(0).LocalPosition);
        AdoptEntries(layers, handsDownSize: false);
    }

    [MemberNotNullWhen(true, nameof(data))]
    private bool HasElement(int idx) => data is not null && idx >= 0 && idx < data.Count;

    /// <summary>Rotates the pool, so that an element keeps its cell for as long as it is in view.</summary>
    private void OrderPool(int first)
    {
        var start = layout.limitNum > 0 ? first % layout.limitNum : 0;
        var end = Math.Min(start + layout.limitNum, itemList.Count);

        updateItems.Clear();
        for (var i = start; i < end; i++)
            updateItems.Add(itemList[i]);

        for (var i = 0; i < itemList.Count; i++)
        {
            if (i < start || i >= end)
                updateItems.Add(itemList[i]);
        }
    }

    /// <summary>Moves a cell to the place of an element.</summary>
    private void SetIdx(UIGroupItem item, int idx)
    {
        for (var layer = 0; layer < item.transformList.Length; layer++)
        {
            var node = item.transformList[layer];
            node.LocalPosition = IsColumn
                ? node.LocalPosition with { Y = basePoints[layer].Y + layout.spY * idx }
                : node.LocalPosition with { X = basePoints[layer].X + layout.spX * idx };
        }
    }
}
