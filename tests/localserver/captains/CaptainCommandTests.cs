/*
 * Drives the captain commands through a connected client and checks both the replies and the
 * refusals. Tests start in Enter, which logs in, sets the role's level and hands back the client
 * with the id of captain 1001. From there As reaches into the role on the server to grant goods,
 * set balances or read state, while Ask expects a reply and StatusOf reads the status of a
 * request. The level has to be chosen with care, because the role's level is what caps the
 * captain's.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// Raising a captain. A new role has its own captain 1001 aboard its war ship; levels 2 to 5 of 1001 ask for 100,
/// 240, 420 and 640 more experience, 1400 in all, and the cards 2001 and 2002 give 100 and 500 for 20 and 100 silver.
/// </summary>
public sealed class CaptainCommandTests : ServerTest
{
    private const int Own = 1001;
    private const int Note = 2001;
    private const int Log = 2002;

    /// <summary>
    /// The rows follow from running totals: level 2 is reached at 100 experience, level 3 at 340,
    /// level 4 at 760 and level 5 at 1400. One note and one log make 600, so level 3; three notes
    /// make 300, so level 2. Twenty notes make 2000 and three logs 1500, and both end at 1400, the
    /// total at cap 5. The captain's experience is this running total, not the rest within the
    /// level, and the expected orientation points are one for each level gained.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3, 600, 2)]
    [InlineData(3, 0, 2, 300, 1)]
    [InlineData(20, 0, 5, 1400, 4)]
    [InlineData(0, 3, 5, 1400, 4)]
    public void Cards_raise_the_level_up_to_the_cap_and_what_is_beyond_it_is_lost(
        int notes, int logs, int level, int exp, int orient)
    {
        var (client, captainId) = Enter(roleLevel: 5);
        As(client, role =>
        {
            // Enough for the largest row of each card, so no row can fail for lack of cards.
            role.Gain(Amount.Item(Note, 20), Amount.Item(Log, 3));
            return 0;
        });
        // A card with a count of zero is left out, so the request names just the cards that the
        // row uses.
        List<Up.IdNum> cards = [];
        if (notes > 0)
            cards.Add(new() { Id = Note, Num = notes });
        if (logs > 0)
            cards.Add(new() { Id = Log, Num = logs });

        var request = new Up.CaptainUseExpCard { CaptainId = captainId, CardList = { cards } };
        var reply = client.Ask<Down.CaptainUseExpCard>(request);

        Assert.Equal((1, level), (reply.FromLevel, reply.NowLevel));
        Assert.Equal((level, exp, orient), (reply.Captain.Level, reply.Captain.Exp, reply.Captain.Orient));
        // The role starts with 20000 silver. Cards whose experience is lost at the cap are charged
        // as well: the third row pays 20 x 20 = 400 and ends at 19600, though 14 notes would have
        // reached 1400.
        Assert.Equal(20000 - (notes * 20) - (logs * 100), reply.HoldUpdate.Currency.Silver);

        // The captain serves on the war ship, which the reply brings with its new figures.
        Assert.Equal(reply.Captain.ShipId, reply.UpdateShip.ShipId);
        // Without this the comparison above would also hold for a captain on no ship, where both
        // ids are zero.
        Assert.NotEqual(0ul, reply.UpdateShip.ShipId);
    }

    /// <summary>
    /// Each request breaks one condition while the others are met as far as the setup allows, so
    /// the status shows which check refused it. The final read covers them all at once, since any
    /// partial spending would show there.
    /// </summary>
    [Fact]
    public void Cards_are_refused_at_the_cap_without_silver_and_for_what_is_no_card_and_nothing_is_spent()
    {
        var (client, captainId) = Enter(roleLevel: 1);
        As(client, role =>
        {
            role.Gain(Amount.Item(Note, 5), Amount.Item(2021, 1));
            return 0;
        });
        // Role and captain are both at level 1 and five notes are in hand, so the cap alone stands
        // in the way.
        Assert.Equal(CaptainStatus.AtLevelCap, client.StatusOf(Use(captainId, Note, 1)));

        // With the role at level 3 the captain has room to rise, which lets the following requests
        // get past the cap to the checks they are meant for.
        As(client, role => role.Profile.Level = 3);
        Assert.Equal(CaptainStatus.NotExpCard, client.StatusOf(Use(captainId, 2021, 1)));
        // An empty card list is refused with the same status as an item that is no experience
        // card.
        Assert.Equal(CaptainStatus.NotExpCard, client.StatusOf(new Up.CaptainUseExpCard { CaptainId = captainId }));
        Assert.Equal(HoldingsStatus.LacksItems, client.StatusOf(Use(captainId, Note, 6)));
        // One silver short of the 20 that a single note costs.
        As(client, role => role.Purse.Balances[MoneyId.Silver] = 19);
        Assert.Equal(HoldingsStatus.LacksSilver, client.StatusOf(Use(captainId, Note, 1)));
        // An id that belongs to none of the role's captains is a bad request and has no captain
        // status of its own.
        Assert.Equal(Status.BadRequest, client.StatusOf(Use(captainId + 99, Note, 1)));

        var (level, cards) = As(client, role => (role.Captains.Get(captainId).Level, role.Count(ItemTypeEnum.ITEM, Note)));
        Assert.Equal((1, 5L), (level, cards));
    }

    /// <summary>
    /// Captain 1002 is taken from star 1 to star 5 in four upgrades. The granted 70 keepsakes and
    /// 300000 silver are exactly the price of all four, so the closing balances prove the total
    /// cost: 320000 - 300000 = 20000 silver and no keepsakes.
    /// </summary>
    [Fact]
    public void Stars_cost_keepsakes_and_silver_raise_the_cap_and_stop_at_the_top()
    {
        var (client, _) = Enter(roleLevel: 3);
        var captainId = As(client, role =>
        {
            role.Gain(new Amount(ItemTypeEnum.CAPTAIN, 1002, 1), Amount.Item(2021, 70), Amount.Coin(MoneyId.Silver, 300000));
            return role.Captains.Find(1002)!.CaptainId;
        });

        var first = client.Ask<Down.CaptainUpgradeStage>(new Up.CaptainUpgradeStage { CaptainId = captainId });
        // The first upgrade leads to star 2, lifts the captain's level cap by one through
        // ExtraLevel and leaves 5 orientation points.
        Assert.Equal((2, 1, 5), (first.Captain.Star, first.Captain.ExtraLevel, first.Captain.Orient));
        // The first star costs 10 of the 70 keepsakes. Assert.Single also demands that the reply
        // lists one changed item and no more.
        Assert.Equal(60, Assert.Single(first.HoldUpdate.UpdateItem).Count);

        for (var star = 3; star <= 5; star++)
        {
            var reply = client.Ask<Down.CaptainUpgradeStage>(new Up.CaptainUpgradeStage { CaptainId = captainId });
            Assert.Equal(star, reply.Captain.Star);
        }

        Assert.Equal(CaptainStatus.AtTopStar, client.StatusOf(new Up.CaptainUpgradeStage { CaptainId = captainId }));
        var (silver, keepsakes) =
            As(client, role => (role.Count(ItemTypeEnum.COIN, MoneyId.Silver), role.Count(ItemTypeEnum.ITEM, 2021)));
        Assert.Equal((20000L, 0L), (silver, keepsakes));
    }

    [Fact]
    public void A_star_that_is_not_paid_for_is_refused()
    {
        var (client, captainId) = Enter(roleLevel: 3);
        As(client, role => role.Purse.Balances[MoneyId.Silver] = 9999);
        Assert.Equal(HoldingsStatus.LacksSilver, client.StatusOf(new Up.CaptainUpgradeStage { CaptainId = captainId }));
        Assert.Equal(1, As(client, role => role.Captains.Get(captainId).Star));
    }

    [Fact]
    public void A_second_copy_of_a_captain_comes_as_the_keepsake()
    {
        var (client, _) = Enter(roleLevel: 3);
        var (count, obtained, keepsakes) = As(client, role =>
        {
            // Two copies arrive in one gain: the first becomes the captain, the second turns into
            // one keepsake 2024. ObtainNum still counts both, which is why it is 2 while the role
            // holds a single captain.
            role.Gain(new Amount(ItemTypeEnum.CAPTAIN, 1004, 2));
            var copies = role.Captains.All.Count(captain => captain.ConfigId == 1004);
            return (copies, role.Captains.Find(1004)!.ObtainNum, role.Count(ItemTypeEnum.ITEM, 2024));
        });
        Assert.Equal((1, 2, 1L), (count, obtained, keepsakes));
    }

    [Fact]
    public void The_free_orientations_are_those_of_the_vip_level_less_those_used_today()
    {
        var (client, _) = Enter(roleLevel: 3);
        // The expected number is summed from the VIP table for the role's own VIP level, so the
        // test follows the table and holds no fixed count.
        var granted = As(client, role => role.World.Tables.VxVip.DataList.Single(row => row.Level == role.Profile.VipLevel)
            .Privilege.Where(privilege => privilege.PrivilegeType == OrientAllowance.FreeOrientPrivilege)
            .Sum(privilege => privilege.Param1));
        // With no free use granted, the check of one less after spending would have nothing to
        // take away.
        Assert.True(granted > 0);
        Assert.Equal(granted, client.Ask<Down.GetVipOrient>(new Up.GetVipOrient()).VipOrient);

        Assert.True(As(client, OrientAllowance.Spend));
        Assert.Equal(granted - 1, client.Ask<Down.GetVipOrient>(new Up.GetVipOrient()).VipOrient);
    }

    /// <summary>
    /// Builds a request with a single kind of card, for the refusal checks.
    /// </summary>
    private static Up.CaptainUseExpCard Use(ulong captainId, int card, int count) =>
        new() { CaptainId = captainId, CardList = { new Up.IdNum { Id = card, Num = count } } };

    /// <summary>
    /// The captain's id is read from the login snapshot, because commands take this id and not the
    /// config id 1001. Single makes the setup fail if the role has no such captain or more than
    /// one. The role's level is set after the snapshot was taken, so the snapshot does not reflect
    /// it.
    /// </summary>
    private (RawClient Client, ulong CaptainId) Enter(int roleLevel)
    {
        var client = Connect();
        var snapshot = client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role => role.Profile.Level = roleLevel);
        return (client, snapshot.CaptainList.Single(captain => captain.ConfigId == Own).CaptainId);
    }
}
