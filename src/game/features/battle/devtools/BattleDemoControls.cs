using System.Collections;
using module.battle;

namespace BattleTest;

/// <summary>
/// The controller of the skill test scene, where a developer places ship models on both sides and plays attacks,
/// skills and effects against them without a fight record or the server. It keeps a record of each slot, loads and
/// places the ships, and runs the tests; shells, muzzle flashes, sounds and the interval multiplier are the battle's.
/// </summary>
public sealed partial class BattleDemoControls : Component
{
    public const int EnemySlots = 5;
    public const int PlayerSlots = 2;
    public const int FriendlySlot = 0;
    public const int MainSlot = 1;
    public const string ShipPrefix = "BattleShip_";
    public const string DaySky = "Day Sun High HorizonRich";
    public const string NoPlayerShip = "没有玩家船只";
    public const int ScreenPoint = 5;

    private const float FarClip = 1200;
    private const float FieldOfView = 30;
    private const float LastingEffectWait = 0.425f;
    private static readonly Vector3 CameraPosition = new(-1270, 140, 285);
    private static readonly Vector3 CameraAngles = new(20, 110, 0);

    // Which load of a slot is the latest: an older one that arrives after it is thrown away.
    private readonly Dictionary<(DataType.Team Side, int Slot), int> loads = [];

    /// <summary>The controller of the running test scene.</summary>
    public static BattleDemoControls? _ins;

    [Setting]
    public Node? MainCamera { get; set; }

    [Setting]
    public Node EnemyShip { get; set; } = null!;

    [Setting]
    public Node PlayerShip { get; set; } = null!;

    [Setting]
    public Node Bullet { get; set; } = null!;

    /// <summary>The picture of the sky that the camera sees behind the ships.</summary>
    [Setting]
    public WorldSprite? Sky { get; set; }

    public List<Vector3> PlayerPost = [new(-998, -2, 201), new(-978, -2, 150)];

    public List<Vector3> EnemyPost =
        [new(-825, -2, 230), new(-805, -2, 177), new(-825, -2, 130), new(-800, -2, 72), new(-825, -2, 30)];

    public List<ShipData> EnemyDataList = [];
    public List<ShipData> PlayerDataList = [];
    public Dictionary<int, BattleDemoShip?> EnemyList = [];
    public Dictionary<int, BattleDemoShip?> PlayerList = [];
    public BattleDemoUI UI = null!;

    /// <summary>The skill row of the latest skill test.</summary>
    public cfg.FightEffect? _fightEffect;

    /// <summary>The stacks counted per skill class.</summary>
    public Dictionary<int, int> SkillSuperpositionNumber = [];

    /// <summary>The enemy slot that the current attack aims at.</summary>
    public int EnemyTarget;

    /// <summary>The counted loads that have not arrived yet.</summary>
    public int AABLoad;

    /// <summary>Whether the scene has told the loading screen that it is ready.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The main ship: the one that attacks and casts.</summary>
    public BattleDemoShip? MainShip => PlayerList.GetValueOrDefault(MainSlot);

    protected override void OnCreate()
    {
        _ins ??= this;
        for (var i = 0; i < EnemySlots; i++)
        {
            EnemyDataList.Add(ShipData.Empty());
            EnemyList[i] = null;
        }

        for (var i = 0; i < PlayerSlots; i++)
        {
            PlayerDataList.Add(ShipData.Empty());
            PlayerList[i] = null;
        }

        EnemyShip ??= new Node("EnemyShip", Node);
        PlayerShip ??= new Node("PlayerShip", Node);
        PlaceCamera();
        UI = Node.GetOrAdd<BattleDemoUI>();
        CurrencyV.instance?.CloseUI();
        var upper = UIWapper.uiCanvas?.BattleUI ?? new Node("BattleUI", Node);
        var lower = UIWapper.aniCanvas?.BattleUI ?? new Node("BattleAct", Node);
        upper.SetActive(true);
        UI.UICanvas = InitCanvas("UICanvas", upper);
        UI.InitUICanvas();
        UI.ActCanvas = InitCanvas("ActCanvas", lower);

        LoadNode("BuffUI", UI.ActCanvas, UI.InitBuffUI);
        LoadNode(BattleDemoUI.DamageTextView, UI.ActCanvas, UI.InitDamage);

        Bullet ??= new Node("Bullet", Node);
        Bullet.SetActive(false);
        Proxies.battle.InitPoolBullet(Bullet.GetOrAdd<BattleBullet>());
        foreach (var (id, name) in BattleData.GetAllFireVFX_Name())
        {
            LoadNode(name, null, node =>
            {
                node.SetActive(false);
                Proxies.battle.AddFireEffect(id, node);
            });
        }

        Node.GetOrAdd<BattleAudioManager>();
    }

    protected override void OnStart() => StartRoutine(ReadyWait());

    protected override void OnDestroy()
    {
        Proxies.battle.ClearFireEffect();
        if (_ins == this)
            _ins = null;
    }

    // The scene's own camera shows it alone; in the game the main camera takes its pose and looks past it.
    private void PlaceCamera()
    {
        if (UIWapper.MainCamera is not { } camera)
            return;

        camera.Node.LocalPosition = CameraPosition;
        camera.Node.LocalRotation = Rotations.FromEuler(CameraAngles);
        camera.Far = FarClip;
        camera.FieldOfView = FieldOfView;
        MainCamera?.SetActive(false);
        if (Assets.Exists<Sprite>(DaySky))
        {
            AABLoaderTest._ins.Load<Sprite>(DaySky, sky =>
            {
                if (Sky is not null && !IsDestroyed)
                    Sky.Sprite = sky;
            });
        }
    }

    /// <summary>A layer of the given name over all of its parent, last among its siblings.</summary>
    public static Node InitCanvas(string name, Node aniCanvas)
    {
        var layer = new Node(name, aniCanvas);
        layer.MoveToLast();
        layer.Rect.AnchorMin = Vector2.Zero;
        layer.Rect.AnchorMax = Vector2.One;
        layer.Rect.OffsetMin = Vector2.Zero;
        layer.Rect.OffsetMax = Vector2.Zero;
        layer.LocalScale = Vector3.One;
        layer.Rect.AnchoredPosition = Vector2.Zero;
        layer.LocalPosition = layer.LocalPosition with { Z = 0 };
        return layer;
    }

    /// <summary>A counted load: the scene is not ready until it has arrived. A missing resource arrives as nothing.</summary>
    public void LoadNode(string loadStr, Node? parent, Action<Node>? action)
    {
        AABLoad++;
        if (!Assets.Exists<Template>(loadStr))
        {
            Log.Warning("没有资源：" + loadStr);
            Tween.After(0, () => AABLoad--).For(this);
            return;
        }

        AABLoaderTest._ins.LoadNode(loadStr, parent, node =>
        {
            AABLoad--;
            if (node is not null)
                action?.Invoke(node);
        });
    }

    private IEnumerator ReadyWait()
    {
        while (AABLoad >= 1)
            yield return null;

        yield return null;
        IsReady = true;
        Proxies.scene.CallMapLoadDone();
    }

    /// <summary>Every record back to an empty slot with full durability; the ships on the scene stay.</summary>
    public void ResetHP()
    {
        foreach (var record in EnemyDataList.Concat(PlayerDataList))
            record.Reset();
    }

    /// <summary>The main ship raises again.</summary>
    public void Revive()
    {
        if (MainShip is not { } ship)
        {
            AlertUtil.ShowHint(C.c("请先放置主舰"));
            return;
        }

        ship.Revive();
    }
}
