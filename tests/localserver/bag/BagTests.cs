/*
 * Sends bag requests as a client and checks both the reply and what the role holds afterwards. A
 * test starts from Fresh, which empties the bag of loose items, and stocks it with Give, whose
 * returned entry id goes into requests to sell, use or break down. Composing names an item's
 * config id instead. Balance and Holding read the role on the server, which shows that a refused
 * request took nothing.
 */
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>Using, selling, making and breaking down items, and enlarging the bag.</summary>
public sealed class BagTests : ServerTest
{
    /// <summary>
    /// These are config ids of items. A piece in the bag also has an entry id of its own, and the
    /// two must not be mixed up in requests.
    /// </summary>
    private const int Rope = 1004;
    private const int Canvas = 1002;
    private const int Goblet = 8002;
    private const int Rum = 8001;
    private const int SilverPouch = 4001;
    private const int MaterialChest = 4003;
    private const int OceanCrate = 4005;
    private const int CaptainChest = 4006;
    private const int Figurehead = 6001;
    private const int SaltCard = 5104;

    [Fact]
    public void Selling_pays_the_price_of_each_piece_and_refuses_what_cannot_be_sold()
    {
        var client = Fresh();
        var goblets = Give(client, Goblet, 10);
        var silver = Balance(client, MoneyId.Silver);

        var sold = client.Ask<Down.SellItem>(Sell(goblets, 7)).HoldUpdate;

        // The update tells what is left of the entry, not what was sold: 10 - 7 = 3. The goblets
        // bring 500 silver each, 3500 together.
        Assert.Equal((goblets, 3L), (sold.UpdateItem.Single().Id, sold.UpdateItem.Single().Count));
        Assert.Equal(silver + (7 * 500), sold.Currency.Silver);
        // Only 3 goblets are left, so 4 are lacking, while a sale of 0 is refused as a malformed
        // request.
        Assert.Equal(HoldingsStatus.LacksItems, client.StatusOf(Sell(goblets, 4)));
        Assert.Equal(Status.BadRequest, client.StatusOf(Sell(goblets, 0)));
        Assert.Equal(BagStatus.CannotSell, client.StatusOf(Sell(Give(client, SilverPouch, 1), 1)));
        var worn = Give(client, Figurehead, 1);
        // A ship id other than 0 marks the entry as worn, and a worn piece cannot be sold.
        As(client, role => role.Bag.Get(worn).ShipId = role.Harbour.Ships[0].Id);
        Assert.Equal(BagStatus.Worn, client.StatusOf(Sell(worn, 1)));
        // None of the refusals above touched the goblets.
        Assert.Equal(3, As(client, role => role.Bag.Get(goblets).Count));
    }

    [Theory]
    [InlineData(Rum, 5, Status.Ok)]
    [InlineData(Rum, 6, BagStatus.UsedUp)]
    [InlineData(Rum, 11, Status.BadRequest)]
    [InlineData(SilverPouch, 0, Status.BadRequest)]
    [InlineData(OceanCrate, 1, BagStatus.NotReadyToUse)]
    [InlineData(CaptainChest, 1, BagStatus.NotReadyToUse)]
    [InlineData(Goblet, 1, BagStatus.CannotUse)]
    public void A_use_keeps_to_the_limits_of_the_item(int item, int uses, ushort status)
    {
        var client = Fresh();
        // Twenty pieces cover every case, so no refusal comes from a lack of items. Five rums are
        // allowed and leave 15; after a refusal all 20 remain.
        var entry = Give(client, item, 20);

        Assert.Equal(status, client.StatusOf(new Up.UseItem { SnId = entry, UseNum = uses }));
        Assert.Equal(status == Status.Ok ? 20 - uses : 20, As(client, role => role.Bag.Get(entry).Count));
    }

