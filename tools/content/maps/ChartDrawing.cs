/*
 * Writes SVG text for a map's chart picture and for the mask of its land. Picture lays down sea,
 * grid, shallows and land as a few large shapes, has DrawIsland paint details over them, and adds
 * the compass rose last. Both public drawings end in Framed, which turns world units around the
 * map's middle into picture units. SVG paints in document order, so the order of the appends
 * decides what covers what.
 */
using System.Text;

namespace Lanfan.Content;

/// <summary>Draws a map as a sea chart, and the mask of its land. Both are SVG in world units, with north up.</summary>
internal static class ChartDrawing
{
    private const string Ink = "#6b4a2b";
    private const float GridSpacing = 250;
    private const float TreeSpacing = 30;

    public static string Picture(MapPlan map)
    {
        var (width, height) = (map.Size.X, map.Size.Y);
        // One path holds the land of all islands, so the shallows of neighbours merge. The sand
        // painted later hides the inner half of each stroke: the one 130 wide shows 65 units off
        // the coast.
        var land = LandPath(map);
        var water = Color.Lerp(map.Colors.Bright, Color.Parse("#e6eedb"), 0.66f);
        var shallows = Color.Lerp(map.Colors.Shallows, Color.White, 0.62f);
        var svg = new StringBuilder($"""
            <radialGradient id="sea" r="0.75">
              <stop offset="0.4" stop-color="{Hex(water)}"/><stop offset="1" stop-color="{Hex(water.Shaded(0.84f))}"/>
            </radialGradient>
            <rect x="{-width / 2}" y="{-height / 2}" width="{width}" height="{height}" fill="url(#sea)"/>
            <path d="{GridPath(map.Size / 2)}" stroke="{Ink}" stroke-opacity="0.14" stroke-width="2.5"/>
            <g fill="none" stroke="{Hex(shallows)}" stroke-linejoin="round">
              <path d="{land}" stroke-width="130" stroke-opacity="0.3"/>
              <path d="{land}" stroke-width="64" stroke-opacity="0.6"/>
            </g>
            <path d="{land}" fill="{Hex(map.Colors.Sand)}" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            """);

        foreach (var island in map.Islands)
            DrawIsland(svg, island, map.Colors);

        var marks = map.Cities.Select(city => city.Quay).Concat(map.Doors.Select(door => door.At));
        DrawCompass(svg, CompassAt(map.Size, marks));
        return Framed(map, svg.ToString());
    }

    /// <summary>Opaque on land, and clear on the water.</summary>
    public static string Mask(MapPlan map) => Framed(map, $"""<path d="{LandPath(map)}"/>""");

