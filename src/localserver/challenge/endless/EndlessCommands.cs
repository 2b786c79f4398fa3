using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The endless routes. A route opens at its trade level and ship stage once the route before it is cleared; its
/// barriers are fought in order, no more of them won a day than the route allows, and each win pays the barrier's
/// rewards. Once a day, after the first win, the barrier the route has reached (the current one, which the route's
/// screen shows) pays its daily reward. Fights that the victory window chains come without the battle's end in
/// between.
/// </summary>
internal static class EndlessCommands
{
    public const int EndlessFunction = (int)FuncType.挑战千层关;

    [Command]
    public static Down.EndlessTypeList List(Up.EndlessTypeList request, Role role)
    {
        role.RequireOpen(EndlessFunction);
        return new Down.EndlessTypeList
        {
            EndlessList = { role.World.Tables.VxEndlessType.DataList.Select(route => InfoOf(role, route)) },
        };
    }

    [Command]
    public static Down.EndlessInfo Info(Up.EndlessInfo request, Role role)
    {
        role.RequireOpen(EndlessFunction);
        return InfoOf(role, RouteOf(role.World, request.EndlessType));
    }

    [Command]
    public static Down.EndlessFight Fight(Up.EndlessFight request, Role role, World world)
    {
        role.RequireOpen(EndlessFunction);
        var route = RouteOf(world, request.EndlessType);
        Refusal.Unless(IsOpen(role, route), ChallengeStatus.RouteLocked);
        var progress = ProgressToday(role, route.Id);
        Refusal.If(progress.Cleared >= route.Barriernum, ChallengeStatus.RouteCleared);
        Refusal.If(progress.PassedToday >= route.Maxbarrier, ChallengeStatus.RouteSpentToday);

        var barrier = BarrierOf(world.Tables, route, progress.Cleared + 1);
        var team = world.Tables.VxTeam.Get(barrier.Npc);
        var record = FightArchive.Fight(world, FightSides.SideOf(role), FightSides.SideOf(team, world.Tables));
        if (record.WinId == record.Fighter1.Id)
        {
            progress.Cleared++;
            progress.PassedToday++;
            progress.AchievedMs = world.Now.ToUnixTimeMilliseconds();
            role.Gain(barrier.Rewards);
            EndlessBoards.Record(role, barrier);
        }

        return new Down.EndlessFight { EndlessInfo = InfoOf(role, route), PkResult = record };
    }

    [Command]
    public static Down.EndlessGetReward TakeReward(Up.EndlessGetReward request, Role role, World world)
    {
        role.RequireOpen(EndlessFunction);
        var route = RouteOf(world, request.EndlessType);
        var progress = ProgressToday(role, route.Id);
        Refusal.Unless(IsOpen(role, route) && progress.Cleared >= 1, ChallengeStatus.NoDailyReward);
        Refusal.If(progress.RewardDay == world.Today, ChallengeStatus.DailyRewardTaken);
        progress.RewardDay = world.Today;
        role.Gain(CurrentOf(world.Tables, route, progress).Dailyrewards);
        return new Down.EndlessGetReward { EndlessInfo = InfoOf(role, route) };
    }

    [Command]
    public static Down.EndlessRank Rank(Up.EndlessRank request, Role role, World world)
    {
        role.RequireOpen(EndlessFunction);
        return EndlessBoards.RankOf(role, RouteOf(world, request.EndlessType));
    }

    [Command]
    public static Down.EndlessBarrierPreview Preview(Up.EndlessBarrierPreview request, Role role, World world)
    {
        role.RequireOpen(EndlessFunction);
        return EndlessBoards.PreviewOf(world, RouteOf(world, request.EndlessType));
    }

    /// <summary>Whether an open route has a daily reward waiting.</summary>
    public static bool HasRewardWaiting(Role role) => role.World.Tables.VxEndlessType.DataList
        .Select(route => InfoOf(role, route))
        .Any(info => info.Unlocked && info.DayRewards != 0 && !info.GotDayRewards);

    public static bool IsOpen(Role role, EndlessType route)
    {
        var tables = role.World.Tables;
        var isPreCleared = tables.VxEndlessType.GetOrDefault(route.Pre) is not { } pre
            || ProgressOf(role, pre.Id).Cleared >= pre.Barriernum;
        return isPreCleared && role.Level >= route.Tradelevel && role.HighestGrade(0) >= route.Shipstage;
    }

    public static Down.EndlessInfo InfoOf(Role role, EndlessType route)
    {
        var progress = ProgressToday(role, route.Id);
        var isOpen = IsOpen(role, route);
        var isCleared = progress.Cleared >= route.Barriernum;
        return new Down.EndlessInfo
        {
            EndlessType = route.Id,
            Unlocked = isOpen,
            TongGuan = isCleared,
            DayRewards = isOpen && progress.Cleared >= 1 ? 1 : 0,
            GotDayRewards = progress.RewardDay == role.World.Today,
            DayPassed = progress.PassedToday,
            CurBarrier = CurrentOf(role.World.Tables, route, progress).Id,
        };
    }

    /// <summary>The next barrier to fight, or the last one of a cleared route.</summary>
    private static EndlessBarrier CurrentOf(Tables tables, EndlessType route, EndlessProgress.Entry progress) =>
        BarrierOf(tables, route, Math.Min(progress.Cleared + 1, route.Barriernum));

    public static EndlessBarrier BarrierOf(Tables tables, EndlessType route, int num) =>
        tables.VxEndlessBarrier.DataList.First(barrier => barrier.Belong == route.Id && barrier.Num == num);

    private static EndlessType RouteOf(World world, int id) =>
        world.Tables.VxEndlessType.GetOrDefault(id) ?? throw new Refusal(Status.BadRequest);

    private static EndlessProgress.Entry ProgressOf(Role role, int routeId) =>
        role.State<EndlessProgress>().Of.GetValueOrDefault(routeId) ?? new EndlessProgress.Entry();

    /// <summary>The role's progress on a route, with the wins of another day forgotten.</summary>
    private static EndlessProgress.Entry ProgressToday(Role role, int routeId)
    {
        var progress = role.State<EndlessProgress>().Get(routeId);
        if (progress.Day != role.World.Today)
        {
            progress.Day = role.World.Today;
            progress.PassedToday = 0;
        }

        return progress;
    }

    /// <summary>How far a role has come on a route, for the ranking.</summary>
    public static EndlessProgress.Entry? Reached(Role role, int routeId) =>
        role.State<EndlessProgress>().Of.GetValueOrDefault(routeId);
}
