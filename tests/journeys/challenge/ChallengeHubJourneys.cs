using managers;
using module.challenge;

namespace Lanfan.Journeys;

/// <summary>
/// The challenge hub at level 8: its 每日 tab with the cards of the endless routes and the rank match, which opens at
/// level 10. Route 碧波航路 is open at level 8; 暗礁航路 waits for it and for a ship of stage 2.
/// </summary>
public sealed class ChallengeHubJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void The_hub_walks_from_the_chooser_to_a_route_and_back_view_by_view() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 8).Wait(3);
        Proxies.menu.OpenChallengeUI();
        player.WaitFor("每日").WaitFor("无尽航路").Wait(1).Screenshot("chooser");
        Assert.Equal("挑战", player.Reads("bg/titleTxt"));
        Assert.True(player.Sees("贸易等级达到10级后开放"));
        Assert.Equal(2, ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Single().Node
            .Find("chooseV")!.GetAllInChildren<Self_Txt_UI>().Count(label => label.Node.IsActive && label.Node.Name == "nameTxt"));

        // A locked card answers with its reason and stays.
        player.ExpectError("贸易等级达到10级后开放");
        player.Tap("排名赛").Wait(1);
        Assert.Equal("挑战", player.Reads("bg/titleTxt"));

        player.Tap("无尽航路", beside: "可参与").WaitFor("碧波航路").Wait(1).Screenshot("routes");
        Assert.Equal("无尽航路", player.Reads("bg/titleTxt"));
        player.ExpectError("该海域尚未解锁");
        player.Tap("暗礁航路").WaitFor("该海域尚未解锁");

        player.Tap("碧波航路").WaitFor("第一浮标").Wait(1).Screenshot("route");
        Assert.Equal("碧波航路", player.Reads("bg/titleTxt"));
        Assert.Equal("剩余可通关次数：3", player.Reads("passNumTxt"));

        player.Tap("closeBtn").WaitFor("暗礁航路");
        Assert.Equal("无尽航路", player.Reads("bg/titleTxt"));
        player.Tap("closeBtn").WaitFor("排名赛");
        Assert.Equal("挑战", player.Reads("bg/titleTxt"));
        player.Tap("closeBtn").WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any());
    });
}
