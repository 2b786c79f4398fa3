namespace module.main;

/// <summary>
/// Where something is drawn on the screen this frame: the rectangles of the pictures and texts that show under some
/// nodes. The name plates use it to keep out from under the interface that lies over them.
/// </summary>
public sealed class ScreenCover
{
    private readonly List<Rect> rects = [];

    public IReadOnlyList<Rect> Rects => rects;

    public void Clear() => rects.Clear();

    /// <summary>Adds what a node and those below it draw. Clear pictures, empty texts and nodes switched off draw nothing.</summary>
    public void Add(Node node)
    {
        if (!node.IsActive)
            return;

        if (Draws(node))
            rects.Add(UiSpace.ScreenBounds(node));

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Add(children[i]);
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
            if (rect.Overlaps(covered))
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
                if (rect.Overlaps(covered))
                    return true;
            }
        }

        return false;
    }

    private static bool Draws(Node node) =>
        node.Get<Graphic>() switch
        {
            Label label => label.Enabled && label.Text.Length > 0,
            Image image => image.Enabled && image.Alpha > 0,
            _ => false,
        };
}
