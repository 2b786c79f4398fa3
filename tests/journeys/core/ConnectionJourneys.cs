/*
 * Makes the server stall, refuse, ignore or cut off the client through its Switches, and checks
 * what the player sees and whether play can go on. A dropped socket should heal by itself, while a
 * kick, an unanswered request or a failed re-entry ends the session. For those endings ExpectLoss
 * names the errors to come before the switch is thrown, an alert appears, and ReturnToLogin
 * confirms it and waits for the login scene. Status 31 is the exception, since its alert leads to
 * quitting.
 */
using aot.framework.gui;
using aot.launcher;
using Lanfan.LocalServer;
using managers;
using Messages;

namespace Lanfan.Journeys;

/// <summary>A server that is slow, says no, goes away or ends the session.</summary>
public sealed class ConnectionJourneys
{
    private const string Waiting = "正在请求服务器...";
    private const string SignInAgain = "您已断开连接，请重新登录";

    [Fact]
    [Trait("Window", "true")]
    public void A_slow_reply_blocks_input_and_shows_the_hint_after_a_second() => Journey.Run(player =>
    {
        player.EnterGame();
        using var stall = player.World.Server.Switches.Stall(CMD.TitleUI);
        var answered = false;
        Proxies.player.SendTitleUI(_ => answered = true);

        // Input is locked before any hint shows. The hint must then come within another 0.4
        // seconds, so between 0.9 and 1.3 seconds after the request.
        player.Wait(0.9);
        Assert.False(Input.Enabled);
        Assert.False(player.Sees(Waiting));
        player.WaitFor(Waiting, seconds: 0.4).Screenshot("waiting");

        stall.Release();
        // The callback marks the reply's arrival; the frames after it let the lock and the hint
        // clear before they are checked.
        player.WaitUntil(() => answered).WaitFrames();
        Assert.True(Input.Enabled);
        Assert.False(player.Sees(Waiting));
    });

    [Fact]
    public void A_refusal_shows_its_tip_and_changes_nothing() => Journey.Run(player =>
    {
        const string tip = "服务器出了点差错，请稍后再试";
        player.EnterGame().ExpectError(tip).World.Server.Switches.Refuse(CMD.ModifyName, Status.ServerError);
        var name = Proxies.player.vo.PlayerInfo.Name;
        Proxies.player.SendChangeMyName("白鲸", () => Assert.Fail("A refused request has no completion."));

        player.WaitFor(tip);
        Assert.Equal(name, Proxies.player.vo.PlayerInfo.Name);
        Assert.True(Input.Enabled);
    });

    [Fact]
    public void A_request_that_is_never_answered_ends_the_session() => Journey.Run(player =>
    {
        ExpectLoss(player.EnterGame()).ExpectError("执行ExitGame").World.Server.Switches.Drop(CMD.TitleUI);
        Proxies.player.SendTitleUI(null);

        // Pins the time limit from both sides: no alert 30 seconds after the request, but one
        // within the next 3.
        Assert.False(player.Wait(30).Sees(SignInAgain));
        ReturnToLogin(player.WaitFor(SignInAgain, seconds: 3));
    });

    [Fact]
    public void Requests_sent_while_one_goes_unanswered_do_not_put_off_the_end_of_the_session() => Journey.Run(player =>
    {
        ExpectLoss(player.EnterGame()).ExpectError("执行ExitGame").World.Server.Switches.Drop(CMD.TitleUI);
        Proxies.player.SendTitleUI(null);

        // As a timer of the game asks again, and each time waits for its reply.
        for (var ask = 0; ask < 3; ask++)
        {
            player.Wait(10);
            Proxies.player.SendTitleUI(null);
        }

        // The three repeats take 30 seconds, so the alert is due within 33 seconds of the first
        // request. If a later request restarted the count, the last one, sent at 30 seconds, would
        // put the end off to about 60.
        ReturnToLogin(player.WaitFor(SignInAgain, seconds: 3));
    });

