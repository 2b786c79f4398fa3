namespace module.story;

/// <summary>
/// Where a story head at sea stands among the fleets around its place. It stands on its place while nothing is in the
/// way; else it moves just clear of what is, beside, above or below it, to the nearest spot within reach that lies
/// wholly on the screen and over no ship and no plate. Where no spot within reach is clear, it takes the one that
/// covers least of other fleets' ships, whose taps must reach them, then least of the rest, then the nearest.
/// </summary>
public static class HeadSpot
{
    private readonly record struct Harm(float Ships, float Rest, float Distance)
    {
        public bool IsLessThan(Harm other) =>
            Ships != other.Ships ? Ships < other.Ships
            : Rest != other.Rest ? Rest < other.Rest
            : Distance < other.Distance;
    }

    /// <summary>How far the head must move from its place, in screen pixels.</summary>
    /// <param name="head">Where the head is drawn on its place.</param>
    /// <param name="ships">The ships of other fleets, which a head over them would take the taps of.</param>
    /// <param name="rest">What else the head would hide or be hidden by: the own ships, the own plate, other plates.</param>
    /// <param name="gap">The room left between the head and what it moves clear of.</param>
    /// <param name="reach">How far from its place the head may go.</param>
    /// <param name="screen">Where the head may be drawn.</param>
    public static Vector2 Offset(
        Rect head, IReadOnlyList<Rect> ships, IReadOnlyList<Rect> rest, float gap, float reach, Rect screen)
    {
        var best = Vector2.Zero;
        var least = HarmAt(head, ships, rest, best);
        if (least is { Ships: 0, Rest: 0 })
            return best;

        // Only what lies within reach can be in the way of a spot within reach.
        var margin = new Vector2(reach + gap);
        var around = new Rect(head.Min - margin, head.Size + 2 * margin);
        ships = [.. ships.Where(around.Overlaps)];
        rest = [.. rest.Where(around.Overlaps)];

        // A spot just clear of a box lies against one of its four sides, so trying every side of every box on each
        // axis finds the nearest clear spot there is.
        List<float> across = [0];
        List<float> up = [0];
        foreach (var box in ships.Concat(rest))
        {
            across.Add(box.X - gap - head.Right);
            across.Add(box.Right + gap - head.X);
            up.Add(box.Y - gap - head.Top);
            up.Add(box.Top + gap - head.Y);
        }

        foreach (var x in across)
        {
            foreach (var y in up)
            {
                var offset = new Vector2(x, y);
                var moved = head with { X = head.X + x, Y = head.Y + y };
                if (offset.Length() > reach || !Inside(moved, screen))
                    continue;

                var harm = HarmAt(head, ships, rest, offset);
                if (harm.IsLessThan(least))
                    (best, least) = (offset, harm);
            }
        }

        return best;
    }

    private static Harm HarmAt(Rect head, IReadOnlyList<Rect> ships, IReadOnlyList<Rect> rest, Vector2 offset)
    {
        var moved = head with { X = head.X + offset.X, Y = head.Y + offset.Y };
        return new Harm(Covered(moved, ships), Covered(moved, rest), offset.Length());
    }

    /// <summary>How much of the boxes a head covers, summed over them.</summary>
    private static float Covered(Rect head, IReadOnlyList<Rect> boxes)
    {
        var area = 0f;
        foreach (var box in boxes)
        {
            var width = MathF.Min(head.Right, box.Right) - MathF.Max(head.X, box.X);
            var height = MathF.Min(head.Top, box.Top) - MathF.Max(head.Y, box.Y);
            if (width > 0 && height > 0)
                area += width * height;
        }

        return area;
    }

    private static bool Inside(Rect box, Rect screen) =>
        box.X >= screen.X && box.Right <= screen.Right && box.Y >= screen.Y && box.Top <= screen.Top;
}
