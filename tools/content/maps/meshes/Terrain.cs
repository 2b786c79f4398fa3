namespace Lanfan.Content;

/// <summary>The ground of an island in flat facets: a beach, a bank or cliff behind it, and meadows and hills on top.</summary>
internal sealed class Terrain
{
    private const float FacetSize = 17;
    private const float BeachHeight = 1.6f;
    private const float BankHeight = 6;
    private const float CliffHeight = 22;
    private const float BeachWidth = 19;
    private const float CliffFootWidth = 3;

    /// <summary>An island whose narrow side is less than this gets smaller beaches and cliffs.</summary>
    private const float FullSize = 190;

    /// <summary>High ground turns to bare rock about where its normal points up less than this.</summary>
    private const float Steep = 0.8f;

    private const float SummitHeight = 66;

    /// <summary>Slopes that face this way are lightened and the others darkened, which brings out the relief.</summary>
    private static readonly Vector3 Sunwards = Vector3.Normalize(new Vector3(-0.85f, 0, -0.35f));

    private readonly IslandPlan island;
    private readonly Palette colors;
    private readonly float scale;
    private readonly Outline foot;
    private readonly Facet[] facets;

    public Terrain(IslandPlan island, Palette colors)
    {
        (this.island, this.colors) = (island, colors);
        var coast = island.Coast;
        scale = MathF.Min(1, MathF.Min(coast.Bounds.Width, coast.Bounds.Height) / FullSize);
        foot = Inland(point => float.Lerp(BeachWidth, CliffFootWidth, CliffAt(point)) * Varied(point));
        Rim = Inland(point => float.Lerp(BeachWidth + 3, CliffFootWidth + 6, CliffAt(point)) * Varied(point) + 1);

        var peaks = island.Hills.Select(hill => hill.At).Where(Rim.Surrounds).ToList();
        var inner = Ground.Scatter(Rim.Bounds, FacetSize, shake: 0.55f)
            .Where(point => IsInland(point, FacetSize / 2))
            .Where(point => peaks.All(peak => Vector2.Distance(peak, point) > FacetSize * 0.8f));
        var heights = Rim.Points.Concat(peaks).Concat(inner).Distinct().ToDictionary(point => point, HeightAt);
        facets =
        [
            .. Polygons.Triangulate(heights.Keys)
                .Where(corners => Rim.Surrounds((corners[0] + corners[1] + corners[2]) / 3))
                .Select(corners => FacetOf(Array.ConvertAll(corners, corner => corner.AtHeight(heights[corner])))),
        ];

        Outline Inland(Func<Vector2, float> width) =>
            new(coast.Points.Select((point, i) => point + SmoothLeft(i) * width(point) * scale));

        Vector2 SmoothLeft(int i) => (coast.LeftAt(i - 1) + coast.LeftAt(i) + coast.LeftAt(i + 1)).Normalized();

        static float Varied(Vector2 point) => 0.7f + 0.6f * Ground.Noise(point, 60, salt: 5);
    }

    /// <summary>The edge of the high ground.</summary>
    public Outline Rim { get; }

    public bool IsInland(Vector2 point, float margin) => Rim.Surrounds(point) && Rim.DistanceTo(point) > margin;

    /// <summary>0 where the coast is beach and 1 where it is cliff. A town always has a beach.</summary>
    public float CliffAt(Vector2 point)
    {
        var threshold = float.Lerp(0.95f, 0.05f, island.Cliffs);
        return Ground.Ramp(threshold - 0.16f, threshold + 0.12f, Ground.Noise(point, 130, salt: 3)) * Wildness(point);
    }

    /// <summary>The facet over a point; null off the high ground.</summary>
    public Facet? FacetAt(Vector2 point) => Array.Find(facets, facet => facet.Outline.Surrounds(point));

    public void AddTo(MeshBuilder mesh)
    {
        for (var i = 0; i < Rim.Points.Count; i++)
            AddShore(mesh, i);

        foreach (var facet in facets)
            mesh.AddFace(facet.Color, facet.Corners);
    }

    private static Color InRelief(Color color, Vector3 normal) => color.Shaded(1 + 0.2f * Vector3.Dot(normal, Sunwards));

