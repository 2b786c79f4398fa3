using module.trade;

namespace module.main;

/// <summary>
/// The sea-area map: a page for each peaceful map, or the public sea alone, with its cities as tabs, the goods of the
/// chosen city, the story's markers, a button for each door, the fleet with its route, and sailing to a tapped point.
/// </summary>
public sealed class MapUI : ScenePanel
{
    public const string MapUIRes = "MapUI";

    private const int PeaceMap = 1;
    private const int OpenSea = 1;
    private const int InCity = 2;
    private const float MaskAlpha = 0.1f;
    private const float SamePoint = 1e-10f;

    /// <summary>How far under its door a door's name stands, or above it when the fleet lies on the name.</summary>
    private const float DoorNameDrop = 48;

    /// <summary>The room between a door and its name where the name stands beside it.</summary>
    private const float DoorNameGap = 6;

    /// <summary>The places of a door's name, the first that is clear taken: under, above, right and left of it.</summary>
    private static readonly Vector2[] DoorNameWays = [new(0, -1), new(0, 1), new(1, 0), new(-1, 0)];

    /// <summary>
    /// How far a city's name, which hangs under its button, rises to stand above the button grown as the chosen one is,
    /// or to stand beside it with the button's middle, in the chart's units.
    /// </summary>
    private const float CityNameRise = 126;

    private const float CityNameBeside = 54;

    /// <summary>Half the width of a city's button, grown as the chosen one is.</summary>
    private const float CityButtonHalf = 50;

    /// <summary>Where the city's names stand, as the chart lays them out, before any is moved clear of the fleet.</summary>
    private readonly Dictionary<Node, Vector3> cityNamePlaces = [];

    private MapUIData? data;
    private PageSimpleV _pageSimpleV = null!;
    private Node normalMapT = null!;
    private Node publicSeaT = null!;
    private Self_Txt_UI publicSeaHint = null!;
    private Node? mapGo;
    private NodeRect navigationModuleRect = null!;
    private Node Player = null!;
    private Node Target = null!;
    private Canvas playerSortCanvas = null!;
    private XButton TreasureMapNpc = null!;
    private UIInteractiveObject? eventTrigger;
    private TabGroupPro<TabGroupItem>? CityIcons;
    private UIGroup<MapUITransferItem>? TransferBtns;
    private UIGroup<MapGoodItem> cargoList = null!;
    private UIGroup<MapUIScriptStatusItem> scriptStatusList = null!;
    private Node cityInfoT = null!;
    private Self_Txt_UI MapTitle = null!;
    private Self_Txt_UI CityName = null!;
    private Self_Image CityIcon = null!;
    private XButton goBtn = null!;
    private UiLine Line = null!;
    private float MapHeight;
    private float MapWidth;
    private Vector3 MapCenter;
    private cfg.Map mapData = null!;
    private List<cfg.Map> mapDataList = [];
    private List<cfg.City> CityListData = [];
    private AssetHandle<Node>? loader;
    private NodeRect? clickRangeBlackRect;
    private Self_Image? clickRangeBlackImg;
    private bool loadMapDone;
    private float MapTop;
    private float MapBottom;
    private float MapLeft;
    private float MapRight;
    private TradeModel? pm;

    private static MapProxy Map => Proxies.map;

    private bool IsPublicSea => mapData.Maptype == MapType.publicSea;

    private bool IsCurrentMap => mapData.Id == Map.curSceneId;

