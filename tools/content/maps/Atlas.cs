namespace Lanfan.Content;

/// <summary>The files of <c>content/maps</c>, read once for the steps that make tables, scenes and meshes of them.</summary>
internal sealed class Atlas
{
    private readonly List<MapPlan> maps = [];

    public IReadOnlyList<MapPlan> Maps => maps;

    public static Atlas Of(ContentBuild build) => build.Shared(() =>
    {
        var atlas = new Atlas();
        build.ForEachFile("maps", "*.yaml", file => atlas.Add(new MapPlan(file.ReadYaml())));
        return atlas;
    });

    public MapPlan? Find(int id) => maps.Find(map => map.Id == id);

    private void Add(MapPlan map)
    {
        if (Find(map.Id) is { } earlier)
            throw map.Source.Error($"Map {map.Id} exists already, at {earlier.Source.Place}.");

        maps.Add(map);
    }
}
