/*
 * Tests points on the maps in two ways: RequireClear measures the distance to cities and doors,
 * and RequireWater asks the atlas whether a fleet can reach the point. Check sends origins, door
 * landings and leaving points to the first, and places, team points and treasure points to the
 * second. Both take the row and field to report, which may belong to another map than the point.
 * FishingRules also uses RequireWater for its probe points.
 */
using cfg;

namespace Lanfan.Content;

/// <summary>Fleets must appear outside the reach of cities and doors, and places at sea must be on the water.</summary>
internal static class MapRules
{
    private const string DoorRangeVariable = "transferrange";
    private const int PointOnMap = 1;

    public static void Check(RowChecker check)
    {
        var tables = check.Tables;
        foreach (var map in tables.VxMap.DataList)
        {
            RequireClear(check, map.Id, Vector2.Zero, map, nameof(map.Id), "the origin");
            foreach (var door in map.TransferList)
            {
                var what = $"the landing on map {door.Targetmap}";
                // The landing is measured against the cities and doors of the target map, but
                // reported on the map whose door leads there.
                RequireClear(check, door.Targetmap, PointOf(door.Transferpos), map, nameof(map.TransferList), what);
            }
        }

        foreach (var city in tables.VxCity.DataList)
            RequireClear(check, city.Belongmap, PointOf(city.Leavepos), city, nameof(city.Leavepos), "the leaving point");

        // Only places of type PointOnMap are tested, and their Z serves as the second map
        // coordinate.
        foreach (var place in tables.VxPos.DataList.Where(place => place.Type == PointOnMap))
            RequireWater(check, place.SceneId, new Vector2(place.X, place.Z), place, nameof(place.SceneId));

        foreach (var team in tables.VxTeam.DataList)
        {
            // Birth points and road points are both looked up on the team's Bornmap.
            foreach (var point in team.Bornpos.Concat(team.Road))
                RequireWater(check, team.Bornmap, PointOf(point), team, nameof(team.Bornmap));
        }

        CheckTreasure(check);
    }

    /// <summary>A fleet sails to every dig point and to every task monster, and must arrive exactly there.</summary>
    private static void CheckTreasure(RowChecker check)
    {
        var tables = check.Tables;
        foreach (var map in tables.VxTreasureMap.DataList)
        {
            foreach (var sea in map.TreasureMapList)
            {
                foreach (var point in sea.Poslist)
                    RequireWater(check, sea.Map, PointOf(point), map, nameof(map.TreasureMapList));
            }
        }

        foreach (var task in tables.VxTreasureTask.DataList)
        {
            // The points come from the monster but the map from the task. A monster that is not
            // found adds no points to test.
            var monster = tables.VxTreasureMonster.GetOrDefault(task.Monster);
            foreach (var point in monster?.Poslist ?? [])
                RequireWater(check, task.Map, PointOf(point), task, nameof(task.Monster));
        }
    }

    private static Vector2 PointOf(vector2 point) => new(point.X, point.Y);

    /// <summary>A fleet that appeared within a radius would be taken in again at its first stop.</summary>
    private static void RequireClear(RowChecker check, int mapId, Vector2 point, BeanBase row, string field, string what)
    {
        var tables = check.Tables;
        foreach (var city in tables.VxCity.DataList.Where(city => city.Belongmap == mapId))
        {
            // The edge counts as clear: with a Range of 5, a distance of 5 passes and 4.9 fails.
            var isClear = Vector2.Distance(point, PointOf(city.Findpos)) >= city.Range;
            check.Require(isClear, row, field, $"{what} lies within the range of {city.Name}.");
        }

        // One range holds for all doors. Without the variable or a value in it the range is 0, and
        // then no door can fail a point.
        var doorRange = tables.VxVar.GetOrDefault(DoorRangeVariable)?.Value.FirstOrDefault() ?? 0;
        foreach (var door in tables.VxMap.Get(mapId).TransferList)
        {
            var isClear = Vector2.Distance(point, PointOf(door.Transfer)) >= doorRange;
            check.Require(isClear, row, field, $"{what} lies within the range of the door to map {door.Targetmap}.");
        }
    }

    internal static void RequireWater(RowChecker check, int mapId, Vector2 point, BeanBase row, string field)
    {
        // A map that the atlas does not find passes, since there is nothing to test the point
        // against.
        var isReached = check.Atlas.Find(mapId)?.Reaches(point) ?? true;
        check.Require(isReached, row, field, $"no fleet can reach ({point.X}, {point.Y}) on map {mapId}.");
    }
}
