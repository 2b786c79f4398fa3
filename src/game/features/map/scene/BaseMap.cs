namespace module.map;

/// <summary>
/// The root of a loaded map scene. It sets the scene up, keeps its fleets in step with the map proxy, and turns taps
/// into voyages and arrivals into cities or other maps.
/// </summary>
public sealed partial class BaseMap : Component
{
    private const string RootName = "controlCenter";
    private const string TargetMarkerRes = "VFX_船锚";

    public static BaseMap? instance;

    private static bool isReady;

    private Action? loadDone;
    private List<cfg.City> CityData = [];
    private IReadOnlyList<cfg.TransferBean> MapTransportPoint = [];
    private int MapTransportRange;
    private MainCameraControl mainCameraControl = null!;

    /// <summary>The loads that are still under way.</summary>
    private int loadNum;

    /// <summary>The marker of where the fleet is sailing to; null if it could not be loaded.</summary>
    private Node? Target_img;

    private static MapProxy Map => Proxies.map;

    /// <summary>The events of the map proxy that the scene answers once it is loaded.</summary>
    private (string Type, Action<Event> Handler)[] Handlers =>
    [
        (MapEvent.CITY_CHANGE, ChangeCity),
        (MapEvent.SyncMapOrCity, CatchUpWithCity),
        (MapEvent.PlayerMapSpeedUpdate, ChangeSpeed),
        (MapEvent.PlayerMapStatusUpdate, UpdatePlayerInfo),
        (MapEvent.PlayerMapModelUpdate, UpdatePlayerShip),
        (MapEvent.RoleAoi_InfoUpdate, UpdateRoleInfoAoi),
        (MapEvent.RoleAoi_ObjUpdate, UpdateRoleObjAOI),
        (MapEvent.LocalRoleAoi_ObjUpdate, UpdateLocalShipObjList),
    ];

    /// <summary>Takes charge of the map scene that has just been loaded.</summary>
    /// <param name="loadDone">Runs once, when the map is ready to be played.</param>
    public static void Init(Action? loadDone)
    {
        var root = (Node.FindActive(RootName) ?? new Node(RootName)).GetOrAdd<BaseMap>();
        root.loadDone = loadDone;
        root.InitFace();
        instance = root;
    }

    public static bool IsVaild() => instance is not null && isReady;

    /// <inheritdoc cref="MainCameraControl.SetCameraLive"/>
    public static void SetCameraLive(bool bl) => instance?.mainCameraControl.SetCameraLive(bl);

    protected override void OnDestroy()
    {
        foreach (var (type, handler) in Handlers)
            Map.RemoveEventListener(type, handler);

        Proxies.player.RemoveEventListener(PlayerEvent.NAME_CHANGE, UpdatePlayerInfo);
        Map.ReachDestination -= MoveArrived;
        Map.PlayerMoveToPoint -= MoveTo;
        Map.PlayerTransferLocation -= FlyArrive;
        Map.PlayerStop -= ToStopMove;
        ProxiesAot.sound.StopShipMoveSource();
        instance = null;
        isReady = false;
    }

    private static Node SceneNode(string path) =>
        Node.FindActive(path) ?? throw new InvalidOperationException($"The map scene has no \"{path}\".");

    private void InitFace()
    {
        loadNum = 1; // This sequence counts as a load, so that no other can finish before it.
        ObjectPoolMgr.Init();
        InitMap();
        InitRole();
        CountLoad();
        ChangeCity(null);
    }

    private void InitMap()
    {
        var navMeshT = SceneNode("navMeshT");
        NavMeshNode.Init(navMeshT);
        LineRendererNode.Init(SceneNode("lineRenderer"));
        mainCameraControl = Node.GetOrAdd<MainCameraControl>();
        mainCameraControl.InitFace(CallClickPos);
        Load(TargetMarkerRes, navMeshT, AnchorLoadDone);

        var chart = SceneNode("MapCanvas/mapT/map1/Map");
        Map.SetMapSize(chart.Rect.Size, chart.LocalScale);
        CityData = MapData.GetCityByMapId(Map.curSceneId);
        MapTransportPoint = MapData.GetMapById(Map.curSceneId)?.TransferList ?? [];
        MapTransportRange = VarData.GetIntValue("transferrange");
        InitMapDoor();

        foreach (var (label, city) in (Node.FindActive("cityNameGroup")?.Children ?? []).Zip(CityData))
            label.GetInChildren<Label>()?.Text = city.Name;
    }

    private void AnchorLoadDone(Node marker)
    {
        Target_img = marker;
        Target_img.SetActive(false);
    }

    private void InitMapDoor()
    {
        foreach (var transfer in MapTransportPoint)
            Load(MapResData.VFX_Map_Door, null, door => MapDoorLoadComplete(door, transfer));
    }

    private static void MapDoorLoadComplete(Node door, cfg.TransferBean transfer)
    {
        door.Position = transfer.Transfer.ToWorldVec3();
        door.Find("doorName")?.GetInChildren<Label>()?.Text = C.c("前往") + MapData.GetMapById(transfer.Targetmap)?.Name;
    }

    /// <summary>Loads a part of the scene that the map waits for. It gets ready without one that fails.</summary>
    private void Load(string res, Node? parent, Action<Node> place)
    {
        loadNum++;
        AABUtils.InstantiateNode(res, parent).Completed += loaded =>
        {
            if (IsDestroyed)
            {
                loaded.Result?.Destroy();
                return;
            }

            if (loaded.Result is { } node)
                place(node);

            CountLoad();
        };
    }

    private void CountLoad()
    {
        loadNum--;
        CheckLoadDone();
    }

    private void CheckLoadDone()
    {
        if (loadNum >= 1)
            return;

        Log.Info("地图加载完成");
        Map.isMapLoadDone = true;
        Map.ClearShips();
        Listen();
        ProxiesAot.point.Record(PointerID.进入场景成功);
        loadDone?.Invoke();
        loadDone = null;
        Map.SendSyncAOI();
        Proxies.treasureMap.GetTaskNPC(Map.curSceneId);
        Proxies.chapter.SyncNPCMonsterShipList();
        JumpUtil.JumpChange();
        isReady = true;
        Map.SyncRob();
    }

    private void Listen()
    {
        foreach (var (type, handler) in Handlers)
            Map.AddEventListener(type, handler);

        Proxies.player.AddEventListener(PlayerEvent.NAME_CHANGE, UpdatePlayerInfo);
        Map.ReachDestination += MoveArrived;
        Map.PlayerMoveToPoint += MoveTo;
        Map.PlayerTransferLocation += FlyArrive;
        Map.PlayerStop += ToStopMove;
    }
}
