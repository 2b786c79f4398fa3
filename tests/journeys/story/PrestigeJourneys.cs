using System.Globalization;
using Lanfan.LocalServer;
using managers;
using module.story;
using processData;

namespace Lanfan.Journeys;

/// <summary>Prestige at level 6: a reached level collected, the pages after it, and a target's way there.</summary>
public sealed class PrestigeJourneys
{
    private static Node Badge(Player player, int tab) =>
        ScenePanel.GetLiveScenePanels().OfType<PrestigeUI>().Single().Node.Find("tabG/view/content/btns")!
            .Child(tab).Child(0);

    [Fact]
    [Trait("Window", "true")]
    public void A_reached_level_is_collected_and_the_page_moves_on_to_the_next() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(3);
        while (player.Sees("点击任意区域关闭窗口"))
            player.Tap("点击任意区域关闭窗口").Wait(0.5);

        // Trade level 6 is reached; selling 50 units reaches the first level of the trade group.
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            world.FindRole(number)!.Count(Counting.CargoSold, 50);
            return 0;
        });
        Proxies.menu.OpenPrestigeUI();
        player.WaitFor("初入商会").WaitFor("领取").Wait(1).Screenshot("reached");
        Assert.Equal("声望", player.Reads("bg/titleTxt"));
        player.WaitUntil(() => Badge(player, 0).IsActiveSelf);
        Assert.Equal("1", player.Reads("tabG/view/content/btns/btn/red/num"));
        Assert.False(Badge(player, 1).IsActiveSelf);
        Assert.True(Proxies.red.GetRedByType(FuncType.声望));
        Assert.False(player.Sees("完成前置声望后解锁"));

        // Collected: the page moves to the next level, which is under way; the one after it is locked.
        player.Tap("领取").WaitFor("获得物品").Wait(1).Screenshot("collected");
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("获得物品").WaitFor("商会新秀");
        player.WaitUntil(() => !Badge(player, 0).IsActiveSelf && !Proxies.red.GetRedByType(FuncType.声望));
        Assert.False(player.Sees("完成前置声望后解锁"));
        Assert.Equal("卖出300件货物", player.Reads("desTxt", beside: "（50/300）"));
        player.Tap("nextBtn").WaitFor("商会干事").WaitFor("完成前置声望后解锁").Wait(0.5).Screenshot("locked");
        player.Tap("prevBtn").Tap("prevBtn").WaitFor("初入商会").WaitFor("已领取");

        // The other group, and back: the window opens where the player left it.
        player.Tap("船坞声望").WaitFor("船坞学徒");
        player.Tap("closeBtn").WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<PrestigeUI>().Any());
        Proxies.menu.OpenPrestigeUI();
        player.WaitFor("船坞学徒");

        // A target's row leads to where it is worked on.
        player.Tap("造出1艘船").WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<PrestigeUI>().Any());
    });
}
