/*
 * Follows players with accounts of the game's own from registration and consent into the game, and
 * back again after a restart. Most steps go through the windows with the helpers of `LoginSteps`;
 * the last two tests call the account and server-choice code directly, to check its ordering
 * rules. Server switches turn the real-name check on or make its query fail. Several checks also
 * read the log and the saved files, which must not give away passwords or role ids.
 */
using aot.launcher;
using Lanfan.LocalServer;
using managers;

namespace Lanfan.Journeys;

public class OwnAccountJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void A_new_player_registers_consents_and_enters() => Journey.Run(player =>
    {
        player.Launch().WaitFor("账号登录").Wait(0.5).Screenshot("login");
        player.Tap("loginV/regBtn").Refused("regV/regBtn", "请输入账号").Screenshot("register");
        player.Type("远航者", into: "regV/usernameInput").Refused("regV/regBtn", "请输入密码");
        // The form checks name, password, confirmation and then equality, so each refusal is
        // reached by filling in one more field. The password holds `&` and `=`, which separate
        // fields in a query string, to show that such characters get through.
        player.Type("a&b=c", into: "regV/pwInput").Refused("regV/regBtn", "请输入确认密码");
        player.Type("a&b", into: "regV/pwOkInput").Refused("regV/regBtn", "密码不一致，请重新输入");
        player.Type("a&b=c", into: "regV/pwOkInput").Tap("regV/regBtn").WaitFor(LoginSteps.ServerName);
        Assert.Equal("远航者", player.Reads("accountNameTxt"));
        Assert.False(player.Sees("注销账号"));

        // A box not ticked is the player's to see, and no fault: the log keeps it as a warning.
        player.Tap("开始游戏").WaitFor("请勾选用户协议").Tap("protocolToggle/box");
        // The privacy box is not tapped: consent is given by opening the text and agreeing there.
        player.Tap("开始游戏").WaitFor("请勾选隐私政策").Tap("我已详细阅读并同意隐私政策").Tap(LauncherSteps.Agree);
        Assert.Contains("Warning: 请勾选用户协议", player.World.Log.Lines);
        Assert.Contains("Warning: 请勾选隐私政策", player.World.Log.Lines);
        player.Wait(5).Screenshot("front-door");
        player.Tap("hintBtn").WaitFor("*年满12周岁*").Tap("closeBtn");

        player.Tap(LoginSteps.ServerName).WaitFor("选择服务器").Wait(0.5).Screenshot("servers");
        // A new account has no role on a server yet, so the window has no `headItem`; after the
        // restart in the next test it does.
        Assert.False(player.Sees("headItem"));
        player.Tap("serverG/view/content/items/item").StartGame();

        Assert.Single(player.World.Server.Run(world => world.Roles.Select(role => role.Number).ToList()));
        Assert.True(framework.Core.useWaiting);

        // Whoever reads the log can neither play the role nor sign in with the signed registration.
        var roleId = Proxies.conf.roleid;
        Assert.DoesNotContain(player.World.Log.Lines, line => line.Contains(roleId) || line.Contains("auth="));

        // The traces of the way in are information, not warnings for someone to look into.
        player.WaitUntil(() => player.World.Log.Lines.Any(line => line.Contains("玩家地图：")));
        // Matched from the start of the line, so the level is checked together with the text.
        string[] traces = ["执行initFace", "登录完成", "实名判断", "玩家地图：", "玩家位置："];
        foreach (var trace in traces)
            Assert.Contains(player.World.Log.Lines, line => line.StartsWith($"Info: {trace}", StringComparison.Ordinal));

        // Setting up the map's object pools is kept as a warning.
        Assert.Contains("Warning: 创建新的池子管理", player.World.Log.Lines);
    });

    [Fact]
    [Trait("Window", "true")]
    public void After_a_restart_the_account_and_its_server_are_remembered() => Journey.Run(player =>
    {
        player.EnterGame();
        var role = Proxies.conf.roleid;

        player.Restart(again =>
        {
            again.Launch().CloseNotice().Tap(LoginSteps.ServerName).WaitFor("headItem").Tap("closeBtn");

            // The password is asked for again after a sign-out, and the list of accounts can supply it.
            again.Tap("账号").Tap("确认登出").WaitFor("已退出账号").Tap("请登录账号");
            again.ExpectError("账号或密码错误").LogIn(password: "逆风").WaitFor("账号或密码错误");
            again.ExpectError("账号已经存在").Register().WaitFor("账号已经存在").Tap("closeBtn").Wait(4);
            // Nothing is typed here. Picking the account in the list brings back the right
            // password, although a wrong one was entered in between.
            again.Tap("XDropDown/btn").Wait(0.5).Screenshot("accounts").Tap("Content/btns/btn").Tap("立即登录").StartGame();

            Assert.Equal(role, Proxies.conf.roleid);
            // The client can supply the password again, yet no file in its data folder may hold it
            // as plain text.
            Assert.DoesNotContain(
                Directory.GetFiles(again.DataFolder), file => File.ReadAllText(file).Contains(LoginSteps.Password));
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_minor_is_refused_and_does_not_inherit_the_last_account_s_age() => Journey.Run(player =>
    {
        player.World.Server.Switches.Of<AccountSwitches>().RealNameCheck = true;
        player.Launch().Register("大副").WaitFor("sendBtn").Wait(0.5).Screenshot("real-name");
        player.Refused("提交", "请输入姓名");
        player.ExpectError("实名认证失败").GiveIdentity("000000199001010000").WaitFor("您输入的证件号和姓名不一致，实名认证失败");
        player.GiveIdentity(LoginSteps.AdultNumber).WaitFor("实名认证成功！").CloseNotice().Consent();

        player.Tap("账号").Tap("确认登出").Tap("开始游戏");
        // The adult who signed in before has passed the check. When the query fails for the next
        // account, its age is unknown, so the real-name button must appear and the earlier result
        // must not count.
        using (player.World.Server.Switches.FailWeb(RealNameService.QueryPath))
            player.Register("学徒").WaitFor("查询实名信息失败*").WaitFor("realNameBtn");

        // The form closes for a minor's number as well; the refusal comes only at the start
        // button, with the tip from the version data.
        player.Tap("开始游戏").GiveIdentity(LoginSteps.MinorNumber).WaitUntilGone("sendBtn");
        player.Tap("开始游戏").WaitFor(ProxiesAot.version.versionData.immatsw.tiptext1);
        Assert.False(Proxies.isLogin);
    });

    [Fact]
    public void The_twenty_accounts_used_last_are_kept_newest_first() => Journey.Run(player =>
    {
        AccountSettings.Current.debugSignIn = true;
        player.Launch().WaitFor("账号登录");

        // Makes 22 sign-ins with 21 different names, number 5 twice. That is one name more than
        // the list keeps, so 0, the oldest, drops out.
        foreach (var number in Enumerable.Range(0, 21).Append(5))
            Proxies.plat.GetPlat<managers.plat.Self>()!.LoginSelf($"/{number}", "");

        // The repeated 5 moves to the front and leaves no second entry: 5, 20, 19 and so on down
        // to 6, then 4 to 1. The slot after the twentieth is read too, to show that nothing more
        // is kept.
        var expected = Enumerable.Range(1, 20).Where(number => number != 5).Append(5).Reverse();
        Assert.Equal(
            [.. expected.Select(number => $"/{number}"), ""],
            Enumerable.Range(0, 21).Select(slot => Preferences.Get($"user{slot}")));
    });

    [Fact]
    public void The_default_server_is_the_one_played_last_or_else_a_recommended_one() => Journey.Run(player =>
    {
        ServerItem[] servers =
        [
            new() { serverid = "alpha", flag = 99 },
            new() { serverid = "new", flag = 1 },
            new() { serverid = "old" },
            new() { serverid = "oldest" },
        ];
        // Reduces the choice to its id and passes on the null that an empty list gives.
        string? DefaultOf(ServerItem[] list, bool isAlpha = false) =>
            module.signin.ServerChoice.DefaultOf(list, isAlpha)?.serverid;

        Assert.Null(DefaultOf([]));
        // With no server played and none flagged, the last in the list is chosen. In the full list
        // the one with flag 1 wins, and the one with flag 99 is chosen only when `isAlpha` is set.
        Assert.Equal("oldest", DefaultOf(servers[2..]));
        Assert.Equal("new", DefaultOf(servers));
        Assert.Equal("alpha", DefaultOf(servers, isAlpha: true));

        // Once servers have been played, the latest `ts` decides and outranks the flag 1. The 9
        // belongs to `alpha`, which is passed over without `isAlpha`, so 7 beats 5 and `oldest` is
        // chosen.
        servers[0].data = new CheckUserData { ts = 9 };
        servers[2].data = new CheckUserData { ts = 5 };
        servers[3].data = new CheckUserData { ts = 7 };
        Assert.Equal("oldest", DefaultOf(servers));
        Assert.Equal("alpha", DefaultOf(servers, isAlpha: true));
    });
}
