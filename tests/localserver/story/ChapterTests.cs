/*
 * Plays the first story chapters through a test client's requests and checks the replies, the
 * pushes and the refusal codes. A script is accepted with UnlockScript, its tasks are handed in,
 * fought or completed, and ReceiveScriptReward then brings up the next script, so requests sent
 * out of that order are refused. In the replies a task stands at 0 when only shown, 2 when under
 * way, 3 when its items are at hand, 4 when it waits for its head and 5 when complete. The helpers
 * reach into the role on the server to place the fleet or fill the bag, which spares the tests
 * sailing and trading.
 */
using cfg;

namespace Lanfan.LocalServer.Tests;

/// <summary>The story: chapters opening, scripts accepted and claimed, and each kind of task done or refused.</summary>
public sealed class ChapterTests : ServerTest
{
    /// <summary>
    /// The item of each hand-in tested here: task 10201 takes three, while two are enough for 10303
    /// and for the branch task 30101.
    /// </summary>
    private const int Plank = 1001;

    /// <summary>
    /// Single throws when the chapter is in neither list or is listed twice, so each lookup also
    /// checks that the chapter is shown exactly once.
    /// </summary>
    private static Down.ChapterData Chapter(Down.ChapterAllData all, int id) =>
        all.MainTaskList.Concat(all.SideTaskList).Single(chapter => chapter.ChapterId == id);

    /// <summary>
    /// Statuses come in the order of the script's task list, so comparing the whole array also
    /// checks how many tasks the script has.
    /// </summary>
    private static int[] Statuses(Down.ChapterData chapter) =>
        [.. chapter.RunScriptData.TaskList.Select(task => task.Status)];

