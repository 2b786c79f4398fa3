using cfg;
using Lanfan.LocalServer;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The check-ins of the programme on a world first started on a Wednesday: a week of seven days from the role's first
/// day with two make-ups a day at 20 gold, the seven-day event 1 and the three-day event 2 from the first day, event 3
/// from the sixth, and a fund window on the second and third days.
/// </summary>
public sealed class CheckInTests : ServerTest
{
    [Fact]
    public void A_role_s_week_begins_on_its_first_day_and_missed_days_cost_a_make_up_each_until_none_is_left()
    {
        // The world's Wednesday is the role's day 1: nothing lies before it to make up.
        var client = Connect();
        var week = client.Ask<Down.IapWeekSignInInfo>(new Up.IapWeekSignInInfo());
        Assert.Equal((1, 2, "1,2,20"), (week.NowWeek, week.FindNum, week.FindCost));
        Assert.Equal([1, 2, 3, 4, 5, 6, 0], week.WeeklyReward.Select(day => day.Week));
        Assert.Equal(1, week.WeeklyReward[6].ShowReward);
        As(client, role => role.Purse.Balances[MoneyId.Gold] = 50);

        var today = Sign(client, 1);
        Assert.Equal((1, 50L), (today.Result, Gold(client)));
        Assert.Equal(0, Sign(client, 1).Result);
        Assert.Equal(0, Sign(client, 2).Result);

        // Two days on, the day between is made up; a second make-up of it is refused.
        Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal((3, 2), Week(client));
        Assert.Equal(1, Sign(client, 3).Result);
        var missed = Sign(client, 2);
        Assert.Equal((1, 1, 30L), (missed.Result, missed.SignInInfo.FindNum, Gold(client)));
        Assert.Equal(0, Sign(client, 2).Result);
        Assert.Equal([1, 1, 1, 0, 0, 0, 0], missed.SignInInfo.WeeklyReward.Select(day => day.IsGet));

        // A new day brings new make-ups; too little gold is its tip, and nothing changes.
        Clock.Advance(TimeSpan.FromDays(2));
        As(client, role => role.Purse.Balances[MoneyId.Gold] = 10);
        Assert.Equal((5, 2), Week(client));
        Assert.Equal(HoldingsStatus.LacksGold, client.StatusOf(new Up.IapWeekSignIn { WeekId = 1, Week = 4 }));
        Assert.Equal((5, 2), Week(client));
        Assert.Equal(0, Sign(client, 4, weekId: 2).Result);

        // Day 7 is day 0 of the reply and of the claim, and the last, grand day of the week; the next day begins a new
        // week, whatever the day of the calendar.
        Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(0, Week(client).NowWeek);
        Assert.Equal(0, Sign(client, 7).Result);
        var last = Sign(client, 0);
        Assert.Equal((1, 0), (last.Result, last.Week));
        Assert.Equal((0, 1, 1), (last.SignInInfo.WeeklyReward[6].Week, last.SignInInfo.WeeklyReward[6].IsGet,
            last.SignInInfo.WeeklyReward[6].ShowReward));
        Clock.Advance(TimeSpan.FromDays(1));
        var next = client.Ask<Down.IapWeekSignInInfo>(new Up.IapWeekSignInInfo());
        Assert.Equal(1, next.NowWeek);
        Assert.All(next.WeeklyReward, day => Assert.Equal(0, day.IsGet));
    }

    [Fact]
    public void An_event_gives_one_claim_a_day_from_its_start_to_its_end_and_is_listed_from_the_day_before()
    {
        var client = Connect();
        var first = Events(client);
        Assert.Equal([1, 2], first.Events.Select(calendar => calendar.Id));
        var start = first.Events[0].Strat;
        Assert.Equal(WorldCalendar.StartOf(new DateOnly(2030, 5, 15)), start);
        Assert.Equal(start + (7 * 86400), first.Events[0].End);
        Assert.Equal("1,1,3000", first.Events[0].EventReward[0].Rewards);
        Assert.Equal("第三天送金币", first.Events[0].EventReward[2].ShowTxt);

        var claim = client.Ask<Down.IapEventSignIn>(new Up.IapEventSignIn { EventId = 1 });
        Assert.Equal((1, 1, 1), (claim.Result, claim.Days, claim.EventSignInList.Events[0].EventReward[0].IsGet));
        Assert.Equal(0, client.Ask<Down.IapEventSignIn>(new Up.IapEventSignIn { EventId = 1 }).Result);

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2, Events(client).Events[0].NowDay);
        Assert.Equal(1, client.Ask<Down.IapEventSignIn>(new Up.IapEventSignIn { EventId = 1 }).Result);

