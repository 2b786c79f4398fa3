using cfg;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>
/// The hunt of the public sea's bosses, as players take part in it: a window of the days in each boss's Week
/// (<see cref="SeaBossWindow"/>), in which the bosses come out in Pre order, each a while after the one before it has
/// been sunk; players engage the one that is out near its place and strike it once an interval, beside made-up
/// hunters (<see cref="SeaBossHunters"/>). A sunk boss mails its rewards to the roles who struck it
/// (<see cref="SeaBossSinking"/>); <see cref="SeaBossView"/> tells the client how the hunt stands.
/// </summary>
public static class SeaBossCommands
{

    public const int PublicSea = 99;

    /// <summary>How far from the boss a fleet may engage it.</summary>
    public const float EngageRange = 300;

    /// <summary>How long after a boss has been sunk the next one comes out.</summary>
    public const int NextBossAfterSeconds = 60;

    /// <summary>How much sooner than its interval an attack may come: the client's bar and the reply take their time.</summary>
    public const long AttackSlackMs = 1500;

    /// <summary>In a fight the boss's ships have their hit points this many times over, so that no fight sinks them.</summary>
    public const int HpTimes = 50;

    /// <summary>The boss's hit points over the hunt: its ships' this many times over, for many fleets to wear down.</summary>
    public const int PoolTimes = 400;

    /// <summary>The loop tasks' count of attacks on the boss.</summary>
    public const int AttacksToday = 54;

    /// <summary>The achievements' count of attacks on bosses.</summary>
    public const int AttacksEver = 33;

    [Command]
    public static Down.GonghaiBossUI Show(Up.GonghaiBossUI request, Role role, World world) => SeaBossView.Describe(world, role);

    /// <summary>Where the boss's fleet lies.</summary>
    [Command]
    public static Down.GonghaiBossPos Locate(Up.GonghaiBossPos request, World world)
    {
        var boss = world.Tables.VxBossChallenge.GetOrDefault(request.BossId) ?? throw new Refusal(Status.BadRequest);
        var at = PlaceOf(world, boss) ?? throw new Refusal(Status.BadRequest);
        return new() { BossId = boss.Id, Pos = new() { X = at.X, Y = at.Y } };
    }

    /// <summary>Stops the fleet beside the boss that is out and engages it.</summary>
    [Command]
    public static Down.EngageGonghaiBoss Engage(Up.EngageGonghaiBoss request, Role role, World world)
    {
        var hunt = SeaBossWindow.HuntOf(world);
        Refusal.If(SeaBossWindow.StatusOf(world) != SeaBossHuntState.Running, SeaBossStatus.HuntClosed);
        var voyage = role.Voyage;
        var quarry = hunt.Bosses.Find(boss => boss.Status == SeaBossState.Present);
        var row = quarry is null ? null : world.Tables.VxBossChallenge.GetOrDefault(quarry.BossId);
        Refusal.If(row is null || voyage.MapId != PublicSea || !voyage.IsAtSea, SeaBossStatus.NotNearBoss);
        var at = PlaceOf(world, row!);
        Refusal.If(at is null || SeaCourse.Distance(at.Value, role.Position) > EngageRange, SeaBossStatus.NotNearBoss);

        voyage.Settle(world.NowMs());
        hunt.Engaged.RemoveAll(engaged => engaged.RoleNumber == role.Number);
        hunt.Engaged.Add(new SeaBossHunt.Engagement
        {
            RoleNumber = role.Number,
            BossId = quarry!.BossId,
            LastAttackMs = world.NowMs(),
        });
        return new() { SceneInfo = role.DescribeVoyage() };
    }