    private RawClient NewRole()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        return client;
    }

    /// <summary>
    /// Writes the voyage directly, so the fleet is at the spot at once and the test clock need not
    /// move. City 0 goes with being at sea.
    /// </summary>
    private void At(RawClient client, int mapId, float x, float y) => As(client, role =>
    {
        var voyage = role.Voyage;
        (voyage.MapId, voyage.CityId) = (mapId, 0);
        voyage.SetOut(new SeaLanes.Spot(x, y), [], role.World.NowMs());
        return 0;
    });

    /// <summary>
    /// Goes through Gain and does not edit the bag, because the story has to notice the items: a
    /// gain that changes a hand-in's progress is pushed to the client.
    /// </summary>
    private void Give(RawClient client, int item, long num) => As(client, role =>
    {
        role.Gain(Amount.Item(item, num));
        return 0;
    });

    /// <summary>Takes a role through the first two scripts, to the fights of the third.</summary>
    private void ToTheFights(RawClient client)
    {
        // The order is fixed: script 102 is refused as locked until the reward of 101 has been
        // claimed.
        client.Ask<Down.UnlockScript>(new Up.UnlockScript { ScriptId = 101 });
        client.Ask<Down.CompleteTask>(new Up.CompleteTask { TaskId = 10101 });
        client.Ask<Down.ReceiveScriptReward>(new Up.ReceiveScriptReward { ScriptId = 101 });
        client.Ask<Down.UnlockScript>(new Up.UnlockScript { ScriptId = 102 });
        // Exactly what task 10201 takes, so the bag holds no planks when the reward of script 102
        // arrives.
        Give(client, Plank, 3);
        client.Ask<Down.SubmitTaskItem>(new Up.SubmitTaskItem { TaskId = 10201 });
        // The hand-in leaves this task at 4. Only its completion moves it to 5 and hands out task
        // 10202.
        client.Ask<Down.CompleteTask>(new Up.CompleteTask { TaskId = 10201 });
        At(client, 1, -420, 40);
        client.Ask<Down.CompleteTask>(new Up.CompleteTask { TaskId = 10202 });
        client.Ask<Down.ReceiveScriptReward>(new Up.ReceiveScriptReward { ScriptId = 102 });
        client.Ask<Down.UnlockScript>(new Up.UnlockScript { ScriptId = 103 });
        // Drops the pushes that the steps above caused, so that a test which takes pushes later
        // sees only its own.
        client.TakePushes<Down.ChapterAllData>();
    }

    /// <summary>
    /// Follows script 101 through its states 1 (acceptable), 2 (accepted) and 3 (ready to claim),
    /// trying requests that come too early or twice along the way.
    /// </summary>
    [Fact]
    public void A_new_role_accepts_the_first_script_talks_and_takes_its_reward_and_the_next_script_waits()
    {
        var client = Connect();
        var all = client.Ask<Down.PlayGame>(new Up.PlayGame()).ChapterAllData;
        Assert.Empty(all.SideTaskList);
        var first = Assert.Single(all.MainTaskList);
        Assert.Equal((1, 1, 101, 1), (first.ChapterId, first.ChapterState, first.RunScriptData.ScriptId, first.RunScriptData.ScriptState));
        Assert.Equal([0], Statuses(first)); // Shown, not yet handed out.

        // Before acceptance each request has its own refusal: script 102 is locked, 7 is a bad
        // request, the task is not running and the reward is not ready.
        Assert.Equal(StoryStatus.ChapterLocked, client.StatusOf(new Up.UnlockScript { ScriptId = 102 }));
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.UnlockScript { ScriptId = 7 }));
        Assert.Equal(StoryStatus.TaskNotRunning, client.StatusOf(new Up.CompleteTask { TaskId = 10101 }));
        Assert.Equal(StoryStatus.ScriptNotDone, client.StatusOf(new Up.ReceiveScriptReward { ScriptId = 101 }));

        var accepted = client.Ask<Down.UnlockScript>(new Up.UnlockScript { ScriptId = 101 }).ChapterData;
        Assert.Equal((2, 2), (accepted.ChapterState, accepted.RunScriptData.ScriptState));
        Assert.Equal([2], Statuses(accepted));
        Assert.Equal(StoryStatus.NotAcceptable, client.StatusOf(new Up.UnlockScript { ScriptId = 101 }));
        // The same inquiry as other server code would raise it, for chapter 1 and script 101:
        // started from acceptance on, claimed only once the reward is taken.
        Assert.True(As(client, role => role.Raise(new ScriptInquiry(1, 101)).IsStarted));
        Assert.False(As(client, role => role.Raise(new ScriptInquiry(1, 101)).IsClaimed));

        var talked = client.Ask<Down.CompleteTask>(new Up.CompleteTask { TaskId = 10101 }).ChapterData;
        Assert.Equal([5], Statuses(talked));
        Assert.Equal((3, 2), (talked.RunScriptData.ScriptState, talked.ChapterState));

        var silver = Silver(client);
        var claimed = client.Ask<Down.ReceiveScriptReward>(new Up.ReceiveScriptReward { ScriptId = 101 });
        Assert.Equal(silver + 300, Silver(client));
        var next = Chapter(claimed.ChapterAllData, 1);
        // The chapter stays at 2 while its running script changes to 102, which waits at 1 for its
        // own acceptance.
        Assert.Equal((2, 102, 1), (next.ChapterState, next.RunScriptData.ScriptId, next.RunScriptData.ScriptState));
        Assert.True(As(client, role => role.Raise(new ScriptInquiry(1, 101)).IsClaimed));
        // Claiming again is refused as locked, since 102 is the running script by now.
        Assert.Equal(StoryStatus.ChapterLocked, client.StatusOf(new Up.ReceiveScriptReward { ScriptId = 101 }));
        // Each change so far was already told in the reply to the request that made it, so none
        // may be pushed as well.
        Assert.Empty(client.TakePushes<Down.ChapterAllData>());
    }

    /// <summary>
    /// Follows script 102, whose second task stays at 0 until the first is complete. The first
    /// passes 2, 3, 4 and 5, the second goes from 2 straight to 5.
    /// </summary>
    [Fact]
    public void Item_and_anchor_tasks_come_one_at_a_time_and_ask_for_the_items_and_the_place()
    {
        var client = NewRole();
        client.Ask<Down.UnlockScript>(new Up.UnlockScript { ScriptId = 101 });
        client.Ask<Down.CompleteTask>(new Up.CompleteTask { TaskId = 10101 });
        client.Ask<Down.ReceiveScriptReward>(new Up.ReceiveScriptReward { ScriptId = 101 });
        var accepted = client.Ask<Down.UnlockScript>(new Up.UnlockScript { ScriptId = 102 }).ChapterData;
        Assert.Equal([2, 0], Statuses(accepted));

        // One plank short of three: the hand-in and the completion are both refused, yet the push
        // already shows the progress as 2.
        Give(client, Plank, 2);
        Assert.Equal(StoryStatus.LacksItems, client.StatusOf(new Up.SubmitTaskItem { TaskId = 10201 }));
        Assert.Equal(StoryStatus.TaskNotDone, client.StatusOf(new Up.CompleteTask { TaskId = 10201 }));
        Assert.Equal(2, Chapter(client.TakePushes<Down.ChapterAllData>().Last(), 1).RunScriptData.TaskList[0].Num);

        // The bag filling the hand-in reaches the client by itself.
        Give(client, Plank, 1);
        // The third plank lifts the task from 2 to 3, and Single demands that this one gain causes
        // one push, not several.
        Assert.Equal([3, 0], Statuses(Chapter(client.TakePushes<Down.ChapterAllData>().Single(), 1)));
        var handedIn = client.Ask<Down.SubmitTaskItem>(new Up.SubmitTaskItem { TaskId = 10201 });
        // The hand-in takes all three planks and leaves the task at 4, so a second hand-in finds
        // it no longer running.
        Assert.Equal([4, 0], Statuses(handedIn.ChapterData));
        Assert.Equal(0, Count(client, Plank));
        Assert.NotNull(handedIn.HoldUpdate);
        Assert.Equal(StoryStatus.TaskNotRunning, client.StatusOf(new Up.SubmitTaskItem { TaskId = 10201 }));

        Assert.Equal([5, 2], Statuses(client.Ask<Down.CompleteTask>(new Up.CompleteTask { TaskId = 10201 }).ChapterData));
        Assert.Equal(StoryStatus.NotAtPlace, client.StatusOf(new Up.CompleteTask { TaskId = 10202 }));
        // A spot 100 units along x from the one that ToTheFights uses is accepted too, so the
        // place is an area and not a single point.
        At(client, 1, -420 + 100, 40);
        var anchored = client.Ask<Down.CompleteTask>(new Up.CompleteTask { TaskId = 10202 }).ChapterData;
        Assert.Equal([5, 5], Statuses(anchored));
        Assert.Equal(3, anchored.RunScriptData.ScriptState);
        Assert.Empty(client.TakePushes<Down.ChapterAllData>());

        client.Ask<Down.ReceiveScriptReward>(new Up.ReceiveScriptReward { ScriptId = 102 });
        // The bag was empty of planks after the hand-in, so these five are the script's reward.
        Assert.Equal(5, Count(client, Plank));
    }

    /// <summary>Runs a test on a server that loads a copied bundle, whose tables the test may change.</summary>
    private void WithOwnTables(Action test)
    {
        // Kept from before the restart, because the options point at the copy while the test runs
        // and the finally block has to put this folder back.
        var original = Server.Options.ContentFolder;
        var content = Directory.CreateTempSubdirectory("content-");
        foreach (var file in Directory.GetFiles(original, "*", SearchOption.AllDirectories)
                     .Where(file => !Path.GetRelativePath(original, file).StartsWith("assets", StringComparison.Ordinal)))
        {
            // The relative path keeps the bundle's folder layout. File.Copy does not create
            // folders, so the target's folder is made first.
            var copy = Path.Combine(content.FullName, Path.GetRelativePath(original, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        try
        {
            // The server restarts on the copy before the test body runs, so the body must connect
            // its own client after this point.
            Restart(options => options with { ContentFolder = content.FullName });
            test();
        }
        finally
        {
            // The server goes back to the original folder first, and only then is the copy it was
            // using deleted. This happens for a failing test too.
            Restart(options => options with { ContentFolder = original });
            content.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Covers a table entry with an empty list of places: the fight must be refused like one
    /// against a fleet that has left, without an error being recorded.
    /// </summary>
    [Fact]
    public void A_task_fleet_whose_team_has_no_place_at_sea_is_refused_as_gone() => WithOwnTables(() =>
    {
        var client = NewRole();
        ToTheFights(client);
        As(client, role =>
        {
            // Team 5105 is the one that both fleets of task 10302 sail. GetField finds the field
            // by name and only while it is public.
            var team = role.World.Tables.VxTeam.Get(5105);
            typeof(Team).GetField(nameof(Team.Bornpos))!.SetValue(team, Array.Empty<vector2>());
            return 0;
        });
        Assert.Equal(StoryStatus.FleetGone, client.StatusOf(new Up.FightWithTaskNpc { TaskId = 10302, Index = 0 }));
        Assert.Empty(TakeErrors());
    });

    /// <summary>
    /// Settles the battle through the chief's health, so both outcomes can be checked without
    /// depending on the fleet's strength.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 1)] // a chief who cannot stand a blow: won, counted, and the task waits for its head
    [InlineData(1_000_000, 2, 0)] // one who cannot be sunk: lost, the task stays under way
    public void A_head_fight_moves_its_task_on_only_when_it_is_won(long chiefHealth, int status, long count) => WithOwnTables(() =>
    {
        var client = NewRole();
        ToTheFights(client);
        As(client, role =>
        {
            // The health is passed as a long because reflection does not narrow numbers: the
            // parameter's type must fit the field's.
            var chief = role.World.Tables.VxSingleShip.Get(510502);
            typeof(SingleShip).GetField(nameof(SingleShip.Hp))!.SetValue(chief, chiefHealth);
            return 0;
        });

        var fight = client.Ask<Down.TaskFight>(new Up.TaskFight { TaskId = 10301 });
        // Checks that the changed health really decided the battle before the task is looked at.
        // Fighter1 is the player's side, so a win is expected exactly where status 4 is.
        Assert.Equal(status == 4, fight.PkResult.WinId == fight.PkResult.Fighter1.Id);
        var task = fight.ChapterData.RunScriptData.TaskList[0];
        Assert.Equal((status, count), (task.Status, task.Num));
    });

    /// <summary>
    /// Covers both kinds of fight in script 103. The head fight may end either way here, while both
    /// fleets of task 10302 have to be beaten.
    /// </summary>
    [Fact]
    public void Fights_from_the_head_and_against_task_fleets_give_nothing_and_a_won_fleet_leaves_the_map()
    {
        var client = NewRole();
        ToTheFights(client);
        // Unlike those of script 102, the three tasks of script 103 are open at the same time.
        var tasks = Chapter(client.Ask<Down.PlayGame>(new Up.PlayGame()).ChapterAllData, 1).RunScriptData.TaskList;
        Assert.Equal([2, 2, 3], tasks.Select(task => task.Status)); // The planks of the last reward are aboard.
        var fleets = tasks[1].NpcList;
        Assert.Equal([0L, 1L], fleets.Select(fleet => fleet.Index));
        Assert.All(fleets, fleet => Assert.Equal((1, 5105, 1), (fleet.Status, fleet.NpcInfo.TeamId, fleet.NpcInfo.SceneInfo.MapId)));
        // Players are addressed by their role number, so a fleet's id must not read as a number or
        // it could be taken for a player.
        Assert.All(fleets, fleet => Assert.False(long.TryParse(fleet.NpcInfo.RoleId, out _)));

        // A second login names the fleets anew.
        var again = Chapter(client.Ask<Down.PlayGame>(new Up.PlayGame()).ChapterAllData, 1).RunScriptData.TaskList[1].NpcList;
        Assert.Empty(again.Select(fleet => fleet.NpcInfo.RoleId).Intersect(fleets.Select(fleet => fleet.NpcInfo.RoleId)));

        var silver = Silver(client);
        Assert.Equal(StoryStatus.WrongKind, client.StatusOf(new Up.TaskFight { TaskId = 10302 }));
        var fight = client.Ask<Down.TaskFight>(new Up.TaskFight { TaskId = 10301 });
        Assert.NotEmpty(fight.PkResult.ActList);
        // The outcome is left open, but the task must agree with it: 4 after a win, 2 after a
        // defeat.
        Assert.Equal(fight.PkResult.WinId == fight.PkResult.Fighter1.Id ? 4 : 2, fight.ChapterData.RunScriptData.TaskList[0].Status);

        // Only indexes 0 and 1 exist, and an index outside the list is answered like a fleet that
        // has gone.
        Assert.Equal(StoryStatus.FleetGone, client.StatusOf(new Up.FightWithTaskNpc { TaskId = 10302, Index = 5 }));
        var won = 0;
        for (var index = 0; index < 2; index++)
        {
            var reply = client.Ask<Down.FightWithTaskNpc>(new Up.FightWithTaskNpc { TaskId = 10302, Index = index });
            Assert.Equal(index, reply.NpcInfo.Index);
            // A lost fight skips the checks on a beaten fleet, but the count of two wins after the
            // loop then fails the test.
            if (reply.PkResult.WinId != reply.PkResult.Fighter1.Id)
                continue;

            won++;
            var left = reply.ChapterData.RunScriptData.TaskList[1];
            Assert.Equal(won, left.Num);
            Assert.DoesNotContain(left.NpcList, fleet => fleet.Index == index);
            // With one fleet left the task still runs, so the beaten one is reported as gone.
            // After the second win the task itself has ended, which gives another refusal, checked
            // below.
            if (won < 2)
                Assert.Equal(StoryStatus.FleetGone, client.StatusOf(new Up.FightWithTaskNpc { TaskId = 10302, Index = index }));
        }

        Assert.Equal(2, won);
        // Neither the head fight nor the two wins may have paid any silver.
        Assert.Equal(silver, Silver(client));
        Assert.Equal(StoryStatus.TaskNotRunning, client.StatusOf(new Up.FightWithTaskNpc { TaskId = 10302, Index = 1 }));
    }

    /// <summary>
    /// Logs in anew at each call, so the list reflects the map the fleet is on now. The role must
    /// have been through ToTheFights, for index 1 to be task 10302.
    /// </summary>
    private static IEnumerable<Down.TaskNpcInfo> PirateFleets(RawClient client) =>
        Chapter(client.Ask<Down.PlayGame>(new Up.PlayGame()).ChapterAllData, 1).RunScriptData.TaskList[1].NpcList;

    /// <summary>
    /// Fleets stay in the list on another map but with status 0, and they stand again at 1 when the
    /// player returns.
    /// </summary>
    [Fact]
    public void Task_fleets_stand_only_on_their_own_sea_and_cannot_be_fought_from_another()
    {
        var client = NewRole();
        ToTheFights(client);
        At(client, 2, -60, 60);
        Assert.Equal([0, 0], PirateFleets(client).Select(fleet => fleet.Status));
        Assert.Equal(StoryStatus.FleetGone, client.StatusOf(new Up.FightWithTaskNpc { TaskId = 10302, Index = 0 }));

        At(client, 1, -420, 40);
        Assert.Equal([1, 1], PirateFleets(client).Select(fleet => fleet.Status));
        // Only the request's acceptance matters here. The battle may be won or lost.
        Assert.Equal(0, client.StatusOf(new Up.FightWithTaskNpc { TaskId = 10302, Index = 0 }));
    }

    /// <summary>
    /// Covers the end of a chapter: the last hand-in, the last claim, the next chapter's opening,
    /// and that all of it outlives a restart.
    /// </summary>
    [Fact]
    public void A_hand_in_at_a_place_needs_the_fleet_there_and_the_last_claim_closes_the_chapter_and_opens_the_next()
    {
        var client = NewRole();
        ToTheFights(client);
        As(client, role =>
        {
            // Sets both fights to complete without fighting them, which leaves task 10303 as the
            // only one open.
            var tasks = role.Story.Chapters[1].Tasks;
            (tasks[0].Status, tasks[1].Status) = (5, 5);
            return 0;
        });
        Give(client, Plank, 5);
        // There are planks enough, so the place alone causes the refusal. The count further down
        // shows that it took none.
        Assert.Equal(StoryStatus.NotAtPlace, client.StatusOf(new Up.SubmitTaskItem { TaskId = 10303 }));
        At(client, 1, -300, -20);
        var done = client.Ask<Down.SubmitTaskItem>(new Up.SubmitTaskItem { TaskId = 10303 }).ChapterData;
        // This hand-in completes its task at once, with no CompleteTask, and as the last one it
        // moves script and chapter to 3.
        Assert.Equal((3, 3, 5), (done.ChapterState, done.RunScriptData.ScriptState, done.RunScriptData.TaskList[2].Status));
        // Five from the reward of script 102 and five given here, less the two handed in, leave
        // eight.
        Assert.Equal(5 + 5 - 2, Count(client, Plank));

        var all = client.Ask<Down.ReceiveScriptReward>(new Up.ReceiveScriptReward { ScriptId = 103 }).ChapterAllData;
        // A closed chapter stays in the list at state 4 but has no running script, so Statuses
        // cannot be used on it.
        Assert.Equal((4, null), (Chapter(all, 1).ChapterState, Chapter(all, 1).RunScriptData));
        Assert.Equal((1, 201), (Chapter(all, 2).ChapterState, Chapter(all, 2).RunScriptData.ScriptId));

        // Reconnecting under the same role id shows that the closed and the newly opened chapter
        // were saved.
        Restart();
        client = Connect(client.RoleId);
        all = client.Ask<Down.PlayGame>(new Up.PlayGame()).ChapterAllData;
        Assert.Equal([4, 1], all.MainTaskList.Select(chapter => chapter.ChapterState));
    }

    /// <summary>
    /// Reaching level 3 opens side chapter 3 by a push. For chapter 4 the test checks that it stays
    /// out of the list while the role's highest ship grade is below 2.
    /// </summary>
    [Fact]
    public void Branch_chapters_open_by_trade_level_and_ship_grade_beside_the_main_one_and_are_pushed()
    {
        var client = NewRole();
        As(client, role =>
        {
            role.SetExp(role.World.ExpForLevel(3));
            return 0;
        });
        var pushed = client.TakePushes<Down.ChapterAllData>().Single();
        Assert.Equal((3, 1), (pushed.SideTaskList.Single().ChapterId, pushed.SideTaskList.Single().ChapterState));
        Assert.Single(pushed.MainTaskList);

        // A branch task that completes itself on hand-in.
        client.Ask<Down.UnlockScript>(new Up.UnlockScript { ScriptId = 301 });
        Give(client, Plank, 2);
        var handedIn = client.Ask<Down.SubmitTaskItem>(new Up.SubmitTaskItem { TaskId = 30101 }).ChapterData;
        // The script's only task goes straight to 5, which brings the script and the chapter to 3
        // in the same reply.
        Assert.Equal((5, 3, 3), (handedIn.RunScriptData.TaskList[0].Status, handedIn.RunScriptData.ScriptState, handedIn.ChapterState));

        var grade = As(client, role => role.HighestGrade(0));
        // Guards the next check: with a ship of grade 2 the absence of chapter 4 would prove
        // nothing.
        Assert.True(grade < 2);
        Assert.DoesNotContain(client.Ask<Down.PlayGame>(new Up.PlayGame()).ChapterAllData.SideTaskList, chapter => chapter.ChapterId == 4);
    }
}
