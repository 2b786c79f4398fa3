namespace aot.framework.gui;

/// <summary>
/// A scroll view for one long column or row. It keeps only the items that can be seen and two more, and has those that
/// leave at one end filled again for the other.
/// </summary>
public class VirtualScroll : ScrollView
{
    private const int SpareItems = 2;
    private const float GlideSeconds = 0.5f;

    /// <summary>The share of the way next to each end in which that end's arrow is hidden.</summary>
    private const float ArrowMargin = 0.1f;

    /// <summary>The least that the content must outgrow its view by to scroll.</summary>
    private const float ScrollSlack = 0.5f;

    /// <summary>Must be set before <see cref="numItems"/>.</summary>
    public ListItemRenderer? itemRenderer;

    /// <summary>What the items are copies of; by default the content's first child. The view keeps it switched off.</summary>
    [Setting]
    public NodeRect? Item;

    [Setting]
    public float Spacing;

    /// <summary>The free space around the items. Must be set before <see cref="numItems"/>.</summary>
    [Setting]
    public Edges? Padding;

    /// <summary>The pool, in the order shown.</summary>
    private readonly List<ItemInfo> _virtualItems = [];

    private int _numItems;

    /// <summary>Fills an item with the data at an index.</summary>
    public delegate void ListItemRenderer(int index, NodeRect item);

    public enum Direction
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>Shown while there is more before the view: to the left, or above on an upright list.</summary>
    public Node? LeftArrow { get; set; }

    /// <summary>Shown while there is more after the view: to the right, or below on an upright list.</summary>
    public Node? RightArrow { get; set; }

    /// <summary>
    /// How far the list is scrolled along its own direction, from 0 at its start to 1 at its end.
    /// </summary>
    public float Progress => !CanScroll ? 0 : IsVertical ? 1 - VerticalPosition : HorizontalPosition;

    /// <summary>Whether the content is longer than its view; a list that the view holds whole shows no arrow.</summary>
    public bool CanScroll =>
        Content is { } content && Along(content.Rect.Size) - Along((Viewport ?? Node).Rect.Size) > ScrollSlack;

    /// <summary>The number of entries. Setting it lays the list out anew and shows it from the first.</summary>
    public int numItems
    {
        get => _numItems;
        set
        {
            if (Padding is null)
                throw new InvalidOperationException("VirtualScroll: Set Padding first!");

            if (itemRenderer is null)
                throw new InvalidOperationException("VirtualScroll: Set itemRenderer first!");

            _numItems = value;
            CalcuglateCount();
            RefreshItem();
        }
    }

    private Direction _direction => Horizontal ? Direction.Horizontal : Direction.Vertical;

    private bool IsVertical => _direction == Direction.Vertical;

    private NodeRect ContentRect => Content?.Rect ?? throw new InvalidOperationException($"{Node.Path} has no content.");

    private NodeRect Pattern => Item ??= ContentRect.Node.Child(0).Rect;

    private Edges Margins => Padding ?? default;

    private float Leading => IsVertical ? Margins.Top : Margins.Left;

    private float Trailing => IsVertical ? Margins.Bottom : Margins.Right;

    /// <summary>From the start of one item to that of the next.</summary>
    private float Pitch => Along(Pattern.Size) + Spacing;

    /// <summary>Fills every item again, where it is.</summary>
    public void RefreshList() => RefreshItem();

    /// <inheritdoc cref="RefreshList"/>
    public void RefreshItem()
    {
        foreach (var info in _virtualItems.ToArray())
        {
            info.item.Node.SetActive(true);
            CalibrationPos(info);
            itemRenderer?.Invoke(info.index, info.item);
        }
    }

    /// <summary>Fills the item that shows an index again. There must be one.</summary>
    public void RefreshListIndex(int index)
    {
        var item = GetListAt(index) ?? throw new InvalidOperationException("RefreshListIndex: index out:" + index);
        itemRenderer?.Invoke(index, item.Rect);
    }

    /// <summary>The item that shows an index at present, if any does.</summary>
    public Node? GetListAt(int index) => _virtualItems.Find(info => info.index == index)?.item.Node;

    /// <summary>Brings an entry to the start of the view, or as near as the list's end allows.</summary>
    public void ScrollToView(int index, bool anim = false)
    {
        if (index < 0)
            Log.Warning("ScrollToView: index < 0!");
        else if (index > _numItems - 1)
            Log.Warning("ScrollToView: index > Max Value!");
        else
            MoveTo(index, anim);

        RefreshItemInfo();
    }

    public void ScrollToView(ScrollTo scrollTo, bool anim = false)
    {
        var index = scrollTo switch
        {
            ScrollTo.First => 0,
            ScrollTo.Last => _numItems - 1,
            _ => throw new InvalidOperationException("ScrollToView: ScrollTo is null!"),
        };
        ScrollToView(index, anim);
    }

    /// <inheritdoc cref="RefreshItemInfo"/>
    public void CalibrationRefresh() => RefreshItemInfo();

