using Lanfan.LocalServer;
using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// The gift shop: 超值礼包 holds the free 每日补给 and 金币换银 at 50 gold twice a day; 每周特惠 ends with the server's
/// week, on Monday; 新手远航礼 sells once for ¥6. The shop opens at level 6.
/// </summary>
public sealed class GiftShopJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void Free_and_gold_gifts_are_bought_to_their_limit_and_an_ended_label_goes() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Gm("money", 2, 1000).Wait(3);
        Proxies.menu.OpenGiftShopUI();
        player.WaitFor("每日补给").Wait(1).Screenshot("shop");
        Assert.True(player.Find("tabG/view/content/btns").Child(1).Find("red")!.IsActiveSelf, "An unseen tab has its dot.");

        var silver = player.Silver;
        player.Tap("免费", beside: "每日补给").WaitFor("购买成功").Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");
        player.WaitFor("每日限购：0");
        Assert.Equal(silver + 3000, player.Silver);

        // A tap anywhere on the buy button buys, on the gold's picture as on its amount.
        var gold = player.Gold;
        foreach (var part in new[] { "buyBtn/cost/money_gold", "buyBtn/cost" })
        {
            player.Tap(part, beside: "金币换银").WaitFor("购买成功").Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");
        }

        player.WaitUntil(() => player.Texts.Count(text => text.Contains("每日限购：") && text.Contains('0')) == 2);
        Assert.Equal(gold - 100, player.Gold);
        player.Wait(0.5).Screenshot("sold-out");

        player.Tap("每周特惠").WaitFor("每周补给");
        player.Tap("免费", beside: "每周补给").WaitFor("购买成功").Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");
        player.WaitFor("每周限购：0");
        var now = DateTimeOffset.FromUnixTimeMilliseconds(Proxies.date.GetServerNowMS()).ToOffset(TimeSpan.FromHours(8));
        var monday = now.Date.AddDays(7 - (((int)now.DayOfWeek + 6) % 7));
        player.Skip(monday - now.DateTime + TimeSpan.FromSeconds(2));
        player.WaitFor("当前礼包已到期，无法继续购买").Wait(0.5).Screenshot("ended");
        player.Tap("确定").WaitUntilGone("当前礼包已到期，无法继续购买");
        // The week's run has gone; the next week's stands in its place with its limits whole again.
        player.WaitFor("每周限购：1");
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_gift_paid_after_its_limit_was_reached_another_way_is_told_as_kept_and_gives_nothing() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(3);
            Proxies.menu.OpenGiftShopUI();
            player.WaitFor("新手远航礼");
            var server = player.World.Server;
            var stall = server.Switches.Stall(Messages.CMD.IapRechargeCheck);
            player.Tap("¥6").Tap("支付宝").WaitUntil(() => stall.Count == 1);

            // While the payment's report is on its way, the gift is had by another order.
            server.Run(world => GiftShopCommands.Deliver(world.Roles[^1], world.ServerTables.VxIapGift.Get(VoyageGift)));
            var gold = player.World.Server.Run(world => world.Roles[^1].Count(cfg.ItemTypeEnum.COIN, MoneyId.Gold));
            var tip = server.Run(world => world.Tables.VxTips.Get(PayStatus.Withheld).Des);
            player.ExpectError(tip).ExpectError("kept undelivered");
            stall.Release();
            player.WaitFor(tip).Wait(0.3).Screenshot("kept");
            Assert.False(player.Sees("购买成功"));
            var (had, orders) = server.Run(world =>
            {
                var role = world.Roles[^1];
                return (role.Count(cfg.ItemTypeEnum.COIN, MoneyId.Gold), role.State<RechargeRecords>().Entries.Count);
            });
            Assert.Equal((gold, 0), (had, orders));
        });

    private const int VoyageGift = 103;
}
