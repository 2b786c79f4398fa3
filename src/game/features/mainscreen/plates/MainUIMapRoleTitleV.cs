using module.challenge;
using module.map;
using module.treasure;

namespace module.main;

/// <summary>
/// The layer of name plates over the fleets of the map. The main screen shows it at sea, closes it in port, and has the
/// plates follow their fleets each frame. A fleet keeps its plate for as long as it stays on the map.
/// </summary>
public sealed class MainUIMapRoleTitleV : UIElement
{
    /// <summary>How near a ship a tap picks its fleet, in shares of the screen's height.</summary>
    private const float ShipReach = 0.07f;

    private readonly LayoutGroup<MainUIMapRoleTitleItem> titleList;

    /// <summary>The fleet of each plate, by the plate's index; null where a plate is free.</summary>
    private readonly List<FleetItem?> titleDataList = [];

    /// <summary>The room between two plates of a stack, in the units of the interface.</summary>
    private const float StackGap = 6;

    /// <summary>
    /// How far a plate may move sideways to keep clear of others: a quarter of a plate's width, so that its ship stays
    /// under the middle half of it.
    /// </summary>
    private const float MaxShift = 80;

    /// <summary>How far a plate may rise above its ship to keep clear of others: about three plates' height.</summary>
    private const float MaxLift = 320;

    /// <summary>
    /// How much shorter the other way clear must be before a plate changes the way it moves, in the units of the
    /// interface: more than the ships bob from frame to frame.
    /// </summary>
    private const float HoldWay = 8;

    /// <summary>Where the interface over the plates is drawn this frame.</summary>
    private readonly ScreenCover interfaceCover = new();

    /// <summary>Where the interface over the plates was drawn in the last frame that placed them.</summary>
    public ScreenCover InterfaceCover => interfaceCover;

    /// <summary>The plates on the screen this frame, in the order in which they are placed.</summary>
    private readonly List<MainUIMapRoleTitleItem> shown = [];

    private readonly List<Rect> spots = [];

    private readonly List<Vector2> ships = [];

    private readonly List<float> keels = [];

    private readonly List<Vector2> lastMoves = [];

    private readonly List<Vector2> moves = [];

    /// <summary>The lead ships of the fleets of the player's tasks, which the plates of passing fleets keep off.</summary>
    private readonly List<PlateStack.Ship> held = [];

    /// <summary>The names of the ports and doors, which stand in the world under the plates and the interface.</summary>
    private readonly MapSigns signs = new();

    public MainUIMapRoleTitleV(Node t)
        : base(t)
    {
        titleList = new LayoutGroup<MainUIMapRoleTitleItem>(t, [ClickRole]);
        titleList.SetData<FleetItem?>([]);
    }

    /// <summary>Shows a plate over each fleet, and keeps them in step with the fleets of the map.</summary>
    public override void Show()
    {
        Proxies.scene.AddEventListener(SceneEvent.MAP_LOADING_START, ClearRoleTitle);
        Proxies.map.AddEventListener(MapEvent.RoleAoi_UI_ObjUpdate, UpdateRoleTitle);
        Proxies.map.AddEventListener(MapEvent.LocalRoleAoi_UI_ObjUpdate, UpdateRoleTitle);
        UpdateRoleTitle(null);
        SetActive(true);
        MapRoleChooseListV.host = node.Parent;
        MainCameraControl.PickAt = PickFleetAt;
    }

    public override void Close()
    {
        if (MainCameraControl.PickAt == PickFleetAt)
            MainCameraControl.PickAt = null;

        ClearRoleTitle(null);
        Proxies.scene.RemoveEventListener(SceneEvent.MAP_LOADING_START, ClearRoleTitle);
        Proxies.map.RemoveEventListener(MapEvent.RoleAoi_UI_ObjUpdate, UpdateRoleTitle);
        Proxies.map.RemoveEventListener(MapEvent.LocalRoleAoi_UI_ObjUpdate, UpdateRoleTitle);
        SetActive(false);
    }