    /// <summary>Gives the items that have left the view to the entries that have come into it.</summary>
    public void RefreshItemInfo()
    {
        if (IsVertical)
            RefreshVItem();
        else
            RefreshHItem();
    }

    public void RefreshVItem() => Recycle(ContentRect.AnchoredPosition.Y - Margins.Top);

    public void RefreshHItem() => Recycle(-(ContentRect.AnchoredPosition.X + Margins.Left));

    public void ListenerChange(Vector2 changeV) => RefreshItemInfo();

    /// <summary>Sizes the content for all entries and the pool for the view, and goes back to the start.</summary>
    public void CalcuglateCount()
    {
        var size = Pattern.Size;
        Pattern.Pivot = Vector2.UnitY;
        Pattern.Set(Vector2.UnitY, Vector2.UnitY, new Vector2(Margins.Left, Margins.Top), size);

        var content = ContentRect;
        var (position, delta) = (content.AnchoredPosition, content.SizeDelta);
        var length = Pitch * _numItems - Spacing + Leading + Trailing;
        if (IsVertical)
            content.Set(Vector2.UnitY, Vector2.One, position with { Y = 0 }, delta with { Y = length });
        else
            content.Set(Vector2.Zero, Vector2.UnitY, position with { X = 0 }, delta with { X = length });

        var inView = (int)MathF.Ceiling((Along(Node.Rect.Size) - Leading - Trailing) / Pitch);
        ResizePool(Math.Max(0, Math.Min(_numItems, inView + SpareItems)));

        ClearListeners();
        Changed += ListenerChange;
        for (var i = 0; i < _virtualItems.Count; i++)
            _virtualItems[i].index = i;
    }

    /// <summary>Puts an item at the place of its index.</summary>
    public void CalibrationPos(ItemInfo itemInfo)
    {
        var distance = Pitch * itemInfo.index + Leading;
        SetAlong(itemInfo.item, IsVertical ? -distance : distance);
    }

    protected override void OnLateUpdate()
    {
        var (scrolls, progress) = (CanScroll, Progress);
        LeftArrow?.SetActive(scrolls && progress >= ArrowMargin);
        RightArrow?.SetActive(scrolls && progress <= 1 - ArrowMargin);
        base.OnLateUpdate();
    }

    private float Along(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    private void SetAlong(NodeRect target, float value) => target.AnchoredPosition =
        IsVertical ? target.AnchoredPosition with { Y = value } : target.AnchoredPosition with { X = value };

    private void ResizePool(int size)
    {
        while (_virtualItems.Count > size)
        {
            _virtualItems[^1].item.Node.Destroy();
            _virtualItems.RemoveAt(_virtualItems.Count - 1);
        }

        while (_virtualItems.Count < size)
        {
            var copy = Pattern.Node.Clone(Content);
            copy.Rect.AnchoredPosition = IsVertical ? Pattern.AnchoredPosition : Vector2.Zero;
            copy.SetActive(false);
            _virtualItems.Add(new ItemInfo(copy.Rect, _virtualItems.Count));
        }
    }

    private void MoveTo(int index, bool anim)
    {
        var content = ContentRect;
        var furthest = Along(content.Size) - Along((Viewport ?? Node).Rect.Size) - Trailing;
        var distance = MathF.Min(Pitch * index, furthest);
        var target = IsVertical ? distance : -distance;
        if (!anim)
        {
            SetAlong(content, target);
            return;
        }

        Tween.To(() => Along(content.AnchoredPosition), at => SetAlong(content, MathF.Round(at)), target, GlideSeconds)
            .For(content.Node);
    }

    private void Recycle(float scrolled)
    {
        if (_virtualItems.Count == 0)
            return;

        var first = Math.Max(0, (int)MathF.Floor(scrolled / Pitch));
        var shift = first - _virtualItems[0].index;
        if (shift == 0)
            return;

        Rotate(shift);
        for (var k = 0; k < _virtualItems.Count && first + k < _numItems; k++)
        {
            var info = _virtualItems[k];
            info.item.Node.SetActive(true);
            if (info.index == first + k)
                continue;

            info.index = first + k;
            CalibrationPos(info);
            itemRenderer?.Invoke(info.index, info.item);
        }
    }

    /// <summary>Moves items from the front of the pool to its end; for a negative shift, the other way.</summary>
    private void Rotate(int shift)
    {
        var last = _virtualItems.Count - 1;
        var (from, to) = shift > 0 ? (0, last) : (last, 0);
        for (var turns = Math.Min(Math.Abs(shift), _virtualItems.Count); turns > 0; turns--)
        {
            var moved = _virtualItems[from];
            _virtualItems.RemoveAt(from);
            _virtualItems.Insert(to, moved);
        }
    }

    /// <summary>One item of the pool and the entry that it shows.</summary>
    public sealed class ItemInfo(NodeRect item, int index)
    {
        public readonly NodeRect item = item;
        public int index = index;
    }
}
