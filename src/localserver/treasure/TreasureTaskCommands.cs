/*
 * Takes the treasure task of a sea through its states: accepting spends a ticket and places a
 * monster, talking either ends the task with a reward or leaves it wanting a fight, and a won
 * fight ends it. The state is the HuntTask kept in the role's TreasureHunts, which the commands
 * reach through Fresh, so that the day's count is current before it is read. Talk and Fight first
 * pass Running, which refuses a task that is out of time, while EndTasks puts such tasks back to
 * Offered on the role's tick.
 */
using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The treasure hunter of a peaceful sea hands out a few tasks a day: a monster waits at sea until the task's time is
/// up, and gives in when talked to, or fights.
/// </summary>
internal static class TreasureTaskCommands
{
    private const int GaveIn = 1;
    private const int Refused = 2;
    private const int Percent = 100;

    [Command]
    public static Down.CollectTreasureMapTask Accept(Up.CollectTreasureMapTask request, Role role, World world)
    {
        var row = world.Tables.VxTreasureTask.GetOrDefault(request.TaskId)
            ?? throw new Refusal(TreasureMapStatus.NoTask);
        var task = Fresh(role, world, request.TaskId);
        // IsRunning looks at the status alone, so a task past its time still counts here until
        // EndTasks has ended it.
        Refusal.If(task.IsRunning, TreasureMapStatus.TaskRunning);
        Refusal.If(task.Taken >= row.Num, TreasureMapStatus.NoTicket);

        var monster = world.Tables.VxTreasureMonster.Get(row.Monster);
        // A monster without points of its own stands at the row's position; indexing its empty
        // list would throw.
        var at = monster.Poslist.Count > 0 ? monster.Poslist[world.Random.Next(monster.Poslist.Count)] : row.Pos;
        // The ticket goes on accepting, not on winning, and no outcome gives it back.
        task.Taken++;
        (task.Status, task.EndTime, task.X, task.Y) = (HuntTask.WaitsForTalk, NowSeconds(world) + row.Time, at.X, at.Y);
        return new() { Info = InfoOf(role, world, request.TaskId) };
    }

    /// <summary>By the monster's odds it gives in, with its reward, or refuses and wants a fight.</summary>
    [Command]
    public static Down.TalkWithTreasureMonster Talk(Up.TalkWithTreasureMonster request, Role role, World world)
    {
        var (row, task) = Running(role, world, request.TaskId);
        // Running also lets WantsAFight through; this narrows it, so that a monster that refused
        // cannot be asked for a second roll.
        Refusal.Unless(task.Status == HuntTask.WaitsForTalk, TreasureMapStatus.NothingToTalkTo);
        var monster = world.Tables.VxTreasureMonster.Get(row.Monster);
        // The roll is 0 to 99: odds of 30 give in on 0 to 29, odds of 0 never and odds of 100
        // always.
        var result = world.Random.Next(Percent) < monster.Odds ? GaveIn : Refused;
        if (result == GaveIn)
        {
            role.Gain(new Amount(monster.Rewards.Type, monster.Rewards.Id, monster.Rewards.Num));
            task.Status = HuntTask.Offered;
        }
        else
        {
            task.Status = HuntTask.WantsAFight;
        }

        return new() { Info = InfoOf(role, world, request.TaskId), Result = result };
    }

    /// <summary>Beaten, the monster leaves its reward and its team's drop, and the task is done.</summary>
    [Command]
    public static Down.FightWithTreasureMonster Fight(Up.FightWithTreasureMonster request, Role role, World world)
    {
        // Either running status will do, so the monster can be fought without being talked to
        // first.
        var (row, task) = Running(role, world, request.TaskId);
        var monster = world.Tables.VxTreasureMonster.Get(row.Monster);
        var team = world.Tables.VxTeam.Get(monster.Teamid);
        var record = FightArchive.Fight(world, FightSides.SideOf(role), FightSides.SideOf(team, world.Tables));
        if (record.WinId == record.Fighter1.Id)
        {
            role.Gain(new Amount(monster.Rewards.Type, monster.Rewards.Id, monster.Rewards.Num));
            if (world.Tables.VxDrop.GetOrDefault(team.Dropid) is { } drop)
                role.Gain(drop.Inherentitems);

            task.Status = HuntTask.Offered;
        }
        else
        {
            // A lost fight keeps the task running to its EndTime: it can be fought again, but no
            // longer talked to.
            task.Status = HuntTask.WantsAFight;
        }

        return new() { Info = InfoOf(role, world, request.TaskId), PkResult = record };
    }

    /// <summary>A task whose time is up ends, and the client is told.</summary>
    [On]
    public static void EndTasks(RoleTick tick, Role role, World world)
    {
        var now = NowSeconds(world);
        // InfoOf reaches TaskOf, which adds to this list only when a sea has no record; these seas
        // have one, so the loop's list stays unchanged.
        foreach (var task in role.State<TreasureHunts>().Tasks.Where(task => task.IsRunning && task.EndTime <= now))
        {
            // Set before the push, so that the info sent no longer shows the monster.
            task.Status = HuntTask.Offered;
            if (role.IsOnline)
                role.Push(InfoOf(role, world, task.MapId));
        }
    }

    public static Down.TreasureMapTaskInfo InfoOf(Role role, World world, int mapId)
    {
        var info = new Down.TreasureMapTaskInfo { TaskId = mapId };
        // Returning before Fresh keeps a sea without a task row from getting a record.
        if (world.Tables.VxTreasureTask.GetOrDefault(mapId) is not { } row)
            return info;

        var task = Fresh(role, world, mapId);
        info.TicketLeft = Math.Max(0, row.Num - task.Taken);
        (info.TaskStatus, info.TaskEndTime) = (task.Status, task.EndTime);
        if (task.IsRunning && world.Tables.VxTreasureMonster.GetOrDefault(row.Monster) is { } monster)
        {
            var at = new SeaLanes.Spot(task.X, task.Y);
            var roleId = $"TreasureMonster_{mapId}";
            info.NpcInfo = TreasureRoles.Describe(world, roleId, monster.Teamid, mapId, at, task.EndTime);
        }

        return info;
    }

    private static (TreasureTask Row, HuntTask Task) Running(Role role, World world, int mapId)
    {
        var row = world.Tables.VxTreasureTask.GetOrDefault(mapId) ?? throw new Refusal(TreasureMapStatus.NoTask);
        var task = Fresh(role, world, mapId);
        // The mirror of the test in EndTasks: with an EndTime of 1000, second 999 is still in time
        // and second 1000 is not.
        Refusal.Unless(task.IsRunning && task.EndTime > NowSeconds(world), TreasureMapStatus.NothingToTalkTo);
        return (row, task);
    }

    /// <summary>The task of a sea, with the day's tickets counted anew on a new day.</summary>
    private static HuntTask Fresh(Role role, World world, int mapId)
    {
        var task = role.State<TreasureHunts>().TaskOf(mapId);
        // Only the count starts anew; status and EndTime stay, so a task running over the change
        // of day goes on without using a new ticket.
        if (task.Day != world.Today.DayNumber)
            (task.Day, task.Taken) = (world.Today.DayNumber, 0);

        return task;
    }

    private static long NowSeconds(World world) => TreasureMapCommands.NowSeconds(world);
}
