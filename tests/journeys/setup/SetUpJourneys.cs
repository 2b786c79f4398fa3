/*
 * Plays the settings window through a scripted player and checks what the screen shows against
 * what the client's proxies or the local server hold afterwards. Each test runs its own journey,
 * entering the game and taking a name before it opens the settings. A restart hands its callback a
 * second player, which must return to the game before the kept values are read. An expected
 * failure is declared with ExpectError ahead of the tap that causes it.
 */
using Lanfan.LocalServer;
using managers;

namespace Lanfan.Journeys;

/// <summary>The settings: what is kept across a restart, the problem report, and the unstuck action.</summary>
public sealed class SetUpJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void A_volume_and_the_frame_rate_are_kept_after_a_restart() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.Tap("btn", beside: "设置").WaitFor("[声音设置]");
        player.Wait(0.5).Screenshot("settings");
        player.Drag("music/slider/Slider/range/handle", x: -900).WaitFor("0%");
        player.Tap("fpsToggle");
        Assert.Equal(1, Proxies.localData.IsUseHighFPS);

        player.Restart(again =>
        {
            again.ReturnToGame();
            // Compared before the settings are opened again, so the values must come back with the
            // game itself and not with the window.
            Assert.Equal((0f, 1), (ProxiesAot.sound.musicVolume, Proxies.localData.IsUseHighFPS));
            again.Tap("btn", beside: "设置").WaitFor("0%");
            Assert.True(again.Find("fpsToggle").Get<Self_Toggle>()!.IsOn);
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_report_wraps_in_its_box_and_stops_where_its_counter_reaches_nought() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.Tap("btn", beside: "设置").Tap("问题反馈").WaitFor("剩余150字");
        // The sentence has 14 characters, so 17 copies give 238, enough to cut 225 from. That is
        // 75 over the limit of 150: the counter must stop at 0 and the box must keep just the
        // first 150.
        var typed = string.Concat(Enumerable.Repeat("出港后船队在礁石旁停住不动，", 17))[..225];
        player.Type(typed, into: "form/input").WaitFor("剩余0字");
        Assert.Equal(typed[..150], player.Reads("form/input/area/text"));

        // The box wraps its lines within its width and shows them from the top; nothing scrolls sideways.
        var text = player.Find("form/input/area/text").Get<Label>()!;
        Assert.True(text.LineCount >= 4, $"{text.LineCount} lines");
        Assert.False(text.IsOverflowing);
        player.Wait(0.5).Screenshot("report-full");

        // The code is one line again, and of any length.
        player.Tap("closeBtn").Tap("兑换码").WaitFor("请输入兑换码");
        player.Type(typed, into: "form/input");
        Assert.Equal(typed, player.Reads("form/input/area/text"));
        // The label was found while the report form was open, so this count relies on the code
        // form showing its text in the same node.
        Assert.Equal(1, text.LineCount);
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_report_that_does_not_arrive_says_so_and_keeps_its_text() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.Tap("btn", beside: "设置").Tap("问题反馈").WaitFor("剩余150字");
        // Nine characters are typed, and 150 - 9 leaves 141.
        player.Type("琥珀港的码头卡住了", into: "form/input").WaitFor("剩余141字");
        player.Wait(0.5).Screenshot("feedback");

        // The web failure covers this one statement, which waits for the message before the switch
        // is disposed. The second tap on the button below therefore gets through.
        using (player.World.Server.Switches.FailWeb(FeedbackService.Path))
            player.ExpectError("反馈发送失败").Tap("提交").WaitFor("反馈发送失败，请稍后再试");

        Assert.Equal("琥珀港的码头卡住了", player.Reads("form/input/area/text"));
        player.Tap("提交").WaitFor("已受到您的反馈，请耐心等候。").WaitUntilGone("form/input");
        var roleNumber = Proxies.player.vo.PlayerInfo.Roleid;
        // Single throws unless the role has exactly one report, so the failed attempt must have
        // stored nothing.
        var report = player.World.Server.Run(world => world.Find<Feedback>(roleNumber)!.Reports.Single());
        Assert.Equal(("琥珀港的码头卡住了", "远帆"), (report.Content, report.RoleName));

        player.Tap("closeBtn").WaitUntilGone("[声音设置]");
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_credits_button_clicks_as_its_neighbours_do_and_a_tap_on_it_changes_nothing() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.Tap("btn", beside: "设置").WaitFor("[声音设置]").Wait(0.5).Screenshot("credits-button");
        var (credits, redeem) = (player.Find("setV/developerBtn").Require<Button>(), player.Find("setV/redeemBtn").Require<Button>());
        Assert.Equal((WidgetState.Normal, WidgetState.Normal), (credits.State, redeem.State));

        // Earlier taps may have played the same click, so the history is counted just before the
        // tap and again after it, and exactly one more is expected.
        int Clicks() => Stage.Current.Get<Audio>().History.Count(sound => sound.Name == "SFX_点击按钮2");
        var clicks = Clicks();
        player.TapAt(UiSpace.ScreenBounds(credits.Node).Center).Wait(0.5);
        Assert.Equal(clicks + 1, Clicks());
        Assert.True(player.Sees("[声音设置]"));
        Assert.False(player.Sees("澜帆纪行制作组"));
        Assert.False(player.Sees("提交"));
        player.Tap("SetUpPanel/bg/closeBtn").WaitUntilGone("[声音设置]");
    });

    [Fact]
    public void A_fleet_on_open_water_is_not_moved_by_the_unstuck_action() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var before = Proxies.map.PlayerPoint;
        player.Tap("btn", beside: "设置").ScrollTo("脱离卡死", "setV/list").Tap("脱离卡死").WaitFor("是否确认脱离卡死");
        player.ExpectError("当前无法脱离").Tap("确定").WaitFor("当前无法脱离");
        Assert.Equal(before, Proxies.map.PlayerPoint);
    });
}
