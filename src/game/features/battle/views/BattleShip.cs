namespace module.battle;

/// <summary>
/// The actor of an ordinary ship, the player's or the enemy's, and of any model that brings no actor of its own. It
/// fires from the guns of the side that faces the enemy: a muzzle flash on a random gun, a shell from that gun to the
/// target, and the target's hit reaction when the shell lands; a miss sends the shell into the water beside it.
/// </summary>
public class BattleShip : BattleShipBase
{
    public const int DefaultCriticalStrike = 3000002;
    public const string Mirrored = "反向";
    public const string DeathEffect = "VFX_死亡";
    public const string BowWave = "VFX_战斗_船底波浪";
    public const string DeathPath = "common_Animation/骨骼";
    public const float FireEffectSeconds = 1;

    /// <summary>The guns of the firing side, in child order.</summary>
    public List<Node> Artillery = [];

    /// <summary>What keeps the hull riding the waves; switched off when the ship sinks.</summary>
    public WaveRider? WaveFollow;

    public int CriticalStrikeId = DefaultCriticalStrike;

    /// <summary>The parent of the death effect.</summary>
    public Node? DeathPoint;

    /// <summary>The bow wave.</summary>
    public Node? SeaWave;

    public override void InitData(DataType.Team team, int specialscale, int normalAttackId)
    {
        base.InitData(team, specialscale, normalAttackId);
        var player = team == DataType.Team.Player;
        var guns = Anchor(player ? "ArtilleryR" : "ArtilleryL");
        Point.Clear();
        Point.Add(Node);
        Point.Add(Anchor("CentralPoint"));
        Point.Add(guns.ChildCount > 0 ? guns.Child(0) : guns);
        Point.Add(Anchor("Top"));
        Point.Add(Anchor("ShipBottom"));
        DeathPoint = Body.Find(DeathPath) ?? Body;
        SeaWave = Node.Find(BowWave);

        Artillery.Clear();
        foreach (var gun in guns.Children)
        {
            gun.LocalRotation = Rotations.FromEuler(0, player ? 90 : -90, 0);
            Artillery.Add(gun);
        }

        if (Artillery.Count == 0)
            Artillery.Add(guns);

        if (!player)
        {
            Attack_Animator = Mirrored + Attack_Animator;
            Hit_Animator = Mirrored + Hit_Animator;
        }

        WaveFollow = Node.GetInChildren<WaveRider>(includeInactive: true);
        SkillSuperpositionNumber.Clear();
    }

    // A node of the model's layout; a model without it gets a bare one at the body, so that the fight goes on.
    private Node Anchor(string name) => Body.Find(name) ?? new Node(name, Body);

    public override void Attack(Action? callback, bool criticalStrike, int fireshow, int bulletshow, int hitshow)
    {
        RecoilAnimation();
        Init_Attack(ref fireshow, ref bulletshow, ref hitshow);
        var gun = Random.Shared.Next(Artillery.Count);
        FiringEffect(fireshow, gun);
        var target = Target;
        var aim = target is null ? Artillery[gun].Position : AimPoint(target);
        if (criticalStrike && hitshow == hitshowDefault)
            hitshow = CriticalStrikeId;

        Launch(Artillery[gun].Position, aim, bulletshow, hitshow, () =>
        {
            if (target?.Get<BattleShipBase>() is { IsRunning: true } victim)
                victim.BeHit();

            callback?.Invoke();
        });
    }

    public override void MissAttack(Action? callback, int fireshow, int bulletshow, int hitshow)
    {
        RecoilAnimation();
        Init_MissAttack(ref fireshow, ref bulletshow, ref hitshow);
        var gun = Random.Shared.Next(Artillery.Count);
        FiringEffect(fireshow, gun);
        var aim = Target is null ? Artillery[gun].Position with { Y = 0 } : MissPoint(Target);
        Launch(Artillery[gun].Position, aim, bulletshow, 0, () => callback?.Invoke());
    }

    /// <summary>The muzzle flash and its sound on one gun, borrowed from the battle's pool for a second.</summary>
    public void FiringEffect(int fireshow, int gun)
    {
        if (Proxies.battle.GetFireEffectPool(fireshow) is not { } effect)
            return;

        effect.SetParent(Artillery[gun]);
        effect.LocalPosition = Vector3.Zero;
        effect.LocalRotation = Quaternion.Identity;
        effect.LocalScale = Vector3.One;
        StartRoutine(OnReleaseFireEffect(fireshow, [effect]));
        BattleAudioManager.Play(BattleData.GetVFXData(fireshow)?.SFX);
    }

    /// <summary>Hands muzzle flashes back to their pool a second later.</summary>
    public System.Collections.IEnumerator OnReleaseFireEffect(int fireshow, List<Node> effects)
    {
        yield return Wait.Seconds(FireEffectSeconds);
        foreach (var effect in effects)
            Proxies.battle.ReleaseFireEffect(fireshow, effect);
    }

    public override void Sink(Action<string>? callback)
    {
        base.Sink(callback);
        if (WaveFollow is not null)
            WaveFollow.Enabled = false;

        SeaWave?.SetActive(false);
        if (DeathPoint is not { } point)
            return;

        LoadUnder(DeathEffect, point, node =>
        {
            if (node is null)
                return;

            node.LocalPosition = Vector3.Zero;
            node.SetActive(true);
        }, worldSpace: true);
    }

    public override void ShowEffect(cfg.Special record, string? action) => base.ShowEffect(record, action);
}
