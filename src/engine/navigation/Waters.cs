using System.Text.Json;

namespace Lanfan.Engine;

/// <summary>
/// Where ships may sail, at height 0, and the shortest ways across. A shortest way bends only at capes, so the search
/// runs over the capes that are in sight of each other.
/// </summary>
public sealed class Waters
{
    /// <summary>What the catalogue calls the waters of a map.</summary>
    public const string AssetKind = "waters";

    /// <summary>How far paths and snapped points keep from an edge, so that rounding never puts them ashore.</summary>
    private const float Margin = 0.25f;

    /// <summary>An end of a path may lie so far off the water: positions come back rounded from a server.</summary>
    private const float Tolerance = 4;

    private const int None = -1;

    private readonly Outline[] edges;
    private readonly Outline[] safeEdges;
    private readonly Vector2[] capes;
    private readonly int[][] capesInSight;

    /// <param name="edges">Lines that do not touch, each with the water on its left as seen from above.</param>
    public Waters(IEnumerable<Outline> edges)
    {
        this.edges = [.. edges];
        safeEdges = [.. this.edges.Select(edge => edge.Shifted(Margin))];
        capes = [.. safeEdges.SelectMany(edge => edge.Points.Where((_, i) => edge.TurnsRightAt(i))).Where(Contains)];
        capesInSight = SightLines();
    }

    public IReadOnlyList<Outline> Edges => edges;

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(
        edges.Select(edge => edge.Points.Select(point => new[] { point.X, point.Y })));

    public bool Contains(Vector3 point) => Contains(point.XZ());

    /// <summary>The spot on the water that is nearest to a point; null if none is within a distance.</summary>
    public Vector3? Nearest(Vector3 point, float within)
    {
        var spot = point.XZ();
        if (Contains(spot))
            return Afloat(IsOffshore(spot) ? spot : EdgeSpotsNear(spot).First());

        return EdgeSpotsNear(spot).Where(edge => Vector2.Distance(edge, spot) <= within).ToArray() is [var nearest, ..]
            ? Afloat(nearest)
            : null;
    }

    public CornerPath FindPath(Vector3 from, Vector3 to)
    {
        if (Nearest(from, Tolerance)?.XZ() is not { } start || Nearest(to, Tolerance)?.XZ() is not { } goal)
            return CornerPath.Invalid;

        if (IsClear(start, goal))
            return new CornerPath(PathStatus.Complete, [Afloat(start), Afloat(goal)]);

        var ways = WaysFrom(start);
        if (CornersTo(goal, ways) is { } whole)
            return new CornerPath(PathStatus.Complete, whole);

        var part = EdgeSpotsNear(goal).Select(spot => CornersTo(spot, ways)).FirstOrDefault(way => way is not null);
        return new CornerPath(PathStatus.Partial, part ?? [Afloat(start)]);
    }

    private static Vector3 Afloat(Vector2 spot) => new(spot.X, 0, spot.Y);

    private bool Contains(Vector2 spot) => edges.Count(edge => edge.Surrounds(spot)) % 2 == 1;

    /// <summary>
    /// Whether a spot keeps clear of every edge. One on an edge counts as water, but every way from it would cross
    /// that edge. Half the margin, so that a spot once moved off stays where it is.
    /// </summary>
    private bool IsOffshore(Vector2 spot)
    {
        foreach (var edge in edges)
        {
            if (edge.DistanceTo(spot) < Margin / 2)
                return false;
        }

        return true;
    }

    private bool IsClear(Vector2 from, Vector2 to)
    {
        foreach (var edge in edges)
        {
            if (edge.Crosses(from, to))
                return false;
        }

        return true;
    }

    /// <summary>The nearest spot of each edge, the nearest of all first.</summary>
    private IEnumerable<Vector2> EdgeSpotsNear(Vector2 spot) => safeEdges
        .Select(edge => edge.Nearest(spot))
        .OrderBy(nearest => Vector2.DistanceSquared(nearest, spot));

    private int[][] SightLines()
    {
        var inSight = Array.ConvertAll(capes, _ => new List<int>());
        for (var a = 0; a < capes.Length; a++)
        {
            for (var b = 0; b < a; b++)
            {
                if (!IsClear(capes[a], capes[b]))
                    continue;

                inSight[a].Add(b);
                inSight[b].Add(a);
            }
        }

        return Array.ConvertAll(inSight, list => list.ToArray());
    }

    private Ways WaysFrom(Vector2 start)
    {
        var ways = new Ways(start, new float[capes.Length], new int[capes.Length]);
        var open = new PriorityQueue<int, float>();
        Array.Fill(ways.Lengths, float.PositiveInfinity);
        for (var cape = 0; cape < capes.Length; cape++)
        {
            if (IsClear(start, capes[cape]))
                Offer(cape, None, Vector2.Distance(start, capes[cape]));
        }

        while (open.TryDequeue(out var cape, out var length))
        {
            if (length > ways.Lengths[cape])
                continue;

            foreach (var next in capesInSight[cape])
                Offer(next, cape, length + Vector2.Distance(capes[cape], capes[next]));
        }

        return ways;

        void Offer(int cape, int previous, float length)
        {
            if (length >= ways.Lengths[cape])
                return;

            (ways.Lengths[cape], ways.Previous[cape]) = (length, previous);
            open.Enqueue(cape, length);
        }
    }

    private Vector3[]? CornersTo(Vector2 goal, Ways ways)
    {
        if (IsClear(ways.Start, goal))
            return [Afloat(ways.Start), Afloat(goal)];

        var (last, shortest) = (None, float.PositiveInfinity);
        for (var cape = 0; cape < capes.Length; cape++)
        {
            var length = ways.Lengths[cape] + Vector2.Distance(capes[cape], goal);
            if (length < shortest && IsClear(capes[cape], goal))
                (last, shortest) = (cape, length);
        }

        if (last == None)
            return null;

        var turns = new Stack<Vector3>();
        for (var cape = last; cape != None; cape = ways.Previous[cape])
            turns.Push(Afloat(capes[cape]));

        return [Afloat(ways.Start), .. turns, Afloat(goal)];
    }

    /// <summary>The shortest way from one start to each cape: its length, and the cape passed before.</summary>
    private readonly record struct Ways(Vector2 Start, float[] Lengths, int[] Previous);

    private sealed class Loader() : AssetLoader<Waters>(AssetKind)
    {
        protected override Waters Load(string address, byte[] data) => new(JsonSerializer.Deserialize<float[][][]>(data)!
            .Select(edge => new Outline(edge.Select(point => new Vector2(point)))));
    }
}
