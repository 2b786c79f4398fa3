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

        // A locked card answers with its reason and stays; the log keeps it as a warning, as it is no fault.
        player.Tap("排名赛").Wait(1);
        Assert.Contains("Warning: 贸易等级达到10级后开放", player.World.Log.Lines);
        Assert.Equal("挑战", player.Reads("bg/titleTxt"));

        player.Tap("无尽航路", beside: "可参与").WaitFor("碧波航路").Wait(1).Screenshot("routes");
        // A locked route's conditions are marked met or not with ticks and crosses, not the currencies' pictures.
        var marks = player.Find("通关碧波航路*")!.Require<Label>().Sprites;
        Assert.Equal(["ui_check", "ui_cross"], marks.Skip(2).Take(2).Select(sprite => sprite?.Name));
        Assert.Equal("无尽航路", player.Reads("bg/titleTxt"));
        player.Tap("暗礁航路").WaitFor("该海域尚未解锁");
        Assert.Contains("Warning: 该海域尚未解锁", player.World.Log.Lines);

        player.Tap("碧波航路").WaitFor("第一浮标").Wait(1).Screenshot("route");
        Assert.Equal("碧波航路", player.Reads("bg/titleTxt"));
        Assert.Equal("剩余可通关次数：3", player.Reads("passNumTxt"));

        player.Tap("closeBtn").WaitFor("暗礁航路");
        Assert.Equal("无尽航路", player.Reads("bg/titleTxt"));
        player.Tap("closeBtn").WaitFor("排名赛");
        Assert.Equal("挑战", player.Reads("bg/titleTxt"));
        player.Tap("closeBtn").WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any());
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_tap_right_after_the_hub_closes_from_the_rank_match_opens_it_again() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 12).Wait(3);
        // The functions that the level opens are announced, and their buttons shown, when a full screen closes.
        player.Tap("海图").WaitFor("琥珀海").Tap("closeBtn").WaitFor("新功能解锁");
        while (player.Sees("新功能解锁"))
            player.Tap("点击任意区域关闭窗口").Wait(1);

        ClickThroughJourneys.CloseAll(player);
        static bool HubShown() => ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any();

        // Slow and quick taps, and closes before and after the rank match's state has come.
        foreach (var (quick, settled) in new[] { (false, true), (true, true), (false, false), (true, false) })
        {
            for (var round = 0; round < 2; round++)
            {
                player.Tap("挑战").WaitFor("可参与", seconds: 10).Tap("排名赛");
                if (settled)
                    player.WaitFor("您当前排名：*");

                player.Tap("closeBtn").WaitFor("可参与").Tap("closeBtn").WaitUntil(() => !HubShown());
                if (quick)
                    player.QuickTap("挑战");
                else
                    player.Tap("挑战");

                player.WaitUntil(HubShown, seconds: 5).WaitFor("可参与", seconds: 10);
                player.Tap("closeBtn").WaitUntil(() => !HubShown());
            }
        }
    });

    [Fact]
    public void Jumps_to_locked_or_unknown_places_fall_back_to_the_chooser_or_switch_nothing() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 8).Wait(3);
        static ChallengeUI Hub() => ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Single();

        // The rank match opens at level 10: its reason is shown and the chooser comes instead.
        JumpUtil.StartJump(new JumpToData(JumpType.挑战_排名赛));
        player.WaitFor("贸易等级达到10级后开放").WaitFor("可参与");
        Assert.Equal(0, Hub().CurChooseType);
        player.Tap("closeBtn").WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any());

        // The fog-sea shop shares the maze's lock; the boss asks for tab 1, which falls back to tab 0.
        JumpUtil.StartJump(new JumpToData(JumpType.挑战_迷宫探索商店));
        player.WaitFor("可参与");
        Assert.Contains("Warning: 贸易等级达到12级后开放", player.World.Log.Lines);
        Assert.Equal(0, Hub().CurChooseType);
        player.Tap("closeBtn").WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any());
        Proxies.menu.OpenChallengeUI(new ChallengeUIData { jumpData = new JumpToData(JumpType.挑战_首领活动, 4) });
        player.WaitFor("每日").WaitFor("可参与");
        Assert.Contains("Warning: 贸易等级达到14级后开放", player.World.Log.Lines);
        Assert.Equal(1, Hub().Chooser.Data);
        player.Tap("closeBtn").WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any());

        // At level 10 the jump opens the rank match, and close steps back to the chooser.
        player.Gm("level", 10).Wait(1);
        JumpUtil.StartJump(new JumpToData(JumpType.挑战_排名赛));
        player.WaitFor("您当前排名：*");
        Assert.Equal(4, Hub().CurChooseType);
        Assert.Equal("排名赛", player.Reads("bg/titleTxt"));
        player.Tap("closeBtn").WaitFor("可参与");
        Assert.Equal(0, Hub().CurChooseType);
        player.Tap("closeBtn").WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any());

        // A place that does not exist, or a return to a route that does not, switches nothing.
        Proxies.menu.OpenChallengeUI(new ChallengeUIData { jumpData = new JumpToData(JumpType.挑战_每日标签, 8) });
        player.WaitUntil(() => ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any()).Wait(1);
        Assert.Equal(-1, Hub().CurChooseType);
        player.Tap("closeBtn").WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any());
        Proxies.menu.OpenChallengeUI(new ChallengeUIData
        {
            jumpFightEndData = new JumpFightEndData(JumpTypeForFightEnd.跳转无尽航路页面更新, 99),
        });
        player.WaitUntil(() => ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any()).Wait(1);
        Assert.Equal(-1, Hub().CurChooseType);
        player.Tap("closeBtn").WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any());
    });
}
