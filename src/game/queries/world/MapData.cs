/*
 * Answers lookups by scanning or indexing the config tables, which must be loaded first. Single
 * lookups give null when nothing matches, except the leave position, which needs a known city.
 * Positions built here lie on the ground plane, with height 0.
 */
using cfg;

namespace processData;

/// <summary>Queries of maps, cities and configured positions.</summary>
public sealed class MapData : ProcessData
{
    public static readonly int 卡尔马峡湾 = 1;
    public static readonly int 日耳曼尼亚 = 2;
    public static readonly int publicSeaId = 99;

    public static Map? GetMapById(int id) => tables.VxMap.GetOrDefault(id);

    public static Map? GetCurrentMapData() => GetMapById(Proxies.map.curSceneId);

    public static List<Map> GetMapsByType(int mapType) =>
        [.. tables.VxMap.DataList.Where(map => map.Maptype == mapType)];

    public static City? GetCityById(int id) => tables.VxCity.GetOrDefault(id);

    public static List<City> GetCityByMapId(int id) => [.. tables.VxCity.DataList.Where(city => city.Belongmap == id)];

    /// <summary>
    /// Filters the whole city table on each call and takes the first match in table order; null if
    /// the map has no big city.
    /// </summary>
    public static City? GetBigCityByMapId(int mapId) => GetAllBigCity().Find(city => city.Belongmap == mapId);

    public static List<City> GetAllBigCity() =>
        [.. tables.VxCity.DataList.Where(city => city.Type == CityType.BigCity)];

    /// <summary>Where a fleet appears when it leaves a city.</summary>
    public static Vector3 GetCityLeavepos(int id)
    {
        var point = GetOrPrint(tables.VxCity, id).Leavepos;
        // The table's flat Y becomes the world's Z.
        return new Vector3(point.X, 0, point.Y);
    }

    /// <summary>The exit of one map towards another.</summary>
    public static TransferBean? GetTransferBeanByMapId(int curMapId, int targetMapId) =>
        GetMapById(curMapId)?.TransferList.FirstOrDefault(exit => exit.Targetmap == targetMapId);

    public static Pos? GetPosByID(int ID) => tables.VxPos.GetOrDefault(ID);

    /// <summary>The nearest point within the walls of a map.</summary>
    public static Vector3 GetValidPoint(Map mapPlot, float x, float z)
    {
        // Needs four entries in the order west, east, north, south, with north the larger z.
        var walls = mapPlot.Wallscalse;
        var (west, east, north, south) = (walls[0], walls[1], walls[2], walls[3]);
        // Each axis is clamped alone: with walls -10, 10, 20, -20, the point (15, -30) becomes
        // (10, 0, -20).
        return new Vector3(x < west ? west : Math.Min(x, east), 0, z < south ? south : Math.Min(z, north));
    }
}
