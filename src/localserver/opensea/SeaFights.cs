using System.Globalization;
using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// Fights on the open map: a role attacks an NPC fleet in range or, on the public sea, another role's fleet, and a
/// stronger NPC fleet that is out for it attacks a role that comes near. The loser is protected for a while; on the
/// public sea a loser that carries treasures is robbed once the fight is over.
/// </summary>
internal static class SeaFights
{
    /// <summary>The scene status of a fleet that attacks, and of one that is attacked.</summary>
    public const int Fighting = 1;

    public const int Attacked = 2;

    public const string RangeVariable = "fight_range";
    public const string ProtectVariable = "protect_time";

    private const int PublicSeaType = 3;
    private const int SeaNpc = 1;

    /// <summary>How long the fight state is shown after a fight's end, as the client does.</summary>
    private const long AfterFightMs = 3000;

    private const long LeastFightMs = 3000;
    private const long MostFightMs = 10_000;
    private const long MsAStep = 400;
    private const int Chances = 10_000;

    [Command]
    public static Down.FightWithNPC FightWithNPC(Up.FightWithNPC request, Role role, World world)
    {
        var now = world.NowMs();
        var voyage = RequireFree(role, now);
        var fleet = SeaRaiders.Find(world, request.NpcID);
        Refusal.If(fleet is null || fleet.MapId != voyage.MapId || !fleet.IsAbout(now), OpenSeaStatus.FleetGone);
        var team = world.Tables.VxTeam.Get(fleet.TeamId);
        Refusal.Unless(team.Type == SeaNpc, OpenSeaStatus.NotAFoe);
        Refusal.If(IsBusy(world, fleet, now), OpenSeaStatus.RivalBusy);
        Refusal.If(SeaCourse.Distance(role.Position, fleet.At) > RangeOf(world), OpenSeaStatus.OutOfRange);

        var mine = FightSides.SideOf(role);
        Refusal.If(role.Count(ItemTypeEnum.COIN, MoneyId.FightCard) < 1, OpenSeaStatus.NoFightPapers);
        role.Pay(Amount.Coin(MoneyId.FightCard, 1));
        var record = FightArchive.Fight(world, mine, FightSides.SideOf(team, world.Tables));
        var onPublicSea = IsPublicSea(world, voyage.MapId);
        var fightTime = onPublicSea ? now + LengthOf(record) : now;
        Begin(role, fightTime, attacker: true);
        if (IsWonByFirst(record) && world.Tables.VxDrop.GetOrDefault(team.Dropid) is { } drop)
            role.Gain(drop.Inherentitems);

        AfterNpcFight(role, world, fleet, record, onPublicSea, fightTime, now);
        Announce(role);
        return new()
        {
            NpcID = fleet.Id,
            FightTime = fightTime,
            PkResult = record,
            NpcTeam = team.Id,
            NpcName = team.Name,
        };
    }

