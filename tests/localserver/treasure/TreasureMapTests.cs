/*
 * Follows treasure maps from the bag to the dig and on to the chests and rivals that digging
 * leaves, and the hunters' tasks with their monsters. Maps and tasks share the TreasureMapTaskUI
 * request, which takes the sea's number as TaskId and answers with both the task's Info and the
 * dug maps in TsList. Sail puts the role at a point at sea without a voyage, and Left reads the
 * one map still listed. Time is moved by Clock alone, so expiry can be tested to the second.
 */
using cfg;

namespace Lanfan.LocalServer.Tests;

/// <summary>Treasure maps dug at their points, what digging leaves, and the hunters' tasks.</summary>
public sealed class TreasureMapTests : ServerTest
{
    private const int OldMap = 3901;
    private const int Amber = 1;
    private const int Frost = 2;
    private const int Scrap = 3800;

    /// <summary>A rival team of two ships of 300 and 400.</summary>
    private const int RaiderTeam = 5202;
    private const ulong RaiderPower = 700;

    /// <summary>The amber sea's task monster, one ship of 1600.</summary>
    private const ulong MonsterPower = 1600;

    [Fact]
    public void A_map_is_dug_only_at_its_point_once_and_what_it_leaves_is_numbered_beyond_32_bits()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        // Opening a map needs the id of the item in the bag, not its table id, so it is looked up
        // after the gain.
        var snId = As(client, role =>
        {
            role.Gain(Amount.Item(OldMap, 1));
            return role.Bag.Items.Single(item => item.ConfigId == OldMap).Id;
        });
        var opened = client.Ask<Down.OpenTreasureMap>(new Up.OpenTreasureMap { SnId = snId });
        Assert.Equal((OldMap, Amber), (opened.TsMapId, opened.MapId));
        // Opening uses up the item; from here on the map is known by its TsMapId.
        Assert.Equal(0, Count(client, OldMap));

        // 30 away from the point is too far to dig, and 3 away is near enough.
        Sail(client, Amber, opened.Pos.X + 30, opened.Pos.Y);
        Assert.Equal(TreasureMapStatus.TooFar, client.StatusOf(new Up.HuntTreasureMap { TsMapId = OldMap }));

        Sail(client, Amber, opened.Pos.X + 3, opened.Pos.Y);
        var dug = client.Ask<Down.HuntTreasureMap>(new Up.HuntTreasureMap { TsMapId = OldMap });
        // A dig has one of three results. The checks that follow hold for each of them, as All and
        // the loop also accept empty lists.
        Assert.InRange(dug.Result, 1, 3);
        Assert.All(dug.ChestList.Select(chest => chest.Index).Concat(dug.NpcList.Select(rival => rival.Index)),
            index => Assert.True(index > uint.MaxValue));
        // The dug map can still be shown and its chests opened, but digging it again is refused as
        // if it did not exist.
        Assert.Equal(TreasureMapStatus.NoSuchMap, client.StatusOf(new Up.HuntTreasureMap { TsMapId = OldMap }));

