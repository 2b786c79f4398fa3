using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// The growth funds of the world's second and third days, which open at level 7: 成长基金 by trade level (level 5:
/// 5000 silver free, 50 gold with the pass; level 7: 8000 silver and two rums free, 80 gold and ten planks with the
/// pass), its pass ¥30; 造船基金 and 登录基金 beside it. 开服基金 ended on the first day.
/// </summary>
public sealed class FundJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void A_free_row_is_claimed_the_pass_bought_on_the_pay_road_and_the_rest_claimed_at_once() => Journey.Run(first =>
    {
        first.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 7).Wait(2);
        first.Restart(player => Funds(player.ReturnToGame().Wait(1)));
    });

    private static void Funds(Player player)
    {
        Assert.False(player.Sees("基金"), "The funds begin tomorrow.");
        player.Skip(TimeSpan.FromHours(14)).Wait(2).Tap("基金").WaitFor("成长基金").Wait(1).Screenshot("funds");
        Assert.Equal(["成长基金", "造船基金", "登录基金"], Proxies.OperationalActivityProxy.GetFundData().Select(fund => fund.Name));
        Assert.True(player.Sees("¥30解锁"));
        Assert.Equal("解锁豪华基金,\r\n领取更多奖励!", player.Find("ContentBG/Tips").Require<Label>().Text);
        player.WaitUntil(() => Proxies.OperationalActivityProxy.GetFundDataByIndex(0).clicked);
        Assert.True(Proxies.red.GetRedByType(FuncType.基金));

        var silver = player.Silver;
        player.Tap("FreeRewards", beside: "5级").WaitUntil(() => player.Silver == silver + 5000).Wait(0.5).Screenshot("free");
        Assert.True(Proxies.OperationalActivityProxy.GetFundDataByIndex(0).fundRewards[0].freeIsGet);
        Assert.True(player.Sees("已领取"));

        player.Tap("¥30解锁").WaitFor("PopupWindow/BG/Title").Wait(0.5).Screenshot("pass");
        Assert.Equal("成长基金", player.Reads("PopupWindow/BG/Title"));
        player.Tap("PopupWindow/BG/OneClick").Tap("支付宝");
        player.WaitUntil(() => Proxies.OperationalActivityProxy.GetFundDataByIndex(0).Unlock).WaitFor("已解锁豪华基金");
        player.Wait(0.5).Screenshot("bought");
        Assert.False(player.Sees("PopupWindow/BG"));
        Assert.False(player.Sees("¥30解锁"));
        Assert.Contains(Proxies.notice.GetChatList(ChatType.Sys), line => line.Des.Contains("成功购买基金"));

        var gold = player.Gold;
        player.Tap("一键领取").WaitUntil(() => player.Gold == gold + 130).Wait(0.5).Screenshot("all-claimed");
        Assert.Equal(silver + 13000, player.Silver);
        Assert.False(player.Find("OneClick").Require<Button>().Interactable);
        var tabs = player.Find("FoundationUI/BG/Scroll View/Viewport/Content");
        Assert.False(tabs.Child(0).Child(1).IsActiveSelf, "Nothing is left to claim in the first fund.");
        Assert.True(Proxies.red.GetRedByType(FuncType.基金), "The other funds are not seen yet.");

        // Another fund's tab is marked seen when it is shown.
        player.Tap("造船基金").WaitFor("造船基金").Wait(0.5).Screenshot("ship-fund");
        player.WaitUntil(() => Proxies.OperationalActivityProxy.GetFundDataByIndex(1).clicked);
        Assert.Equal("造船基金", player.Reads("FundType"));
    }
}
