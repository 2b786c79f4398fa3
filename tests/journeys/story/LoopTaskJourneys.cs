using System.Globalization;
using Lanfan.LocalServer;
using managers;
using module.main;
using module.story;
using module.ui;
using processData;

namespace Lanfan.Journeys;

/// <summary>The daily and weekly tasks at level 5: claiming points, opening a box, and going to do a task.</summary>
public sealed class LoopTaskJourneys
{
    private const int CargoSold = 22;

    private const string NoticeClose = "NoticePanel/bg/closeBtn";

    private static LoopTaskUI Window() => ScenePanel.GetLiveScenePanels().OfType<LoopTaskUI>().Single();

    /// <summary>The picture of the list's first box.</summary>
    private static string? Picture() => FirstBox().Require<Self_Image>().Sprite?.Name;

    private static Node FirstBox() => Window().Node.Find("processT/boxG/btns")!.Child(0);

    /// <summary>Counts a sale on the server, as the market does, so that the tasks that count sales move on.</summary>
    private static void Sell(Player player, int units)
    {
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            world.FindRole(number)!.Count(CargoSold, units);
            return 0;
        });
    }

    /// <summary>Gives the role the experience that the server works out, as a gain would.</summary>
    private static void SetExp(Player player, Func<World, long> exp)
    {
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            world.FindRole(number)!.SetExp(exp(world));
            return 0;
        });
    }

    [Fact]
    [Trait("Window", "true")]
    public void Points_are_claimed_a_reached_box_opens_and_a_task_is_gone_to() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 5).Wait(3);
        while (player.Sees("点击任意区域关闭窗口"))
            player.Tap("点击任意区域关闭窗口").Wait(0.5);

        Proxies.menu.OpenTaskUI();
        player.WaitFor("每日登船*").Wait(1).Screenshot("daily");
        Assert.Equal("0/100", player.Reads("processT/barG/barTxt"));

        // Entering the game finished the first task: it stands first with its yellow button.
        var first = Window().Node.Find("itemList/view/content/texts")!.Child(0);
        Assert.StartsWith("每日登船", first.Find("desTxt")!.Require<Self_Txt_UI>().Text);
        player.Tap("领取", beside: "每日登船*").WaitFor("20/100");
        Assert.Equal("20", player.Reads("processT/scoreTxt"));

        // A sale finishes the next; it moves up when the tab is shown again.
        Sell(player, 20);
        player.WaitUntil(() => Proxies.task.data!.DayList
            .Any(task => task.Id == 102 && task.Status == LoopTaskStatusType.toComplete));
        player.Tap("周常").WaitFor("七日航海*").Tap("日常", beside: "周常").WaitFor("港口买卖*");
        Assert.StartsWith("港口买卖", first.Find("desTxt")!.Require<Self_Txt_UI>().Text);
        Assert.Equal("宝箱", Picture());
        player.Tap("领取", beside: "港口买卖*").WaitFor("50/100");
        player.WaitUntil(() => Picture() == "宝箱1_3");
        Assert.True(FirstBox().Child(0).IsActive);
        player.Wait(0.5).Screenshot("box-ready");

        // Touching the reached box opens it and shows what it held; a touch elsewhere hides that.
        var box = FirstBox();
        player.TapAt(UiSpace.ToScreen(box, box.Rect.Bounds.Center)).WaitFor("领取成功").Wait(1).Screenshot("box-opened");
        player.WaitUntil(() => Picture() == "宝箱2_3");
        Node Preview() => Window().Node.Find("seeBoxAwardT")!;
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
        Assert.False(Preview().IsActive);

        // An opened box only shows what it held.
        player.TapAt(UiSpace.ToScreen(box, box.Rect.Bounds.Center)).WaitUntil(() => Preview().IsActive).Wait(0.5);
        Assert.False(player.Sees("领取成功"));
        player.Screenshot("box-contents");
        player.Tap("活跃度").WaitUntil(() => !Preview().IsActive);

        // The week: its login task too, while the day still has points to claim; then a task to go and do.
        player.Tap("周常").WaitFor("七日航海*").Tap("领取", beside: "七日航海*").WaitFor("30/230").Wait(0.5).Screenshot("weekly");
        Assert.True(Proxies.red.GetRedByType(FuncType.日常任务), "The day still has points to claim.");
        Assert.True(player.Find("tabG/view/content/btns").Child(0).Child(0).IsActiveSelf);
        Assert.False(player.Find("tabG/view/content/btns").Child(1).Child(0).IsActiveSelf);
        var cityBefore = Proxies.map.curCityId;
        player.Tap("前往", beside: "大宗贸易*").WaitUntil(() => Proxies.map.curCityId != cityBefore, seconds: 90);
        Assert.Single(ScenePanel.panelList.OfType<LoopTaskUI>());
    });

    /// <summary>
    /// The day's first box brings 200 experience, which take a role just short of level 6 over it while the task window
    /// stands. The box's reward pop-up is closed in the window; the level's functions are announced once the window has
    /// closed too, and their buttons are on the main screen as the announcement goes.
    /// </summary>
    [Fact]
    [Trait("Window", "true")]
    public void A_level_won_in_a_days_box_is_announced_back_on_the_map_and_its_buttons_come() => Journey.Run(player =>
    {
        static bool Announced() => Panel.GetLivePanels().OfType<FuncunlockDonePanel>().Any();

        // Level 5 opens the tasks. The console's level is announced once a pop-up closes, the notice board's say.
        player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap().Gm("level", 5);
        player.Tap("公告").WaitFor(NoticeClose).Tap(NoticeClose).WaitUntilGone(NoticeClose);
        player.WaitFor("新功能解锁", seconds: 10).Tap("点击任意区域关闭窗口").WaitUntilGone("新功能解锁");

        // Just short of level 6, with the points of two tasks for the first box.
        SetExp(player, world => world.ExpForLevel(6) - 100);
        player.Tap(FunctionLockData.GetFuncBtnName(FuncType.日常任务)).WaitFor("每日登船*");
        player.Tap("领取", beside: "每日登船*").WaitFor("20/100");
        Sell(player, 20);
        player.WaitUntil(() => Proxies.task.data!.DayList
            .Any(task => task.Id == 102 && task.Status == LoopTaskStatusType.toComplete));
        player.Tap("周常").WaitFor("七日航海*").Tap("日常", beside: "周常").WaitFor("港口买卖*");
        player.Tap("领取", beside: "港口买卖*").WaitFor("50/100");
        player.WaitUntil(() => Picture() == "宝箱1_3");
        var box = FirstBox();
        player.TapAt(UiSpace.ToScreen(box, box.Rect.Bounds.Center)).WaitFor("领取成功");
        player.WaitUntil(() => Proxies.player.vo.Level == 6);

        // The announcement comes neither over the reward nor over the window that is still open.
        player.Wait(1).Screenshot("claimed");
        Assert.False(Announced(), "The announcement came over the reward.");
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功").Wait(1);
        Assert.False(Announced(), "The announcement came over the task window.");

        player.Tap("closeBtn").WaitUntilGone("每日登船*");
        player.WaitFor("新功能解锁", seconds: 10).Wait(0.5).Screenshot("announced");
        FuncType[] opened = [FuncType.月卡, FuncType.VIP, FuncType.礼包, FuncType.声望];
        Assert.Equal(opened, GameTempData.NewOpenedFunc);

        // The level's gift is offered as the announcement goes, over the buttons that have just come.
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("新功能解锁");
        var buttons = UIWapper.uiCanvas.node.Find("MainUI/funcBtnV")!;
        foreach (var function in opened)
        {
            var name = FunctionLockData.GetFuncBtnName(function);
            Assert.True(
                buttons.SelfAndDescendants().Any(node => node.IsActive && node.Get<Label>() is { } label && label.Text == name),
                $"The button of {name} is not on the main screen.");
        }

        player.WaitFor("升级庆典礼").Tap("点击任意区域关闭窗口").WaitUntilGone("升级庆典礼").Screenshot("buttons");
        Assert.All(opened, function => Assert.True(player.Sees(FunctionLockData.GetFuncBtnName(function))));
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_sailing_banner_waits_behind_the_window_that_a_task_was_gone_to_from() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 5).Wait(3);
        while (player.Sees("点击任意区域关闭窗口"))
            player.Tap("点击任意区域关闭窗口").Wait(0.5);

        Proxies.menu.OpenTaskUI();
        player.WaitFor("每日登船*").Tap("周常").WaitFor("大宗贸易*").Tap("前往", beside: "大宗贸易*");
        player.WaitUntil(() => MapSteps.IsSailing, seconds: 30).Wait(1).Screenshot("sailing-behind");
        Assert.False(JumpHintV.instance is { Node.IsActive: true }, "The sailing banner lies over the task window.");

        // Back on the map, the banner says where the fleet is going.
        player.Tap("closeBtn").WaitUntilGone("大宗贸易*");
        player.WaitUntil(() => JumpHintV.instance is { Node.IsActive: true }).Wait(0.5).Screenshot("sailing");
    });
}
