using System.Collections;

namespace Lanfan.Content;

/// <summary>
/// What a map file stands for in other kinds of content: its table rows, its scene and its chart, written as a
/// designer would write them. Scene and chart are the pieces of <c>content/scenes/map/pieces.yaml</c>.
/// </summary>
internal static class MapSources
{
    private const int BigCity = 1;
    private const int SmallCity = 2;

    /// <summary>The table's unit of scale.</summary>
    private const int Whole = 10_000;

    /// <summary>How far a fleet sees others, which is a little more than the widest view, and how far it attacks.</summary>
    private const int SightRange = 900;

    private const int AttackRange = 150;

    private const float SignHeight = 82;

    /// <summary>The width of a chart in units of the interface.</summary>
    private const float ChartWidth = 1320;

    public static Yaml Rows(MapPlan map, Atlas atlas) => Write(map.Source, new
    {
        Map = new[]
        {
            new
            {
                map.Id,
                map.Name,
                Resname = map.SceneAddress,
                Maptype = map.Type,
                Wallscalse = Sides(map.Walls),
                Camerascalse = Sides(new Rect(-map.Size / 2, map.Size)),
                Pixelscale = map.Size / MapPlan.PictureScale,
                Scale = MapPlan.PictureScale * Whole,
                View = SightRange,
                Atkrange = AttackRange,
                TransferList = map.Doors.Select(door => Write(door.Source, new
                {
                    Targetmap = door.To,
                    Transfer = door.At,
                    Transferpos = DoorBack(door, map, atlas).Landing,
                })),
            },
        },
        City = map.Cities.Select(city => Write(city.Source, new
        {
            city.Id,
            city.Name,
            Type = city.IsBig ? BigCity : SmallCity,
            Belongmap = map.Id,
            Findpos = city.Anchorage,
            CityPlan.Range,
            Leavepos = city.LeavingPoint,
        })),
    });

    public static Yaml Scene(MapPlan map) => Write(map.Source, new
    {
        use = "sea-map",
        map = map.SceneAddress,
        deep = map.Colors.Deep,
        bright = map.Colors.Bright,
        pictureSize = map.Size / MapPlan.PictureScale,
        pictureScale = MapPlan.PictureScale,
        islands = Enumerable.Range(0, map.Islands.Count),
        cities = map.Cities.Select(city => new
        {
            id = city.Id,
            name = city.Name,
            town = city.TownCenter.AtHeight(0),
            extent = new Vector3(city.TownRadius * 1.8f, 70, city.TownRadius * 1.8f),
            sign = SignOf(city),
            anchorage = city.Anchorage.AtHeight(0),
            plate = city.IsBig ? "big" : "small",
        }),
    });

    public static Yaml Chart(MapPlan map)
    {
        var scale = ChartWidth / map.Size.X;
        return Write(map.Source, new
        {
            use = "map-chart",
            map = map.SceneAddress,
            pictureSize = map.Size * scale,
            cities = map.Cities.Select(city =>
                new { name = city.Name, spot = city.TownCenter * scale, kind = city.IsBig ? "大" : "小" }),
            doors = map.Doors.Select(door => new { spot = door.At * scale }),
        });
    }

    /// <summary>A city's name hangs above the town on the screen, or below it where it would hide the harbour.</summary>
    private static Vector3 SignOf(CityPlan city)
    {
        var side = city.Seawards.Y > 0.5f ? -2.3f : 0.55f;
        return (city.TownCenter + new Vector2(0, city.TownRadius * side)).AtHeight(SignHeight);
    }

    private static DoorPlan DoorBack(DoorPlan door, MapPlan from, Atlas atlas) =>
        atlas.Find(door.To)?.Doors.FirstOrDefault(back => back.To == from.Id)
        ?? throw door.Source.Error($"There is no map {door.To} with a door back to map {from.Id}.");

    /// <summary>Left, right, top and bottom.</summary>
    private static int[] Sides(Rect rect) => [(int)rect.X, (int)rect.Right, (int)rect.Top, (int)rect.Y];

    /// <summary>A value as YAML whose mistakes are blamed on its origin. An object's properties become fields.</summary>
    private static Yaml Write(Yaml origin, object value) => value switch
    {
        Yaml written => written,
        string or int or float or Color => new Yaml(origin.Place, value.ToString()!),
        Vector2 point => Write(origin, new[] { point.X, point.Y }),
        Vector3 point => Write(origin, new[] { point.X, point.Y, point.Z }),
        IEnumerable items => new Yaml(origin.Place, items.Cast<object>().Select(item => Write(origin, item))),
        _ => new Yaml(origin.Place, value.GetType().GetProperties().Select(property =>
            new YamlField(property.Name, Write(origin, property.GetValue(value)!), origin.Place))),
    };
}
