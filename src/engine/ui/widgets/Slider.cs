namespace Lanfan.Engine;

/// <summary>A widget for choosing a number by pressing or dragging along a track, from left to right.</summary>
public class Slider : Widget, IDragHandler
{
    private float current;
    private float grabOffset;

    /// <summary>Raised inside each change of <see cref="Value"/>: by the player, by code or by a new range.</summary>
    public event Action<float>? Changed;

    /// <summary>The node that is stretched over its parent from the left edge up to the value.</summary>
    [Setting]
    public Node? Fill { get; set; }

    /// <summary>The node that is anchored at the value along its parent's width.</summary>
    [Setting]
    public Node? Handle { get; set; }

    [Setting]
    public bool WholeNumbers
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    }

    [Setting]
    public float Min
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    }

    [Setting]
    public float Max
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    } = 1;

    /// <summary>The number, kept within the range. Where the limits cross, the lower one holds.</summary>
    [Setting]
    public float Value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => Max > Min ? (current - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    bool IDragHandler.DragsAtOnce => true;

    protected override bool StaysPressedOutside => true;

    private Node Track => Handle?.Parent ?? Fill?.Parent ?? Node;

    /// <summary>Sets <see cref="Value"/> without raising the event.</summary>
    public void SetSilently(float value) => Set(value, notify: false);

    /// <summary>Removes every listener of <see cref="Changed"/>.</summary>
    public void ClearListeners() => Changed = null;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);

        // A handle that is taken by its edge must not jump.
        var isOnHandle = Handle is not null && Handle.Rect.Bounds.Contains(pointer.PositionIn(Handle));
        grabOffset = isOnHandle ? FractionAt(pointer) - NormalizedValue : 0;
        if (!isOnHandle)
            OnDrag(pointer);
    }

    public bool WantsDrag(PointerEvent pointer) => CanAct;

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (CanAct)
            NormalizedValue = FractionAt(pointer) - grabOffset;
    }

    protected override void OnCreate()
    {
        Target ??= Handle?.Get<Graphic>();
        base.OnCreate();
    }

    protected override void OnEnable() => Show();

    private float FractionAt(PointerEvent pointer)
    {
        var bounds = Track.Rect.Bounds;
        return bounds.Width > 0 ? (pointer.PositionIn(Track).X - bounds.X) / bounds.Width : 0;
    }

    private void Set(float value, bool notify)
    {
        var before = current;
        current = MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(value) : value));
        if (IsRunning)
            Show();

        if (notify && current != before)
            Log.Guard(Changed, current);
    }

    private void Show()
    {
        var fraction = NormalizedValue;
        if (Fill?.Rect is { } fill)
        {
            fill.AnchorMin = fill.AnchorMin with { X = 0 };
            fill.AnchorMax = fill.AnchorMax with { X = fraction };
        }

        if (Handle?.Rect is { } handle)
        {
            handle.Set(
                handle.AnchorMin with { X = fraction },
                handle.AnchorMax with { X = fraction },
                handle.AnchoredPosition,
                handle.SizeDelta);
        }
    }
}
