/*
 * Plays through the work on gear by sending requests as a client and comparing silver, item counts
 * and levels before and after. Each test first stocks a role directly through As or Do, then asks
 * for the operation, then asks again in a state where it must be refused. Steps build on what
 * earlier ones left in the bag, so their order matters. The expected costs and returns come from
 * the game's table rows.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>The furnace, strengthening, suit entries and the work on cores.</summary>
public sealed class ForgeTests : ServerTest
{
    /// <summary>
    /// These ids name rows of the game's tables; the tests depend on the costs, chances and
    /// qualities in those rows.
    /// </summary>
    private const int WarShip = 1051;
    private const int Figurehead = 6001;
    private const int Armor = 6002;
    /// <summary>
    /// A piece that can be neither made nor taken apart, used for both refusals.
    /// </summary>
    private const int Flag = 6005;
    private const int PlainFigurehead = 6011;
    private const int RoughSail = 6016;
    private const int Whetstone = 9001;
    private const int RefiningSand = 9003;
    private const int Anvil = 9005;
    private const int Iron = 1003;
    private const int WarCore = 14001;
    private const int WarGear = 14011;
    private const int TradeGear = 14021;
    private const int CoreDust = 15001;
    private const int Compass = 1001;
    private const int Sextant = 1002;
    private const int FurnaceFunction = 13;
    /// <summary>
    /// At a chance of 0.55 the standard deviation is the root of 400 × 0.55 × 0.45, about 10, so
    /// four of them give 40 either side of 220. Another number of attempts needs another range.
    /// </summary>
    private const int Attempts = 400;

    [Fact]
    public void Strengthening_pays_counts_the_materials_falls_back_on_failure_and_stops_at_the_top()
    {
        var client = Connect();
        var (piece, ship) = As(client, role =>
        {
            role.Purse.Balances[MoneyId.Silver] = 1_000_000;
            role.Gain(Amount.Item(Figurehead), Amount.Item(Whetstone, 10), Amount.Item(RefiningSand, 5), Amount.Item(Anvil, 2));
            return (role.Bag.Items.Find(item => item.ConfigId == Figurehead)!.Id, role.Harbour.Add(role.World.Tables.VxShipMake.Get(WarShip)).Id);
        });
        // Worn, so that the reply has a ship to update.
        client.Ask<Down.EquipWear>(new Up.EquipWear { ShipId = ship, ItemId = piece });

        Assert.Equal(GearStatus.NotAMaterial, client.StatusOf(Strengthen(piece, (RefiningSand, 1))));
        var silver = Silver(client);
        var first = client.Ask<Down.EquipStrengthen>(Strengthen(piece, (Whetstone, 2)));
        Assert.Equal((1, 1), (first.Result, first.EquipDetail.Level));
        Assert.Equal(ship, first.UpdateShip.ShipId);
        // One step from level 0 costs 500 silver and the two whetstones offered, leaving 8 of 10.
        Assert.Equal((500, 8L), (silver - Silver(client), Count(client, Whetstone)));

        // From level 3 the next row succeeds 55 times in a hundred; a failure falls back one level.
        var wins = 0;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            // Set back before each attempt, so that every one is made at the same chance whatever
            // the last one did. No materials are offered, and the silver given at the start has to
            // last for all of them.
            As(client, role => role.Bag.Get(piece).Level = 3);
            var reply = client.Ask<Down.EquipStrengthen>(Strengthen(piece));
            Assert.Equal(reply.Result == 1 ? 4 : 2, reply.EquipDetail.Level);
            wins += reply.Result == 1 ? 1 : 0;
        }

        // 220 are expected of 400; the range is four standard deviations either side.
        Assert.InRange(wins, 180, 260);
        As(client, role => role.Bag.Get(piece).Level = 4);
        // A single attempt that has to succeed, unlike the bare ones above, so the test counts on
        // what the two anvils add. Level 5 is then the top.
        Assert.Equal(5, client.Ask<Down.EquipStrengthen>(Strengthen(piece, (Anvil, 2))).EquipDetail.Level);
        Assert.Equal(GearStatus.AtTopStrength, client.StatusOf(Strengthen(piece)));
    }

    [Fact]
    public void The_furnace_makes_takes_apart_batches_and_resets_pieces_by_their_rows()
    {
        var client = Connect();
        var (worn, strong, plainSail, keptSail, plain, ship) = As(client, role =>
        {
            role.Purse.Balances[MoneyId.Silver] = 100_000;
            // Exactly enough for two figureheads, at 8 iron and 3 sand each, so that a third one
            // fails for lack of items.
            role.Gain(Amount.Item(Iron, 16), Amount.Item(RefiningSand, 6), Amount.Item(Flag));
            role.Gain(Amount.Item(Armor), Amount.Item(RoughSail, 2), Amount.Item(PlainFigurehead));
            var sails = role.Bag.Items.FindAll(item => item.ConfigId == RoughSail);
            // Differs from the first sail only in its level, to show that the batch spares
            // strengthened pieces.
            sails[1].Level = 1;
            var armor = role.Bag.Items.Find(item => item.ConfigId == Armor)!;
            return (armor.Id, 0ul, sails[0].Id, sails[1].Id, role.Bag.Items.Find(item => item.ConfigId == PlainFigurehead)!.Id,
                role.Harbour.Add(role.World.Tables.VxShipMake.Get(WarShip)).Id);
        });
        client.Ask<Down.EquipWear>(new Up.EquipWear { ShipId = ship, ItemId = worn });

        client.Ask<Down.EquipCompose>(new Up.EquipCompose { ConfigId = Figurehead, Num = 2 });
        Assert.Equal((2L, 0L, 0L), (Count(client, Figurehead), Count(client, Iron), Count(client, RefiningSand)));
        Assert.Equal(GearStatus.CannotCompose, client.StatusOf(new Up.EquipCompose { ConfigId = Flag, Num = 1 }));
        Assert.Equal(HoldingsStatus.LacksItems, client.StatusOf(new Up.EquipCompose { ConfigId = Figurehead, Num = 1 }));

        // A strengthened piece costs the base 400 and its level's extra 400, and gives its level's 750 back.
        strong = As(client, role =>
        {
            // Either of the two made will do; the other stays in the bag at level 0.
            var made = role.Bag.Items.Find(item => item.ConfigId == Figurehead)!;
            made.Level = 2;
            return made.Id;
        });
        var silver = Silver(client);
        client.Ask<Down.EquipDecompose>(new Up.EquipDecompose { EquipId = strong });
        // 400 + 400 - 750 makes a net cost of 50 silver. The iron was used up by the making, so
        // all 4 come from this piece.
        Assert.Equal((50L, 3L + 2, 4L), (silver - Silver(client), Count(client, Whetstone), Count(client, Iron)));
        Assert.Equal(BagStatus.Worn, client.StatusOf(new Up.EquipDecompose { EquipId = worn }));
        var flag = As(client, role => role.Bag.Items.Find(item => item.ConfigId == Flag)!.Id);
        Assert.Equal(GearStatus.CannotDecompose, client.StatusOf(new Up.EquipDecompose { EquipId = flag }));

        // Up to green: only the plain loose sail; the strengthened one and the blue figurehead stay.
        silver = Silver(client);
        // The result is the number of pieces taken apart.
        Assert.Equal(1, client.Ask<Down.EquipBatchDecompose>(new Up.EquipBatchDecompose { Quality = 2 }).Result);
        Assert.Equal(200, silver - Silver(client));
        Do(client, role =>
        {
            Assert.Null(role.Bag.Items.Find(item => item.Id == plainSail));
            Assert.NotNull(role.Bag.Items.Find(item => item.Id == keptSail));
            Assert.NotNull(role.Bag.Items.Find(item => item.Id == plain));
        });
        // Refused with a status, not answered with a result of 0.
        Assert.Equal(GearStatus.CannotDecompose, client.StatusOf(new Up.EquipBatchDecompose { Quality = 1 }));

        // A worn piece may be reset: the level's cost goes, its returns come, and the ship is told.
        As(client, role => role.Bag.Get(worn).Level = 3);
        silver = Silver(client);
        // Pieces taken apart earlier have already left whetstones in the bag, so only the
        // difference tells what the reset returns.
        var whetstones = Count(client, Whetstone);
        var reset = client.Ask<Down.EquipReset>(new Up.EquipReset { EquipId = worn });
        Assert.Equal(0, reset.EquipDetail.Level);
        Assert.Equal(ship, reset.UpdateShip.ShipId);
        // The returns of 1500 less the cost of 300 leave 1200 silver more than before.
        Assert.Equal((1500L - 300, 3L), (Silver(client) - silver, Count(client, Whetstone) - whetstones));
        Assert.Equal(GearStatus.NotStrengthened, client.StatusOf(new Up.EquipReset { EquipId = worn }));
    }

    [Fact]
    public void Suits_open_tiers_as_pieces_come_refine_and_reset_entries_and_count_them_on_ships()
    {
        var client = Connect();
        // Empties the client's pushes first, so that each later check sees only what the step
        // before it caused.
        Assert.Empty(client.TakePushes<Down.EquipSuitInfo>());
        Do(client, role => role.Gain(Amount.Item(Figurehead)));
        var first = Assert.Single(client.TakePushes<Down.EquipSuitInfo>());
        Assert.Equal(1, first.SuitId);
        Assert.Equal([Figurehead], first.EquipList);
        Assert.Empty(first.EntryList);

        var (figurehead, armor, ship) = As(client, role =>
        {
            role.Purse.Balances[MoneyId.Silver] = 100_000;
            role.Gain(Amount.Item(Armor), Amount.Item(RefiningSand, 10));
            return (role.Bag.Items.Find(item => item.ConfigId == Figurehead)!.Id, role.Bag.Items.Find(item => item.ConfigId == Armor)!.Id,
                role.Harbour.Add(role.World.Tables.VxShipMake.Get(WarShip)).Id);
        });
        var opened = Assert.Single(client.TakePushes<Down.EquipSuitInfo>());
        // The second piece of the suit opens entry 21 at its first form, 2101. The sand gained
        // along with it causes no push of its own.
        Assert.Equal([(21, 2101)], opened.EntryList.Select(pair => (pair.Id, pair.Num)));

        // A second copy of a piece the suit already counts changes nothing, so nothing is pushed.
        Do(client, role => role.Gain(Amount.Item(Figurehead)));
        Assert.Empty(client.TakePushes<Down.EquipSuitInfo>());
        client.Ask<Down.EquipWear>(new Up.EquipWear { ShipId = ship, ItemId = figurehead });
        client.Ask<Down.EquipWear>(new Up.EquipWear { ShipId = ship, ItemId = armor });
        // Taken with both pieces worn, so that any rise in power below comes from the refined
        // entry alone.
        var power = As(client, role => role.Describe(role.Harbour.Get(ship)).Power);

        var silver = Silver(client);
        var refined = client.Ask<Down.EntryPurify>(new Up.EntryPurify { RealId = 2101 });
        Assert.Equal((2102, 21), (refined.RealId, refined.EntryId));
        // Refining costs 1000 silver and 2 of the 10 sand.
        Assert.Equal((1000L, 8L), (silver - Silver(client), Count(client, RefiningSand)));
        Assert.True(Assert.Single(refined.UpdateShipList).Power > power);
        // Refining has replaced 2101 by 2102, so the old id is no longer active; 2201 was not
        // among the entries opened. Both get the same status.
        Assert.Equal(GearStatus.EntryInactive, client.StatusOf(new Up.EntryPurify { RealId = 2101 }));
        Assert.Equal(GearStatus.EntryInactive, client.StatusOf(new Up.EntryPurify { RealId = 2201 }));

        // Taking a piece apart keeps the tier; the snapshot carries the refined entry.
        client.Ask<Down.EquipUnWear>(new Up.EquipUnWear { ShipId = ship, ItemId = armor });
        client.Ask<Down.EquipDecompose>(new Up.EquipDecompose { EquipId = armor });
        var suit = Assert.Single(client.Ask<Down.PlayGame>(new Up.PlayGame()).SuitList);
        Assert.Equal([(21, 2102)], suit.EntryList.Select(pair => (pair.Id, pair.Num)));

        // Read again here, so that what taking the armor apart cost is left out of the reset's
        // sum.
        silver = Silver(client);
        var reset = client.Ask<Down.EntryReset>(new Up.EntryReset { RealId = 2102 });
        Assert.Equal(2101, reset.RealId);
        // 500 returned less the cost of 400 makes 100 silver more, and the sand goes from 8 to 9.
        Assert.Equal((500L - 400, 9L), (Silver(client) - silver, Count(client, RefiningSand)));
        Assert.Equal(GearStatus.EntryAtFirst, client.StatusOf(new Up.EntryReset { RealId = 2101 }));
    }

    [Fact]
    public void Cores_rise_to_their_top_parts_reroll_once_at_a_time_and_cores_are_taken_apart()
    {
        var client = Connect();
        var (core, part, tradePart) = As(client, role =>
        {
            role.Purse.Balances[MoneyId.Silver] = 100_000;
            role.Gain(Amount.Item(WarCore), Amount.Item(WarGear), Amount.Item(TradeGear), Amount.Item(CoreDust, 30));
            ulong Of(int id) => role.Bag.Items.Find(item => item.ConfigId == id)!.Id;
            return (Of(WarCore), Of(WarGear), Of(TradeGear));
        });

        int RiseOnce() => client.Ask<Down.ShipCoreUpgrade>(new Up.ShipCoreUpgrade { CoreId = core }).NewLevel;
        // The requests are sent while the assertion goes through the sequence, one rise for each
        // expected level. The three rises use up all 30 dust.
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 3).Select(_ => RiseOnce()));
        Assert.Equal(0L, Count(client, CoreDust));
        // No dust is left either, yet the status names the top level, so that check comes before
        // the one for materials.
        Assert.Equal(GearStatus.CoreAtTop, client.StatusOf(new Up.ShipCoreUpgrade { CoreId = core }));

        // Read before the roll, to compare with the old attributes that the reply sends beside the
        // new ones.
        var power = As(client, role => role.Bag.Get(part).Power);
        var silver = Silver(client);
        var rolled = client.Ask<Down.ShipPartReset>(new Up.ShipPartReset { PartId = part });
        Assert.Equal((power, 500L), (rolled.OldAttr.Power, silver - Silver(client)));
        Assert.NotEmpty(rolled.NewAttr.AttrList);
        // A roll waits until one of the two sets is chosen; until then another is refused.
        Assert.Equal(GearStatus.RollPending, client.StatusOf(new Up.ShipPartReset { PartId = part }));
        // Option 1 takes the new attributes. They replace the part's own along with its power, and
        // the pending roll is cleared, so a second choice finds none.
        client.Ask<Down.ShipPartSelectAttr>(new Up.ShipPartSelectAttr { PartId = part, Option = 1 });
        Do(client, role =>
        {
            var taken = role.Bag.Get(part);
            Assert.Null(taken.PartInfo.NewAttr);
            Assert.Equal(rolled.NewAttr.AttrList, taken.PartInfo.AttrList);
            Assert.Equal(rolled.NewAttr.Power, taken.Power);
        });
        Assert.Equal(GearStatus.NoRollPending, client.StatusOf(new Up.ShipPartSelectAttr { PartId = part, Option = 0 }));

        var trade = client.Ask<Down.ShipPartReset>(new Up.ShipPartReset { PartId = tradePart }).NewAttr;
        Assert.True(trade.TradeAbility > 0);
        // For a trade part the power is the trade ability itself.
        Assert.Equal(trade.TradeAbility, trade.Power);

        client.Ask<Down.ShipCoreDecompose>(new Up.ShipCoreDecompose { CoreId = core });
        // The rises had brought the dust to 0, so the core at level 3 gives back all 34.
        Assert.Equal(10L + 24, Count(client, CoreDust));
        Assert.Equal(HoldingsStatus.LacksItems, client.StatusOf(new Up.ShipCoreDecompose { CoreId = core }));
    }

    [Fact]
    public void Collectibles_are_made_and_the_furnace_dot_shows_what_can_be_made()
    {
        var client = Connect();
        // Whatever a new role starts with could light the dot, so bag and silver are emptied
        // first.
        Do(client, role => role.Bag.Items.Clear());
        As(client, role => role.Purse.Balances[MoneyId.Silver] = 0);
        Assert.Equal(0, FurnaceDot(client));

        Do(client, role =>
        {
            // Just what one sextant takes: 1500 silver and three compasses, all gone afterwards.
            role.Purse.Balances[MoneyId.Silver] = 1500;
            role.Gain(new Amount(ItemTypeEnum.COLLECTION, Compass, 3));
        });
        Assert.Equal(1, FurnaceDot(client));
        Assert.Equal(1, client.Ask<Down.CollectionCompose>(new Up.CollectionCompose { CollectionId = Sextant, Num = 1 }).Result);
        Assert.Equal(
            (1L, 0L, 0L),
            As(client, role => (
                role.Count(ItemTypeEnum.COLLECTION, Sextant),
                role.Count(ItemTypeEnum.COLLECTION, Compass),
                role.Count(ItemTypeEnum.COIN, MoneyId.Silver))));
        Assert.Equal(GearStatus.CannotCompose, client.StatusOf(new Up.CollectionCompose { CollectionId = Compass, Num = 1 }));
    }

    /// <summary>
    /// As wants a function with a result; this lets work that only changes or asserts run the same
    /// way.
    /// </summary>
    private void Do(RawClient client, Action<Role> work) => As(client, role =>
    {
        work(role);
        return 0;
    });

    /// <summary>
    /// Without stock the list stays empty, which asks for an attempt with no added materials.
    /// </summary>
    private static Up.EquipStrengthen Strengthen(ulong piece, params (int Id, int Num)[] stock) =>
        new() { EquipId = piece, StockList = { stock.Select(one => new Up.IdNum { Id = one.Id, Num = one.Num }) } };

    /// <summary>
    /// Asks for one id only, so Single also checks that exactly one hint comes back.
    /// </summary>
    private static int FurnaceDot(RawClient client) =>
        client.Ask<Down.RedHint>(new Up.RedHint { IdList = { FurnaceFunction } }).HintList.Single().Num;
}
