/*
 * Follows the launcher from its first notice to the hand-over and through whatever can stop it:
 * refused consent, maintenance, a newer version, a bad or missing server record. The tests set
 * switches on the local server or overwrite the cached record, and the player then taps through
 * the prompts. LauncherOnly notes the hand-overs, and restarts show what is remembered from one
 * start to the next.
 */
using aot.launcher;
using Lanfan.LocalServer;
using static Lanfan.Journeys.LauncherSteps;

namespace Lanfan.Journeys;

/// <summary>From the black window to the hand-over, and what stops a start on the way.</summary>
public sealed class StartJourneys
{
    /// <summary>
    /// Reads the pages from the host of the current stage; the cast fails on a host that is not
    /// windowless.
    /// </summary>
    private static List<Uri> OpenedPages => ((WindowlessHost)Stage.Current.Host).OpenedAddresses;

    [Fact]
    [Trait("Window", "true")]
    public void A_first_start_shows_the_notice_asks_for_consent_and_hands_over() => Journey.Run<LauncherOnly>(player =>
    {
        player.Wait(2).WaitFor("健康游戏忠告*享受健康生活。").Screenshot("health");
        player.WaitFor("隐私保护提示").Screenshot("consent");
        // Nothing may be handed over before the player has agreed.
        Assert.Empty(LauncherOnly.HandOvers);

        player.Launch().WaitFor("正在初始化数据").WaitFor("版本号：1.0.0（1030）");
        Assert.Equal(["Init"], LauncherOnly.HandOvers);
        Assert.Contains(ProxiesAot.version.versionData.loadingtips, tip => player.Sees(tip.content));
        Assert.False(Input.Enabled);
        Assert.True(Assert.Single(DataChecker.useItems).isStreaming);

        var device = ProxiesAot.point.uid.uid;
        // The server's state is read inside Run, and the keys are sorted so that the comparison
        // does not depend on their order.
        var reached = player.World.Server.Run(world => world.State<DeviceProgress>(device).Reached.Keys.Order().ToList());
        Assert.Equal([10, 20], reached);

        MainLoadingUI.instance!.ShowProcessNum(0.6f);
        player.WaitFrames().Screenshot("loading").Resize(1024, 768).Screenshot("loading-narrow");

        // The two boxes that the player ticks on the sign-in screen.
        ProxiesAot.localData.allowProtocol = true;
        ProxiesAot.localData.allowSecurity = true;
        player.Restart(again =>
        {
            // No tap on the consent button here: with both boxes ticked the start goes through by
            // itself, and the device keeps its id.
            again.WaitFor("正在初始化数据");
            Assert.Equal(device, ProxiesAot.point.uid.uid);
        });
    });

    [Fact]
    public void The_policies_can_be_read_and_declining_quits() => Journey.Run<LauncherOnly>(player =>
    {
        // The line is centred, and its middle lies in the first link.
        var line = player.Find("点击查看《用户协议》、《隐私政策》").Position.XY();
        player.TapAt(line with { X = line.X - 40 }).TapAt(line with { X = line.X + 120 });
        // The titles come from the pages themselves, so this also shows that the opened addresses
        // are answered.
        Assert.Equal(["用户协议", "隐私政策"], OpenedPages.Select(TitleOf));

        // Set by hand first, so that the check below shows that declining takes the consent back.
        ProxiesAot.localData.allowProtocol = true;
        player.Tap("拒绝").WaitUntil(() => Stage.Current.HasQuit);
        Assert.False(ProxiesAot.localData.allowProtocol);
        Assert.Empty(LauncherOnly.HandOvers);
    });

    [Fact]
    [Trait("Window", "true")]
    public void Maintenance_stops_the_start_and_only_the_tester_code_passes() => Journey.Run<LauncherOnly>(player =>
    {
        player.World.Server.Switches.Maintenance = "港口检修中，预计两小时后开放。";
        player.Tap(Agree).WaitFor("港口检修中*");
        for (var taps = 0; taps < 6; taps++)
        {
            // Checked before each of the six taps, so the entry may appear only after the last.
            Assert.False(player.Sees("进入"));
            player.Tap("hotBtn");
        }

        // With no code set, the empty entry must not count as a match.
        player.Tap("进入");
        LauncherSettings.Current.testerCode = "tide";
        // The code is compared with its case: "TIDE" is refused and the notice stays.
        player.Type("TIDE", into: "input").Tap("进入").Wait(1).Screenshot("maintenance");
        Assert.True(player.Sees("更新公告"));

        player.Type("tide", into: "input").Tap("进入").Launch();
        Assert.Equal(["Init"], LauncherOnly.HandOvers);
        // The pass holds for one start only. After the restart the maintenance notice is back, and
        // confirming it quits.
        player.Restart(again => again.Tap(Agree).Tap("确定").WaitUntil(() => Stage.Current.HasQuit));
    });

    [Fact]
    public void A_newer_version_opens_the_update_page_and_quits() => Journey.Run<LauncherOnly>(player =>
    {
        player.World.Server.Switches.Of<LaunchSwitches>().LatestVersion = "1.1";
        player.Tap(Agree).WaitFor("发现新版本1.1*").Tap("前往下载").WaitUntil(() => Stage.Current.HasQuit);

        var page = Assert.Single(OpenedPages);
        Assert.Equal("?id=games.lanfan.test&channel=self", page.Query);
        Assert.Equal("更新游戏", TitleOf(page));
        player.Restart(again =>
        {
            // The server still names 1.1 as the latest version, so only this setting lets the
            // start through.
            LauncherSettings.Current.是否跳过版本更新 = true;
            again.Launch();
        });
    });

