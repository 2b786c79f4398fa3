using module.map;

namespace module.main;

/// <summary>
/// The name plate of one fleet. It shows the plate of the fleet's kind, stands over its lead ship while that is on the
/// screen, and writes only what has changed since the last frame.
/// </summary>
public sealed class MainUIMapRoleTitleItem : LayoutGroupItem
{
    public const string CommonRes = "MapRoleTitleCommonV";
    public const string BossRes = "MapRoleTitleBossV";
    public const string LocalCommonRes = "MapRoleTitleLocalCommonV";

    /// <summary>The fleet shown; null while the plate is free.</summary>
    public FleetItem? info;

    public NodeRect parentRect = null!;

    /// <summary>The ship model whose size the plate has taken; 0 for none yet.</summary>
    public int modelId;

    public int shipNpcType;

    public MainUIMapRoleTitleItemDataNode dataNode = null!;

    /// <summary>Whether the plate may show at all. Some kinds of fleet wait for the player to unlock their function.</summary>
    public bool passShow;

    /// <summary>From the lead ship's point on the screen to the plate.</summary>
    public Vector2 offsetPos;

    private MapRoleTitleCommonV _commonV = null!;
    private MapRoleTitleBossV _bossV = null!;
    private MapRoleTitleLocalCommonV _localCommonV = null!;

    /// <summary>How long a plate takes to fade out under the interface, or back in beside it.</summary>
    private const float FadeSeconds = 0.2f;

    /// <summary>How quickly a plate moves clear of another, or back to its spot: the share of the way a second.</summary>
    private const float MoveRate = 12;

    private readonly ScreenCover drawn = new();
    private OpacityGroup fade = null!;

    /// <summary>How far the plate stands from its own spot, in screen pixels, to keep clear of other plates.</summary>
    private Vector2 moved;

    /// <summary>How far the plate was to stand from its spot in the last frame that placed it, in screen pixels.</summary>
    public Vector2 LastMove { get; private set; }

    /// <summary>Where the lead ship is drawn this frame: the plate's own rectangle at its spot.</summary>
    public Rect ShipBox { get; private set; }

    /// <summary>
    /// Where on the screen the lead ship's point stands: the plate's rectangle is centred over it and a quarter of its
    /// height above it.
    /// </summary>
    public Vector2 ShipPoint => new(ShipBox.Center.X, ShipBox.Y + ShipBox.Height / 4);

    /// <summary>Where the lead ship's model is drawn this frame; empty while it loads.</summary>
    public Rect ModelBox { get; private set; }

    /// <summary>Whether the plate belongs to the player's own fleet.</summary>
    public bool IsOwn => info is PlayerFleetItem;

    /// <summary>
    /// Whether the plate belongs to a fleet that the client places for the player's own tasks: the story's and the
    /// treasure maps'.
    /// </summary>
    public bool IsTaskFleet => shipNpcType is >= ShipNPCType.chapterTaskNPC and <= ShipNPCType.treasureMapTaskNPC;

    private static Camera WorldCamera => UIWapper.MainCamera;

    public override void InitFace()
    {
        parentRect = t.Parent!.Rect;
        _commonV = new MapRoleTitleCommonV(CommonRes, Find("commonT")!);
        _bossV = new MapRoleTitleBossV(BossRes, Find("bossT")!);
        _localCommonV = new MapRoleTitleLocalCommonV(LocalCommonRes, Find("mapRoleTitleLocalCommonT")!);
        dataNode = t.GetOrAdd<MainUIMapRoleTitleItemDataNode>();
        fade = t.Require<OpacityGroup>();
        t.GetOrAdd<UIInteractiveObject>().onClick = Click;
    }

    /// <summary>Binds the plate to a fleet; the fleet that it holds already is left as it is, and null frees it.</summary>
    public override void Show(object p)
    {
        if (p is not FleetItem fleet)
        {
            if (info is not null || t.IsActiveSelf)
                Close();

            return;
        }

        if (ReferenceEquals(fleet, info))
            return;

        data = fleet;
        SetData(fleet);
    }

    public override void Close()
    {
        info = null;
        modelId = 0;
        moved = Vector2.Zero;
        LastMove = Vector2.Zero;
        dataNode.Clear();
        _commonV.Close();
        _bossV.Close();
        _localCommonV.Close();
        base.Close();
    }

