/*
 * Tests fights and robberies at sea by placing roles directly beside known NPC fleets or each
 * other, then sending requests and moving the clock. Sailor does the placing, and its coordinates
 * decide who is within range, so they belong together with the places of the fleets in the tables.
 * A fight is decided when it is asked for, but its effects on the map show only as time passes.
 * Robberies are planned through RobCommands, so those tests need no fight to be won first.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>Fights at sea against NPC fleets and players, protection, and the robbery after them.</summary>
public sealed class SeaFightTests : ServerTest
{
    private const int HomeMap = 1;
    private const int PublicSea = 99;
    /// <summary>
    /// The number before the dash is the fleet's team, as the NpcTeam of 9801 in a won fight shows.
    /// </summary>
    private const string Raiders = "raider9801-1";
    private const string StrongRaiders = "raider9802-1";
    private const string SeaKing = "raider9805-1";
    private const string Scavengers = "raider9806-1";

    /// <summary>A role with fight cards, on a map at a point at sea.</summary>
    private RawClient Sailor(int mapId, float x, float y)
    {
        // PlayGame comes first so that the role is in the game before it is moved.
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role =>
        {
            role.Gain(Amount.Coin(MoneyId.FightCard, 5));
            var voyage = role.Voyage;
            (voyage.MapId, voyage.CityId) = (mapId, 0);
            // An empty route leaves the fleet idle at the spot. Writing to the voyage passes by
            // the rules for routes, so any map and place can be chosen.
            voyage.SetOut(new SeaLanes.Spot(x, y), [], role.World.NowMs());
            return 0;
        });
        return client;
    }

    private static Up.FightWithNPC Attack(string fleet) => new() { NpcID = fleet };

    /// <summary>
    /// Read from the clock the tests move, so it can be compared with times in replies to the
    /// millisecond.
    /// </summary>
    private long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    [Fact]
    public void An_attack_on_an_npc_fleet_is_refused_with_a_tip_for_each_reason_and_costs_nothing_then()
    {
        var client = Sailor(HomeMap, 155, 33);
        // An unknown fleet and one that lies on the public sea are both answered as gone.
        Assert.Equal(OpenSeaStatus.FleetGone, client.StatusOf(Attack("raider1-1")));
        Assert.Equal(OpenSeaStatus.FleetGone, client.StatusOf(Attack(Scavengers)));
        Assert.Equal(OpenSeaStatus.OutOfRange, client.StatusOf(Attack(StrongRaiders)));

        // Only the city is changed and then put back, so the refusal has no other cause.
        As(client, role => role.Voyage.CityId = 101);
        Assert.Equal(MapStatus.InCity, client.StatusOf(Attack(Raiders)));
        As(client, role => role.Voyage.CityId = 0);

        // Empties the seats of the war fleet for good, which is why the last case uses a new
        // sailor.
        As(client, role => { Array.Clear(role.Harbour.Seats(FleetType.War)); return 0; });
        Assert.Equal(BattleStatus.NoWarFleet, client.StatusOf(Attack(Raiders)));
        // Five attacks have been refused by now and all five cards are still there.
        Assert.Equal(5, As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.FightCard)));

        var poor = Sailor(HomeMap, 155, 33);
        As(poor, role => role.Purse.Balances[MoneyId.FightCard] = 0);
        Assert.Equal(OpenSeaStatus.NoFightPapers, poor.StatusOf(Attack(Raiders)));
    }

    /// <summary>
    /// The card of a fleet that lies at sea shows the sum of its ships' FightValue beside the role's own power, so a
    /// player can judge a fight only when both are weighed alike.
    /// </summary>
    [Fact]
    public void The_power_of_a_fleet_at_sea_is_what_its_ships_attributes_weigh_as_a_role_ship()
    {
        // Takes the teams that have a map to appear on; an id of 0 in SingleShip is an empty place
        // and is left out.
        var ships = Server.Run(world => world.Tables.VxTeam.DataList
            .Where(team => team.Bornmap > 0)
            .SelectMany(team => team.SingleShip.Where(id => id > 0))
            .Select(id => world.Tables.VxSingleShip.Get(id))
            .Select(ship =>
            {
                // Weighs the table row through the same attribute set that gives a role's ship its
                // power.
                var attributes = new AttributeSet(world.Tables);
                attributes.Add(ship);
                return (ship.Id, Shown: (ulong)ship.FightValue, Weighed: attributes.WarPower);
            })
            .ToList());
        // Assert.All passes on an empty list, so a filter that matched nothing has to be caught
        // here.
        Assert.NotEmpty(ships);
        // The id stands on both sides only so that a failure names the ship.
        Assert.All(ships, ship => Assert.Equal((ship.Id, ship.Weighed), (ship.Id, ship.Shown)));
    }

    [Fact]
    public void A_beaten_npc_fleet_pays_its_drop_leaves_the_map_and_comes_back_with_its_team()
    {
        var client = Sailor(HomeMap, 155, 33);
        var silver = As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.Silver));
        var fight = client.Ask<Down.FightWithNPC>(Attack(Raiders));

        // Fighter1 is the player's role here, and it is so too when an NPC fleet attacks.
        Assert.Equal(fight.PkResult.Fighter1.Id, fight.PkResult.WinId);
        Assert.Equal((Now, 9801, "近海劫掠船"), (fight.FightTime, fight.NpcTeam, fight.NpcName));
        Assert.Equal(silver + 800, fight.HoldUpdate.Currency.Silver);
        // The fight costs one of the five cards given by Sailor.
        Assert.Equal(4, As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.FightCard)));
        // The loot is already paid, but the role stays busy for a few seconds while the fight is
        // shown.
        Assert.Equal(OpenSeaStatus.Busy, client.StatusOf(Attack(Raiders)));
        Assert.Equal(SeaFights.Fighting, client.Ask<Down.SceneData>(new Up.SceneData()).Status);

        Clock.Advance(TimeSpan.FromSeconds(4));
        Assert.Equal(OpenSeaStatus.FleetGone, client.StatusOf(Attack(Raiders)));
        Assert.DoesNotContain(client.Ask<Down.SyncPlayerAoi>(new Up.SyncPlayerAoi()).PlayerList, fleet => fleet.RoleId == Raiders);
        Assert.Equal(SeaCourse.Idle, client.Ask<Down.SceneData>(new Up.SceneData()).Status);

        // The fleet returns under the same id, so it can be attacked by that name again.
        Clock.Advance(TimeSpan.FromSeconds(60));
        var back = client.Ask<Down.SyncPlayerAoi>(new Up.SyncPlayerAoi()).PlayerList.Single(fleet => fleet.RoleId == Raiders);
        Assert.Equal((1, 9801), (back.Foo, back.TeamId));
    }

    [Fact]
    public void A_defeat_protects_the_loser_from_players_and_players_fight_only_on_the_public_sea()
    {
        var loser = Sailor(PublicSea, 895, 55);
        var fight = loser.Ask<Down.FightWithNPC>(Attack(SeaKing));
        Assert.NotEqual(fight.PkResult.Fighter1.Id, fight.PkResult.WinId);
        // After this defeat the fight time lies ahead of now, between 3 and 10 seconds, unlike the
        // won fight above.
        Assert.InRange(fight.FightTime - Now, 3000, 10_000);

        // Nothing was carried, so there is no robbery, and the fleet is free once the fight has been shown.
        Clock.Advance(TimeSpan.FromMilliseconds(fight.FightTime - Now + 3000));
        var seen = loser.Ask<Down.SceneUserInfo>(new Up.SceneUserInfo { RoleId = As(loser, role => $"{role.Number}") });
        Assert.Equal(MapRoleStatusProtected, seen.SceneInfo.Status);
        Assert.True(seen.GonghaiStatus.WarFreeTime > Now);

        var attacker = Sailor(PublicSea, 671, 114);
        Assert.Equal(OpenSeaStatus.Protected, attacker.StatusOf(new Up.FightWithPeer { PeerID = seen.RoleId }));
        Clock.Advance(TimeSpan.FromSeconds(301));
        // A peer that does not exist gets the same answer as a fleet that has left.
        Assert.Equal(OpenSeaStatus.FleetGone, attacker.StatusOf(new Up.FightWithPeer { PeerID = "99999" }));

        var home = Sailor(HomeMap, 155, 33);
        var neighbour = Sailor(HomeMap, 165, 33);
        // The neighbour is only 10 units away, so it is the map that forbids the fight and not the
        // distance.
        Assert.Equal(OpenSeaStatus.PeacefulSea, home.StatusOf(new Up.FightWithPeer { PeerID = As(neighbour, role => $"{role.Number}") }));
    }

    [Fact]
    public void A_stronger_fleet_out_for_fights_attacks_a_free_role_that_comes_into_its_range()
    {
        var near = Sailor(PublicSea, 895, 55);
        // On the same map but out of the fleet's range, so that it shows who is left alone.
        var far = Sailor(PublicSea, 492, 104);
        // The NPC fleet looks for targets on a tick; no request from the player is needed.
        Clock.Advance(TimeSpan.FromSeconds(1));

        var attack = Assert.Single(near.TakePushes<Down.AttackByNPC>());
        Assert.Equal((SeaKing, "怒涛海盗王"), (attack.AttackerID, attack.AttackerName));
        Assert.Equal(As(near, role => role.Number), attack.PkResult.Fighter1.Id);
        Assert.Empty(far.TakePushes<Down.AttackByNPC>());

        // Protected after its defeat, it is left alone.
        Clock.Advance(TimeSpan.FromSeconds(20));
        // The first attack was already taken from the pushes, so any found here would be a second
        // one.
        Assert.Empty(near.TakePushes<Down.AttackByNPC>());
    }

    [Fact]
    public void The_robber_takes_and_gives_back_for_fame_and_the_window_settles_the_robbery_for_both()
    {
        var robber = Sailor(PublicSea, -1138, 490);
        var victim = Sailor(PublicSea, -1256, 310);
        var (robberId, victimId) = (As(robber, role => $"{role.Number}"), As(victim, role => $"{role.Number}"));
        // The order matters: requests name an item by its slot, so 8601 lies in slots 0 and 2 and
        // 8603 in slot 1.
        As(victim, role => role.Hold.Items = Items(8601, 8603, 8601));
        As(robber, role => { role.Hold.Items = Items(8602, 8602); role.Gain(Amount.Coin(MoneyId.Fame, 50)); return 0; });
        // Due in half a second, so the request below still finds no robbery and the one-second
        // step starts it.
        Server.Run(world => { RobCommands.Plan(world, "F9", robberId, victimId, world.NowMs() + 500); return 0; });

        Assert.Equal(OpenSeaStatus.NoRobbery, robber.StatusOf(new Up.RobSettleDown { RoleId = victimId }));
        Clock.Advance(TimeSpan.FromSeconds(1));
        var begin = robber.TakePushes<Down.RobBegin>().Single();
        // Rivalfoo is 0 for a player as victim and 1 for an NPC fleet; both boxes have four slots.
        Assert.Equal((robberId, victimId, 0, 4, 4), (begin.Winner, begin.Loser, begin.Rivalfoo, begin.WinnerTreasuresBag, begin.LoserTreasuresBag));
        Assert.Single(victim.TakePushes<Down.RobBegin>());
        Assert.Equal((3, 4), (robber.Ask<Down.SceneData>(new Up.SceneData()).Status, victim.Ask<Down.SceneData>(new Up.SceneData()).Status));

        // Slot 0 costs 20 fame and slot 1 another 80, more than the robber has; the box has two free slots.
        var taken = robber.Ask<Down.RobPickupItem>(new Up.RobPickupItem { RoleId = victimId, ItemIndex = 0 });
        Assert.Equal((3, 20L), (taken.RivalItemList[0].Status, taken.RivalItemList[0].ReqFame));
        // The robber's own two items fill slots 0 and 1, so the prize goes into slot 2. Status 2
        // marks it as robbed, while 3 marks the victim's slot as taken.
        Assert.Equal((2, 8601), (taken.SelfItemList[2].Status, taken.SelfItemList[2].Item.Id));
        Assert.Equal(OpenSeaStatus.NotEnoughFame, robber.StatusOf(new Up.RobPickupItem { RoleId = victimId, ItemIndex = 1 }));
        // With Drawback the index counts in the robber's own box, and slot 0 holds an item that
        // was the robber's before.
        Assert.Equal(OpenSeaStatus.NotReturnable, robber.StatusOf(new Up.RobPickupItem { RoleId = victimId, ItemIndex = 0, Drawback = 1 }));
        Assert.Equal(OpenSeaStatus.NothingThere, robber.StatusOf(new Up.RobPickupItem { RoleId = victimId, ItemIndex = 0 }));
        var lost = victim.TakePushes<Down.RobLoseItem>().Single();
        Assert.Equal((robberId, 3), (lost.RoleId, lost.SelfItemList[0].Status));

        // Gives the first prize back, then takes the victim's slots 2 and 0, which fills the box
        // with two prizes.
        robber.Ask<Down.RobPickupItem>(new Up.RobPickupItem { RoleId = victimId, ItemIndex = 2, Drawback = 1 });
        robber.Ask<Down.RobPickupItem>(new Up.RobPickupItem { RoleId = victimId, ItemIndex = 2 });
        robber.Ask<Down.RobPickupItem>(new Up.RobPickupItem { RoleId = victimId, ItemIndex = 0 });
        // The fame left is too little for slot 1 as well, so the full box is checked before the
        // price.
        Assert.Equal(OpenSeaStatus.BoxFull, robber.StatusOf(new Up.RobPickupItem { RoleId = victimId, ItemIndex = 1 }));

        // The loser can ask for the state of the robbery and sees its own slots, with slot 2
        // marked as taken.
        var resumed = victim.Ask<Down.LastRobDetail>(new Up.LastRobDetail());
        Assert.Equal((robberId, false, 3), (resumed.RivalId, resumed.Win, resumed.SelfItemList[2].Status));

        // Nobody settles by request here; the window runs out and each side gets its own push.
        Clock.Advance(TimeSpan.FromSeconds(31));
        Assert.Single(robber.TakePushes<Down.RobSettleDown>());
        Assert.Single(victim.TakePushes<Down.RobSettleDown>());
        // Prizes stand behind the robber's own items, and they change hands for good with the
        // settlement.
        Assert.Equal(Items(8602, 8602, 8601, 8601), As(robber, role => role.Hold.Items));
        Assert.Equal(Items(8603), As(victim, role => role.Hold.Items));
        // This agrees with 50 - 20 + 20 - 20 - 20 = 10, where giving an item back returns its
        // price.
        Assert.Equal(10, As(robber, role => role.Count(ItemTypeEnum.COIN, MoneyId.Fame)));
        Assert.Equal(OpenSeaStatus.NoRobbery, victim.StatusOf(new Up.LastRobDetail()));
    }

    [Fact]
    public void A_robber_that_settles_early_is_answered_and_the_npc_victim_leaves_the_map()
    {
        var robber = Sailor(PublicSea, -700, 60);
        var robberId = As(robber, role => $"{role.Number}");
        Server.Run(world =>
        {
            // Fixes what the fleet carries, so that slot 1 is known to hold 8602.
            SeaRaiders.All(world).Single(fleet => fleet.Id == Scavengers).Treasures = [8601, 8602];
            RobCommands.Plan(world, "F9", robberId, Scavengers, world.NowMs());
            return 0;
        });
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1, robber.TakePushes<Down.RobBegin>().Single().Rivalfoo);
        var picked = robber.Ask<Down.RobPickupItem>(new Up.RobPickupItem { RoleId = Scavengers, ItemIndex = 1 });
        // The robber's hold is empty, so the prize lands in slot 0 of its box.
        Assert.Equal((3, 2), (picked.RivalItemList[1].Status, picked.SelfItemList[0].Status));

        var settled = robber.Ask<Down.RobSettleDown>(new Up.RobSettleDown { RoleId = Scavengers });
        Assert.Equal(8602, settled.SelfItemList.Single(slot => slot.Status == 2).Item.Id);
        // The one who settles gets the result as the reply and no push on top of it.
        Assert.Empty(robber.TakePushes<Down.RobSettleDown>());
        Assert.Equal(Items(8602), As(robber, role => role.Hold.Items));
        // The robber was given no fame beforehand, and still the pickup from an NPC fleet went
        // through.
        Assert.Equal(0, As(robber, role => role.Count(ItemTypeEnum.COIN, MoneyId.Fame)));
        Assert.DoesNotContain(robber.Ask<Down.SyncPlayerAoi>(new Up.SyncPlayerAoi()).PlayerList, fleet => fleet.RoleId == Scavengers);
    }

    private const int MapRoleStatusProtected = 8;

    /// <summary>
    /// Keeps the order and repeats of the ids, so comparing two such lists also compares the slots.
    /// </summary>
    private static List<HeldTreasure> Items(params int[] ids) => [.. ids.Select(HeldTreasure.Item)];
}
