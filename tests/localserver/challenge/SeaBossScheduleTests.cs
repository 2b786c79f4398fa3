/*
 * Checks the boss's window in two ways: by requests, with the test clock set to a chosen second,
 * and by calling SeaBossWindow directly with rows built by Boss. The requests show what the loaded
 * tables give, bosses 1, 2 and 3 with an evening window. The built rows cover a window across
 * midnight and a chain listed out of order. Times carry the offset of World.TimeZoneHours, so that
 * a day turns at the server's midnight.
 */
using System.Runtime.CompilerServices;
using cfg;

namespace Lanfan.LocalServer.Tests;

/// <summary>The public sea boss's window: waiting, running and ended, turning at the exact second.</summary>
public sealed class SeaBossScheduleTests : ServerTest
{
    // The test clock starts at 10:00 of the server's day; the boss's window is 20:00 to 21:00.
    private static readonly DateTimeOffset Day = new(2030, 5, 15, 0, 0, 0, TimeSpan.FromHours(World.TimeZoneHours));

    /// <summary>
    /// The begin belongs to the window and the end does not: 20:00:00 gives 1, 20:59:59 still 1,
    /// and 21:00:00 gives 2. The ended window stays on show until midnight.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 0, 0)]
    [InlineData(19, 59, 59, 0, 0)]
    [InlineData(20, 0, 0, 1, 0)]
    [InlineData(20, 59, 59, 1, 0)]
    [InlineData(21, 0, 0, 2, 0)]
    [InlineData(23, 59, 59, 2, 0)]
    [InlineData(24, 0, 1, 0, 1)]
    public void The_window_turns_at_its_begin_and_end_and_the_next_day_brings_the_next(
        int hour, int minute, int second, int status, int dayOfWindow)
    {
        // Hour 24 carries over, so the last case is 00:00:01 of 16 May. Its dayOfWindow of 1 then
        // expects the window that begins that evening at 20:00.
        Clock.SetUtcNow(Day + new TimeSpan(hour, minute, second));
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var schedule = client.Ask<Down.GonghaiBossUI>(new Up.GonghaiBossUI());

        var begin = Day.AddDays(dayOfWindow) + TimeSpan.FromHours(20);
        Assert.Equal((status, begin.ToUnixTimeSeconds(), begin.AddHours(1).ToUnixTimeSeconds()),
            (schedule.ActivityStatus, schedule.ActivityBegin, schedule.ActivityEnd));
        var boss = schedule.BossList[0];
        // HpPercent is 10,000 for a full boss, and it is full here even in the cases after the
        // window's end.
        Assert.Equal((1, 10_000, 1), (boss.BossId, boss.HpPercent, schedule.CurrentBossId));
        Assert.Equal([1, 2, 3], schedule.BossList.Select(boss => boss.BossId));
    }

