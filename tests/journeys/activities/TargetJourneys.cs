using managers;
using module.activities;
using module.trade;
using Lanfan.LocalServer;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// The target ladders, which the programme runs from the third day of the world for five days and which open at
/// trade level 9: 订单冲刺 (city orders filled: 1, 3, 6, 10) first, 贸易等级冲刺 (trade level: 5 to 20, two loops)
/// second, and the other measures after them.
/// </summary>
public sealed class TargetJourneys
{
    private const int Lighthouse = 102;
    private const int SilverPine = 201;
    private const int Salt = 401;
    private static readonly Vector2 Corner = new(20, 20);

    [Fact]
    [Trait("Window", "true")]
    public void An_order_filled_through_the_go_button_is_claimed_and_a_finished_ladder_starts_again() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap().Gm("level", 9).Wait(1);
        Assert.False(player.Sees("限时冲刺"));
        player.Skip(TimeSpan.FromDays(2)).Wait(2).WaitFor("限时冲刺");

        // The first tab is marked seen as the screen opens; the others keep their dots until shown.
        player.Tap("限时冲刺").WaitFor("订单冲刺").WaitFor("前往贸易").Wait(1).Screenshot("orders");
        Assert.True(Targets[0].clicked);
        Assert.False(Tab(0).Child(1).IsActiveSelf);
        Assert.True(Tab(1).Child(1).IsActiveSelf);
        Assert.True(Proxies.red.GetRedByType(FuncType.限时冲刺), "Unseen ladders want a look.");
        Assert.True(player.Sees("4天后结束"));
        Assert.Equal(0, Targets[0].scheduleNow);
        Assert.False(player.Sees("AwardBtn"));

        // The go button opens the order boards; salt bought across the door fills an order at 银松堡.
        // Closed, they show the ladders again.
        player.Tap("前往贸易").WaitFor("银松堡城市订单").Wait(0.5).Screenshot("boards");
        Assert.False(player.Sees("订单冲刺"));
        player.Tap("closeBtn").WaitUntilGone("银松堡城市订单");
        Dismiss(player);
        player.WaitFor("订单冲刺");
        Assert.Equal(0, Screen.SelectedIndex);
        player.Tap("closeBtn").Wait(1);
        Dismiss(player);
        player.DockAt(Lighthouse).Tap("市场").WaitFor("海盐").Wait(0.5);
        player.Tap("买入", beside: "海盐").WaitUntil(() => player.Holds[0].goods == Salt);
        player.Tap("closeBtn").Wait(1).DockAt(SilverPine).Tap("市场").WaitFor("立即出售");
        player.Tap("立即出售").WaitFor("贸易结算");
        player.Tap("closeBtn", beside: "贸易结算").WaitFor("完成订单");
        var panel = Panel.panelList.OfType<TradeIndentCompletePanel>().Single();
        var filled = panel.Rows.Count();
        while (player.Sees("完成订单"))
            player.TapAt(Corner).Wait(0.5);

        while (!player.Sees("限时冲刺"))
            player.Tap("closeBtn").Wait(1);

        player.Tap("限时冲刺").WaitFor("订单冲刺").Wait(1).Screenshot("order-filled");
        Assert.Equal(filled, Targets[0].scheduleNow);
        Assert.True(Tab(0).Child(1).IsActiveSelf);
        var silver = player.Silver;
        player.Tap("领取").WaitUntil(() => Targets[0].targetDataList[0].Get).Wait(1).Screenshot("order-claimed");
        Assert.True(player.Silver >= silver + 2000);
        Assert.Equal(1, Targets[0].scheduleIndex);
        Assert.Equal(filled >= 3, player.Sees("领取"));
        Assert.False(Screen.Node.Find("BG/ContentBG/ArrowRight")!.IsActiveSelf, "Four goals fit the view.");

        // The level ladder, all reached at level 20, is claimed goal by goal and offers its loop after the last.
        player.Gm("level", 20).Wait(1).Tap("closeBtn").WaitFor("新功能解锁");
        Dismiss(player);
        player.Tap("限时冲刺").WaitFor("订单冲刺").Tap("贸易等级冲刺").Wait(1).Screenshot("levels");
        Assert.True(Targets[1].clicked);
        Assert.Equal(1, Screen.SelectedIndex);
        for (var goal = 0; goal < 5; goal++)
        {
            var index = goal;
            player.Tap("领取").WaitUntil(() => Targets[1].targetDataList[index].Get).Wait(0.5);
        }

