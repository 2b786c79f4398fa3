/*
 * Drives toasts and the modal alert through a simulated player and checks what can then be seen,
 * heard or read back. Each journey runs inside Journey.Run, shows messages through the static
 * AlertUtil or AlertUI calls, and lets time pass with the player's waits before it looks. Those
 * waits are part of the checks, because toasts expire by age.
 */
namespace Lanfan.Journeys.Framework;

/// <summary>The alert and the toasts.</summary>
public sealed class AlertJourneys
{
    /// <summary>
    /// Lies outside the alert's box, so a tap here closes an ordinary alert and leaves a locked one
    /// open.
    /// </summary>
    private static readonly Vector2 Beside = new(100, 300);

    [Fact]
    [Trait("Window", "true")]
    public void Warnings_stack_as_toasts_and_go() => Journey.Run<FrameworkOnly>(player =>
    {
        player.OpenScreen("market").ExpectError("银币不足");
        AlertUtil.ShowWarm("银币不足");
        // An empty hint adds no line, so these four calls leave the three lines counted below.
        AlertUtil.ShowHint("");
        AlertUtil.ShowHint("道具已放入仓库");
        AlertUtil.ShowHint(string.Concat(Enumerable.Repeat("货物已装入船舱，请前往大城市出售。", 4)));
        player.Wait(0.5).Screenshot("stacked");

        var lines = Shown().ConvertAll(label => UiSpace.ScreenBounds(label.Node.Parent!));
        Assert.Equal(3, lines.Count);
        // Y is a line's lower edge and grows upwards, so each older line must end at or above the
        // top of the next.
        Assert.True(lines[0].Y >= lines[1].Top && lines[1].Y >= lines[2].Top);
        Assert.Contains("#FF3F2F", Shown()[0].Text);
        Assert.Contains("#F8D858", Shown()[1].Text);

        // The sixth takes the oldest line, whose time starts again.
        player.Wait(1);
        Array.ForEach(["四", "五", "六"], AlertUtil.ShowHint);
        Assert.False(player.Sees("银币不足"));
        // The earlier hints are now about 3 seconds old and gone, the new ones 1.5 seconds old and
        // still up. Had the reused line kept the warning's age, its text would be missing here. At
        // 2.9 seconds the new ones must be gone too.
        player.Wait(1.5);
        Assert.Equal(["四", "五", "六"], Shown().Select(label => label.PlainText));
        player.Wait(1.4);
        Assert.Empty(Shown());

        static List<Label> Shown() => WarmUI.instance!.Node.GetAllInChildren<Label>();
    });

    [Fact]
    [Trait("Window", "true")]
    public void An_alert_shown_again_has_the_new_text_and_runs_its_actions_once() => Journey.Run<FrameworkOnly>(player =>
    {
        var calls = new List<string>();
        AlertUI.Show(new AlertUIData("旧消息"));
        player.WaitFor("旧消息");

        var data = new AlertUIData("船队正在返航途中，现在改变航线将放弃本次订单。确定要继续吗？", "改变航线");
        data.SetBtnLabel("继续");
        data.SetAction(() => calls.Add("ok"), () => calls.Add("closed"));
        AlertUI.Show(data);
        player.WaitFor("改变航线").WaitFor("点击任意区域关闭窗口").Wait(0.3).Screenshot("alert");
        player.Tap("继续").WaitUntilGone("改变航线");
        Panel.Clear();
        // The button closes the alert before it confirms, hence this order. Clearing the panels
        // must not run either action again.
        Assert.Equal(["closed", "ok"], calls);
        Assert.Equal(["SFX_关闭界面", "SFX_点击按钮1"], Stage.Current.Get<Audio>().History.Select(sound => sound.Name));
    });

    [Fact]
    [Trait("Window", "true")]
    public void An_alert_has_the_default_title_unless_it_is_given_an_empty_one() => Journey.Run<FrameworkOnly>(player =>
    {
        AlertUI.Show(new AlertUIData("默认标题"));
        player.WaitFor("默认标题");
        Assert.True(player.Sees("提示"));

        AlertUI.Show(new AlertUIData("没有标题", ""));
        player.WaitFor("没有标题").Wait(0.3).Screenshot("untitled");
        Assert.False(player.Sees("提示"));

        // Without a title the parchment reaches up to the frame's edge: no empty navy band stands where it would be.
        using var picture = player.Capture();
        // With no picture captured, the journey rests on the text checks above.
        if (picture is null)
            return;

        var band = UiSpace.ScreenBounds(player.Find("AlertUI(Clone)/bg/titleTxt"));
        // Screen bounds count y from the bottom, picture rows from the top: in a picture 720 high,
        // y 600 is row 120.
        var pixel = picture.GetPixel((int)band.Center.X, picture.Height - (int)band.Center.Y);
        // The sum must exceed 480, a mean of 160 per channel, which pale parchment passes and dark
        // navy does not.
        Assert.True(
            pixel.Red + pixel.Green + pixel.Blue > 3 * 160,
            $"Where the title would stand, the frame is {pixel}, not parchment.");
    });

    [Fact]
    public void A_locked_alert_yields_only_to_its_button_and_can_lead_to_another() => Journey.Run<FrameworkOnly>(player =>
    {
        var wasConfirmed = false;
        var data = new AlertUIData("必须确认") { isLimitHandClose = true, isFadeHintDes = true };
        // The close action runs first, so the next alert opens in the middle of the button's work.
        // It must stay open, and the confirmation must still be recorded.
        data.SetAction(() => wasConfirmed = true, () => AlertUI.Show(new AlertUIData("下一条")));
        AlertUI.Show(data);
        player.Tap("closeBtn").TapAt(Beside);
        Assert.True(player.Sees("必须确认"));
        Assert.False(player.Sees("点击任意区域关闭窗口"));
        Assert.True(Node.FindActive("AlertUI(Clone)/bg/noticeBack") is null, "The empty closing line keeps its ground.");

        player.Tap("确定").WaitFor("下一条").TapAt(Beside).WaitUntilGone("下一条");
        Assert.True(wasConfirmed);
    });
}
