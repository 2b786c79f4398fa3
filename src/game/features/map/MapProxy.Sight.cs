using Google.Protobuf.Collections;

namespace managers;

// The other fleets on the map: those that the server reports in sight, and those that the client places itself.
public sealed partial class MapProxy
{
    /// <summary>The scene type of the world map in the lists of who is in sight.</summary>
    private const int SeaSceneType = 1;

    /// <summary>The fleets in sight, in the order in which they came.</summary>
    public RepeatedField<Down.SceneUserInfo> roleList = [];

    /// <summary>The fleets that the client places itself, of all kinds.</summary>
    public List<Down.SceneUserInfo> localRoleList = [];

    /// <summary>The same by kind: 1 for the story's, 2 for those of treasure maps.</summary>
    private OrderedDictionary<int, List<Down.SceneUserInfo>> localRoleDic = [];

    /// <summary>Replaces the local fleets of one kind. The caller announces the change.</summary>
    public void UpdateLocalShipList(int type, List<Down.SceneUserInfo> datas)
    {
        localRoleDic[type] = datas;
        localRoleList.Clear();
        localRoleList.AddRange(localRoleDic.Values.SelectMany(fleets => fleets));
    }

    public Down.SceneUserInfo? GetLocalShipData(string roleId) => localRoleList.Find(fleet => fleet.RoleId == roleId);

    public void ClearShips()
    {
        roleList.Clear();
        localRoleList.Clear();
    }

    /// <summary>Gives a fleet of which the server lists no ship the first blueprint of the tables, to be seen by.</summary>
    public void CheckDefaultShipList(Down.SceneData data)
    {
        if (data.ShipList.Count == 0 && ShipData.GetShipMakeList() is [var first, ..])
            data.ShipList.Add(first.Id);
    }

    public void CheckAllDefaultShipList()
    {
        foreach (var role in roleList)
            CheckDefaultShipList(role.SceneInfo);
    }

    /// <summary>Forgets who is in sight and asks the server anew.</summary>
    public void SendSyncAOI()
    {
        if (!IsStayMap())
            return;

        roleList.Clear();
        conn.Fetch(CMD.SyncPlayerAoi, SyncAOIDone, new Up.SyncPlayerAoi(), needWait: false);
    }

    /// <summary>Asks for the whole record of a fleet in sight.</summary>
    public void SendSeeRole(string id, Action<Down.SceneUserInfo>? done) =>
        conn.Request(CMD.SceneUserInfo, new Up.SceneUserInfo { RoleId = id }, done);

    private void SyncAOIDone(RecvEvent reply)
    {
        if (reply is not { status: 0, param: Down.SyncPlayerAoi sight } || !IsOwnSea(sight.SceneType, sight.MapId))
            return;

        roleList = sight.PlayerList;
        CheckAllDefaultShipList();
        AnnounceWholeSight();
    }

    private void ReceivePlayerAoiChange(Event e)
    {
        if (e is not RecvEvent { status: 0, param: Down.SceneUserInfo { SceneInfo: { } place } changed })
            return;

        if (changed.RoleId == Proxies.player.vo.PlayerInfo.Roleid)
        {
            Log.Info("自己的状态更新：" + place.Status);
            Log.Info("自己的状态更新：" + place.Pos);
            sceneData = place;
            Proxies.player.vo.GonghaiStatus = changed.GonghaiStatus ?? new();
            DispatchEvent(MapEvent.PlayerMapStatusUpdate);
        }
        else if (FindInSight(changed.RoleId) is { } known)
        {
            known.SceneInfo = place;
            CheckAllDefaultShipList();
            DispatchEvent(new MapEvent(MapEvent.RoleAoi_InfoUpdate) { roleData = changed });
        }
    }

    private void ReceivePlayerJoinAOI(Event e)
    {
        if (!IsStayMap() || e is not RecvEvent { status: 0, param: Down.PlayerJoinAoi join } || join.MapId != curSceneId)
            return;

        var countBefore = roleList.Count;
        foreach (var role in join.PlayerList.Where(role => FindInSight(role.RoleId) is null))
        {
            CheckDefaultShipList(role.SceneInfo);
            roleList.Add(role);
        }

        if (roleList.Count != countBefore)
            AnnounceSight(new Event(MapEvent.RoleAoi_ObjUpdate));
    }

    private void ReceivePlayerLeaveAOI(Event e)
    {
        if (!IsStayMap()
            || e is not RecvEvent { status: 0, param: Down.PlayerLeaveAoi leave }
            || !IsOwnSea(leave.SceneType, leave.MapId))
        {
            return;
        }

        var countBefore = roleList.Count;
        foreach (var role in leave.RoleList.Select(FindInSight).OfType<Down.SceneUserInfo>())
            roleList.Remove(role);

        if (roleList.Count != countBefore)
            AnnounceSight(new Event(MapEvent.RoleAoi_ObjUpdate));
    }

    private Down.SceneUserInfo? FindInSight(string roleId) => roleList.FirstOrDefault(role => role.RoleId == roleId);

    private bool IsOwnSea(int sceneType, int mapId) => sceneType == SeaSceneType && mapId == curSceneId;

    /// <summary>Announces a list that also says anew where the fleets already shown are.</summary>
    private void AnnounceWholeSight() => AnnounceSight(new MapEvent(MapEvent.RoleAoi_ObjUpdate) { needSyncRoleInfo = 1 });

    /// <summary>The scene comes first, so that the name plates find its fleets rebuilt.</summary>
    private void AnnounceSight(Event fleetsChanged)
    {
        DispatchEvent(fleetsChanged);
        DispatchEvent(MapEvent.RoleAoi_UI_ObjUpdate);
    }
}
