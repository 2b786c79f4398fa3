using cfg;
using Messages;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The hunt of the public sea's bosses: engaging near the boss, attacks an interval apart, the hunters who wear it down,
/// the fall that mails the rewards and brings out the next boss, and the pushes to the public sea.
/// </summary>
public sealed class SeaBossHuntTests : ServerTest
{
    // 20:00:05 of the server's day, five seconds into the boss's window.
    private static readonly DateTimeOffset InWindow = new(2030, 5, 15, 20, 0, 5, TimeSpan.FromHours(World.TimeZoneHours));

    private RawClient OnThePublicSea(float x = 0, float y = 0, int hour = 20)
    {
        Clock.SetUtcNow(InWindow.AddHours(hour - 20));
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role =>
        {
            role.Profile.Level = 14;
            (role.Voyage.MapId, role.Voyage.CityId) = (SeaBossCommands.PublicSea, 0);
            role.Voyage.SetOut(new SeaLanes.Spot(x, y), [], role.World.NowMs());
            return 0;
        });
        return client;
    }

    [Fact]
    public void An_engaged_fleet_strikes_once_an_interval_and_its_damage_ranks_it()
    {
        var client = OnThePublicSea(40, 30);
        var attack = new Up.GonghaiBossChallenge { BossId = 1 };
        Assert.Equal(SeaBossStatus.NotEngaged, client.StatusOf(attack));

        var scene = client.Ask<Down.EngageGonghaiBoss>(new Up.EngageGonghaiBoss()).SceneInfo;
        Assert.Equal((40f, 30f), (scene.Pos.X, scene.Pos.Y));
        Assert.Equal(SeaBossStatus.TooSoon, client.StatusOf(attack));

        Clock.Advance(TimeSpan.FromSeconds(9));
        var hit = client.Ask<Down.GonghaiBossChallenge>(attack);
        Assert.True(hit.Damage > 100);
        Assert.NotNull(hit.GonghaiStatus);
        Assert.Equal(hit.Damage, hit.BossInfo.SelfDamage);
        Assert.True(hit.BossInfo.SelfRank >= 1);
        Assert.True(hit.BossInfo.HpPercent < 10_000);
        var ranks = hit.BossInfo.DmgList.Select(row => row.Rank).ToList();
        Assert.Equal(Enumerable.Range(1, ranks.Count), ranks);
        Assert.All(hit.BossInfo.DmgList, row => Assert.True(row.FirstBattleShip > 0));
        Assert.Equal(SeaBossStatus.TooSoon, client.StatusOf(attack));

        // The attack counts for the daily task and for the achievements, each under its own kind alone.
        Assert.Equal((1L, 1L, 0L, 0L), As(client, role =>
        {
            var (day, total) = (role.Counters.Day, role.Counters.Total);
            return (day.GetValueOrDefault(Counters.KeyOf(SeaBossCommands.AttacksToday)),
                total.GetValueOrDefault(Counters.KeyOf(SeaBossCommands.AttacksEver)),
                day.GetValueOrDefault(Counters.KeyOf(SeaBossCommands.AttacksEver)),
                total.GetValueOrDefault(Counters.KeyOf(SeaBossCommands.AttacksToday)));
        }));

        // Leaving ends the engagement; so does going offline.
        client.Ask<Down.LeaveGonghaiBoss>(new Up.LeaveGonghaiBoss());
        Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(SeaBossStatus.NotEngaged, client.StatusOf(attack));
    }

    [Theory]
    [InlineData("far from the boss", 20, 400, 0, SeaBossStatus.NotNearBoss)]
    [InlineData("before the window", 19, 0, 0, SeaBossStatus.HuntClosed)]
    [InlineData("off the public sea", 20, 0, 1, SeaBossStatus.NotNearBoss)]
    public void A_fleet_engages_only_near_the_boss_on_the_public_sea_while_it_is_out(
        string why, int hour, float x, int otherMap, ushort status)
    {
        var client = OnThePublicSea(x, hour: hour);
        if (otherMap == 1)
            As(client, role => role.Voyage.MapId = 1);

        Assert.True(status == client.StatusOf(new Up.EngageGonghaiBoss()), why);
    }

    [Fact]
    public void The_hunters_wear_the_boss_down_and_its_fall_mails_the_rewards_and_brings_out_the_next()
    {
        var client = OnThePublicSea();
        client.Ask<Down.EngageGonghaiBoss>(new Up.EngageGonghaiBoss());
        Clock.Advance(TimeSpan.FromSeconds(10));
        client.Ask<Down.GonghaiBossChallenge>(new Up.GonghaiBossChallenge { BossId = 1 });
        client.TakePushes<Down.GonghaiBossInfo>();

        // The hunters take their time: the boss stands for a good part of the window, then goes down.
        var fallen = SinkTimeOf(1, InWindow.AddMinutes(30));
        Assert.InRange(fallen, InWindow.AddMinutes(12), InWindow.AddMinutes(20));
        var list = client.Ask<Down.GonghaiBossUI>(new Up.GonghaiBossUI());
        var (first, second2) = (list.BossList[0], list.BossList[1]);
        Assert.Equal((2, 0), (first.BossStatus, first.HpPercent));
        Assert.NotEmpty(first.LastHitUserName);
        Assert.Equal(SeaBossState.Waiting, second2.BossStatus);
        var due = Clock.GetUtcNow().ToUnixTimeSeconds() + SeaBossCommands.NextBossAfterSeconds;
        Assert.InRange(second2.ShowTime, due - 2, due);
        Assert.Equal(2, list.CurrentBossId);

        // Pushes told the public sea how the boss went down, with the role's own place in each.
        var pushes = client.TakePushes<Down.GonghaiBossInfo>();
        Assert.Contains(pushes, push => push.BossId == 1 && push.BossStatus == 2 && push.SelfRank >= 1);

        var mails = client.Ask<Down.OpenMail>(new Up.OpenMail()).List.Select(mail => mail.ConfigId).ToList();
        Assert.Contains(SeaBossSinking.ThanksMail, mails);
        Assert.Contains(SeaBossSinking.RankMail, mails);
        Assert.Contains(SeaBossSinking.SunkMail, mails);
        var late = client.Ask<Down.GonghaiBossChallenge>(new Up.GonghaiBossChallenge { BossId = 1 });
        Assert.Equal((0L, 2), (late.Damage, late.BossInfo.BossStatus));

        Clock.Advance(TimeSpan.FromSeconds(SeaBossCommands.NextBossAfterSeconds + 1));
        list = client.Ask<Down.GonghaiBossUI>(new Up.GonghaiBossUI());
        Assert.Equal(SeaBossState.Present, list.BossList[1].BossStatus);
    }

    [Fact]
    public void The_hunters_pace_the_chain_so_that_a_late_fleet_still_finds_a_boss_to_strike()
    {
        var client = OnThePublicSea();
        var falls = new[] { 1, 2 }.Select(boss => SinkTimeOf(boss, InWindow.AddMinutes(50))).ToList();
        Assert.True(falls[0] < falls[1]);

        // Ten minutes before the end the last boss is out, and a fleet that comes now strikes it three times.
        while (Clock.GetUtcNow() < InWindow.AddMinutes(50))
            Clock.Advance(TimeSpan.FromSeconds(5));

        var list = client.Ask<Down.GonghaiBossUI>(new Up.GonghaiBossUI());
        Assert.Equal(SeaBossState.Present, list.BossList[2].BossStatus);
        client.Ask<Down.EngageGonghaiBoss>(new Up.EngageGonghaiBoss());
        var interval = Server.Run(world => world.Tables.VxBossChallenge.Get(3).Damageinterval);
        for (var i = 0; i < 3; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(interval));
            Assert.True(client.Ask<Down.GonghaiBossChallenge>(new Up.GonghaiBossChallenge { BossId = 3 }).Damage > 0);
        }

        // It still goes down before the window ends.
        Assert.InRange(SinkTimeOf(3, InWindow.AddHours(1)), InWindow.AddMinutes(51), InWindow.AddMinutes(57));
    }

    /// <summary>Lets the world tick on, five seconds at a time, until a boss has been sunk; when that was.</summary>
    private DateTimeOffset SinkTimeOf(int bossId, DateTimeOffset until)
    {
        while (Clock.GetUtcNow() < until)
        {
            Clock.Advance(TimeSpan.FromSeconds(5));
            if (Server.Run(world => SeaBossWindow.HuntOf(world).Find(bossId)!.Status == SeaBossState.Sunk))
                return Clock.GetUtcNow();
        }

        throw new Xunit.Sdk.XunitException($"Boss {bossId} still stands at {until:HH:mm:ss}.");
    }
}
