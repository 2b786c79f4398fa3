namespace Lanfan.Journeys;

/// <summary>
/// A red dot sits on the corner of what it marks and reaches a little past it. Inside a clipped list that corner can
/// be the list's own edge, where the dot of an entry that is wholly in view would be cut.
/// </summary>
internal static class RedDots
{
    private const string Dot = "ui_red_dot";

    /// <summary>
    /// Every red dot in sight on something that its clipping parents show whole is drawn whole as well. Returns how many
    /// dots were looked at.
    /// </summary>
    internal static int Whole(string where)
    {
        var judged = 0;
        foreach (var dot in Stage.Current.Roots.SelectMany(root => root.SelfAndDescendants()).Where(node => node.IsActive && node.Get<Image>()?.Sprite?.Name == Dot))
        {
            var marked = UiSpace.ScreenBounds(dot.Parent!);
            var box = UiSpace.ScreenBounds(dot);
            for (var clip = dot.Parent; clip is not null; clip = clip.Parent)
            {
                if (clip.Get<Clip>() is not { } cut || cut.ByPicture)
                    continue;

                var area = ScreenArea(clip, cut);
                if (!Inside(marked, area))
                    break;

                judged++;
                Assert.True(
                    Inside(box, area),
                    $"{where}: the red dot {dot.Path} at {box} is cut by {clip.Path}, which shows {area}.");
            }
        }

        return judged;
    }

    /// <summary>The screen rectangle that a clip lets through, with its padding.</summary>
    private static Rect ScreenArea(Node node, Clip clip)
    {
        var box = UiSpace.ScreenBounds(node);
        var (across, up) = (box.Width / node.Rect.Width, box.Height / node.Rect.Height);
        var padding = clip.Padding;
        return new Rect(
            box.X + (padding.Left * across),
            box.Y + (padding.Bottom * up),
            box.Width - ((padding.Left + padding.Right) * across),
            box.Height - ((padding.Top + padding.Bottom) * up));
    }

    private static bool Inside(Rect inner, Rect outer)
    {
        const float Slack = 1;
        return inner.X >= outer.X - Slack && inner.Right <= outer.Right + Slack
            && inner.Y >= outer.Y - Slack && inner.Top <= outer.Top + Slack;
    }
}
