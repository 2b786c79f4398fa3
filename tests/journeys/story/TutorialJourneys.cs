using System.Globalization;
using Lanfan.LocalServer;
using managers;
using module.map;

namespace Lanfan.Journeys;

/// <summary>The tutorial as a new player meets it: the arrow leads from the first talk through the market, the orders and the shipyard.</summary>
public sealed class TutorialJourneys
{
    private const int HomeCity = 101;
    private const int ShipyardLevel = 2;

    private static int Step => Proxies.guide.curStep?.Id ?? 0;

    /// <summary>Whether the pointer shows the step inside its control.</summary>
    private static bool Shows(int step) =>
        Proxies.guide.guideCenter is { } center && center.isActive() && center.item.curStepId == step;

    /// <summary>Taps the arrow's area, as a player does, which the blocker around it leaves free.</summary>
    private static Player FollowArrow(Player player) => player.Tap("guideItem");

    private static Player EndTalk(Player player)
    {
        while (player.Sees("点击任意区域完成对话"))
            player.Tap("点击任意区域完成对话").Wait(0.3);

        return player;
    }

    [Fact]
    [Trait("Window", "true")]
    public void A_new_role_follows_the_arrow_from_its_first_talk_through_the_market_the_orders_and_the_shipyard() =>
        Journey.Run(player =>
        {
            player.EnterGame(tutorial: true).TakeName("远帆").WaitForMap();
            player.WaitUntil(() => Shows(101)).Wait(0.5).Screenshot("01-head");

            // Beside a step that must be followed a tap does nothing: no window opens and the step stays.
            player.TapAt(new Vector2(40, 360)).Wait(0.5);
            Assert.True(Shows(101));
            Assert.Empty(Panel.GetLivePanels());

            // The tap on the arrow's area reaches the head: its talk, then the script, which the next step points at.
            FollowArrow(player).WaitFor("莫岚是谁？").Tap("我这就去。");
            EndTalk(player.WaitFor("港里的老水手莫岚想见见你*"));
            player.WaitUntil(() => Shows(102)).Wait(0.3).Screenshot("02-take");
            FollowArrow(player).WaitFor("领取成功");
            player.WaitUntil(() => Proxies.guide.curGuide?.Id == 2 && Step == 201);

            // The market's step waits for a city change; the windows that open meanwhile do not bring it up.
            player.Tap("剧情", beside: "邮件").WaitFor("琥珀启航").Tap("ChapterUI/bg/closeBtn").WaitUntilGone("琥珀启航")
                .Wait(0.3);
            // The pointer has never been placed for the market step, shown or hidden.
            Assert.Equal(201, Step);
            Assert.NotEqual(201, Proxies.guide.guideCenter?.item.curStepId);

            // Into the home port: the market, and from it the city's orders.
            JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, HomeCity));
            player.WaitUntil(() => Proxies.map.curCityId == HomeCity, seconds: 90)
                .WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive);
            player.WaitUntil(() => Shows(201)).Wait(0.5).Screenshot("03-market");
            FollowArrow(player).WaitFor("琥珀").WaitUntil(() => Shows(202));
            player.Wait(0.5).Screenshot("04-orders");
            FollowArrow(player).WaitFor("*城市订单").WaitUntil(() => Shows(203));
            player.Tap("TradeIndentUI/bg/closeBtn").WaitUntilGone("*城市订单").WaitUntil(() => Shows(204));
            player.Wait(0.5).Screenshot("05-again");

            // A restart in the middle of the guide comes back to the step reached.
            player.Restart(again =>
            {
                again.ReturnToGame(tutorial: true).WaitUntil(() => Proxies.map.curCityId == HomeCity).WaitFor("市场");
                again.WaitUntil(() => Shows(204));

                // A window that opens over the step's control is free to use, as a pop-up after entering is; the
                // step waits behind it and comes back once it has closed.
                module.main.SetUpPanel.Show();
                again.WaitFor("[声音设置]").Wait(0.3);
                Assert.False(Shows(204));
                again.Tap("SetUpPanel/bg/closeBtn").WaitUntilGone("[声音设置]").WaitUntil(() => Shows(204));
                FollowArrow(again).WaitFor("琥珀").WaitUntil(() => Shows(205));
                again.Wait(0.5).Screenshot("06-buy");
                FollowArrow(again).WaitUntil(() => again.Holds[0].count > 0).WaitUntil(() => Shows(206));

                // The shipyard opens at the next level, which is announced once the market has closed.
                var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
                again.World.Server.Run(world =>
                {
                    world.FindRole(number)!.SetExp(world.ExpForLevel(ShipyardLevel), byConsole: true);
                    return 0;
                });
                again.WaitUntil(() => Proxies.player.vo.Level == ShipyardLevel);
                FollowArrow(again).WaitUntilGone("琥珀").WaitUntil(() => Step == 207);
                again.WaitFor("新功能解锁").Wait(0.5).TapAt(new Vector2(20, 20)).WaitUntilGone("新功能解锁");
                again.WaitUntil(() => Shows(207)).Wait(0.5).Screenshot("07-shipyard");
                FollowArrow(again).WaitFor("海燕快船").WaitUntil(() => Shows(208));
                again.Wait(0.5).Screenshot("08-blueprint");
                FollowArrow(again).WaitFor("造船排行").WaitUntil(() => Shows(209)).Wait(0.5).Screenshot("09-build");
                // The last tap reaches "造船", and the first blueprint's ship is built.
                var ships = Proxies.ship.shipVos.Sum(vo => vo.ship.Count);
                FollowArrow(again).WaitFor("造船成功")
                    .WaitUntil(() => Proxies.ship.shipVos.Sum(vo => vo.ship.Count) > ships);
                again.WaitUntil(() => Proxies.guide.curGuide is null);

                // Once the last guide's script is done the tutorial is over, and nothing shows again.
                again.World.Server.Run(world =>
                {
                    var book = world.FindRole(number)!.Story;
                    book.Claimed = [101];
                    book.Chapters[1] = new ChapterRecord { State = 2, ScriptId = 102, ScriptState = 1 };
                    return 0;
                });
                again.WaitUntil(() => !Proxies.guide.isGuildLive);

                // The main screen looks for a guide each time it comes alive: there is none left to find.
                Proxies.guide.InitGuide();
                Assert.False(Proxies.guide.isGuildLive);
                Assert.Null(Proxies.guide.curGuide);
                while (!again.Sees("市场"))
                    again.TapAt(new Vector2(20, 20)).Wait(0.5);

                again.Tap("市场").WaitFor("琥珀").Wait(0.5);
                Assert.False(Proxies.guide.guideCenter!.isActive());
            });
        });
}
