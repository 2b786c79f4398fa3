using NetTopologySuite.Densify;
using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;
using NetTopologySuite.Triangulate;

namespace Lanfan.Content;

/// <summary>The polygon arithmetic of maps, and the one place that knows the geometry library.</summary>
internal static class Polygons
{
    /// <summary>How far a simplified line may stray, as a part of its distance from the coast.</summary>
    private const float Roughness = 0.2f;

    private const int CornerSteps = 3;

    private static readonly GeometryFactory Factory = new();

    public static bool IsSimple(Outline line) => ToPolygon(line).IsValid;

    public static bool Touch(Outline one, Outline other) =>
        one.Bounds.Overlaps(other.Bounds) && ToPolygon(one).Intersects(ToPolygon(other));

    /// <summary>All that lies within the walls and clear of coasts and piers.</summary>
    public static Waters WatersAround(
        IEnumerable<Outline> coasts, IEnumerable<(Vector2 From, Vector2 To)> piers, float clearance, Rect walls)
    {
        var lines = piers.Select(pier => Factory.CreateLineString([ToCoordinate(pier.From), ToCoordinate(pier.To)]));
        var blocked = Grown([.. coasts.Select(ToPolygon), .. lines], clearance, clearance * Roughness);
        var sea = Factory.ToGeometry(new Envelope(ToCoordinate(walls.Min), ToCoordinate(walls.Max)));
        return new Waters(EdgesOf(sea.Difference(blocked)));
    }

    /// <summary>Points, at most a spacing apart, that lie at a distance from the nearest of some coasts.</summary>
    public static IEnumerable<Vector2> Contour(IEnumerable<Outline> coasts, float distance, float spacing) => Densifier
        .Densify(Grown([.. coasts.Select(ToPolygon)], distance, distance * Roughness / 4), spacing)
        .Coordinates
        .Select(ToVector);

    /// <summary>Well-shaped triangles between points, which fill their convex hull. Each runs clockwise.</summary>
    public static IEnumerable<Vector2[]> Triangulate(IEnumerable<Vector2> points)
    {
        var builder = new DelaunayTriangulationBuilder();
        builder.SetSites([.. points.Select(ToCoordinate)]);
        return builder.GetSubdivision()
            .GetTriangleCoordinates(includeFrame: false)
            .Select(ring => new[] { ToVector(ring[2]), ToVector(ring[1]), ToVector(ring[0]) });
    }

    private static Geometry Grown(Geometry[] shapes, float distance, float tolerance) => TopologyPreservingSimplifier
        .Simplify(Factory.CreateGeometryCollection(shapes).Buffer(distance, CornerSteps), tolerance);

    /// <summary>The rings of an area, each with the area on its left.</summary>
    private static IEnumerable<Outline> EdgesOf(Geometry area) => Enumerable.Range(0, area.NumGeometries)
        .Select(area.GetGeometryN)
        .OfType<Polygon>()
        .Where(polygon => !polygon.IsEmpty)
        .SelectMany(polygon => polygon.Holes
            .Select(hole => ToOutline(hole, anticlockwise: false))
            .Prepend(ToOutline(polygon.Shell, anticlockwise: true)));

    private static Outline ToOutline(LinearRing ring, bool anticlockwise)
    {
        var points = ring.Coordinates.Select(ToVector).Distinct();
        return new Outline(ring.IsCCW == anticlockwise ? points : points.Reverse());
    }

    private static Polygon ToPolygon(Outline line) =>
        Factory.CreatePolygon([.. line.Points.Append(line[0]).Select(ToCoordinate)]);

    private static Coordinate ToCoordinate(Vector2 point) => new(point.X, point.Y);

    private static Vector2 ToVector(Coordinate point) => new((float)point.X, (float)point.Y);
}
