/*
 * Builds two flat meshes that lie just above the water around a map's islands. Shallows gathers
 * coloured points from all coasts, triangulates them together and drops the triangles that are not
 * needed. Surf instead lays a closed strip of quads along each coast, with all strips in one mesh.
 */
namespace Lanfan.Content;

/// <summary>The two meshes of a map's <see cref="Shore"/>.</summary>
internal static class ShoreMeshes
{
    private const float SurfWidth = 19;
    private const float ShallowsHeight = 0.06f;
    /// <summary>
    /// Higher than the shallows, so that the two sheets do not share a plane where they overlap.
    /// </summary>
    private const float SurfHeight = 0.1f;

    private static readonly Color Foam = Color.Parse("#f0fcfbe6");

    /// <summary>Lines of equal depth: how far out each lies, how far apart its points are, and how much of the bed shows.</summary>
    private static readonly (float Distance, float Spacing, float Alpha)[] Contours =
        [(22, 30, 0.74f), (46, 42, 0.26f), (76, 56, 0)];

    /// <summary>One sheet around all islands, so that the shallows of neighbours merge.</summary>
    public static Mesh Shallows(MapPlan map)
    {
        var coasts = map.Islands.Select(island => island.Coast).ToList();
        var overSand = Color.Lerp(map.Colors.Shallows, map.Colors.Sand, 0.3f).WithAlpha(0.95f);
        // Keyed by position, so a point that comes twice keeps its last colour and gets a single
        // vertex.
        var shades = new Dictionary<Vector2, Color>();
        foreach (var point in coasts.SelectMany(coast => coast.Shifted(2).Points))
            shades[point] = overSand;

        foreach (var (distance, spacing, alpha) in Contours)
        {
            // Noise makes the edge uneven: at noise 0 the nearest contour has alpha 0.74 * 0.7 =
            // 0.518. The outermost stays at 0 whatever the noise, so the sheet fades out fully.
            foreach (var point in Polygons.Contour(coasts, distance, spacing))
                shades[point] = map.Colors.Shallows.WithAlpha(alpha * (0.7f + 0.55f * Ground.Noise(point, 90)));
        }

        var mesh = new MeshBuilder();
        var numbers = shades.ToDictionary(
            shade => shade.Key,
            shade => mesh.Add(new Vertex(shade.Key.AtHeight(ShallowsHeight), Vector3.UnitY, shade.Value)));
        foreach (var corners in Polygons.Triangulate(shades.Keys))
        {
            var middle = (corners[0] + corners[1] + corners[2]) / 3;
            // The triangulation also spans land and open sea. Triangles with their middle on an
            // island, or with three clear corners, are left out.
            if (corners.Any(corner => shades[corner].A > 0) && !coasts.Any(coast => coast.Surrounds(middle)))
                mesh.Connect(numbers[corners[0]], numbers[corners[1]], numbers[corners[2]]);
        }

        return mesh.BuildUnmerged();
    }

    public static Mesh Surf(MapPlan map)
    {
        var mesh = new MeshBuilder();
        foreach (var coast in map.Islands.Select(island => island.Coast))
        {
            var first = mesh.Vertices.Length;
            var count = coast.Points.Count;
            for (var i = 0; i < count; i++)
            {
                // Averaging three neighbouring directions smooths the outer edge at sharp bends.
                var seawards = -(coast.LeftAt(i - 1) + coast.LeftAt(i) + coast.LeftAt(i + 1)).Normalized();
                var delay = Ground.Noise(coast[i], 110, salt: 13) * 1.2f;
                AddCorner(coast[i], new Vector2(0, delay));
                AddCorner(coast[i] + seawards * SurfWidth, new Vector2(1, delay));

                // Each coast point adds two vertices, shore first and then sea. The remainder
                // closes the ring: with first = 10 and 4 points, i = 3 joins 16 to 10. Before
                // that, next names vertices that the following turn adds.
                var (here, next) = (first + 2 * i, first + 2 * ((i + 1) % count));
                mesh.Connect(here + 1, here, next);
                mesh.Connect(here + 1, next, next + 1);
            }
        }

        return mesh.BuildUnmerged();

        void AddCorner(Vector2 at, Vector2 uv) => mesh.Add(new Vertex(at.AtHeight(SurfHeight), Vector3.UnitY, Foam, uv));
    }
}
