/*
 * Takes the maps of the atlas one by one: Prove reports what cannot be sailed, AddSea makes what
 * belongs to the whole map, and then each island gets its mesh. Prove returns no verdict, so the
 * later stages run whatever it reports. The props that islands are built from are kept in one
 * dictionary for the whole run.
 */
using cfg;

namespace Lanfan.Content;

/// <summary>
/// Proves that the maps can be sailed, and makes their meshes, waters, chart pictures and sea lanes. Their rows, scenes
/// and charts go through the steps of those kinds, as <see cref="MapSources"/>.
/// </summary>
public sealed class MapStep : ContentStep
{
    private const float OpenWaterSpacing = 200;

    /// <summary>How far open water is from the edge of the waters, and twice as far from any city or door.</summary>
    private const float OpenWaterMargin = 70;

    public override void Run(ContentBuild build)
    {
        var builder = new PropBuilder(ModelLibrary.Of(build));
        var props = new Dictionary<string, Mesh>();
        foreach (var map in Atlas.Of(build).Maps)
        {
            Prove(build, map);
            AddSea(build, map);
            // The number is the island's place in the list, and MapSources.Scene lists the same
            // numbers from 0, so both must keep the same order and count.
            foreach (var (number, island) in map.Islands.Index())
            {
                // A broken island still takes its address, so that the scene is not blamed for it.
                byte[] data = [];
                build.Guard(() => data = new IslandBuilder(island, map.Colors, FindProp).Build().ToBytes());
                build.AddAsset($"{map.SceneAddress}.island{number}", Mesh.AssetKind, data, island.Source.Place);
            }
        }

        // Builds a prop when it is first asked for, then hands the same mesh to every island on
        // every map, so users must only read it. If BuildProp throws, nothing is stored and the
        // next request tries again.
        Mesh FindProp(Yaml address) =>
            props.GetValueOrDefault(address.Text) ?? (props[address.Text] = builder.BuildProp(address));
    }

    private static void Prove(ContentBuild build, MapPlan map)
    {
        foreach (var (number, island) in map.Islands.Index())
        {
            // Comparing with earlier islands only tests each pair once and blames the later one,
            // with at most one error per island.
            if (map.Islands.Take(number).Any(earlier => Polygons.Touch(earlier.Coast, island.Coast)))
                build.Error(island.Source.Place, "This island overlaps an earlier one.");
        }

        // Reach is judged from the origin, so without water there the checks below would only
        // repeat this error for each place.
        if (!map.Waters.Contains(Vector3.Zero))
        {
            build.Error(map.Source.Place, "The origin must be open water: the game tests every place from there.");
            return;
        }

        foreach (var city in map.Cities)
        {
            RequireReach(city.Anchorage, city.Source, $"The anchorage of {city.Name}");
            RequireReach(city.LeavingPoint, city.Source, $"The leaving point of {city.Name}");
            build.Require($"City_{city.Id}", AssetKinds.Sprite, city.Source.Place);
        }

        foreach (var door in map.Doors)
        {
            // Both places are on this map: MapSources.Rows sends a fleet from the other map to the
            // Landing of the door that leads back.
            RequireReach(door.At, door.Source, $"The door to map {door.To}");
            RequireReach(door.Landing, door.Source, $"The landing from map {door.To}");
        }

        void RequireReach(Vector2 point, Yaml source, string what)
        {
            if (!map.Reaches(point))
                build.Error(source.Place, $"{what}, at ({point.X}, {point.Y}), cannot be reached from the origin.");
        }
    }

    private static void AddSea(ContentBuild build, MapPlan map)
    {
        var (address, place) = (map.SceneAddress, map.Source.Place);
        build.AddAsset(address, Waters.AssetKind, map.Waters.ToBytes(), place);
        build.AddAsset($"{address}.shallows", Mesh.AssetKind, ShoreMeshes.Shallows(map).ToBytes(), place);
        build.AddAsset($"{address}.surf", Mesh.AssetKind, ShoreMeshes.Surf(map).ToBytes(), place);
        build.AddAsset($"{address}.chart", AssetKinds.Sprite, SpriteLoader.Encode(ChartDrawing.Picture(map), default), place);
        build.AddAsset($"{address}.mask", AssetKinds.Sprite, SpriteLoader.Encode(ChartDrawing.Mask(map), default), place);
        build.WriteFile(SeaLanes.FileOf(map.Id), LanesOf(map).ToBytes());
    }

    private static SeaLanes LanesOf(MapPlan map)
    {
        (int Id, Vector2 At)[] stops =
            [.. map.Cities.Select(city => (city.Id, city.Anchorage)), .. map.Doors.Select(door => (-door.To, door.At))];
        var lanes =
            from start in stops
            from end in stops
            where start != end
            let path = map.Waters.FindPath(start.At.AtHeight(0), end.At.AtHeight(0))
            select new SeaLanes.Lane(start.Id, end.Id, [.. path.Corners.Select(corner => SpotAt(corner.XZ()))]);

        // A spot must be over 140 from every stop and over 70 from every edge. The tests use the
        // exact spot, and rounding then moves it by at most half a unit along each axis.
        var openWater = Ground.Scatter(map.Walls, OpenWaterSpacing, shake: 0.5f)
            .Where(spot => stops.All(stop => Vector2.Distance(stop.At, spot) > 2 * OpenWaterMargin))
            .Where(spot => map.Waters.Edges.All(edge => edge.DistanceTo(spot) > OpenWaterMargin) && map.Reaches(spot));
        return new SeaLanes([.. lanes], [.. openWater.Select(SpotAt)]);

        static SeaLanes.Spot SpotAt(Vector2 point) => new(MathF.Round(point.X), MathF.Round(point.Y));
    }
}
