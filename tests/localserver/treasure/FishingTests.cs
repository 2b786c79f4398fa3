/*
 * Plays treasure fishing against the local server. A round's status goes from 0 to 1 on a probe, 2
 * when fishing begins, 3 when it ends and back to 0 once the catch is settled, and a request made
 * at the wrong step is refused. Fisher prepares a role of the needed level at a chosen point, and
 * MoveTo shifts it later. The tests of transfer and settling skip the throws: they write the
 * status and a catch built with Entry straight into the role's fishing record.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>Treasure fishing: probes, throws, purchases, the day's counters, and settling the catch.</summary>
public sealed class FishingTests : ServerTest
{
    private const int PublicSea = 99;
    private const int FishingLevel = 11;
    private const int Pearl = 8601;

    /// <summary>A role that may fish, with gold, on the public sea at a point.</summary>
    private RawClient Fisher(float x, float y, long gold = 1000)
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role =>
        {
            role.SetExp(role.World.ExpForLevel(FishingLevel));
            role.Gain(Amount.Coin(MoneyId.Gold, gold));
            MoveTo(role, x, y);
            return 0;
        });
        return client;
    }

    private static void MoveTo(Role role, float x, float y)
    {
        // City 0 puts the role at sea rather than in port, and the empty route places it at the
        // spot with no course to sail.
        var voyage = role.Voyage;
        (voyage.MapId, voyage.CityId) = (PublicSea, 0);
        voyage.SetOut(new SeaLanes.Spot(x, y), [], role.World.NowMs());
    }

    /// <summary>
    /// The pattern "is var p" matches any value, so default is never returned; it serves to name
    /// the position within a single expression.
    /// </summary>
    private (float X, float Y) Target(int stageId) =>
        Server.Run(world => world.Tables.VxHighSeastage.Get(stageId).Targetpos[0] is var p ? (p.X, p.Y) : default);

    private long Gold(RawClient client) => As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.Gold));

    /// <summary>
    /// No cell gives row 0 and column 0. Rows and columns start at 1, so such a throw hits nothing,
    /// which is how a miss is made.
    /// </summary>
    private static Up.HuntTreasure Throw(Down.DiaoBaoTreasure? cell) => new() { Row = cell?.Row ?? 0, Col = cell?.Col ?? 0 };

    [Fact]
    public void A_round_is_probed_fished_and_settled_and_its_status_runs_from_0_to_3_and_back()
    {
        var (x, y) = Target(1);
        // 600 from the target is near enough for a probe to find stage 1, yet too far for a throw.
        var client = Fisher(x + 600, y);
        var shown = client.Ask<Down.DiaobaoUI>(new Up.DiaobaoUI()).DiaobaoInfo;
        Assert.Equal((0, 3, 10), (shown.Status, shown.FreeNum, shown.HarpoonNum));
        // Fishing cannot begin before a probe has found something.
        Assert.Equal(FishingStatus.WrongStep, client.StatusOf(new Up.BeginDiaobao()));

        var probed = client.Ask<Down.ProbeTreasure>(new Up.ProbeTreasure()).DiaobaoInfo;
        Assert.Equal((1, 2, 1), (probed.Status, probed.FreeNum, probed.StageId));
        // The cave is a grid of 4 rows by 6 columns, listed row by row from (1, 1) to (4, 6).
        Assert.Equal(24, probed.Cave.Count);
        Assert.Equal((1, 1, 4, 6), (probed.Cave[0].Row, probed.Cave[0].Col, probed.Cave[^1].Row, probed.Cave[^1].Col));
        Assert.All(probed.Cave, cell => Assert.True(cell.RewardId > 0 && !cell.Capture));

        var fishing = client.Ask<Down.BeginDiaobao>(new Up.BeginDiaobao()).DiaobaoInfo;
        Assert.Equal(2, fishing.Status);
        Assert.Equal(FishingStatus.TooFar, client.StatusOf(Throw(fishing.Cave[0])));
        // A throw refused for distance costs no harpoon.
        Assert.Equal(10, As(client, role => role.Fishing.Info.HarpoonNum));

        // At 100 from the target the same cell is within reach.
        As(client, role => { MoveTo(role, x + 100, y); return 0; });
        var hit = client.Ask<Down.HuntTreasure>(Throw(fishing.Cave[0]));
        Assert.NotEmpty(hit.DropItem);
        Assert.True(hit.DiaobaoInfo.Cave[0].Capture);
        Assert.Equal(FishingStatus.CellEmpty, client.StatusOf(Throw(fishing.Cave[0])));
        client.Ask<Down.HuntTreasure>(Throw(fishing.Cave[1]));
        // A miss is accepted, not refused: it brings nothing but still costs a harpoon.
        var missed = client.Ask<Down.HuntTreasure>(Throw(null));
        Assert.Empty(missed.DropItem);
        // Three throws were accepted, two hits and a miss, so 10 − 3 = 7. The refused throw at the
        // emptied cell is not charged.
        Assert.Equal(7, missed.DiaobaoInfo.HarpoonNum);
        var caught = missed.DiaobaoInfo.TmpItemList;
        // Entries of the catch are numbered from 1 without gaps, and these numbers are what a
        // PickList refers to.
        Assert.Equal(Enumerable.Range(1, caught.Count), caught.Select(entry => entry.Idx));

        Assert.Equal(3, client.Ask<Down.EndDiaobao>(new Up.EndDiaobao()).DiaobaoInfo.Status);
        Assert.Equal(FishingStatus.WrongStep, client.StatusOf(Throw(null)));
        // Picked in reverse, so that the hold can be seen to keep the order of the list and not
        // that of the catch.
        var done = client.Ask<Down.CompleteDiaobao>(new Up.CompleteDiaobao { PickList = { 2, 1 } });
        Assert.Equal((0, 0, 0), (done.DiaobaoInfo.Status, done.DiaobaoInfo.Cave.Count, done.DiaobaoInfo.TmpItemList.Count));
        Assert.Equal([caught[1].Item.Id, caught[0].Item.Id], done.GonghaiStatus.ItemList.Select(item => item.Id));
    }

    [Fact]
    public void Paid_probes_and_harpoons_cost_gold_by_the_day_s_price_list_and_the_counters_start_again_each_day()
    {
        var client = Fisher(0, 0, gold: 1000);
        client.Ask<Down.DiaobaoUI>(new Up.DiaobaoUI());
        // One probe may follow another without fishing in between, which lets the test use up the
        // day's three free ones.
        for (var i = 0; i < 3; i++)
            client.Ask<Down.ProbeTreasure>(new Up.ProbeTreasure());

        Assert.Equal(FishingStatus.NoFreeProbe, client.StatusOf(new Up.ProbeTreasure()));
        // Each paid probe costs 10 more than the last, and after the fifth there are no more that
        // day.
        long[] probePrices = [10, 20, 30, 40, 50];
        foreach (var price in probePrices)
        {
            var before = Gold(client);
            client.Ask<Down.ProbeTreasure>(new Up.ProbeTreasure { MoneySubs = 1 });
            Assert.Equal(before - price, Gold(client));
        }

        Assert.Equal(FishingStatus.NoPaidProbe, client.StatusOf(new Up.ProbeTreasure { MoneySubs = 1 }));

        var gold = Gold(client);
        var bought = client.Ask<Down.PurchaseHarpoon>(new Up.PurchaseHarpoon { PurchaseNum = 1 }).DiaobaoInfo;
        // One purchase adds five harpoons to the ten at the start and costs 20 gold, while
        // HarpoonBuy counts purchases and not harpoons.
        Assert.Equal((15, 1, gold - 20), (bought.HarpoonNum, bought.HarpoonBuy, Gold(client)));
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.PurchaseHarpoon { PurchaseNum = 3 }));

        // 5 gold cannot pay for another purchase, and the refused one must leave the day's count
        // at 1.
        As(client, role => role.Purse.Balances[MoneyId.Gold] = 5);
        Assert.NotEqual(0, client.StatusOf(new Up.PurchaseHarpoon { PurchaseNum = 1 }));
        Assert.Equal(1, As(client, role => role.Fishing.Info.HarpoonBuy));

        Clock.Advance(TimeSpan.FromDays(1));
        var nextDay = client.Ask<Down.DiaobaoUI>(new Up.DiaobaoUI()).DiaobaoInfo;
        // The day's counters start again, but the harpoons in stock are kept at 15.
        Assert.Equal((3, 0, 0, 15), (nextDay.FreeNum, nextDay.MoneyRefreshNum, nextDay.HarpoonBuy, nextDay.HarpoonNum));
    }

    [Fact]
    public void A_quick_transfer_pays_the_fee_of_items_and_collectibles_and_renumbers_what_is_left()
    {
        var client = Fisher(0, 0);
        As(client, role =>
        {
            var info = role.Fishing.Info;
            // A transfer is made from the settling step, so the status is set by hand along with
            // the catch.
            info.Status = FishingRecord.Settling;
            info.TmpItemList.Add(Entry(1, ItemTypeEnum.ITEM, Pearl, 2));
            info.TmpItemList.Add(Entry(2, ItemTypeEnum.COIN, MoneyId.Silver, 500));
            info.TmpItemList.Add(Entry(3, ItemTypeEnum.COLLECTION, 1001, 1));
            info.TmpItemList.Add(Entry(4, ItemTypeEnum.ITEM, Pearl, 1));
            return 0;
        });
        var gold = Gold(client);
        // The catch has entries 1 to 4, so 9 is refused.
        Assert.Equal(FishingStatus.NotInCatch, client.StatusOf(new Up.TransitTreasure { PickList = { 9 } }));

        var sent = client.Ask<Down.TransitTreasure>(new Up.TransitTreasure { PickList = { 3, 1, 2 } });
        // The fee is 10 for each of the two pearls and 5 for the collectible, 25 gold in all; the
        // silver travels free.
        Assert.Equal(gold - (10 * 2) - 5, Gold(client));
        Assert.Equal(2, Count(client, Pearl));
        // Entry 4 is the only one not picked. It moves up to index 1, so the client must use the
        // new numbers from the reply.
        var left = sent.DiaobaoInfo.TmpItemList.Single();
        Assert.Equal((1, Pearl, 1L), (left.Idx, left.Item.Id, left.Item.Num));
    }

    [Fact]
    public void Settling_fills_only_the_free_slots_and_the_box_empties_into_the_bag_in_port()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role =>
        {
            // The box already holds two entries, so three more do not fit while a single one does.
            // The collectible counts 2 in one entry, which shows below that amounts survive the
            // unloading.
            role.Hold.Items = [HeldTreasure.Item(Pearl), new HeldTreasure((int)ItemTypeEnum.COLLECTION, 1001, 2)];
            var info = role.Fishing.Info;
            info.Status = FishingRecord.Settling;
            for (var idx = 1; idx <= 3; idx++)
                info.TmpItemList.Add(Entry(idx, ItemTypeEnum.ITEM, 8602, 1));

            return 0;
        });
        Assert.Equal(FishingStatus.HoldFull, client.StatusOf(new Up.CompleteDiaobao { PickList = { 1, 2, 3 } }));
        // The refusal for a full hold changed nothing: the round is still settling and can be
        // completed with a shorter list.
        Assert.Equal(FishingStatus.NotInCatch, client.StatusOf(new Up.CompleteDiaobao { PickList = { 4 } }));
        client.Ask<Down.CompleteDiaobao>(new Up.CompleteDiaobao { PickList = { 3 } });

        var entered = client.Ask<Down.EnterCity>(new Up.EnterCity { CityId = 101 });
        Assert.Empty(entered.GonghaiStatus.ItemList);
        // Only the picked 8602 arrives; the two left out of the list are not delivered.
        Assert.Equal((1, 1), (Count(client, Pearl), Count(client, 8602)));
        // Collectibles go to the album and not into the bag, with their full amount.
        Assert.Equal(2, As(client, role => role.Album.Pieces.Single(piece => piece.ConfigId == 1001).Count));
        Assert.Contains(entered.HoldUpdate.UpdateItem, item => item.ConfigId == 8602);
    }

    [Fact]
    public void A_box_saved_with_item_ids_loads_as_one_of_each()
    {
        // Items holds bare numbers here, and the reader must take each as an item with a count of
        // one.
        var hold = RecordFormat.Read<TreasureHold>("""{"Items":[8601,8603],"ProtectedUntilMs":5}""")!;
        Assert.Equal([HeldTreasure.Item(8601), HeldTreasure.Item(8603)], hold.Items);
        // Written out and read again, the box must come back the same, including its protection
        // time.
        var again = RecordFormat.Read<TreasureHold>(RecordFormat.Write(hold))!;
        Assert.Equal(hold.Items, again.Items);
        Assert.Equal(5, again.ProtectedUntilMs);
    }

    private static Down.IndexIdNumType Entry(int idx, ItemTypeEnum type, int id, long num) =>
        new() { Idx = idx, Item = new Down.IdNumType { Type = (int)type, Id = id, Num = num } };
}