    public static void Show(MapUIData data)
    {
        data.resName = MapUIRes;
        InitPanel<MapUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = panelData as MapUIData;

    protected override void InitFace()
    {
        SetTitle(C.c("地图"));
        Node.LocalPosition = Vector3.Zero;
        MapTitle = GetChild<Self_Txt_UI>("bg/MapTitle");
        navigationModuleRect = Find("bg/navigationModule").Rect;
        Line = GetChild<UiLine>("bg/navigationModule/Line");
        Player = Find("bg/navigationModule/Player");
        playerSortCanvas = Player.Require<Canvas>();
        Target = Find("bg/navigationModule/Target");
        TreasureMapNpc = new XButton(Find("bg/navigationModule/TreasureMapNpc"), null, ClickTreasureMonster);
        var scriptLayout = new UIGroupLayout { isIgnoreChildSort = true };
        scriptStatusList = new UIGroup<MapUIScriptStatusItem>(Find("bg/navigationModule/scriptStatus"), scriptLayout);
        normalMapT = Find("bg/normalMapT");
        publicSeaT = Find("bg/publicSeaT");
        publicSeaHint = GetChild<Self_Txt_UI>("bg/publicSeaT/hintTxt");
        cityInfoT = Find("bg/normalMapT/cityInfoT");
        CityName = GetChild<Self_Txt_UI>("bg/normalMapT/cityInfoT/CityName");
        CityIcon = GetChild<Self_Image>("bg/normalMapT/cityInfoT/CityIcon");
        GetChild<Self_Txt_UI>("bg/normalMapT/cityInfoT/cargoTitle").Text = C.c("货物");
        cargoList = new UIGroup<MapGoodItem>(Find("bg/normalMapT/cityInfoT/cargoList"), new UIGroupLayout { spX = 150 });
        goBtn = new XButton(Find("bg/normalMapT/cityInfoT/goBtn"), C.c("前往"), ClickGo, useSpacing: true);
        goBtn.SetSoundClick2();
        _pageSimpleV = new PageSimpleV(Find("bg/pageV"), TurnPage, TurnPage);
    }

    protected override void OnLive()
    {
        var current = MapData.GetMapById(Map.curSceneId);
        var page = 1;
        if (current?.Maptype == MapType.publicSea)
        {
            mapDataList = [current];
        }
        else
        {
            mapDataList = MapData.GetMapsByType(PeaceMap);
            page = Math.Max(1, mapDataList.FindIndex(map => map.Id == Map.curSceneId) + 1);
        }

        _pageSimpleV.SetActive(current?.Maptype != MapType.publicSea);
        ShowPage(page);
        normalMapT.SetActive(current?.Maptype == PeaceMap);
        ShowPublicSeaHint(current);
        Proxies.menu.AddEventListener(MenuEvent.AnyPanelOpened, PanelOpened);
        Proxies.menu.AddEventListener(MenuEvent.AnyPanelClosed, PanelClosed);
        Map.ReachDestination += Arrived;
        Map.PlayerPointChange += UpdatePlayerPoint;
    }

    protected override void OnDead()
    {
        Proxies.menu.RemoveEventListener(MenuEvent.AnyPanelOpened, PanelOpened);
        Proxies.menu.RemoveEventListener(MenuEvent.AnyPanelClosed, PanelClosed);
        Map.ReachDestination -= Arrived;
        Map.PlayerPointChange -= UpdatePlayerPoint;
        SetVisible(false);
    }

    /// <summary>On the public sea, which has no ports, the right side names the lanes that lead home.</summary>
    private void ShowPublicSeaHint(cfg.Map? current)
    {
        var isPublic = current?.Maptype == MapType.publicSea;
        publicSeaT.SetActive(isPublic);
        if (!isPublic)
            return;

        var lanes = current!.TransferList.Select(door => MapData.GetMapById(door.Targetmap)?.Name)
            .OfType<string>().Select(name => "「" + name + "」");
        publicSeaHint.Text = string.Format(
            C.c("公海上没有港口，只有宝藏与强敌。点击海图边上的入口{0}，船队便驶向那里，穿过入口就回到有港口的海域。") ?? "",
            string.Join(C.c("或") ?? "或", lanes));
    }

    /// <summary>The page buttons wait while a chart is being loaded.</summary>
    private void TurnPage(int page)
    {
        if (loadMapDone)
            ShowPage(page);
    }

    /// <summary>Shows a map, loading its chart unless that is the one shown already.</summary>
    private void ShowPage(int page)
    {
        _pageSimpleV.UpdatePage(page, mapDataList.Count);
        loadMapDone = false;
        mapData = mapDataList.ElementAtOrDefault(page - 1) ?? mapDataList[0];
        MapTitle.Text = mapData.Name;
        scriptStatusList.SetActive(false);
        cityInfoT.SetActive(false);
        if (mapGo is not null && mapGo.Name != mapData.Name)
        {
            mapGo.Destroy();
            mapGo = null;
        }

        if (mapGo is not null)
        {
            FillPage(-1);
            return;
        }

        loader?.Release();
        loader = AABUtils.InstantiateNode(mapData.Name, navigationModuleRect.Node);
        loader.Completed += ChartLoaded;
    }

    private void ChartLoaded(AssetHandle<Node> load)
    {
        if (load.Result is not { } chart || IsDestroyed)
            return;

        loader = null;
        mapGo = chart;
        cityNamePlaces.Clear();
        chart.Name = mapData.Name;
        chart.MoveToFirst();
        var picture = chart.Find("SwitchMap")!;
        MapHeight = picture.Rect.Height * 0.5f * picture.LocalScale.Y;
        MapWidth = picture.Rect.Width * 0.5f * picture.LocalScale.X;
        clickRangeBlackRect = chart.Find("clickRangeBlack")?.Rect;
        clickRangeBlackImg = clickRangeBlackRect?.Node.Get<Self_Image>();
        eventTrigger = picture.GetOrAdd<UIInteractiveObject>();
        eventTrigger.onClick = ClickSail;
        MapCenter = chart.LocalPosition;
        CityListData = MapData.GetCityByMapId(mapData.Id);

        var tabLayout = new TabUIGroupLayout { isIgnoreChildSort = true };
        CityIcons = new TabGroupPro<TabGroupItem>(chart.Find("cityGroup")!, tabLayout, SelectCity, SoundType.SFX_点击按钮2);
        CityIcons.SetData(CityListData.Select(city => city.Name).ToArray());
        foreach (var tab in CityIcons.itemList)
            ChooseByName(CityIcons, tab);

        var preselected = CityListData.FindLastIndex(city => city.Type == CityType.BigCity);

        var doorLayout = new UIGroupLayout { isIgnoreChildSort = true };
        TransferBtns = new UIGroup<MapUITransferItem>(chart.Find("doorGroup")!, doorLayout, [ClickTransfer], SoundType.SFX_点击按钮2);
        TransferBtns.SetData(mapData.TransferList.Select(door => MapData.GetMapById(door.Targetmap)?.Name ?? "").ToList());
        FillPage(Math.Max(preselected, 0));
    }

    /// <summary>A city's name, under its button, chooses the city as well.</summary>
    private static void ChooseByName(TabGroupPro<TabGroupItem> tabs, UIGroupItem tab)
    {
        if (tab.transformList is not [_, var name, ..])
            return;

        name.Require<Label>().CatchesPointer = true;
        name.GetOrAdd<UIInteractiveObject>().onClick = () => tabs.Select(tab.idx, must: false, backAction: true);
    }

    private void FillPage(int index)
    {
        var isCurrent = IsCurrentMap;
        Player.SetActive(isCurrent);
        Line.Node.SetActive(isCurrent);
        if (!isCurrent)
            Target.SetActive(false);

        UpdatePlayerPoint();
        UpdateScriptStatus();
        loadMapDone = true;

        var walls = mapData.Wallscalse;
        var corner = ViewPoint(new Vector3(walls[0], 0, walls[2]));
        var opposite = ViewPoint(new Vector3(walls[1], 0, walls[3]));
        (MapLeft, MapTop, MapRight, MapBottom) = (corner.X, corner.Y, opposite.X, opposite.Y);
        if (MapTop < MapBottom)
            (MapTop, MapBottom) = (MapBottom, MapTop);

        ShowTreasureMonster();
        if (!IsPublicSea && CityIcons is { } tabs)
        {
            if (index < 1)
                tabs.SelectDefault(backAction: true);
            else
                tabs.Select(index, must: true, backAction: true);
        }

        cityInfoT.SetActive(true);
        SetVisible(true);
    }

    /// <summary>Where a point of the world stands in the chart's area.</summary>
    private Vector2 ViewPoint(Vector3 world)
    {
        var mini = Map.WorldPosToMiniMapPoint(mapData, world);
        return new Vector2(mini.X * MapWidth + MapCenter.X, mini.Y * MapHeight + MapCenter.Y);
    }

    private void UpdatePlayerPoint()
    {
        if (mapGo is null || !IsCurrentMap)
            return;

        Player.LocalPosition = new Vector3(ViewPoint(Map.PlayerPoint), 0);
        var count = Map.GetLinePositionCount();
        var points = Map.GetLinePositions();
        List<Vector2> line = [];
        for (var i = 0; i < count; i++)
            line.Add(new Vector2(points[i].X * MapWidth + MapCenter.X, points[i].Y * MapHeight + MapCenter.Y));

        Line.Points = line;
        Target.SetActive(line.Count > 0);
        if (line.Count > 0)
            Target.LocalPosition = new Vector3(line[0], 0);

        KeepDoorNamesClear();
        KeepCityNamesClear();
    }

    /// <summary>
    /// A city's name stands under its button. Where the fleet, which lies off the port, covers it there, it takes the
    /// first place that the fleet leaves clear: above the button, then to the right or the left of it; where none is
    /// clear, it stays under the button.
    /// </summary>
    private void KeepCityNamesClear()
    {
        if (CityIcons is null || !Player.IsActive || Player.Find("ring") is not { } ring)
            return;

        var fleet = UiSpace.ScreenBounds(ring);
        foreach (var tab in CityIcons.itemList)
        {
            if (tab.transformList is not [_, var name, ..])
                continue;

            if (!cityNamePlaces.TryGetValue(name, out var place))
                cityNamePlaces[name] = place = name.LocalPosition;

            var text = MathF.Min(name.Get<Label>()?.PreferredWidth ?? name.Rect.Width, name.Rect.Width);
            var side = CityButtonHalf + text / 2 + DoorNameGap;
            Vector3[] ways = [Vector3.Zero, new(0, CityNameRise, 0), new(side, CityNameBeside, 0), new(-side, CityNameBeside, 0)];
            var isClear = false;
            foreach (var way in ways)
            {
                name.LocalPosition = place + way;
                isClear = !UiSpace.ScreenBounds(name).Overlaps(fleet);
                if (isClear)
                    break;
            }

            if (!isClear)
                name.LocalPosition = place;
        }
    }

    /// <summary>
    /// A door's name stands under its door. Where the fleet, which hangs under its point, or the anchor at the end of
    /// the way, which stands over its point, lies on it there, it takes the first place that both leave clear: above
    /// the door, then beside it to the right or the left; where none is clear, it stays under the door.
    /// </summary>
    private void KeepDoorNamesClear()
    {
        if (TransferBtns is null || Player.Find("ring") is not { } ring)
            return;

        var fleet = UiSpace.ScreenBounds(ring);
        Rect? anchor = Target.IsActive ? UiSpace.ScreenBounds(Target) : null;
        foreach (var door in TransferBtns.itemList)
        {
            if (door.transformList.FirstOrDefault() is not { } button || button.Find("txt") is not { } name)
                continue;

            var text = MathF.Min(name.Get<Label>()?.PreferredWidth ?? name.Rect.Width, name.Rect.Width);
            var side = (button.Rect.Width + text) / 2 + DoorNameGap;
            var isClear = false;
            foreach (var way in DoorNameWays)
            {
                name.LocalPosition = new Vector3(way.X * side, way.Y * DoorNameDrop, name.LocalPosition.Z);
                var box = UiSpace.ScreenBounds(name);
                isClear = !box.Overlaps(fleet) && anchor?.Overlaps(box) != true;
                if (isClear)
                    break;
            }

            if (!isClear)
                name.LocalPosition = new Vector3(0, -DoorNameDrop, name.LocalPosition.Z);
        }
    }

    private void SelectCity(int index)
    {
        if (CityListData.ElementAtOrDefault(index) is not { } city)
            return;

        CityName.Text = city.Name;
        AABUtils.ShowResReName(CityIcon, ("xiaoditu", city.Type == CityType.BigCity ? "大城市icon" : "小城市icon"));
        pm ??= new TradeModel();
        pm.OpenCityMarket(city.Id, ShowGoods);
        goBtn.SetActive(city.Id != Map.curCityId);
        GuideStepConditionData.AddCondition((GuideStepConditionType.指定小地图_某地图_某城市, mapData.Id, city.Id), needTrigger: true, triggerType: 0);
    }

    private void ShowGoods(Down.CityMarket market)
    {
        // The reply may come after the chart has been closed.
        if (!Node.IsAlive())
            return;

        List<MapGoodItemData> goods = [];
        foreach (var entry in market.GoodsList)
        {
            if (TradeData.GetGoodsById(entry.GoodsId) is { } row)
                goods.Add(new MapGoodItemData(row, entry.Status));
        }

        cargoList.SetData(goods.OrderBy(item => item.goods.Sort).ToList());
    }

    /// <summary>A marker for each story whose fleet or city waits on this map; stories at one place share one.</summary>
    private void UpdateScriptStatus()
    {
        List<MapUIScriptStatusItemData> markers = [];
        foreach (var chapter in Proxies.chapter.MainChapterList.Concat(Proxies.chapter.BranchChapterList))
        {
            if (chapter.RunScriptData is not { ScriptState: (int)ChapterScriptStateType.可接取 or (int)ChapterScriptStateType.已完成 } running
                || ChapterData.GetScriptData(running.ScriptId) is not { } script
                || NpcPosition(script, running.ScriptState) is not { } pos)
            {
                continue;
            }

            var row = ChapterData.GetChapterById(chapter.ChapterId);
            if (markers.Find(marker => IsSamePlace(marker.pos, pos)) is { } shared)
                Merge(shared, running.ScriptState, row);
            else if (PlaceOf(pos) is { } at)
                markers.Add(new() { status = running.ScriptState, type = row.Type, type2 = row.Type2, pos = pos, targetPos = at });
        }

        scriptStatusList.SetData(markers);
        scriptStatusList.SetActive(true);
    }

    private static cfg.Pos? NpcPosition(cfg.Script script, int state)
    {
        var npc = state switch
        {
            (int)ChapterScriptStateType.可接取 => script.GetNPC,
            (int)ChapterScriptStateType.进行中 => script.WaitNPC,
            (int)ChapterScriptStateType.已完成 => script.FinishNPC,
            _ => 0,
        };
        return npc == 0 ? null : MapData.GetPosByID(ChapterData.GetScriptNPC(npc).PosId);
    }

    private static bool IsSamePlace(cfg.Pos shown, cfg.Pos pos) => (shown.Type, pos.Type) switch
    {
        (OpenSea, OpenSea) => shown.SceneId == pos.SceneId
            && Vector2.DistanceSquared(new Vector2(shown.X, shown.Z), new Vector2(pos.X, pos.Z)) < SamePoint,
        (InCity, InCity) => shown.SceneId == pos.SceneId,
        _ => false,
    };

    private static void Merge(MapUIScriptStatusItemData marker, int state, cfg.Chapter chapter)
    {
        var replaces = state > marker.status || (marker.pos.Type == OpenSea
            ? chapter.Type < marker.type2
            : chapter.Type < marker.type || chapter.Type2 > marker.type2);
        if (!replaces)
            return;

        marker.status = state;
        marker.type = chapter.Type;
        marker.type2 = chapter.Type2;
    }

    /// <summary>Where a marker of a place of this map stands; null for a place elsewhere.</summary>
    private Vector3? PlaceOf(cfg.Pos pos)
    {
        if (pos.Type == OpenSea && pos.SceneId == mapData.Id)
            return new Vector3(ViewPoint(new Vector3(pos.X, 0, pos.Z)), 0);

        var index = CityListData.FindIndex(city => city.Id == pos.SceneId);
        if (pos.Type != InCity || index < 0 || CityIcons?.itemList.ElementAtOrDefault(index) is not { } tab)
            return null;

        return tab.GetIdxLocalPos(0) + MapCenter;
    }

    private void ShowTreasureMonster()
    {
        var task = IsPublicSea || !FunctionLockData.CheckFuncOpen(FuncType.宝图任务, needShowWarm: false)
            ? null
            : ProcessData.tables.VxTreasureTask.GetOrDefault(mapData.Id);
        if (task is null || ShipData.GetTeam(task.Teamid) is not { Bornpos: [var born, ..] } hunter)
        {
            TreasureMapNpc.SetActive(false);
            return;
        }

        TreasureMapNpc.node.Find("nameTxt")!.Require<Label>().Text = hunter.Name;

        TreasureMapNpc.node.LocalPosition = new Vector3(ViewPoint(new Vector3(born.X, 0, born.Y)), 0);
        TreasureMapNpc.SetActive(true);
    }

    /// <summary>Sails to the tapped point, unless it lies on land.</summary>
    private void ClickSail()
    {
        var screen = Input.PointerPosition;
        if (!IsPublicSea && !IsReachable(screen))
        {
            AlertUtil.ShowWarm(C.c("目标区域无法到达"));
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击空白);
            return;
        }

        var local = ViewOffsetUtil.ScreenPosToUILocalPos(navigationModuleRect, screen);
        var x = local.X < MapLeft ? MapLeft : Math.Min(local.X, MapRight);
        var y = local.Y < MapBottom ? MapBottom : Math.Min(local.Y, MapTop);
        if (!IsCurrentMap)
        {
            Target.LocalPosition = new Vector3(x, y, 0);
            Target.SetActive(true);
        }

        var mini = new Vector3((x - MapCenter.X) / MapWidth, (y - MapCenter.Y) / MapHeight, 0);
        var world = Map.MiniMapPosToWorldPos(mapData, mini);
        JumpUtil.StartJumpForMapUI(new JumpToData(JumpType.到达指定位置, mapData.Id, world.X, world.Z));
        Log.Info("Screen Click Position: " + screen);
        Log.Info("clickPos：" + new Vector2(x, y));
        Log.Info("clickPos-mapCenter：" + (new Vector2(x, y) - MapCenter.XY()));
    }

