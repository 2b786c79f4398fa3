/*
 * Exercises the time-limited rankings: their windows, the mixed list of players and made-up
 * rivals, the scores, the seen marks and the letters at the end. Tests bring roles to a level with
 * AtLevel, move the clock three days to reach the opening, and read the result through Activity or
 * List. Scores from counters are the growth since a baseline, and a request within the run sets
 * that baseline, which is why tests send a HeartBeat before they count. Letters are sent when Tick
 * raises the world's and the role's tick after a ranking has ended.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The time-limited rankings of the programme: three from the fourth day for four days, one for two. Each ranks this
/// world's players with its made-up rivals, and mails its bands at its end.
/// </summary>
public sealed class RankActivityTests : ServerTest
{
    private const int Power = 1;
    private const int Trades = 2;
    private const int Tavern = 3;

    /// <summary>
    /// Gives a new role on each call, so one test can hold several players. The level is reached by
    /// setting the experience it needs, after the role has entered the game.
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

    private static Down.IapRankRewardUI List(RawClient client) =>
        client.Ask<Down.IapRankRewardUI>(new Up.IapRankRewardUI());

    /// <summary>
    /// Single fails when the ranking is not listed, so call this only while it runs.
    /// </summary>
    private static Down.IapRankActInfo Activity(RawClient client, int id) => List(client).ActList.Single(a => a.ActId == id);

    private static int Dot(RawClient client) =>
        client.Ask<Down.RedHint>(new Up.RedHint { IdList = { Programme.Ranking } }).HintList.Single().Num;

    /// <summary>
    /// Raises the world's tick first and then the tick of this one role; other roles get none from
    /// here.
    /// </summary>
    private void Tick(RawClient client)
    {
        Server.Run(world => world.Raise(new WorldTick()));
        As(client, role => role.Raise(new RoleTick()));
    }

    [Fact]
    public void The_rankings_run_in_their_windows_with_a_sorted_top_list_the_own_place_and_the_bands()
    {
        // The two levels stand on either side of the opening of the rankings: the role at 10 is
        // ranked and the one at 9 is left out.
        var (client, novice) = (AtLevel(10), AtLevel(9));
        Assert.Empty(List(client).ActList);

        // Three days on from the first is the fourth day, when all four rankings begin.
        Clock.Advance(TimeSpan.FromDays(3));
        var list = List(client);
        Assert.Equal([1, 2, 3, 4], list.ActList.Select(activity => activity.ActId));
        var power = list.ActList[0];
        Assert.Equal((1, "oprank_power", 0), (power.Value1, power.Pic, power.Clicked));
        Assert.Equal(power.StartTime + (4 * 86400), power.StopTime);
        Assert.Equal(list.ActList[2].StartTime + (2 * 86400), list.ActList[2].StopTime);
        // A band of a single place is sent as one number, a wider one as its first and last place:
        // places 4 to 10 are [4, 10].
        Assert.Equal([[1], [2], [3], [4, 10], [11, 50]], power.RwdList.Select(band => band.RankList.ToArray()));
        // 40 rivals and the one role at level 10. The novice would make it 42.
        Assert.Equal(41, power.UserList.Count);
        // Places run from 1 to 41 without gaps, so equal scores do not share a place.
        Assert.Equal(Enumerable.Range(1, 41), power.UserList.Select(entry => entry.Rank));
        // Pairs each entry with the one after it; equal scores may stand next to each other, a
        // higher one may not follow a lower.
        Assert.True(power.UserList.Zip(power.UserList.Skip(1)).All(pair => pair.First.Rate >= pair.Second.Rate));

        // The own row stands at its place, with this server's name; rivals come from the ranking's servers.
        var number = $"{As(client, role => role.Number)}";
        // A player's entry carries the role's number as text, while rivals have ids that begin
        // with r.
        var own = power.UserList.Single(entry => entry.RoleId == number);
        Assert.Equal((own.Rank, own.Rate, "晨曦之海"), (power.SelfRank, power.SelfRate, own.ServerName));
        var servers = new[] { "晨曦之海", "碧波湾", "金沙港", "落日群岛" };
        Assert.All(power.UserList, entry => Assert.Contains(entry.ServerName, servers));
        Assert.All(power.UserList, entry => Assert.False(string.IsNullOrEmpty(entry.UserName)));

        // A role to whom the rankings are not open yet is not on them.
        Assert.DoesNotContain(power.UserList, entry => entry.RoleId == $"{As(novice, role => role.Number)}");

        // Nothing counted yet: no place in the count of sales.
        Assert.Equal(0, list.ActList[1].SelfRank);
        // Place 0 means not ranked. A score of zero keeps the role off the list instead of putting
        // it last.
        Assert.DoesNotContain(list.ActList[1].UserList, entry => entry.RoleId == number);
    }

    [Fact]
    public void Rivals_are_kept_and_their_scores_grow_with_the_clock()
    {
        var client = AtLevel(10);
        // Two hours into the run the rivals already have scores to compare with. The later
        // reading, two days on, still lies within the four days.
        Clock.Advance(TimeSpan.FromDays(3) + TimeSpan.FromHours(2));
        var early = Activity(client, Power).UserList.Where(entry => entry.RoleId.StartsWith('r')).ToDictionary(e => e.RoleId);
        Clock.Advance(TimeSpan.FromDays(2));
        // The restart shows that the rivals are not made up afresh: the same ids must return with
        // the same names, and with scores that followed the clock while the server was restarted.
        Restart();
        client = Connect(client.RoleId);
        var later = Activity(client, Power).UserList.Where(entry => entry.RoleId.StartsWith('r')).ToList();
        Assert.Equal(40, later.Count);
        Assert.All(later, rival =>
        {
            Assert.Equal(early[rival.RoleId].UserName, rival.UserName);
            Assert.True(rival.Rate > early[rival.RoleId].Rate);
        });
    }

    [Fact]
    public void A_count_runs_from_the_start_of_the_ranking_and_ranks_the_players_of_the_world()
    {
        var (first, second) = (AtLevel(10), AtLevel(10));
        // Trades made before the ranking begins, which must not count.
        As(first, role => { role.Count(ActivityCounting.Trades, 50); return 0; });
        Clock.Advance(TimeSpan.FromDays(3));
        // This trade falls within the run but before the role's first request in it, so it goes
        // into the baseline: 50 + 1 = 51. Four more make 55, and 55 - 51 = 4 is the score.
        As(first, role => { role.Count(ActivityCounting.Trades, 1); return 0; });
        first.Ask<Down.HeartBeat>(new Up.HeartBeat());
        As(first, role => { role.Count(ActivityCounting.Trades, 4); return 0; });
        // The second role has traded nothing so far, so its baseline is 0 and its two trades count
        // in full.
        second.Ask<Down.HeartBeat>(new Up.HeartBeat());
        As(second, role => { role.Count(ActivityCounting.Trades, 2); return 0; });

        var trades = Activity(first, Trades);
        var mine = trades.UserList.Single(entry => entry.RoleId == $"{As(first, role => role.Number)}");
        var theirs = trades.UserList.Single(entry => entry.RoleId == $"{As(second, role => role.Number)}");
        Assert.Equal((4UL, 2UL), (mine.Rate, theirs.Rate));
        Assert.True(mine.Rank < theirs.Rank);
        Assert.Equal((mine.Rank, 4UL), (trades.SelfRank, trades.SelfRate));
    }

    [Fact]
    public void A_ranking_that_begins_while_its_player_changes_nothing_counts_from_the_first_request_of_its_run()
    {
        // The world's time is moved on without a tick between, so that nothing changes the role's records meanwhile.
        var client = AtLevel(10);
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());
        // Moves the world's time through the server's offset instead of Clock.Advance, so that the
        // ranking begins between two requests.
        Server.Switches.ClockOffset = TimeSpan.FromDays(3);
        // The first request of the run has to set the baseline although no record of the role has
        // changed. If that waited for the next change, the four trades could fall into the
        // baseline and be lost.
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());
        As(client, role =>
        {
            role.Count(ActivityCounting.Trades, 4);
            return 0;
        });
        Assert.Equal(4UL, Activity(client, Trades).SelfRate);
    }

    /// <summary>
    /// A counter of 0 marks a kind without one: its score is measured from the role at the moment
    /// of asking.
    /// </summary>
    [Theory]
    [InlineData(3, ActivityCounting.Trades)]
    [InlineData(4, AchievementCounting.OrdersClaimed)]
    [InlineData(6, AchievementCounting.CaptainsRecruited)]
    [InlineData(7, ActivityCounting.CaptainOrients)]
    [InlineData(8, ActivityCounting.Fishings)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(5, 0)]
    [InlineData(9, 0)]
    public void Each_kind_scores_from_its_counter_or_its_live_measure(int kind, int counter)
    {
        Assert.Equal(counter, RankScores.CounterOf(kind));
        var client = AtLevel(10);
        var score = As(client, role =>
        {
            if (counter != 0)
            {
                // The baseline is set to the present total before counting, so the score is
                // exactly the 3 added. Baselines are kept by ranking id, not by kind; Power merely
                // serves as the slot for every kind tested here.
                role.State<RankScores>().Baselines[Power] = RankScores.Total(role, counter);
                role.Count(counter, 3);
            }

            return RankScores.Of(role, Power, kind);
        });
        // The live kinds are worked out again from the role: the war fleet's power, the strongest
        // single ship, and the load summed over the trade fleet. Kind 9 scores 0, and the rest
        // give the 3 counted above.
        var expected = kind switch
        {
            1 => As(client, role => (long)role.PowerOf(FleetType.War)),
            2 => As(client, role => role.Harbour.Ships.Max(ship => (long)role.Describe(ship).Power)),
            5 => As(client, role => role.Fleet(FleetType.Trade)
                .Sum(ship => role.Describe(ship).AttrList.Single(attr => attr.Id == AttrType.Load).Num)),
            9 => 0,
            _ => 3,
        };
        Assert.Equal(expected, score);
        // Guards against a live measure passing as 0 equal to 0.
        Assert.True(kind == 9 || score > 0);
    }

    [Fact]
    public void Marks_are_kept_per_role_and_ranking_and_a_repeated_mark_answers_1()
    {
        var client = AtLevel(10);
        Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(4, Dot(client));
        var mark = new Up.ClickRankRewardLabel { ActId = Trades, ActType = 1 };
        // The pattern matches whatever comes back, so it only names the reply for the tuple; the
        // default branch is not reached.
        Assert.Equal((Trades, 1, 1), client.Ask<Down.ClickRankRewardLabel>(mark) is var reply
            ? (reply.ActId, reply.ActType, reply.Result)
            : default);
        Assert.Equal(1, client.Ask<Down.ClickRankRewardLabel>(mark).Result);
        Assert.Equal(3, Dot(client));
        // Another new role still has four unseen rankings, 4 - 4 = 0, so the mark belongs to the
        // first role alone.
        Assert.Equal(0, AtLevel(10).Ask<Down.RedHint>(new Up.RedHint { IdList = { 36 } }).HintList.Single().Num - 4);
        // A wrong type for a running ranking is a bad request, while an id that is not running is
        // answered as ended.
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.ClickRankRewardLabel { ActId = Trades, ActType = 2 }));
        Assert.Equal(RankActivityStatus.Ended, client.StatusOf(new Up.ClickRankRewardLabel { ActId = 9, ActType = 1 }));

        Restart();
        client = Connect(client.RoleId);
        // The mark on the second ranking has survived the restart.
        Assert.Equal([0, 1, 0, 0], List(client).ActList.Select(activity => activity.Clicked));

        // Past its end a ranking is not listed and takes no mark.
        Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal([1, 2, 4], List(client).ActList.Select(activity => activity.ActId));
        Assert.Equal(
            RankActivityStatus.Ended, client.StatusOf(new Up.ClickRankRewardLabel { ActId = Tavern, ActType = 1 }));
        // Rankings 1 and 4 are left: 2 is seen and 3 has ended, so it no longer counts although it
        // was not marked.
        Assert.Equal(2, Dot(client));
    }

    [Fact]
    public void At_its_end_a_ranking_mails_each_ranked_player_its_band_once()
    {
        var client = AtLevel(10);
        Clock.Advance(TimeSpan.FromDays(3));
        // Sets the baseline for the run. Without this request first, the recruits below could go
        // into the baseline and score nothing.
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());
        // A thousand is enough to pass the rivals, which makes the place, and so the band and the
        // letter's number, certain.
        As(client, role => { role.Count(AchievementCounting.CaptainsRecruited, 1000); return 0; });
        var tavern = Activity(client, Tavern);
        Assert.Equal((1, 1000UL), (tavern.SelfRank, tavern.SelfRate));

        Clock.Advance(TimeSpan.FromDays(2));
        // The first tick after the end brings the letter; the second shows that it is not sent
        // again.
        Tick(client);
        Tick(client);
        var letters = As(client, role => Mail.LettersOf(role).Where(letter => letter.ConfigId == 8).ToList());
        var letter = Assert.Single(letters);
        // The letter names the ranking as its text and the place reached as its number; the first
        // band attaches coins and then an item.
        Assert.Equal("酒馆名流", Assert.Single(letter.Args));
        Assert.Equal(1, Assert.Single(letter.IntArgs));
        Assert.Equal([(int)ItemTypeEnum.COIN, (int)ItemTypeEnum.ITEM], letter.Attachments.Select(item => item.Type));
    }
}
