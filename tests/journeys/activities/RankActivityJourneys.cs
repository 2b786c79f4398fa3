using aot.framework.gui;
using game.events;
using Lanfan.LocalServer;
using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// The time-limited rankings of a world first started three days ago: 战力冲榜, 贸易达人 and 无尽远征 run for four
/// days, 酒馆名流 for two. The rankings open at level 10.
/// </summary>
public sealed class RankActivityJourneys
{
    private const string Own = "远帆-晨曦之海";

    [Fact]
    [Trait("Window", "true")]
    public void Unseen_tabs_lose_their_dots_for_good_the_own_place_stands_out_and_an_ended_ranking_says_so() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 10).Wait(2);
            player.World.Server.Run(world =>
            {
                world.State<WorldCalendar>().FirstDay = world.Today.DayNumber - 3;
                world.State<ActivityFlags.DayFlags>().Day = 0;
                return 0;
            });
            player.Gm("checkin_all").Wait(3);
            while (player.Sees("点击任意区域关闭窗口"))
                player.Tap("点击任意区域关闭窗口").Wait(0.5);

            // The first tab is marked as it opens; the others keep their dots until shown.
            player.Tap("限时排名").WaitFor("奖励预览").WaitFor("您当前排名：*").Wait(1).Screenshot("opened");
            Assert.Equal(["战力冲榜", "贸易达人", "酒馆名流", "无尽远征"], Tabs(player).Select(tab => tab.Name));
            player.WaitUntil(() => DottedTabs(player).SequenceEqual(["贸易达人", "酒馆名流", "无尽远征"]));
            Assert.True(player.Sees("正在进行"));
            Assert.True(player.Sees("总战力"));

            // The own row among the rivals: its name and score in yellow, the others' in white.
            player.ScrollTo(Own, "itemList");
            Assert.Contains(TextStyleUtil.YellowOfPure, player.Find(Own).Require<Self_Txt_UI>().Text);
            player.Wait(0.5).Screenshot("own-row");

            player.Tap("奖励预览").WaitFor("第1名").WaitFor("第4~10名").Wait(0.5).Screenshot("bands");
            player.Tap("closeBtn", beside: "第1名").WaitUntilGone("第4~10名");

            // Another tab starts its list from the first place.
            Assert.True(List(player).VerticalPosition < 0.99f, "The own row lies below the first places.");
            player.Tap("贸易达人").WaitFor("总次数").WaitFor("您暂未进入排名").Wait(0.5);
            Assert.True(List(player).VerticalPosition > 0.99f);
            player.WaitUntil(() => DottedTabs(player).SequenceEqual(["酒馆名流", "无尽远征"]));
            Assert.True(Proxies.red.GetRedByType(FuncType.限时排名));
            player.Wait(0.5).Screenshot("second-tab");

            player.Restart(again =>
            {
                again.Launch().StartGame().Wait(3);
                while (again.Sees("点击任意区域关闭窗口"))
                    again.Tap("点击任意区域关闭窗口").Wait(0.5);

                again.Tap("限时排名").WaitFor("奖励预览").Wait(1);
                Assert.Equal(["酒馆名流", "无尽远征"], DottedTabs(again));

                // 酒馆名流 ends with its second day: the hint takes the countdown's place, and a running tab brings
                // it back.
                again.Tap("酒馆名流").WaitFor("总次数");
                again.WaitUntil(() => DottedTabs(again).SequenceEqual(["无尽远征"]));
                var now = again.World.Server.Run(world => world.Now);
                var stop = again.World.Server.Run(world => RankActivityCommands.RunOf(
                    world, world.ServerTables.VxRankActivity.Get(3)).Stop);
                again.Skip(TimeSpan.FromSeconds(stop - now.ToUnixTimeSeconds() + 2)).WaitFor("活动已结束");
                Assert.False(again.Sees("正在进行"));
                again.Wait(0.5).Screenshot("ended");
                again.Tap("战力冲榜").WaitFor("正在进行");
                Assert.False(again.Sees("活动已结束"));

                // The last unseen tab, shown as the screen closes: the late reply of its mark still clears the main
                // dot. The server has forgotten 战力冲榜's mark, so that the main screen's own query cannot clear it.
                Assert.True(Proxies.red.GetRedByType(FuncType.限时排名));
                var dots = new List<int>();
                Proxies.red.AddEventListener(RedEvent.MAINUI_CHANGE, change =>
                {
                    if (change is RedEvent { funcType: FuncType.限时排名 } red)
                        dots.Add(red.isRed);
                });
                again.World.Server.Run(world => world.OnlineRoles.Single().State<RankSeen>().Seen.Remove(1));
                var screen = ScenePanel.GetLiveScenePanels().OfType<module.activities.OpRankActivityUI>().Single();
                screen.SelectTab(3);
                screen.Close();
                again.WaitUntil(() => dots.Count > 0, seconds: 5);
                Assert.Equal(0, dots[0]);
            });
        });

    /// <summary>The screen's tabs, each with whether its dot shows.</summary>
    private static List<(string Name, bool Dot)> Tabs(Player player)
    {
        var content = player.Find("tabG/view/content");
        var (buttons, labels) = (content.Child(0), content.Child(1));
        return [.. Enumerable.Range(0, buttons.ChildCount)
            .Where(i => buttons.Child(i).IsActiveSelf)
            .Select(i => (labels.Child(i).Require<Self_Txt_UI>().Text, buttons.Child(i).Child(0).IsActiveSelf))];
    }

    private static ScrollView List(Player player) => player.Find("itemList").Require<ScrollView>();

    private static List<string> DottedTabs(Player player) => [.. Tabs(player).Where(tab => tab.Dot).Select(tab => tab.Name)];
}
