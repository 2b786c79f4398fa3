namespace Lanfan.Content;

/// <summary>Makes a natural coast of the few corners that a map file gives.</summary>
internal static class Coasts
{
    private const int Roundings = 2;
    private const float Spacing = 13;
    private const int FewestPoints = 10;
    private const float DentDepth = 13;
    private const float DentLength = 30;
    private const float BayDepth = 34;
    private const float BayLength = 66;

    /// <summary>Dents are full size on an island of this girth, and shrink with a smaller one.</summary>
    private const float FullGirth = 600;

    /// <summary>The rounded and dented line, anticlockwise; null if the corners make no simple shape.</summary>
    public static Outline? Through(IReadOnlyList<Vector2> corners)
    {
        if (corners.Count < 3 || !Polygons.IsSimple(new Outline(corners)))
            return null;

        var line = new Outline(new Outline(corners).Area > 0 ? corners : corners.Reverse());
        for (var i = 0; i < Roundings; i++)
            line = CutCorners(line);

        var even = Evenly(line, out var girth);
        var scale = MathF.Min(1, girth / FullGirth);
        var dented = new Outline(even.Points.Select((point, i) => point + even.LeftAt(i) * scale * DepthAt(point)));
        return Polygons.IsSimple(dented) ? dented : null;
    }

    private static float DepthAt(Vector2 point) => DentDepth * (Ground.Noise(point, DentLength) - 0.5f)
        + BayDepth * (Ground.Noise(point, BayLength, salt: 4) - 0.5f);

    private static Outline CutCorners(Outline line) => new(line.Points.SelectMany((point, i) =>
        new[] { Vector2.Lerp(point, line[i + 1], 0.22f), Vector2.Lerp(point, line[i + 1], 0.78f) }));

    private static Outline Evenly(Outline line, out float girth)
    {
        girth = line.Points.Select((point, i) => Vector2.Distance(point, line[i + 1])).Sum();
        var count = Math.Max(FewestPoints, (int)(girth / Spacing));
        var points = new List<Vector2>();
        var next = 0f;
        for (var i = 0; i < line.Points.Count; i++)
        {
            var length = Vector2.Distance(line[i], line[i + 1]);
            for (; next < length && points.Count < count; next += girth / count)
                points.Add(Vector2.Lerp(line[i], line[i + 1], next / length));

            next -= length;
        }

        return new Outline(points);
    }
}
