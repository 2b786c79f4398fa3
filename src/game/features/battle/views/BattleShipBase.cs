namespace module.battle;

/// <summary>
/// An actor of the battle scene: the component on the model of one fighter, a ship or a sea monster. It plays the
/// replayed steps on its model (attack, miss, hit, sinking, effects and their sounds), keeps the timed sequences that
/// the end of the battle must stop, and counts the stacks of skill classes. Every operation that ends a step calls its
/// callback once; a sequence that something else cuts short still reports, and only the battle's end (<see
/// cref="EndGame"/>) silences it.
/// </summary>
public partial class BattleShipBase : Component
{
    public const string SinkLabel = "下沉";
    public const string AttackTrigger = "开炮";
    public const string HitTrigger = "受击";
    public const string DieTrigger = "死亡";
    public const string NoAnimation = "模型未制作动画";
    public const int ArtilleryPoint = 2;
    public const int LoopingSound = 2;
    public const string LoadFailed = "资源加载失败";

    private const float SinkReportSeconds = 1;
    private const float FallbackSinkSeconds = 2;
    private const float FallbackSinkDepth = -35;
    private const float RecoilOut = 0.2f;
    private const float RecoilBack = 1;

    // Lasting effects whose instance is on its way, so that a second call in the meantime makes no second one.
    private readonly HashSet<(Node Anchor, string Name)> arriving = [];
    private Animator? animator;
    private long hp = 1;
    private bool stopped;

    /// <summary>The side the actor fights for.</summary>
    public DataType.Team Team { get; set; }

    /// <summary>The scale of effects shown on this actor.</summary>
    public float Specialscale = 1;

    /// <summary>The visible model: the first child of the actor's node. It turns, rocks and carries the animation.</summary>
    public Node Body = null!;

    /// <summary>Effect anchors: 0 the actor, 1 the centre, 2 the guns, 3 the top, 4 the waterline.</summary>
    [Setting]
    public List<Node> Point = [];

    /// <summary>The actor that the next attack or miss is aimed at.</summary>
    public Node? Target;

    /// <summary>The sequences this actor started that still run; the battle's end stops them.</summary>
    public List<Tween> SequenceList = [];

    public string Attack_Animator = AttackTrigger;
    public string Hit_Animator = HitTrigger;
    public string Die_Animator = DieTrigger;
    public int fireshowDefault = BattleProxy.DefaultFireEffect;
    public int bulletshowDefault = BattleProxy.DefaultBulletEffect;
    public int hitshowDefault = BattleProxy.DefaultHitEffect;

    /// <summary>How far the actor is pushed back by its own shot when its model has no animation.</summary>
    public float Recoil = 3;

    /// <summary>Stacks counted per skill class, which choose between a skill's two opening effects.</summary>
    public Dictionary<int, int> SkillSuperpositionNumber = [];

    /// <summary>The body's animation, when the model has one.</summary>
    public Animator? Animation => animator;

    /// <summary>The animation triggers fired so far, the last one last.</summary>
    public List<string> Actions { get; } = [];

    /// <summary>Whether the actor has gone down; set by <see cref="Sink"/>.</summary>
    public bool IsSunk { get; private set; }

    /// <summary>Whether the battle has ended for this actor: nothing it still runs reports any more.</summary>
    public bool IsStopped => stopped;

    /// <summary>The hit points. Rising from below 1 to above 0 calls <see cref="Revive"/> first.</summary>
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

    protected override void OnCreate() => Body ??= Node.ChildCount > 0 ? Node.Child(0) : Node;

    protected override void OnDestroy() => EndGame();

