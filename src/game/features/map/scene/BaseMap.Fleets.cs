/*
 * Holds the player's fleet, the fleets in sight and the local ones, and changes them as the map
 * proxy's events come in. InitRole makes the player's fleet during scene setup, and the handlers,
 * attached only when loading is done, rely on it. For the other two groups, Rebuild matches the
 * proxy's records to the shown fleets by role id, and its result replaces the old list.
 */
namespace module.map;

// Keeping the fleets of the scene in step with the map proxy.
public sealed partial class BaseMap
{
    private readonly List<FleetItem> allFleetItems = [];

    private PlayerFleetItem _playerFleet = null!;
    private List<FleetItem> fleetList = [];
    private List<LocalFleetItem> localFleetList = [];

    /// <summary>The player's fleet, those in sight, then the local ones. The next call refills the same list.</summary>
    public List<FleetItem> GetAllFleetList()
    {
        allFleetItems.Clear();
        allFleetItems.Add(_playerFleet);
        allFleetItems.AddRange(fleetList);
        allFleetItems.AddRange(localFleetList);
        return allFleetItems;
    }

    protected override void OnLateUpdate()
    {
        if (!Map.IsStayMap())
            return;

        var fade = Proxies.localData.IsFadeOtherRole == 1;
        foreach (var fleet in fleetList)
            fleet.CheckJianYing(fade, isMust: false);
    }

    private static Down.SceneUserInfo GetPlayerUseInfo()
    {
        var info = PlayerFleetItem.Describe(new Down.SceneUserInfo { RoleId = Proxies.player.vo.PlayerInfo.Roleid });
        var place = info.SceneInfo;
        Log.Info($"生成玩家船只：状态：{place.Status}位置X：{place.Pos.X}Y:{place.Pos.Y}");
        Map.FillOwnShipList(Proxies.ship.isFightFleetShow);
        return info;
    }

    /// <summary>The fleets for a new list of records: those that stay, then new ones. The rest are cleared.</summary>
    private static List<TFleet> Rebuild<TFleet>(
        List<TFleet> shown,
        IEnumerable<Down.SceneUserInfo> infos,
        Func<Down.SceneUserInfo, TFleet> create,
        Action<TFleet, Down.SceneUserInfo>? refresh = null)
        where TFleet : FleetItem
    {
        // Starts with the live fleets and loses each one that a record matches, so those left at
        // the end are cleared. With fleets 1, 2 and 3 shown and records for 2 and 4, fleet 2
        // stays, 1 and 3 are cleared and 4 is made. A fleet that is no longer live matches
        // nothing, so its record gets a new one.
        var leaving = shown.Where(fleet => fleet.IsLive()).ToList();
        List<TFleet> staying = [];
        List<Down.SceneUserInfo> needInitList = [];
        foreach (var info in infos)
        {
            if (leaving.Find(fleet => fleet.data?.RoleId == info.RoleId) is { } known)
            {
                refresh?.Invoke(known, info);
                leaving.Remove(known);
                staying.Add(known);
            }
            else
            {
                needInitList.Add(info);
            }
        }

        // Cleared first, so that the newcomers find their ships in the pools.
        leaving.ForEach(fleet => fleet.Clear());
        // Select is lazy, so create first runs here, after the clearing. The staying fleets come
        // first, so the order can differ from that of the records.
        return [.. staying, .. needInitList.Select(create)];
    }

    private void InitRole()
    {
        Proxies.ship.ShipObjList = new Node("ShipList");
        _playerFleet = new PlayerFleetItem(GetPlayerUseInfo(), SceneNode("lineRenderer").Require<WorldLine>());
        mainCameraControl.SetPlayer();
    }

    private void UpdateRoleObjAOI(Event e)
    {
        // Without this flag the staying fleets keep the data they have, and only arrivals and
        // departures are handled.
        var isPosSync = e is MapEvent { needSyncRoleInfo: 1 };
        fleetList = Rebuild(
            fleetList,
            Map.roleList,
            info => new FleetItem(info),
            isPosSync ? (fleet, info) => fleet.UpdateInfo(info, isPosSync: true) : null);
    }

    private void UpdateRoleInfoAoi(Event e)
    {
        if (e is not MapEvent { roleData: { } info })
            return;

        foreach (var fleet in fleetList.Where(fleet => fleet.data?.RoleId == info.RoleId))
            fleet.UpdateInfo(info, isPosSync: false);
    }

    private void UpdateLocalShipObjList(Event e) =>
        localFleetList = Rebuild(localFleetList, Map.localRoleList, info => new LocalFleetItem(info));

    /// <summary>
    /// The current city id alone decides, so the event may be null, as when InitFace applies the
    /// starting state.
    /// </summary>
    private void ChangeCity(Event? e)
    {
        foreach (var fleet in GetAllFleetList())
        {
            if (Map.curCityId > 0)
                fleet.HiddenAllShips();
            else
                fleet.ShowAllShips();
        }
    }

    /// <summary>The fleet has entered or left a city, but the reply went down with the connection.</summary>
    private void CatchUpWithCity(Event e)
    {
        if (e is not MapEvent { needSyncCity: 1, needSyncMap: 0 })
            return;

        // Does nothing until the player's fleet is ready, but ChangeCity still shows or hides the
        // fleets.
        FlyArrive(Map.sceneData.Pos.ToWPos());
        ChangeCity(e);
    }

    private void ChangeSpeed(Event e)
    {
        Log.Info("ChangeSpeed航速变化：" + Map.sceneData.MoveSpeed);
        _playerFleet.ChangeSpeed();
    }

    private void UpdatePlayerInfo(Event e) => _playerFleet.ChangeStatus();

    private void UpdatePlayerShip(Event e)
    {
        Log.Info("UpdatePlayerShip航速变化：" + Map.sceneData.MoveSpeed);
        _playerFleet.FleetShipChange(Proxies.ship.GetMapShipResList());
        _playerFleet.UpdateFollowShipPos();
        _playerFleet.ChangeSpeed();
    }
}
