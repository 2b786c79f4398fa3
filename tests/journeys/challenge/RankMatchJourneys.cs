using System.Globalization;
using Lanfan.LocalServer;
using managers;
using Messages;
using module.battle;
using module.challenge;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// The rank match at level 10: the player enters at the bottom of a ladder of 30 made-up rivals, below 小舢板, with
/// five free challenges and five bought ones a day.
/// </summary>
public sealed class RankMatchJourneys
{
    private static bool InBattle => Proxies.scene.curType == SceneType.战斗界面;

    private static T OnServer<T>(Player player, Func<World, Role, T> work) =>
        player.World.Server.Run(world => work(world, world.OnlineRoles.Single()));

    /// <summary>The name of the worst place on offer below the first.</summary>
    private static string WeakestOffer(Player player) => OnServer(player, (world, role) =>
    {
        var ladder = RankRules.LadderOf(world);
        var rank = role.State<RankProgress>().Offers.Select(who => RankRules.RankOf(ladder, who)).Max();
        return RankRules.NameOf(world, ladder.Rungs[rank - 1].Who);
    });

    /// <summary>The ranks of the rivals' rows below the first place, from the top of the list down.</summary>
    private static List<int> RanksListed() =>
    [
        .. ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Single().Node.SelfAndDescendants()
            .Single(node => node is { Name: "texts", Parent.Name: "itemList" }).Children
            .Where(row => row.IsActive)
            .OrderByDescending(row => UiSpace.ScreenBounds(row).Center.Y)
            .Select(row => int.Parse(row.Find("rankTxt")!.Require<Label>().PlainText, CultureInfo.InvariantCulture)),
    ];

    private static void OpenRankMatch(Player player)
    {
        JumpUtil.StartJump(new JumpToData(JumpType.挑战_排名赛));
        player.WaitFor("您当前排名：*").Wait(1);
    }

    /// <summary>Opens a rival's details from the rival's row and challenges him.</summary>
    private static void Challenge(Player player, string rival) =>
        player.Tap("挑战", beside: rival).WaitFor("对手信息").Tap("挑战", beside: "舰队");

    private static void WinAndComeBack(Player player, string shotName)
    {
        player.WaitForBattle();
        player.WaitFor("当前排名：*", 600).Wait(2).Screenshot(shotName);
        player.LeaveResult();
        player.WaitFor("获得物品", 60).Wait(1);
        player.TapAt(new Vector2(30, 30)).WaitUntilGone("获得物品");
    }