    /// <summary>Sets the actor up once, right after its model has been loaded and placed.</summary>
    /// <param name="team">The side.</param>
    /// <param name="specialscale">The scale of effects, in ten-thousandths.</param>
    /// <param name="normalAttackId">The fight effect of the plain attack; 0 keeps the default gun.</param>
    public virtual void InitData(DataType.Team team, int specialscale, int normalAttackId)
    {
        Team = team;
        Body = Node.ChildCount > 0 ? Node.Child(0) : Node;
        animator = Body.Get<Animator>();
        if (animator is null)
            Log.Error(Body.Name + NoAnimation);

        Node.Tag = team.ToString();
        foreach (var child in Body.Children)
            child.Tag = Node.Tag;

        Specialscale = specialscale / 10000f;
        Attack_Animator = AttackTrigger;
        fireshowDefault = BattleProxy.DefaultFireEffect;
        bulletshowDefault = BattleProxy.DefaultBulletEffect;
        hitshowDefault = BattleProxy.DefaultHitEffect;

        // An attack without a row of its own keeps the default gun.
        if (normalAttackId != 0 && BattleData.GetFightEffect(normalAttackId) is { } attack)
        {
            Attack_Animator = attack.Action;
            fireshowDefault = attack.Fireshow;
            bulletshowDefault = attack.Bulletshow;
            hitshowDefault = attack.Hitshow;
        }
    }

    /// <summary>An attack that hits <see cref="Target"/>. Every actor class calls the callback once.</summary>
    public virtual void Attack(Action? callback, bool criticalStrike, int fireshow, int bulletshow, int hitshow) =>
        RecoilAnimation();

    /// <summary>An attack that misses <see cref="Target"/>. Every actor class calls the callback once.</summary>
    public virtual void MissAttack(Action? callback, int fireshow, int bulletshow, int hitshow) => RecoilAnimation();

    /// <summary>The reaction to a hit: the hit animation, or else a rocking of the body.</summary>
    public virtual void BeHit()
    {
        if (animator is not null)
        {
            Fire(Hit_Animator);
            return;
        }

        var angles = Body.LocalEulerAngles;
        var side = Team == DataType.Team.Player ? -1 : 1;
        var scale = Proxies.battle.UITimeScale;
        Tween.Sequence(Body)
            .Append(Body.TweenLocalEulerAngles(angles with { Z = -15 * side }, 0.1f * scale))
            .Append(Body.TweenLocalEulerAngles(angles with { Z = 10 * side }, 0.1f * scale).Eased(Ease.OutQuad))
            .Append(Body.TweenLocalEulerAngles(angles with { Z = -5 * side }, 0.15f * scale))
            .Append(Body.TweenLocalEulerAngles(angles with { Z = 0 }, 0.15f * scale));
    }

    /// <summary>Fires an animation trigger; the other arguments are not used, nor is the callback called.</summary>
    public virtual void FireActionAttack(string fireAction, int fireshow, int bulletshow, int hitshow, Action? callback) =>
        Fire(fireAction);

    /// <summary>Fires an animation trigger.</summary>
    public virtual void DoAction(string action) => Fire(action);

    /// <summary>Goes down; the callback gets <see cref="SinkLabel"/> a second later.</summary>
    public virtual void Sink(Action<string>? callback)
    {
        IsSunk = true;
        if (animator is not null)
        {
            Fire(Die_Animator);
        }
        else
        {
            var scale = Proxies.battle.UITimeScale;
            var angles = Node.LocalEulerAngles;
            Node.TweenLocalEulerAngles(angles with { X = -90 }, FallbackSinkSeconds * scale).Eased(Ease.InSine);
            Node.TweenLocalPosition(Axis.Y, FallbackSinkDepth, FallbackSinkSeconds * scale).Eased(Ease.InOutSine);
        }

        var report = Once(callback is null ? null : () => callback(SinkLabel));
        KeepSequence(report).AppendPause(SinkReportSeconds).AppendCall(report);
    }

