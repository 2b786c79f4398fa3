/*
 * Checks TreasureMapProxy on records built by hand: which dig lies in reach, which fleets and
 * chests a map shows, and what DropExpired removes. The tests that need stored records start from
 * an empty dataList and fill the entry that GetMapTotalData hands out. That entry is live, so
 * changes to it show in the proxy's later answers. The hunter comes from the tables through the
 * static GetNPCSceneUser, so its test needs no proxy.
 */
using managers;
using module.treasure;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>What the treasure-map keeper works out from its records: the dig in reach, the fleets to show.</summary>
public sealed class TreasureMapProxyTests : TablesTest
{
    private const int Amber = 1;
    private const int Frost = 2;

    /// <summary>
    /// Distance is measured in the X-Z plane and the limit is exclusive. An offset of (3, 4) is
    /// exactly 5 and finds nothing, while (3, 3.99) is about 4.99 and finds the dig even from a
    /// height of 90.
    /// </summary>
    [Theory]
    [InlineData(4.99f, 0, 0, 3901)]
    [InlineData(5.0f, 0, 0, 0)]
    [InlineData(3, 4, 0, 0)]
    [InlineData(3, 3.99f, 90, 3901)]
    public void A_dig_is_in_reach_closer_than_five_whatever_the_height(float dx, float dz, float height, int dug)
    {
        var maps = WithDig(Amber, 3901, 100, 200);
        Assert.Equal(dug, maps.GetTriggerTreasureMapIdByPos(Amber, new Vector3(100 + dx, height, 200 + dz)));
        // Standing right on the spot finds nothing on another map, because a dig belongs to the
        // map it was stored with.
        Assert.Equal(0, maps.GetTriggerTreasureMapIdByPos(Frost, new Vector3(100, 0, 200)));
    }

    [Fact]
    public void Of_two_digs_in_reach_the_first_stored_is_dug_and_a_map_id_below_one_removes_one()
    {
        var maps = WithDig(Amber, 3901, 100, 200);
        var entry = maps.GetMapTotalData(Amber);
        // The player at 100.5 is 0.5 from both digs, so distance cannot decide. The later dig has
        // the lower id, so sorting by id would give the wrong answer.
        TreasureMapProxy.UpdateTreasureMapTriggerPosData(entry, 3900, Amber, new Down.Pos { X = 101, Y = 200 });
        Assert.Equal(3901, maps.GetTriggerTreasureMapIdByPos(Amber, new Vector3(100.5f, 0, 200)));

        TreasureMapProxy.UpdateTreasureMapTriggerPosData(entry, 3901, 0, null);
        Assert.Equal(3900, maps.GetTriggerTreasureMapIdByPos(Amber, new Vector3(100.5f, 0, 200)));
        var (mapId, pos) = maps.GetTreasureMapUsingData(3900);
        Assert.Equal((Amber, 101f), (mapId, pos!.X));
        Assert.Equal((0, (Down.Pos?)null), maps.GetTreasureMapUsingData(3901));

        // A point stored after a removal still comes after those stored before it.
        TreasureMapProxy.UpdateTreasureMapTriggerPosData(entry, 3902, Amber, new Down.Pos { X = 100, Y = 200 });
        // Both remaining digs are again 0.5 away. A plain Dictionary can put a new key in the slot
        // that a removal freed and list it first, which would give 3902 here.
        Assert.Equal(3900, maps.GetTriggerTreasureMapIdByPos(Amber, new Vector3(100.5f, 0, 200)));
    }

    [Fact]
    public void The_fleets_are_the_hunter_the_task_monster_and_the_rivals_each_leaving_at_its_own_time()
    {
        var maps = new TreasureMapProxy { dataList = [] };
        var entry = maps.GetMapTotalData(Amber);
        entry.npcUserInfo = TreasureMapProxy.GetNPCSceneUser(Amber);
        entry.npcData = new Down.TreasureMapTaskInfo { TaskId = Amber, TaskEndTime = 900, NpcInfo = Role("monster") };
        entry.treasureMapId_MonsterList[3901] = [new Down.TreasureNpcInfo { EndTime = 700, NpcInfo = Role("rival") }];

        var fleets = maps.GetAllShipDatas();
        Assert.Equal(["TreasureNPC_Local_1", "monster", "rival"], fleets.Select(fleet => fleet.RoleId));
        // Role sets no LeaveTime, so 900 and 700 are taken from TaskEndTime and EndTime of the
        // records around the roles. The hunter has no end of its own and keeps 0.
        Assert.Equal([0L, 900L, 700L], fleets.Select(fleet => fleet.LeaveTime));
        Assert.Same(fleets[2], maps.GetTreasureMapUpdateMonster(Amber, "rival"));
        Assert.Null(maps.GetTreasureMapUpdateMonster(Frost, "rival"));
    }

