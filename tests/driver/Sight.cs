namespace Lanfan.Driver;

/// <summary>The screen of the current stage as a player sees it: what is shown where, and what covers it.</summary>
internal static class Sight
{
    /// <summary>What is fainter than this is not seen, and hides nothing.</summary>
    private const float FaintestSeen = 0.05f;

    /// <summary>An unseen catcher up to this share of the screen is a hot area; a larger one is a blocker.</summary>
    private const float LargestHotArea = 0.25f;

    /// <summary>The spots of a target that are tried, as fractions of its box: it may be only partly in view.</summary>
    private static readonly Vector2[] Spots =
        [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.85f), new(0.5f, 0.15f)];

    public static IEnumerable<Node> AllNodes => Stage.Current.Roots.SelectMany(root => root.SelfAndDescendants());

    private static IEnumerable<Label> AllLabels => AllNodes.Select(node => node.Get<Label>()).OfType<Label>();

    /// <summary>The texts that can be read, in tree order.</summary>
    public static IEnumerable<string> Texts(Node? within = null) => AllLabels
        .Where(label => label.IsRunning && (within is null || label.Node.IsWithin(within)))
        .Where(label => TextOf(label) != "" && Look(label.Node, toTouch: false).Obstacle is null)
        .Select(TextOf);

    /// <summary>The labels with a text that can be read whole, and the screen boxes of their characters.</summary>
    public static IEnumerable<(Label Label, Rect Box)> LabelsInSight() => AllLabels
        .Where(label => label.IsRunning && label.Node.IsActive && TextOf(label) != "")
        .Select(label => (label, Box: BoxOf(label.Node)))
        .Where(shown => Spots.All(spot => ObstacleAt(shown.label.Node, shown.Box.PointAt(spot), toTouch: false) is null));

    /// <summary>
    /// Everything that answers to a name, seen or not: the labels with exactly that text, the nodes whose path ends so,
    /// and the labels that match it where "*" stands for any text.
    /// </summary>
    public static List<Sighting> Find(string target, bool toTouch) =>
    [
        .. AllNodes
            .Where(node => IsAtPath(node, target) || (node.Get<Label>() is { } label && Matches(TextOf(label), target)))
            .Select(node => Look(node, toTouch)),
    ];

    /// <summary>Every node in view that takes taps itself, with the point where it can be tapped.</summary>
    public static List<Sighting> Tappables() =>
    [
        .. AllNodes
            .Where(node => node.IsActive && node.HasRect && ReceiverOf(node) == node)
            .Select(node => Look(node, toTouch: true))
            .Where(sighting => sighting.Obstacle is null),
    ];

    /// <summary>The node that a tap on another would go to.</summary>
    public static Node? ReceiverOf(Node? node) =>
        Input.FindHandler<IPointerDownHandler>(node) ?? Input.FindHandler<IPointerClickHandler>(node);

    /// <summary>How far apart two things are: those in one row or card of the tree first, then by distance.</summary>
    public static (int Remoteness, float Pixels) Separation(Sighting target, Sighting landmark)
    {
        var remoteness = 0;
        for (var node = landmark.Node; node is not null && !target.Node.IsWithin(node); node = node.Parent)
            remoteness++;

        return (remoteness, Vector2.Distance(target.Point, landmark.Point));
    }

    private static string TextOf(Label label) => label.PlainText.Trim();

    private static bool Matches(ReadOnlySpan<char> text, ReadOnlySpan<char> pattern)
    {
        var star = pattern.IndexOf('*');
        if (star < 0)
            return text.SequenceEqual(pattern);

        if (!text.StartsWith(pattern[..star]))
            return false;

        for (var rest = star; rest <= text.Length; rest++)
        {
            if (Matches(text[rest..], pattern[(star + 1)..]))
                return true;
        }

        return false;
    }

    private static bool IsAtPath(Node? node, ReadOnlySpan<char> path)
    {
        var slash = path.LastIndexOf('/');
        var name = path[(slash + 1)..];
        return node is not null
            && (name.SequenceEqual(node.Name) || name.SequenceEqual(node.Name.Replace("(Clone)", "")))
            && (slash < 0 || IsAtPath(node.Parent, path[..slash]));
    }

    private static Sighting Look(Node node, bool toTouch)
    {
        if (!node.IsActive)
            return new Sighting(node, default, "is switched off");

        var box = BoxOf(node);
        Sighting? first = null;
        foreach (var point in Spots.Select(box.PointAt))
        {
            var sighting = new Sighting(node, point, ObstacleAt(node, point, toTouch));
            if (sighting.Obstacle is null)
                return sighting;

            first ??= sighting;
        }

        return first!;
    }

    /// <summary>The node's rectangle on the screen; for a label, the part of it that its characters take up.</summary>
    private static Rect BoxOf(Node node)
    {
        if (!node.HasRect)
            return new Rect(UiSpace.ToScreen(node), Vector2.Zero);

        if (node.Get<Label>() is not { } label)
            return UiSpace.ScreenBounds(node);

        var characters = Enumerable.Range(0, label.CharacterCount)
            .Select(label.CharacterAt)
            .Where(character => character.IsVisible)
            .ToList();
        if (characters.Count == 0)
            return UiSpace.ScreenBounds(node);

        var min = characters.Select(character => character.Bounds.Min).Aggregate(Vector2.Min);
        var max = characters.Select(character => character.Bounds.Max).Aggregate(Vector2.Max);
        min = Vector2.Clamp(min, node.Rect.Bounds.Min, node.Rect.Bounds.Max);
        max = Vector2.Clamp(max, node.Rect.Bounds.Min, node.Rect.Bounds.Max);
        return Rect.FromCorners(UiSpace.ToScreen(node, min), UiSpace.ToScreen(node, max));
    }

    private static string? ObstacleAt(Node node, Vector2 point, bool toTouch)
    {
        if (!new Rect(Vector2.Zero, Stage.Current.Host.ScreenSize).Contains(point))
            return "is off the screen";

        var stack = UiHits.ShownAt(point);
        var depth = stack.FindIndex(graphic => graphic.Node.IsWithin(node));
        if (depth < 0)
            return "is scrolled out of view or not drawn";

        if (stack[depth] is Label label && label.Node == node && !IsSeen(label))
            return "is transparent";

        var cover = stack.Take(depth).Intersect(UiHits.At(point)).FirstOrDefault(front => Covers(front, node, toTouch));
        if (cover is not null)
            return $"is covered by {cover.Node.Path}";

        return toTouch && !Input.Enabled ? "cannot be touched while input is switched off" : null;
    }

    private static bool Covers(Graphic front, Node target, bool toTouch)
    {
        var receiver = ReceiverOf(front.Node);
        if (receiver is not null && receiver == ReceiverOf(target))
            return false;

        // Letters hide nothing, though their rectangle stops a tap.
        if (IsSeen(front) && front is not Label)
            return true;

        var share = UiSpace.ScreenBounds(front.Node).Size / Stage.Current.Host.ScreenSize;
        return toTouch && (receiver is null || share.X * share.Y > LargestHotArea);
    }

    private static bool IsSeen(Graphic graphic) => graphic.Alpha * OpacityGroup.OpacityOf(graphic.Node) >= FaintestSeen;
}
