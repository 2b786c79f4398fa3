namespace module.battle;

// The scripted attacks of the sea monsters: the monster turns to its prey (or not), plays its attack, shows the hit
// on the target at a set moment, reports, and turns back. Times are seconds from the start of the attack.
public partial class BattleShipBase
{
    /// <summary>The timings of one monster attack; a turn of 0 seconds means the monster does not turn.</summary>
    protected readonly record struct Strike(float Turn, float HitAt, float ReportAt, float TurnBack, bool ReportsLast);

    /// <summary>Plays a monster attack on <see cref="Target"/>: its hit effect appears there and the callback runs once.</summary>
    protected void ScriptedAttack(Action? callback, int hit, Strike strike)
    {
        var target = Target;
        var report = Once(callback);
        var rest = Body.LocalRotation;
        var sequence = KeepSequence(report);
        var at = 0f;
        if (strike.Turn > 0 && target is not null)
        {
            sequence.Append(Body.TweenRotation(Facing(target), strike.Turn));
            at = strike.Turn;
        }

        sequence.InsertCall(at, RecoilAnimation);
        sequence.InsertCall(strike.HitAt, () =>
        {
            if (target?.Get<BattleShipBase>() is { IsRunning: true } victim)
                victim.ShowEffect(hit, null);
        });

        if (strike.TurnBack > 0)
        {
            var back = strike.ReportsLast ? strike.ReportAt - strike.TurnBack : strike.ReportAt;
            sequence.Insert(back, Body.TweenLocalRotation(rest, strike.TurnBack));
        }

        sequence.InsertCall(strike.ReportAt, report);
    }

    /// <summary>The world rotation that looks from the body at a node, upright.</summary>
    protected Quaternion Facing(Node target)
    {
        var way = target.Position - Body.Position;
        return way.LengthSquared() > 0 ? Rotations.Look(way) : Body.Rotation;
    }

    /// <summary>A second sink sequence of a monster: a clean-up three seconds after it goes down.</summary>
    protected void AfterSinking(Action? cleanUp) =>
        KeepSequence(null).AppendPause(MonsterSinkSeconds).AppendCall(() => cleanUp?.Invoke());

    public const float MonsterSinkSeconds = 3;
    public const string IdleFuLong = "Idle_FuLong";
}

/// <summary>The sea dragon: it turns to its prey, strikes, and turns back.</summary>
public class BattleMonster_Fulong : BattleShipBase
{
    private static readonly Strike Bite = new(0.75f, 1.45f, 1.75f, 0.5f, false);

    public override void InitData(DataType.Team team, int specialscale, int normalAttackId) =>
        base.InitData(team, specialscale, normalAttackId);

    public override void Attack(Action? callback, bool criticalStrike, int fireshow, int bulletshow, int hitshow) =>
        ScriptedAttack(callback, hitshow == 0 ? hitshowDefault : hitshow, Bite);

    public override void MissAttack(Action? callback, int fireshow, int bulletshow, int hitshow) =>
        ScriptedAttack(callback, hitshow, Bite);

    public override void FireActionAttack(string fireAction, int fireshow, int bulletshow, int hitshow, Action? callback) =>
        base.FireActionAttack(fireAction, fireshow, bulletshow, hitshow, callback);

    public override void ShowEffect(cfg.Special record, string? action) => base.ShowEffect(record, action);

    public override void Sink(Action<string>? callback)
    {
        base.Sink(callback);
        AfterSinking(() => HideBodyChild(IdleFuLong));
    }
}

/// <summary>The sea dragon's summoned kin, which fights as the dragon does.</summary>
public sealed class BattleMonster_FuLong_Summons : BattleMonster_Fulong;

/// <summary>The razor-finned master of the deep: it strikes where it lies, without turning.</summary>
public sealed class BattleMonster_RazorMaster : BattleShipBase
{
    private static readonly Strike Slash = new(0, 0.625f, 1.925f, 0, false);

    public override void InitData(DataType.Team team, int specialscale, int normalAttackId) =>
        base.InitData(team, specialscale, normalAttackId);

    public override void Attack(Action? callback, bool criticalStrike, int fireshow, int bulletshow, int hitshow) =>
        ScriptedAttack(callback, hitshow == 0 ? hitshowDefault : hitshow, Slash);

    public override void MissAttack(Action? callback, int fireshow, int bulletshow, int hitshow) =>
        ScriptedAttack(callback, hitshow, Slash);

    public override void Sink(Action<string>? callback)
    {
        base.Sink(callback);
        AfterSinking(() => HideBodyChild("Idle_RazorMaster"));
    }
}

/// <summary>The great shark: a quick turn and a bite; after a miss it turns back before the fight goes on.</summary>
public sealed class BattleMonster_ShaYu : BattleShipBase
{
    private static readonly Strike Bite = new(0.3f, 0.6f, 1.3f, 0.25f, false);
    private static readonly Strike MissedBite = new(0.3f, 0.6f, 1.55f, 0.25f, true);