    /// <summary>Follows the lead ship, and passes on what has changed in the fleet's record.</summary>
    public override void DoSomething()
    {
        if (info is not { } fleet || fleet.data is not { } user || !passShow)
            return;

        // A fleet of which no ship is shown has nothing to stand over.
        if (fleet.GetMainShipItem() is not { } lead)
        {
            SetActive(false);
            return;
        }

        var world = lead.Node.Position;
        var screen = ViewOffsetUtil.WPosToScreenPos(WorldCamera, world);
        var size = Platform.ScreenSize;
        if (!(screen.X > 0 && screen.X < size.X && screen.Y > 0 && screen.Y < size.Y))
        {
            SetActive(false);
            return;
        }

        SetActive(true);
        var isPlayer = shipNpcType == ShipNPCType.player;
        var common = _commonV.IsActive() && _commonV.IsValid();
        if (isPlayer && common)
            _commonV.ChangePower(user.Power);

        if (lead.shipItemData.Model.Id != modelId)
            ChangeModel(lead.shipItemData.Model);

        if (shipNpcType is ShipNPCType.player or ShipNPCType.seaNpc && user.Foo <= FleetItem.NpcFleet && common)
            _commonV.SetStatus(user.SceneInfo?.Status ?? MapRoleStatus.normal);

        if (shipNpcType == ShipNPCType.seaBoss && _bossV.IsActive() && _bossV.IsValid())
            _bossV.ChangeHp(user.HpPercent);

        if (isPlayer && common)
        {
            _commonV.ChangeName(user.Name);
            _commonV.ChangeTitle(user.TitleId);
            // A fleet renamed under its plate is listed by its new name when a tap finds several plates.
            dataNode.nameDes = user.Name;
            t.Name = user.Name;
        }

        if (common)
            _commonV.ChangeGiftFame(user.GonghaiStatus?.ItemList);

        var local = ViewOffsetUtil.WPosToUILocalPos(WorldCamera, parentRect, world) + offsetPos;
        t.LocalPosition = new Vector3(local, 0);
        ShipBox = UiSpace.ScreenBounds(t);
        ModelBox = lead.ScreenBox(WorldCamera);
    }

    /// <summary>What the plate draws at its own spot, before it moves clear of others.</summary>
    public Rect DrawnBounds()
    {
        drawn.Clear();
        drawn.Add(t);
        return drawn.Bounds;
    }

    /// <summary>Moves towards a place beside the plate's spot, or back, a little each frame.</summary>
    public void MoveTowards(Vector2 target)
    {
        LastMove = target;
        moved += (target - moved) * MathF.Min(1, Time.RealDelta * MoveRate);
        if (Vector2.Distance(target, moved) < 0.5f)
            moved = target;

        var pixelsPerUnit = parentRect.Height > 0 ? UiSpace.ScreenBounds(t.Parent!).Height / parentRect.Height : 1;
        if (moved != Vector2.Zero && pixelsPerUnit > 0)
            t.LocalPosition += new Vector3(moved / pixelsPerUnit, 0);
    }

    /// <summary>
    /// Fades the plate out while any of it lies under the interface, where it would peek out around the cards and
    /// bars, or while it gives way to a ship that it found no way clear of, and back in once it is clear. A plate
    /// faded out lets taps through. Elsewhere a plate is drawn whole: one half clear over a ship could not be read, and
    /// the own plate above all must always be.
    /// </summary>
    public void KeepClearOf(ScreenCover interfaceCover, bool givesWay)
    {
        if (!t.IsActive)
            return;

        drawn.Clear();
        drawn.Add(t);
        var target = givesWay || drawn.Overlaps(interfaceCover) ? 0 : 1;
        var step = Time.RealDelta / FadeSeconds;
        fade.Alpha = fade.Alpha > target ? MathF.Max(target, fade.Alpha - step) : MathF.Min(target, fade.Alpha + step);
        fade.BlocksPointer = fade.Alpha > 0;
    }

    /// <summary>Whether what the plate showed this frame lies over a part of the screen.</summary>
    public bool Covers(Rect box) => t.IsActive && fade.Alpha > 0 && drawn.Overlaps(box);

    private void SetData(FleetItem fleet)
    {
        info = fleet;
        var user = fleet.data!;
        t.Name = user.Name;
        shipNpcType = ShipNPCType.player;
        if (user.Foo == FleetItem.NpcFleet && ShipData.GetTeam(user.TeamId) is { } team)
        {
            user.Name = team.Name;
            shipNpcType = team.Type;
        }

        var isLocal = shipNpcType is >= ShipNPCType.chapterTaskNPC and <= ShipNPCType.treasureMapTaskNPC;
        var isBoss = shipNpcType == ShipNPCType.seaBoss;
        if (isLocal)
            _localCommonV.ShowData((shipNpcType, user));
        else if (isBoss)
            _bossV.ShowData(user);
        else
            _commonV.ShowData(user);

        _localCommonV.SetActive(isLocal);
        _bossV.SetActive(isBoss);
        _commonV.SetActive(!isLocal && !isBoss);

        dataNode.SetData(user.Name, user.RoleId, shipNpcType);
        passShow = shipNpcType switch
        {
            ShipNPCType.treasureMapMonster or ShipNPCType.treasureMapTaskNPC =>
                FunctionLockData.CheckFuncOpen(FuncType.宝图任务, needShowWarm: false),
            ShipNPCType.seaBoss => FunctionLockData.CheckFuncOpen(FuncType.挑战首领挑战, needShowWarm: false),
            _ => true,
        };

        SetActive(passShow);
        DoSomething();
    }

    /// <summary>Takes the size of a ship model, so that the plate stands over its masts.</summary>
    private void ChangeModel(cfg.ShipModel model)
    {
        var (width, height) = (model.Nameoffset[0], model.Nameoffset[1]);
        rect.Size = new Vector2(2 * width, 2 * height);
        offsetPos = new Vector2(0, 0.5f * height);
        modelId = model.Id;
    }
}