    /// <summary>Shows an effect object on its anchor, plays its sound and fires the trigger, if one is given.</summary>
    public virtual void ShowEffect(cfg.Special record, string? action)
    {
        var anchors = AnchorsOf(record, forNew: true);
        if (record.Sustain < 0 && anchors.Any(anchor => HasEffect(anchor, record.Name)))
            return;

        var sustain = record.Sustain / 1000f;
        var scale = record.Scale / 10000f * Specialscale;
        if (record.Name.Length > 0)
        {
            foreach (var anchor in anchors)
            {
                var key = (anchor, record.Name);
                if (record.Sustain < 0)
                    arriving.Add(key);

                LoadUnder(record.Name, anchor, node =>
                {
                    arriving.Remove(key);
                    if (node is null)
                        return;

                    node.Name = record.Name;
                    node.LocalPosition = new Vector3(record.Deviation[0], record.Deviation[1], record.Deviation[2]);
                    node.LocalScale = new Vector3(scale);
                    if (sustain > 0)
                        Tween.After(sustain, null).For(node).OnComplete(node.Destroy);
                });
            }
        }

        BattleAudioManager.Play(record.SFX, record.SFXtype == LoopingSound);
        if (!string.IsNullOrEmpty(action))
            Fire(action);
    }

    /// <summary>Shows an effect by its id; 0, or an id without a record, shows nothing.</summary>
    public virtual void ShowEffect(int id, string? action)
    {
        if (id != 0 && BattleData.GetVFXData(id) is { } record)
            ShowEffect(record, action);
    }

    /// <summary>Called when the hit points rise from below 1; nothing is shown for it.</summary>
    public virtual void Revive()
    {
    }

    /// <summary>The attacker's recoil: the attack animation, or else a push away from the target and back.</summary>
    public void RecoilAnimation()
    {
        if (animator is not null)
        {
            Fire(Attack_Animator);
            return;
        }

        var recoil = Recoil;
        if (Target is not null && Target.Position.X > Node.Position.X)
            recoil = -recoil;

        Node.TweenLocalPosition(Axis.X, Node.LocalPosition.X + recoil, RecoilOut)
            .OnComplete(() => Node.TweenLocalPosition(Axis.X, Node.LocalPosition.X - recoil, RecoilBack));
    }

    /// <summary>Puts the actor's defaults in place of the effect ids that are 0.</summary>
    public void Init_Attack(ref int fireshow, ref int bulletshow, ref int hitshow)
    {
        Init_MissAttack(ref fireshow, ref bulletshow, ref hitshow);
        if (hitshow == 0)
            hitshow = hitshowDefault;
    }

    /// <summary>As <see cref="Init_Attack"/>, but a miss keeps its hit effect as it is.</summary>
    public void Init_MissAttack(ref int fireshow, ref int bulletshow, ref int hitshow)
    {
        if (fireshow == 0)
            fireshow = fireshowDefault;

        if (bulletshow == 0)
            bulletshow = bulletshowDefault;
    }

    /// <summary>
    /// Counts a stack of a skill class and picks the opening effect to show: the first one while stacks build up, the
    /// second each time they reach <paramref name="effectParam"/> on a cast with targets.
    /// </summary>
    public int RecordOfSkill(int skillClass, int effectParam, IReadOnlyList<int> initshow, int count)
    {
        var first = initshow.Count > 0 ? initshow[0] : 0;
        if (!SkillSuperpositionNumber.TryGetValue(skillClass, out var stacks))
        {
            SkillSuperpositionNumber[skillClass] = 1;
            return first;
        }

        if (count < 1 || stacks < effectParam)
        {
            SkillSuperpositionNumber[skillClass] = stacks + 1;
            return first;
        }

        SkillSuperpositionNumber[skillClass] = stacks - effectParam;
        return initshow.Count > 1 ? initshow[1] : first;
    }

    /// <summary>Removes the instances of a lasting effect from its anchor; none there does nothing.</summary>
    public void DestoryEffect(cfg.Special record)
    {
        foreach (var anchor in AnchorsOf(record, forNew: false))
        {
            foreach (var child in anchor.Children.Where(child => child.Name == record.Name).ToList())
                child.Destroy();
        }
    }

    /// <summary>The centre, which damage numbers and the enemy's status bar follow.</summary>
    public Node GetHpPosition() => Point.Count > 1 ? Point[1] : Node;

    /// <summary>Stops everything the actor still runs; what they would have reported is dropped.</summary>
    public void EndGame()
    {
        stopped = true;
        StopAllRoutines();
        foreach (var sequence in SequenceList.ToList())
            sequence.Kill();

        SequenceList.Clear();
    }