    [Command]
    public static Down.FightWithPeer FightWithPeer(Up.FightWithPeer request, Role role, World world)
    {
        var now = world.NowMs();
        var voyage = RequireFree(role, now);
        Refusal.Unless(IsPublicSea(world, voyage.MapId), OpenSeaStatus.PeacefulSea);
        var peer = long.TryParse(request.PeerID, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && number != role.Number ? world.FindRole(number) : null;
        Refusal.If(
            peer is null || !peer.IsOnline || peer.Voyage is not { IsAtSea: true } seen || seen.MapId != voyage.MapId,
            OpenSeaStatus.FleetGone);
        Refusal.If(peer.IsProtected, OpenSeaStatus.Protected);
        Refusal.If(IsBusy(peer, now), OpenSeaStatus.RivalBusy);
        Refusal.If(SeaCourse.Distance(role.Position, peer.Position) > RangeOf(world), OpenSeaStatus.OutOfRange);
        Refusal.If(HasNoWarFleet(peer), OpenSeaStatus.NotAFoe);

        var record = FightArchive.Fight(world, FightSides.SideOf(role), FightSides.SideOf(peer));
        var fightTime = now + LengthOf(record);
        Begin(role, fightTime, attacker: true);
        Begin(peer, fightTime, attacker: false);
        var (winner, loser) = IsWonByFirst(record) ? (role, peer) : (peer, role);
        Protect(loser, fightTime);
        var (winnerParty, loserParty) = (RobCommands.PartyOf(winner), RobCommands.PartyOf(loser));
        RobCommands.Plan(world, record.FightId, winnerParty, loserParty, fightTime + AfterFightMs);
        peer.Push(new Down.AttackByPeer
        {
            AttackerID = RobCommands.PartyOf(role),
            FightTime = fightTime,
            PkResult = SeenBySecond(record),
            AttackerName = role.Profile.Name,
        });
        Announce(peer);
        Announce(role);
        return new()
        {
            PeerID = request.PeerID,
            FightTime = fightTime,
            PkResult = record,
            PeerName = peer.Profile.Name,
        };
    }

    /// <summary>
    /// A stronger NPC fleet that is out for fights attacks a free role in its range, by its odds a second.
    /// </summary>
    [On]
    public static void LieInWait(RoleTick tick, Role role, World world)
    {
        var now = world.NowMs();
        var voyage = role.Voyage;
        if (!voyage.IsAtSea || role.IsProtected || IsBusy(role, now) || HasNoWarFleet(role))
            return;

        // The fleet's power is worked out only once a fleet that attacks is in range, as it seldom is.
        var here = role.Position;
        long? power = null;
        var near = SeaRaiders.All(world)
            .Where(fleet => fleet.MapId == voyage.MapId && fleet.IsAbout(now) && !IsBusy(world, fleet, now));
        foreach (var fleet in near)
        {
            var team = world.Tables.VxTeam.Get(fleet.TeamId);
            if (team.Activeatk != 1 || SeaCourse.Distance(here, fleet.At) > team.Atkrange)
                continue;

            power ??= (long)role.PowerOf(FleetType.War);
            if (SeaRaiders.PowerOf(world, team) <= power || world.Random.Next(Chances) >= team.Atkodds)
                continue;

            Ambush(role, world, fleet, team, now);
            return;
        }
    }

    /// <summary>Once the fight state has been shown, the fleets around see the fleet free again.</summary>
    [On]
    public static void AfterFight(RoleTick tick, Role role, World world)
    {
        var fight = role.State<SeaFightRecord>();
        if (fight.Announced || world.NowMs() < fight.UntilMs)
            return;

        fight.Announced = true;
        Announce(role);
    }

    /// <summary>
    /// The scene status of a role's fleet, where a fight, a robbery or protection stands above its course.
    /// </summary>
    public static int StatusOf(Role role, int courseStatus)
    {
        var party = RobCommands.PartyOf(role);
        if (role.World.State<Robberies>().Of(party) is { Begun: true } robbery)
            return robbery.Winner == party ? MapRoleStatusRobbing : MapRoleStatusRobbed;

        var fight = role.State<SeaFightRecord>();
        if (fight.UntilMs > role.World.NowMs())
            return fight.Attacker ? Fighting : Attacked;

        return role.IsProtected && courseStatus == SeaCourse.Idle ? MapRoleStatusProtected : courseStatus;
    }

    /// <summary>Whether a role is in a fight, or in a robbery that is planned or running.</summary>
    public static bool IsBusy(Role role, long nowMs) =>
        role.State<SeaFightRecord>().UntilMs > nowMs
        || role.World.State<Robberies>().Of(RobCommands.PartyOf(role)) is not null;

    /// <summary>Whether an NPC fleet is in a fight, or in a robbery that is planned or running.</summary>
    public static bool IsBusy(World world, SeaRaider fleet, long nowMs) =>
        fleet.BusyUntilMs > nowMs || world.State<Robberies>().Of(fleet.Id) is not null;

    /// <summary>Tells a role's client, and those who see its fleet, of its status and treasures.</summary>
    public static void Announce(Role role)
    {
        if (role.IsOnline)
            role.Push(role.DescribeAtSea());

        Sight.TellWatchers(role);
    }

    private const int MapRoleStatusRobbing = 3;
    private const int MapRoleStatusRobbed = 4;
    private const int MapRoleStatusProtected = 8;

    private static void Ambush(Role role, World world, SeaRaider fleet, Team team, long now)
    {
        var record = FightArchive.Fight(world, FightSides.SideOf(role), FightSides.SideOf(team, world.Tables));
        var onPublicSea = IsPublicSea(world, fleet.MapId);
        var fightTime = now + LengthOf(record);
        Begin(role, fightTime, attacker: false);
        AfterNpcFight(role, world, fleet, record, onPublicSea, fightTime, now);
        role.Push(new Down.AttackByNPC
        {
            AttackerID = fleet.Id,
            FightTime = fightTime,
            PkResult = record,
            AttackerName = team.Name,
        });
        Announce(role);
    }

    /// <summary>
    /// Keeps the NPC fleet busy until the fight is over. On the public sea the winner may then rob the loser; elsewhere
    /// a beaten fleet sails away for a while. A role that loses is protected for a while.
    /// </summary>
    private static void AfterNpcFight(
        Role role, World world, SeaRaider fleet, Down.Pk record, bool onPublicSea, long fightTime, long now)
    {
        fleet.BusyUntilMs = fightTime + AfterFightMs;
        if (IsWonByFirst(record))
        {
            if (onPublicSea)
                RobCommands.Plan(world, record.FightId, RobCommands.PartyOf(role), fleet.Id, fightTime + AfterFightMs);
            else
                SeaRaiders.Beaten(world, fleet, now);
        }
        else
        {
            Protect(role, fightTime);
            if (onPublicSea)
                RobCommands.Plan(world, record.FightId, fleet.Id, RobCommands.PartyOf(role), fightTime + AfterFightMs);
        }
    }

    /// <summary>The fleet must be at sea and out of any fight or robbery.</summary>
    private static Voyage RequireFree(Role role, long now)
    {
        var voyage = role.Voyage;
        Refusal.Unless(voyage.IsAtSea, MapStatus.InCity);
        Refusal.If(IsBusy(role, now), OpenSeaStatus.Busy);
        return voyage;
    }

    /// <summary>
    /// Stops the fleet where it is for a fight that ends at a time. On the public sea the fight counts for the
    /// activities of either side, the one attacked as well as the one that attacks.
    /// </summary>
    private static void Begin(Role role, long fightTime, bool attacker)
    {
        if (IsPublicSea(role.World, role.Voyage.MapId))
            role.Count(ActivityCounting.PublicSeaFights, 1);

        var now = role.World.NowMs();
        role.Voyage.Settle(now);
        var fight = role.State<SeaFightRecord>();
        fight.UntilMs = fightTime + AfterFightMs;
        fight.Attacker = attacker;
        fight.Announced = false;
    }

    private static void Protect(Role role, long fightTime) =>
        role.Hold.ProtectedUntilMs = fightTime + role.World.Var(ProtectVariable) * 1000L;

    public static bool IsPublicSea(World world, int mapId) =>
        world.Tables.VxMap.GetOrDefault(mapId)?.Maptype == PublicSeaType;

    private static bool HasNoWarFleet(Role role) => role.Harbour.Seats(FleetType.War).All(seat => seat == 0);

    private static float RangeOf(World world) => world.Var(RangeVariable);

    private static bool IsWonByFirst(Down.Pk record) => record.WinId == record.Fighter1.Id;

    /// <summary>How long a fight on the public sea takes to be fought out, by its steps.</summary>
    private static long LengthOf(Down.Pk record) =>
        Math.Clamp(record.ActList.Count * MsAStep, LeastFightMs, MostFightMs);

    /// <summary>
    /// The same record for the side that was attacked, which its client must see as the first fighter.
    /// </summary>
    private static Down.Pk SeenBySecond(Down.Pk record)
    {
        var seen = record.Clone();
        (seen.Fighter1, seen.Fighter2) = (seen.Fighter2, seen.Fighter1);
        return seen;
    }
}

/// <summary>A role's last fight at sea.</summary>
public sealed class SeaFightRecord
{
    /// <summary>Server time in milliseconds until which the fleet counts as fighting.</summary>
    public long UntilMs;

    public bool Attacker;

    /// <summary>The end of the fight has been told to the client and to the fleets around.</summary>
    public bool Announced = true;
}
