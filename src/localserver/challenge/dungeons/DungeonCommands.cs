using Barrier = cfg.Barrier;
using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The dungeons. One opens once the dungeon before it is cleared and any ship has reached its stage; its levels are
/// fought one after the other, each by war ships of its own stage, and the first clear of a level pays its first-clear
/// rewards. Every cleared level then has a daily reward, claimed by the sweep a number of times a day.
/// </summary>
internal static class DungeonCommands
{
    private const int DungeonFunction = (int)FuncType.副本;
    private const int NoSweep = -1;

    /// <summary>What a daily claim gives of each item of a level's preview.</summary>
    private const int PlainCount = 2;

    private const int ExtraCount = 1;
    private const int VipCount = 1;

    [Command]
    public static Down.FubenList List(Up.FubenList request, Role role)
    {
        role.RequireOpen(DungeonFunction);
        return new Down.FubenList
        {
            FubenList_ = { role.World.Tables.VxFuben.DataList.Select(dungeon => StatusOf(role, dungeon)) },
        };
    }

    /// <summary>A locked dungeon is answered too: the client goes back to its list when it reads so.</summary>
    [Command]
    public static Down.EnterFuben Enter(Up.EnterFuben request, Role role)
    {
        role.RequireOpen(DungeonFunction);
        return new Down.EnterFuben { FubenInfo = StatusOf(role, DungeonOf(role, request.FubenId)) };
    }

    [Command]
    public static Down.EnterFubenBarrier Fight(Up.EnterFubenBarrier request, Role role, World world)
    {
        role.RequireOpen(DungeonFunction);
        var dungeon = DungeonOf(role, request.FubenId);
        Refusal.Unless(IsOpen(role, dungeon), ChallengeStatus.DungeonLocked);
        var levels = LevelsOf(world.Tables, dungeon.Id);
        var progress = role.State<DungeonProgress>().Get(dungeon.Id);
        Refusal.If(progress.Cleared >= levels.Count, ChallengeStatus.DungeonCleared);
        var level = levels[progress.Cleared];
        Refusal.Unless(level.Id == request.BarrierId, ChallengeStatus.NotCurrentLevel);
        Refusal.If(role.HighestGrade(FleetType.War) < level.Shiplevel, ChallengeStatus.WarShipsTooWeak);

        var team = world.Tables.VxTeam.Get(level.Team);
        var record = FightArchive.Fight(world, FightSides.SideOf(role), FightSides.SideOf(team, world.Tables));
        if (record.WinId == record.Fighter1.Id)
        {
            progress.Cleared++;
            role.Gain(level.FirstRewards);
        }

        return new Down.EnterFubenBarrier { FubenInfo = StatusOf(role, dungeon), PkResult = record };
    }

    /// <summary>Claims one daily reward of every cleared level that has claims left today.</summary>
    [Command]
    public static Down.SweepFuben Sweep(Up.SweepFuben request, Role role, World world)
    {
        role.RequireOpen(DungeonFunction);
        var dungeon = DungeonOf(role, request.FubenId);
        var progress = ProgressToday(role, dungeon.Id);
        Refusal.If(progress.Cleared == 0, ChallengeStatus.NothingToSweep);
        var claimable = Cleared(world.Tables, dungeon.Id, progress).Where(level => Left(progress, level) > 0).ToList();
        Refusal.If(claimable.Count == 0, ChallengeStatus.NoSweepsLeft);

        var isPrivileged = false;
        foreach (var level in claimable)
        {
            progress.Claimed[level.Id] = progress.Claimed.GetValueOrDefault(level.Id) + 1;
            role.Gain(level.Show2.Select(item => Amount.Item(item, PlainCount)));
            role.Gain(level.Show3.Select(item => Amount.Item(item, ExtraCount)));
            foreach (var vip in level.Show1.Where(vip => role.Profile.VipLevel >= vip.Viplevel))
            {
                role.Gain(Amount.Item(vip.Itemid, VipCount));
                isPrivileged = true;
            }
        }

        return new Down.SweepFuben { FubenInfo = StatusOf(role, dungeon), UserPrivilege = isPrivileged ? 1 : 0 };
    }

    public static bool IsOpen(Role role, Fuben dungeon)
    {
        var tables = role.World.Tables;
        var isPreCleared = tables.VxFuben.GetOrDefault(dungeon.Pre) is not { } pre
            || ProgressOf(role, pre.Id).Cleared >= LevelsOf(tables, pre.Id).Count;
        return isPreCleared && role.HighestGrade(0) >= dungeon.Shiplevel;
    }

    public static Down.FubenStatus StatusOf(Role role, Fuben dungeon)
    {
        var tables = role.World.Tables;
        var levels = LevelsOf(tables, dungeon.Id);
        var progress = ProgressToday(role, dungeon.Id);
        var cleared = Cleared(tables, dungeon.Id, progress);
        var status = new Down.FubenStatus
        {
            FubenId = dungeon.Id,
            Unlock = IsOpen(role, dungeon),
            Tongguan = levels.Count > 0 && progress.Cleared >= levels.Count,
            BarrierId = levels.Count == 0 ? 0 : levels[Math.Min(progress.Cleared, levels.Count - 1)].Id,
            SweepBarrier = cleared.Count == 0 ? NoSweep : cleared[^1].Id,
            // A claim takes one reward of every level that has claims left: as many claims remain as the level with
            // most has left.
            SweepLeftNum = cleared.Select(level => Left(progress, level)).DefaultIfEmpty(0).Max(),
        };
        status.SweepLeftList.Add(cleared.Select(level => new Down.IdNum { Id = level.Id, Num = Left(progress, level) }));
        return status;
    }

    /// <summary>A dungeon's levels in play order, which is the order of their ids.</summary>
    private static List<Barrier> LevelsOf(Tables tables, int fubenId) =>
        [.. tables.VxBarrier.DataList.Where(level => level.Fuben == fubenId).OrderBy(level => level.Id)];

    private static List<Barrier> Cleared(Tables tables, int fubenId, DungeonProgress.Entry progress) =>
        [.. LevelsOf(tables, fubenId).Take(progress.Cleared)];

    private static int Left(DungeonProgress.Entry progress, Barrier level) =>
        Math.Max(0, level.Awardnum - progress.Claimed.GetValueOrDefault(level.Id));

    private static Fuben DungeonOf(Role role, int fubenId) =>
        role.World.Tables.VxFuben.GetOrDefault(fubenId) ?? throw new Refusal(Status.BadRequest);

    private static DungeonProgress.Entry ProgressOf(Role role, int fubenId) =>
        role.State<DungeonProgress>().Of.GetValueOrDefault(fubenId) ?? new DungeonProgress.Entry();

    /// <summary>The role's progress in a dungeon, with the claims of another day forgotten.</summary>
    private static DungeonProgress.Entry ProgressToday(Role role, int fubenId)
    {
        var progress = role.State<DungeonProgress>().Get(fubenId);
        if (progress.ClaimDay != role.World.Today)
        {
            progress.ClaimDay = role.World.Today;
            progress.Claimed.Clear();
        }

        return progress;
    }
}
