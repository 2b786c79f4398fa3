namespace Lanfan.Content;

/// <summary>One map file. Points are (x, z) in the world, whose origin is the middle of the map.</summary>
internal sealed class MapPlan
{
    /// <summary>World units to one unit of the map's picture.</summary>
    public const int PictureScale = 2;

    /// <summary>How far the middle of a ship keeps from coasts and piers.</summary>
    private const float Clearance = 24;

    /// <summary>The strip along the map's edge that can be seen but not sailed.</summary>
    private const float Border = 80;

    public MapPlan(Yaml source)
    {
        Source = source.Allow("id", "name", "type", "size", "colors", "islands", "doors");
        Id = source.Need("id").Int();
        Name = source.Need("name").Text;
        Type = source.Need("type").Count(1, 3);
        Size = source.Need("size").Vector2();
        if (MathF.Min(Size.X, Size.Y) <= 2 * Border)
            throw source.Need("size").Error($"A map must be more than {2 * Border} wide and high.");

        Colors = new Palette(source["colors"] ?? new Yaml(source.Place));
        Islands = [.. source["islands"]?.Items.Select(island => new IslandPlan(island)) ?? []];
        Doors = [.. source["doors"]?.Items.Select(door => new DoorPlan(door)) ?? []];
        Cities = [.. Islands.Select(island => island.City).OfType<CityPlan>().OrderBy(city => city.Id)];
        Waters = Polygons.WatersAround(
            Islands.Select(island => island.Coast),
            Cities.Select(city => (city.Quay, city.PierHead)),
            Clearance,
            Walls);
    }

    public Yaml Source { get; }

    public int Id { get; }

    public string Name { get; }

    public int Type { get; }

    public Vector2 Size { get; }

    public Palette Colors { get; }

    public IReadOnlyList<IslandPlan> Islands { get; }

    public IReadOnlyList<DoorPlan> Doors { get; }

    /// <summary>In the order of their ids, which is their order in the table.</summary>
    public IReadOnlyList<CityPlan> Cities { get; }

    public Waters Waters { get; }

    /// <summary>The bounds of sailing.</summary>
    public Rect Walls => Rect.FromCorners(new Vector2(Border) - Size / 2, Size / 2 - new Vector2(Border));

    /// <summary>The address of the scene and of the waters; those of meshes and pictures begin with it.</summary>
    public string SceneAddress => $"Map_{Id}";

    /// <summary>Whether a point is on the water, and a fleet can get there from the origin.</summary>
    public bool Reaches(Vector2 point) =>
        Waters.Contains(point.AtHeight(0))
        && Waters.FindPath(Vector3.Zero, point.AtHeight(0)).Status == PathStatus.Complete;
}
