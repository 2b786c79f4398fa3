using module.battle;

namespace BattleTest;

/// <summary>
/// The view of a ship of the skill test scene. The test controller drives it: shots with muzzle flashes and recoil,
/// shells that hit or miss, the sway of a hit, sinking and rising again, effects on the points of the hull, the shield,
/// combo-ammunition pictures and two floating labels. Shells and muzzle flashes come from the battle's pools.
/// </summary>
public sealed class BattleDemoShip : Component
{
    public const string SinkLabel = "下沉";
    public const string DeathEffect = "VFX_死亡";
    public const string ShieldBreakEffect = "VFX_护盾破碎";
    public const string ComboAmmoEffect = "VFX_连珠弹匣";
    public const string ComboAmmoCopy = ComboAmmoEffect + "(Clone)";
    public const string ComboLabel = "连击弹";
    public const int ShieldEffect = 4000001;
    public const string TextsView = "BattleDemoShipTexts";
    public const int GunPoint = 2;
    public const int TopPoint = 3;
    public const int BottomPoint = 4;

    private const float FlashSeconds = 1;
    private const float RecoilOut = 0.2f;
    private const float RecoilBack = 1;
    private const float LowestAim = 1.5f;
    private const float MissSpread = 15;
    private const float MissSide = 10;
    private const float SinkSeconds = 3;
    private const float SinkDepth = -35;
    private const float RiseSeconds = 1.5f;
    private const float RiseDepth = -2.5f;
    private const float ShieldBreakSeconds = 3;
    private const float ComboStep = 10;
    private const float TextRise = 3;
    private const float TextTurn = 25;

    private long hp = 1;
    private Quaternion? swayRest;

    /// <summary>The side.</summary>
    public DataType.Team Team;

    /// <summary>The gun mounts, in child order.</summary>
    public List<Node> Artillery = [];

    /// <summary>The ship node that the next shot is aimed at.</summary>
    public Node? Target;

    /// <summary>How far a shot pushes the ship back.</summary>
    public float Recoil = 3;

    /// <summary>Floating labels of the model, in the world.</summary>
    [Setting]
    public Self_Txt_UI? topText { get; set; }

    [Setting]
    public Self_Txt_UI? middleText { get; set; }

    /// <summary>What keeps the hull on the waves; off while the ship is down.</summary>
    public WaveRider? waveFollower;

    /// <summary>The hull: the first child of the ship node.</summary>
    public Node Body = null!;

    /// <summary>Effect points: 0 the ship, 1 the centre, 2 the guns, 3 the top, 4 the bottom.</summary>
    public List<Node> Point = [];

    /// <summary>The scale of effects on this model.</summary>
    public float Specialscale = 1;

    /// <summary>Whether the shield effect is on the ship.</summary>
    public bool HavaShield;

    /// <summary>The hit points; a value above 0 after one below 1 raises the ship first.</summary>
    public long Hp
    {
        get => hp;
        set
        {
            if (value > 0 && hp < 1)
                Revive();

            hp = value;
        }
    }

    /// <summary>Whether the ship has gone down and not yet risen.</summary>
    public bool IsSunk { get; private set; }

    /// <summary>How often the ship has swayed under a hit.</summary>
    public int Sways { get; private set; }

    /// <summary>Makes the view ready for its side, right after its model has been placed.</summary>
    /// <param name="specialscale">The scale of effects, in ten-thousandths.</param>
    public void Init(DataType.Team team, int specialscale)
    {
        Team = team;
        Body = Node.ChildCount > 0 ? Node.Child(0) : Node;
        var player = team == DataType.Team.Player;
        var guns = Anchor(player ? "ArtilleryR" : "ArtilleryL");
        Artillery.Clear();

        // The models' guns look along their own z: a quarter turn points them out over the firing side.
        foreach (var gun in guns.Children)
        {
            gun.LocalRotation = Rotations.FromEuler(0, player ? 90 : -90, 0);
            Artillery.Add(gun);
        }

        if (Artillery.Count == 0)
            Artillery.Add(guns);

        waveFollower = Node.GetInChildren<WaveRider>(includeInactive: true);
        Node.Tag = team.ToString();
        foreach (var child in Body.Children)
            child.Tag = Node.Tag;

        FindTexts();
        Point.Clear();
        Point.Add(Node);
        Point.Add(Anchor("CentralPoint"));
        Point.Add(guns);
        Point.Add(Anchor("Top"));
        Point.Add(Anchor("ShipBottom"));
        Specialscale = specialscale / 10000f;
    }

