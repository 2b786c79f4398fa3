using cfg;

namespace Lanfan.LocalServer.Tests;

/// <summary>The public sea boss's window: waiting, running and ended, turning at the exact second.</summary>
public sealed class SeaBossScheduleTests : ServerTest
{
    // The test clock starts at 10:00 of the server's day; the boss's window is 20:00 to 21:00.
    private static readonly DateTimeOffset Day = new(2030, 5, 15, 0, 0, 0, TimeSpan.FromHours(World.TimeZoneHours));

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
        Clock.SetUtcNow(Day + new TimeSpan(hour, minute, second));
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var schedule = client.Ask<Down.GonghaiBossUI>(new Up.GonghaiBossUI());

        var begin = Day.AddDays(dayOfWindow) + TimeSpan.FromHours(20);
        Assert.Equal((status, begin.ToUnixTimeSeconds(), begin.AddHours(1).ToUnixTimeSeconds()),
            (schedule.ActivityStatus, schedule.ActivityBegin, schedule.ActivityEnd));
        var boss = Assert.Single(schedule.BossList);
        Assert.Equal((1, 10_000, 1), (boss.BossId, boss.HpPercent, schedule.CurrentBossId));
    }

    [Fact]
    public void The_boss_fleet_lies_at_its_place_on_the_public_sea_while_its_window_runs()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var place = client.Ask<Down.GonghaiBossPos>(new Up.GonghaiBossPos { BossId = 1 }).Pos;
        Assert.Equal((0f, 0f), (place.X, place.Y));
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.GonghaiBossPos { BossId = 9 }));

        As(client, role =>
        {
            (role.Voyage.MapId, role.Voyage.CityId) = (99, 0);
            role.Voyage.SetOut(new SeaLanes.Spot(100, 50), [], role.World.NowMs());
            return 0;
        });
        bool Seen() => client.Ask<Down.SyncPlayerAoi>(new Up.SyncPlayerAoi()).PlayerList.Any(fleet => fleet.RoleId == "boss1");
        Assert.False(Seen());
        Clock.SetUtcNow(Day + TimeSpan.FromHours(20.5));
        Assert.True(Seen());
    }
}
