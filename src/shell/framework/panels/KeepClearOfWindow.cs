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

    /// <summary>
    /// A frame higher than this share of the screen fills it; the toasts then stay in the middle. So they do over a
    /// full-screen window at every size, also where a tall window leaves room over its frame: the money bar is there.
    /// </summary>
    private const float FullScreen = 0.9f;

    /// <summary>Where the node stands of itself, and where it was put last; a layout may move it back home.</summary>
    private Vector3? home;

    private Vector3? applied;

    /// <summary>What floats in a place of its own: see <see cref="Avoid"/>.</summary>
    private static readonly List<Node> Placed = [];

    /// <summary>The windows that full-screen windows show inside themselves: see <see cref="AddInnerWindow"/>.</summary>
    private static readonly List<Node> InnerWindows = [];

    /// <summary>How far the node was last moved to keep clear of a window, while it has shown since.</summary>
    private Vector3? moved;

    /// <summary>
    /// Whether the node keeps the place it was moved to when the pop-up closes, until it is next hidden, as rows that
    /// rise to their end do; otherwise it goes home at once.
    /// </summary>
    public bool KeepsPlace { get; set; }

    protected override void OnLateUpdate() => Place();

    private void Place()
    {
        if (home is null || Node.LocalPosition != applied)
            home = Node.LocalPosition;

        var shown = new List<Node>();
        Pictured(Node, shown);
        if (shown.Count == 0)
        {
            moved = null;
            return;
        }

        MoveTo(home.Value);
        var screen = Stage.Current.Host.ScreenSize;
        var pixelsPerUnit = Node.Rect.Height > 0 ? UiSpace.ScreenBounds(Node).Height / Node.Rect.Height : 1;
        if (TopFrame() is not { } frame || frame.Height > screen.Y * FullScreen || pixelsPerUnit <= 0)
        {
            StayMoved();
            return;
        }

        var toasts = Union(shown.Select(UiSpace.ScreenBounds));
        var margin = Margin * screen.Y / 1080;
        var half = toasts.Height / 2;
        // Over a screen, the room beside the frame holds the screen's own controls too: a tab, a name, the pager.
        var things = ThingsBehind(screen);
        float? place;
        if (toasts.Overlaps(frame))
        {
            var below = frame.Y - margin;
            var above = screen.Y - frame.Top - margin;
            var fitsBelow = below >= toasts.Height;
            var goesBelow = fitsBelow || (below >= above && above < toasts.Height);
            // Just under the frame, or just over it, as near to the window as they come.
            var under = MathF.Max(toasts.Height, below) - half;
            var over = frame.Top + margin + half;
            // The room under the frame may be taken by something that shows there of itself, such as a change of power.
            if (goesBelow && above >= toasts.Height && Taken(toasts with { Y = under - half }))
                goesBelow = false;

            // The nearest room on the side chosen, or else on the other, that leaves the screen's controls and what
            // else floats here bare. A side narrower than the toasts offers no room: there they would lie on the
            // frame's edge and on the closing line under it.
            (float From, float To) roomUnder = (under, half), roomOver = (over, screen.Y - half);
            List<(float From, float To)> rooms = fitsBelow ? [roomUnder] : [];
            if (above >= toasts.Height)
                rooms.Insert(goesBelow ? rooms.Count : 0, roomOver);

            place = things.Count == 0 ? null : FreePlace(toasts, things, [.. rooms]);
            // Where neither side has a bare room, the money bar and the closing line are both what the player came to
            // read: the toasts lie on the window itself instead, where it shows none of its texts, buttons or
            // pictures, the nearest to the bottom of the screen first, else the nearest to its top; where the window
            // has no such place either, the side chosen.
            if (place is null && things.Count > 0)
            {
                var onTheWindow = things.Concat(WindowThings(screen)).ToList();
                (float From, float To) upwards = (half, MathF.Max(half, frame.Top - half));
                (float From, float To) downwards = (screen.Y - half, MathF.Min(screen.Y - half, frame.Y + half));
                place = FreePlace(toasts, onTheWindow, [upwards, downwards]);
            }

            place ??= goesBelow ? under : over;
        }
        else if (things.Any(thing => thing.Overlaps(toasts)))
        {
            // Beside the frame of itself but on a control of the screen: a bare room on the same side, away from the
            // window first, then towards it.
            (float From, float To) away, towards;
            if (toasts.Center.Y < frame.Y)
                (away, towards) = ((toasts.Center.Y, half), (toasts.Center.Y, frame.Y - margin - half));
            else
                (away, towards) = ((toasts.Center.Y, screen.Y - half), (toasts.Center.Y, frame.Top + margin + half));

            place = FreePlace(toasts, things, [away, towards]);
        }
        else
        {
            place = null;
        }

        if (place is null)
        {
            moved = null;
            return;
        }

        moved = new Vector3(0, (place.Value - toasts.Center.Y) / pixelsPerUnit, 0);
        MoveTo(home.Value + moved.Value);
    }

    protected override void OnDisable() => moved = null;

    /// <summary>
    /// Names something else that floats over the windows, whose room under a window a moved node leaves to it while it
    /// shows there; it may keep clear of the window itself.
    /// </summary>
    public static void Avoid(Node node)
    {
        Placed.RemoveAll(other => !other.IsAlive());
        if (!Placed.Contains(node))
            Placed.Add(node);
    }

    /// <summary>
    /// Names a window that a full-screen window shows inside itself, as the fishing screen shows its settling: while it
    /// shows in the top window, what floats keeps clear of it as of a pop-up's frame.
    /// </summary>
    public static void AddInnerWindow(Node window)
    {
        InnerWindows.RemoveAll(other => !other.IsAlive());
        if (!InnerWindows.Contains(window))
            InnerWindows.Add(window);
    }

    private bool Taken(Rect room) => OthersShown().Any(other => other.Overlaps(room));

    /// <summary>Where the others that float over the windows stand this frame, each once it has kept clear.</summary>
    private List<Rect> OthersShown()
    {
        var found = new List<Rect>();
        foreach (var other in Placed.Where(other => other != Node))
        {
            var shown = new List<Node>();
            if (other.IsAlive() && other.IsActive)
            {
                other.Get<KeepClearOfWindow>()?.Place();
                Pictured(other, shown);
            }

            if (shown.Count > 0)
                found.Add(Union(shown.Select(UiSpace.ScreenBounds)));
        }

        return found;
    }

    /// <summary>
    /// The middle of the first room, of those given from a near end to a far end, where the node lies on none of the
    /// things behind nor on the others that float here, the nearest to the near end; none if there is no such room.
    /// </summary>
    private float? FreePlace(Rect toasts, List<Rect> things, (float From, float To)[] rooms)
    {
        var others = OthersShown();
        var step = MathF.Max(1, Stage.Current.Host.ScreenSize.Y / 360);
        foreach (var (from, to) in rooms)
        {
            var steps = (int)(MathF.Abs(to - from) / step);
            for (var k = 0; k <= steps; k++)
            {
                var middle = from + MathF.Sign(to - from) * k * step;
                var room = toasts with { Y = middle - toasts.Height / 2 };
                if (!things.Any(thing => thing.Overlaps(room)) && !others.Any(other => other.Overlaps(room)))
                    return middle;
            }
        }

        return null;
    }

    /// <summary>
    /// The controls and texts that the full screen under the top pop-up shows, with the money bar over it: what lies
    /// between that screen and the pop-up on the canvas, but for the grounds that fill a large part of the screen and
    /// the parts marked <see cref="FloatsMayCover"/>.
    /// </summary>
    private static List<Rect> ThingsBehind(Vector2 screen)
    {
        var things = new List<Rect>();
        var popUp = Panel.GetLivePanels().LastOrDefault();
        var behind = ScenePanel.GetLiveScenePanels().LastOrDefault();
        if (popUp is null || behind is null || behind.panelLv < popUp.panelLv || popUp.Node.Parent is not { } canvas
            || behind.Node.Parent != canvas || behind.Node.SiblingIndex > popUp.Node.SiblingIndex)
        {
            return things;
        }

        var largest = screen.X * screen.Y * LargestThing;
        for (var i = behind.Node.SiblingIndex; i < popUp.Node.SiblingIndex; i++)
        {
            if (canvas.Child(i) is { IsActive: true } part && part.Get<PanelBlock>() is null)
                Things(part, largest, things);
        }

        return things;
    }

    /// <summary>The texts, buttons and pictures of the top pop-up itself, but for its grounds.</summary>
    private static List<Rect> WindowThings(Vector2 screen)
    {
        var things = new List<Rect>();
        if (Panel.GetLivePanels().LastOrDefault() is { } popUp)
            Things(popUp.Node, screen.X * screen.Y * LargestThing, things);

        return things;
    }

    /// <summary>A picture larger than this share of the screen is a ground that things stand on, not a thing.</summary>
    private const float LargestThing = 0.1f;

    private static void Things(Node node, float largest, List<Rect> things)
    {
        if (node.Get<FloatsMayCover>() is not null)
            return;

        if (node.Get<Graphic>() is { Enabled: true, Alpha: > 0.05f } graphic && graphic is not Label { Text: "" })
        {
            var bounds = UiSpace.ScreenBounds(node);
            if (bounds.Width * bounds.Height <= largest)
                things.Add(bounds);
        }

        foreach (var child in node.Children)
        {
            if (child.IsActive)
                Things(child, largest, things);
        }
    }

    /// <summary>
    /// A node that <see cref="KeepsPlace"/> stays where it was moved once the pop-up has closed: rows still rising
    /// would otherwise jump back over the window beneath it.
    /// </summary>
    private void StayMoved()
    {
        if (KeepsPlace && moved is { } offset)
            MoveTo(home!.Value + offset);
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

    /// <summary>
    /// What the window in front draws of its frame: the top living pop-up's frame and the pictures and texts on its
    /// edge. A full-screen window in front of the pop-ups, as the console is, has none, unless it shows a window
    /// inside itself.
    /// </summary>
    private static Rect? TopFrame()
    {
        var popUp = Panel.GetLivePanels().LastOrDefault();
        var screen = ScenePanel.GetLiveScenePanels().LastOrDefault();
        // A pop-up opened over a screen at its level stands in front of it.
        var top = screen is not null && (popUp is null || screen.panelLv < popUp.panelLv) ? screen : popUp;
        if (top is null || !top.Node.IsActive)
            return null;

        Node frame;
        if (top is ScenePanel)
        {
            InnerWindows.RemoveAll(other => !other.IsAlive());
            if (InnerWindows.Find(inner => inner.IsActive && inner.IsWithin(top.Node)) is not { } inner)
                return null;

            frame = inner;
        }
        else
        {
            frame = top.Node.Find("bg") is { IsActive: true } bg ? bg : top.Node;
        }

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
