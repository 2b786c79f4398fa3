using System.Reflection;
using Lanfan.LocalServer;
using managers;
using module.challenge;

namespace Lanfan.Journeys;

/// <summary>
/// The dungeons at level 5: 雾锁礁湾 is open, 沉钟海峡 waits for it and 焰潮火山岛 for a ship of stage 2. Level 礁湾入口
/// is fought by a single small pirate, and its daily reward is claimed twice a day.
/// </summary>
public sealed class DungeonJourneys
{
    private const int TradeShipOfStage2 = 2021;
    private const int UnknownDungeon = 999;

    [Fact]
    [Trait("Window", "true")]
    public void A_won_level_brings_the_next_and_its_daily_reward_is_claimed_until_none_is_left() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 5).Wait(3);
        Proxies.battle.ScenesTimeScale = 3;
        Proxies.menu.OpenFubenUI();
        player.WaitFor("雾锁礁湾").WaitFor("通关雾锁礁湾").Wait(1).Screenshot("dungeons");
        Assert.True(player.Sees("造出任意2阶船"));
        // A locked dungeon is no fault: the log keeps the refusal as a warning.
        player.Tap("沉钟海峡").WaitFor("副本尚未解锁");
        Assert.Contains("Warning: 副本尚未解锁", player.World.Log.Lines);

        // One that the tables do not know, open or not, is a fault between server and client: it stays an error.
        var card = Cards(player).Single(status => processData.FubenData.GetFubenById(status.FubenId)?.Name == "沉钟海峡");
        var (id, open) = (card.FubenId, card.Unlock);
        (card.FubenId, card.Unlock) = (UnknownDungeon, true);
        player.ExpectError("副本尚未解锁");
        player.Tap("沉钟海峡").Wait(1);
        Assert.True(player.Sees("造出任意2阶船"));
        (card.FubenId, card.Unlock) = (id, open);

        player.Tap("雾锁礁湾").WaitFor("礁湾入口").Wait(1).Screenshot("levels");
        Assert.Equal("雾锁礁湾", player.Reads("bg/titleTxt"));
        Assert.Equal("推荐战力：800", player.Reads("powerTxt"));

        // A level still locked says why, with the cross of a condition not met.
        player.Tap("迷雾暗流").WaitFor("战胜前置关卡后可挑战*");
        Assert.Equal("ui_cross", player.Find("战胜前置关卡后可挑战*")!.Require<Label>().Sprites.ElementAtOrDefault(3)?.Name);
        player.Tap("礁湾入口").WaitFor("推荐战力：800");
        Assert.False(player.Sees("领取奖励"));

        // With nothing to claim yet, no count of claims stands beside the fight as if it counted fights.
        Assert.False(player.Sees("剩余次数：*"));
        Assert.Equal("每日奖励", player.Reads("txt2"));

        player.Tap("挑战", beside: "推荐战力：800");
        player.WaitUntil(() => Proxies.scene.curType == SceneType.战斗界面, 60);
        player.WaitUntil(() => ScenePanel.GetLiveScenePanels().Any(panel => panel is module.battle.BattleVictoryUI), 600);
        player.LeaveResult();
        player.WaitFor("获得物品", 60).Wait(1).Screenshot("first-clear");
        player.TapAt(new Vector2(30, 30)).WaitUntilGone("获得物品");
        Assert.Equal("推荐战力：1200", player.Reads("powerTxt"));
        Assert.Equal("剩余次数：2", player.Reads("mopNumTxt"));

        // The level now current pays nothing yet; the one won says what the claim gives of it.
        Assert.Equal("每日奖励", player.Reads("txt2"));
        player.Tap("礁湾入口").WaitFor("推荐战力：800");
        Assert.Equal("每日奖励（剩余领取次数：2）", player.Reads("txt2"));

        player.Tap("领取奖励").WaitFor("扫荡奖励").Screenshot("sweep");
        player.TapAt(new Vector2(30, 30)).WaitUntilGone("扫荡奖励");
        Assert.Equal("剩余次数：1", player.Reads("mopNumTxt"));
        player.Tap("领取奖励").WaitFor("扫荡奖励").TapAt(new Vector2(30, 30)).WaitUntilGone("扫荡奖励");
        // The button stays when none is left and the server says so; that is no fault, so the log keeps a warning.
        player.Tap("领取奖励").WaitFor("今日奖励已领完，请明日再来");
        Assert.Contains("Warning: 今日奖励已领完，请明日再来", player.World.Log.Lines);
        Assert.Contains("Warning: 错误码：21635，内容：今日奖励已领完，请明日再来", player.World.Log.Lines);

        player.Tap("closeBtn").WaitFor("沉钟海峡");
        Assert.True(player.Sees("通关雾锁礁湾"));
        Proxies.battle.ScenesTimeScale = 1;
    });

    [Fact]
    public void A_current_level_beyond_the_war_ships_says_its_forerunner_is_won_and_offers_no_fight() =>
        Journey.Run(player =>
        {
            // 焰潮火山岛 opens for a trade ship of stage 2, but its first level wants a war ship of that stage.
            player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 5).GiveShips(TradeShipOfStage2).Wait(1);
            player.World.Server.Run(world =>
            {
                var progress = world.OnlineRoles.Single().State<DungeonProgress>();
                (progress.Get(1).Cleared, progress.Get(2).Cleared) = (3, 2);
                return 0;
            });
            Proxies.menu.OpenFubenUI();
            player.WaitFor("焰潮火山岛").Wait(1).Tap("焰潮火山岛").WaitFor("熔岩滩头");

            var lockText = player.WaitFor("战胜前置关卡后可挑战*").Find("战胜前置关卡后可挑战*")!.Require<Label>();
            Assert.StartsWith($"<color={TextStyleUtil.Green}>", lockText.Text);
            Assert.Equal("ui_check", lockText.Sprites.ElementAtOrDefault(2)?.Name);
            Assert.True(player.Sees("推荐战力：5200"));
            Assert.False(player.Sees("attackBtn"));
        });

    /// <summary>The statuses that the dungeon cards show, as the chooser holds them.</summary>
    private static IEnumerable<Messages.Down.FubenStatus> Cards(Player player)
    {
        var screen = player.Find("沉钟海峡").GetInParents<FubenUI>()!;
        var chooser = (ViewPanel)typeof(FubenUI).GetField("_chooseV", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(screen)!;
        return ((Messages.Down.FubenList)chooser.Data!).FubenList_;
    }
}
