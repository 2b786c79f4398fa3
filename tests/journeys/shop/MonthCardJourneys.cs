/*
 * Buys month cards on the local server, moves its time forward and restarts the game to see the
 * daily payout arrive, or fail to arrive. The role is raised to level 6 first, since cards are
 * closed below it. The payout notice shares a queue of pop-ups with the others shown on entering,
 * so the last two tests lose or refuse its reply and then wait for that queue to empty. Stalls and
 * refusals are set before the player returns to the game, because the request goes out during
 * entry.
 */
using Lanfan.LocalServer;
using managers;

namespace Lanfan.Journeys;

/// <summary>
/// The month cards: 航海月卡 for ¥30 gives 300 gold at once and 100 gold with 5000 silver a day for 30 days, and may be
/// bought again; 终身船契 runs for ever. Cards open at level 6.
/// </summary>
public sealed class MonthCardJourneys
{
    /// <summary>How far the brass edges of a card's picture reach in from its top, in the units of the interface.</summary>
    private const float CardEdge = 36;

    [Fact]
    [Trait("Window", "true")]
    public void A_card_pays_at_purchase_and_once_on_the_next_server_day() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(3);
        Proxies.menu.OpenMonthCardUI();
        player.WaitFor("航海月卡").WaitFor("¥30").Wait(1);
        // A card's title stands whole inside the band at the head of its picture, below the picture's own edge.
        ScreenSizeJourneys.AtEverySize(player, "cards", check: width =>
        {
            foreach (var title in new[] { "航海月卡", "终身船契" }.Select(name => player.Find(name)))
            {
                var (text, card) = (UiSpace.ScreenBounds(title), UiSpace.ScreenBounds(title.Parent!));
                // The edge is given in interface units while the bounds are on the screen, so it
                // is scaled by the card's drawn height over its own. A card 600 units high drawn
                // 900 high would turn 36 into 54.
                var edge = CardEdge * card.Height / title.Parent!.Rect.Height;
                // Screen heights grow upwards here: the title's top must lie at least the edge's
                // depth below the card's top.
                Assert.True(text.Top <= card.Top - edge, $"At {width} {title.Require<Label>().Text} at {text} reaches the edge of {card}.");
                Assert.False(title.Require<Label>().IsOverflowing, $"At {width} {title.Require<Label>().Text} is cut.");
            }
        });
        Assert.True(player.Sees("每日领取：（持续30天）"));
        Assert.Contains(player.Texts, text => text.Contains("永久有效"));

        var gold = player.Gold;
        player.Tap("¥30").Tap("支付宝").WaitFor("购买成功").Wait(0.5).Screenshot("bought");
        // At once: its 300 gold and the 300 VIP score of its 30 yuan.
        Assert.Equal(2, player.Texts.Count(text => text == "立即"));
        Assert.Equal(300, Proxies.player.vo.Currency.VipScore);
        Assert.Equal(2, player.Texts.Count(text => text == "每日"));
        // The purchase pays the 300 at once and the first day's 100 together, hence 400.
        Assert.Equal(gold + 400, player.Gold);
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");
        player.WaitFor("已购买").Wait(0.5).Screenshot("owned");
        Assert.True(player.Sees("¥30"), "A card that may be bought again keeps its price.");

        // The server's time moves on before the restart, so the payout belongs to the next day and
        // is met on entering.
        player.Skip(TimeSpan.FromDays(1));
        player.Restart(again =>
        {
            again.ReturnToGame().WaitFor("月卡奖励").Wait(1).Screenshot("payout");
            Assert.Contains(again.Texts, text => text.StartsWith("剩余") && text.EndsWith("天"));
            // Gold is read while the payout is still on the screen and must be the same after
            // confirming: the button only closes the window and pays nothing itself.
            var before = again.Gold;
            again.Tap("确定").WaitUntilGone("月卡奖励");
            Assert.Equal(before, again.Gold);
            again.Restart(third =>
            {
                // Still the same server day, so no second payout may show. An absence cannot be
                // awaited, so a fixed wait gives the pop-up time to appear.
                third.ReturnToGame().Wait(5);
                Assert.False(third.Sees("月卡奖励"));
            });
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_card_near_its_end_counts_its_days_in_red_on_parchment() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(3);
        Proxies.menu.OpenMonthCardUI();
        player.WaitFor("航海月卡").Tap("¥30").Tap("支付宝").WaitFor("购买成功");
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");

        // Thirty days from the purchase, two are left.
        player.Skip(TimeSpan.FromDays(28));
        player.Restart(again =>
        {
            again.ReturnToGame().WaitFor("月卡奖励").Tap("确定").WaitUntilGone("月卡奖励");
            // Other pop-ups of entering may follow the payout. The queue has to run out and the
            // open panels be closed before the card window is opened.
            again.WaitUntil(() => PopUpWindowUtil.showQueue.Count == 0).Wait(1);
            ClickThroughJourneys.CloseAll(again);
            Proxies.menu.OpenMonthCardUI();
            again.WaitFor("每日领取：（剩余*天）").Wait(1).Screenshot("near-end");
            // A result of 0 fails the test, so the check cannot pass by finding nothing to read.
            Assert.NotEqual(0, LightRedGround.Reads(again, "near its end"));
        });
    });

    [Fact]
    public void A_payout_whose_reply_a_dropped_connection_loses_lets_the_pop_ups_of_entering_go_on() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(3);
        var switches = player.World.Server.Switches;
        player.Restart(again =>
        {
            using (var stall = switches.Stall(Messages.CMD.IapCardRewardNotice))
            {
                // No card is bought in this test; the count of 1 shows that the notice is asked
                // for on entering all the same.
                again.ReturnToGame().WaitUntil(() => stall.Count == 1);
                // Another pop-up is waiting in the queue while the reply is held, so an empty
                // queue later proves that it moved on.
                Assert.Contains(PopUpWindowUtil.showQueue, popUp => popUp.popUpType == PopUpType.活动签到);
                switches.DropConnections();
                again.WaitFor("连接成功");
                again.WaitUntil(() => PopUpWindowUtil.showQueue.Count == 0).Wait(1);
                // The stall is still in force, so a repeated request would have raised the count:
                // the queue went on without asking again after the reconnection.
                Assert.Equal(1, stall.Count);
            }
        });
    });

    [Fact]
    public void A_refused_payout_tells_its_tip_and_lets_the_pop_ups_of_entering_go_on() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(3);
        var switches = player.World.Server.Switches;
        player.Restart(again =>
        {
            // Unlike the lost reply above, this one does arrive, but as an error. Its tip must
            // reach the log, and no payout window may open.
            using (switches.Refuse(Messages.CMD.IapCardRewardNotice, Status.BadRequest))
            {
                again.ExpectError("操作无效");
                again.ReturnToGame().WaitUntil(() => PopUpWindowUtil.showQueue.Count == 0).Wait(1);
                Assert.Contains(again.World.Log.Lines, line => line.Contains("操作无效"));
                Assert.False(again.Sees("月卡奖励"));
            }
        });
    });
}