        // Event 2 has ended on the fourth day; on the fifth event 3 is listed, to start the next day.
        Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal([1], Events(client).Events.Select(calendar => calendar.Id));
        Assert.Equal(0, client.Ask<Down.IapEventSignIn>(new Up.IapEventSignIn { EventId = 2 }).Result);
        Clock.Advance(TimeSpan.FromDays(1));
        var coming = Events(client).Events.Single(calendar => calendar.Id == 3);
        Assert.Equal(0, coming.NowDay);
        Assert.True(coming.Strat > Clock.GetUtcNow().ToUnixTimeSeconds());
        Assert.Equal(0, client.Ask<Down.IapEventSignIn>(new Up.IapEventSignIn { EventId = 3 }).Result);
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, client.Ask<Down.IapEventSignIn>(new Up.IapEventSignIn { EventId = 3 }).Result);
    }

    [Fact]
    public void The_dot_counts_open_events_and_a_week_with_today_or_a_make_up_left()
    {
        var client = Connect();
        Assert.Equal(3, Dot(client));
        client.Ask<Down.IapEventSignIn>(new Up.IapEventSignIn { EventId = 1 });
        client.Ask<Down.IapEventSignIn>(new Up.IapEventSignIn { EventId = 2 });
        Sign(client, 1);
        Assert.Equal(0, Dot(client));

        // Two days on, once today is in, the day between still waits while it can be made up.
        Clock.Advance(TimeSpan.FromDays(2));
        client.Ask<Down.IapEventSignIn>(new Up.IapEventSignIn { EventId = 1 });
        client.Ask<Down.IapEventSignIn>(new Up.IapEventSignIn { EventId = 2 });
        Sign(client, 3);
        Assert.Equal(1, Dot(client));
        As(client, role => role.Purse.Balances[MoneyId.Gold] = 100);
        Sign(client, 2);
        Assert.Equal(0, Dot(client));
    }

    [Fact]
    public void The_programme_counts_from_the_first_day_of_the_world_and_tells_each_change_of_its_windows()
    {
        var client = Connect();
        var snapshot = client.Ask<Down.PlayGame>(new Up.PlayGame());
        Assert.Equal(
            (1, 1, 0, 0, 1, 0, 1),
            (snapshot.RechargeRewardAct, snapshot.NbRechargeRewardAct, snapshot.RankRewardAct, snapshot.EventFundAct,
                snapshot.SignInAct, snapshot.TargetRewardAct, snapshot.EventShopAct));

        Tick(client);
        Assert.Empty(client.TakePushes<Down.IapEventFundNotice>());

        // The first day is kept: a restart a day later goes on from it.
        Clock.Advance(TimeSpan.FromDays(1));
        Restart();
        client = Connect(client.RoleId);
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Assert.Equal(2, Events(client).Events[0].NowDay);

        Clock.Advance(TimeSpan.FromDays(1));
        Tick(client);
        Assert.Equal([1], client.TakePushes<Down.IapTargetRewardNotice>().Select(push => push.TargetRewardAct));
        Clock.Advance(TimeSpan.FromDays(1));
        Tick(client);
        Assert.Equal([0], client.TakePushes<Down.IapEventFundNotice>().Select(push => push.Act));
        Assert.Empty(client.TakePushes<Down.IapEventSignInNotice>());
        Assert.Equal([1], client.TakePushes<Down.IapRankRewardNotice>().Select(push => push.RankRewardAct));
        Tick(client);
        Assert.Empty(client.TakePushes<Down.IapRankRewardNotice>());
    }

    [Fact]
    public void The_day_begins_once_for_the_world()
    {
        var client = Connect();
        Tick(client);
        var first = Server.Run(world => world.State<WorldCalendar>().LastDay);
        Clock.Advance(TimeSpan.FromHours(14));
        Tick(client);
        Assert.Equal(first + 1, Server.Run(world => world.State<WorldCalendar>().LastDay));
        Assert.Equal(first, Server.Run(world => world.State<WorldCalendar>().FirstDay));
    }

    private Down.IapWeekSignIn Sign(RawClient client, int week, int weekId = 1) =>
        client.Ask<Down.IapWeekSignIn>(new Up.IapWeekSignIn { WeekId = weekId, Week = week });

    private static (int NowWeek, int FindNum) Week(RawClient client)
    {
        var week = client.Ask<Down.IapWeekSignInInfo>(new Up.IapWeekSignInInfo());
        return (week.NowWeek, week.FindNum);
    }

    private static Down.IapEventSignInList Events(RawClient client) =>
        client.Ask<Down.IapEventSignInList>(new Up.IapEventSignInList());

    private static int Dot(RawClient client) =>
        client.Ask<Down.RedHint>(new Up.RedHint { IdList = { Programme.CheckIn } }).HintList.Single().Num;

    private long Gold(RawClient client) => As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.Gold));

    private void Tick(RawClient client)
    {
        Server.Run(world => world.Raise(new WorldTick()));
        As(client, role => role.Raise(new RoleTick()));
    }
}
