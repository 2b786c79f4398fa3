using managers;
using module.captain;

namespace Lanfan.Journeys;

/// <summary>
/// The captain screen. A new role has its own captain 澜帆 (1001); the tables have thirteen battle captains and eight
/// trade captains. The experience cards are 航海笔记 (2001: 100, 20 silver), 航海日志 (2002: 500, 100 silver) and
/// 航海宝典 (2003: 2000, 400 silver).
/// </summary>
public sealed class CaptainJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void Kinds_sorts_and_pages_list_every_captain_and_one_not_owned_leads_to_the_tavern() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 3).Gm("newcaptain", 1003, 1, 2003, 1).Wait(2);

        // A jump names the kind; a later opening without one keeps the kind shown last.
        Proxies.menu.OpenCaptainList(new CaptainUIData { jumpData = new JumpToData(JumpType.船长, 2) });
        player.WaitFor("柳如烟").Tap("closeBtn").WaitUntilGone("排序：");
        Proxies.menu.OpenCaptainList();
        player.WaitFor("柳如烟").Tap("战斗船长").WaitFor("1/2").Wait(0.5).Screenshot("list");
        Assert.Equal("1/2", player.Reads("pager/txt"));

        // Owned captains come first: 韩破浪 and the player's own, who bears the player's name, are both of quality 3,
        // and the larger id leads.
        var shown = CardNames(player);
        Assert.Equal(["韩破浪", "远帆"], shown.Take(2));
        Assert.Equal("林听潮", shown[2]);

        player.Tap("nextBtn").WaitFor("2/2");
        Assert.Single(CardNames(player));
        player.Tap("品质").Tap("战力").WaitFor("2/2");
        Assert.Equal(1, GameTempData.CaptainListSortType);
        player.Tap("startBtn").WaitFor("1/2");
        var strongest = Proxies.captain.GetCaptainList(CaptainType.fight).MaxBy(vo => vo.captain.Power)!;
        Assert.Equal(strongest.GetName(useColor: false), CardNames(player)[0]);

        player.Tap("贸易船长").WaitFor("1/1").Wait(0.5).Screenshot("trade");
        Assert.Equal("柳如烟", CardNames(player)[0]);
        Assert.Equal(8, CardNames(player).Count);

        // A captain not owned has only the overview, and the way to where they are recruited.
        player.Tap("周满仓").WaitFor("前往招募").Wait(0.5).Screenshot("not-owned");
        Assert.True(player.Sees("未招募"));
        Assert.False(player.Sees("升级"));
        player.Tap("前往招募").WaitFor("港口酒馆");
    });

    [Fact]
    [Trait("Window", "true")]
    public void Cards_are_added_to_the_cap_and_used_and_the_level_rises() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 5).Gm("money", 1, 100000)
            .Gm("item", 2001, 20, 2002, 3).Wait(2);
        Proxies.menu.OpenCaptainList();
        player.Tap("远帆", beside: "1级").WaitFor("总览").Wait(0.5).Screenshot("overview");
        player.Tap("升级").WaitFor("一键添加").Wait(0.3).Screenshot("level");

        // Nothing chosen costs nothing, and the button waits for a choice.
        Assert.False(player.Sees("使用"));

        // Level 5 is the cap: 1400 experience in all, of which the captain has none yet.
        player.Tap("一键添加").Wait(0.3).Screenshot("chosen");
        Assert.Equal("等级：1 +4", player.Reads("lvTxt"));
        var chosen = Counts(player);
        Assert.Equal(1400, (chosen[0] * 100) + (chosen[1] * 500));

        // The level's cap is no fault: the log keeps the refusal as a warning, here and below.
        player.Tap("addBtn", beside: "+100").WaitFor("已达当前等级上限*");
        Assert.Contains("Warning: 已达当前等级上限，升星后可继续提升", player.World.Log.Lines);
        Assert.Equal(chosen, Counts(player));

        var silver = player.Silver;
        player.Tap("使用").WaitFor("【远帆*】升级成功").Wait(0.8).Screenshot("done");
        Assert.Equal(5, Proxies.captain.GetCaptainVoByConfigId(1001)!.captain.Level);
        Assert.True(player.Silver < silver);
        Assert.Equal("定向点：+4", player.Reads("pointTxt"));
        player.TapAt(new(20, 20)).WaitUntilGone("*升级成功");

        int CapWarnings() => player.World.Log.Lines.Count(line => line == "Warning: 已达当前等级上限，升星后可继续提升");
        var warnings = CapWarnings();
        player.Tap("一键添加").WaitFor("已达当前等级上限*");
        Assert.Equal(warnings + 1, CapWarnings());
    });

    [Fact]
    [Trait("Window", "true")]
    public void Stars_rise_to_the_top_and_the_red_dots_follow() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 3).Gm("newcaptain", 1002, 1)
            .Gm("item", 2021, 90).Gm("sub_money", 1, 20000).Gm("money", 1, 300000).Wait(2);
        Proxies.menu.OpenCaptainList();
        player.WaitFor("林听潮");
        Assert.True(RedOf(player, "战斗船长"));
        player.Tap("林听潮").Tap("升星").WaitFor("升阶消耗：").Wait(0.5).Screenshot("stars");
        Assert.True(RedOf(player, "升星"));

        for (var star = 2; star <= 5; star++)
        {
            player.Tap("mbtn").WaitFor("【林听潮*】升星成功").Wait(0.5);
            if (star == 2)
                player.Screenshot("star-done");

            Assert.Equal(star, Proxies.captain.GetCaptainVoByConfigId(1002)!.captain.Star);
            player.TapAt(new(20, 20)).WaitUntilGone("*升星成功");
        }

        player.WaitFor("已满星").Wait(0.3).Screenshot("top");
        Assert.False(RedOf(player, "升星"));
        // The four stars have taken all the silver, so neither captain can rise now.
        Assert.Equal(0, player.Silver);
        player.Tap("closeBtn").WaitFor("战斗船长");
        Assert.False(RedOf(player, "战斗船长"));
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_tutorial_sees_the_overview_and_the_level_view_only_while_they_show() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 3).Wait(2);
        Proxies.menu.OpenCaptainList();
        player.WaitFor("远帆");

        // (where, overview, level view): a view loaded once stays under its holder, switched off.
        var seen = new List<(string where, bool overview, bool level)>();
        Look("list");
        player.Tap("远帆", beside: "1级").WaitFor("总览").Wait(0.3);
        Look("overview");
        player.Tap("升级").WaitFor("一键添加").Wait(0.3);
        Look("level");
        player.Tap("总览").WaitUntilGone("一键添加").Wait(0.3);
        Look("overview tab again");
        player.Tap("升级").WaitFor("一键添加").Tap("closeBtn").WaitFor("战斗船长").Wait(0.3);
        Look("list again");
        player.Tap("远帆", beside: "1级").WaitFor("一键添加").Wait(0.3);
        Look("captain again, on the level tab");

        Assert.Equal(
            [("list", false, false), ("overview", true, false), ("level", true, true),
                ("overview tab again", true, false), ("list again", false, false),
                ("captain again, on the level tab", true, true)],
            seen);

        void Look(string where) => seen.Add((where,
            GuideStepConditionData.CheckUIOpen(GuideStepConditionType.船长详情总览界面打开),
            GuideStepConditionData.CheckUIOpen(GuideStepConditionType.船长升级界面打开)));
    });

    /// <summary>The names on the cards of the page, in order.</summary>
    private static List<string> CardNames(Player player) =>
        [.. player.Find("sortTitle").Parent!.Find("grid/names")!.Children.Where(name => name.IsActive)
            .Select(name => name.Require<Self_Txt_UI>().PlainText)];

    /// <summary>The counts chosen of each card, in order.</summary>
    private static List<int> Counts(Player player) =>
        [.. player.Find("lvTxt").Parent!.Find("cards/selectors")!.Children.Where(row => row.IsActive)
            .Select(row => int.Parse(row.Find("numTxt")!.Require<Self_Txt_UI>().PlainText))];

    /// <summary>Whether a tab shows its red dot, which is on the button of the same index as its label.</summary>
    private static bool RedOf(Player player, string tab)
    {
        var label = player.Find(tab, beside: tab == "升星" ? "总览" : null);
        var button = label.Parent!.Parent!.Find("btns")!.Children.First(btn => btn.LocalPosition == label.LocalPosition);
        return button.Find("red")!.IsActive;
    }
}
