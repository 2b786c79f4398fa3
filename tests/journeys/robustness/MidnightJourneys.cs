using Lanfan.LocalServer;
using managers;
using module.activities;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// Playing on through the server's midnight, with screens of the old day still open: the new day begins once, nothing
/// is paid for that was not asked for, and what the client shows follows the new day. The world first starts on a
/// Wednesday at 10:00 of the server's zone.
/// </summary>
public sealed class MidnightJourneys
{
    private static readonly TimeSpan Zone = TimeSpan.FromHours(World.TimeZoneHours);

    /// <summary>Steps the shared clock to a time of the server's present day.</summary>
    private static Player SkipTo(Player player, TimeOnly time)
    {
        var now = player.World.Clock.GetUtcNow().ToOffset(Zone) + player.World.Server.Switches.ClockOffset;
        var target = new DateTimeOffset(now.Date + time.ToTimeSpan(), Zone);
        return player.Skip(target - now);
    }

    private static Player Claimed(Player player) =>
        player.WaitFor("领取成功").Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功").Wait(0.5);

    [Fact]
    public void A_check_in_left_open_over_midnight_claims_the_new_day_for_nothing_and_once() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 7).Gm("money", 2, 100).Wait(2);
        CheckInJourneys.WeekBeganDaysAgo(player, 2);
        player.Restart(again =>
        {
            again.Launch().StartGame().WaitFor("开服签到").TapMask().WaitFor("港口庆典").TapMask();
            again.WaitFor("今日剩余补签次数:2").TapMask().WaitUntilGone("今日剩余补签次数:2");

            // Wednesday's first event day is claimed; the week's day 3 is left open in the centre.
            SkipTo(again, new TimeOnly(23, 59, 20));
            again.Tap("签到").WaitFor("开服签到").Tap("开服签到").Wait(0.5).Tap("第1天");
            Claimed(again);
            again.Tap("七日签到").WaitFor("今日剩余补签次数:2").Wait(0.5);
            Assert.Equal(3, Proxies.signInUI.GetWeekInfo()!.NowTime);
            var gold = again.Gold;

            again.Skip(TimeSpan.FromSeconds(60)).Wait(2);

            // Day 3, tapped after midnight, would be a make-up now: it is not bought unasked, and the week is drawn
            // again with day 4 open.
            again.Tap("Content/3/Days").Wait(1.5);
            Assert.False(again.Sees("领取成功"));
            Assert.Equal(gold, again.Gold);
            Assert.Equal(4, Proxies.signInUI.GetWeekInfo()!.NowTime);
            Assert.True(again.Sees("Content/4/VFX_长方形光"), "The new day is not offered.");
            Assert.True(again.Sees("Content/3/replenishmentBG"), "The missed day is not offered as a make-up.");
            again.Tap("Content/4/Days");
            Claimed(again);
            Assert.Equal(gold, again.Gold);

            // Opened again, the centre has the events' second day; claimed, and tapped once more, it pays once.
            again.Tap("closeBtn").Wait(1).Tap("签到").WaitFor("开服签到").Tap("开服签到").Wait(0.5).Tap("第2天");
            Claimed(again);
            again.Tap("第2天").Wait(1);
            Assert.False(again.Sees("领取成功"));
            var events = Proxies.signInUI.GetAllSignInData().Single(calendar => calendar.Title == "开服签到");
            Assert.Equal(2, events.NowTime);
            Assert.Equal([1, 2], events.ActivityReward.Where(day => day.isGet).Select(day => day.days));
            var claims = again.World.Server.Run(world => world.OnlineRoles.Single().State<CheckIns>().EventDays
                .Values.Sum(days => days.Count));
            Assert.Equal(2, claims);
            again.Tap("closeBtn").Wait(1);
            Assert.True(again.Sees("基金"), "The fund window of the second day does not open.");
        });
    });
}
