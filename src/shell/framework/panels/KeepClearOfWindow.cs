namespace aot.framework.gui;

/// <summary>
/// Keeps something that floats over the windows, such as the toasts or a change of power, clear of the window on top:
/// while it shows over the frame of the top pop-up, its node moves into the room under or over that frame, so that it
/// does not hide the rewards or the question it comes with. What it shows is its node's picture, or else the pictures
/// of its active children, or of theirs, down to the first that have one.
/// </summary>
public sealed class KeepClearOfWindow : Component
{
    /// <summary>The room kept between a toast and the frame of the window, in pixels of a 1080 high screen.</summary>
    private const float Margin = 16;

    /// <summary>A frame higher than this share of the screen fills it; the toasts then stay in the middle.</summary>
    private const float FullScreen = 0.9f;

    /// <summary>Where the node stands of itself, and where it was put last; a layout may move it back home.</summary>
    private Vector3? home;

    private Vector3? applied;

    protected override void OnLateUpdate()
    {
        if (home is null || Node.LocalPosition != applied)
            home = Node.LocalPosition;

        var shown = new List<Node>();
        Pictured(Node, shown);
        if (shown.Count == 0)
            return;

        MoveTo(home.Value);
        var screen = Stage.Current.Host.ScreenSize;
        var pixelsPerUnit = Node.Rect.Height > 0 ? UiSpace.ScreenBounds(Node).Height / Node.Rect.Height : 1;
        if (TopFrame() is not { } frame || frame.Height > screen.Y * FullScreen || pixelsPerUnit <= 0)
            return;

        var toasts = Union(shown.Select(UiSpace.ScreenBounds));
        if (!toasts.Overlaps(frame))
            return;

        var margin = Margin * screen.Y / 1080;
        var below = frame.Y - margin;
        var above = screen.Y - frame.Top - margin;
        var fitsBelow = below >= toasts.Height;
        var goesBelow = fitsBelow || (below >= above && above < toasts.Height);
        // Just under the frame, or just over it, as near to the window as they come.
        var target = goesBelow
            ? MathF.Max(toasts.Height, below) - toasts.Height / 2
            : frame.Top + margin + toasts.Height / 2;
        var shift = target - toasts.Center.Y;
        MoveTo(home.Value + new Vector3(0, shift / pixelsPerUnit, 0));
    }

    /// <summary>The node if it draws a picture, else the first nodes under it that do.</summary>
    private static void Pictured(Node node, List<Node> shown)
    {
        if (node.Get<Graphic>() is not null)
        {
            shown.Add(node);
            return;
        }

        foreach (var child in node.Children)
        {
            if (child.IsActive)
                Pictured(child, shown);
        }
    }

    private void MoveTo(Vector3 position)
    {
        Node.LocalPosition = position;
        applied = position;
    }

    /// <summary>What the top living pop-up draws of its frame: the frame and the pictures and texts on its edge.</summary>
    private static Rect? TopFrame()
    {
        if (Panel.GetLivePanels() is not [.., var top] || !top.Node.IsActive)
            return null;

        var frame = top.Node.Find("bg") is { IsActive: true } bg ? bg : top.Node;
        var parts = frame.Children.Prepend(frame)
            .Where(part => part.IsActive && part.Get<Graphic>() is { Enabled: true })
            .Select(UiSpace.ScreenBounds)
            .ToList();
        return parts.Count == 0 ? null : Union(parts);
    }

    private static Rect Union(IEnumerable<Rect> rects)
    {
        var all = rects.ToList();
        var (min, max) = (all[0].Min, all[0].Max);
        foreach (var rect in all)
            (min, max) = (Vector2.Min(min, rect.Min), Vector2.Max(max, rect.Max));

        return Rect.FromCorners(min, max);
    }
}
