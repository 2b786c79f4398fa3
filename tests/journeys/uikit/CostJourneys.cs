using managers;
using module.ui;

namespace Lanfan.Journeys;

/// <summary>What a player sees of costs: the strip of balances, a button's price and the offer to exchange.</summary>
public sealed class CostJourneys
{
    private const int Silver = 1;
    private const int Gold = 2;
    private const int Fame = 10;

    [Fact]
    [Trait("Window", "true")]
    public void A_shortfallcurrency_is_offered_in_exchange_and_the_balances_follow() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        var kit = Assets.Get<Template>("SampleKit").Instantiate(UIWapper.uiCanvas.node);
        CurrencyV.Init(kit);
        player.WaitUntil(() => CurrencyV.instance is not null).WaitFor($"{player.Silver}");

        List<int> paid = [];
        MButton? buy = null;
        buy = new MButton(
            kit.Need("bg/buy"), "购买", () => buy!.CheckCostPassForCallBack("", paid.Add), useSpacing: true);

        // 45000 silver of which 25000 are missing: 250 gold pay for them, and the player has 300.
        buy.SetData(new Messages.Down.IdNumType { Type = 1, Id = Silver, Num = 25000 + player.Silver });
        player.Tap("购买").WaitFor("银币不足，是否使用金币兑换？").Wait(0.3).Screenshot("exchange");
        Assert.True(player.Sees("250"));
        player.Tap("okBtn").WaitUntilGone("银币不足，是否使用金币兑换？");
        Assert.Equal([1], paid);

        // 40000 missing would take 400 gold, so diamonds are offered for the gold, and there are none.
        buy.SetData(new Messages.Down.IdNumType { Type = 1, Id = Silver, Num = 40000 + player.Silver });
        player.Tap("购买").WaitFor("银币不足，是否使用金币兑换？").Tap("okBtn").WaitFor("金币不足，是否使用钻石兑换？");
        Assert.True(player.Sees("400"));
        player.ExpectError("钻石不足").Tap("okBtn").WaitUntilGone("金币不足，是否使用钻石兑换？");
        Assert.Equal([1], paid);

        // What is missing is paid for in whole pieces of the other currency, rounded up and no further.
        foreach (var (missing, price) in new[] { (250, "3"), (200, "2") })
        {
            var missingSilver = new Messages.Down.IdNumType { Type = 1, Id = Silver, Num = missing };
            var shortfall = IconUtil.GetIconConfig(missingSilver);
            AlertCurrencyExchange.Show(new AlertCurrencyExchangeData { currency = shortfall, baseStr = "{0}不足" });
            player.WaitFor("银币不足，是否使用金币兑换？");
            Assert.Equal(price, player.Find("cost2Txt").Require<Self_Txt_UI>().Text);
            player.Tap("closeBtn").WaitUntilGone("银币不足，是否使用金币兑换？");
        }

        Assert.Equal([1], paid);

        // The strip follows the balances, and tells where more can be had.
        var gold = player.Gold;
        player.Gm("money", Gold, 1200).WaitFor($"{gold + 1200}").Screenshot("balances");
        var fame = CurrencyV.instance!.Node.Need("group/buttons").Child(default_Index(Fame));
        player.TapAt(UiSpace.ToScreen(fame)).WaitFor("暂无其他获取途径，请等待自然回复");
    });

    private static int default_Index(int currency) => CurrencyV.instance!.default_IdList.IndexOf(currency);
}