    // The model's floating labels; a model without them gets the usual pair over its hull.
    private void FindTexts()
    {
        topText ??= Node.Find("topText")?.Get<Self_Txt_UI>();
        middleText ??= Node.Find("middleText")?.Get<Self_Txt_UI>();
        if ((topText is not null && middleText is not null) || !Assets.Exists<Template>(TextsView))
            return;

        var texts = Assets.Get<Template>(TextsView).Instantiate(Node);
        topText ??= texts.Need("topText").Require<Self_Txt_UI>();
        middleText ??= texts.Need("middleText").Require<Self_Txt_UI>();
    }

    // A point of the model's layout; a model without it gets a bare one on the hull.
    private Node Anchor(string name) => Body.Find(name) ?? new Node(name, Body);

    /// <summary>A shot that hits <see cref="Target"/>; the action runs when the shell lands.</summary>
    public void Attack(int fireshow, int bulletshow, int hitshow, Action? action)
    {
        FiringEffect(fireshow);
        RecoilAnimation();
        var target = Target;
        var aim = target is null ? Artillery[0].Position : AimOf(target);
        Launch(aim, bulletshow, hitshow, () =>
        {
            if (target?.Get<BattleDemoShip>() is { IsRunning: true } victim)
                victim.Sway();

            action?.Invoke();
        });
    }

    /// <summary>A shot that falls into the sea beside <see cref="Target"/>; the target does not sway.</summary>
    public void MissAttack(int fireshow, int bulletshow, int hitshow, Action? action)
    {
        FiringEffect(fireshow);
        RecoilAnimation();
        var aim = Target is null ? Artillery[0].Position with { Y = 0 } : MissOf(Target);
        Launch(aim, bulletshow, 0, () => action?.Invoke());
    }

    /// <summary>The world point a hit aims at: the target's "Attack" node, but not lower than 1.5.</summary>
    public static Vector3 AimOf(Node target)
    {
        var mark = target.ChildCount > 0 ? target.Child(0).Find("Attack") : null;
        var y = mark is null ? 0 : MathF.Abs(mark.Position.Y);
        return new Vector3(target.Position.X, MathF.Max(y, LowestAim), target.Position.Z);
    }

    /// <summary>A point in the sea beside the target, beyond its "Miss" mark before or behind it along z.</summary>
    public static Vector3 MissOf(Node target)
    {
        var at = target.Position;
        var miss = target.ChildCount > 0 ? target.Child(0).Find("Miss") : null;
        var dx = Random.Shared.NextSingle() * 2 * MissSpread - MissSpread;
        var side = Random.Shared.NextSingle() * MissSide + (miss?.LocalPosition.Z ?? 0) * target.LocalScale.Z;
        var behind = Random.Shared.NextSingle() < 0.5f;
        return new Vector3(at.X + dx, 0, behind ? at.Z - side : at.Z + side);
    }

    private void Launch(Vector3 aim, int bulletshow, int hitshow, Action landed)
    {
        if (Proxies.battle.GetBullet() is not { } shell)
        {
            // Without the shell pool nothing flies, but whoever waits for the landing hears of it.
            Log.Warning("没有炮弹池");
            Tween.After(0, landed).For(this);
            return;
        }

        shell.Node.Tag = Node.Tag;
        shell.Node.Position = Artillery[0].Position;
        shell.callback = landed;
        shell.Init(aim, bulletshow, hitshow);
    }

    /// <summary>A muzzle flash of the pool on every gun, handed back a second later.</summary>
    public void FiringEffect(int fireshow)
    {
        var flashes = new List<Node>();
        foreach (var gun in Artillery)
        {
            if (Proxies.battle.GetFireEffectPool(fireshow) is not { } flash)
            {
                Log.Warning("没有开火特效：" + fireshow);
                break;
            }

            flash.SetParent(gun);
            flash.LocalPosition = Vector3.Zero;
            flash.LocalRotation = Quaternion.Identity;
            flash.LocalScale = Vector3.One;
            flash.SetActive(true);
            flashes.Add(flash);
        }

        if (flashes.Count > 0)
            StartRoutine(ReleaseFlashes(fireshow, flashes));
    }