    /// <summary>
    /// Moves every plate to its fleet, and keeps the plates out from under the interface: what the main screen draws
    /// after them. The main screen calls it each frame, after the rest of its work, with the story's heads at sea, which
    /// every plate keeps off.
    /// </summary>
    public void UpdateRoleTitlePos(IReadOnlyList<PlateStack.Ship>? heads = null)
    {
        if (!BaseMap.IsVaild() || !Proxies.map.isMapLoadDone)
            return;

        // Everything of the canvas that is drawn after the layer: the main screen's cards, bars and buttons, and the
        // currency bar and windows beside the main screen.
        interfaceCover.Clear();
        for (var inner = node; inner.Parent is { } outer && inner.Get<Canvas>() is null; inner = outer)
        {
            for (var i = inner.SiblingIndex + 1; i < outer.Children.Count; i++)
                interfaceCover.AddTakingTaps(outer.Children[i]);
        }

        // The banner of a jump's sailing stands on the canvas of the animations, over the plates too.
        if (JumpHintV.instance is { } sailing)
            interfaceCover.AddTakingTaps(sailing.Node);

        shown.Clear();
        foreach (var item in titleList.itemList)
        {
            var plate = (MainUIMapRoleTitleItem)item;
            if (plate.info is null)
                continue;

            plate.DoSomething();
            if (plate.t.IsActive)
                shown.Add(plate);
        }

        // The own plate keeps its spot, unless a head lies there, and is drawn on top, then come those of the fleets of the
        // player's tasks, where the tracker leads, then those of the fleets that pass by; each of these groups moves clear
        // from the one whose ship stands lowest on the screen, which is nearest, each sliding aside or the farther rising
        // above and the nearer sinking under, and what comes first is drawn over what follows. The order is the ships' own:
        // the foot of a plate's box lies lower under a taller ship. None lies over the own ship, from its keel up to its
        // plate, and a passing fleet's lies over no task fleet's lead ship, where it would take the tap meant for that
        // ship.
        shown.Sort((a, b) => a.IsOwn != b.IsOwn ? (a.IsOwn ? -1 : 1)
            : a.IsTaskFleet != b.IsTaskFleet ? (a.IsTaskFleet ? -1 : 1)
            : a.ShipPoint.Y.CompareTo(b.ShipPoint.Y));
        spots.Clear();
        ships.Clear();
        keels.Clear();
        lastMoves.Clear();
        held.Clear();
        var firstPassing = 0;
        foreach (var plate in shown)
        {
            spots.Add(plate.DrawnBounds());
            ships.Add(plate.ShipPoint);
            keels.Add(plate.ModelBox.Height > 0 ? plate.ModelBox.Y : plate.ShipBox.Y);
            lastMoves.Add(plate.LastMove);
            if (plate.IsOwn || plate.IsTaskFleet)
                firstPassing++;

            if (plate is { IsTaskFleet: true, ModelBox: { Height: > 0 } hull })
                held.Add(new(hull, plate.ShipPoint));
        }

        PlateStack.Ship? ownShip = null;
        if (shown.Count > 0 && shown[0] is { IsOwn: true, ModelBox: { Height: > 0 } model } && model.Y < spots[0].Y)
            ownShip = new(Rect.FromCorners(model.Min, new(model.Right, spots[0].Y)), ships[0]);

        var pixelsPerUnit = node.Rect.Height > 0 ? UiSpace.ScreenBounds(node).Height / node.Rect.Height : 1;
        // A head is the way to its person's talk, so every plate keeps off it as off a task fleet's ship, the own too,
        // which may be sailed onto a head's place by hand: a passing one that cannot gives way, and a tap there reaches
        // the head.
        PlateStack.Crowd crowd = new(spots, ships, keels, ownShip, held, firstPassing, heads);
        PlateStack.Moves(
            crowd, lastMoves, StackGap * pixelsPerUnit, MaxShift * pixelsPerUnit, MaxLift * pixelsPerUnit,
            HoldWay * pixelsPerUnit, moves);
        for (var i = 0; i < shown.Count; i++)
            shown[i].MoveTowards(moves[i]);

        // A passing fleet's plate that finds no way clear of the own ship, a task fleet's or a head gives way to it, as
        // under the interface, so that it reads and the tap reaches it. Where the plate is to stand tells, not where it
        // stands while it eases there, or it would blink each time it moves off a ship.
        for (var i = 0; i < shown.Count; i++)
            shown[i].KeepClearOf(interfaceCover, PlateStack.GivesWay(crowd, moves, i));

        for (var i = 0; i < shown.Count; i++)
        {
            var place = node.Children.Count - 1 - i;
            if (shown[i].t.SiblingIndex != place)
                shown[i].t.SiblingIndex = place;
        }

        signs.KeepClear(interfaceCover, shown);
    }

