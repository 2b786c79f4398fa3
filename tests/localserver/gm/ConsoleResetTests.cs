/*
 * Checks each console reset by comparing a played role with a fresh one. CaseOf supplies, per
 * command, how to play, how to render the record as text, what must survive and a request that
 * must work afterwards; the single theory runs them in a fixed order. Both roles live in the same
 * world and enter the same way, so their texts can be compared directly.
 */
using Google.Protobuf;
using Messages;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The console's resets of the story, the rank match, the loop tasks, the sum paid in and prestige: each takes what it
/// names back to a new role's, and leaves alone what other records and other roles keep.
/// </summary>
public sealed class ConsoleResetTests : ServerTest
{
    /// <summary>
    /// Given to both roles, so that a difference in level can't show up as a difference in their
    /// records.
    /// </summary>
    private const int Level = 10;

    /// <summary>
    /// Runs before each test case. Without the game master option the console refuses its commands.
    /// </summary>
    public ConsoleResetTests() => Restart(options => options with { GameMaster = true });

    /// <summary>A console command, what to play before it, what it takes back, and what it must keep.</summary>
    private sealed record Case(
        string[] Args,
        Action<RawClient> Play,
        Func<RawClient, string> Look,
        Func<Role, string> Kept,
        Func<Role, IMessage> Afterwards);

