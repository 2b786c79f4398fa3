namespace managers;

/// <summary>Where the player's fleet is, and the dispatcher of everything that happens on the world map.</summary>
public sealed partial class MapProxy : Model
{
    /// <summary>False while a map is being changed or loaded.</summary>
    public bool isMapLoadDone;

    private Vector3 playerPoint;

    /// <summary>Raised each time <see cref="PlayerPoint"/> is set.</summary>
    public event Action? PlayerPointChange;

    /// <summary>The kind of the current map.</summary>
    public int curMapType { get; set; }

    /// <summary>The fleet's place. It lives in the login snapshot: there is no second copy.</summary>
    public Down.SceneData sceneData
    {
        get => Proxies.player.vo.SceneInfo;
        set
        {
            Log.Info("设置SceneInfo  Pos：" + value.Pos);
            Proxies.player.vo.SceneInfo = value;
        }
    }

    public int curSceneId => sceneData.MapId;

    /// <summary>0 at sea.</summary>
    public int curCityId => sceneData.CityId;

    /// <summary>Where in the world the lead ship is.</summary>
    public Vector3 PlayerPoint
    {
        get => playerPoint;
        set
        {
            playerPoint = value;
            PlayerPointChange?.Invoke();
        }
    }

    public void Init(Down.PlayGame vo)
    {
        var place = vo.SceneInfo;
        Log.Info("玩家地图：" + place.MapId);
        Log.Info("玩家速度：" + place.MoveSpeed);
        Log.Info("玩家位置：" + place.Pos);
        Log.Info("玩家状态：" + place.Status);
        SetMapType();
        FillOwnShipList(vo.ReadyFleet == ShipType.fight);
        roleList = [];
        localRoleList = [];
        localRoleDic = [];

        conn.AddEventListener(CMD.SceneData, ReceiveSceneData);
        conn.AddEventListener(CMD.SceneUserInfo, ReceivePlayerAoiChange);
        conn.AddEventListener(CMD.PlayerJoinAoi, ReceivePlayerJoinAOI);
        conn.AddEventListener(CMD.PlayerLeaveAoi, ReceivePlayerLeaveAOI);
        ListenToFights();
        AbandonChanges();
    }

    /// <summary>Whether the fleet is at sea on a map that has been loaded.</summary>
    public bool IsStayMap() => isMapLoadDone && curCityId == 0;

    public void SetMapType() => curMapType = MapData.GetMapById(curSceneId)?.Maptype ?? curMapType;

    /// <summary>Lists the ships of the war or the trade fleet in the scene record, if the server has listed none.</summary>
    public void FillOwnShipList(bool isFightFleet)
    {
        if (sceneData.ShipList.Count > 0)
            return;

        var ships = Proxies.ship.GetFleetShipList(isFightFleet ? ShipType.fight : ShipType.trede);
        sceneData.ShipList.Add(ships.Select(ship => ship.CShip.Id));
    }

    /// <summary>Whether the fleet is at a configured position: inside its city, or near enough to it at sea.</summary>
    public bool ComparePosId(int posId, int effectRange) => MapData.GetPosByID(posId) switch
    {
        { Type: PosType.city } pos => pos.SceneId == curCityId,
        { Type: PosType.map } pos => pos.SceneId == curSceneId
            && Vector2.Distance(playerPoint.XZ(), new Vector2(pos.X, pos.Z)) <= effectRange,
        _ => false,
    };

    /// <summary>Asks the server for the fleet's scene record.</summary>
    public void SendSyncPlayer(Action? done) => FetchSilently<Down.SceneData>(CMD.SceneData, new Up.SceneData(), reply =>
    {
        sceneData = reply;
        done?.Invoke();
    });

    /// <summary>
    /// Catches up after a reconnection: loads the map again if it is another, or else puts back the story's fleets
    /// under the new snapshot's ids and asks who is near.
    /// </summary>
    public void ReConnectedSync(int needSyncMap)
    {
        if (needSyncMap == 1)
        {
            LoadMapScene();
            return;
        }

        Proxies.chapter.SyncNPCMonsterShipList();
        if (Proxies.scene.curType != SceneType.战斗界面 && curCityId == 0)
            SendSyncAOI();
    }

    /// <summary>A request that leaves the player free to go on meanwhile. A refusal shows its tip.</summary>
    private static void FetchSilently<TReply>(string command, Google.Protobuf.IMessage request, Action<TReply> done)
    {
        conn.Fetch(command, Receive, request, needWait: false);

        void Receive(RecvEvent reply)
        {
            if (Errors.CheckOk(reply))
                done((TReply)reply.param);
        }
    }

    private void ReceiveSceneData(Event e)
    {
        var push = (RecvEvent)e;
        if (!Errors.CheckOk(push))
            return;

        var oldSpeed = sceneData.MoveSpeed;
        sceneData = (Down.SceneData)push.param;
        if (sceneData.MoveSpeed != oldSpeed)
            DispatchEvent(MapEvent.PlayerMapSpeedUpdate);
    }
}
