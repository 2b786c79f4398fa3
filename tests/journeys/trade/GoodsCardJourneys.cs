/*
 * Drives the game client through the goods-card window and checks the item counts and silver that
 * the proxies report. One journey follows a locked card's condition to a second card, composes
 * that one twice, spends both in the market, then returns to compose the first. The other tries to
 * compose with too little silver. Both open the window through OpenCards, after the console has
 * granted level and materials.
 */
using managers;

namespace Lanfan.Journeys;

/// <summary>Composing goods cards, following a card's conditions, and spending the cards in the market.</summary>
public sealed class GoodsCardJourneys
{
    private const int Lighthouse = 102;
    private const int SaltCard = 5104;
    private const int PearlCard = 5105;
    private const int Deed = 5201;
    private const int Seal = 5202;
    private const int Signet = 5203;
    private const int HomeSea = 1;

    [Fact]
    [Trait("Window", "true")]
    public void A_locked_card_leads_to_the_card_it_needs_which_is_composed_and_spent_to_open_the_first() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
        // These amounts must last for two salt cards and one pearl card, yet leave too little for
        // a third salt card.
        player.Gm("level", 5).Gm("item", Deed, 6).Gm("item", Seal, 3).Gm("item", Signet, 1).Wait(4);
        OpenCards(player, PearlCard).WaitFor("解锁条件").WaitFor("海盐升至2级").Wait(0.5).Screenshot("locked");
        Assert.False(player.Sees("返回上一个"));

        // The condition that names the salt card goes there, and the way back is offered.
        player.Tap("海盐升至2级").WaitFor("返回上一个").WaitFor("货物已解锁");
        player.Wait(0.5).Screenshot("salt");
        // The count must equal the pass, 1 and then 2, so each tap makes exactly one card.
        for (var composed = 1; composed <= 2; composed++)
        {
            player.Tap("mbtn").WaitFor("【*】合成成功", seconds: 10);
            Assert.Equal(composed, Proxies.item.GetItemCountByPId(SaltCard));
            if (composed == 1)
                player.Wait(0.5).Screenshot("composed");

            player.Tap("noticeTxt").WaitUntilGone("【*】合成成功").WaitFor("返回上一个");
        }

        // With the materials spent, a third is refused before anything is sent.
        player.ExpectError("材料不足，无法合成").Tap("mbtn").WaitFor("材料不足，无法合成");
        player.Tap("返回上一个").WaitUntilGone("返回上一个").WaitFor("解锁条件");

        // Raising salt with the two cards meets the pearl card's condition.
        player.Tap("closeBtn", beside: "货物卡").WaitUntilGone("合成配方").DockAt(Lighthouse);
        player.Tap("市场").WaitFor("海盐").Tap("升级", beside: "海盐").WaitFor("升级消耗").Tap("okBtn");
        player.WaitFor("【*】升级成功").Tap("noticeTxt").WaitUntilGone("【*】升级成功");
        player.Tap("closeBtn", beside: "单位利润").WaitUntilGone("单位利润", seconds: 10);

        // The condition is met now, but the pearl goods stay locked; composing needs only the
        // former.
        OpenCards(player, PearlCard).WaitFor("货物未解锁");
        Assert.False(player.Sees("解锁条件"));
        player.Tap("mbtn").WaitFor("【*】合成成功", seconds: 10).Tap("noticeTxt").WaitUntilGone("【*】合成成功");
        Assert.Equal(1, Proxies.item.GetItemCountByPId(PearlCard));
    });

    [Fact]
    public void A_card_whose_money_is_short_says_so_and_sends_nothing() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
        // Taking all but 100 leaves the same purse whatever the role starts with: 5000 would lose
        // 4900.
        player.Gm("level", 5).Gm("item", Deed, 6).Gm("sub_money", 1, player.Silver - 100);
        player.WaitUntil(() => player.Silver == 100);
        OpenCards(player, SaltCard).WaitFor("货物已解锁");

        player.ExpectError("银币不足，无法合成").Tap("mbtn").WaitFor("银币不足，无法合成");
        Assert.Equal(0, Proxies.item.GetItemCountByPId(SaltCard));
        Assert.Equal(100, player.Silver);
    });

    /// <summary>
    /// Jumps straight to one card and returns once its recipe shows, so callers can chain their own
    /// waits.
    /// </summary>
    private static Player OpenCards(Player player, int cardId)
    {
        JumpUtil.StartJump(new JumpToData(JumpType.货物卡合成, HomeSea, cardId));
        return player.WaitFor("合成配方");
    }
}
