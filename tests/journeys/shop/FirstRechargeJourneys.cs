/*
 * Follows the first-recharge reward from the unpaid pop-up through a purchase and the claim to a
 * restart. The pop-up is opened at three stages, and its button tells them apart: pay, claim, or
 * neither once the reward is taken. Gold on the client and the reward field of the player's data
 * confirm what the screen says. A helper also measures the offer's text against the captured
 * window.
 */
using managers;

namespace Lanfan.Journeys;

/// <summary>The first purchase of any amount earns the first-recharge reward: 200 gold, 50000 silver and 20 planks.</summary>
public sealed class FirstRechargeJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void The_reward_is_claimed_once_after_a_purchase_and_its_entry_is_gone_for_good() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(3);
        Proxies.menu.OpenFirstPayPanel();
        player.WaitFor("前往充值").Wait(1).Screenshot("before");
        var line = player.Find("desTxt").Require<Label>();
        Assert.Equal("充值任意金额即可领取<color=#00ff2a>超值大礼</color>！", line.Text);
        AssertReadsOnItsGround(player, line);
        // The amounts share one node name, so each is found by the currency or material it stands
        // beside.
        Assert.Equal(["200", "50000", "20"], [player.Reads("numTxt", beside: "金币"), player.Reads("numTxt", beside: "银币"),
            player.Reads("numTxt", beside: "橡木板")]);

        // The way to pay leads to the gift shop, and the pop-up gives way.
        player.Tap("前往充值").WaitUntilGone("前往充值");
        player.WaitUntil(() => ScenePanel.GetLiveScenePanels().OfType<module.shop.GiftShopUI>().Any()).WaitFor("礼包");
        player.Tap("closeBtn").WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<module.shop.GiftShopUI>().Any());

        Proxies.menu.OpenGoldShopUI();
        player.WaitFor("¥6").Tap("¥6").Tap("支付宝").WaitFor("购买成功").Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");
        player.Tap("closeBtn", beside: "金币商城").WaitUntilGone("金币商城");

        // Read after the purchase has been delivered, so the difference of 200 below is the reward
        // alone.
        var gold = player.Gold;
        Proxies.menu.OpenFirstPayPanel();
        player.WaitFor("领取").Wait(0.5).Screenshot("claimable").Tap("领取").WaitFor("领取成功").Wait(1).Screenshot("claimed");
        Assert.Equal(gold + 200, player.Gold);
        Assert.Equal(0, Proxies.player.vo.FstRechargeReward);
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
        Assert.False(player.Sees("首充"));

        Proxies.menu.OpenFirstPayPanel();
        // The title is awaited first; without it the two absences below would also hold for a
        // pop-up that had not opened yet.
        player.WaitFor("首充礼包").Wait(0.5);
        Assert.False(player.Sees("领取"));
        Assert.False(player.Sees("前往充值"));

        player.Restart(again =>
        {
            again.ReturnToGame().Wait(3);
            Assert.Equal(0, Proxies.player.vo.FstRechargeReward);
            Assert.False(again.Sees("首充"));
        });
    });

    /// <summary>The line's letters and the word marked in it stand out from the ground under them in the window.</summary>
    private static void AssertReadsOnItsGround(Player player, Label line)
    {
        // Without a picture there is nothing to measure, and the check passes unmade.
        using var picture = player.Capture();
        if (picture is null)
            return;

        var box = UiSpace.ScreenBounds(line.Node);
        // Takes the label's own colour first, then each six-digit colour tag in its raw text. The
        // offer line thus gives two inks: its base colour and #00ff2a.
        var inks = System.Text.RegularExpressions.Regex.Matches(line.Text, "<color=(#[0-9A-Fa-f]{6})>")
            .Select(colour => Color.Parse(colour.Groups[1].Value)).Prepend(line.Color);
        foreach (var ink in inks)
        {
            // Each ink is measured over the box of the whole line, even one that colours a single
            // word. A ratio of exactly 3 passes.
            var ratio = LightRedGround.ContrastOnGround(picture, ink, box);
            Assert.True(ratio >= 3, $"{ink} reads at {ratio:0.0}:1 on the ground of \"{line.PlainText}\".");
        }
    }
}
