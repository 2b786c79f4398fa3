using System.Globalization;
using Lanfan.LocalServer;
using managers;
using module.activities;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// The check-ins of a world first started on a Wednesday: the event calendars 开服签到 (seven days) and 港口庆典 (three
/// days) from the first day, 远洋签到 from the sixth, and the week, which begins on the role's first day and whose
/// missed days cost 20 gold, two a day. The check-in opens at level 2, the growth funds at level 7; a fund window runs
/// on the second and third days.
/// </summary>
public sealed class CheckInJourneys
{
    /// <summary>
    /// Makes every role's week begin the given number of days ago, so that the days before today wait to be made up.
    /// </summary>
    internal static void WeekBeganDaysAgo(Player player, int days) => player.World.Server.Run(world =>
    {
        foreach (var role in world.Roles)
            role.State<CheckIns>().FirstDay = world.Today.DayNumber - days;

        return 0;
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_newcomer_s_week_opens_on_its_first_day_with_nothing_to_make_up() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 2).Gm("money", 2, 40).Wait(2);
        player.Restart(again =>
        {
            again.Launch().StartGame().WaitFor("开服签到").TapMask().WaitFor("港口庆典").TapMask();
            again.WaitFor("七日签到").Wait(1).Screenshot("first-day");
            Assert.Equal(1, Proxies.signInUI.GetWeekInfo()!.NowTime);
            Assert.True(again.Sees("Content/1/VFX_长方形光"), "The first day is not today.");
            Assert.False(again.Sees("补签"), "A newcomer has missed no day.");

            // With nothing to make up, today's claim is all there is to do: the pop-up closes on it, and does not come
            // back from under an award panel to take the player's next tap.
            var silver = again.Silver;
            again.Tap("Content/1/Days").WaitUntilGone("七日签到");
            again.WaitUntil(() => again.Silver == silver + 5000).Wait(1);
            if (again.Sees("点击任意区域关闭窗口"))
                again.Tap("点击任意区域关闭窗口").Wait(1);

            Assert.False(again.Sees("七日签到"), "The week's pop-up came back with nothing left to do.");
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void Entering_offers_each_open_calendar_in_turn_and_then_the_week_with_its_make_ups() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 2).Gm("money", 2, 40).Wait(2);
        WeekBeganDaysAgo(player, 2);
        player.Restart(again =>
        {
            again.Launch().StartGame().WaitFor("开服签到").Wait(1).Screenshot("event");
            Assert.True(again.Sees("距离活动结束还有6天"));
            Assert.True(again.Sees("第三天送金币"));
            again.Tap("第1天").WaitFor("领取成功").Wait(0.5).Screenshot("event-claimed");
            again.Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");

            again.WaitFor("港口庆典").Wait(0.5).Screenshot("second-event");
            Assert.Contains(again.Texts, text => text.StartsWith("活动时间:2030年5月1") && text.Contains("日") && text.Contains("--"));
            again.TapMask().WaitFor("七日签到").Wait(1).Screenshot("week");
            Assert.True(again.Sees("今日剩余补签次数:2"));

            var gold = again.Gold;
            foreach (var day in new[] { 1, 2 })
            {
                again.Tap($"Content/{day}/replenishmentBG").WaitFor("是否花费*").Screenshot($"make-up-{day}");
                again.Tap("确定").WaitFor("领取成功").Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
            }

            again.Wait(0.5).Screenshot("made-up");
            Assert.Equal(gold - 40, again.Gold);
            Assert.True(again.Sees("今日剩余补签次数:0"));
            Assert.False(again.Sees("补签"), "No make-up is offered once none is left.");

            // Today's claim with nothing left to make up closes the pop-up at once, without the award panel.
            again.Tap("Content/3/Days").WaitUntilGone("七日签到").Wait(1).Screenshot("done");
            Assert.False(again.Sees("领取成功"));
            Assert.True(Proxies.red.GetRedByType(FuncType.签到), "The skipped calendar is still open today.");
            again.Tap("roleBtn").WaitFor("角色信息");
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_centre_shows_every_calendar_and_follows_the_days_and_the_programme() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 7).Gm("sub_money", 2, 100000).Gm("money", 2, 20).Wait(2);
        WeekBeganDaysAgo(player, 2);
        player.Restart(again =>
        {
            again.Launch().StartGame().WaitFor("开服签到").TapMask().WaitFor("港口庆典").TapMask();
            again.WaitFor("今日剩余补签次数:2").TapMask().WaitUntilGone("今日剩余补签次数:2");
            Assert.False(again.Sees("基金"));
            again.Tap("签到").WaitFor("港口庆典").Wait(1).Screenshot("centre");
            Assert.Equal(["开服签到", "港口庆典", "七日签到"], SignInTabs());
            Assert.True(Proxies.red.GetRedByType(FuncType.签到));

            again.Tap("第1天").WaitFor("领取成功").Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
            again.Wait(0.5).Screenshot("claimed");
            Assert.True(again.Sees("已领取"));

            again.Tap("港口庆典").Wait(0.5).Tap("第1天").WaitFor("领取成功").Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
            again.Tap("七日签到").WaitFor("今日剩余补签次数:2").Wait(0.5).Screenshot("week");
            Assert.True(again.Sees("Content/3/VFX_长方形光"));
            again.Tap("Content/3/Days").WaitFor("领取成功").Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
            Assert.False(again.Sees("Content/3/VFX_长方形光"), "Today's highlight goes out with its claim.");
            again.Tap("Content/1/replenishmentBG").WaitFor("是否花费*").Tap("确定").WaitFor("领取成功");
            again.Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
            Assert.True(again.Sees("今日剩余补签次数:1"));
            again.Tap("Content/2/replenishmentBG").WaitFor("是否花费*").Refused("确定", "金币不足").Wait(0.5).Screenshot("short");
            Assert.True(Proxies.red.GetRedByType(FuncType.签到), "A missed day can still be made up.");

            // Across midnight the next day is open, with new make-ups; the fund window opens while the player sails.
            again.Tap("closeBtn").Wait(1).Skip(TimeSpan.FromHours(14)).Wait(2);
            Assert.True(again.Sees("基金"));
            again.Tap("签到").WaitFor("七日签到").Tap("七日签到").WaitFor("今日剩余补签次数:2");
            again.Wait(0.5).Screenshot("next-day");
            Assert.True(again.Sees("Content/4/VFX_长方形光"));

            // After day 7 a new week begins, and the calendar of three days has ended.
            again.Tap("closeBtn").Skip(TimeSpan.FromDays(5)).Wait(2);
            Assert.False(again.Sees("基金"));
            again.Tap("签到").WaitFor("七日签到").Wait(1).Screenshot("next-week");
            Assert.DoesNotContain("港口庆典", SignInTabs());
            again.Tap("七日签到").WaitFor("今日剩余补签次数:2");
            Assert.Equal(2, Proxies.signInUI.GetWeekInfo()!.NowTime);
            Assert.All(Proxies.signInUI.GetWeekInfo()!.ActivityReward, day => Assert.False(day.isGet));

            // Signing in again agrees with what the pushes told.
            again.Restart(third =>
            {
                third.ReturnToGame().Wait(1);
                Assert.False(third.Sees("基金"));
                Assert.Equal(1, Proxies.player.vo.SignInAct);
            });
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_last_calendar_s_claim_closes_its_pop_up_and_each_tab_s_dot_falls_with_the_main_screen_s() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 2).Gm("money", 2, 40).Wait(2);
            WeekBeganDaysAgo(player, 2);
            var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
            player.World.Server.Run(world =>
            {
                // Days 1 to today, day 3, are checked in already, so no weekly pop-up follows the events'.
                var role = world.FindRole(number)!;
                foreach (var day in new[] { 3, 1, 2 })
                    CheckInCommands.SignWeek(new Messages.Up.IapWeekSignIn { WeekId = 1, Week = day }, role, world);
                return 0;
            });

            player.Restart(again =>
            {
                again.Launch().StartGame().WaitFor("开服签到");
                again.Tap("第1天").WaitFor("领取成功").Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
                again.WaitFor("港口庆典").Tap("第1天").WaitFor("领取成功").Tap("点击任意区域关闭窗口");
                again.WaitUntilGone("领取成功").WaitUntilGone("港口庆典").Wait(0.5).Screenshot("after-the-last");
                Assert.False(again.Sees("七日签到"));
                Assert.DoesNotContain(Panel.GetLivePanels(), panel => panel is ActivitySignInPopUpWindow);
                Assert.False(Proxies.red.GetRedByType(FuncType.签到));
                again.Tap("roleBtn").WaitFor("角色信息").Tap("closeBtn").WaitUntilGone("角色信息");

                // The next day: each calendar has today open; the main screen's dot goes out with the last tab's.
                again.Skip(TimeSpan.FromDays(1)).Wait(2);
                again.Tap("签到").WaitFor("港口庆典").Wait(1);
                Assert.Equal([true, true, true], TabDots());
                Assert.True(Proxies.red.GetRedByType(FuncType.签到));
                var claims = new (string Tab, string Day)[]
                {
                    ("开服签到", "第2天"), ("港口庆典", "第2天"), ("七日签到", "Content/4/Days"),
                };
                for (var tab = 0; tab < claims.Length; tab++)
                {
                    again.Tap(claims[tab].Tab).Wait(0.5).Tap(claims[tab].Day).WaitFor("领取成功");
                    again.Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功").Wait(0.5);
                    Assert.Equal(Enumerable.Range(0, 3).Select(other => other > tab), TabDots());
                    Assert.Equal(tab < claims.Length - 1, Proxies.red.GetRedByType(FuncType.签到));
                }

                again.Screenshot("all-claimed");

                // The seventh and grand day is claimed as the server's day 0.
                again.Tap("closeBtn").Skip(TimeSpan.FromDays(3)).Wait(2);
                again.Tap("签到").WaitFor("七日签到").Tap("七日签到").WaitFor("今日剩余补签次数:2");
                Assert.Equal(7, Proxies.signInUI.GetWeekInfo()!.NowTime);
                again.Tap("Content/7/Days").WaitFor("领取成功");
                Assert.True(Proxies.signInUI.GetWeekInfo()!.ActivityReward.Single(day => day.week == 7).isGet);
            });
        });

    /// <summary>Whether each of the centre's tabs shows its dot, in tab order.</summary>
    private static List<bool> TabDots()
    {
        var centre = ScenePanel.GetLiveScenePanels().OfType<AllSignInUI>().Single();
        var tabs = centre.Node.Find("BG/Scroll View/Viewport/Content")!.Children.Where(tab => tab.IsActiveSelf);
        return [.. tabs.Select(tab => tab.Find("RedPoint")!.IsActiveSelf)];
    }

    private static List<string> SignInTabs() => [.. Proxies.signInUI.GetAllSignInData().Select(calendar => calendar.Title)];
}
