using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The hunt of the public sea's bosses: a window of the days in each boss's Week, from its Starttime to its Endtime of
/// the server's day. The bosses come out in Pre order, each a while after the one before it has been sunk; players
/// engage the one that is out near its place and strike it once an interval, beside made-up hunters who strike it on
/// the world's tick. A sunk boss mails its rewards to the roles who struck it.
/// </summary>
public static class SeaBossCommands
{
    public const int Waiting = 0;
    public const int Running = 1;
    public const int Ended = 2;

    public const int Present = 1;
    public const int Sunk = 2;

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

    public const int Hunters = 6;

    public const int ThanksMail = 4;
    public const int RankMail = 5;
    public const int SunkMail = 6;

    /// <summary>The loop tasks' count of attacks on the boss.</summary>
    public const int AttacksToday = 54;

    /// <summary>The achievements' counts of attacks on bosses, and of bosses sunk that the role struck.</summary>
    public const int AttacksEver = 33;
    public const int BossesSunk = 34;

    private const int FullHealth = 10_000;
    private const int ListedDealers = 20;
    private const int HunterShareLow = 100;
    private const int HunterShareHigh = 200;

    /// <summary>The hunters' pace sinks the last boss this part of the window before its end.</summary>
    private const int FinishBeforeEndParts = 12;
    private const string IdPrefix = "boss";
    private const string HunterPrefix = "hunter";

    [Command]
    public static Down.GonghaiBossUI Show(Up.GonghaiBossUI request, Role role, World world) => Describe(world, role);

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
        var hunt = HuntOf(world);
        Refusal.If(StatusOf(world) != Running, SeaBossStatus.HuntClosed);
        var voyage = role.Voyage;
        var quarry = hunt.Bosses.Find(boss => boss.Status == Present);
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
        var hunt = HuntOf(world);
        var engaged = hunt.EngagementOf(role.Number);
        if (engaged is not null && role.Voyage.MapId != PublicSea)
        {
            hunt.Engaged.Remove(engaged);
            engaged = null;
        }

        Refusal.If(engaged is null || engaged.BossId != request.BossId, SeaBossStatus.NotEngaged);
        var quarry = hunt.Find(request.BossId) ?? throw new Refusal(SeaBossStatus.NotEngaged);

        // Others may sink the boss between two attacks: the attack that comes after finds it gone and does nothing.
        if (quarry.Status == Sunk)
            return new() { BossInfo = InfoOf(quarry, role), FightTime = world.NowMs(), GonghaiStatus = role.DescribeTreasures() };

        Refusal.If(StatusOf(world) != Running || quarry.Status != Present, SeaBossStatus.HuntClosed);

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
        var dealt = Strike(world, hunt, quarry, $"{role.Number}", role.Number, role.Profile.Name, ship, damage);
        role.CountForTasks(AttacksToday, 1);
        role.CountForAchievements(AttacksEver, 1);