    /// <summary>
    /// Enters the game before raising the level, so the role has gone through its normal entry
    /// first.
    /// </summary>
    private RawClient Enter()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role => role.Profile.Level = Level);
        return client;
    }

    /// <summary>
    /// Lets a case run work that returns nothing, by handing back a 0 that nobody reads.
    /// </summary>
    private void Do(RawClient client, Action<Role> work) => As(client, role =>
    {
        work(role);
        return 0;
    });

    /// <summary>
    /// Skips chapters without a script and fails if there are none.
    /// </summary>
    private static int FirstScriptOf(Role role) =>
        role.Story.Chapters.Values.First(chapter => chapter.ScriptId > 0).ScriptId;

    private static RechargeRecords PaidOf(Role role) => role.State<RechargeRecords>();

    /// <summary>
    /// Sorted by key, so that the text depends on the counts and not on the order in which they
    /// were added.
    /// </summary>
    private static string CountsOf(Role role) => string.Join(
        " ",
        new[] { role.Counters.Total, role.Counters.Day, role.Counters.Week }
            .Select(counts => string.Join(",", counts.OrderBy(pair => pair.Key))));

    private Case CaseOf(string func) => func switch
    {
        "reset_task" => new Case(
            [],
            client =>
            {
                // Unlocking goes through the command, but the claim is written straight into the
                // story.
                var script = As(client, FirstScriptOf);
                client.Ask<Down.UnlockScript>(new Up.UnlockScript { ScriptId = script });
                Do(client, role => role.Story.Claimed.Add(script));
            },
            client => As(client, role => role.DescribeStory().ToString()),
            role => role.Story.Logins.ToString(),
            role => new Up.UnlockScript { ScriptId = FirstScriptOf(role) }),
        "reset_rankgame" => new Case(
            [],
            client => Do(client, role =>
            {
                // Sets the progress by hand instead of fighting matches; each value must differ
                // from a new role's.
                var progress = RankRules.ProgressOf(role);
                progress.FreeUsed = 2;
                progress.Records.Add(new Down.RaceFightRecord { RivalName = "旧敌" });
                progress.NotedRank = 3;
            }),
            client => As(client, role =>
            {
                var progress = role.State<RankProgress>();
                var place = RankRules.RankOf(RankRules.LadderOf(role.World), role.Number);
                // Joins the ladder place with the counters. Offers and records go in by number
                // only, so their contents aren't compared.
                return $"{place} {progress.FreeUsed} {progress.BuyNum} {progress.Offers.Count} "
                    + $"{progress.Records.Count} {progress.NotedRank} {progress.NotedClaimed} "
                    + $"{progress.NextChallengeMs}";
            }),
            role => string.Join(",", RankRules.LadderOf(role.World).Rungs.Where(rung => rung.Who != role.Number)
                .Select(rung => rung.Who)),
            _ => new Up.RaceGameUI()),
        "reset_loop_task" => new Case(
            [],
            client => client.Ask<Down.LoopTaskScore>(new Up.LoopTaskScore { TaskId = 101 }),
            client => client.Ask<Down.LoopTaskUI>(new Up.LoopTaskUI()).ToString(),
            CountsOf,
            _ => new Up.LoopTaskScore { TaskId = 101 }),
        "recharge_amount" => new Case(
            ["0"],
            client => Do(client, role =>
            {
                // Builds by hand what a payment leaves behind: the total, its entry, the VIP score
                // and a claimable first reward. The reset may take the first two, while the last
                // two belong to what is kept.
                var records = role.State<RechargeRecords>();
                records.TotalGold = 60;
                records.Entries.Add(new RechargeEntry { Time = role.World.Now, Fee = 600, Gold = 60 });
                role.Purse.Balances[MoneyId.VipScore] = 60;
                role.State<FirstRecharge>().Status = ClaimState.Claimable;
            }),
            client => As(client, role => $"{PaidOf(role).TotalGold} {PaidOf(role).Entries.Count} ")
                + client.Ask<Down.IapFirstRechargeUI>(new Up.IapFirstRechargeUI()).UserRecharged,
            role => $"{role.Purse.Balances.GetValueOrDefault(MoneyId.VipScore)} {role.Profile.VipLevel} "
                + role.State<FirstRecharge>().Status,

            // The first recharge's reward, earned by a payment, may still be taken.
            role => new Up.ClaimFstRecReward { Id = role.World.ServerTables.VxIapFirstReward.DataList[0].Id }),
        "reset_prestige" => new Case(
            [],
            client => Do(client, role =>
            {
                // Gives two prestige levels a stage, so that the summary differs from that of a
                // role with none.
                foreach (var level in role.World.Tables.VxPrestige.DataList.Take(2))
                    role.State<PrestigeBook>().Stage[level.Id] = 2;
            }),
            client => client.Ask<Down.PrestigeSummary>(new Up.PrestigeSummary()).ToString(),
            CountsOf,
            _ => new Up.PrestigeHint()),
        _ => throw new ArgumentOutOfRangeException(nameof(func)),
    };

    [Theory]
    [InlineData("reset_task")]
    [InlineData("reset_rankgame")]
    [InlineData("reset_loop_task")]
    [InlineData("recharge_amount")]
    [InlineData("reset_prestige")]
    public void A_reset_takes_its_record_back_to_a_new_roles(string func)
    {
        var test = CaseOf(func);
        var fresh = Enter();
        var client = Enter();
        // The yardstick: the same view on a role that hasn't played.
        var unplayed = test.Look(fresh);
        test.Play(client);
        // Guards the test itself. If playing left no trace, the comparison after the reset would
        // pass without proving anything.
        Assert.NotEqual(unplayed, test.Look(client));
        // Taken after playing, so it includes what the play added to the records that the reset
        // must leave alone.
        var kept = As(client, test.Kept);

        client.Ask<Down.Gm>(new Up.Gm { Func = func, Args = { test.Args } });

        Assert.Equal(unplayed, test.Look(client));
        Assert.Equal(kept, As(client, test.Kept));
        // The request is built from the role as it is after the reset, and shows that the role can
        // still go on from there.
        Assert.Equal(Status.Ok, client.StatusOf(As(client, test.Afterwards)));
    }

    [Fact]
    public void The_sum_paid_in_can_only_be_set_to_nothing()
    {
        var client = Enter();
        // The same command with 0 is accepted in the theory above, so it is the amount that is
        // refused.
        Assert.Equal(GmStatus.BadArguments, client.StatusOf(new Up.Gm { Func = "recharge_amount", Args = { "60" } }));
    }
}
