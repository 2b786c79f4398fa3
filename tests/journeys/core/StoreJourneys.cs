/*
 * Checks that the ship, item and collection stores end up with the right totals and report the
 * right changes. The first journey gets its records from the server through game master commands
 * and a real unlock. The second hands made-up records straight to the stores' update methods, so
 * that repeats, zeros and changed kinds come in a known order. Signed turns the returned award
 * entries into plain numbers for comparison.
 */
using cfg;
using game.events;
using managers;
using Down = Messages.Down;

namespace Lanfan.Journeys;

/// <summary>How the client's stores merge what the server sends.</summary>
public sealed class StoreJourneys
{
    private const int WarShip = 1011;
    private const int TradeShip = 2011;
    private const int Compass = 1001;

    [Fact]
    public void The_stores_follow_the_server() => Journey.Run<WholeGame>(player =>
    {
        player.EnterGame(gameMaster: true);
        // Read before the commands run, because the checks below compare against these starting
        // values.
        var (silver, power) = (player.Silver, Proxies.player.fightPower);
        Assert.Equal(Proxies.captain.captainList[0].captain.ShipId, Proxies.ship.GetFleetShipList(1)[0].ship.ShipId);

        player.Gm("money", 1, 500).Gm("level", 3).Gm("collection", Compass, 3).GiveShips(WarShip, 2);

        Assert.Equal((silver + 500, 3), (player.Silver, Proxies.player.vo.Level));
        // Two ships are given and three counted, so the role began with one of this kind. Fleet 1
        // shows only two, so one ship got no seat there.
        Assert.Equal((3, 2), (Proxies.ship.GetShipCount(WarShip), Proxies.ship.GetFleetShipList(1).Count));
        Assert.True(Proxies.player.fightPower > power);
        // Three are held and seven asked for, so the cost is not met and 4 are missing.
        Assert.Equal((false, 4), CostUtil.CheckCostPassBackNum(Compass, 7, ItemTypeEnum.COLLECTION));

        // Taken anew, since the ships have already raised the power and only the unlock's share is
        // to be seen. The unlock uses up one of the three pieces.
        power = Proxies.player.fightPower;
        Proxies.collection.SendUnlockCollection(Compass, callDone: null);
        player.WaitUntil(() => Proxies.collection.GetCollectionLvByPId(Compass) == 1);
        Assert.Equal(2, Proxies.collection.GetCountById(Compass));
        Assert.True(Proxies.player.fightPower > power);
    });

    [Fact]
    public void Records_become_gains_and_losses_exactly_once() => Journey.Run<WholeGame>(player =>
    {
        player.EnterGame();
        MergeItems();
        MergeShips();

        // One new piece that a reply lists twice.
        var pieces = Proxies.collection.UpdateCollection(
            [new() { Id = 9, ConfigId = Compass, Count = 4 }, new() { Id = 9, ConfigId = Compass, Count = 1 }]);
        // A record states the new total, not a difference: 0 to 4 is a gain of 4, then 4 to 1 a
        // loss of 3.
        Assert.Equal([4, -3], pieces.Select(Signed));
        Assert.Equal(1, Proxies.collection.GetCountById(Compass));

        // A level-up moves no count, so it is no gain, but the piece keeps its new level; a second record of the same
        // collectible adds to the count, and the level is the first record's.
        Assert.Empty(Proxies.collection.UpdateCollection([new() { Id = 9, ConfigId = Compass, Count = 1, Level = 2 }]));
        Assert.Equal(2, Proxies.collection.GetCollectionLvByPId(Compass));
        pieces = Proxies.collection.UpdateCollection([new() { Id = 10, ConfigId = Compass, Count = 3, Level = 0 }]);
        Assert.Equal([3], pieces.Select(Signed));
        var album = Proxies.collection;
        Assert.Equal((4, 2), (album.GetCountById(Compass), album.GetCollectionLvByPId(Compass)));
    });

    private static void MergeItems()
    {
        // All records share one kind but have different ids, so they are separate stacks whose
        // counts add up under that kind.
        var kind = Proxies.data.tables.VxItem.DataList[0].Id;
        var changes = 0;
        Proxies.item.AddEventListener(ItemEvent.ITEM_CHANGE, _ => changes++);
        (ulong Id, long Count)[] records = [(71, 5), (72, 2), (71, 8), (71, 8), (73, 0), (71, 6), (72, 0)];

        var awards = Proxies.item.UpdateItems(
            [.. records.Select(record => new Down.Item { Id = record.Id, ConfigId = kind, Count = record.Count })]);
        Proxies.item.UpdateItems([]);

        // Record by record: 71 goes 0 to 5 (+5), 72 goes 0 to 2 (+2), 71 goes to 8 (+3), the
        // repeat and the empty 73 give nothing, 71 falls to 6 (-2) and 72 to 0 (-2). Six remain.
        // The event came once for the whole batch and not at all for the empty one.
        Assert.Equal([5, 2, 3, -2, -2], awards.Select(Signed));
        Assert.Equal((6, 1), (Proxies.item.GetItemCountByPId(kind), changes));
        Assert.Equal(Proxies.player.vo.ItemList, Proxies.item.itemDataList.Select(vo => vo.Item));
    }

    private static void MergeShips()
    {
        var flagship = Proxies.ship.GetFleetShipList(1)[0].ship.ShipId;

        var awards = Proxies.ship.UpdateShipList(
        [
            new() { ShipId = 71, ConfigId = WarShip, Count = 1 },
            new() { ShipId = 71, ConfigId = WarShip, Count = 1 },
            new() { ShipId = 71, ConfigId = TradeShip, Count = 1 },
            new() { ShipId = 72, ConfigId = TradeShip },
            new() { ShipId = flagship },
        ]);

        // Ship 71 is new once, and its repeat is silent. Its change of kind is told as one trade
        // ship gained and one war ship lost. The records without a count give no entry.
        Assert.Equal([(WarShip, 1), (TradeShip, 1), (WarShip, -1)], awards.Select(one => (one.ship!.Id, Signed(one))));
        // The bare record replaces the flagship's data, which takes its power to 0, yet the ship
        // keeps its place in the fleet.
        Assert.Equal((0ul, 1), (Proxies.player.fightPower, Proxies.ship.GetShipFleetNum(1, flagship)));
        Assert.Equal(2, Proxies.ship.GetShipCountByType(2));
    }

    /// <summary>
    /// Entries hold a positive amount and a separate flag for losses; folding them into one signed
    /// number lets a test compare a whole list at once.
    /// </summary>
    private static long Signed(AwardItemVoBase entry) => entry.isLost ? -entry.num : entry.num;
}