    /// <summary>Frees the plates of the fleets that have gone, and gives the first free ones to those that came.</summary>
    public void UpdateRoleTitle(Event? e)
    {
        if (!BaseMap.IsVaild() || BaseMap.instance is not { } map)
            return;

        var fleets = map.GetAllFleetList();
        for (var i = 0; i < titleDataList.Count; i++)
        {
            if (titleDataList[i] is { } shown && !fleets.Contains(shown))
                titleDataList[i] = null;
        }

        foreach (var fleet in fleets.Where(fleet => !titleDataList.Contains(fleet)))
        {
            var hole = titleDataList.IndexOf(null);
            if (hole < 0)
                titleDataList.Add(fleet);
            else
                titleDataList[hole] = fleet;
        }

        titleList.SetData(titleDataList);
    }

    public void ClearRoleTitle(Event? e)
    {
        signs.Clear();
        titleDataList.Clear();
        foreach (var item in titleList.itemList)
            item.Close();
    }

    /// <summary>Opens the fleet under the finger, or lets the player choose when several plates lie there.</summary>
    private void ClickRole(LayoutGroupItem item)
    {
        // The plates' pictures catch the pointer, and the record is on the plate that holds them.
        List<MainUIMapRoleTitleItemDataNode> records = [];
        foreach (var hit in TouchUtils.GetRaycastResults())
        {
            var record = hit.Node.GetInParents<MainUIMapRoleTitleItemDataNode>();
            if (record is { id.Length: > 0 } && !records.Contains(record))
                records.Add(record);
        }

        if (records.Count == 1)
            ClickRoleDone(records[0]);
        else if (records.Count > 1)
            MapRoleChooseListV.Init(item.rect, records, ClickRoleDone);
    }

    /// <summary>
    /// Opens the fleet of another whose ship lies at a tapped point of the world, the nearest if several do, as its plate
    /// does; a tap beside the player's own ships still sails.
    /// </summary>
    /// <returns>Whether a fleet was there.</returns>
    private bool PickFleetAt(Vector2 screenPoint)
    {
        var camera = UIWapper.MainCamera;
        var reach = camera.PixelSize.Y * ShipReach;
        MainUIMapRoleTitleItemDataNode? picked = null;
        foreach (var plate in titleList.itemList.Cast<MainUIMapRoleTitleItem>())
        {
            if (plate.info is not { } fleet || fleet is PlayerFleetItem || !plate.t.IsActive || plate.dataNode.id.Length == 0)
                continue;

            foreach (var ship in fleet.shipItemList)
            {
                if (ship is not { IsRunning: true } || !ship.Node.IsActive)
                    continue;

                var point = camera.WorldToScreen(ship.Node.Position);
                var distance = Vector2.Distance(new Vector2(point.X, point.Y), screenPoint);
                if (point.Z > 0 && distance < reach)
                    (reach, picked) = (distance, plate.dataNode);
            }
        }

        if (picked is not null)
            ClickRoleDone(picked);

        return picked is not null;
    }

    /// <summary>Opens what belongs to the kind of fleet.</summary>
    public static void ClickRoleDone(MainUIMapRoleTitleItemDataNode record)
    {
        switch (record.shipType)
        {
            case ShipNPCType.seaBoss:
                ChallengeBossUI.Show(new ChallengeBossUIData());
                break;
            case ShipNPCType.chapterTaskNPC:
                if (Proxies.map.GetLocalShipData(record.id) is { } local)
                    MapRoleInfoPanel.Show(local);
                break;
            case ShipNPCType.treasureMapMonster:
                if (Proxies.treasureMap.GetTreasureMapUpdateMonster(Proxies.map.curSceneId, record.id) is { } rival)
                    MapRoleInfoPanel.Show(rival);
                break;
            case ShipNPCType.treasureMapTaskMonster or ShipNPCType.treasureMapTaskNPC:
                TreasureMapTaskUI.Show(new TreasureMapTaskUIData { shipType = record.shipType });
                break;
            default:
                if (record.id.Length > 0)
                    MapRoleInfoPanel.Show(record.id);
                break;
        }
    }
}