    private static Vector3 NormalOf(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Normalized();

    /// <summary>0 in the town, rising to 1 around it.</summary>
    private float Wildness(Vector2 point) => island.City is { } city
        ? Ground.Ramp(city.TownRadius, city.TownRadius + 55, Vector2.Distance(point, city.TownCenter))
        : 1;

    private float HeightAt(Vector2 point)
    {
        var level = float.Lerp(BankHeight, CliffHeight, CliffAt(point)) * float.Lerp(0.5f, 1, scale);
        var rise = island.Hills.Select(RiseOf).DefaultIfEmpty().Max() + 5 * Ground.Noise(point, 45, salt: 7);
        return level + rise * Ground.Ramp(0, 22 * scale, Rim.DistanceTo(point)) * Wildness(point);

        float RiseOf(IslandPlan.Hill hill)
        {
            var crags = 0.8f + 0.4f * Ground.Chance(point, salt: 9);
            var nearness = 1 - Vector2.Distance(point, hill.At) * crags / hill.Radius;
            return hill.Height * MathF.Pow(MathF.Max(0, nearness), 1.2f);
        }
    }

    private Facet FacetOf(Vector3[] corners)
    {
        var middle = (corners[0] + corners[1] + corners[2]) / 3;
        var normal = NormalOf(corners[0], corners[1], corners[2]);
        var bareness = Ground.Ramp(Steep + 0.13f, Steep - 0.1f, normal.Y) * Ground.Ramp(12, 32, middle.Y);
        var green = Color.Lerp(colors.Grass, colors.Meadow, Ground.Noise(middle.XZ(), 75, salt: 11));
        var color = middle.Y > SummitHeight ? colors.Summit : Color.Lerp(green, colors.Rock, bareness);
        if (island.City is { } city)
        {
            var fromCenter = Vector2.Distance(middle.XZ(), city.TownCenter) / city.TownRadius;
            color = Color.Lerp(color, colors.Paving, Ground.Ramp(1.05f, 0.75f, fromCenter));
        }

        var grain = 0.98f + 0.04f * Ground.Chance(middle.XZ());
        return new Facet(corners, normal, InRelief(color, normal).Shaded(grain), IsBare: bareness > 0.75f);
    }

    /// <summary>Beach and bank between one point of the coast and the next.</summary>
    private void AddShore(MeshBuilder mesh, int i)
    {
        var sand = Color.Lerp(colors.Sand, colors.Cliff, CliffAt(island.Coast[i]) * 0.6f);
        var wet = sand * new Color(0.9f, 0.88f, 0.82f);
        var first = mesh.Add(new Vertex(island.Coast[i].AtHeight(0), Vector3.UnitY, wet));
        mesh.Add(new Vertex(Foot(i), Vector3.UnitY, sand));
        mesh.Add(new Vertex(Foot(i + 1), Vector3.UnitY, sand));
        mesh.Add(new Vertex(island.Coast[i + 1].AtHeight(0), Vector3.UnitY, wet));
        mesh.Connect(first, first + 1, first + 2);
        mesh.Connect(first, first + 2, first + 3);

        AddBank(Foot(i), Top(i), Top(i + 1));
        AddBank(Foot(i), Top(i + 1), Foot(i + 1));

        Vector3 Foot(int index) => foot[index].AtHeight(BeachHeight);

        Vector3 Top(int index) => Rim[index].AtHeight(HeightAt(Rim[index]));

        void AddBank(Vector3 a, Vector3 b, Vector3 c)
        {
            var grain = 0.92f + 0.16f * Ground.Chance((a + b + c).XZ());
            mesh.AddFace(InRelief(colors.Cliff, NormalOf(a, b, c)).Shaded(grain), a, b, c);
        }
    }

    /// <summary>One triangle of the high ground.</summary>
    public sealed record Facet(Vector3[] Corners, Vector3 Normal, Color Color, bool IsBare)
    {
        public Outline Outline { get; } = new(Corners.Select(corner => corner.XZ()));

        /// <summary>The point of the facet's plane above a spot.</summary>
        public Vector3 Above(Vector2 spot) =>
            spot.AtHeight(Corners[0].Y - Vector2.Dot(spot - Corners[0].XZ(), Normal.XZ()) / Normal.Y);
    }
}
