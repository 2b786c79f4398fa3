using System.Diagnostics.CodeAnalysis;
using module.map;

namespace managers;

// The map legs, and the reports of the world map that carry them on.
public static partial class JumpUtil
{
    /// <summary>A fleet nearer than this to its target is there.</summary>
    private const float ArrivalDistance = 5;

    private const float SamePointSquared = 1e-10f;

    public static bool CheckInCurMap(int mapId) => mapId == Map.curSceneId;

    public static bool CheckInCurCity(int cityId) => cityId == Map.curCityId;

    public static bool CheckInPublicSea() => CheckInCurMap(MapData.publicSeaId);

    /// <summary>Whether the fleet is at sea at a point of a map.</summary>
    public static bool CheckArrivePos(int mapId, float x, float z) =>
        Map.curCityId < 1 && CheckInCurMap(mapId) && IsAt(new Vector3(x, Map.PlayerPoint.Y, z));

    /// <summary>Goes on with the jump under way, after the fleet has changed its city or map.</summary>
    public static void JumpChange()
    {
        if (mapJump is not null)
            JumpTo(mapJump);
        else
            EndMapJumping();

        if ((funcJump ?? tradeFuncJump) is { } leg)
        {
            JumpTo(leg);
            return;
        }

        EndTradeFuncJumping();
        EndFuncJumping();
    }

    /// <summary>The fleet has come to the end of a path: if that is the map leg's target, the leg is done.</summary>
    public static void CheckArrivePosDone()
    {
        if (!isJumping || mapJump is not { type: JumpType.到达指定位置 } leg || !CheckArrivePos((int)leg.p1, leg.p2, leg.p3))
            return;

        ExecuteFuncJump();
        ExecuteTradeFuncJump();
        EndMapJumping();
    }

    /// <summary>The map behind the exit that is nearest to the fleet; 0 in a city or on a map without exits.</summary>
    public static int GetNearlyTransferMapId()
    {
        if (Map.curCityId > 0)
            return 0;

        return ExitsOf(Map.curSceneId).MinBy(exit => DistanceTo(exit.Transfer))?.Targetmap ?? 0;
    }

    /// <summary>The nearest city of this map with one of the goods, else the first goods' city, else 0.</summary>
    public static int GetGoodsNearestCity(IReadOnlyList<cfg.Goods> goodsList)
    {
        var nearest = goodsList
            .Where(goods => CheckInCurMap(goods.Map))
            .Select(goods => MapData.GetCityById(goods.City))
            .OfType<cfg.City>()
            .MinBy(city => DistanceTo(city.Findpos));
        return nearest?.Id ?? goodsList.FirstOrDefault()?.City ?? 0;
    }

    /// <summary>The next map on the way that crosses the fewest maps; 0 if there is no way.</summary>
    public static int FindMinDisPath(int curMapId, int targetMapId) =>
        MapRoutes.FindNextMap(curMapId, targetMapId, map => ExitsOf(map).Select(exit => exit.Targetmap));

    private static IReadOnlyList<cfg.TransferBean> ExitsOf(int mapId) => MapData.GetMapById(mapId)?.TransferList ?? [];

    private static float DistanceTo(cfg.vector2 place) => Vector3.Distance(Map.PlayerPoint, place.ToWorldVec3());

    private static bool IsAt(Vector3 point) =>
        Vector3.Distance(Map.PlayerPoint, point) < ArrivalDistance
        || Vector3.DistanceSquared(point, ignorePos) < SamePointSquared;

    /// <summary>The current map, or from the public sea the one behind the nearest exit.</summary>
    private static int NearestLandMapId() => CheckInPublicSea() ? GetNearlyTransferMapId() : Map.curSceneId;

    /// <summary>Sets out to leave the public sea by its nearest exit, if the fleet is there.</summary>
    private static void TryJumpTo_NearlyMap_InPublicSea()
    {
        if (CheckInPublicSea() && GetNearlyTransferMapId() is > 0 and var mapId)
            StartMapLeg(new JumpToData(JumpType.到达指定地图, mapId));
    }

