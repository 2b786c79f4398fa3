namespace module.battle;

/// <summary>
/// The view of one ship in the battle scene: it fires shells at its target, takes hits, shows effects and sinks. Every
/// operation that takes a callback calls it exactly once, also when the battle ends first.
/// </summary>
public class BattleShipBase : Component
{
    public const string SinkLabel = "下沉";

    private const float SinkSeconds = 1;
    private const float SinkDepth = 30;
    private const float DefaultFlightMs = 500;

    private readonly List<int> lastingEffects = [];
    private readonly Dictionary<(int Class, int Param), int> skillRecords = [];
    private long hp;

    public Team team;
    public int fireshow = BattleProxy.DefaultFireEffect;
    public int bulletshow = BattleProxy.DefaultBulletEffect;
    public int hitshow = BattleProxy.DefaultHitEffect;
    public float specialscale = 1;

    /// <summary>The ship that the next shot is fired at.</summary>
    public Node? Target;

    /// <summary>The anchors: 0 the gun, 1 the centre, 2 the hull, 3 above the ship.</summary>
    public List<Node> Point = [];

    /// <summary>The model.</summary>
    public Node Body = null!;

    /// <summary>The animation triggers played, last one last.</summary>
    public string? LastAction { get; private set; }

    public bool IsSunk { get; private set; }

    /// <summary>The lasting effects that the ship shows.</summary>
    public IReadOnlyList<int> LastingEffects => lastingEffects;

    /// <summary>The ship's hit points. A positive value on a sunk ship raises it again.</summary>
    public long Hp
    {
        get => hp;
        set
        {
            if (hp <= 0 && value > 0 && IsSunk)
                Revive();

            hp = value;
        }
    }

    protected override void OnCreate()
    {
        Body ??= Node;
        while (Point.Count < 4)
            Point.Add(new Node($"Point{Point.Count}", Node) { LocalPosition = new Vector3(0, Point.Count * 4, 0) });
    }

    /// <param name="side">Player or Enemy.</param>
    /// <param name="scale">The size of the ship's effects, in ten-thousandths.</param>
    /// <param name="attackEffect">The fight effect of the ship's plain attack; 0 for the defaults.</param>
    public void InitData(Team side, int scale, int attackEffect)
    {
        team = side;
        Node.Tag = side.ToString();
        specialscale = scale > 0 ? scale / 10000f : 1;
        if (attackEffect != 0 && BattleData.GetFightEffect(attackEffect) is { } effect)
        {
            fireshow = OrDefault(effect.Fireshow, BattleProxy.DefaultFireEffect);
            bulletshow = OrDefault(effect.Bulletshow, BattleProxy.DefaultBulletEffect);
            hitshow = OrDefault(effect.Hitshow, BattleProxy.DefaultHitEffect);
        }
    }

    /// <summary>Fires a shell at <see cref="Target"/>; the callback runs once when it lands.</summary>
    public void Attack(Action callback, bool critical, int fire = 0, int bullet = 0, int hit = 0) =>
        Fire(callback, OrDefault(fire, fireshow), OrDefault(bullet, bulletshow),
            critical ? BattleProxy.CriticalHitEffect : OrDefault(hit, hitshow), missed: false);

    /// <summary>Fires a shell that misses <see cref="Target"/>; the callback runs once when it lands.</summary>
    public void MissAttack(Action callback, int fire = 0, int bullet = 0, int hit = 0) =>
        Fire(callback, OrDefault(fire, fireshow), OrDefault(bullet, bulletshow), OrDefault(hit, hitshow), missed: true);

    private void Fire(Action callback, int fire, int bullet, int hit, bool missed)
    {
        var once = Once(callback);
        var bp = Proxies.battle;
        var target = Target;
        var seconds = (BattleData.GetVFXData(bullet)?.Flytime is > 0 and var ms ? ms : DefaultFlightMs) / 1000f
            * bp.UITimeScale;
        DoAction("Attack");
        ShowFireEffect(fire);
        var from = Point[0].Position;
        var to = target is null ? from : target.Position + (missed ? new Vector3(0, 0, 12) : Vector3.Zero);
        var shell = bp.GetBullet();
        if (shell is null)
        {
            Tween.After(seconds, null).For(this).OnKill(Landed);
            return;
        }

        shell.Node.Tag = Node.Tag;
        shell.Fire(from, to, seconds, () =>
        {
            bp.ReleaseBullet(shell);
            Landed();
        });

        void Landed()
        {
            if (!missed && target?.Get<BattleShipBase>() is { IsRunning: true } victim)
                victim.BeHit();

            once();
        }
    }

    private void ShowFireEffect(int fire)
    {
        var bp = Proxies.battle;
        if (bp.GetFireEffectPool(fire) is not { } flash)
            return;

        flash.Position = Point[0].Position;
        var seconds = (BattleData.GetVFXData(fire)?.Delay ?? 0) / 1000f;
        Tween.After(seconds, null).For(this).OnKill(() => bp.ReleaseFireEffect(fire, flash));
    }

    /// <summary>The hit reaction.</summary>
    public void BeHit() => DoAction("Hit");

    /// <summary>Plays an animation trigger of the model.</summary>
    public void DoAction(string name) => LastAction = name;

    /// <summary>Sinks the ship; the callback gets <see cref="SinkLabel"/> once, a second later.</summary>
    public void Sink(Action<string>? callback)
    {
        IsSunk = true;
        DoAction("Sink");
        Body.TweenLocalPosition(Axis.Y, -SinkDepth, SinkSeconds * 2).Relative();
        var once = callback is null ? null : Once(() => callback(SinkLabel));
        Tween.After(SinkSeconds, null).For(this).OnKill(once);
    }

    private void Revive()
    {
        IsSunk = false;
        Body.KillTweens(complete: true);
        Body.LocalPosition = Body.LocalPosition with { Y = 0 };
        DoAction("Revive");
    }

    /// <summary>Shows an effect of the effect table; a lasting one stays until it is removed.</summary>
    public void ShowEffect(cfg.Special special, string? action)
    {
        if (special.Sustain == -1 && !lastingEffects.Contains(special.Id))
            lastingEffects.Add(special.Id);

        if (action is not null)
            DoAction(action);
    }

    /// <summary>Removes a lasting effect.</summary>
    public void DestoryEffect(cfg.Special special) => lastingEffects.Remove(special.Id);

    /// <summary>Picks which of a skill's opening effects to show, by how often the skill has been used on the ship.</summary>
    public int RecordOfSkill(int effectClass, int param, IReadOnlyList<int> ids, int count)
    {
        if (ids.Count == 0)
            return 0;

        var used = skillRecords.GetValueOrDefault((effectClass, param));
        skillRecords[(effectClass, param)] = used + 1;
        return ids[Math.Min(used, ids.Count - 1)];
    }

    /// <summary>The centre anchor: the damage numbers rise from it and an enemy's bar follows it.</summary>
    public Node GetHpPosition() => Point.Count > 1 ? Point[1] : Node;

    /// <summary>Ends the ship's animations; what waits on them is still called.</summary>
    public void EndGame()
    {
        this.KillTweens();
        Body.KillTweens(complete: true);
    }

    private static int OrDefault(int id, int fallback) => id == 0 ? fallback : id;

    private static Action Once(Action action)
    {
        var done = false;
        return () =>
        {
            if (done)
                return;

            done = true;
            action();
        };
    }
}

/// <summary>The plain ship view, for a model that brings none of its own.</summary>
public sealed class BattleShip : BattleShipBase;