    [Fact]
    public void A_list_whose_first_has_run_out_goes_whole_and_the_hunter_leaves_with_its_monster()
    {
        var maps = new TreasureMapProxy { dataList = [] };
        var entry = maps.GetMapTotalData(Amber);
        entry.npcUserInfo = TreasureMapProxy.GetNPCSceneUser(Amber);
        var monster = Role("monster");
        monster.LeaveTime = 100;
        entry.npcData = new Down.TreasureMapTaskInfo { TaskId = Amber, TaskEndTime = 100, NpcInfo = monster };
        // The first chest speaks for its list. At 100 chest 2 stays although its 90 has passed,
        // because chest 1 ends at 100; chest 4 goes despite its 200, because chest 3 ended at 99.
        entry.treasureMapId_GiftList[3901] = [Chest(1, 100), Chest(2, 90)];
        entry.treasureMapId_GiftList[3902] = [Chest(3, 99), Chest(4, 200)];
        entry.treasureMapId_MonsterList[3901] = [Rival("early", 99), Rival("late", 200)];
        entry.treasureMapId_MonsterList[3902] = [Rival("last", 100)];

        // What ends at the second now stays until now has passed it.
        maps.DropExpired(100);
        Assert.Equal([1L, 2L], maps.GetAllGiftBoxByMapId(Amber).Select(chest => chest.Index));
        Assert.Equal(["TreasureNPC_Local_1", "monster", "last"], maps.GetAllShipDatas().Select(role => role.RoleId));

        maps.DropExpired(101);
        Assert.Empty(maps.GetAllGiftBoxByMapId(Amber));
        // The monster's end of 100 has now passed. That takes the hunter away, while the monster's
        // own record stays listed.
        Assert.Equal(["monster"], maps.GetAllShipDatas().Select(role => role.RoleId));
    }

    [Fact]
    public void The_hunter_of_a_sea_patrols_its_road_from_its_first_point()
    {
        var hunter = TreasureMapProxy.GetNPCSceneUser(Amber)!;
        var team = ProcessData.tables.VxTeam.Get(hunter.TeamId);
        Assert.Equal((1, 7, 10, 50L), (hunter.Foo, team.Type, hunter.SceneInfo.Status, hunter.SceneInfo.MoveSpeed));
        // The route is the birth point followed by the team's road, hence one point more than the
        // road has.
        Assert.Equal(team.Road.Count + 1, hunter.SceneInfo.Route.Count);
        var start = hunter.SceneInfo.Route[0];
        Assert.Equal((team.Bornpos[0].X, team.Bornpos[0].Y), (start.X, start.Y));
    }

    /// <summary>
    /// Stores one dig on the map. Down.Pos is flat, so its Y holds the world's Z.
    /// </summary>
    private static TreasureMapProxy WithDig(int mapId, int treasureMapId, float x, float z)
    {
        var maps = new TreasureMapProxy { dataList = [] };
        var entry = maps.GetMapTotalData(mapId);
        TreasureMapProxy.UpdateTreasureMapTriggerPosData(entry, treasureMapId, mapId, new Down.Pos { X = x, Y = z });
        return maps;
    }

    private static Down.TreasureChestInfo Chest(long index, long endTime) =>
        new() { Index = index, EndTime = endTime, MapId = Amber };

    private static Down.TreasureNpcInfo Rival(string id, long endTime) =>
        new() { TsMapId = 3901, Index = endTime, EndTime = endTime, NpcInfo = Role(id) };

    private static Down.SceneUserInfo Role(string id) =>
        new() { RoleId = id, SceneInfo = new Down.SceneData { MapId = Amber } };
}
