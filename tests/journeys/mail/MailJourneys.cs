/*
 * Drives the mailbox as a player would, by taps and waits, and checks the outcome both on screen
 * and in the proxies behind it. Each journey enters the game first; most then redeem a code
 * straight through the player proxy and wait for the success message, so the mail exists before
 * the box is opened. One journey types the code in the settings window instead, and the last
 * measures the layout. The journeys share only the title colours and the lookup that reads them.
 */
using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>The mailbox: a redeemed code arrives, its attachment is taken once, and read mail is deleted.</summary>
public sealed class MailJourneys
{
    /// <summary>
    /// Title colours are compared exactly, so a change to the mailbox's palette must be made here
    /// too.
    /// </summary>
    private static readonly Color Selected = Color.Parse("#754C3F");
    private static readonly Color Unread = Color.Parse("#FBF4E4");
    private static readonly Color Faded = Color.Parse("#A9B6C4");

    [Fact]
    [Trait("Window", "true")]
    public void A_redeemed_code_is_taken_from_the_mail_and_the_read_mail_deleted() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        Proxies.player.GetRedemptionCode("LANFAN2026", null);
        player.WaitFor("兑换成功*");
        // Read after the code is accepted but before the attachment is taken, so the 100 gold
        // below can only come from the mail.
        var gold = player.Gold;

        player.Tap("btn", beside: "邮件").WaitFor("兑换码礼包").WaitFor("你兑换的礼包已随信送达，请查收。");
        // The welcome mail and the code's mail make two; having one open does not lower the count.
        Assert.Equal("2", player.Reads("red/num"));
        player.Screenshot("mailbox");

        player.Tap("领取", beside: "删除邮件").WaitFor("领取成功");
        player.Screenshot("taken");
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
        player.WaitFor("已领取");
        Assert.Equal(gold + 100, player.Gold);
        // 已领取 is on screen and contains this text, so the check relies on a pattern without *
        // matching a whole label.
        Assert.False(player.Sees("领取"));

        player.Tap("一键领取").WaitFor("领取成功").Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
        Assert.False(player.Sees("red/num"));
        // Still 100 and not 200: taking all does not pay the first mail's attachment again.
        Assert.Equal(gold + 100, player.Gold);

