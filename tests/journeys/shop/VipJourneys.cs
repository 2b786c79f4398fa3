/*
 * Buys the month card to gain VIP points, then claims the two rewards from the VIP window,
 * checking silver and the red mark after each claim. The window is opened once before the purchase
 * to show that nothing can be claimed yet.
 */
using processData;
using managers;

namespace Lanfan.Journeys;

/// <summary>
/// VIP: a paid order brings fee / 10 points, so the ¥30 month card's 300 reach VIP2 (60 for VIP1, 240 more for VIP2).
/// VIP1's reward holds 5000 silver, VIP2's 20000.
/// </summary>
public sealed class VipJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void A_purchase_reaches_vip2_and_each_reward_is_claimed_once() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(3);
        Proxies.menu.OpenVIPUI();
        player.WaitFor("我的等级").WaitFor("VIP1").Wait(1).Screenshot("vip0");
        Assert.False(player.Sees("领取"));
        player.Tap("closeBtn", beside: "我的等级").WaitUntilGone("我的等级");

        Proxies.menu.OpenMonthCardUI();
        player.WaitFor("¥30").Tap("¥30").Tap("支付宝").WaitFor("购买成功");
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");
        player.Tap("closeBtn", beside: "航海月卡").WaitUntilGone("航海月卡");
        // The mark shows that the client has learned of the new level, so the window is opened
        // only then.
        player.WaitUntil(() => Proxies.red.GetRedByType(FuncType.VIP));

        Proxies.menu.OpenVIPUI();
        player.WaitFor("VIP2").WaitFor("领取").Wait(1).Screenshot("vip2");
        Assert.DoesNotContain("2", player.Texts);
        var silver = player.Silver;
        player.Tap("领取").WaitFor("点击任意区域关闭窗口").Tap("点击任意区域关闭窗口").WaitFor("已领取");
        // The window opens at VIP2, so its 20000 come first.
        Assert.Equal(silver + 20000, player.Silver);
        Assert.True(Proxies.red.GetRedByType(FuncType.VIP), "VIP1's reward still waits.");

        player.Tap("prevBtn").WaitFor("领取").Tap("领取").WaitFor("点击任意区域关闭窗口").Tap("点击任意区域关闭窗口");
        player.WaitFor("已领取").Wait(0.5).Screenshot("claimed");
        // 20000 and then VIP1's 5000 make 25000 over the silver before both claims; with nothing
        // left, the mark goes out.
        Assert.Equal(silver + 25000, player.Silver);
        Assert.False(player.Sees("领取"));
        Assert.False(Proxies.red.GetRedByType(FuncType.VIP));
    });
}
