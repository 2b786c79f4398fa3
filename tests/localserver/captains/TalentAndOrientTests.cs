/*
 * Follows captain 1001 through two chains of requests, in which each step depends on what the
 * earlier ones left behind. The first opens two talents in order and raises one to its top; the
 * second uses up the free orientations, a card and some gold in a single request. Both take the
 * captain from the login reply and then use As to give the role the means, so that a refusal comes
 * from the rule under test.
 */
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// Talents and orientation of the player's captain 1001: talent 100101 opens at once and 100102 after it, from one star;
/// orientation gives two free uses a day at VIP0, then cards on request, then 10 gold a use up to the fifth.
/// </summary>
public sealed class TalentAndOrientTests : ServerTest
{
    private const int OrientCard = 1601;

    [Fact]
    public void A_talent_opens_in_order_rises_to_its_top_and_adds_to_the_captain()
    {
        var client = Connect();
        var captain = client.Ask<Down.PlayGame>(new Up.PlayGame()).CaptainList.Single(one => one.ConfigId == 1001);
        // Ample money in currency 1, so that neither unlocking nor raising a talent can fail for
        // want of it.
        As(client, role => role.Purse.Balances[1] = 1_000_000);
        // The same request is sent twice: refused while 100101 is closed, and answered once that
        // talent is open.
        var second = new Up.CaptainUnlockGift { CaptainId = captain.CaptainId, GiftId = 100102 };
        Assert.Equal(TalentStatus.NotUnlockable, client.StatusOf(second));

        var unlocked = client.Ask<Down.CaptainUnlockGift>(new Up.CaptainUnlockGift { CaptainId = captain.CaptainId, GiftId = 100101 });
        Assert.Equal(1, unlocked.Captain.Gift.Single(own => own.Id == 100101).Num);
        // Compared with the login snapshot, which still holds the power from before the unlock.
        Assert.True(unlocked.Captain.Power > captain.Power);
        client.Ask<Down.CaptainUnlockGift>(second);

        var upgrade = new Up.CaptainUpgradeGift { CaptainId = captain.CaptainId, GiftId = 100101 };
        As(client, role =>
        {
            role.Gain(Amount.Item(2011, 10));
            return 0;
        });
        // Unlocking put the talent at level 1, so two upgrades bring it to its top and the third
        // is refused.
        client.Ask<Down.CaptainUpgradeGift>(upgrade);
        client.Ask<Down.CaptainUpgradeGift>(upgrade);
        Assert.Equal(TalentStatus.TopLevel, client.StatusOf(upgrade));
    }

    [Fact]
    public void Orientation_spends_free_uses_then_cards_then_gold_by_the_use_number_and_refuses_an_unpriced_use()
    {
        var client = Connect();
        var captain = client.Ask<Down.PlayGame>(new Up.PlayGame()).CaptainList.Single(one => one.ConfigId == 1001);
        As(client, role =>
        {
            // Ten points to place, 1000 gold and one card: enough for the mixed request below,
            // with a known rest of each.
            role.Captains.Get(captain.CaptainId).Orient = 10;
            role.Purse.Balances[2] = 1000;
            role.Gain(Amount.Item(OrientCard, 1));
            return 0;
        });
        Assert.Equal(2, client.Ask<Down.GetVipOrient>(new Up.GetVipOrient()).VipOrient);

        // Four uses in one request, with UseCard allowing cards: uses 1 and 2 are free, use 3
        // takes the only card and use 4 costs 10 gold. That leaves 990 gold, 10 - 4 = 6 points and
        // a use count of 4, and each use adds 4 attack, 16 in all.
        var place = new Up.CaptainUseOrient { CaptainId = captain.CaptainId, UseCard = 1, AttrList = { new Up.IdNum { Id = AttrType.Atk, Num = 4 } } };
        var reply = client.Ask<Down.CaptainUseOrient>(place);
        Assert.Equal(0, reply.VipOrientLeft);
        Assert.Equal(1000 - 10, reply.HoldUpdate.Currency.Gold);
        Assert.Equal(4 * 4, reply.Captain.OrientAttrList.Single(own => own.Id == AttrType.Atk).Num);
        Assert.Equal(6, reply.Captain.Orient);
        Assert.Equal(4, reply.Captain.OrientTime);

        var wrong = new Up.CaptainUseOrient { CaptainId = captain.CaptainId, AttrList = { new Up.IdNum { Id = AttrType.Charm, Num = 1 } } };
        Assert.Equal(OrientStatus.NotOrientable, client.StatusOf(wrong));
        // The free uses and the card are gone, so the next use must be paid in gold. Its number
        // now lies far beyond the priced ones, and it is refused although gold and points are
        // left.
        As(client, role => role.Captains.Get(captain.CaptainId).OrientTime = 99_999);
        var beyond = new Up.CaptainUseOrient { CaptainId = captain.CaptainId, AttrList = { new Up.IdNum { Id = AttrType.Def, Num = 1 } } };
        Assert.Equal(OrientStatus.Unpriced, client.StatusOf(beyond));
    }
}