    [Fact]
    [Trait("Window", "true")]
    public void Rivals_are_beaten_bought_and_watched_again_and_the_next_day_pays_the_rank() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 10).Wait(3);
        Proxies.battle.ScenesTimeScale = 3;

        // The first place challenged the newcomer and won; then the player's fleet is made sure to win its own fights.
        OnServer(player, (world, role) =>
        {
            RankRules.ProgressOf(role);
            RankRules.Fight(world, RankRules.LadderOf(world).Rungs[0].Who, role.Number);
            foreach (var ship in RankRules.WarShipsOf(role))
                ship.ConfigId = 1081;

            role.Gain(Amount.Coin(MoneyId.Gold, 500));

            // Rivals that come in any order are listed by rank.
            role.State<RankProgress>().Offers.Reverse();
            return 0;
        });

        OpenRankMatch(player);
        player.Screenshot("rank-match");
        var listed = RanksListed();
        Assert.True(listed.Count > 1, "Fewer than two rivals are listed.");
        Assert.Equal(listed.Order(), listed);
        Assert.Equal("您当前排名：31", player.Reads("rightV/curRankTxt"));
        Assert.Equal("今日剩余挑战次数：5", player.Reads("challengeNumTxt"));
        Assert.Equal("海风阿澜", player.Reads("leftV/nameTxt"));

        // Refresh, and again at once: the second must wait.
        player.Tap("刷新对手").Wait(1);
        player.Tap("刷新对手").WaitFor("*秒后可再次刷新");
        Assert.Contains(player.World.Log.Lines, line => line.StartsWith("Warning: ", StringComparison.Ordinal)
            && line.EndsWith("秒后可再次刷新", StringComparison.Ordinal));

        // Beat the weakest rival on offer: the victory window shows the rise, the rank match the new rank.
        var rival = WeakestOffer(player);
        player.Tap(rival, beside: "挑战").WaitFor("对手信息").Wait(1).Screenshot("rival");
        player.Tap("挑战", beside: "舰队");
        WinAndComeBack(player, "victory");
        player.WaitFor("今日剩余挑战次数：4").Wait(1).Screenshot("risen");
        Assert.NotEqual("您当前排名：31", player.Reads("rightV/curRankTxt"));

        // Spend the other free challenges, then buy one.
        for (var left = 3; left >= 0; left--)
        {
            Challenge(player, WeakestOffer(player));
            WinAndComeBack(player, "free");
            player.WaitFor($"今日剩余挑战次数：{left}");
        }

        Challenge(player, WeakestOffer(player));
        player.WaitFor("是否确认花费*购买挑战次数并直接进入挑战？").Wait(1).Screenshot("buy");
        player.Tap("确定");
        WinAndComeBack(player, "bought");
        OnServer(player, (world, role) => role.State<RankProgress>().BuyNum = 5);
        OpenRankMatch(player);
        Challenge(player, WeakestOffer(player));
        player.WaitFor("今日挑战次数已全部耗尽，无法继续挑战");
        Assert.Contains("Warning: 今日挑战次数已全部耗尽，无法继续挑战", player.World.Log.Lines);
        Assert.False(InBattle);
        player.Tap("closeBtn", beside: "对手信息").WaitUntilGone("对手信息");

        // Watch the lost defence again, and come back.
        player.Tap("挑战记录").WaitFor("*向你发起挑战，战胜了你*").Wait(1).Screenshot("records");
        player.Tap("战斗回放");
        player.WaitForBattle();
        player.WaitFor("您当前排名：*", 600).Wait(1);
        Assert.Equal(BattleProxy.NoPkType, Proxies.battle.pkType);
        Assert.Equal(4, ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Single().CurChooseType);

        // The whole ladder, and the player's own row.
        player.Tap("完整排名").WaitFor("战力最高船只").Wait(1).Screenshot("ranking");
        Assert.Equal("1/4", player.Reads("pageV/txt"));
        player.Tap("查看自己").WaitFor("我").Wait(0.5).Screenshot("mine");
        var own = OnServer(player, (world, role) => RankRules.RankOf(RankRules.LadderOf(world), role.Number));
        Assert.Equal($"{(own + 9) / 10}/4", player.Reads("pageV/txt"));
        player.Tap("closeBtn", beside: "战力最高船只").WaitUntilGone("战力最高船只");
        player.Tap("奖励预览").WaitFor("每日奖励").Wait(1).Screenshot("bands");
        player.Tap("closeBtn", beside: "每日奖励").WaitUntilGone("每日奖励");

        // The next day the rank held when it began pays.
        player.Tap("closeBtn").WaitFor("可参与").Tap("closeBtn");
        player.Skip(TimeSpan.FromDays(1));
        OpenRankMatch(player);
        player.WaitFor("您昨日排名第*，今日可领取以下奖励").Wait(1).Screenshot("claim");
        player.Tap("领取").WaitFor("领取成功").Wait(1).Screenshot("claimed");

        // The rows of the gains float clear of the reward window's title.
        var title = UiSpace.ScreenBounds(player.Find("领取成功"));
        var rows = player.Find("aniT/row0").Parent!.Children.Where(row => row.IsActive).ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.False(UiSpace.ScreenBounds(row).Overlaps(title), $"A row lies on the title {title}."));
        player.TapAt(new Vector2(30, 30)).WaitUntilGone("领取成功");
        player.WaitFor("奖励预览");
        Proxies.battle.ScenesTimeScale = 1;
    });

    [Fact]
    public void A_refused_replay_leaves_no_way_back_for_a_later_battle() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 10).Wait(3);
        OnServer(player, (world, role) =>
        {
            RankRules.ProgressOf(role);
            RankRules.Fight(world, RankRules.LadderOf(world).Rungs[0].Who, role.Number);
            return 0;
        });
        OpenRankMatch(player);
        player.Tap("挑战记录").WaitFor("战斗回放");
        using (player.World.Server.Switches.Refuse(CMD.PkLook, BattleStatus.UnknownFight))
        {
            player.ExpectError("找不到这场战斗的记录");
            player.Tap("战斗回放").Wait(2);
        }

        Assert.False(InBattle);
        Assert.True(player.Sees("战斗回放"));

        // The end of some later battle finds nothing of the rank match waiting.
        player.Tap("closeBtn", beside: "挑战记录").WaitUntilGone("战斗回放");
        player.Tap("closeBtn").WaitFor("可参与").Tap("closeBtn");
        player.WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any());
        JumpUtil.TriggleFightEndJumpTo();
        player.Wait(1);
        Assert.Empty(ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>());
    });
}