    /// <summary>One attack of an engaged fleet: a fight against the boss's ships, whose losses are the damage.</summary>
    [Command]
    public static Down.GonghaiBossChallenge Attack(Up.GonghaiBossChallenge request, Role role, World world)
    {
        var hunt = SeaBossWindow.HuntOf(world);
        var engaged = hunt.EngagementOf(role.Number);
        if (engaged is not null && role.Voyage.MapId != PublicSea)
        {
            hunt.Engaged.Remove(engaged);
            engaged = null;
        }

        Refusal.If(engaged is null || engaged.BossId != request.BossId, SeaBossStatus.NotEngaged);
        var quarry = hunt.Find(request.BossId) ?? throw new Refusal(SeaBossStatus.NotEngaged);

        // Others may sink the boss between two attacks: the attack that comes after finds it gone and does nothing.
        if (quarry.Status == SeaBossState.Sunk)
            return new() { BossInfo = SeaBossView.InfoOf(quarry, role), FightTime = world.NowMs(), GonghaiStatus = role.DescribeTreasures() };

        Refusal.If(
            SeaBossWindow.StatusOf(world) != SeaBossHuntState.Running || quarry.Status != SeaBossState.Present,
            SeaBossStatus.HuntClosed);

        var row = world.Tables.VxBossChallenge.Get(quarry.BossId);
        var now = world.NowMs();
        Refusal.If(now < engaged!.LastAttackMs + (row.Damageinterval * 1000L) - AttackSlackMs, SeaBossStatus.TooSoon);

        var mine = FightSides.SideOf(role);
        var boss = BossSide(world, row);
        var record = FightSimulator.Fight(mine, boss, world.Random.Next(), $"B{row.Id}-{role.Number}-{now}");
        // Every hit that landed on the boss's ships counts, on their shields as well as their hulls, whatever they mend.
        var damage = Math.Max(1, record.ActList.SelectMany(step => step.DamageList)
            .Where(hit => hit.Id == FightSides.NpcSide && hit.Actor == 0)
            .Sum(hit => Math.Abs(hit.Damage)));
        engaged.LastAttackMs = now;
        var ship = FirstShipOf(role);
        var dealt = SeaBossSinking.Strike(world, hunt, quarry, $"{role.Number}", role.Number, role.Profile.Name, ship, damage);
        role.CountForTasks(AttacksToday, 1);
        role.CountForAchievements(AttacksEver, 1);

        return new()
        {
            BossInfo = SeaBossView.InfoOf(quarry, role),
            FightTime = now,
            PkResult = record,
            GonghaiStatus = role.DescribeTreasures(),
            Damage = dealt,
            LastHit = quarry.Status == SeaBossState.Sunk && quarry.LastHitId == $"{role.Number}",
        };
    }

    [Command]
    public static Down.LeaveGonghaiBoss Leave(Up.LeaveGonghaiBoss request, Role role, World world)
    {
        Disengage(role, world);
        return new() { SceneInfo = role.DescribeVoyage() };
    }

    /// <summary>A role that has gone is engaged no more.</summary>
    [On]
    public static void Gone(RoleDisconnected disconnected, Role role, World world) => Disengage(role, world);

    /// <summary>Tells the hub whether the boss's window is open now.</summary>
    [On]
    public static void Answer(SeaBossActivityAsked asked, World world) =>
        asked.IsRunning = SeaBossWindow.StatusOf(world) == SeaBossHuntState.Running;

    /// <summary>The boss's fleet as it fights: its ships with their hit points many times over.</summary>
    internal static FightSide BossSide(World world, BossChallenge boss)
    {
        var team = world.Tables.VxTeam.Get(boss.Teamid);
        var ships = new List<Combatant>();
        foreach (var id in team.SingleShip.Where(id => id > 0))
        {
            ships.Add(FightSides.NpcShip(
                world.Tables.VxSingleShip.Get(id), FightSides.NpcSide, (ulong)(ships.Count + 1), ships.Count + 1, HpTimes));
        }

        Refusal.If(ships.Count == 0, BattleStatus.NoSuchFleet);
        var power = ships.Sum(ship => (long)world.Tables.VxSingleShip.Get(ship.FooId).FightValue);
        return new FightSide(FightSides.NpcSide, 1, team.Id, team.Name, power, ships);
    }

    private static void Disengage(Role role, World world) =>
        world.State<SeaBossHunt>().Engaged.RemoveAll(engaged => engaged.RoleNumber == role.Number);

    private static int FirstShipOf(Role role)
    {
        var seats = role.Harbour.Seats(FleetType.War);
        return seats.Where(id => id != 0).Select(id => role.Harbour.Get(id).ConfigId).FirstOrDefault();
    }

    internal static SeaLanes.Spot? PlaceOf(World world, BossChallenge boss)
    {
        var team = world.Tables.VxTeam.Get(boss.Teamid);
        return team.Bornpos.Count == 0 ? null : new SeaLanes.Spot(team.Bornpos[0].X, team.Bornpos[0].Y);
    }
}