        return new()
        {
            BossInfo = InfoOf(quarry, role),
            FightTime = now,
            PkResult = record,
            GonghaiStatus = role.DescribeTreasures(),
            Damage = dealt,
            LastHit = quarry.Status == Sunk && quarry.LastHitId == $"{role.Number}",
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

    /// <summary>
    /// The next boss comes out when its time has come, and the hunters strike the one that is out. They keep a pace
    /// that sinks the last boss of the chain a little before the window ends, so that a player who comes late still
    /// finds a boss to strike: each strike takes the hunter's part of that pace over the time since its last.
    /// </summary>
    [On]
    public static void Hunt(WorldTick tick, World world)
    {
        var hunt = HuntOf(world);
        if (StatusOf(world) != Running || hunt.Bosses.Find(boss => boss.Status == Present) is not { } quarry)
            return;

        var row = world.Tables.VxBossChallenge.Get(quarry.BossId);
        var now = world.NowMs();
        var pace = PaceOf(world, hunt, quarry, now);
        var weights = Math.Max(1, hunt.Hunters.Sum(hunter => Math.Max(1, hunter.Share)));
        var cameOut = quarry.ShowTime * 1000;
        var struck = false;
        foreach (var hunter in hunt.Hunters)
        {
            if (quarry.Status != Present)
                break;

            if (hunter.NextMs == 0 || hunter.NextMs < cameOut)
                hunter.NextMs = now + world.Random.Next(1, Math.Max(2, row.Damageinterval)) * 1000L;

            if (now < hunter.NextMs)
                continue;

            var since = Math.Max(hunter.LastMs, cameOut);
            hunter.LastMs = now;
            hunter.NextMs = now + (Math.Max(1, row.Damageinterval) * 1000L) + world.Random.Next(0, 3000);
            var part = Math.Max(1, hunter.Share) / (double)weights;
            var damage = (long)Math.Ceiling(pace * Math.Max(0, now - since) / 1000 * part);
            Strike(world, hunt, quarry, hunter.Id, 0, hunter.Name, hunter.Ship, damage);
            struck = true;
        }

        if (struck)
            Tell(world, quarry);
    }

    /// <summary>
    /// The hit points a second that the hunters take together off the boss that is out: what is left of the chain,
    /// in bosses, over the time left until its planned end less the waits for the bosses still to come.
    /// </summary>
    private static double PaceOf(World world, SeaBossHunt hunt, SeaBossHunt.Quarry quarry, long nowMs)
    {
        var (begin, end) = WindowOf(InOrder(world.Tables)[0], world.Now);
        var finish = (end - ((end - begin) / FinishBeforeEndParts)) * 1000;
        var after = hunt.Bosses.Count - hunt.Bosses.IndexOf(quarry) - 1;
        var bossesLeft = (quarry.Hp / (double)quarry.MaxHp) + after;
        var secondsLeft = (finish - nowMs - (after * NextBossAfterSeconds * 1000L)) / 1000.0;
        return secondsLeft < 1 ? quarry.MaxHp * bossesLeft : quarry.MaxHp * bossesLeft / secondsLeft;
    }

    /// <summary>Tells the hub whether the boss's window is open now.</summary>
    [On]
    public static void Answer(SeaBossActivityAsked asked, World world) =>
        asked.IsRunning = StatusOf(world) == Running;

    /// <summary>The hunt as a role sees it: the window, and each boss with its ranking and the role's place in it.</summary>
    public static Down.GonghaiBossUI Describe(World world, Role? role = null)
    {
        var reply = new Down.GonghaiBossUI();
        var bosses = InOrder(world.Tables);
        if (bosses.Count == 0)
            return reply;

        var hunt = HuntOf(world);
        var (begin, end) = WindowOf(bosses[0], world.Now);
        reply.ActivityBegin = begin;
        reply.ActivityEnd = end;
        reply.ActivityStatus = StatusOf(world);
        reply.BossList.Add(hunt.Bosses.Select(quarry => InfoOf(quarry, role)));

        // The list opens on the boss that is out, else on the next to come, else on the last one sunk.
        var current = hunt.Bosses.Find(boss => boss.Status == Present)
            ?? hunt.Bosses.Find(boss => boss.Status == Waiting)
            ?? hunt.Bosses.LastOrDefault();
        reply.CurrentBossId = current?.BossId ?? bosses[0].Id;
        return reply;
    }

    /// <summary>The boss that is out, while its window runs, at its place.</summary>
    public static IEnumerable<Down.SceneUserInfo> InSight(World world, int mapId, SeaLanes.Spot here, float range)
    {
        if (StatusOf(world) != Running || HuntOf(world).Bosses.Find(boss => boss.Status == Present) is not { } quarry)
            yield break;

        var boss = world.Tables.VxBossChallenge.Get(quarry.BossId);
        var team = world.Tables.VxTeam.Get(boss.Teamid);
        if (team.Bornmap != mapId || PlaceOf(world, boss) is not { } at || SeaCourse.Distance(at, here) > range)
            yield break;

        yield return new Down.SceneUserInfo
        {
            RoleId = $"{IdPrefix}{boss.Id}",
            Name = team.Name,
            Foo = 1,
            TeamId = team.Id,
            SceneInfo = new Down.SceneData { SceneType = SeaCourse.SeaScene, MapId = mapId, Pos = new() { X = at.X, Y = at.Y } },
            Power = (ulong)SeaRaiders.PowerOf(world, team),
            HpPercent = HealthOf(quarry),
        };
    }

    /// <summary>The record of the current window, begun anew when a new window has come, with the bosses that are due out.</summary>
    public static SeaBossHunt HuntOf(World world)
    {
        var hunt = world.State<SeaBossHunt>();
        var bosses = InOrder(world.Tables);
        if (bosses.Count == 0)
            return hunt;

        var (begin, _) = WindowOf(bosses[0], world.Now);
        if (hunt.Begin != begin || hunt.Bosses.Count != bosses.Count)
            Begin(world, hunt, bosses, begin);

        if (StatusOf(world) != Running)
            return hunt;

        var now = world.Now.ToUnixTimeSeconds();
        for (var i = 0; i < hunt.Bosses.Count; i++)
        {
            var quarry = hunt.Bosses[i];
            var due = i == 0 || hunt.Bosses[i - 1].Status == Sunk;
            if (quarry.Status == Waiting && due && quarry.ShowTime > 0 && now >= quarry.ShowTime)
            {
                quarry.Status = Present;
                Tell(world, quarry);
            }
        }

        return hunt;
    }

    private static int StatusOf(World world)
    {
        var bosses = InOrder(world.Tables);
        if (bosses.Count == 0)
            return Waiting;

        var now = world.Now.ToUnixTimeSeconds();
        var (begin, end) = WindowOf(bosses[0], world.Now);
        return now < begin ? Waiting : now < end ? Running : Ended;
    }

    private static void Begin(World world, SeaBossHunt hunt, List<BossChallenge> bosses, long begin)
    {
        hunt.Begin = begin;
        hunt.Engaged.Clear();
        hunt.Bosses = [.. bosses.Select((boss, i) => new SeaBossHunt.Quarry
        {
            BossId = boss.Id,
            MaxHp = Math.Max(1, BossSide(world, boss).Ships.Sum(ship => ship.MaxHp) / HpTimes * PoolTimes),
            ShowTime = i == 0 ? begin : 0,
        })];
        foreach (var quarry in hunt.Bosses)
            quarry.Hp = quarry.MaxHp;

        // The hunters are drawn from the window itself, so that a new window leaves the world's dice to the rest.
        var random = new Random((int)(begin % int.MaxValue));
        var names = world.Tables.VxPlayerName.DataList;
        var ships = world.Tables.VxShipMake.DataList.Where(ship => ship.Type == 1).Select(ship => ship.Id).ToList();
        hunt.Hunters = [];
        for (var i = 0; i < Hunters && names.Count > 0; i++)
        {
            var (a, b, c) = (names[(i * 3) % names.Count], names[(i * 5 + 2) % names.Count], names[(i * 7 + 1) % names.Count]);
            hunt.Hunters.Add(new SeaBossHunt.Hunter
            {
                Id = $"{HunterPrefix}{i + 1}",
                Name = i % 2 == 0 ? a.Male1st + b.Male2nd + c.Male3rd : a.Female1st + b.Female2nd + c.Female3rd,
                Ship = ships.Count == 0 ? 0 : ships[random.Next(ships.Count)],
                Share = random.Next(HunterShareLow, HunterShareHigh + 1),
            });
        }
    }

    /// <summary>The boss's fleet as it fights: its ships with their hit points many times over.</summary>
    private static FightSide BossSide(World world, BossChallenge boss)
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

    /// <summary>Takes damage off the boss, no more than it has left; the last of it sinks the boss. Returns what was taken.</summary>
    private static long Strike(
        World world, SeaBossHunt hunt, SeaBossHunt.Quarry quarry, string id, long roleNumber, string name, int ship, long damage)
    {
        var dealt = Math.Clamp(damage, 1, quarry.Hp);
        var dealer = quarry.Dealers.Find(dealer => dealer.Id == id);
        if (dealer is null)
        {
            dealer = new SeaBossHunt.Dealer { Id = id, RoleNumber = roleNumber, FirstMs = world.NowMs() };
            quarry.Dealers.Add(dealer);
        }

        (dealer.Name, dealer.Ship) = (name, ship);
        dealer.Damage += dealt;
        quarry.Hp -= dealt;
        if (quarry.Hp <= 0)
            Sink(world, hunt, quarry, dealer);
        else if (roleNumber != 0)
            Tell(world, quarry);

        return dealt;
    }

    /// <summary>The boss goes down: the next one is announced, and every role who struck it has its rewards by mail.</summary>
    private static void Sink(World world, SeaBossHunt hunt, SeaBossHunt.Quarry quarry, SeaBossHunt.Dealer last)
    {
        (quarry.Hp, quarry.Status, quarry.LastHitId, quarry.LastHitName) = (0, Sunk, last.Id, last.Name);
        var index = hunt.Bosses.IndexOf(quarry);
        if (index + 1 < hunt.Bosses.Count)
            hunt.Bosses[index + 1].ShowTime = world.Now.ToUnixTimeSeconds() + NextBossAfterSeconds;

        var row = world.Tables.VxBossChallenge.Get(quarry.BossId);
        var name = world.Tables.VxTeam.Get(row.Teamid).Name;
        var ranked = quarry.Ranked();
        for (var i = 0; i < ranked.Count; i++)
        {
            if (ranked[i].RoleNumber == 0 || world.FindRole(ranked[i].RoleNumber) is not { } role)
                continue;

            var rank = i + 1;
            role.CountForAchievements(BossesSunk, 1);
            MailTo(world, role, ThanksMail, name, rank, row.Rewards2);
            if (row.Rank.FirstOrDefault(band => Covers(band.Ranking, rank)) is { } band)
            {
                MailTo(world, role, RankMail, name, rank, band.Rewards1);
                MailTo(world, role, SunkMail, name, rank, band.Rewards);
            }
        }

        Tell(world, quarry);
        if (index + 1 < hunt.Bosses.Count)
            Tell(world, hunt.Bosses[index + 1]);
    }

    private static void MailTo(World world, Role role, int mail, string bossName, int rank, IReadOnlyList<TypeIdNumBean> rewards)
    {
        if (rewards.Count == 0)
            return;

        var template = world.Tables.VxMail.GetOrDefault(mail);
        var letter = new Letter { ConfigId = mail, Sender = "海防署", Title = template?.Title ?? "", Text = template?.Text ?? "" };
        letter.Args.Add(bossName);
        letter.IntArgs.Add(rank);
        letter.Attachments.AddRange(rewards.Select(reward => ((Amount)reward).ToMessage()));
        role.Send(letter);
    }

    private static bool Covers(IReadOnlyList<int> ranks, int rank) =>
        ranks.Count >= 2 ? ranks[0] <= rank && rank <= ranks[1] : ranks.Count == 1 && ranks[0] == rank;

    /// <summary>Tells every role on the public sea how the boss stands, each with its own place in the ranking.</summary>
    private static void Tell(World world, SeaBossHunt.Quarry quarry)
    {
        foreach (var role in world.OnlineRoles.Where(role => role.Voyage.MapId == PublicSea))
            role.Push(InfoOf(quarry, role));
    }

    private static void Disengage(Role role, World world) =>
        world.State<SeaBossHunt>().Engaged.RemoveAll(engaged => engaged.RoleNumber == role.Number);

    /// <summary>A boss as the client is told of it.</summary>
    public static Down.GonghaiBossInfo InfoOf(SeaBossHunt.Quarry quarry, Role? role)
    {
        var info = new Down.GonghaiBossInfo
        {
            BossId = quarry.BossId,
            HpPercent = HealthOf(quarry),
            ShowTime = quarry.ShowTime,
            BossStatus = quarry.Status,
            LastHitRoleId = quarry.LastHitId,
            LastHitUserName = quarry.LastHitName,
        };
        var total = quarry.TotalDamage;
        var ranked = quarry.Ranked();
        for (var i = 0; i < ranked.Count; i++)
        {
            var dealer = ranked[i];
            var share = ShareOf(dealer.Damage, total);
            if (i < ListedDealers)
            {
                info.DmgList.Add(new Down.BossDamage
                {
                    RoleId = dealer.Id,
                    User = dealer.Name,
                    Rank = i + 1,
                    Damage = dealer.Damage,
                    DamagePercent = share,
                    FirstBattleShip = dealer.Ship,
                });
            }

            if (role is not null && dealer.RoleNumber == role.Number)
                (info.SelfRank, info.SelfDamage, info.SelfDamagePercent) = (i + 1, dealer.Damage, share);
        }

        return info;
    }

    private static int ShareOf(long damage, long total) => total <= 0 ? 0 : (int)(damage * FullHealth / total);

    private static int HealthOf(SeaBossHunt.Quarry quarry) =>
        quarry.MaxHp <= 0 ? 0 : (int)Math.Ceiling(quarry.Hp * (double)FullHealth / quarry.MaxHp);

    private static int FirstShipOf(Role role)
    {
        var seats = role.Harbour.Seats(FleetType.War);
        return seats.Where(id => id != 0).Select(id => role.Harbour.Get(id).ConfigId).FirstOrDefault();
    }

    private static SeaLanes.Spot? PlaceOf(World world, BossChallenge boss)
    {
        var team = world.Tables.VxTeam.Get(boss.Teamid);
        return team.Bornpos.Count == 0 ? null : new SeaLanes.Spot(team.Bornpos[0].X, team.Bornpos[0].Y);
    }

    /// <summary>
    /// The window that is running now, else the one that ended earlier today, else the next; in Unix seconds. An end
    /// at or before its begin lies on the next day.
    /// </summary>
    public static (long Begin, long End) WindowOf(BossChallenge boss, DateTimeOffset now)
    {
        var zone = TimeSpan.FromHours(World.TimeZoneHours);
        var local = now.ToOffset(zone);
        var today = new DateTimeOffset(local.Date, zone);
        var windows = new List<(DateTimeOffset Begin, DateTimeOffset End)>();
        for (var day = -1; day <= 7; day++)
        {
            var date = today.AddDays(day);
            var weekday = date.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)date.DayOfWeek;
            if (boss.Week.Count > 0 && !boss.Week.Contains(weekday))
                continue;

            var begin = date + TimeOf(boss.Starttime);
            var end = date + TimeOf(boss.Endtime);
            if (end <= begin)
                end = end.AddDays(1);

            windows.Add((begin, end));
        }

        var chosen = windows.FirstOrDefault(window => window.Begin <= now && now < window.End);
        if (chosen == default)
            chosen = windows.LastOrDefault(window => window.End <= now && window.End >= today);

        if (chosen == default)
            chosen = windows.FirstOrDefault(window => window.Begin > now);

        return (chosen.Begin.ToUnixTimeSeconds(), chosen.End.ToUnixTimeSeconds());
    }

    private static TimeSpan TimeOf(IReadOnlyList<int> hourMinute) =>
        new(hourMinute.ElementAtOrDefault(0), hourMinute.ElementAtOrDefault(1), 0);

    private static List<BossChallenge> InOrder(Tables tables) => InOrder(tables.VxBossChallenge.DataList);

    /// <summary>The bosses, each after the one it names in Pre.</summary>
    internal static List<BossChallenge> InOrder(IEnumerable<BossChallenge> bosses)
    {
        var left = bosses.ToList();
        var ordered = new List<BossChallenge>();
        var before = 0;
        while (left.Find(boss => boss.Pre == before) is { } next)
        {
            ordered.Add(next);
            left.Remove(next);
            before = next.Id;
        }

        ordered.AddRange(left);
        return ordered;
    }
}