    [Fact]
    public void A_dropped_socket_heals_with_the_same_state() => Journey.Run(player =>
    {
        player.EnterGame();
        Proxies.save.SetChapterDingId(7);
        player.Wait(0.2);

        // Twice, since the first cycle must leave the watcher as it found it.
        for (var drop = 0; drop < 2; drop++)
        {
            var before = Proxies.player.vo;
            player.World.Server.Switches.DropConnections();
            player.WaitFor("网络异常，尝试连接服务器").WaitFor("连接成功").WaitUntilGone("连接成功");

            var after = Proxies.player.vo;
            // A new object proves that the reconnection loaded the player afresh; without this the
            // comparisons below could be holding one object against itself.
            Assert.NotSame(before, after);
            Assert.Equal(before.Currency, after.Currency);
            Assert.Equal(before.ShipList, after.ShipList);
            Assert.Equal(7, Proxies.save.GetChapterDingId());
            Assert.True(Input.Enabled);
            Assert.False(ConnectHintV.IsOnLive());
        }
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_server_that_stays_down_is_tried_five_times() => Journey.Run(player =>
    {
        var switches = ExpectLoss(player.EnterGame()).World.Server.Switches;
        // The gateway must fail before the sockets are cut, or the first attempt could succeed.
        switches.FailWeb(Switches.GatewayPath);
        var attempts = 0;
        switches.WebRequested += path => attempts += path.StartsWith(Switches.GatewayPath) ? 1 : 0;
        switches.DropConnections();

        for (var attempt = 1; attempt <= 5; attempt++)
            player.WaitFor($"正在尝试第{attempt}次连接服务器", seconds: 3.5);

        player.WaitFor(SignInAgain, seconds: 3.5).Wait(0.5).Screenshot("lost");
        // The messages prove that five attempts were announced; the count of gateway requests
        // proves that no further one was made behind them.
        Assert.Equal(5, attempts);
        ReturnToLogin(player);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_re_entry_that_is_refused_or_unanswered_is_a_failure(bool isRefused) => Journey.Run(player =>
    {
        var switches = ExpectLoss(player.EnterGame()).World.Server.Switches;
        var before = Proxies.player.vo;
        // Set only after the first entry, so that it meets the re-entry that follows the drop. A
        // refusal logs an error of its own, which has to be expected too; silence does not.
        if (isRefused)
            player.ExpectError("服务器出了点差错").World.Server.Switches.Refuse(CMD.PlayGame, Status.ServerError);
        else
            switches.Drop(CMD.PlayGame);

        switches.DropConnections();
        player.WaitFor(SignInAgain);
        // The old player data stays in place, whereas a re-entry that succeeds replaces the
        // object.
        Assert.Same(before, Proxies.player.vo);
        ReturnToLogin(player);
    });

    [Fact]
    public void A_kick_leads_to_the_login_scene_and_the_next_session_is_watched_again() => Journey.Run(player =>
    {
        ExpectLoss(player.EnterGame()).ExpectError("执行ExitGame").World.Server.Switches.Kick(Status.SignedInElsewhere);
        ReturnToLogin(player.WaitFor(SignInAgain));

        // The healing of this second drop shows that the connection is watched again after a
        // session that ended in a kick.
        player.StartGame().World.Server.Switches.DropConnections();
        player.WaitFor("连接成功");
    });

    [Fact]
    public void The_alert_of_a_lost_session_outlasts_the_window_beneath_it_and_still_leads_to_the_login() => Journey.Run(player =>
    {
        ExpectLoss(player.EnterGame()).ExpectError("执行ExitGame");
        // The question has to be open before the kick, so that the alert comes up in front of it.
        player.Press(Key.Escape).WaitFor("再玩一会");
        player.World.Server.Switches.Kick(Status.SignedInElsewhere);
        player.WaitFor(SignInAgain);

        // Closing the question beneath also closes the alert in front of it, which must come back.
        Panel.GetLivePanels().OfType<module.ui.ExitGamePanel>().Single().ClickCancel();
        player.WaitUntil(() => !Panel.GetLivePanels().OfType<module.ui.ExitGamePanel>().Any()).WaitFor(SignInAgain);
        ReturnToLogin(player);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_alert_of_a_lost_session_stays_in_front_of_what_a_late_reply_opens(bool isScreen) =>
        Journey.Run(player =>
        {
            ExpectLoss(player.EnterGame()).ExpectError("执行ExitGame");
            player.World.Server.Switches.Kick(Status.SignedInElsewhere);
            player.WaitFor(SignInAgain);

            // As a reply or a timer that was on its way when the session ended would open its window.
            if (isScreen)
                module.main.PlayerInfoUI.Show(new());
            else
                module.main.SetUpPanel.Show();

            // Screens and plain panels are kept in separate lists, hence the two lookups. The
            // result is null before the window opens and after it closes, despite the "!", and the
            // waits below depend on that.
            Panel Opened() => isScreen
                ? ScenePanel.GetLiveScenePanels().OfType<module.main.PlayerInfoUI>().SingleOrDefault()!
                : Panel.GetLivePanels().OfType<module.main.SetUpPanel>().SingleOrDefault()!;
            // The three frames give the alert time to come back in front of the window that has
            // just opened.
            player.WaitUntil(() => Opened() is { isVisible: true }).WaitFrames(3);
            Assert.True(player.Sees(SignInAgain), "The window hid the alert.");

            // A tap beside the alert is the alert's, which stays.
            player.TapAt(new Vector2(8, 8)).WaitFrames(3);
            Assert.True(player.Sees(SignInAgain));

            Opened().Close();
            player.WaitUntil(() => Opened() is null).WaitFor(SignInAgain);
            ReturnToLogin(player);
        });

    [Fact]
    public void A_kick_with_status_31_quits() => Journey.Run(player =>
    {
        ExpectLoss(player.EnterGame()).ExpectError("执行ExitGame").World.Server.Switches.Kick(31);
        var askedToQuit = false;
        // The assignment yields true and the "!" turns it into false, so the check notes the
        // request and turns the quit down, which keeps the test process running.
        Stage.Current.QuitCheck = () => !(askedToQuit = true);
        player.WaitFor("您已断开连接，请退出游戏").Tap("确定").WaitUntil(() => askedToQuit);
    });

    [Fact]
    public void Signing_out_while_reconnecting_leaves_the_next_login_alone() => Journey.Run(player =>
    {
        var switches = player.EnterGame().World.Server.Switches;
        switches.DropConnections();
        player.WaitFor("网络异常，尝试连接服务器");
        Proxies.player.logout();

        var entries = 0;
        // Counting starts after the sign-out, so the new login accounts for exactly one entry. A
        // reconnection still running from the old session would add a second.
        switches.CommandReceived += command => entries += command == CMD.PlayGame ? 1 : 0;
        player.LogIn().StartGame();
        Assert.Equal(1, entries);
    });

    private static Player ExpectLoss(Player player) => player.ExpectError("连接失败").ExpectError("弹出重新登陆提示");

    /// <summary>
    /// Needs the alert on screen, whose button it taps. It waits for input as well as for the
    /// scene, so that a journey can go on to start the next session.
    /// </summary>
    private static void ReturnToLogin(Player player) =>
        player.Tap("确定").WaitUntil(() => Proxies.scene.curType == SceneType.登录界面 && Input.Enabled);
}
