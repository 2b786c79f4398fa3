using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// The recharge rewards of a new world: 充值活动 holds 每日充值 (tiers of 6 and 30 yuan recharged today) and 累计充值
/// (30, 100 with two sets to choose from, and 300 yuan over the month); 新服福利, for the first fortnight, holds
/// 充值返利 (15 % back in gold) and 新服累充. 充值活动 opens at level 6; the gold shop sells 一柜金币 for ¥128.
/// </summary>
public sealed class RechargeRewardJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void A_pack_bought_opens_a_plain_tier_a_chosen_set_and_the_payback() => Journey.Run(first =>
    {
        first.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(1);
        first.Restart(player =>
        {
            player.ReturnToGame().Wait(3);
            player.Tap("充值活动").WaitFor("每日充值").Wait(1).Screenshot("before");
            Assert.Contains("今日已累计充值0元", player.Reads("desTxt"));
            Assert.Contains("还需要充值6元", player.Reads("desTxt"));
            Assert.False(player.Sees("getBtn"), "Nothing can be claimed before a recharge.");
            Assert.True(TabDot(player, 1), "The unseen second tab has its dot.");

            player.Tap("前往充值").WaitFor("¥128").Screenshot("to-gold-shop");
            player.Tap("¥128").Tap("支付宝").WaitFor("购买成功").Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");
            player.Tap("closeBtn", beside: "金币商城").WaitUntilGone("金币商城").Wait(0.5).Screenshot("from-gold-shop");
            player.WaitUntil(() => Proxies.red.GetRedByType(FuncType.充值活动));

            // A plain tier: its reward comes, and the row is marked claimed.
            var silver = player.Silver;
            player.Tap("充值活动").WaitFor("今日已累计充值128元*").Wait(1).Screenshot("claimable");
            player.Tap("getBtn", beside: "6元").WaitFor("获得物品").Wait(0.5).Screenshot("plain-claimed");
            Assert.Equal(silver + 10000, player.Silver);
            player.Tap("点击任意区域关闭窗口").WaitUntilGone("获得物品");
            Assert.True(player.Find("got", beside: "6元").IsActive);

            // A tier with sets asks for one first; once claimed, only the chosen one is listed.
            player.Tap("累计充值").WaitFor("活动期间已累计充值128元*").Wait(1).Screenshot("choose");
            Assert.Equal(1, player.Texts.Count(text => text == "自选奖励"));

            // Both sets are listed: 200 gold, or 40 planks and 10 rum.
            player.ScrollTo("40", "itemList").ScrollTo("自选奖励", "itemList");
            var gold = player.Gold;
            player.ExpectError("请选择自选奖励");
            player.Tap("btn", beside: "自选奖励").WaitFor("请选择自选奖励").Wait(0.3).Screenshot("choose-first");
            player.Tap("tog", beside: "200").Wait(0.3).Screenshot("chosen");
            player.Tap("btn", beside: "自选奖励").WaitFor("获得物品");
            Assert.Equal(gold + 200, player.Gold);
            player.Tap("点击任意区域关闭窗口").WaitUntilGone("获得物品").Wait(0.5).Screenshot("choose-claimed");
            Assert.True(player.Sees("getDone"));
            Assert.False(player.Sees("tog"), "A claimed tier offers no choice.");
            Assert.True(player.Sees("领取"), "The 30 yuan tier is still to be claimed.");
            Assert.True(player.ScrollTo("200", "itemList").Sees("200"));
            Assert.Throws<JourneyException>(() => player.ScrollTo("40", "itemList"));
            player.Tap("closeBtn").WaitUntilGone("累计充值");

            // The new-server welfare: its tabs carry their marks, and the payback gives back 15 % of 128 yuan.
            player.WaitFor("新服福利").Tap("新服福利").WaitFor("充值返利").Tap("充值返利").WaitFor("rateTxt").Wait(1).Screenshot("payback");
            Assert.Equal(2, player.Texts.Count(text => text == "新服"));
            Assert.Equal("×15%", player.Reads("rateTxt"));
            Assert.Equal("128元", player.Reads("curPayNumTxt"));
            gold = player.Gold;
            player.Tap("立即领取").WaitFor("获得物品");
            Assert.Equal(gold + 192, player.Gold);
            player.Tap("点击任意区域关闭窗口").WaitUntilGone("获得物品").Wait(0.5);
            Assert.True(player.Sees("充值任意金额即可领取奖励"));
            Assert.False(player.Sees("立即领取"));

            // Paid back, it still names what was recharged, and its dot goes out.
            Assert.Equal("128元", player.Reads("curPayNumTxt"));
            Assert.False(TabDot(player, 0), "The payback's dot stays lit once it is paid back.");

            // With nothing due, the hint stands whole beside the way to recharge, at every size.
            ScreenSizeJourneys.AtEverySize(player, "paid-back", check: width =>
            {
                var hint = player.Find("getAwardHintTxt");
                var (text, button) = (UiSpace.ScreenBounds(hint), UiSpace.ScreenBounds(player.Find("jumpBtn")));
                Assert.False(text.Overlaps(button), $"At {width} the hint at {text} runs under the button at {button}.");
                Assert.False(hint.Require<Label>().IsOverflowing, $"At {width} the hint is cut short.");
                CountdownStands(player, new Vector3(487, -430, 0), width);
            });

            player.Tap("新服累充").WaitFor("活动期间已累计充值128元*").Wait(1);
            ScreenSizeJourneys.AtEverySize(player, "new-server-tiers", check: width =>
                CountdownStands(player, new Vector3(487, 336, 0), width));
            Assert.False(player.Sees("tabImg"), "The new-server tabs have no selection marker.");

            // The payback's own way to the gold shop, which takes the place of the screen.
            player.Tap("充值返利").WaitFor("rateTxt").Tap("前往充值").WaitFor("¥128");
            Assert.False(player.Sees("充值返利"));
            player.Tap("closeBtn", beside: "金币商城").WaitUntilGone("金币商城");
        });
    });

    /// <summary>The countdown stands at its place, clear of the frame's border and of the texts and buttons of the view.</summary>
    private static void CountdownStands(Player player, Vector3 place, int width)
    {
        var timer = player.Find("viewV/timerTxt");
        Assert.Equal(place, timer.LocalPosition);
        ActivityScreenSizeJourneys.WithinBorder(timer, player.Find("PayAwardUI(Clone)/bg"), width);
        var box = UiSpace.ScreenBounds(timer);
        var view = player.Find("PayAwardUI(Clone)/bg").Children.Single(child => child.IsActive && child.Name.StartsWith("payAwardUIFor"));
        var parts = view.SelfAndDescendants()
            .Where(node => node.IsActive && (node.Get<Label>() is { Text.Length: > 0 } || node.Get<Button>() is not null));
        foreach (var part in parts)
        {
            Assert.False(
                UiSpace.ScreenBounds(part).Overlaps(box),
                $"At {width} the countdown at {box} lies on {part.Path} at {UiSpace.ScreenBounds(part)}.");
        }
    }

    [Fact]
    public void A_payback_waiting_on_a_first_tab_not_shown_has_its_dot_the_first_time_the_welfare_opens() => Journey.Run(first =>
    {
        first.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(1);
        first.Restart(player =>
        {
            player.ReturnToGame().Wait(3);
            // The recharge screen is closed on its second tab, with nothing to claim on its first; the welfare screen,
            // the same panel kept, opens on its own second tab the next time.
            player.Tap("充值活动").WaitFor("每日充值").Tap("累计充值").WaitFor("活动期间已累计充值0元*").Wait(0.5);
            Assert.False(TabDot(player, 0));
            player.Tap("closeBtn").WaitUntilGone("累计充值");
            Proxies.menu.OpenGoldShopUI();
            player.Tap("¥128").Tap("支付宝").WaitFor("购买成功").Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");
            player.Tap("closeBtn", beside: "金币商城").WaitUntilGone("金币商城");

            // 充值返利, unseen and not shown, has 192 gold waiting.
            player.Tap("新服福利").WaitFor("活动期间已累计充值128元*").Wait(1).Screenshot("welfare-first-opened");
            Assert.True(TabDot(player, 0), "The payback waits, so its tab has its dot from the start.");
            Assert.True(Proxies.red.GetRedByType(FuncType.新服福利));
        });
    });

    [Fact]
    public void Seen_tabs_stay_seen_and_an_ended_activity_says_so() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(1);
        player.Tap("新服福利").WaitFor("充值返利");
        Assert.True(TabDot(player, 1));
        player.Tap("新服累充").WaitFor("活动期间已累计充值0元*").Wait(0.5);
        Assert.False(TabDot(player, 1));
        Assert.False(Proxies.red.GetRedByType(FuncType.新服福利));
        player.Tap("closeBtn").WaitUntilGone("新服累充");

        player.Restart(again =>
        {
            again.ReturnToGame();
            again.Tap("新服福利").WaitFor("充值返利").Wait(0.5);
            Assert.False(TabDot(again, 0) || TabDot(again, 1), "Both tabs were seen before.");

            // The fortnight runs out while the screen is open.
            again.Skip(TimeSpan.FromDays(14));
            again.WaitFor("活动已结束");
            Assert.False(again.Sees("timerTxt"));
            again.Tap("closeBtn").WaitUntilGone("充值返利");

            // The button goes with the activity; an opener that is called all the same says so.
            again.WaitUntilGone("新服福利");
            again.ExpectError("活动已结束");
            Proxies.menu.OpenNewPayAwardUI();
            again.WaitFor("活动已结束").Wait(0.5);
            Assert.False(again.Sees("充值返利"), "An ended category opens nothing.");
        });
    });

    private static bool TabDot(Player player, int tab) =>
        player.Find("tabG/view/content/btnG").Child(tab).Child(0).IsActiveSelf;
}