    /// <summary>Sets out for the nearest city, unless the fleet lies in one.</summary>
    /// <returns>That city, or 0.</returns>
    private static int TryJumpTo_NearlyCity()
    {
        if (Map.curCityId > 0)
            return Map.curCityId;

        var cities = MapData.GetCityByMapId(NearestLandMapId());
        var nearest = CheckInPublicSea()
            ? cities.Find(city => city.Type == CityType.BigCity)
            : cities.MinBy(city => DistanceTo(city.Findpos));
        if (nearest is null)
            return 0;

        StartMapLeg(new JumpToData(JumpType.到达指定城市, nearest.Id));
        return nearest.Id;
    }

    private static void StartMapLeg(JumpToData leg)
    {
        mapJump = leg;
        JumpTo(leg);
    }

    private static void GoToCity(int cityId)
    {
        if (CheckInCurCity(cityId))
            EndMapJumping();
        else if (MapData.GetCityById(cityId) is { } city)
            StartMapLeg(new JumpToData(JumpType.到达指定位置, city.Belongmap, city.Findpos.X, city.Findpos.Y));
        else
            GiveUp();
    }

    private static void GoToMap(int mapId)
    {
        if (CheckInCurMap(mapId))
            EndMapJumping();
        else
            StartMapLeg(new JumpToData(JumpType.到达指定位置, mapId, ignorePos.X, ignorePos.Z));
    }

    private static void GoToConfiguredPos(int posId)
    {
        switch (MapData.GetPosByID(posId))
        {
            case { Type: PosType.city } pos:
                StartMapLeg(new JumpToData(JumpType.到达指定城市, pos.SceneId));
                break;
            case { Type: PosType.map } pos:
                StartMapLeg(new JumpToData(JumpType.到达指定位置, pos.SceneId, pos.X, pos.Z));
                break;
            case null:
                GiveUp();
                break;
        }
    }

    private static void GoToPoint(int mapId, float x, float z)
    {
        if (Map.curCityId > 0)
        {
            mapJump = new JumpToData(JumpType.到达指定位置, mapId, x, z);
            if (!Map.isCityChanging) // A fleet that is leaving already would be refused a second time.
                Map.OutCity();
        }
        else if (CheckInCurMap(mapId))
        {
            SailTo(new Vector3(x, Map.PlayerPoint.Y, z));
        }
        else if (MapData.GetTransferBeanByMapId(Map.curSceneId, FindMinDisPath(Map.curSceneId, mapId)) is { } exit)
        {
            Map.SetPlayerDestination(exit.Transfer.ToWorldVec3());
        }
        else
        {
            GiveUp();
        }
    }

    private static void SailTo(Vector3 point)
    {
        var target = NavMeshNode.instance?.FindNearestNavMeshPoint(point, NavMeshNode.SnapDistance) ?? point;

        // A point on land has become the water next to it, and every leg that waits for the point must wait there.
        if (mapJump is not null)
            (mapJump.p2, mapJump.p3) = (target.X, target.Z);

        if (WaitsAt(funcJump, point))
            (funcJump.p2, funcJump.p3) = (target.X, target.Z);

        if (IsAt(target))
        {
            ExecuteFuncJump();
            EndMapJumping();
        }
        else
        {
            Map.SetPlayerDestination(target);
        }
    }

    private static bool WaitsAt([NotNullWhen(true)] JumpToData? leg, Vector3 point) =>
        leg is not null
        && (leg.type == JumpType.剧情对话_某位置 || OpensAtPoint(leg.type))
        && (leg.p2, leg.p3) == (point.X, point.Z);

    private static void GiveUp()
    {
        AlertUtil.ShowWarm(C.c("目标地区无法到达"));
        EndJumping();
    }
}
