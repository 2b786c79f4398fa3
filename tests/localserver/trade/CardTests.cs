/*
 * Follows two goods cards through one client: the salt card, open to a new role, and the pearl
 * card, which waits for a role level and a salt level. The single test runs in order, since the
 * bag carries over: materials given before a refusal are still there for the compose that succeeds
 * at the end. Conditions are checked through both the card request and the bag's general compose
 * request.
 */
namespace Lanfan.LocalServer.Tests;

/// <summary>Which goods cards may be composed, their conditions, and composing them.</summary>
public sealed class CardTests : ServerTest
{
    private const int SaltCard = 5104;
    private const int PearlCard = 5105;
    private const int Deed = 5201;
    private const int Seal = 5202;
    private const int Signet = 5203;

    [Fact]
    public void A_card_is_composed_once_its_conditions_are_met_and_its_materials_paid()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var unlocked = client.Ask<Down.UnlockGoodsCardList>(new Up.UnlockGoodsCardList()).GoodsCardList;
        Assert.Contains(SaltCard, unlocked);
        Assert.DoesNotContain(PearlCard, unlocked);

        // Level 2 and salt raised to level 2: neither is met yet.
        var pearl = client.Ask<Down.GoodsCardOverview>(new Up.GoodsCardOverview { GoodsCardId = PearlCard });
        Assert.Equal(0, pearl.Unlocked);
        // One flag per condition, in the order role level, then salt's level; Unlocked turns 1
        // once both flags are 1.
        Assert.Equal([0, 0], pearl.UnlockStatus);
        Assert.Equal(
            TradeStatus.CardLocked,
            client.StatusOf(new Up.ComposeGoodsCard { GoodsCardId = PearlCard, Num = 1 }));
        // The bag's compose is no way round a card's conditions, even with its materials at hand.
        Give(client, Amount.Item(Seal, 3), Amount.Item(Signet, 1));
        Assert.Equal(TradeStatus.CardLocked, client.StatusOf(new Up.ItemCompose { ConfigId = PearlCard, Num = 1 }));
        // The refusal must leave the bag as it was: no card made and the three seals unspent.
        Assert.Equal((0, 3), (Count(client, PearlCard), Count(client, Seal)));

        // The salt card is unlocked, so the refusal here comes from the missing deeds.
        Assert.Equal(
            HoldingsStatus.LacksItems,
            client.StatusOf(new Up.ComposeGoodsCard { GoodsCardId = SaltCard, Num = 1 }));
        Give(client, Amount.Item(Deed, 6));
        client.Ask<Down.ComposeGoodsCard>(new Up.ComposeGoodsCard { GoodsCardId = SaltCard, Num = 2 });
        // Six deeds make two cards, three for each, and nothing is left over.
        Assert.Equal((2, 0), (Count(client, SaltCard), Count(client, Deed)));
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.ComposeGoodsCard { GoodsCardId = SaltCard, Num = 0 }));

        // Raising salt meets the second condition; the role's level the first.
        client.Ask<Down.UpgradeGoods>(new Up.UpgradeGoods { GoodsId = 401 });
        As(client, role =>
        {
            role.SetExp(role.World.ExpForLevel(2));
            return 0;
        });
        pearl = client.Ask<Down.GoodsCardOverview>(new Up.GoodsCardOverview { GoodsCardId = PearlCard });
        Assert.Equal(1, pearl.Unlocked);
        Assert.Equal([1, 1], pearl.UnlockStatus);
        // No new materials are given: this uses the seals and the signet kept since the refused
        // attempt.
        client.Ask<Down.ComposeGoodsCard>(new Up.ComposeGoodsCard { GoodsCardId = PearlCard, Num = 1 });
        Assert.Equal(1, Count(client, PearlCard));
    }

    private void Give(RawClient client, params Amount[] gains) => As(client, role =>
    {
        role.Gain(gains);
        return 0;
    });
}
