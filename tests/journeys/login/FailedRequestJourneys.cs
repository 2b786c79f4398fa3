/*
 * Makes the local server cut, fail, stall, drop or refuse requests on the way into the game, and
 * checks that the player sees a message and can go on. Each fault lasts as long as its `using`
 * scope, so the step after it meets a working server. Every journey ends with `StartGame`, which
 * proves that the client has recovered.
 */
using Lanfan.LocalServer;
using Messages;

namespace Lanfan.Journeys;

public class FailedRequestJourneys
{
    [Fact]
    public void Every_failed_web_request_leaves_a_message_and_working_input() => Journey.Run(player =>
    {
        var switches = player.World.Server.Switches;
        player.Launch();

        using (switches.CutWeb(OwnAccountService.LoginPath))
            player.LogIn().WaitFor("登录失败*");

        using (switches.FailWeb(OwnAccountService.RegisterPath))
            player.Register().WaitFor("注册失败*");

        // A success without a body is no reply either.
        using (switches.FailWeb(OwnAccountService.RegisterPath, 200))
            player.WaitUntilGone("注册失败*").Tap("regV/regBtn").WaitFor("注册失败*");

        // The registration itself succeeds here; it is the queries sent after it that fail, and
        // both messages have to appear.
        using (switches.FailWeb(GameLoginService.CheckPath))
        using (switches.FailWeb(DeletionService.QueryPath))
        using (switches.FailWeb(RealNameService.QueryPath))
            player.Tap("regV/regBtn").WaitFor("获取账号数据失败*").WaitFor("查询实名信息失败*");

        // Tapping the account text asks for the data again, now that the faults are over.
        player.Tap("正在获取账号数据").Tap("serverG/view/content/items/item").Consent();
        using (switches.FailWeb(RealNameService.CheckPath))
            player.Tap("realNameBtn").GiveIdentity(LoginSteps.AdultNumber).WaitFor("实名认证失败*");

        // Submitting again is enough, because the form has kept the name and number.
        player.Tap("提交").WaitFor("实名认证成功！").CloseNotice();
        // Both paths fail with the same text, so the first message must be gone before the second
        // is awaited, or the old one would be taken for it.
        foreach (var path in new[] { GameLoginService.LoginPath, Switches.GatewayPath })
        {
            using (switches.FailWeb(path))
                player.Tap("开始游戏").WaitFor("连接服务器失败*").WaitUntilGone("连接服务器失败*");
        }

        player.StartGame();
    });

    [Fact]
    public void A_login_that_is_never_answered_times_out_and_can_be_tried_again() => Journey.Run(player =>
    {
        player.Launch().WaitFor("账号登录");
        // The stalled request stays open, so the player must act without waiting for replies until
        // the scope has ended.
        player.WaitsForReplies = false;
        using (player.World.Server.Switches.StallWeb(OwnAccountService.LoginPath))
            player.LogIn().WaitFor("正在请求服务器*").WaitFor("登录失败*");

        player.WaitsForReplies = true;
        player.Register().Consent().StartGame();
    });

    [Fact]
    public void A_snapshot_that_is_refused_or_never_comes_leads_back_to_the_login_window() => Journey.Run(player =>
    {
        var switches = player.World.Server.Switches;
        var asked = 0;
        // Counts on the server's side, where dropped and refused commands are seen too.
        switches.CommandReceived += command => asked += command == CMD.PlayGame ? 1 : 0;
        player.Launch().Register().Consent();

        using (switches.Drop(CMD.PlayGame))
        {
            player.Tap("开始游戏").WaitFor("正在获取数据").WaitFor("重新获取数据").WaitFor("获取数据失败,请重新登录");
            player.WaitFor("开始游戏").Wait(10);
        }

        // One tap leads to three requests before the client gives up, and the long wait would
        // reveal a fourth.
        Assert.Equal(3, asked);

        var tip = processData.TextData.GetWarmTipForId(Status.ServerError);
        using (switches.Refuse(CMD.PlayGame, Status.ServerError))
            player.Refused("开始游戏", tip).Wait(10);

        // A refusal is an answer, so it is not asked again: 3 + 1 = 4.
        Assert.Equal(4, asked);
        player.StartGame();
    });
}