        player.WaitFor("循环奖励").Wait(1).Screenshot("ladder-done");
        Assert.False(Tab(1).Child(1).IsActiveSelf);
        player.Tap("循环奖励").WaitFor("是否重置所有进度与奖励?").Wait(0.5).Screenshot("loop");
        Assert.True(player.Sees("*循环次数(2/2)"));
        player.TapAt(Corner).WaitUntilGone("是否重置所有进度与奖励?");
        player.Tap("循环奖励").WaitFor("是否重置所有进度与奖励?").Tap("确定").WaitUntilGone("是否重置所有进度与奖励?");
        player.WaitFor("领取").Wait(1).Screenshot("looped");
        Assert.Equal((1, 0, 20), (Targets[1].loopNumRemain, Targets[1].scheduleIndex, Targets[1].scheduleNow));
        Assert.All(Targets[1].targetDataList, goal => Assert.False(goal.Get));
        Assert.True(Tab(1).Child(1).IsActiveSelf);
        Assert.False(player.Sees("循环奖励"));

        // A claim leaves the goals where the player has scrolled them.
        var goals = Screen.Node.Find("BG/ContentBG/ScrollViewLoop")!.Require<VirtualScroll>();
        goals.HorizontalPosition = 0.1f;
        player.Wait(0.5).Tap("领取").WaitUntil(() => Targets[1].targetDataList[0].Get).Wait(0.5);
        Assert.Equal(0.1f, goals.HorizontalPosition, 0.02f);

        // Whatever the order ladder still offers is claimed, and the level ladder is shown again.
        player.Tap("订单冲刺").WaitFor("前往贸易").Wait(0.5);
        while (player.Sees("领取"))
        {
            var claimed = Targets[0].scheduleIndex;
            player.Tap("领取").WaitUntil(() => Targets[0].scheduleIndex > claimed).Wait(0.5);
        }

        player.Tap("贸易等级冲刺").WaitUntil(() => Screen.SelectedIndex == 1).Wait(0.5);

        // Reopened, the screen comes back to the ladder it showed. The first tab, whose mark the server has lost, is
        // marked again, and its reply sets its own dot, not the shown tab's: nothing waits on the order ladder, while
        // the level ladder has goals to claim.
        player.Tap("closeBtn").Wait(1);
        player.World.Server.Run(world => world.OnlineRoles.Single().State<TargetLadders>().Of[1].Seen = false);
        player.Tap("限时冲刺").WaitFor("贸易等级冲刺").WaitUntil(() => Targets[0].clicked).Wait(1);
        Assert.Equal(1, Screen.SelectedIndex);
        Assert.True(Targets[1].clicked && !Targets[2].clicked);
        Assert.False(Tab(0).Child(1).IsActiveSelf);
        Assert.True(Tab(1).Child(1).IsActiveSelf);
        Assert.True(Tab(2).Child(1).IsActiveSelf);

        // Two tabs chosen before the first one's mark is answered: each reply clears its own tab's dot.
        var (tavern, captains) = (Index("酒馆招募"), Index("船长定向"));
        Tab(tavern).Require<Button>().Click();
        Tab(captains).Require<Button>().Click();
        player.WaitUntil(() => Targets[tavern].clicked && Targets[captains].clicked).Wait(0.5);
        Assert.False(Tab(tavern).Child(1).IsActiveSelf);
        Assert.False(Tab(captains).Child(1).IsActiveSelf);

        // A ladder whose end has come shows its countdown at nothing, not the time of the tab shown before it.
        Targets[Index("载重冲刺")].endTime = (Proxies.date.GetServerNowMS() / 1000) - 5;

        // The load ladder leads to the fleet formation, over this screen; the public sea one sails there and closes it.
        player.Tap("载重冲刺").WaitFor("前往阵型").Wait(0.5).Screenshot("load");
        Assert.True(player.Sees("载重达到*"));
        Assert.True(player.Sees("00:00:00后结束"));
        player.Tap("前往阵型").WaitUntil(() => ScenePanel.GetLiveScenePanels().OfType<module.ship.ShipFormationUI>().Any());
        player.Wait(1).Tap("closeBtn").WaitFor("前往阵型").Wait(0.5);
        Assert.True(player.Sees("00:00:00后结束"), "The screen comes back as it was.");
        player.ScrollTo("公海征战", "载重冲刺").Tap("公海征战").WaitFor("前往公海");
        player.Wait(0.5).Screenshot("public-sea");
        player.Tap("前往公海").WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<TargetRewardUI>().Any());
        player.WaitUntil(() => Proxies.map.curSceneId == MapData.publicSeaId, seconds: 120);
    });

    /// <summary>Closes what pops up on the main screen: the news of unlocked functions, gifts.</summary>
    private static void Dismiss(Player player)
    {
        player.Wait(1);
        while (player.Sees("点击任意区域关闭窗口"))
            player.TapAt(Corner).Wait(1);
    }

    private static List<TargetRewardData> Targets => Proxies.OperationalActivityProxy.GetTargetRewardData();

    private static int Index(string name) => Targets.FindIndex(ladder => ladder.Name == name);

    private static TargetRewardUI Screen => ScenePanel.panelList.OfType<TargetRewardUI>().Single();

    private static Node Tab(int index) => Screen.Node.Find("BG/Scroll View/Viewport/Content")!.Child(index);
}