        player.Tap("删除已读").WaitFor("是否删除已读且无附件可领取的邮件").Tap("确定").WaitFor("尚无邮件");
        Assert.Equal("邮件数：0/100", player.Reads("mailNumTxt"));
        Assert.False(Proxies.red.GetRedByType(FuncType.邮件));
        player.Screenshot("empty");
    });

    [Fact]
    public void Taking_all_keeps_the_gains_of_mail_that_came_after_the_box_was_opened() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.Tap("btn", beside: "邮件").WaitFor("欢迎来到澜帆海");
        var silver = player.Silver;

        // The code's mail reaches the server's box, not the window's copy of it.
        Proxies.player.GetRedemptionCode("SHUNFENG", null);
        player.WaitFor("兑换成功*");
        // Proves the window's copy is still stale with one mail; with two, the journey would no
        // longer test a late arrival.
        Assert.Single(Proxies.mail.GetMailList(1));

        player.Tap("一键领取").WaitFor("附件领取成功").WaitFor("领取成功").Wait(0.4);
        player.AssertClear("附件领取成功", "领取成功");
        // Both mails pay, 15000 in all, though the list held only one of them.
        Assert.Equal(silver + 5000 + 10000, player.Silver);
        Assert.Equal(2, Assert.Single(Proxies.mail.GetMailList(1)).AccessoryStatus);
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_read_mail_is_faded_beside_the_bright_unread_ones_and_a_redeemed_code_is_no_warning() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        Proxies.player.GetRedemptionCode("LANFAN2026", null);
        player.WaitFor("兑换成功*");
        // The colour is looked for as markup inside the label's text, in either letter case.
        Assert.DoesNotContain("FF3F2F", player.Find("兑换成功*").Require<Label>().Text, StringComparison.OrdinalIgnoreCase);

        // The first mail is read as the box opens; the other is still sealed and bright.
        player.Tap("btn", beside: "邮件").WaitFor("兑换码礼包").WaitFor("欢迎来到澜帆海").Wait(0.5);
        var (code, welcome) = (TitleColour(player, "兑换码礼包"), TitleColour(player, "欢迎来到澜帆海"));
        // Compared as sets because either mail may be the open one; two equal colours would
        // collapse to one element and fail.
        Assert.Equal(new HashSet<Color> { Selected, Unread }, new HashSet<Color> { code, welcome });
        var unread = code == Unread ? "兑换码礼包" : "欢迎来到澜帆海";
        var read = unread == "兑换码礼包" ? "欢迎来到澜帆海" : "兑换码礼包";

        player.Tap(unread).Wait(0.5).Screenshot("read-and-unread");
        Assert.Equal(Selected, TitleColour(player, unread));
        // This mail was open and had the selected colour until the tap, so fading shows only once
        // another is chosen.
        Assert.Equal(Faded, TitleColour(player, read));
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_code_redeemed_in_the_settings_lights_the_mail_button_at_once() => Journey.Run(player =>
    {
        // The welcome mail taken and read, so that the mail button has nothing to say.
        player.EnterGame().TakeName("远帆");
        player.Tap("btn", beside: "邮件").WaitFor("欢迎来到澜帆海").Tap("一键领取").WaitFor("领取成功");
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功").Tap("closeBtn", beside: "删除已读").WaitUntilGone("删除已读");
        // Without this dark start, a dot left from the welcome mail would satisfy the last check.
        player.WaitUntil(() => !Proxies.red.GetRedByType(FuncType.邮件));

        player.Tap("设置").WaitFor("[声音设置]").Tap("兑换码").Type("LANFAN2026", into: "form/input").Tap("提交");
        player.WaitFor("兑换成功*").Wait(0.3).Screenshot("redeemed");
        player.Tap("closeBtn", beside: "提交").WaitUntilGone("提交");
        player.Tap("SetUpPanel/bg/closeBtn").WaitUntilGone("[声音设置]");

        // Long before the next round of the dots, the mail button shows the new mail.
        player.Wait(2);
        // Asserted once rather than waited for, since a longer wait would let the periodic round
        // light the dot and hide a missing immediate update.
        Assert.True(Proxies.red.GetRedByType(FuncType.邮件), "The mail button shows no dot for the code's mail.");
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_mailbox_stands_within_its_frame_at_every_size() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        Proxies.player.GetRedemptionCode("LANFAN2026", null);
        player.WaitFor("兑换成功*");
        player.Tap("btn", beside: "邮件").WaitFor("兑换码礼包").WaitFor("你兑换的礼包已随信送达，请查收。");
        WideScreens.AtEachSize(player, "mailbox", width =>
        {
            var frame = player.Find("MailUI(Clone)/bg");
            foreach (var part in new[] { "contentG", "getAllBtn", "deleteAllBtn", "mailNumTxt", "listBg" })
                ActivityScreenSizeJourneys.WithinBorder(player.Find("MailUI(Clone)/" + part), frame, width);

            // Measured anew at each size, in the same screen space as the tabs it is compared
            // with.
            var list = UiSpace.ScreenBounds(player.Find("MailUI(Clone)/listBg"));
            foreach (var tab in Node.FindActive("MailUI(Clone)/tabG/view/content/btns")!.Children.Where(tab => tab.IsActive))
            {
                ActivityScreenSizeJourneys.WithinBorder(tab, frame, width);
                Assert.False(UiSpace.ScreenBounds(tab).Overlaps(list), $"At {width} the tab {tab.Name} lies on the list at {list}.");
            }
        });
    });

    private static Color TitleColour(Player player, string title) => player.Find(title).Require<Label>().Color;
}