    [Fact]
    public void A_daily_limit_counts_the_uses_of_the_day_and_starts_again_the_next()
    {
        var client = Fresh();
        var rum = Give(client, Rum, 20);
        var fame = Balance(client, 10);

        var used = client.Ask<Down.UseItem>(new Up.UseItem { SnId = rum, UseNum = 3 });
        // Money 10 is fame, and three uses bring 30, so each rum gives 10.
        Assert.Equal(fame + 30, used.HoldUpdate.Currency.Fame);
        // Used and left add up to the daily limit: 3 + 2 = 5.
        Assert.Equal(
            [(Rum, 3, 2)],
            client.Ask<Down.ItemUseList>(new Up.ItemUseList()).ItemList.Select(use => (use.ItemId, use.UsedNum, use.LeftNum)));
        // Three uses do not fit into the 2 that are left, and the request is refused whole. The
        // next line can therefore still use both.
        Assert.Equal(BagStatus.UsedUp, client.StatusOf(new Up.UseItem { SnId = rum, UseNum = 3 }));
        Assert.Equal(Status.Ok, client.StatusOf(new Up.UseItem { SnId = rum, UseNum = 2 }));
        Assert.DoesNotContain(Rum, client.Ask<Down.ItemUseList>(new Up.ItemUseList()).AvailableList);

        // Fifteen rums remain in the bag, but none can be used today, so the dot stays out until
        // the day changes.
        Assert.Equal(0, BagDot(client));

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, BagDot(client));
        Assert.Equal(Status.Ok, client.StatusOf(new Up.UseItem { SnId = rum, UseNum = 5 }));
    }

    [Fact]
    public void A_box_to_pick_from_gives_exactly_the_picks_that_its_pieces_allow()
    {
        var client = Fresh();
        var chests = Give(client, MaterialChest, 3);

        // Two chests allow six picks, three for each. Four picks are too few; the next request has
        // six but names a choice 7 that is refused; the third adds up to six only through a
        // negative number.
        Assert.Equal(Status.BadRequest, client.StatusOf(Pick(chests, 2, (1, 4))));
        Assert.Equal(Status.BadRequest, client.StatusOf(Pick(chests, 2, (1, 4), (7, 2))));
        Assert.Equal(Status.BadRequest, client.StatusOf(Pick(chests, 2, (1, 7), (2, -1))));
        var gained = client.Ask<Down.UseItem>(Pick(chests, 2, (1, 4), (2, 2))).HoldUpdate.UpdateItem;

        // Each pick gives 10 pieces: four of choice 1 make 40, two of choice 2 make 20. One chest
        // of three is left, so the refused requests opened none.
        Assert.Equal(
            [(1001, 40L), (Canvas, 20L), (MaterialChest, 1L)],
            gained.Select(item => (item.ConfigId, item.Count)).Order());
    }

    [Fact]
    public void Composing_pays_the_recipe_and_decomposing_gives_its_materials_back()
    {
        var client = Fresh();
        Give(client, Canvas, 7);
        As(client, role =>
        {
            var balances = role.Purse.Balances;
            // Gold and diamonds are set to 0 so that nothing can make up for missing silver.
            return (balances[MoneyId.Silver], balances[MoneyId.Gold], balances[MoneyId.Diamond]) = (250, 0, 0);
        });

        // Two ropes take 4 canvas and 200 silver, which leaves 3 canvas and 50 silver: too little
        // for a third rope at 100.
        Assert.Equal(Status.Ok, client.StatusOf(new Up.ItemCompose { ConfigId = Rope, Num = 2 }));
        // Short silver is bought up the exchange chain; with neither gold nor diamonds it ends lacking diamonds.
        Assert.Equal(HoldingsStatus.LacksDiamonds, client.StatusOf(new Up.ItemCompose { ConfigId = Rope, Num = 1 }));
        Assert.Equal(BagStatus.CannotCompose, client.StatusOf(new Up.ItemCompose { ConfigId = Goblet, Num = 1 }));
        Assert.Equal((2L, 3L, 50L), Holding(client));

        var rope = As(client, role => role.Bag.Spare(Rope)[0].Id);
        Assert.Equal(HoldingsStatus.LacksItems, client.StatusOf(new Up.ItemDecompose { ItemId = rope, Num = 3 }));
        Assert.Equal(Status.Ok, client.StatusOf(new Up.ItemDecompose { ItemId = rope, Num = 2 }));
        // Breaking down two ropes gives 2 canvas back, half of what went in, and costs 40 silver.
        Assert.Equal((0L, 5L, 10L), Holding(client));
        Assert.Equal(BagStatus.CannotDecompose, client.StatusOf(new Up.ItemDecompose { ItemId = Give(client, Goblet, 1), Num = 1 }));

        // With gold the short silver is bought, as the client's exchange offer promises.
        As(client, role => role.Purse.Balances[MoneyId.Gold] = 1);
        Assert.Equal(Status.Ok, client.StatusOf(new Up.ItemCompose { ConfigId = Rope, Num = 1 }));
        // The gold brings 100 silver, and the rope costs 100: 10 + 100 - 100 leaves 10. Canvas
        // falls from 5 to 3.
        Assert.Equal(((1L, 3L, 10L), 0L), (Holding(client), Balance(client, MoneyId.Gold)));
    }

    /// <summary>
    /// The most that one request makes is the most that a window asks for: the treasure map's exchange 100 and the
    /// furnace 99; a goods card, however it is asked for, at most the 10 that the card's own screen counts up to.
    /// </summary>
    [Theory]
    [InlineData(Rope, 100, Status.Ok)]
    [InlineData(Rope, 101, Status.BadRequest)]
    [InlineData(SaltCard, 10, Status.Ok)]
    [InlineData(SaltCard, 11, Status.BadRequest)]
    public void A_compose_makes_no_more_at_once_than_a_window_asks_for(int item, int count, ushort status)
    {
        var client = Fresh();
        As(client, role =>
        {
            // Enough for both roads of a goods card.
            var row = role.World.Tables.VxItem.Get(item);
            // Twice the materials, because a goods card is composed by two different requests
            // below. With every currency filled as well, only the count can cause a refusal.
            role.Gain([.. Amount.ListOf(row.Composeitem, 2 * count)]);
            foreach (var money in role.World.Tables.VxMoney.DataList.Select(money => money.Id))
                role.Purse.Balances[money] = 1_000_000_000;

            return 0;
        });

        Assert.Equal(status, client.StatusOf(new Up.ItemCompose { ConfigId = item, Num = count }));
        // Checked before the second request, which would add to the same count.
        Assert.Equal(status == Status.Ok ? count : 0, As(client, role => role.Count(cfg.ItemTypeEnum.ITEM, item)));
        if (item == SaltCard)
            Assert.Equal(status, client.StatusOf(new Up.ComposeGoodsCard { GoodsCardId = item, Num = count }));
    }

    [Fact]
    public void The_bag_grows_for_gold_up_to_its_most()
    {
        var client = Fresh();
        // Each enlargement adds 18 slots, so 524 lies two steps below the most, 560. The 60 gold
        // pays for one step only.
        As(client, role => (role.Purse.Balances[MoneyId.Gold], role.Profile.BagSlots) = (60, 524));

        Assert.Equal(542, client.Ask<Down.AddBag>(new Up.AddBag()).BagNum);
        Assert.Equal(HoldingsStatus.LacksGold, client.StatusOf(new Up.AddBag()));
        As(client, role => role.Purse.Balances[MoneyId.Gold] = 100);
        var reply = client.Ask<Down.AddBag>(new Up.AddBag());
        // The second step takes 50 of the 100 gold. The 50 left would pay for another, so the next
        // refusal is due to the size of the bag.
        Assert.Equal((560, 50L), (reply.BagNum, reply.Currency.Gold));
        Assert.Equal(BagStatus.BagAtMost, client.StatusOf(new Up.AddBag()));
    }

    /// <summary>A new role whose bag holds nothing but what it wears, so that counts start from 0.</summary>
    private RawClient Fresh()
    {
        var client = Connect();
        // Entries with ship id 0 are worn by no ship; the new role's fitted gear stays.
        As(client, role => role.Bag.Items.RemoveAll(entry => entry.ShipId == 0));
        return client;
    }

    private static Up.SellItem Sell(ulong id, ulong num) => new() { StockList = { new Up.IdNum64 { Id = id, Num = num } } };

    /// <summary>
    /// A pick names a choice by its number within the box, not by the item's config id.
    /// </summary>
    private static Up.UseItem Pick(ulong id, int boxes, params (int Reward, int Num)[] picks) => new()
    {
        SnId = id,
        UseNum = boxes,
        SelectList = { picks.Select(pick => new Up.IdNum { Id = pick.Reward, Num = pick.Num }) },
    };

    /// <summary>Gives pieces of an item, and tells their entry.</summary>
    private ulong Give(RawClient client, int item, long count) => As(client, role =>
    {
        role.Gain(Amount.Item(item, count));
        // Takes the last entry of the bag, so the gain must have put the item there. The tests
        // give each item once to an emptied bag.
        return role.Bag.Items[^1].Id;
    });

    private static int BagDot(RawClient client) =>
        client.Ask<Down.RedHint>(new Up.RedHint { IdList = { 1 } }).HintList.Single().Num;

    private long Balance(RawClient client, int money) => As(client, role => role.Count(cfg.ItemTypeEnum.COIN, money));

    /// <summary>
    /// Reads all three amounts in one run on the server, in the order rope, canvas, silver.
    /// </summary>
    private (long Rope, long Canvas, long Silver) Holding(RawClient client) => As(client, role => (
        role.Count(cfg.ItemTypeEnum.ITEM, Rope),
        role.Count(cfg.ItemTypeEnum.ITEM, Canvas),
        role.Count(cfg.ItemTypeEnum.COIN, MoneyId.Silver)));
}