    [Theory]
    [InlineData(7, "1.0.0", "服务器暂时不可用（状态7）*")]
    [InlineData(0, "1.x", "服务器返回的版本号无法识别*")]
    public void A_record_that_cannot_be_followed_is_told_and_fetched_again(int status, string version, string message) =>
        Journey.Run<LauncherOnly>(player =>
        {
            var switches = player.World.Server.Switches.Of<LaunchSwitches>();
            (switches.Status, switches.LatestVersion) = (status, version);
            player.Tap(Agree).WaitFor(message);

            (switches.Status, switches.LatestVersion) = (0, "1.0.0.5");
            player.Tap("重试").Launch();
            Assert.Equal(["Init"], LauncherOnly.HandOvers);
        });

    [Fact]
    public void With_the_server_list_down_the_cached_record_is_used() => Journey.Run<LauncherOnly>(player =>
    {
        // A full start first, so that the restart below is the only one that has to do without the
        // server list.
        player.Launch();
        player.World.Server.Switches.FailWeb(ServerList.Path);
        File.WriteAllText(Path.Combine(player.DataFolder, "servers"), """
            {"version": "0.9.9", "datas": [{"serverid": "A"}, {"serverid": "B", "test": 1}, {"serverid": "C"}]}
            """);

        player.Restart(again =>
        {
            // This record has no tips either, which must not hold the start up.
            again.Launch().WaitFor("航海须知");
            var record = ProxiesAot.version.versionData;
            // The list is turned round, with the last server first, but each idx is the place in
            // the record as it was sent. The test server B is taken out into its own list and
            // leaves a gap at 1.
            Assert.Equal([("C", 2), ("A", 0)], record.datas.Select(server => (server.serverid, server.idx)));
            Assert.Equal("B", Assert.Single(record.test).serverid);
        });
    });

    [Fact]
    public void A_silent_server_list_is_given_up_after_ten_seconds() => Journey.Run<LauncherOnly>(player =>
    {
        // This start reaches the server, so the next one has a record to fall back on.
        player.Launch();
        player.Restart(again =>
        {
            using var stall = again.World.Server.Switches.StallWeb(ServerList.Path);
            // The server holds its reply back for the rest of this block, so the player must let
            // time pass without waiting for it.
            again.WaitsForReplies = false;
            again.Wait(13);
            Assert.False(again.Sees(Agree));
            again.WaitFor(Agree);
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void Without_any_record_the_player_may_try_again_or_quit() => Journey.Run<LauncherOnly>(player =>
    {
        var requests = 0;
        var switches = player.World.Server.Switches;
        switches.WebRequested += path => requests += path.StartsWith(ServerList.Path) ? 1 : 0;
        switches.FailWeb(ServerList.Path);
        // Makes the cached record unreadable as well; otherwise the start would fall back on it.
        File.WriteAllText(Path.Combine(player.DataFolder, "servers"), "<html>");

        player.WaitFor("无法获取服务器信息*").Wait(5).Screenshot("trouble");
        // The launcher asks three times before it tells the player, and the retry brings another
        // three.
        Assert.Equal(3, requests);

        // Waits for the button to go before waiting for it again; otherwise the old prompt would
        // match at once and the count would be read too early.
        player.Tap("重试").WaitUntilGone("重试").WaitFor("重试");
        Assert.Equal(6, requests);
        player.Tap("closeBtn").WaitUntil(() => Stage.Current.HasQuit);
    });

    [Fact]
    public void Quick_loading_waits_for_the_account_and_failed_reports_hold_nothing_up() =>
        Journey.Run<LauncherOnly>(player =>
        {
            LauncherSettings.Current.useQuickLoading = true;
            player.World.Server.Switches.FailWeb(ProgressReports.Path);
            player.ExpectError("打点失败").Launch().WaitFor("正在登陆账号");
            // The game code is loaded by now, but with quick loading the hand-over waits for the
            // account and then calls AutoInit in place of Init.
            Assert.Empty(LauncherOnly.HandOvers);

            Node.FindActive("launcher")!.Require<Luancher>().AccountDone();
            Assert.Equal(["AutoInit"], LauncherOnly.HandOvers);
        });

    [Fact]
    public void The_connection_hint_waits_its_delay_and_closes_itself_once() => Journey.Run<FrameworkOnly>(player =>
    {
        var timeOuts = 0;
        ConnectHintV.InitHint("正在请求服务器...", 1, needAutoClose: true, () => timeOuts++);
        player.Wait(0.9);
        // Closed 0.1 seconds before its delay is over, so the hint must not come up later.
        ConnectHintV.Close();
        player.Wait(1);
        Assert.False(ConnectHintV.IsOnLive());

        ConnectHintV.InitHint("", 0, needAutoClose: true, () => timeOuts++);
        player.WaitFor("网络状态不佳").Wait(29);
        // The hint closes itself after about 30 seconds: it is still quiet after 29 and gone
        // within 3 more. The further 31 seconds show that the callback is not run a second time.
        Assert.Equal(0, timeOuts);
        player.WaitUntilGone("网络状态不佳", seconds: 3).Wait(31);
        Assert.Equal(1, timeOuts);

        ConnectHintV.InitHint("重新连接", 0, needAutoClose: false, () => timeOuts++);
        // Without automatic closing, the hint outlasts the time after which the other one went.
        Assert.True(player.Wait(31).Sees("重新连接"));
    });

    /// <summary>
    /// Fetches the page and returns its title up to the " · ". It blocks until the reply is there,
    /// goes past any system proxy, and throws if the page has no title.
    /// </summary>
    private static string TitleOf(Uri page)
    {
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        return browser.GetStringAsync(page).Result.Split("<title>")[1].Split(" · ")[0];
    }
}
