using System.Globalization;
using Lanfan.LocalServer;
using managers;
using Messages;
using module.story;
using module.ui;

namespace Lanfan.Journeys;

/// <summary>The rank centre at level 8 with a rival: a like, the bands, the role card, the rewards mailed at 6:00.</summary>
public sealed class RankCenterJourneys
{
    private const string Rival = "<b>海鸥</b>";

    [Fact]
    [Trait("Window", "true")]
    public void A_rival_is_liked_the_bands_are_previewed_and_the_rewards_come_by_mail() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 8).Wait(3);
        while (player.Sees("点击任意区域关闭窗口"))
            player.Tap("点击任意区域关闭窗口").Wait(0.5);

        // The rival's name is set in the world, where any text may stand; it must read exactly so.
        var mine = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.Invite(other => other.EnterGame("同行者").WaitForMap());
        player.World.Server.Run(world =>
        {
            world.Roles.Single(role => role.Number != mine).Profile.Name = Rival;
            return 0;
        });

        Proxies.menu.OpenRankCenterUI();
        player.WaitFor("战力榜").WaitFor("角色名").Wait(1).Screenshot("power");
        Assert.Equal(Rival, player.Reads("nameTxt", beside: "2"));
        Assert.Equal("您的当前排名：1", player.Reads("myRankTxt"));
        Assert.Equal("累计获赞：0", player.Reads("likeNumTxt", beside: "远帆"));

        // A like: its button goes, the count shows one more, and what it gives floats up.
        var silver = player.Silver;
        player.Tap("likeBtn", beside: Rival).WaitFor("累计获赞：1");
        Assert.Equal(silver + 500, player.Silver);
        Assert.Equal("累计获赞：1", player.Reads("likeNumTxt", beside: "2"));
        player.Wait(0.5).Screenshot("liked");

        // The bands, from the first place down.
        player.Tap("奖励预览").WaitFor("第1名").WaitFor("第4~10名").Wait(0.5).Screenshot("bands");
        player.Tap("closeBtn", beside: "第1名").WaitUntilGone("第4~10名");

        // A name opens the role's card.
        player.Tap("nameTxt", beside: "2").WaitFor("玩家信息");
        Assert.Single(Panel.GetLivePanels().OfType<RoleInfoPanel>());
        player.Tap("closeBtn", beside: "玩家信息").WaitUntilGone("玩家信息");

        // Nobody has sold anything yet.
        player.Tap("贸易榜").WaitFor("当前暂无玩家登上排行榜");
        Assert.False(player.Sees("奖励预览"));

        // At 6:00 the day is settled, and the first place's rewards are in the mail.
        var now = player.World.Server.Run(world => world.Now).ToOffset(TimeSpan.FromHours(8));
        var six = new DateTimeOffset(now.Year, now.Month, now.Day, 6, 0, 0, now.Offset);
        player.Skip((six > now ? six : six.AddDays(1)) - now + TimeSpan.FromSeconds(5)).Wait(3);
        player.Tap("closeBtn").WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<RankCenterUI>().Any());
        Proxies.menu.OpenMail();
        player.WaitFor("排行榜奖励").Tap("排行榜奖励").WaitFor("你在「战力榜」中位列第1名，请收下奖励。");
    });

    [Fact]
    public void A_board_that_arrives_after_the_screen_is_gone_draws_nothing() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 8);
        using (var stall = player.World.Server.Switches.Stall(CMD.RankingUI))
        {
            Proxies.menu.OpenRankCenterUI();
            player.WaitUntil(() => stall.Count == 1);

            // Destroyed, as every screen is when the game signs in again, while its board is on the way.
            ScenePanel.Delete(ScenePanel.panelList.OfType<RankCenterUI>().Single());
            player.WaitFrames(2);
        }

        // The board, with the player's own medalled row, comes to nothing: no error is logged.
        player.Wait(1.5);
        Assert.Empty(ScenePanel.GetLiveScenePanels().OfType<RankCenterUI>());
    });
}