    private System.Collections.IEnumerator ReleaseFlashes(int fireshow, List<Node> flashes)
    {
        yield return Wait.Seconds(FlashSeconds);
        foreach (var flash in flashes)
            Proxies.battle.ReleaseFireEffect(fireshow, flash);
    }

    /// <summary>A push away from the target in 0.2 s and back in 1 s.</summary>
    public void RecoilAnimation()
    {
        var push = Target is not null && Target.Position.X > Node.Position.X ? -Recoil : Recoil;
        var x = Node.LocalPosition.X;
        Node.TweenLocalPosition(Axis.X, x + push, RecoilOut)
            .OnComplete(() => Node.TweenLocalPosition(Axis.X, Node.LocalPosition.X - push, RecoilBack));
    }

    /// <summary>The hull rocks about its length and settles.</summary>
    public void Sway()
    {
        Sways++;
        var side = Team == DataType.Team.Player ? 1 : -1;
        var scale = Proxies.battle.UITimeScale;

        // The roll is about the hull's own length, from the pose it rests in, whatever that is.
        Body.KillTweens();
        var rest = swayRest ??= Body.LocalRotation;
        Quaternion Roll(float degrees) => rest * Rotations.FromEuler(0, 0, degrees);
        Tween.Sequence(Body)
            .Append(Body.TweenLocalRotation(Roll(15 * side), 0.1f * scale))
            .Append(Body.TweenLocalRotation(Roll(-10 * side), 0.1f * scale).Eased(Ease.OutQuad))
            .Append(Body.TweenLocalRotation(Roll(5 * side), 0.15f * scale))
            .Append(Body.TweenLocalRotation(rest, 0.15f * scale));
    }

    public void BeHitBy() => Sway();

    /// <summary>Goes down bow first with fire and smoke; the action gets "下沉" once it is under.</summary>
    public void Sink(Action<string>? action)
    {
        IsSunk = true;
        if (waveFollower is not null)
            waveFollower.Enabled = false;

        LoadNode(DeathEffect, Point[BottomPoint], node => node.SetActive(true));
        var scale = Proxies.battle.UITimeScale;
        var angles = Node.LocalEulerAngles;
        Node.TweenLocalEulerAngles(angles with { X = -90 }, SinkSeconds * scale).Eased(Ease.InSine);
        Node.TweenLocalPosition(Axis.Y, SinkDepth, SinkSeconds * scale).Eased(Ease.InOutSine)
            .OnComplete(() => action?.Invoke(SinkLabel));
    }

    /// <summary>Rises upright again; the waves take it and the fire goes out once it is up.</summary>
    public void Revive()
    {
        IsSunk = false;
        Node.KillTweens();
        Node.LocalRotation = Quaternion.Identity;
        Node.TweenLocalPosition(Axis.Y, RiseDepth, RiseSeconds * Proxies.battle.UITimeScale).OnComplete(() =>
        {
            if (waveFollower is not null)
                waveFollower.Enabled = true;

            foreach (var child in Point[BottomPoint].Children.ToList())
                child.Destroy();
        });
    }

    /// <summary>An effect at a point of the hull: at each gun for point 2. A positive sustain removes it again.</summary>
    public void ShowEffect(string VFX_Name, int point, Vector3 deviatio, int sustain, float scale)
    {
        if ((uint)point >= (uint)Point.Count)
        {
            Log.Warning($"{VFX_Name}：船上没有第{point}号点");
            return;
        }

        var size = scale / 10000f * Specialscale;
        var anchors = point == GunPoint ? [.. Point[GunPoint].Children] : new List<Node> { Point[point] };
        foreach (var anchor in anchors)
        {
            LoadNode(VFX_Name, anchor, node =>
            {
                node.LocalPosition = deviatio;
                node.LocalScale = new Vector3(size);
                if (sustain > 0)
                    Tween.After(sustain / 1000f, node.Destroy).For(node);
            });
        }
    }