        var shown = client.Ask<Down.TreasureMapTaskUI>(new Up.TreasureMapTaskUI { TaskId = Amber });
        var kept = Assert.Single(shown.TsList);
        Assert.Equal(0, kept.Status);
        Assert.Equal((dug.ChestList.Count, dug.NpcList.Count), (kept.ChestList.Count, kept.NpcList.Count));
        // Each chest can be collected once; the same request sent again finds it gone.
        foreach (var chest in dug.ChestList)
        {
            var request = new Up.CollectTsMapChest { TsMapId = OldMap, Index = chest.Index };
            client.Ask<Down.CollectTsMapChest>(request);
            Assert.Equal(TreasureMapStatus.Gone, client.StatusOf(request));
        }
    }

    [Fact]
    public void A_task_takes_a_ticket_and_its_monster_gives_in_or_refuses_by_its_odds()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var offer = client.Ask<Down.TreasureMapTaskUI>(new Up.TreasureMapTaskUI { TaskId = Amber }).Info;
        // Three tickets and status 0 are the state before a task is taken, and no monster is shown
        // yet.
        Assert.Equal((3, 0), (offer.TicketLeft, offer.TaskStatus));
        Assert.Null(offer.NpcInfo);

        var taken = client.Ask<Down.CollectTreasureMapTask>(new Up.CollectTreasureMapTask { TaskId = Amber }).Info;
        // Taking the task costs one ticket and sets status 2, which brings the monster's data into
        // the reply.
        Assert.Equal((2, 2), (taken.TicketLeft, taken.TaskStatus));
        Assert.Equal(5, Type(taken.NpcInfo.TeamId));
        Assert.Equal(MonsterPower, taken.NpcInfo.Power);
        Assert.Equal(TreasureMapStatus.TaskRunning, client.StatusOf(new Up.CollectTreasureMapTask { TaskId = Amber }));

        // The monster of the amber sea always gives in, that of the frost sea never does.
        var talk = client.Ask<Down.TalkWithTreasureMonster>(new Up.TalkWithTreasureMonster { TaskId = Amber });
        // Giving in is result 1: the task ends with status 0 and leaves three scraps.
        Assert.Equal((1, 0, 3L), (talk.Result, talk.Info.TaskStatus, Count(client, Scrap)));

        client.Ask<Down.CollectTreasureMapTask>(new Up.CollectTreasureMapTask { TaskId = Frost });
        var refused = client.Ask<Down.TalkWithTreasureMonster>(new Up.TalkWithTreasureMonster { TaskId = Frost });
        // A refusal is result 2 and moves the task to status 3 instead of ending it, after which
        // the monster will not talk again.
        Assert.Equal((2, 3), (refused.Result, refused.Info.TaskStatus));
        var again = new Up.TalkWithTreasureMonster { TaskId = Frost };
        Assert.Equal(TreasureMapStatus.NothingToTalkTo, client.StatusOf(again));

        // Its time run out, the task ends and says so.
        Clock.Advance(TimeSpan.FromSeconds(601));
        client.Ask<Down.TreasureMapTaskUI>(new Up.TreasureMapTaskUI { TaskId = Frost });
        // No push of this type was taken earlier in the test, so Single also shows that the amber
        // task, ended by talk, sent none.
        var ended = Assert.Single(client.TakePushes<Down.TreasureMapTaskInfo>());
        Assert.Equal((Frost, 0), (ended.TaskId, ended.TaskStatus));
    }

    [Fact]
    public void Chests_and_rivals_go_when_their_time_is_up_and_can_then_be_neither_opened_nor_fought()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role =>
        {
            // End times are in whole seconds while the server's clock gives milliseconds.
            var now = role.World.NowMs() / 1000;
            // The map is planted as already dug, with chosen indexes and end times, so the test
            // does not depend on what a dig happens to leave.
            var map = new OpenedMap { TsMapId = OldMap, MapId = Amber, IsDug = true };
            map.Chests.Add(new LeftChest { Index = 1, EndTime = now + 10 });
            map.Chests.Add(new LeftChest { Index = 2, EndTime = now + 20 });
            map.Rivals.Add(new Rival { Index = 3, EndTime = now + 10, TeamId = RaiderTeam });
            role.State<TreasureHunts>().Maps.Add(map);
            return 0;
        });
        var shown = Left(client);
        Assert.Equal([1L, 2L], shown.ChestList.Select(chest => chest.Index));
        Assert.Equal(3L, Assert.Single(shown.NpcList).Index);
        Assert.Equal(RaiderPower, shown.NpcList[0].NpcInfo.Power);

        // At its end time a chest or rival is gone; the map goes with the last of them.
        Clock.Advance(TimeSpan.FromSeconds(10));
        // Exactly ten seconds have passed, so the end time itself already counts as too late:
        // chest 1 and rival 3 are gone, while chest 2 has ten seconds left.
        Assert.Equal(TreasureMapStatus.Gone, client.StatusOf(new Up.CollectTsMapChest { TsMapId = OldMap, Index = 1 }));
        Assert.Equal(TreasureMapStatus.Gone, client.StatusOf(new Up.FightWithTsMapNpc { TsMapId = OldMap, Index = 3 }));
        shown = Left(client);
        Assert.Equal(2L, Assert.Single(shown.ChestList).Index);
        Assert.Empty(shown.NpcList);

        Clock.Advance(TimeSpan.FromSeconds(10));
        // Chest 2 was the last thing on the map. Left would fail here, as it demands exactly one
        // map, so the list is asked for directly.
        Assert.Empty(client.Ask<Down.TreasureMapTaskUI>(new Up.TreasureMapTaskUI { TaskId = Amber }).TsList);
    }

    /// <summary>
    /// Single makes this fail if the amber sea lists no map or more than one.
    /// </summary>
    private static Down.MapTreasureInfo Left(RawClient client) =>
        Assert.Single(client.Ask<Down.TreasureMapTaskUI>(new Up.TreasureMapTaskUI { TaskId = Amber }).TsList);

    private int Type(int teamId) => Server.Run(world => world.Tables.VxTeam.Get(teamId).Type);

    /// <summary>
    /// City 0 means out of port, and the empty route leaves the role lying at the given spot.
    /// </summary>
    private void Sail(RawClient client, int mapId, float x, float y) => As(client, role =>
    {
        (role.Voyage.MapId, role.Voyage.CityId) = (mapId, 0);
        role.Voyage.SetOut(new SeaLanes.Spot(x, y), [], role.World.NowMs());
        return 0;
    });
}
