namespace Lanfan.Content;

/// <summary>Joins an island's ground, town, woods and their shadows into one mesh, which is drawn in one call.</summary>
internal sealed class IslandBuilder(IslandPlan island, Palette colors, Func<Yaml, Mesh> findProp)
{
    private const float TreeSpacing = 13;
    private const float HouseSpacing = 23;
    private const float StreetHalfWidth = 9;
    private const float LandmarkScale = 1.3f;

    /// <summary>The chance of a lone tree on a spot outside the woods.</summary>
    private const float StrayTrees = 0.045f;

    /// <summary>Anything lower, such as a field, throws no shadow.</summary>
    private const float LeastShadowHeight = 7;

    /// <summary>Buildings stand askew to the camera, so that two of their walls are seen.</summary>
    private const float TownTurn = 24;

    /// <summary>How many points of the coast lie between the pier and the lighthouse.</summary>
    private const int LighthouseOffset = 8;

    private const float ShadowShade = 0.76f;
    private const float ShadowLift = 0.6f;

    /// <summary>How far a shadow falls for each unit of height, in the light that maps have.</summary>
    private static readonly Vector2 ShadowSlant = new(0.62f, 0.3f);

    /// <summary>The way that the camera of a map always looks.</summary>
    private static readonly Vector3 View = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(50, 0, 0));

    private readonly Terrain terrain = new(island, colors);
    private readonly MeshBuilder mesh = new();
    private readonly List<(Vector2 At, float Radius)> taken = [];

    public Mesh Build()
    {
        terrain.AddTo(mesh);
        foreach (var prop in island.Props)
            Stand(findProp(prop.Model), prop.At, prop.Turn);

        if (island.City is { } city)
            AddTown(city);

        foreach (var wood in island.Woods)
            AddWood(wood);

        AddBoulders();
        return mesh.BuildFaceted();
    }

    private static float RadiusOf(Mesh prop) => (prop.Bounds.Size.X + prop.Bounds.Size.Z) / 4;

    private static Rect Around(Vector2 center, float radius) => new(center - new Vector2(radius), new Vector2(2 * radius));

    private Mesh Pick(IReadOnlyList<Yaml> models, Vector2 spot) =>
        findProp(models[(int)(Ground.Chance(spot, salt: 21) * 1000) % models.Count]);

    private bool IsFree(Vector2 spot, float radius) =>
        terrain.IsInland(spot, radius) && taken.All(other => Vector2.Distance(other.At, spot) > other.Radius + radius);

    private void AddTown(CityPlan city)
    {
        Stand(findProp(city.Source.Need("landmark")), city.TownCenter, TownTurn, LandmarkScale);
        Place(findProp(city.Source.Need("pier")), city.Quay.AtHeight(0), city.Seawards.Heading());
        if (city.Source["lighthouse"] is { } lighthouse)
            Place(findProp(lighthouse), island.Coast[city.CoastIndex + LighthouseOffset].AtHeight(0), 0, LandmarkScale);

        var houses = city.Source.Need("houses").OneOrMany;
        var streets = Matrix3x2.CreateRotation(-float.DegreesToRadians(TownTurn));
        foreach (var plot in Ground.Scatter(Around(Vector2.Zero, city.TownRadius), HouseSpacing, shake: 0.16f))
        {
            var offset = Vector2.Transform(plot, streets);
            var spot = city.TownCenter + offset;
            var seawards = Vector2.Dot(offset, city.Seawards);
            var isOnStreet = seawards > 0 && (offset - city.Seawards * seawards).Length() < StreetHalfWidth;
            if (houses.Count == 0 || offset.Length() > city.TownRadius * 0.92f || isOnStreet || !IsFree(spot, 7))
                continue;

            var turn = TownTurn + (Ground.Chance(spot, salt: 22) < 0.4f ? 90 : 0);
            Stand(Pick(houses, spot), spot, turn, scale: 0.92f + 0.22f * Ground.Chance(spot, salt: 23));
        }
    }

    private void AddWood(IslandPlan.Wood wood)
    {
        foreach (var spot in Ground.Scatter(Around(wood.At, wood.Radius * 1.8f), TreeSpacing, shake: 0.7f))
        {
            // A wood thins out towards its edge.
            var density = StrayTrees + Ground.Ramp(1.1f, 0.45f, Vector2.Distance(spot, wood.At) / wood.Radius);
            if (wood.Trees.Count == 0 || Ground.Chance(spot, salt: 24) >= density * 0.9f || !IsFree(spot, 4))
                continue;

            if (terrain.FacetAt(spot) is { IsBare: false })
            {
                var scale = 0.85f + 0.5f * Ground.Chance(spot, salt: 25);
                Stand(Pick(wood.Trees, spot), spot, 360 * Ground.Chance(spot, salt: 26), scale, isWild: true);
            }
        }
    }

    /// <summary>Rocks in the surf below the cliffs.</summary>
    private void AddBoulders()
    {
        foreach (var (i, point) in island.Coast.Points.Index())
        {
            if (Ground.Chance(point, salt: 27) > terrain.CliffAt(point) * 0.3f)
                continue;

            var size = 6 + 7 * Ground.Chance(point, salt: 28);
            var spot = point - island.Coast.LeftAt(i) * 8 * Ground.Chance(point, salt: 29);
            mesh.AddRod(spot.AtHeight(0), spot.AtHeight(size * 0.7f), size / 2, size / 5, colors.Rock, sides: 5);
        }
    }

    /// <summary>Puts a prop on the ground, or on the water where there is none. Wild things may crowd each other.</summary>
    private void Stand(Mesh prop, Vector2 spot, float turn, float scale = 1, bool isWild = false)
    {
        var facet = terrain.FacetAt(spot);
        var radius = RadiusOf(prop) * scale;
        var shade = isWild ? 0.88f + 0.24f * Ground.Chance(spot, salt: 30) : 1;
        Place(prop, facet?.Above(spot) ?? spot.AtHeight(0), turn, scale, shade);
        taken.Add((spot, isWild ? 2 : radius));
        if (facet is not null && prop.Bounds.Max.Y > LeastShadowHeight)
            AddShadow(facet, spot, radius * 0.85f, prop.Bounds.Max.Y * scale);
    }

    private void Place(Mesh prop, Vector3 at, float turn, float scale = 1, float shade = 1)
    {
        var pose = Matrix4x4.CreateRotationY(float.DegreesToRadians(turn));
        var numbers = new int?[prop.Vertices.Length];
        var indices = prop.Indices;

        // What faces away from the camera is left out, which is over a third of all, and so is what the prop's other
        // faces hide, such as a trunk under its crown.
        Vertex[] posed = [.. prop.Vertices.ToArray().Select(Posed)];
        var seen = Sightlines.Seen(posed, indices, indices.Length / 3 - prop.TwoSidedTriangles, [View]);
        for (var i = 0; i < indices.Length; i += 3)
        {
            if (seen[i / 3])
                mesh.Connect(Corner(indices[i]), Corner(indices[i + 1]), Corner(indices[i + 2]));
        }

        int Corner(int index) => numbers[index] ??= mesh.Add(posed[index]);

        Vertex Posed(Vertex vertex) => new(
            at + Vector3.Transform(vertex.Position, pose) * scale,
            Vector3.Transform(vertex.Normal, pose),
            vertex.Color.Shaded(shade));
    }

    /// <summary>A darker patch of ground in the shape of a drop: far cheaper than a shadow that is cast each frame.</summary>
    private void AddShadow(Terrain.Facet facet, Vector2 spot, float radius, float height)
    {
        var along = ShadowSlant.Normalized() * radius;
        var across = new Vector2(along.Y, -along.X);
        var tip = ShadowSlant * height;
        Vector2[] rim = [-along, -across - along / 3, tip - across / 2, tip + along / 2, tip + across / 2, across - along / 3];
        var corners = rim
            .Select(offset => terrain.Rim.Surrounds(spot + offset) ? spot + offset : terrain.Rim.Nearest(spot + offset))
            .Select(corner => facet.Above(corner) + Vector3.UnitY * ShadowLift);
        mesh.AddFace(facet.Color.Shaded(ShadowShade), [.. corners]);
    }
}