    /// <summary>The world position of an effect point.</summary>
    public Vector3 GetEffectPosition(int point) => Point[point].Position;

    /// <summary>Puts the shield effect on the ship, once.</summary>
    public void Shield()
    {
        if (HavaShield)
            return;

        HavaShield = true;
        if (ShieldRow() is not { } row)
            return;

        LoadNode(row.Name, PointOf(row), node =>
        {
            node.Name = row.Name;
            PlaceLikeShield(node, row);
        });
    }

    /// <summary>Breaks the shield: its effect goes, and the shards fly for three seconds.</summary>
    public void ShieldGone()
    {
        if (ShieldRow() is not { } row || PointOf(row).Find(row.Name) is not { } shield)
            return;

        shield.Destroy();
        LoadNode(ShieldBreakEffect, PointOf(row), node =>
        {
            PlaceLikeShield(node, row);
            Tween.After(ShieldBreakSeconds, node.Destroy).For(node);
        });
    }

    private static cfg.Special? ShieldRow() => BattleData.GetVFXData(ShieldEffect);

    private Node PointOf(cfg.Special row) => (uint)row.Point < (uint)Point.Count ? Point[row.Point] : Node;

    private static void PlaceLikeShield(Node node, cfg.Special row)
    {
        node.LocalPosition = new Vector3(row.Deviation[0], row.Deviation[1], row.Deviation[2]);
        node.LocalScale = new Vector3(row.Scale / 10000f);
    }

    /// <summary>A row of combo-ammunition pictures over the ship, 10 apart along its length and centred.</summary>
    public void SetComboAmmo(int number)
    {
        var top = Point[TopPoint];
        var z = (number - 1) * ComboStep / 2;
        foreach (var child in top.Children.Where(child => child.Name == ComboAmmoCopy).ToList())
        {
            number--;
            if (number < 0)
            {
                child.Destroy();
                continue;
            }

            child.LocalPosition = new Vector3(0, 0, z);
            z -= ComboStep;
        }

        for (var i = 0; i < number; i++)
        {
            var at = z - i * ComboStep;
            LoadNode(ComboAmmoEffect, top, node => node.LocalPosition = new Vector3(0, 0, at));
        }

        Proxies.battle.EndRoundCallback?.Invoke(ComboLabel);
    }

    /// <summary>A red label that rises over the ship and fades.</summary>
    public void ShowText_Top(string text, float y) => ShowText(topText, text, y, new Color(1, 0, 0, 1));

    /// <summary>A white label that rises over the ship and fades.</summary>
    public void ShowText_Middle(string text, float y) => ShowText(middleText, text, y, new Color(1, 1, 1, 1));

    private static void ShowText(Self_Txt_UI? label, string text, float y, Color color)
    {
        if (label is null)
        {
            Log.Warning("模型没有浮动文字：" + text);
            return;
        }

        var node = label.Node;
        label.KillTweens();
        node.KillTweens();
        label.Text = text;
        node.SetActive(true);
        label.Color = new Color(0, 0, 0, 0);
        node.LocalRotation = Rotations.FromEuler(TextTurn, y, 0);
        var from = node.LocalPosition;
        Tween.Sequence(label)
            .Append(node.TweenLocalPosition(from + new Vector3(0, TextRise, 0), 0.5f))
            .Join(label.TweenColor(color, 0.5f))
            .AppendPause(0.5f)
            .Append(label.TweenColor(new Color(0, 0, 0, 0), 1))
            .OnComplete(() =>
            {
                node.SetActive(false);
                node.LocalPosition = from;
            });
    }

    /// <summary>A copy of a resource under a parent, in its local space; not counted by the scene's wait.</summary>
    public void LoadNode(string loadStr, Node parent, Action<Node>? action)
    {
        if (!Assets.Exists<Template>(loadStr))
        {
            Log.Warning("没有资源：" + loadStr);
            return;
        }

        AABLoaderTest._ins.LoadNode(loadStr, parent, node =>
        {
            if (node is not null && !IsDestroyed)
                action?.Invoke(node);
        });
    }
}
