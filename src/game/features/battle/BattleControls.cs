namespace module.battle;

/// <summary>
/// The battle scene's controller: sets up its camera and its layers, holds its ships and its display, and joins the
/// parts that load the scene (<see cref="BattleLoading"/>), play the replay (<see cref="ReplaySequence"/>), show its
/// steps (<see cref="StepDisplay"/>), shake the camera (<see cref="CameraShake"/>), answer the HUD's buttons
/// (<see cref="BattleHud"/>) and end the fight (<see cref="BattleLeaving"/>). Their waits are this component's tweens
/// and routines, so that the fight's end stops all of them.
/// </summary>
public sealed class BattleControls : Component
{
    private const float FarClip = 1200;
    private const float DefaultPitch = 15;
    private const float DefaultFieldOfView = 44;
    private static readonly Vector3 DefaultView = new(0, 60, -212);

    /// <summary>The camera that the main camera takes its view from. The sky is a part of the scene itself.</summary>
    public Camera? CameraData { get; private set; }

    /// <summary>The colour of the distance, where the sea fades into the sky; clear leaves the camera's own.</summary>
    [Setting]
    public Color Haze { get; set; }

    public Node EnemyShip { get; private set; } = null!;
    public Node PlayerShip { get; private set; } = null!;
    public List<Node> PlayerPost { get; private set; } = [];
    public List<Node> EnemyPost { get; private set; } = [];

    /// <summary>The size of the own ship models, and how hard all ships roll on the waves.</summary>
    [Setting]
    public float ShipModelScale { get; set; } = 1;

    [Setting]
    public float SeaRollAmount { get; set; } = 1;

    public Dictionary<ulong, BattleShipBase> EnemyList { get; private set; } = [];
    public Dictionary<ulong, BattleShipBase> PlayerList { get; private set; } = [];
    public BattleUI UI { get; private set; } = null!;
    public BattleProxy Bp { get; private set; } = null!;
    public int PlayerId { get; private set; }

    public Node BulletPool { get; private set; } = null!;

    /// <summary>The shots of the volley under way that are still to land.</summary>
    public int ComboCount => steps.ComboCount;

    /// <summary>The loads of the scene that have not come yet.</summary>
    public int AABLoad => loading.Waiting;

    private readonly CameraShake shake;
    private readonly StepDisplay steps;
    private readonly BattleLoading loading;
    private readonly BattleHud hud;
    private readonly ReplaySequence sequence;
    private readonly BattleLeaving leaving;

    /// <summary>The index of the list being played; -1 before the first.</summary>
    public int Num => sequence.Cursor.Num;

    /// <summary>Whether the replay has ended, by its last list, the skip button or a sign-out.</summary>
    public bool IsEnded => sequence.Cursor.IsEnded;

    /// <summary>The steps that have ended so far; each step counts once.</summary>
    public int StepsEnded => sequence.Cursor.StepsEnded;

    /// <summary>Raised once the replay has ended, whatever ended it.</summary>
    public event Action? Ended
    {
        add => leaving.Ended += value;
        remove => leaving.Ended -= value;
    }

    public BattleControls()
    {
        shake = new CameraShake(this);
        steps = new StepDisplay(this, shake);
        loading = new BattleLoading(this);
        hud = new BattleHud(this, loading);
        sequence = new ReplaySequence(this, steps);
        leaving = new BattleLeaving(this, sequence, shake);
    }

    protected override void OnCreate()
    {
        Bp = Proxies.battle;
        Node.GetOrAdd<BattleAudioManager>();
        UI = Node.GetOrAdd<BattleUI>();
        module.ui.CurrencyV.instance?.CloseUI();
        PlayerShip = Child("PlayerShip", nameof(DataType.Team.Player));
        EnemyShip = Child("EnemyShip", nameof(DataType.Team.Enemy));
        PlayerPost = loading.Seats("PlayerShipPosition", -1);
        EnemyPost = loading.Seats("EnemyShipPosition", 1);
        PlayerId = Bp.GetPlayerId();
        MakeLayers();
        if (UIWapper.MainCamera is { } camera)
        {
            if (CameraData is { } view)
            {
                camera.Node.Position = view.Node.Position;
                camera.Node.Rotation = view.Node.Rotation;
                camera.FieldOfView = view.FieldOfView;
            }
            else
            {
                camera.Node.Position = DefaultView;
                camera.Node.Rotation = Quaternion.CreateFromYawPitchRoll(0, DefaultPitch * MathF.PI / 180, 0);
                camera.FieldOfView = DefaultFieldOfView;
            }

            camera.Far = FarClip;
            if (Haze.A > 0)
                camera.ClearColor = Haze;

            var framing = Node.GetOrAdd<FleetFraming>();
            framing.Controls = this;
            framing.Take(camera);
        }

        BulletPool = Child("BulletPool", "");
        hud.LoadHeadAndBanner();
        StartRoutine(loading.SetUpShells());
        loading.LoadFireEffects();
        loading.LoadShips(ShipArrived);
        hud.LoadHudParts();
        sequence.Start(Bp.ActLists);
        StartRoutine(loading.WaitForLoads());
        Proxies.plat.AddEventListener(PlatProxy.ON_SIGN_OUT, ExitEvent);
    }