    public override void InitData(DataType.Team team, int specialscale, int normalAttackId)
    {
        base.InitData(team, specialscale, normalAttackId);
        AddAnchors(this);
    }

    public override void Attack(Action? callback, bool criticalStrike, int fireshow, int bulletshow, int hitshow) =>
        ScriptedAttack(callback, hitshow == 0 ? hitshowDefault : hitshow, Bite);

    public override void MissAttack(Action? callback, int fireshow, int bulletshow, int hitshow) =>
        ScriptedAttack(callback, hitshow, MissedBite);

    public override void Sink(Action<string>? callback)
    {
        base.Sink(callback);
        HideBodyChild(IdleFuLong);
        AfterSinking(null);
    }

    /// <summary>The anchors of the monsters that build their own: the node, then the body's points.</summary>
    internal static void AddAnchors(BattleShipBase actor)
    {
        actor.Point.Clear();
        actor.Point.Add(actor.Node);
        foreach (var name in new[] { "CentralPoint", "Artillery", "Top", "ShipBottom" })
            actor.Point.Add(actor.Body.Find(name) ?? new Node(name, actor.Body));
    }
}

/// <summary>The kraken: its arms strike at once, and a miss is over sooner than a hit.</summary>
public sealed class BattleMonster_ZhangYu : BattleShipBase
{
    private static readonly Strike Grasp = new(0, 0, 1.5f, 0, false);
    private static readonly Strike MissedGrasp = new(0, 0, 1, 0, false);

    public override void InitData(DataType.Team team, int specialscale, int normalAttackId)
    {
        base.InitData(team, specialscale, normalAttackId);
        BattleMonster_ShaYu.AddAnchors(this);
    }

    public override void Attack(Action? callback, bool criticalStrike, int fireshow, int bulletshow, int hitshow) =>
        ScriptedAttack(callback, hitshow == 0 ? hitshowDefault : hitshow, Grasp);

    public override void MissAttack(Action? callback, int fireshow, int bulletshow, int hitshow) =>
        ScriptedAttack(callback, hitshow, MissedGrasp);

    public override void Sink(Action<string>? callback)
    {
        base.Sink(callback);
        AfterSinking(() => HideBodyChild("Idle_Zhangyu"));
    }
}

/// <summary>The giant sea turtle: it spits a ball from its mouth that flies as a shell does.</summary>
public sealed class BattleMonster_Egui : BattleShipBase
{
    public const string Counter = "VFX_鳄龟_防御反击";

    /// <summary>The mouth its shots leave from.</summary>
    public Node? Artillery;

    public override void InitData(DataType.Team team, int specialscale, int normalAttackId)
    {
        base.InitData(team, specialscale, normalAttackId);
        Artillery = Body.Find("Artillery");
        BattleMonster_ShaYu.AddAnchors(this);
        Artillery ??= Point[ArtilleryPoint];
    }

    public override void Attack(Action? callback, bool criticalStrike, int fireshow, int bulletshow, int hitshow)
    {
        Init_Attack(ref fireshow, ref bulletshow, ref hitshow);
        var target = Target;
        var report = Once(callback);
        var launched = false;
        var rest = Body.LocalRotation;
        var sequence = KeepSequence(() =>
        {
            if (!launched)
                report();
        });

        if (target is not null)
            sequence.Append(Body.TweenRotation(Facing(target), 0.3f));

        sequence.InsertCall(0.3f, RecoilAnimation);
        sequence.InsertCall(0.8f, () =>
        {
            launched = true;
            var aim = target is null ? Artillery!.Position : AimPoint(target);
            Launch(Artillery!.Position, aim, bulletshow, hitshow, () =>
            {
                if (target?.Get<BattleShipBase>() is { IsRunning: true } victim)
                    victim.BeHit();

                report();
            });
        });
        sequence.Insert(2.13f, Body.TweenLocalRotation(rest, 0.25f));
    }

    public override void MissAttack(Action? callback, int fireshow, int bulletshow, int hitshow)
    {
        Init_MissAttack(ref fireshow, ref bulletshow, ref hitshow);
        var target = Target;
        var report = Once(callback);
        var launched = false;
        var sequence = KeepSequence(() =>
        {
            if (!launched)
                report();
        });

        sequence.InsertCall(0, RecoilAnimation);
        sequence.InsertCall(0.5f, () =>
        {
            launched = true;
            var aim = target is null ? Artillery!.Position with { Y = 0 } : MissPoint(target);
            Launch(Artillery!.Position, aim, bulletshow, 0, report);
        });
    }

    public override void Sink(Action<string>? callback)
    {
        base.Sink(callback);
        if (Point.Count > 1)
        {
            foreach (var shell in Point[1].Children.Where(child => child.Name == Counter))
                shell.SetActive(false);
        }

        HideBodyChild(IdleFuLong);
        AfterSinking(null);
    }
}
