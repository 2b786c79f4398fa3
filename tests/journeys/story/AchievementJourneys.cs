using System.Globalization;
using cfg;
using Lanfan.Driver;
using Lanfan.LocalServer;
using managers;
using module.story;
using module.trade;
using processData;

namespace Lanfan.Journeys;

/// <summary>The achievements at level 5: the tiles, a module's rows claimed one by one and at once, and a tier.</summary>
public sealed class AchievementJourneys
{
    private static AchievementUI Window() => ScenePanel.GetLiveScenePanels().OfType<AchievementUI>().Single();

    /// <summary>Counts claimed city orders on the server, as claiming them does.</summary>
    private static void ClaimOrders(Player player, int orders)
    {
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            world.FindRole(number)!.Count(AchievementCounting.OrdersClaimed, orders);
            return 0;
        });
    }

    private static Node GroupView() => Window().Node.Find("groupT")!.Child(0);

    /// <summary>The name of the row at a place in the list, from the top; markup left out.</summary>
    private static string RowName(Player player, int row)
    {
        var rows = GroupView().Find("itemListV/view/content/texts")!.Children
            .Where(cell => cell.IsActiveSelf)
            .OrderByDescending(cell => cell.LocalPosition.Y);
        var text = rows.ElementAt(row).Find("nameTxt")!.Require<Self_Txt_UI>().Text;
        return System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");
    }

    private static Node TabRed(int tab) => GroupView().Find("tabG/view/content/btns")!.Child(tab).Child(0);

    [Fact]
    [Trait("Window", "true")]
    public void Rows_are_claimed_one_by_one_and_all_at_once_and_the_points_reach_a_tier() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 5).Wait(3);
        while (player.Sees("点击任意区域关闭窗口"))
            player.Tap("点击任意区域关闭窗口").Wait(0.5);

        ClaimOrders(player, 10);
        Proxies.menu.OpenAchievementUI();
        player.WaitFor("商路").WaitFor("初露锋芒").Wait(1).Screenshot("modules");
        Assert.Equal("2/7", player.Reads("processTxt", beside: "商路"));
        Assert.Equal("2", player.Reads("redNum", beside: "商路"));
        Assert.Equal("1/3", player.Reads("processTxt", beside: "航海"));
        Assert.Equal("", player.Reads("redNum", beside: "船长"));
        Assert.Equal("0/20", player.Reads("scoreBar/barTxt"));
        Assert.False(player.Sees("领取"));
        Assert.True(Proxies.red.GetRedByType(FuncType.成就));

        // The module: its groups as tabs, claimable rows first.
        player.Tap("商路").WaitFor("初接订单").WaitFor("2/4").Wait(1).Screenshot("group");
        Assert.Equal("商路", player.Reads("bg/titleTxt"));
        Assert.Equal(["初接订单", "订单常客", "订单能手", "商会倚重"], [.. Enumerable.Range(0, 4).Select(i => RowName(player, i))]);
        Assert.True(TabRed(0).IsActiveSelf);
        Assert.False(TabRed(1).IsActiveSelf);

        // One claimed: it goes to the end, among the claimed.
        player.Tap("领取", beside: "初接订单").WaitFor("领取成功").Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
        player.WaitUntil(() => RowName(player, 3) == "初接订单");
        Assert.Equal("订单常客", RowName(player, 0));
        Assert.True(TabRed(0).IsActiveSelf);

        // The rest at once: the view is rebuilt from the reply, and the tab's mark goes out.
        player.Tap("一键领取").WaitFor("领取成功").Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
        player.WaitUntil(() => !TabRed(0).IsActiveSelf);
        Assert.False(player.Sees("领取"));
        player.Wait(0.5).Screenshot("all-claimed");

        // Back to the tiles: 30 points reach the first tier, whose claim turns the page to the next.
        player.Tap("closeBtn").WaitFor("初露锋芒").WaitFor("领取");
        Assert.Equal("成就", player.Reads("bg/titleTxt"));
        Assert.Equal("30/20", player.Reads("scoreBar/barTxt"));
        player.Tap("领取").WaitFor("领取成功").Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
        player.WaitFor("声名鹊起").WaitFor("30/100");

        // "前往" leads away to where the achievement is worked on.
        player.Tap("商路").WaitFor("订单能手").Tap("前往", beside: "订单能手");
        player.WaitUntil(() => ScenePanel.GetLiveScenePanels().OfType<TradeIndentUI>().Any());
    });

    /// <summary>
    /// The client's tables with twelve more groups in the trade module, each with a copy of one shipped achievement.
    /// The server knows nothing of them, so they show no progress.
    /// </summary>
    private static void AddGroupsToTheTradeModule(int groups)
    {
        var files = TableFiles.Shipped();
        var shipped = Proxies.data.tables;
        var module = shipped.VxAchievementModule.DataList.Single(row => row.Name == "商路");
        var group = shipped.VxAchievementGroup.DataList.First(row => row.Moduleid == module.Id);
        var achievement = shipped.VxAchievement.DataList.First(row => row.Belong == group.Id);
        List<byte[]> addedGroups = [], addedAchievements = [];
        for (var g = 1; g <= groups; g++)
        {
            addedGroups.Add(TableFiles.Row(group, new()
            {
                ["Id"] = 9900 + g,
                ["Name"] = $"添组{g}",
                ["Sort"] = 100 + g,
            }));
            addedAchievements.Add(TableFiles.Row(achievement, new()
            {
                ["Id"] = 990_000 + g,
                ["Name"] = $"添组成就{g}",
                ["Belong"] = 9900 + g,
            }));
        }

        TableFiles.Append(files, typeof(AchievementGroup), addedGroups);
        TableFiles.Append(files, typeof(Achievement), addedAchievements);
        Proxies.data.DeCompressData(files);
    }

    [Fact]
    [Trait("Window", "true")]
    public void A_module_of_many_groups_scrolls_its_tabs_to_the_last_one() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 5).Wait(3);
        while (player.Sees("点击任意区域关闭窗口"))
            player.Tap("点击任意区域关闭窗口").Wait(0.5);

        AddGroupsToTheTradeModule(12);
        Proxies.menu.OpenAchievementUI();
        player.WaitFor("商路").Tap("商路").WaitFor("初接订单").Wait(1);
        Assert.True(player.Sees("订单"));
        Assert.False(player.Sees("添组12"));

        // The bar holds fourteen tabs, more than fit: the last is wheeled into view and opens its group.
        player.ScrollTo("添组12", "订单").Wait(0.5).Screenshot("many-groups");
        Assert.False(player.Sees("订单"));
        player.Tap("添组12").WaitFor("添组成就12");
        Assert.False(player.Sees("初接订单"));
    });
}
