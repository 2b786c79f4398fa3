/*
 * Checks what a ship build takes, what passes to the new ship, what it refuses, and how builders
 * are ranked. Most tests connect, enter the game with PlayGame, call Arrange for level, money and
 * materials, and then build through client requests. Where a case needs a blueprint that uses up
 * two ships, TakingTwo makes an altered copy of the table row and the test calls
 * ShipyardCommands.BuildOne inside As, directly on the role. Builds follow one another on the same
 * role, so the expected sums and seats depend on their order.
 */
using System.Reflection;
using processData;
using cfg;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// Builds along the war chain 1011 (3000 silver), 1021 (8000, 20 planks and 10 canvas, one 1011) and 1031 (20000, 30
/// planks, 15 iron and 10 rope, one 1021). A new role owns one 1011 with the player's captain aboard.
/// </summary>
public sealed class ShipyardTests : ServerTest
{
    private const int Sloop = 1011;
    private const int Caravel = 1021;
    private const int Galley = 1031;
    private const int Plank = 1001;
    /// <summary>
    /// The first ship of the trade chain used here, which goes on to 2021 and 2031. It sits on the
    /// trade seats, so those tests read TradeSeats and not WarSeats.
    /// </summary>
    private const int Cog = 2011;
    private const int Wine = 101;
    /// <summary>
    /// A core that holds parts in its CoreInfo.PartList; TradeGear is the part that a test puts in
    /// its slot 1.
    /// </summary>
    private const int TradeCore = 14002;
    private const int TradeGear = 14021;

