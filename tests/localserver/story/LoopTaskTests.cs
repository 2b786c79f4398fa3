/*
 * Checks the loop tasks and prestige levels by moving a role's counters and the test clock, then
 * reading the replies and pushes. AtLevel makes a role, Do runs work on it inside the server, and
 * requests then show what followed. Daily and weekly tasks read counts that begin anew with the
 * day or the week, while prestige can also be rebuilt from older progress at login. A task stands
 * at 2 while under way and at 5 when finished.
 */
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>The daily and weekly tasks, their points and boxes, and the prestige levels, all counted by what is done.</summary>
public sealed class LoopTaskTests : ServerTest
{
    /// <summary>
    /// Each call connects a new role. It logs in before it gains the experience, so what the level
    /// opens arrives as pushes, which a test must take or drop.
    /// </summary>
    private RawClient AtLevel(int level)
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role =>
        {
            role.SetExp(role.World.ExpForLevel(level));
            return 0;
        });
        return client;
    }

    /// <summary>
    /// Lets a test pass work that has no result, since As expects a value back.
    /// </summary>
    private void Do(RawClient client, Action<Role> work) => As(client, role =>
    {
        work(role);
        return 0;
    });

    /// <summary>
    /// Throws when the task is missing or listed twice, so a status check also proves that the task
    /// is listed once.
    /// </summary>
    private static int StatusOf(IEnumerable<Down.LoopTask> tasks, int id) => tasks.Single(task => task.Id == id).Status;

    /// <summary>
    /// Follows points from a finished task to an opened box, then checks what a new day and a new
    /// week reset. A box shows 0 while shut, 1 when it can be opened and 2 once opened.
    /// </summary>
    [Fact]
    public void Finished_tasks_are_pushed_their_points_claimed_once_and_the_points_open_the_boxes()
    {
        // At level 4 the lists are still empty, and at level 5 the tasks appear.
        var early = AtLevel(4).Ask<Down.LoopTaskUI>(new Up.LoopTaskUI());
        Assert.Empty(early.DayList.Concat(early.WeekList));
        Assert.Empty(early.DayRewards.Concat(early.WeekRewards));

        var client = AtLevel(5);
        // Tasks 101 and 201 are finished as soon as they appear, so the level gain itself pushes
        // them.
        var pushed = client.TakePushes<Down.LoopTaskUpdate>().Single();
        Assert.Contains(101, pushed.UpdateDayList.Select(task => task.Id));
        Assert.DoesNotContain(102, pushed.UpdateDayList.Select(task => task.Id));
        Assert.Equal([201], pushed.UpdateWeekList.Select(task => task.Id));

        var ui = client.Ask<Down.LoopTaskUI>(new Up.LoopTaskUI());
        Assert.Equal([101, 102, 103, 104, 105], ui.DayList.Select(task => task.Id));
        Assert.Equal((5, 2), (StatusOf(ui.DayList, 101), StatusOf(ui.DayList, 102)));
        Assert.Equal([0, 0, 0], ui.DayRewards.Select(box => box.Num));
        Assert.Equal(StoryStatus.TaskNotDone, client.StatusOf(new Up.LoopTaskScore { TaskId = 102 }));

        var scored = client.Ask<Down.LoopTaskScore>(new Up.LoopTaskScore { TaskId = 101 });
        // The 20 points of a daily task go to the day's score only.
        Assert.Equal((20, 0), (scored.DayScore, scored.WeekScore));
        Assert.Equal(StoryStatus.TaskNotDone, client.StatusOf(new Up.LoopTaskScore { TaskId = 101 }));
        // 20 points do not yet open the first box. The points of task 102 are needed as well.
        Assert.Equal(StoryStatus.TaskNotDone, client.StatusOf(new Up.LoopTaskReward { RewardId = 1 }));

        // Cargo sold finishes the next task by itself; its points open the first box.
        Do(client, role => role.Count(Counting.CargoSold, 20));
        Assert.Equal([102], client.TakePushes<Down.LoopTaskUpdate>().Single().UpdateDayList.Select(task => task.Id));
        scored = client.Ask<Down.LoopTaskScore>(new Up.LoopTaskScore { TaskId = 102 });
        Assert.Equal([1, 0, 0], scored.DayRewards.Select(box => box.Num));
        var silver = Silver(client);
        var opened = client.Ask<Down.LoopTaskReward>(new Up.LoopTaskReward { RewardId = 1 });
        Assert.Equal([2, 0, 0], opened.DayRewards.Select(box => box.Num));
        Assert.Equal(silver + 1000, Silver(client));
        Assert.Equal(StoryStatus.TaskNotDone, client.StatusOf(new Up.LoopTaskReward { RewardId = 1 }));
        // Opening box 1 does not touch box 2, which still lacks points.
        Assert.Equal(StoryStatus.TaskNotDone, client.StatusOf(new Up.LoopTaskReward { RewardId = 2 }));

        // A new day begins the daily tasks anew and keeps the week's; the week's begin anew on Monday.
        Clock.Advance(TimeSpan.FromDays(1));
        ui = client.Ask<Down.LoopTaskUI>(new Up.LoopTaskUI());
        // Task 101 is back at 2, because the role has not logged in on the new day. The login
        // below finishes it again.
        Assert.Equal((0, 2, 2), (ui.DayScore, StatusOf(ui.DayList, 101), StatusOf(ui.DayList, 102)));
        Assert.Equal([0, 0, 0], ui.DayRewards.Select(box => box.Num));
        Assert.Equal(5, StatusOf(ui.WeekList, 201));
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Assert.Equal(5, StatusOf(client.Ask<Down.LoopTaskUI>(new Up.LoopTaskUI()).DayList, 101));

        // Seven days pass a Monday whatever the weekday was, so the weekly tasks must have begun
        // anew.
        Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(2, StatusOf(client.Ask<Down.LoopTaskUI>(new Up.LoopTaskUI()).WeekList, 202));
    }

    /// <summary>
    /// A level goes from stage 0 to 1 when all its targets are met, and to 2 when its reward is
    /// collected.
    /// </summary>
    [Fact]
    public void A_prestige_level_is_reached_by_all_its_targets_pushed_counted_and_collected_once()
    {
        var client = AtLevel(6);
        var group = client.Ask<Down.PrestigeGroupUI>(new Up.PrestigeGroupUI { GroupId = 1 });
        Assert.Equal([0, 0, 0, 0], group.PrestigeList.Select(level => level.PrestigeStage));
        // At level 6 the second target of level 101 is already met, so the cargo counted below
        // completes the level.
        Assert.Equal([0, 1], group.PrestigeList[0].SubList.Select(target => target.SubStatus));
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.PrestigeGroupUI { GroupId = 9 }));

        Do(client, role => role.Count(Counting.CargoSold, 50));
        var pushed = client.TakePushes<Down.PrestigeGroupUI>().Single();
        Assert.Equal((1, 1), (pushed.GroupId, pushed.PrestigeList[0].PrestigeStage));
        // The hint gives each group's number of levels ready to collect: one in the first group,
        // none in the second.
        Assert.Equal([1, 0], client.Ask<Down.PrestigeHint>(new Up.PrestigeHint()).GroupList.Select(entry => entry.Num));

        var silver = Silver(client);
        var collected = client.Ask<Down.CollectPrestigeReward>(new Up.CollectPrestigeReward { PrestigeId = 101 });
        var next = collected.NextPreInfo;
        // The reply also brings the level that follows, 102, which is not reached yet.
        Assert.Equal((101, 1, 102, 0), (collected.PrestigeId, collected.GroupId, next.PrestigeId, next.PrestigeStage));
        Assert.Equal(silver + 2000, Silver(client));
        // Both are refused alike: 101 because it was collected, 102 because its targets are not
        // met.
        Assert.Equal(StoryStatus.TaskNotDone, client.StatusOf(new Up.CollectPrestigeReward { PrestigeId = 101 }));
        Assert.Equal(StoryStatus.TaskNotDone, client.StatusOf(new Up.CollectPrestigeReward { PrestigeId = 102 }));

        // After the last level the reply names the collected one.
        Do(client, role =>
        {
            // Marks the levels in between as collected, which leaves 104, the last of the group,
            // to be reached by the two counts below.
            foreach (var id in new[] { 102, 103 })
                role.State<PrestigeBook>().Stage[id] = 2;

            role.Count(Counting.SilverGained, 500_000);
            role.Count(AchievementCounting.OrdersClaimed, 50);
        });
        collected = client.Ask<Down.CollectPrestigeReward>(new Up.CollectPrestigeReward { PrestigeId = 104 });
        Assert.Equal((104, 2), (collected.NextPreInfo.PrestigeId, collected.NextPreInfo.PrestigeStage));
    }

    /// <summary>Moves the clock on to a moment of the server's day (UTC+8).</summary>
    private void At(int year, int month, int day, int hour, int minute, int second) =>
        Clock.SetUtcNow(new DateTimeOffset(year, month, day, hour, minute, second, ServerZone));

    /// <summary>
    /// Taken from the server's own constant, so that At means the server's wall clock: 23:59:59
    /// there is 15:59:59 UTC.
    /// </summary>
    private static readonly TimeSpan ServerZone = TimeSpan.FromHours(World.TimeZoneHours);

    private static long Num(IEnumerable<Down.LoopTask> tasks, int id) => tasks.Single(task => task.Id == id).Num;

    /// <summary>
    /// Counts 20 sales in the last second of a day and steps one second over midnight. The day's
    /// count always drops to 0, the week's only when that midnight begins a Monday.
    /// </summary>
    [Theory]
    [InlineData(2030, 5, 18, false)] // Saturday: only the day turns
    [InlineData(2030, 5, 19, true)] // Sunday: the week turns with it, on Monday's first second
    public void A_day_begins_at_midnight_of_the_server_and_a_week_on_monday(int year, int month, int day, bool newWeek)
    {
        var client = AtLevel(5);
        At(year, month, day, 23, 59, 59);
        Do(client, role => role.Count(Counting.CargoSold, 20));
        var ui = client.Ask<Down.LoopTaskUI>(new Up.LoopTaskUI());
        // One sale moves the daily and the weekly count together, so both start from 20.
        Assert.Equal((20L, 20L), (Num(ui.DayList, 102), Num(ui.WeekList, 202)));

        Clock.Advance(TimeSpan.FromSeconds(1));
        ui = client.Ask<Down.LoopTaskUI>(new Up.LoopTaskUI());
        Assert.Equal((0L, newWeek ? 0L : 20L), (Num(ui.DayList, 102), Num(ui.WeekList, 202)));
    }

    /// <summary>
    /// Guards against a server that compares with a stale picture of the tasks: requests that
    /// change nothing must neither push nor make a later finish go unnoticed.
    /// </summary>
    [Fact]
    public void A_task_finished_after_requests_that_changed_nothing_is_still_pushed_on_that_day_and_the_next()
    {
        var client = AtLevel(5);
        // Drops the push that came with reaching level 5, which would spoil the first check for
        // silence.
        client.TakePushes<Down.LoopTaskUpdate>();
        // The first round stays on the starting day. The second moves on a day, where task 102
        // begins at zero and needs its 20 sales again.
        foreach (var (sold, day) in new[] { (20, 0), (20, 1) })
        {
            Clock.Advance(TimeSpan.FromDays(day));
            client.Ask<Down.LoopTaskUI>(new Up.LoopTaskUI());
            client.Ask<Down.HeartBeat>(new Up.HeartBeat());
            client.Ask<Down.HeartBeat>(new Up.HeartBeat());
            Assert.Empty(client.TakePushes<Down.LoopTaskUpdate>());

            // Counted in a transaction of its own, as another feature's listener or another role's command counts.
            Do(client, role => role.Count(Counting.CargoSold, sold));
            var pushed = client.TakePushes<Down.LoopTaskUpdate>().Single();
            Assert.Equal([102], pushed.UpdateDayList.Select(task => task.Id));
            // A further request must not repeat the push for a task that is already announced.
            client.Ask<Down.HeartBeat>(new Up.HeartBeat());
            Assert.Empty(client.TakePushes<Down.LoopTaskUpdate>());
        }
    }

    /// <summary>
    /// Login has to make up the lifetime totals from what the role has already done, but must leave
    /// the day's counts as they are.
    /// </summary>
    [Fact]
    public void Progress_saved_before_the_counters_were_kept_counts_for_prestige_at_the_next_entry()
    {
        var client = AtLevel(7);
        Do(client, role =>
        {
            // A ship in the world's build log together with emptied totals stands for a save that
            // has progress but no counters.
            role.World.State<BuildLog>(BuildLog.Key).Add(role.Number, 2011, 0);
            role.Counters.Total.Clear();
        });

        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var trade = client.Ask<Down.PrestigeGroupUI>(new Up.PrestigeGroupUI { GroupId = 1 }).PrestigeList[0];
        Assert.Equal([0, 1], trade.SubList.Select(target => target.SubStatus));
        var yard = client.Ask<Down.PrestigeGroupUI>(new Up.PrestigeGroupUI { GroupId = 2 }).PrestigeList[0];
        // The first level of group 2 is reached although nothing was counted in this test, so its
        // count came from the build log.
        Assert.Equal(1, yard.PrestigeStage);

        // The day's counts are left alone: the daily ship task is not done by a ship of another day.
        Assert.Equal(2, StatusOf(client.Ask<Down.LoopTaskUI>(new Up.LoopTaskUI()).DayList, 104));
    }

    /// <summary>
    /// A total, a day's count and a week's count must each hold at the largest long and not wrap
    /// round to a negative number.
    /// </summary>
    [Fact]
    public void A_counter_stops_at_the_top_of_its_count()
    {
        // The purse filled to the top and spent, then filled again: silver gained in all passes what a count holds.
        var client = AtLevel(7);
        var key = Counters.KeyOf(Counting.SilverGained);
        Do(client, role =>
        {
            // Tops the purse up to exactly the largest long. Paying 50,000 then makes room, so the
            // second gain overruns the counter and not the purse.
            role.Gain(Amount.Coin(MoneyId.Silver, long.MaxValue - Silver(role)));
            role.Pay(Amount.Coin(MoneyId.Silver, 50_000));
            role.Gain(Amount.Coin(MoneyId.Silver, 50_000));
        });

        var counters = As(client, role => role.Counters);
        Assert.Equal(
            (long.MaxValue, long.MaxValue, long.MaxValue),
            (counters.Total[key], counters.Day[key], counters.Week[key]));
    }

    /// <summary>
    /// Reads the purse from the role itself, for use inside Do, where the role is already at hand.
    /// </summary>
    private static long Silver(Role role) => role.Count(cfg.ItemTypeEnum.COIN, MoneyId.Silver);
}
