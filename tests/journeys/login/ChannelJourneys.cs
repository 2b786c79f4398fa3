/*
 * Plays sign-in, sign-out, account deletion and payment through the platform adapters against the
 * local server. The platform is set before each launch, because it decides whether an adapter
 * signs in alone or the player picks a channel. Failures come from the server's `Switches`, and
 * the outcome is read from the screen, the log, the saved files and the adapters behind `Proxies`.
 */
using aot.framework;
using aot.launcher;
using Lanfan.Desktop;
using Lanfan.LocalServer;
using managers;
using managers.plat;

namespace Lanfan.Journeys;

public class ChannelJourneys
{
    /// <summary>
    /// The deletion form wants this sentence exactly: with a space added at its end it is refused.
    /// </summary>
    private const string Sentence = "我确认对本账号进行注销";

    [Theory]
    [InlineData("华为", "Huawei")]
    [InlineData("honor", "Honor")]
    [InlineData("oppo", "Oppo")]
    [InlineData("vivo", "Vivo")]
    [InlineData("小米", "Xiaomi")]
    [InlineData("官方岚启", "Tivo808")]
    public void A_store_signs_in_by_itself(string platform, string adapter) => Journey.Run(player =>
    {
        LauncherSettings.Current.platform = platform;
        player.Launch().WaitFor($"{adapter}测试账号").Consent().StartGame();

        // The platform signed in without a choice by the player, and no last channel is stored for
        // it.
        Assert.False(File.Exists(Path.Combine(player.DataFolder, URLData.lastLoginPlat)));
    });

    [Fact]
    [Trait("Window", "true")]
    public void An_account_passes_the_real_name_form_and_is_deleted() => Journey.Run(player =>
    {
        var switches = player.World.Server.Switches;
        switches.Of<AccountSwitches>().RealNameCheck = true;
        LauncherSettings.Current.platform = "ios";

        player.Launch().WaitFor("苹果游戏中心").Wait(0.5).Screenshot("channels").Tap("QQ登录");
        player.GiveIdentity(LoginSteps.AdultNumber).WaitFor("实名认证成功！").CloseNotice();

        player.Tap("revokeBtn").WaitFor("账号注销条件").Wait(4).Screenshot("conditions");
        Assert.NotEmpty(player.Find("desTxt").Require<Label>().Text);
        // The button stays locked, even after the wait, until the box is ticked in the next step.
        Assert.False(player.Find("btn").Require<Button>().Interactable);
        player.Tap("xtoggle").Tap("下一步").WaitFor("账号注销协议").Tap("xtoggle").Screenshot("agreement").Tap("btn");

        player.Type(Sentence + " ", into: "input").Screenshot("sentence").Refused("提交验证", "输入内容错误，请检查后重试");
        // The request fails only inside this scope. The account outlives the failure, so the
        // deletion can be repeated from its first button.
        using (switches.FailWeb(DeletionService.ApplyPath))
            player.Type(Sentence, into: "input").Tap("提交验证").Screenshot("last-word").Tap("btn1").WaitFor("请求失败");

        player.Tap("revokeBtn").Tap("xtoggle").Tap("下一步").Tap("xtoggle").Tap("btn");
        player.Type(Sentence, into: "input").Tap("提交验证").Tap("btn1").WaitFor("注销成功");

        // A deleted account can no longer sign in, and the attempt leads back to the sign-in
        // prompt. The error is announced before the taps that cause it.
        player.ExpectError("该账号已注销").Tap("请登录账号").Tap("QQ登录").WaitFor("该账号已注销，详情请咨询客服");
        player.Wait(1).CloseNotices().WaitFor("请登录账号");
    });

    [Fact]
    public void The_channel_that_signed_in_is_the_one_that_signs_out() => Journey.Run(player =>
    {
        // The abandoned button would leave Apple's adapter to sign out, which never answers here.
        LauncherSettings.Current.platform = "ios";
        player.Launch().Tap("苹果").Register().WaitFor(LoginSteps.ServerName);
        player.Tap("账号").Tap("确认登出").Tap("请登录账号").Tap("微信登录").WaitFor("WeiXin测试账号");

        // The saved file must not show the token as plain text, although the restarted client
        // reads the same token back from what was kept.
        Assert.DoesNotContain("test-token", File.ReadAllText(Proxies.plat.currPlat.platPath));
        player.Restart(again =>
        {
            LauncherSettings.Current.platform = "ios";
            // No channel is tapped after the restart: the one used last signs in by itself.
            again.Launch().WaitFor("WeiXin测试账号");
            Assert.Equal("test-token", Proxies.plat.currSignInfo!.accessToken);
            again.Tap("账号").Tap("确认登出").WaitFor("请登录账号");
        });
    });

    [Fact]
    public void A_payment_is_kept_until_the_server_takes_it_and_a_cancelled_one_is_not_sent() => Journey.Run(player =>
    {
        var switches = player.World.Server.Switches;
        var commands = new List<string>();
        player.EnterGame();
        // Subscribed after the entry into the game, so the list holds only what is sent from here
        // on.
        switches.CommandReceived += commands.Add;

        using var check = switches.Refuse(Messages.CMD.IapRechargeCheck, Status.BadRequest);
        player.ExpectError("操作无效");
        var weChat = Proxies.plat.currPlat.GetPayPlat(PayPlugins.WX_PAY);
        // Payment and sign-in share one adapter object, so the purchase read from it below is the
        // one this channel made.
        Assert.Same(Proxies.plat.GetPlat<WeiXin>(), weChat);

        // The cancelled payment comes first, then a completed one for the same order. A single
        // check among the commands shows that the cancelled one sent nothing, and that no consume
        // followed the refusal.
        foreach (var cancels in new[] { true, false })
        {
            ChannelSettings.Current.Cancels = cancels;
            weChat.Pay("order", Proxies.pay.GetPayChan(PayPlugins.WX_PAY));
            player.Wait(1);
        }

        // A refused check consumes nothing: the purchase waits with the channel for the next sign-in.
        Assert.Equal(
            [Messages.CMD.IapRechargeCheck],
            commands.Where(command => command is Messages.CMD.IapRechargeCheck or Messages.CMD.IapConsume));
        Assert.Equal("test:order", weChat.GetPurchaseData());

        // A helper that fails to consume may hand the purchase back in its message: the log keeps the status alone.
        weChat.OnConsume(JsonRecord.Write(new SharedInfo { status = 1, message = "test:order" }));
        Assert.Contains(player.World.Log.Lines, line => line.Contains("OnConsume:1"));
        Assert.DoesNotContain(player.World.Log.Lines, line => line.Contains("test:order"));
    });
}