    [Fact]
    public void A_build_consumes_the_ship_below_which_leaves_its_seat_and_captain_to_the_new_one_and_its_gear_ashore()
    {
        var client = Connect();
        var start = client.Ask<Down.PlayGame>(new Up.PlayGame());
        var first = start.ShipList.Single(ship => ship.ConfigId == Sloop);
        Arrange(client, level: 5, items: 100);

        // The sloop that a new role owns does not count as built, so one must be built before the
        // server accepts a caravel. It also leaves two sloops, which makes the choice below a real
        // one.
        client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Sloop });
        var gear = As(client, role =>
        {
            // Arrange hands out items 1001 to 1008, so this one is in the bag. Setting ShipId is
            // what puts it aboard the ship about to be used up.
            var worn = role.Bag.Items.First(item => item.ConfigId == 1008);
            worn.ShipId = first.ShipId;
            return worn.Id;
        });
        var chosen = new Up.BuildShip { ConfigId = Caravel, ShipId = { (int)first.ShipId } };
        var reply = client.Ask<Down.BuildShip>(chosen);

        // A ship that was used up is still listed in the reply, with a count of 0. Lookups of a
        // new ship must therefore not mistake such a row for it.
        Assert.Equal(0, reply.UpdateShipList.Single(ship => ship.ShipId == first.ShipId).Count);
        var built = reply.UpdateShipList.Single(ship => ship.ConfigId == Caravel);
        Assert.Equal(built.ShipId, reply.BattleFleet.ShipList.Single(seat => seat.Seat == 1).Holder);
        Assert.Equal(5, reply.TradeFleet.ShipList.Count);
        // Assert.Single also holds that no other captain is reported as moved.
        Assert.Equal(built.ShipId, Assert.Single(reply.UpdateCaptainList).ShipId);
        Assert.Equal([start.CaptainList.Single().CaptainId], built.CaptainInfo.CaptainList);
        // Arrange set the silver to exactly 1,000,000 before both builds, so 989,000 is left.
        // Another purchase in between would change this figure.
        Assert.Equal(1_000_000 - 3000 - 8000, reply.HoldUpdate.Currency.Silver);
        Assert.Equal(80, reply.HoldUpdate.UpdateItem.Single(item => item.ConfigId == Plank).Count);
        // A ShipId of 0 means that the item is aboard no ship; it stays in the bag under the same
        // id.
        Assert.Equal(0ul, reply.HoldUpdate.UpdateItem.Single(item => item.Id == gear).ShipId);

        var tree = client.Ask<Down.ShipBuildTree>(new Up.ShipBuildTree());
        Assert.Equal([Sloop, Caravel], tree.BuildList.Order());
    }

    [Fact]
    public void Without_a_choice_a_build_takes_a_spare_ship_before_the_flagship_and_its_captain()
    {
        var client = Connect();
        var start = client.Ask<Down.PlayGame>(new Up.PlayGame());
        var flagship = start.ShipList.Single(ship => ship.ConfigId == Sloop);
        var captain = start.CaptainList.Single().CaptainId;
        Arrange(client, level: 5, items: 100);
        var spare = client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Sloop })
            .UpdateShipList.Single(ship => ship.ConfigId == Sloop);

        var first = client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Caravel });
        Assert.Equal(0, first.UpdateShipList.Single(ship => ship.ShipId == spare.ShipId).Count);
        // The flagship may be listed for other changes, but not with a count of 0, which would
        // mean that it was used up.
        Assert.DoesNotContain(first.UpdateShipList, ship => ship.ShipId == flagship.ShipId && ship.Count == 0);
        Assert.Equal(flagship.ShipId, first.BattleFleet.ShipList.Single(seat => seat.Seat == 1).Holder);
        Assert.Equal([captain], As(client, role => role.Harbour.Get(flagship.ShipId).Crew.ToList()));

        // Only the flagship is left to take: the new ship leads in its place, with its captain aboard.
        var second = client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Caravel });
        Assert.Equal(0, second.UpdateShipList.Single(ship => ship.ShipId == flagship.ShipId).Count);
        // The count filter leaves out used-up ships, and Single also holds that the caravel of the
        // first build is not reported again.
        var built = second.UpdateShipList.Single(ship => ship.ConfigId == Caravel && ship.Count > 0);
        Assert.Equal(built.ShipId, second.BattleFleet.ShipList.Single(seat => seat.Seat == 1).Holder);
        Assert.Equal(built.ShipId, second.UpdateCaptainList.Single(row => row.CaptainId == captain).ShipId);
    }

    /// <summary>
    /// A blueprint that uses up two ships may take the flagship after a ship of a later seat; the new ship leads in her
    /// place, whether the server chose the two or the player named them in that order.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_build_that_takes_the_flagship_with_another_seated_ship_puts_the_new_one_on_the_lead_seat(bool named)
    {
        var client = Connect();
        var start = client.Ask<Down.PlayGame>(new Up.PlayGame());
        var flagship = start.ShipList.Single(ship => ship.ConfigId == Sloop).ShipId;
        var captain = start.CaptainList.Single().CaptainId;
        Arrange(client, level: 5, items: 100);
        var spare = client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Sloop })
            .UpdateShipList.Single(ship => ship.ConfigId == Sloop).ShipId;
        // A newly built sloop takes the next open war seat by itself. The case needs this start,
        // with the flagship on seat 1 and the spare on seat 2.
        Assert.Equal([flagship, spare, 0ul, 0ul, 0ul], As(client, role => role.Harbour.WarSeats.ToArray()));

        var (seats, crew) = As(client, role =>
        {
            // Called directly because the altered row exists only in this test and no request
            // could name it. An empty list leaves the choice to the server; the other list names
            // the later seat first, so a build that simply took the first ship's seat would end on
            // seat 2.
            ShipyardCommands.BuildOne(role, TakingTwo(role, Caravel), named ? [spare, flagship] : []);
            var built = role.Harbour.Ships.Single(ship => ship.ConfigId == Caravel);
            // The new ship's id is not known beforehand, so it is shown as "new" and other seats
            // by their id. The expected "0" on seat 2 shows that the spare's seat is left empty,
            // not filled twice.
            return (role.Harbour.WarSeats.Select(id => id == built.Id ? "new" : $"{id}").ToArray(), built.Crew.ToList());
        });

        Assert.Equal(["new", "0", "0", "0", "0"], seats);
        Assert.Equal([captain], crew);
    }

    [Fact]
    public void When_the_new_ship_has_too_few_slots_the_captain_of_the_seat_it_takes_boards_first()
    {
        var client = Connect();
        var start = client.Ask<Down.PlayGame>(new Up.PlayGame());
        var flagship = start.ShipList.Single(ship => ship.ConfigId == Sloop).ShipId;
        var captain = start.CaptainList.Single().CaptainId;
        Arrange(client, level: 5, items: 100);
        var spare = client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Sloop })
            .UpdateShipList.Single(ship => ship.ConfigId == Sloop).ShipId;

        var crew = As(client, role =>
        {
            var tables = role.World.Tables;
            // Picks a war captain that the role does not have yet, so that two different captains
            // compete for the slot.
            var other = tables.VxCaptain.DataList.First(row => row.Type == FleetType.War && role.Captains.Find(row.Id) is null);
            role.Captains.Add(other, tables);
            // Find takes the table's id, while a crew lists the CaptainId, so the one has to be
            // turned into the other.
            var second = role.Captains.Find(other.Id)!.CaptainId;
            role.Harbour.Get(spare).Crew.Add(second);

            // Two ships with one captain each are used up for a ship with one slot. The new ship
            // takes the flagship's seat, so the flagship's captain gets the slot and the other is
            // left out of the crew.
            ShipyardCommands.BuildOne(role, TakingTwo(role, Caravel, captains: 1), []);
            return role.Harbour.Ships.Single(ship => ship.ConfigId == Caravel).Crew.ToList();
        });

        Assert.Equal([captain], crew);
    }

    [Fact]
    public void A_build_is_refused_with_a_tip_until_its_rules_are_met_and_gold_buys_what_materials_lack()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var caravel = new Up.BuildShip { ConfigId = Caravel };
        // The statuses come in the order in which the rules are met: first the missing
        // predecessor, then the level, then the materials. Each step below removes just one
        // obstacle, so a changed order of checks in the server shows up here.
        Assert.Equal(ShipyardStatus.PredecessorNotBuilt, client.StatusOf(caravel));
        client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Sloop });

        Assert.Equal(ShipyardStatus.LevelTooLow, client.StatusOf(caravel));
        // With items at 0 the role gets the level, silver and gold but no materials, which leaves
        // the materials as the next obstacle.
        Arrange(client, level: 5, items: 0);
        Assert.Equal(HoldingsStatus.LacksItems, client.StatusOf(caravel));

        // 20 planks and 10 canvas at one gold each.
        var gold = As(client, role => role.Count(ItemTypeEnum.COIN, 2));
        var bought = client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Caravel, MoneySubs = 1 });
        Assert.Equal(gold - 30, bought.HoldUpdate.Currency.Gold);

        // The second ship of grade 1 goes with the next build, and then there is none.
        client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Caravel, MoneySubs = 1 });
        // MoneySubs pays for materials but not for ships: both sloops, the first one and the built
        // one, are gone, so even with gold enough the build is refused.
        Assert.Equal(ShipyardStatus.LacksShips, client.StatusOf(new Up.BuildShip { ConfigId = Caravel, MoneySubs = 1 }));
        // Sets the silver to 100, below the 3000 of a sloop. A sloop uses up no ship, so the
        // silver is what the server refuses.
        As(client, role => role.Purse.Balances[1] = 100);
        Assert.Equal(HoldingsStatus.LacksSilver, client.StatusOf(new Up.BuildShip { ConfigId = Sloop }));
    }

    [Fact]
    public void A_one_key_build_lists_the_chain_lowest_first_fills_each_entry_with_gold_and_builds_it_all()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Arrange(client, level: 10, items: 200);
        client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Sloop });
        client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Caravel });
        client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Galley });
        As(client, role =>
        {
            // ToList copies the selection first, because Remove changes the collection being read.
            // The builds above stay in the log, while the ships and materials they need are
            // missing again.
            role.Harbour.Ships.Where(ship => ship.ConfigId != Galley).ToList().ForEach(role.Harbour.Remove);
            role.Bag.Items.Clear();
            return 0;
        });

        var shortage = client.Ask<Down.OneKeyBuildShipTree>(new Up.OneKeyBuildShipTree { ConfigId = Galley });
        Assert.Equal([Sloop, Caravel, Galley], shortage.MaterialList.Select(entry => entry.ConfigId));
        // One ship of each blueprint is short, the galley included: the galley already owned does
        // not count towards the one asked for.
        Assert.All(shortage.MaterialList, entry => Assert.Equal(1, entry.ShortNum));
        Assert.Equal(3000 + 8000 + 20000, shortage.Silver);
        Assert.Empty(shortage.MaterialList[0].ItemList);

        // Planks at one gold, iron and rope at two: the galley's 30 + 15 * 2 + 10 * 2.
        Assert.Equal(80, shortage.MaterialList[2].Gold);
        // The one-key build does not buy materials by itself; they have to be filled in with
        // OneKeyBuildMaterial first.
        Assert.Equal(ShipyardStatus.LacksMaterials, client.StatusOf(new Up.OneKeyBuildShip { ConfigId = Galley }));

        // The sloop at the head of the list costs silver alone and has nothing to fill, so it is
        // skipped.
        foreach (var entry in shortage.MaterialList.Skip(1))
        {
            var fill = new Up.OneKeyBuildMaterial { TargetConfigId = Galley, PreConfigId = entry.ConfigId };
            // The gold is read before the request is sent, since C# evaluates the left operand
            // first; swapping the two sides would compare the gold after the purchase with itself.
            // The difference must be the price quoted in the shortage, 80 for the galley.
            Assert.Equal(entry.Gold, As(client, role => role.Count(ItemTypeEnum.COIN, 2)) - client.Ask<Down.OneKeyBuildMaterial>(fill).HoldUpdate.Currency.Gold);
        }

        Assert.Equal(ShipyardStatus.NotInChain, client.StatusOf(new Up.OneKeyBuildMaterial { TargetConfigId = Galley, PreConfigId = 2021 }));
        var built = client.Ask<Down.OneKeyBuildShip>(new Up.OneKeyBuildShip { ConfigId = Galley });
        // One galley from the setup and one from this build. The sloop and the caravel built on
        // the way were used up in turn, which the next check confirms.
        Assert.Equal(2, As(client, role => role.Harbour.Ships.Count(ship => ship.ConfigId == Galley)));
        Assert.DoesNotContain(built.UpdateShipList, ship => ship.Count > 0 && ship.ConfigId != Galley);
    }

    /// <summary>
    /// Every way of building that uses up a ship: naming it, leaving the choice to the server and the one-key build,
    /// here of 2031 through a new 2021. The role's first trade ship 2011, laden and on the first trade seat, with a trade
    /// captain, a piece of equipment and a core with a part aboard, and a treasure in the box.
    /// </summary>
    [Theory]
    [InlineData("named", 2021)]
    [InlineData("chosen by the server", 2021)]
    [InlineData("one-key", 2031)]
    public void A_build_moves_the_cargo_and_the_captain_of_the_ship_it_takes_and_leaves_gear_and_treasure_to_the_player(
        string road, int target)
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Arrange(client, level: 10, items: 200);
        // Building a cog opens 2021 to the role. The new cog is removed again below, so that the
        // laden one is the sole ship the server can choose.
        var spare = client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Cog })
            .UpdateShipList.Single(ship => ship.ConfigId == Cog).ShipId;
        var (trader, captain, gear, core, part) = As(client, role =>
        {
            role.Harbour.Remove(role.Harbour.Get(spare));
            var ship = role.Harbour.Ships.Single(ship => ship.ConfigId == Cog);
            var trader = ship.Id;
            (ship.GoodsId, ship.GoodsNum, ship.GoodsPaid) = (Wine, 40, 40 * 60);
            var tables = role.World.Tables;
            role.Captains.Add(tables.VxCaptain.DataList.First(row => row.Type == FleetType.Trade), tables);
            // The role starts with a war captain, so Single finds the trade captain just added.
            var captain = role.Captains.All.Single(each => tables.VxCaptain.Get(each.ConfigId).Type == FleetType.Trade);
            ship.Crew.Add(captain.CaptainId);
            role.Gain(Amount.Item(TradeCore), Amount.Item(TradeGear));
            Down.Item Of(int id) => role.Bag.Items.Find(item => item.ConfigId == id)!;
            var (gear, core, part) = (Of(1008), Of(TradeCore), Of(TradeGear));
            gear.ShipId = core.ShipId = part.ShipId = trader;
            // The core refers to its part by the item's id, apart from the ShipId that puts both
            // aboard. A build has to undo both links.
            core.CoreInfo = new Down.CoreInfo { PartList = { new Down.ShipCoreSlotInfo { SlotId = 1, PartId = part.Id } } };
            role.Hold.Items.Add(HeldTreasure.Item(Plank));
            return (trader, captain.CaptainId, gear.Id, core.Id, part.Id);
        });
        // Confirms the setup before the build: the laden ship leads the trade fleet, so the new
        // ship is expected on that same seat.
        Assert.Equal(trader, As(client, role => role.Harbour.TradeSeats[0]));

        // The three roads lead to the same checks below. The one-key road makes 2021 from the cog
        // and then 2031 from that, so cargo, captain and seat have to survive two builds.
        Google.Protobuf.IMessage request = road switch
        {
            "named" => new Up.BuildShip { ConfigId = target, ShipId = { (int)trader } },
            "chosen by the server" => new Up.BuildShip { ConfigId = target },
            "one-key" => new Up.OneKeyBuildShip { ConfigId = target },
            _ => throw new ArgumentOutOfRangeException(nameof(road), road, "no such way of building"),
        };
        Assert.Equal(0, client.StatusOf(request));

        var (built, seat, loose, treasure) = As(client, role =>
        {
            var built = role.Harbour.Ships.Single(ship => ship.ConfigId == target);
            // An item counts as loose when it is aboard no ship and holds no parts. The pattern
            // accepts null because items other than a core may have no CoreInfo.
            var loose = role.Bag.Items.Where(item => new[] { gear, core, part }.Contains(item.Id))
                .All(item => item.ShipId == 0 && item.CoreInfo?.PartList.Count is null or 0);
            return (built, role.Harbour.TradeSeats[0], loose, role.Hold.Items.ToList());
        });
        // All 40 units fit in the new hold, so none are extra, and the sum paid, 2400, moves with
        // them unchanged.
        Assert.Equal((Wine, 40, 0, 40L * 60), (built.GoodsId, built.GoodsNum, built.ExtraGoodsNum, built.GoodsPaid));
        Assert.Equal(built.Id, seat);
        Assert.Equal([captain], built.Crew);
        Assert.True(loose);
        Assert.Equal([HeldTreasure.Item(Plank)], treasure);
    }

    /// <summary>
    /// A hold too small for the cargo keeps the rest as extra units beyond it, which a sale counts as it counts the
    /// hold. Of two laden ships taken, the new one keeps the goods of the first seat; the other goods go with their
    /// ship, as the shipyard says before it builds.
    /// </summary>
    [Fact]
    public void Cargo_beyond_the_new_hold_rides_as_extra_units_and_only_a_second_kind_of_goods_is_lost()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Arrange(client, level: 10, items: 200);
        // Gives the role a second cog, which takes the second trade seat and is read as b below.
        client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Cog });

        var (overflow, mixed) = As(client, role =>
        {
            var seats = role.Harbour.TradeSeats;
            var (a, b) = (role.Harbour.Get(seats[0]), role.Harbour.Get(seats[1]));
            (a.GoodsId, a.GoodsNum, a.ExtraGoodsNum, a.GoodsPaid) = (Wine, 300, 5, 0);
            ShipyardCommands.BuildOne(role, role.World.Tables.VxShipMake.Get(2021), [a.Id]);
            var big = role.Harbour.Ships.Single(ship => ship.ConfigId == 2021);
            // The size of the hold comes from the new ship's computed attributes, so the test does
            // not depend on a fixed figure.
            var hold = role.SheetOf(big).Attributes[AttrType.Load];
            var overflow = (big.GoodsNum, big.ExtraGoodsNum, big.GoodsPaid, hold);

            // Harbour.Add gives no seat, so c is put on the third one by hand below.
            var c = role.Harbour.Add(role.World.Tables.VxShipMake.Get(Cog));
            (b.GoodsId, b.GoodsNum, b.GoodsPaid) = (Wine, 10, 700);
            (c.GoodsId, c.GoodsNum, c.GoodsPaid) = (Wine + 100, 20, 1000);
            seats[2] = c.Id;
            // Names c before b although b has the earlier seat, to show that the seat decides
            // whose goods are kept, not the order of the list.
            ShipyardCommands.BuildOne(role, TakingTwo(role, 2021), [c.Id, b.Id]);
            // Two ships of 2021 exist by now, so Single would throw; the newest ship is the last
            // in the harbour.
            var made = role.Harbour.Ships.Last();
            return (overflow, (made.GoodsId, made.GoodsNum, made.GoodsPaid));
        });

        // The old ship carried 300 units and 5 extra. None are lost: the hold is filled to its
        // size, as the next line checks, and the rest are extra units.
        Assert.Equal(305, overflow.GoodsNum + overflow.ExtraGoodsNum);
        Assert.Equal(overflow.Item4, overflow.GoodsNum);
        // The old ship had a sum paid of 0, yet the new one carries 60 for each of the 305 units,
        // 18,300 in all.
        Assert.Equal(305L * 60, overflow.GoodsPaid);
        // These are b's 10 units and the 700 paid for them; c's 20 units of the other goods and
        // their 1000 are not added.
        Assert.Equal((Wine, 10, 700L), mixed);
    }

    [Fact]
    public void Builders_are_ranked_by_progress_then_time_and_known_by_number_and_name()
    {
        var leader = Connect();
        var follower = Connect();
        foreach (var client in new[] { leader, follower })
        {
            client.Ask<Down.PlayGame>(new Up.PlayGame());
            Arrange(client, level: 5, items: 100);
        }

        leader.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Sloop });
        // The clock is the test's own, so the two builds lie exactly 120,000 milliseconds apart,
        // which is the UseTime expected below.
        Clock.Advance(TimeSpan.FromMinutes(2));
        leader.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Caravel });
        follower.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Sloop });

        var rank = follower.Ask<Down.ShipBuildRank>(new Up.ShipBuildRank { ConfigId = Caravel });
        // Rates are out of 10,000: the leader has built both ships of the chain up to the caravel,
        // the follower one of the two.
        Assert.Equal([(1, 10000), (2, 5000)], rank.UserList.Select(row => (row.Rank, row.Rate)));
        Assert.Equal(120_000, rank.UserList[0].UseTime);
        Assert.Equal(0, rank.UserList[1].UseTime);
        Assert.Equal((2, 5000), (rank.SelfRank, rank.SelfRate));
        // The RoleId of a row is the role's number as text, not the id that the client connects
        // with.
        Assert.Equal($"{As(leader, role => role.Number)}", rank.UserList[0].RoleId);
        Assert.Equal(As(leader, role => role.Profile.Name), rank.UserList[0].User);

        var tree = follower.Ask<Down.ShipBuildTree>(new Up.ShipBuildTree());
        Assert.Equal(rank.UserList[0].User, tree.ShipList.Single(entry => entry.ConfigId == Caravel).TopUser.User);
        // The same two builds of the leader that make 10,000 for the caravel are only a quarter of
        // this longer chain.
        Assert.Equal(2500, tree.ShipList.Single(entry => entry.ConfigId == 1081).TopUser.Rate);
        // Nobody has built a trade ship, and the cog that a role starts with does not count, so
        // this chain has no leader.
        Assert.Null(tree.ShipList.Single(entry => entry.ConfigId == 2081).TopUser);
        Assert.Equal("", tree.GreatNavigatorName);
    }

    [Fact]
    public void The_great_navigator_is_the_first_to_build_a_ship_of_the_highest_grade_even_if_another_was_quicker()
    {
        var first = Connect();
        var quicker = Connect();
        first.Ask<Down.PlayGame>(new Up.PlayGame());
        quicker.Ask<Down.PlayGame>(new Up.PlayGame());
        // The slower role is logged first, with 25 hours against one minute, so a ranking by time
        // would name the other role.
        As(first, role => Logged(role, 1081, useTime: 90_000_000));
        As(quicker, role => Logged(role, 2081, useTime: 60_000));

        var tree = quicker.Ask<Down.ShipBuildTree>(new Up.ShipBuildTree());
        Assert.Equal(As(first, role => role.Profile.Name), tree.GreatNavigatorName);
        Assert.Equal($"{As(first, role => role.Number)}", tree.GreatNavigatorRoleId);
    }

    /// <summary>
    /// Writes straight to the log that the world keeps for all roles, without the cost of a whole
    /// chain of builds. The 0 is there because As expects a result.
    /// </summary>
    private static int Logged(Role role, int configId, long useTime)
    {
        role.World.State<BuildLog>(BuildLog.Key).Add(role.Number, configId, useTime);
        return 0;
    }

    /// <summary>A table row of the blueprint that uses up two ships of the grade below instead of one.</summary>
    /// <param name="captains">The captains' slots, if not the blueprint's own.</param>
    private static ShipMake TakingTwo(Role role, int configId, int? captains = null)
    {
        var row = role.World.Tables.VxShipMake.Get(configId);
        // The row is shared by the whole server, so it is copied before it is changed; otherwise
        // other builds would need two ships as well. MemberwiseClone is protected, hence the
        // reflection, and the copy is shallow, so lists inside it are still those of the table.
        var copy = (ShipMake)typeof(object).GetMethod("MemberwiseClone", BindingFlags.NonPublic | BindingFlags.Instance)!
            .Invoke(row, null)!;
        typeof(ShipMake).GetField(nameof(ShipMake.Shipcost))!.SetValue(copy, 2);
        typeof(ShipMake).GetField(nameof(ShipMake.Captains))!.SetValue(copy, captains ?? row.Captains);
        return copy;
    }

    private void Arrange(RawClient client, int level, int items) => As(client, role =>
    {
        role.Profile.Level = level;
        // Money is set, not added, so a call after a purchase wipes out what was spent; tests that
        // check sums call this first. Balance 1 is silver and 2 is gold.
        role.Purse.Balances[1] = 1_000_000;
        role.Purse.Balances[2] = 10_000;
        // Items are added to what the bag holds, for ids 1001 to 1008. The filter ignores the id
        // and drops them all when items is 0.
        foreach (var id in Enumerable.Range(1001, 8).Where(_ => items > 0))
            role.Gain(Amount.Item(id, items));

        return 0;
    });
}
