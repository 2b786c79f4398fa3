namespace Lanfan.Engine;

/// <summary>Where the content of a scroll view lies in its viewport, both in the viewport's axes.</summary>
internal readonly record struct ScrollRange(Rect View, Rect Content)
{
    /// <summary>How much larger than the view the content is.</summary>
    public Vector2 Slack => Content.Size - View.Size;

    /// <summary>0 with the content's left or bottom edge at the view's, 1 with its right or top edge there.</summary>
    public Vector2 Normalized => new(NormalizedOn(0), NormalizedOn(1));

    /// <summary>
    /// Measures the two. A content smaller than the view counts as filling it, and rests by its pivot.
    /// </summary>
    public static ScrollRange Of(Node viewport, Node content)
    {
        var view = viewport.Rect.Bounds;
        var bounds = content.Rect.BoundsIn(viewport);
        var shortfall = Vector2.Max(Vector2.Zero, view.Size - bounds.Size);
        return new ScrollRange(view, new Rect(bounds.Min - shortfall * content.Rect.Pivot, bounds.Size + shortfall));
    }

    /// <summary>How far past its ends the content would be after a movement.</summary>
    public Vector2 Overshoot(Vector2 movement = default)
    {
        var gapBefore = Vector2.Max(Vector2.Zero, Content.Min + movement - View.Min);
        var gapAfter = Vector2.Max(Vector2.Zero, View.Max - Content.Max - movement);
        return gapBefore - gapAfter;
    }

    public bool CanScrollOn(int axis) => Slack[axis] > 0.5f;

    private float NormalizedOn(int axis) => CanScrollOn(axis) ? (View.Min - Content.Min)[axis] / Slack[axis] : 0;
}
