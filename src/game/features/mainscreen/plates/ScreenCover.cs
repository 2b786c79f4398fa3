namespace module.main;

/// <summary>
/// Where something is drawn on the screen this frame: the rectangles of the pictures and texts that show under some
/// nodes. The name plates use it to keep out from under the interface that lies over them.
/// </summary>
public sealed class ScreenCover
{
    /// <summary>
    /// How far two boxes must reach into each other, each way, for one to lie under the other, in pixels. Boxes that
    /// share less than a pixel only touch: a round button's box whose corner reaches a third of a pixel into a door's
    /// name covers none of it on the screen.
    /// </summary>
    private const float MinOverlap = 1;

    private readonly List<Rect> rects = [];

    public IReadOnlyList<Rect> Rects => rects;

    public void Clear() => rects.Clear();

    /// <summary>Adds what a node and those below it draw. Clear pictures, empty texts and nodes switched off draw nothing.</summary>
    public void Add(Node node) => Add(node, Platform.ScreenSize, withTapAreas: false, takesTaps: false);

    /// <summary>
    /// Adds what a node and those below it draw, and where they take taps: a clear area that widens a button takes them
    /// as its picture does. Clear pictures that let taps through count for nothing, nor does a clear blocker over the
    /// whole screen, under which the world takes no tap either. For the interface that lies over the plates; a plate's
    /// own cover is what it draws, so that how far it reaches does not change as it fades and lets taps through.
    /// </summary>
    public void AddTakingTaps(Node node) => Add(node, Platform.ScreenSize, withTapAreas: true, takesTaps: true);

    private void Add(Node node, Vector2 screen, bool withTapAreas, bool takesTaps)
    {
        if (!node.IsActive)
            return;

        takesTaps &= withTapAreas && node.Get<Canvas>() is not { CatchesPointer: false }
            && node.Get<OpacityGroup>() is not { BlocksPointer: false };
        if (Draws(node) || (takesTaps && IsTapArea(node, screen)))
            rects.Add(UiSpace.ScreenBounds(node));

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Add(children[i], screen, withTapAreas, takesTaps);
    }

    /// <summary>The box around all that is drawn; empty when nothing is.</summary>
    public Rect Bounds
    {
        get
        {
            if (rects.Count == 0)
                return default;

            var (min, max) = (rects[0].Min, rects[0].Max);
            foreach (var rect in rects)
                (min, max) = (Vector2.Min(min, rect.Min), Vector2.Max(max, rect.Max));

            return Rect.FromCorners(min, max);
        }
    }

    public bool Overlaps(Rect rect)
    {
        foreach (var covered in rects)
        {
            if (Share(rect, covered))
                return true;
        }

        return false;
    }

    /// <summary>Whether a rectangle lies under something of this cover that another cover does not hold as well.</summary>
    public bool Overlaps(Rect rect, ScreenCover besides)
    {
        foreach (var covered in rects)
        {
            if (Share(rect, covered) && !besides.rects.Contains(covered))
                return true;
        }

        return false;
    }

    public bool Overlaps(ScreenCover other)
    {
        foreach (var rect in rects)
        {
            foreach (var covered in other.rects)
            {
                if (Share(rect, covered))
                    return true;
            }
        }

        return false;
    }

    private static bool Share(Rect a, Rect b) =>
        MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X) >= MinOverlap
        && MathF.Min(a.Top, b.Top) - MathF.Max(a.Y, b.Y) >= MinOverlap;

    /// <summary>Whether a clear picture takes taps there, short of covering the whole screen.</summary>
    private static bool IsTapArea(Node node, Vector2 screen)
    {
        if (node.Get<Graphic>() is not Image { Enabled: true, CatchesPointer: true })
            return false;

        var area = UiSpace.ScreenBounds(node);
        return area.Width < screen.X || area.Height < screen.Y;
    }

    private static bool Draws(Node node) =>
        node.Get<Graphic>() switch
        {
            Label label => label.Enabled && label.Text.Length > 0,
            Image image => image.Enabled && image.Alpha > 0,
            _ => false,
        };
}