    /// <summary>Whether the land mask lets the fleet reach a point of the screen. Only opaque pixels stop it.</summary>
    private bool IsReachable(Vector2 screen)
    {
        if (clickRangeBlackRect is not { } maskRect
            || clickRangeBlackImg?.Sprite is not { } mask
            || !UiSpace.TryToLocal(maskRect.Node, screen, out var point))
        {
            return true;
        }

        var (width, height) = (maskRect.Width, maskRect.Height);
        var centred = point - (new Vector2(0.5f) - maskRect.Pivot) * maskRect.Size;
        var px = (centred.X + width * 0.5f) / width * mask.Size.X;
        var py = (centred.Y + height * 0.5f) / height * mask.Size.Y;
        if (px < 0 || py < 0 || px >= mask.Size.X || py >= mask.Size.Y)
            return true;

        var pixel = new Vector2(((int)px + 0.5f) / mask.Size.X, ((int)py + 0.5f) / mask.Size.Y);
        if (mask.ColorAt(pixel).A > MaskAlpha)
        {
            Log.Info("点击到不透明区域");
            return false;
        }

        Log.Info("点击到透明区域");
        return true;
    }

    private void ClickGo()
    {
        if (CityIcons is not { } tabs || tabs.IsSelectedNone() || CityListData.ElementAtOrDefault(tabs.selectIdx) is not { } city)
            return;

        JumpUtil.StartJumpForMapUI(new JumpToData(JumpType.到达指定城市, city.Id));
        Close();
    }

    private void ClickTransfer(UIGroupItem item)
    {
        if (mapData.TransferList.ElementAtOrDefault(item.idx) is not { } door)
            return;

        JumpUtil.StartJumpForMapUI(new JumpToData(JumpType.到达指定位置, mapData.Id, door.Transfer.X, door.Transfer.Y));
    }

    /// <summary>
    /// Sails to the sea's treasure hunter. The chart makes way, as for a port: a navigation opens no screen on arrival
    /// while a full screen is open, so with the chart left open his talk would never come.
    /// </summary>
    private void ClickTreasureMonster()
    {
        JumpUtil.StartJumpForMapUI(new JumpToData(JumpType.宝图任务, mapData.Id));
        Close();
    }

    private void PanelOpened(Event e)
    {
        if (Panel.GetLivePanels().Count == 0)
            return;

        Line.Node.SetActive(false);
        playerSortCanvas.HasOwnOrder = false;
    }

    private void PanelClosed(Event e)
    {
        if (Panel.GetLivePanels().Count > 0)
            return;

        Line.Node.SetActive(IsCurrentMap);
        playerSortCanvas.HasOwnOrder = true;
    }

    private void Arrived()
    {
        Target.SetActive(false);
        Line.Points = [];
    }
}
