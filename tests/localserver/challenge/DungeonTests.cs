/*
 * Plays the dungeons through client requests: fighting the current level, sweeping cleared levels
 * and entering a dungeon to see its state. Progress is one number per dungeon, Cleared, from which
 * the current level, the sweeps and the opening of the next dungeon follow. Some tests write that
 * number straight into the role's DungeonProgress to skip the fights. Days pass only through
 * Clock, which the sweep test moves on to see the daily counts start over.
 */
namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The dungeons: 1 (levels 101 to 103) is open to a new role, 2 follows it, and 3 asks for a ship of stage 2. Level
/// 101 is claimed twice a day, 102 twice and 103 once; its first clear pays 2000 silver.
/// </summary>
public sealed class DungeonTests : ServerTest
{
    /// <summary>
    /// The default level 5 is high enough for the dungeons to be open; a test that needs them
    /// locked passes a lower one.
    /// </summary>
    private RawClient Enter(int level = 5)
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role => role.Profile.Level = level);
        return client;
    }

    /// <summary>
    /// Repeats the fight because a single one may be lost, which leaves the level current and the
    /// same request valid. It stops at the first win or after ten fights and then returns the last
    /// reply, even a lost one, so the caller has to check the winner.
    /// </summary>
    private static Down.EnterFubenBarrier FightUntilWon(RawClient client, int fuben, int level)
    {
        for (var tries = 0; ; tries++)
        {
            var reply = client.Ask<Down.EnterFubenBarrier>(new Up.EnterFubenBarrier { FubenId = fuben, BarrierId = level });
            if (reply.PkResult.WinId == reply.PkResult.Fighter1.Id || tries == 9)
                return reply;
        }
    }

    [Fact]
    public void Only_the_current_level_is_fought_and_a_win_moves_on_and_pays_its_first_clear_once()
    {
        var client = Enter();
        var list = client.Ask<Down.FubenList>(new Up.FubenList());
        Assert.Equal([(1, true), (2, false), (3, false)], list.FubenList_.Select(status => (status.FubenId, status.Unlock)));
        var first = list.FubenList_[0];
        // Before any clear the sweep level is -1, and no sweeps are left because there is nothing
        // to sweep.
        Assert.Equal((101, -1, 0, false), (first.BarrierId, first.SweepBarrier, first.SweepLeftNum, first.Tongguan));

        // The two refusals differ: level 102 is in an open dungeon but not yet its turn, while 201
        // belongs to a dungeon that is still locked.
        Assert.Equal(ChallengeStatus.NotCurrentLevel, client.StatusOf(new Up.EnterFubenBarrier { FubenId = 1, BarrierId = 102 }));
        Assert.Equal(ChallengeStatus.DungeonLocked, client.StatusOf(new Up.EnterFubenBarrier { FubenId = 2, BarrierId = 201 }));

        // Read before the fights, so that the difference afterwards is what they paid. Lost tries
        // must not pay either, or the sum would be more than 2000.
        var silver = Silver(client);
        var won = FightUntilWon(client, 1, 101);
        Assert.Equal(won.PkResult.Fighter1.Id, won.PkResult.WinId);
        // The win makes 102 the current level and 101 the highest to sweep, with its two daily
        // claims untouched.
        Assert.Equal((102, 101, 2), (won.FubenInfo.BarrierId, won.FubenInfo.SweepBarrier, won.FubenInfo.SweepLeftNum));
        Assert.Equal(silver + 2000, Silver(client));
        Assert.Equal(10, Count(client, 1001));
        // A cleared level cannot be fought again, which is what keeps its first clear from being
        // paid twice.
        Assert.Equal(ChallengeStatus.NotCurrentLevel, client.StatusOf(new Up.EnterFubenBarrier { FubenId = 1, BarrierId = 101 }));
    }

    [Fact]
    public void The_sweep_claims_each_cleared_level_up_to_its_daily_count_and_again_the_next_day()
    {
        var client = Enter();
        Assert.Equal(ChallengeStatus.NothingToSweep, client.StatusOf(new Up.SweepFuben { FubenId = 1 }));
        // Marks levels 101 to 103 as cleared without fighting them.
        As(client, role => role.State<DungeonProgress>().Get(1).Cleared = 3);

        // One claim takes a reward of every level with claims left, so the dungeon has as many claims left as the
        // level that has most.
        Assert.Equal(2, client.Ask<Down.EnterFuben>(new Up.EnterFuben { FubenId = 1 }).FubenInfo.SweepLeftNum);
        var sweep = client.Ask<Down.SweepFuben>(new Up.SweepFuben { FubenId = 1 });
        // The daily counts 2, 2 and 1 drop to 1, 1 and 0. The largest of them, 1, is the number of
        // sweeps left.
        Assert.Equal((103, 1, true), (sweep.FubenInfo.SweepBarrier, sweep.FubenInfo.SweepLeftNum, sweep.FubenInfo.Tongguan));
        Assert.Equal([(101, 1), (102, 1), (103, 0)], sweep.FubenInfo.SweepLeftList.Select(left => (left.Id, left.Num)));
        Assert.Equal(0, sweep.UserPrivilege);
        Assert.Equal(2, Count(client, 1001));
        // Checks just the sum of the three items, 10, and not how it is divided among them.
        Assert.Equal(4L + 4 + 2, Count(client, 1002) + Count(client, 1003) + Count(client, 1004));

        // The second sweep claims 101 and 102 once more, as 103 has nothing left. All counts are
        // then zero and a third sweep is refused.
        Assert.Equal(0, client.Ask<Down.SweepFuben>(new Up.SweepFuben { FubenId = 1 }).FubenInfo.SweepLeftNum);
        Assert.Equal(ChallengeStatus.NoSweepsLeft, client.StatusOf(new Up.SweepFuben { FubenId = 1 }));
        Assert.Equal(ChallengeStatus.DungeonCleared, client.StatusOf(new Up.EnterFubenBarrier { FubenId = 1, BarrierId = 103 }));

        Clock.Advance(TimeSpan.FromDays(1));
        // At VIP level 1 the sweep reports a privilege of 1, where it was 0 before. The sweeps
        // left show that the counts were renewed overnight: 2 less the one just made.
        As(client, role => role.Profile.VipLevel = 1);
        var next = client.Ask<Down.SweepFuben>(new Up.SweepFuben { FubenId = 1 });
        Assert.Equal((1, 1), (next.UserPrivilege, next.FubenInfo.SweepLeftNum));
    }

    [Fact]
    public void A_cleared_dungeon_opens_the_next_whose_levels_ask_for_the_war_ships_stage()
    {
        var client = Enter();
        // Clearing all three levels of dungeon 1 opens dungeon 2; one clear there makes 202 its
        // current level. The fight is therefore refused for the ships alone, not for a lock or a
        // wrong level.
        As(client, role => role.State<DungeonProgress>().Get(1).Cleared = 3);
        As(client, role => role.State<DungeonProgress>().Get(2).Cleared = 1);
        var entered = client.Ask<Down.EnterFuben>(new Up.EnterFuben { FubenId = 2 });
        Assert.Equal((true, 202), (entered.FubenInfo.Unlock, entered.FubenInfo.BarrierId));
        Assert.Equal(ChallengeStatus.WarShipsTooWeak, client.StatusOf(new Up.EnterFubenBarrier { FubenId = 2, BarrierId = 202 }));

        // A locked dungeon is answered, and says so.
        Assert.False(client.Ask<Down.EnterFuben>(new Up.EnterFuben { FubenId = 3 }).FubenInfo.Unlock);
        // A dungeon that does not exist is a bad request, unlike a locked one.
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.EnterFuben { FubenId = 99 }));
    }

    [Fact]
    public void Dungeons_wait_for_their_function()
    {
        // The role has cleared nothing, yet the sweep is refused for the locked function and not
        // for having nothing to sweep: the function check comes first.
        var client = Enter(level: 3);
        Assert.Equal(HoldingsStatus.FunctionLocked, client.StatusOf(new Up.FubenList()));
        Assert.Equal(HoldingsStatus.FunctionLocked, client.StatusOf(new Up.SweepFuben { FubenId = 1 }));
    }
}