    // A scene that is left in the middle of a fight takes the replay with it, and nothing it waited for goes on.
    protected override void OnDestroy()
    {
        Proxies.plat.RemoveEventListener(PlatProxy.ON_SIGN_OUT, ExitEvent);
        leaving.Stop();
    }

    // The battle's interface: an upper layer on the screens' canvas and a lower one on the animations' canvas.
    private void MakeLayers()
    {
        // Without the canvases the display still keeps its state, on nodes of its own that nothing draws.
        var upper = UIWapper.uiCanvas?.BattleUI ?? new Node("BattleUI", Node);
        var lower = UIWapper.aniCanvas?.BattleUI ?? new Node("BattleAct", Node);
        upper.SetActive(true);
        UI.UICanvas = new Node("UICanvas", upper);
        UI.UICanvas.Rect.Stretch();
        UI.InitUICanvas();
        UI.ActCanvas = new Node("ActCanvas", lower);
        UI.ActCanvas.Rect.Stretch();
    }

    private Node Child(string name, string tag) =>
        Node.Find(name) ?? new Node(name, Node) { Tag = tag };

    /// <summary>The ship views of a side: the own ones for the own side id, the enemy's for any other.</summary>
    public Dictionary<ulong, BattleShipBase> GetShipList(int id) => id == PlayerId ? PlayerList : EnemyList;

    public BattleShipBase? ShipOf(int side, ulong shipId) => GetShipList(side).GetValueOrDefault(shipId);

    /// <summary>Both sides' heads, fighter1's first.</summary>
    public List<PKBasicInfo> GetPlayerData()
    {
        PlayerId = Bp.GetPlayerId();
        return [PKBasicInfo.Of(Bp.GetPlayerData()), PKBasicInfo.Of(Bp.GetEnemyData())];
    }

    /// <summary>Starts the wait for the loads again.</summary>
    public void ReadyStart() => StartRoutine(loading.WaitForLoads());

    // A map model goes into battle with a bow wave and a hull that shells strike.
    internal static void DressForBattle(Node node) => BattleLoading.DressForBattle(node);

    // A ship in its place gets its bar; one that comes into the fight with a shield shows it going up.
    private void ShipArrived(Down.FightShip ship, DataType.Team side, int index, BattleShipBase view)
    {
        hud.LoadStatusBar(ship, side, index, view);
        if (ship.Shield.Count > 0)
            steps.ShowEffect(view, StepDisplay.ShieldUpEffect);
    }

    /// <summary>Shows the banner, then starts the first list.</summary>
    public void BattleBegins() => sequence.Begin();

    /// <summary>A press of the speed button.</summary>
    public void FFBtn() => hud.FFBtn();

    /// <summary>A press of the finish-now button; below the level that opens it, it does not answer.</summary>
    public void SkipBtn() => hud.SkipBtn();

    /// <summary>The numbers of an attack at the ships that took it.</summary>
    public void ShowDamageText(Dictionary<ulong, BattleShipBase> targets, List<DamageInfo> damages) =>
        steps.ShowDamageText(targets, damages);

    /// <summary>Shakes the main camera for a while, then puts it back where it was.</summary>
    public void CameraShark(float shakeTime, float shakeAmount) => shake.Start(shakeTime, shakeAmount);

    /// <summary>Ends the replay and shows the result.</summary>
    public void ExitBtn() => leaving.Finish();

    /// <summary>Ends the replay at sign-out, without a result.</summary>
    public void ExitEvent(Event e) => leaving.Stop();
}

/// <summary>A side's head for the banner and the top bar.</summary>
public readonly record struct PKBasicInfo(string name, int foo, int foolId, long power, int id)
{
    public static PKBasicInfo Of(Down.Fighter fighter) =>
        new(fighter.Name, fighter.Foo, fighter.FooId, fighter.Power, fighter.Id);
}
