using module.treasure;

namespace managers;

/// <summary>
/// The treasure maps that the player follows, and each sea map's treasure task: where an opened map is to be dug,
/// the chests and rival hunters that digging left, and the task hunter and its monster. Every second on a sea it
/// drops what has run out, and it hands its fleets to the map as the local fleets of kind 2.
/// </summary>
public sealed partial class TreasureMapProxy : Model
{
    /// <summary>The local fleets of the map that are this proxy's; kind 1 is the story's.</summary>
    private const int LocalFleetKind = 2;

    private const int OpenedStatus = 1;
    private const int MonstersCame = 1;
    private const int ChestsFound = 2;
    private const int SeaMapType = 1;
    private const float CheckSeconds = 1;
    private const float DigReach = 5.0f;
    private const string HunterIdPrefix = "TreasureNPC_Local_";
    private const int MovingAlongRoute = 10;
    private const int HunterSpeed = 50;

    /// <summary>One entry a map, at most; none after sign-out.</summary>
    public List<TreasureMapTotalData>? dataList;

    private TimeItem? pendingCheck;

    public void Init()
    {
        dataList ??= [];
        conn.RemoveEventListener(CMD.TreasureMapTaskInfo, ReceiveTaskInfoChange);
        conn.AddEventListener(CMD.TreasureMapTaskInfo, ReceiveTaskInfoChange);
        Proxies.plat.RemoveEventListener(PlatProxy.ON_SIGN_OUT, SignOut);
        Proxies.plat.AddEventListener(PlatProxy.ON_SIGN_OUT, SignOut);
    }

    public TreasureMapTotalData GetMapTotalData(int mapId)
    {
        dataList ??= [];
        if (dataList.Find(entry => entry.mapId == mapId) is { } found)
            return found;

        var entry = new TreasureMapTotalData { mapId = mapId };
        dataList.Add(entry);
        return entry;
    }

    /// <summary>Where an opened treasure map is to be dug: the first entry that holds it, else (0, null).</summary>
    public (int mapId, Down.Pos? pos) GetTreasureMapUsingData(int id)
    {
        foreach (var entry in dataList ?? [])
        {
            if (entry.treasureMap_TriggerPosList.TryGetValue(id, out var pos))
                return (entry.mapId, pos);
        }

        return (0, null);
    }

    /// <summary>The treasure map whose dig point on this map lies within reach of a world point, else 0.</summary>
    public int GetTriggerTreasureMapIdByPos(int mapId, Vector3 pos)
    {
        foreach (var entry in (dataList ?? []).Where(entry => entry.mapId == mapId))
        {
            foreach (var (treasureMapId, dig) in entry.treasureMap_TriggerPosList)
            {
                var (dx, dz) = (dig.X - pos.X, dig.Y - pos.Z);
                if (MathF.Sqrt(dx * dx + dz * dz) < DigReach)
                    return treasureMapId;
            }
        }

        return 0;
    }

    /// <summary>The role of a rival hunter on this map, by its role id.</summary>
    public Down.SceneUserInfo? GetTreasureMapUpdateMonster(int targetMapId, string roleId) =>
        FindMonster(targetMapId, roleId)?.NpcInfo;

    /// <summary>Every chest lying on a map, list after list.</summary>
    public List<Down.TreasureChestInfo> GetAllGiftBoxByMapId(int mapId) =>
        [.. (dataList ?? []).Where(entry => entry.mapId == mapId)
            .SelectMany(entry => entry.treasureMapId_GiftList.Values)
            .SelectMany(chests => chests)];

    /// <summary>The fleets to show: hunters, task monsters and rival hunters of every map.</summary>
    public List<Down.SceneUserInfo> GetAllShipDatas()
    {
        var list = new List<Down.SceneUserInfo>();
        foreach (var entry in dataList ?? [])
        {
            if (entry.npcUserInfo is { } hunter)
                list.Add(hunter);

            if (entry.npcData?.NpcInfo is { } monster)
            {
                monster.LeaveTime = entry.npcData.TaskEndTime;
                list.Add(monster);
            }

            foreach (var rival in entry.treasureMapId_MonsterList.Values.SelectMany(monsters => monsters))
            {
                rival.NpcInfo.LeaveTime = rival.EndTime;
                list.Add(rival.NpcInfo);
            }
        }

        return list;
    }

    /// <summary>
    /// Hands the fleets of the sea the player is on to the map. Those of other seas wait in the list until the player
    /// sails there: the map shows whatever it is given.
    /// </summary>
    public void SyncShipList()
    {
        if (!FunctionLockData.CheckFuncOpen(FuncType.宝图任务, needShowWarm: false))
            return;

        var here = Proxies.map.curSceneId;
        List<Down.SceneUserInfo> fleets = [.. GetAllShipDatas().Where(role => role.SceneInfo?.MapId == here)];
        Proxies.map.UpdateLocalShipList(LocalFleetKind, fleets);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_ObjUpdate);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_UI_ObjUpdate);
    }

    /// <summary>
    /// Drops the hunter of a task that has ended, and every list of chests or rival hunters whose first has run out;
    /// then checks again a second later, for as long as the player is on a sea.
    /// </summary>
    public void CheckAllLive()
    {
        pendingCheck = null;
        if (Proxies.map.curMapType != SeaMapType)
            return;

        DropExpired(NowSeconds());
        SyncShipList();
        DispatchEvent(TreasureMapEvent.SyncTreasureMapStatus);
        ScheduleCheck();
    }

    /// <summary>
    /// Drops the hunter of each map whose task monster has left before a second, and every list of chests or rival
    /// hunters whose first has run out before it, later ones and all.
    /// </summary>
    public void DropExpired(long now)
    {
        foreach (var entry in dataList ?? [])
        {
            if (entry.npcData?.NpcInfo is { } monster && monster.LeaveTime < now)
                entry.npcUserInfo = null;

            foreach (var monsters in entry.treasureMapId_MonsterList.Values)
            {
                if (monsters is [var first, ..] && first.EndTime < now)
                    monsters.Clear();
            }

            foreach (var chests in entry.treasureMapId_GiftList.Values)
            {
                if (chests is [var first, ..] && first.EndTime < now)
                    chests.Clear();
            }
        }
    }

    /// <summary>
    /// One check waits at a time: a new request replaces the one pending, so that sailing from sea to sea does not
    /// pile up checks.
    /// </summary>
    private void ScheduleCheck()
    {
        Core.delay.RemoveTimeOut(pendingCheck);
        pendingCheck = Core.delay.SetTimeOut(CheckAllLive, CheckSeconds);
    }

    private void SignOut(Event e)
    {
        dataList = null;
        Core.delay.RemoveTimeOut(pendingCheck);
        pendingCheck = null;
        conn.RemoveEventListener(CMD.TreasureMapTaskInfo, ReceiveTaskInfoChange);
        Proxies.plat.RemoveEventListener(PlatProxy.ON_SIGN_OUT, SignOut);
    }

    private static long NowSeconds() => Proxies.date.GetServerNowMS() / 1000;

    private Down.TreasureNpcInfo? FindMonster(int mapId, string roleId) =>
        (dataList ?? []).Where(entry => entry.mapId == mapId)
            .SelectMany(entry => entry.treasureMapId_MonsterList.Values)
            .SelectMany(monsters => monsters)
            .FirstOrDefault(monster => monster.NpcInfo?.RoleId == roleId);
}
