using System.Globalization;
using Lanfan.LocalServer;
using managers;
using module.activities;
using module.story;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// As <see cref="ClickThroughJourneys"/>, for the screens of the activity centre with their pop-ups, and for the
/// tutorial's pointer and blocker: no tap on them reaches the sea beneath.
/// </summary>
public sealed class ActivityClickThroughJourneys
{
    /// <summary>The level that opens every activity: the rankings open at 10.</summary>
    private const int ActivitiesOpenLevel = 12;

    /// <summary>
    /// The screens of the world's third day, when the shops, the funds, the target ladders and both recharge
    /// categories run, with their pop-ups: how each is opened and what it shows.
    /// </summary>
    private static readonly (Action<Player> Open, string Shown, string[] Skipped)[] ThirdDayWindows =
    [
        (player => player.Tap("活动商店"), "活动商城", []),
        (player => OpenBuy(player), "PopUpWindow/BG/BuyBtn", []),
        (player => player.Tap("基金"), "一键领取", []),
        (player => player.Tap("基金").WaitFor("一键领取").Tap("¥30解锁"), "PopupWindow/BG/OneClick", []),
        (player => player.Tap("限时冲刺"), "前往贸易", []),
        (player => OpenLoop(player), "是否重置所有进度与奖励?", []),
        // The recharge screens open on the tab shown last.
        (player => player.Tap("充值活动").WaitFor("累计充值").Tap("每日充值"), "今日已累计充值*", []),
        (player => player.Tap("充值活动").WaitFor("每日充值").Tap("累计充值"), "自选奖励", []),
        (player => player.Tap("新服福利").WaitFor("新服累充").Tap("充值返利"), "×15%", []),
    ];

    /// <summary>The rankings of the world's fourth day, and their bands.</summary>
    private static readonly (Action<Player> Open, string Shown, string[] Skipped)[] FourthDayWindows =
    [
        (player => player.Tap("限时排名"), "您当前排名：*", []),
        (player => player.Tap("限时排名").WaitFor("您当前排名：*").Tap("奖励预览"), "第4~10名", []),
    ];

    [Fact]
    [Trait("Window", "true")]
    public void No_tap_on_an_activity_screen_or_its_pop_ups_reaches_the_sea_beneath() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        MonkeyJourneys.TolerateToasts(player);
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            var role = world.FindRole(number)!;
            role.SetExp(world.ExpForLevel(ActivitiesOpenLevel), byConsole: true);
            role.Purse.Balances[MoneyId.Gold] = 5000;
        });
        StartedDaysAgo(player, 2);
        player.WaitUntil(() => Proxies.player.vo.Level >= ActivitiesOpenLevel);
        player.Tap("海图").WaitFor("琥珀海").Tap("closeBtn").WaitFor("新功能解锁");
        while (player.Sees("新功能解锁"))
            player.Tap("点击任意区域关闭窗口").Wait(1);

        // 128 yuan recharged, which opens a tier with sets to choose from.
        Proxies.menu.OpenGoldShopUI();
        player.WaitFor("¥128").Tap("¥128").Tap("支付宝").WaitFor("购买成功");
        ClickThroughJourneys.CloseAll(player);
        player.WaitFor("限时冲刺").WaitFor("基金");

        var (sea, assertStays) = ClickThroughJourneys.OpenSea(player);
        var tapped = TapAll(player, sea, ThirdDayWindows, assertStays);

        StartedDaysAgo(player, 3);
        player.WaitFor("限时排名");
        tapped += TapAll(player, sea, FourthDayWindows, assertStays);
        Assert.True(tapped > 60, $"Only {tapped} controls were tapped.");
    });

    [Fact]
    [Trait("Window", "true")]
    public void No_tap_on_the_tutorial_s_pointer_or_blocker_reaches_the_sea_beneath() => Journey.Run(player =>
    {
        player.EnterGame(tutorial: true).TakeName("远帆").WaitForMap();
        player.WaitUntil(() => Shows(101)).Wait(0.5);
        var fleet = player.Fleet;
        var sea = MapSteps.ScreenPoint(fleet) + new Vector2(0, -90);
        var arrow = UiSpace.ScreenBounds(player.Find("guideItem/arrow")).Center;
        foreach (var quick in (bool[])[false, true])
        {
            foreach (var (point, what) in new[] { (sea, "the blocker over the sea"), (arrow, "the pointer's arrow") })
            {
                if (quick)
                    player.QuickTapAt(point);
                else
                    player.TapAt(point);

                player.Wait(0.5);
                Assert.False(MapSteps.IsSailing, $"A tap on {what} set the fleet sailing.");
                Assert.Equal(fleet, player.Fleet);
                Assert.True(Shows(101), $"A tap on {what} went on to the step.");
                Assert.Empty(Panel.GetLivePanels());
            }
        }

        // Once the must-steps are done, the same spot sets sail: the blocker was all that held the taps.
        player.Tap("guideItem").WaitFor("莫岚是谁？").Tap("我这就去。");
        while (!Shows(102))
            player.TapAt(new Vector2(40, 360)).Wait(0.3);

        player.Tap("guideItem").WaitFor("领取成功");
        player.WaitFor("海伦让你来的？好，好。", seconds: 120);
        if (player.Sees("跳过对话"))
            player.Tap("跳过对话");
        while (player.Sees("点击任意区域完成对话"))
            player.Tap("点击任意区域完成对话").Wait(0.3);

        player.WaitUntil(() => Proxies.guide.curStep?.Id == 201).Wait(1);
        ClickThroughJourneys.CloseAll(player);
        Assert.Null(UiHits.Front(sea));
        player.TapAt(sea).WaitUntil(() => MapSteps.IsSailing);
    });

    private static bool Shows(int step) =>
        Proxies.guide.guideCenter is { } center && center.isActive() && center.item.curStepId == step;

    private static int TapAll(
        Player player,
        Vector2 sea,
        (Action<Player> Open, string Shown, string[] Skipped)[] windows,
        Action<string> assertStays)
    {
        var tapped = 0;
        foreach (var (open, shown, skipped) in windows)
        {
            foreach (var quick in (bool[])[false, true])
                tapped += ClickThroughJourneys.TapEveryControl(player, sea, open, shown, quick, skipped, assertStays);
        }

        return tapped;
    }

    /// <summary>
    /// Moves the world's first day back, as if it had started that many days ago; the activities follow.
    /// </summary>
    private static void StartedDaysAgo(Player player, int days) => player.World.Server.Run(world =>
    {
        world.State<WorldCalendar>().FirstDay = world.Today.DayNumber - days;
        world.State<ActivityFlags.DayFlags>().Day = 0;
        return 0;
    });

    /// <summary>The buy pop-up of rum, which sells ten a day.</summary>
    private static void OpenBuy(Player player)
    {
        player.Tap("活动商店").WaitFor("活动商城").Tap("活动商店").Wait(0.5);
        if (!player.Sees("朗姆酒"))
            player.Tap("Lbtn").WaitFor("朗姆酒");

        player.Tap("PriceBG", beside: "朗姆酒");
    }

    /// <summary>The target screen with the level ladder's loop offered, as once its last goal is claimed.</summary>
    private static void OpenLoop(Player player)
    {
        player.Tap("限时冲刺").WaitFor("前往贸易");
        var ladder = Proxies.OperationalActivityProxy.GetTargetRewardData()[1];
        ScenePanel.GetLiveScenePanels().OfType<TargetRewardUI>().Single()
            .ShowPopupWindow(ladder.Name, ladder.loopNumRemain, ladder.loopNum, ladder.id, ladder.actType);
    }
}