    private static string Framed(MapPlan map, string shapes)
    {
        // The view starts at (0, 0), so the group moves the map's origin to the middle. With a
        // scale of 2, a map 3000 wide gives a picture 1500 wide, and world X 1000 lands at 750 +
        // 500 = 1250.
        var size = map.Size / MapPlan.PictureScale;
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{size.X}" height="{size.Y}" viewBox="0 0 {size.X} {size.Y}">
            <g transform="translate({size.X / 2} {size.Y / 2}) scale({1f / MapPlan.PictureScale})">{shapes}</g></svg>
            """;
    }

    private static void DrawIsland(StringBuilder svg, IslandPlan island, Palette colors)
    {
        var coast = island.Coast;
        var green = Hex(Color.Lerp(colors.Meadow, colors.Sand, 0.4f));
        var inland = coast.Points.Select((point, i) => point + coast.LeftAt(i) * 12);
        svg.Append($"""<path d="{PathOf(inland)}" fill="{green}"/>""");

        // A tree's tip is 14 above its spot and its feet are nearer, so a spot over 20 from the
        // coast keeps the whole triangle on land.
        var trees = Ground.Scatter(coast.Bounds, TreeSpacing, shake: 0.6f)
            .Where(spot => island.Woods.Any(wood => Vector2.Distance(wood.At, spot) < wood.Radius))
            .Where(spot => coast.Surrounds(spot) && coast.DistanceTo(spot) > 20)
            .Select(spot => $"M{Point(spot)}m-9 8l9-22 9 22z");
        svg.Append($"""<path d="M0 0{string.Concat(trees)}" fill="{Hex(colors.Grass.Shaded(0.75f))}"/>""");

        // Northern hills are painted first, so that those in front of them, further south, cover
        // them.
        foreach (var hill in island.Hills.OrderByDescending(hill => hill.At.Y))
        {
            // Radius 100 and height 50 give half = 60 and rise = 40: the top is 28 above the
            // hill's spot and the foot 12 below.
            var (half, rise) = (hill.Radius * 0.6f, hill.Height * 0.8f);
            var top = Point(hill.At + new Vector2(0, rise * 0.7f));
            svg.Append($"""
                <path d="M{top}l{half} {rise}h{-2 * half}z" fill="{Hex(colors.Summit)}" stroke="{Ink}" stroke-width="3"/>
                <path d="M{top}l{half} {rise}h{-0.8f * half}z" fill="{Ink}" fill-opacity="0.4"/>
                """);
        }
    }

    /// <summary>How far in from the chart's corner the compass rose stands.</summary>
    private const float CompassInset = 210;

    /// <summary>How far a port or door, with the name written under it, keeps from the middle of the compass rose.</summary>
    private const float CompassClearance = 420;

    /// <summary>
    /// Where the compass rose stands, in the picture's units (y down): in the bottom right corner, unless a port or a
    /// door lies there, whose name it would stand under; then in the corner farthest from them all.
    /// </summary>
    internal static Vector2 CompassAt(Vector2 size, IEnumerable<Vector2> marks)
    {
        // For a size of 2000 by 1600, reach is (790, 590). A lone mark at (600, -500) is about 210
        // from the bottom right corner, so the rose moves to the top left, returned as (-790,
        // -590).
        var reach = size / 2 - new Vector2(CompassInset);
        Vector2[] corners = [new(reach.X, -reach.Y), new(-reach.X, -reach.Y), new(reach.X, reach.Y), new(-reach.X, reach.Y)];
        var points = marks.ToList();
        // Measures to the nearest mark. Without marks the first corner, bottom right, is kept.
        float Room(Vector2 corner) => points.Count == 0 ? float.MaxValue : points.Min(mark => Vector2.Distance(mark, corner));
        var chosen = Room(corners[0]) >= CompassClearance ? corners[0] : corners.MaxBy(Room);
        return new Vector2(chosen.X, -chosen.Y);
    }

    private static void DrawCompass(StringBuilder svg, Vector2 at)
    {
        svg.Append($"""
            <g transform="translate({at.X} {at.Y})" stroke="{Ink}" stroke-width="3" opacity="0.75">
            <circle r="92" fill="none"/><circle r="78" fill="none" stroke-dasharray="3 9" stroke-width="10"/>
            """);
        // Diagonal points come first, so that the long main points cover their inner ends.
        foreach (var point in new[] { 1, 3, 5, 7, 0, 2, 4, 6 })
        {
            var length = point % 2 == 0 ? 135 : 80;
            svg.Append($"""
                <g transform="rotate({point * 45})">
                <path d="M0 0L-18-18 0-{length}z" fill="#f7edd5"/>
                <path d="M0 0L18-18 0-{length}z" fill="{(point == 0 ? "#b5402b" : Ink)}"/></g>
                """);
        }

        svg.Append("</g>");
    }

    private static string GridPath(Vector2 half)
    {
        var path = new StringBuilder();
        // Half the diagonal reaches past both half sides, so one loop serves both directions, and
        // lines beyond the edge fall outside the view. Starting at a multiple of the spacing puts
        // a line through the origin.
        for (var at = -MathF.Floor(half.Length() / GridSpacing) * GridSpacing; at < half.Length(); at += GridSpacing)
            path.Append($"M{at} {-half.Y}V{half.Y}M{-half.X} {at}H{half.X}");

        return path.ToString();
    }

    /// <summary>
    /// The leading move draws nothing, but keeps the path valid for a map without islands.
    /// </summary>
    private static string LandPath(MapPlan map) =>
        "M0 0" + string.Concat(map.Islands.Select(island => PathOf(island.Coast.Points)));

    private static string PathOf(IEnumerable<Vector2> points) => $"M{string.Join(' ', points.Select(Point))}z";

    /// <summary>
    /// Flips Y, as SVG counts it downwards: (12.34, 5) becomes "12.3 -5". Subtracting from 0 avoids
    /// writing -0 when Y is 0.
    /// </summary>
    private static string Point(Vector2 point) => $"{point.X:0.#} {0 - point.Y:0.#}";

    private static string Hex(Color color) => color.ToString()[..7];
}