    [Fact]
    public void The_boss_fleet_lies_at_its_place_on_the_public_sea_while_its_window_runs()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        // The place is told at 10:00 too, long before the window; only a boss id without a row,
        // such as 9, is refused.
        var place = client.Ask<Down.GonghaiBossPos>(new Up.GonghaiBossPos { BossId = 1 }).Pos;
        Assert.Equal((0f, 0f), (place.X, place.Y));
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.GonghaiBossPos { BossId = 9 }));

        As(client, role =>
        {
            (role.Voyage.MapId, role.Voyage.CityId) = (99, 0);
            // About 112 units from the boss at (0, 0). The fleet stays within sight of it
            // throughout, so the window alone decides whether it is seen.
            role.Voyage.SetOut(new SeaLanes.Spot(100, 50), [], role.World.NowMs());
            return 0;
        });
        // The boss is listed among the players' fleets under the id "boss1". Each call asks the
        // server anew.
        bool Seen() => client.Ask<Down.SyncPlayerAoi>(new Up.SyncPlayerAoi()).PlayerList.Any(fleet => fleet.RoleId == "boss1");
        Assert.False(Seen());
        Clock.SetUtcNow(Day + TimeSpan.FromHours(20.5));
        Assert.True(Seen());
    }

    /// <summary>
    /// Level 14 is enough and 13 is not. The hours are tested at half past, and the hub shows 0
    /// after the end, where the boss screen shows 2.
    /// </summary>
    [Theory]
    [InlineData(14, 19, 0)]
    [InlineData(14, 20, 1)]
    [InlineData(13, 20, 0)]
    [InlineData(14, 21, 0)]
    public void The_challenge_hub_marks_the_boss_only_while_its_window_runs_and_the_hunt_is_open(
        int level, int hour, int status)
    {
        Clock.SetUtcNow(Day + TimeSpan.FromHours(hour + 0.5));
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role => role.Profile.Level = level);
        Assert.Equal(status, client.Ask<Down.ChallengeUI>(new Up.ChallengeUI()).ActivityStatus);
    }

    /// <summary>A boss row that no table holds, with only the given fields set.</summary>
    private static BossChallenge Boss(int id, int pre = 0, int[]? week = null, int[]? start = null, int[]? end = null)
    {
        // No constructor runs, so a field not named below stays null or zero. Code under test that
        // reads a further field needs it added here.
        var row = (BossChallenge)RuntimeHelpers.GetUninitializedObject(typeof(BossChallenge));
        foreach (var (field, value) in new (string, object)[]
        {
            (nameof(BossChallenge.Id), id), (nameof(BossChallenge.Pre), pre), (nameof(BossChallenge.Week), week ?? []),
            (nameof(BossChallenge.Starttime), start ?? [20, 0]), (nameof(BossChallenge.Endtime), end ?? [21, 0]),
        })
        {
            // GetField finds public fields only. If one became a property, nameof would still
            // compile but this line would throw.
            typeof(BossChallenge).GetField(field)!.SetValue(row, value);
        }

        return row;
    }

    // 2030-05-13 is a Monday. The window is Mondays from 23:00 to 1:00 of the next day.
    [Theory]
    [InlineData("Monday before it", 13, 22, 59, 13)]
    [InlineData("its begin", 13, 23, 0, 13)]
    [InlineData("past midnight, still its own", 14, 0, 30, 13)]
    [InlineData("ended, and still the day of its end", 14, 2, 0, 13)]
    [InlineData("later in the week, the next Monday's", 16, 12, 0, 20)]
    [InlineData("Sunday night, the coming Monday's", 19, 23, 30, 20)]
    public void A_window_keeps_to_its_days_and_an_end_before_its_begin_lies_on_the_next_day(
        string why, int day, int hour, int minute, int windowDay)
    {
        // The end, 1:00, is earlier than the begin, 23:00, so it counts as the next day's and the
        // window lasts two hours. At 2:00 on the 14th the window of the 13th is still given; by
        // the 16th it is that of the 20th.
        var boss = Boss(1, week: [1], start: [23, 0], end: [1, 0]);
        var zone = TimeSpan.FromHours(World.TimeZoneHours);
        var now = new DateTimeOffset(2030, 5, day, hour, minute, 0, zone);
        var begin = new DateTimeOffset(2030, 5, windowDay, 23, 0, 0, zone);

        var (from, to) = SeaBossWindow.WindowOf(boss, now);
        // Assert.True is used for its message, which names the failing case.
        Assert.True((begin.ToUnixTimeSeconds(), begin.AddHours(2).ToUnixTimeSeconds()) == (from, to), why);
    }

    [Fact]
    public void Bosses_come_in_the_order_that_their_pre_names_whatever_the_order_of_the_rows()
    {
        // Boss 1 names no forerunner and leads to 2, then 3. Boss 9 names 7, which no row has; it
        // is kept and put last.
        BossChallenge[] rows = [Boss(3, pre: 2), Boss(1), Boss(9, pre: 7), Boss(2, pre: 1)];
        Assert.Equal([1, 2, 3, 9], SeaBossWindow.InOrder(rows).Select(boss => boss.Id));
    }
}