    /// <summary>The world point that hits on an actor's node aim at: its model's "Attack" node.</summary>
    public static Vector3 AimPoint(Node target) =>
        (target.ChildCount > 0 ? target.Child(0).Find("Attack") : null)?.Position ?? target.Position;

    /// <summary>
    /// A sequence kept in <see cref="SequenceList"/> until it ends. Cut short by anything but the battle's end, it
    /// still runs <paramref name="whenCut"/>, so that a step it was to end does end.
    /// </summary>
    protected TweenSequence KeepSequence(Action? whenCut)
    {
        var sequence = Tween.Sequence(this);
        SequenceList.Add(sequence);
        sequence.OnKill(() =>
        {
            SequenceList.Remove(sequence);
            if (!stopped)
                whenCut?.Invoke();
        });
        return sequence;
    }

    /// <summary>Hides the body's child of that name, when the model has one.</summary>
    protected void HideBodyChild(string name) => Body.Find(name)?.SetActive(false);

    /// <summary>Launches a pooled shell from a point; the landing action runs once, also without a pool.</summary>
    protected void Launch(Vector3 from, Vector3 to, int bulletshow, int hitshow, Action landed)
    {
        var once = Once(landed);
        if (Proxies.battle.GetBullet() is not { } shell)
        {
            // No shells to be had: the landing comes after the flight's time all the same.
            var speed = (BattleData.GetVFXData(bulletshow)?.Flytime ?? 0) * 0.35f / Proxies.battle.UITimeScale;
            var seconds = speed > 0 ? Vector3.Distance(from, to) / speed : 0;
            Tween.After(seconds, null).For(this).OnKill(() =>
            {
                if (!stopped)
                    once();
            });
            return;
        }

        shell.Node.Tag = Node.Tag;
        shell.Node.Position = from;
        shell.callback = once;
        shell.Init(to, bulletshow, hitshow);
    }

    /// <summary>A point in the water beside the target, where a miss falls.</summary>
    protected static Vector3 MissPoint(Node target)
    {
        var dx = Random.Shared.NextSingle() * 30 - 15;
        var side = Random.Shared.NextSingle() * 10;
        var v = Random.Shared.NextSingle();
        var miss = target.ChildCount > 0 ? target.Child(0).Find("Miss") : null;
        side += (miss?.LocalPosition.Z ?? 0) * target.LocalScale.Z;
        var at = target.Position;
        return new Vector3(at.X + dx, 0, v < 0.5f ? at.Z - side : at.Z + side);
    }

    protected static Action Once(Action? action)
    {
        var done = false;
        return () =>
        {
            if (done)
                return;

            done = true;
            action?.Invoke();
        };
    }

    /// <summary>
    /// Makes a copy of an effect under an anchor once it has loaded; null if it cannot be had. An anchor that has gone
    /// with its model in the meantime gets nothing.
    /// </summary>
    protected void LoadUnder(string address, Node anchor, Action<Node?> arrived, bool worldSpace = false) =>
        Assets.Load<Template>(address).Completed += load =>
        {
            if (!anchor.IsAlive() || IsDestroyed)
                return;

            if (load.Status != AssetStatus.Succeeded || load.Result is not { } template)
            {
                Log.Error(address + LoadFailed, load.Error);
                arrived(null);
                return;
            }

            arrived(template.Instantiate(anchor, worldSpace));
        };

    private void Fire(string trigger)
    {
        Actions.Add(trigger);
        animator?.Fire(trigger);
    }

    // Where the instances of an effect go: every direct child of the gun anchor for anchor 2, else the anchor itself.
    // A resting muzzle flash of the pool hangs inactive under a gun, and gets no new effect.
    private List<Node> AnchorsOf(cfg.Special record, bool forNew)
    {
        if ((uint)record.Point >= (uint)Point.Count)
            return [];

        var anchor = Point[record.Point];
        if (record.Point != ArtilleryPoint)
            return [anchor];

        return [.. anchor.Children.Where(child => !forNew || child.IsActiveSelf)];
    }

    private bool HasEffect(Node anchor, string name) =>
        arriving.Contains((anchor, name)) || anchor.Children.Any(child => child.Name == name);
}
