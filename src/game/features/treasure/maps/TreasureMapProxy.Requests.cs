/*
 * Sends the treasure-map requests and writes their replies into the per-map records that
 * GetMapTotalData returns. A typical reply first updates the player, which yields the award, then
 * the map's record, and only then syncs the ships or dispatches SyncTreasureMapStatus, so
 * listeners read the new state. The Update methods do the writing for replies, the task list and
 * pushes alike, and they drop chests and hunters that have expired or belong to another map.
 * Fights end in Replay, which queues the award for after the battle.
 */
using cfg;
using module.treasure;

namespace managers;

// The eight treasure-map requests and the task push. A refusal shows its tip and changes nothing, except that of the
// map's task list, which empties the list all the same: the server's view replaces the client's whole.
public sealed partial class TreasureMapProxy
{
    /// <summary>Asks for the task of a map and the player's opened treasure maps; starts the expiry checks.</summary>
    public void GetTaskNPC(int targetMapID, bool onlyGetData = false, Action? done = null)
    {
        // Fetch hands over the raw reply, whose status TaskListDone checks itself; the other
        // requests get a typed reply.
        conn.Fetch(CMD.TreasureMapTaskUI, reply => TaskListDone(reply, onlyGetData, done),
            new Up.TreasureMapTaskUI { TaskId = targetMapID }, true);
        // This runs right after sending and doesn't wait for the reply.
        ScheduleCheck();
    }

    public void SendNPCAcceptTask(int taskId, Action? done)
    {
        var request = new Up.CollectTreasureMapTask { TaskId = taskId };
        conn.Request<Down.CollectTreasureMapTask>(CMD.CollectTreasureMapTask, request, reply =>
        {
            // The record is stored and the ships synced before done runs, so the caller finds both
            // up to date.
            UpdateMapTaskData(reply.Info);
            SyncShipList();
            done?.Invoke();
        });
    }

    /// <summary>Talks to the task monster. The award is not shown here: the dialog shows it when it closes.</summary>
    public void SendNPCMonsterTalk(int taskId, Action<int, AwardVo>? done)
    {
        var request = new Up.TalkWithTreasureMonster { TaskId = taskId };
        conn.Request<Down.TalkWithTreasureMonster>(CMD.TalkWithTreasureMonster, request, reply =>
        {
            // The award comes out of updating the player, so it's handed to done for the caller to
            // show.
            var award = Proxies.player.UpdateInfo(reply);
            UpdateMapTaskData(reply.Info);
            SyncShipList();
            done?.Invoke(reply.Result, award);
        });
    }

    public void SendNPCMonsterFight(int taskId)
    {
        var request = new Up.FightWithTreasureMonster { TaskId = taskId };
        conn.Request<Down.FightWithTreasureMonster>(CMD.FightWithTreasureMonster, request, reply =>
        {
            var award = Proxies.player.UpdateInfo(reply);
            UpdateMapTaskData(reply.Info);
            // The award isn't shown here but goes to Replay, to appear once the fight is over.
            Replay(PkType.PVE_TreasureMapNPCMonster, reply.PkResult, award);
        });
    }

    /// <summary>Opens a treasure map from the bag; the reply names where it is to be dug.</summary>
    public void SendUseTreasureMap(ulong snId, int configId, Action? done) =>
        conn.Request<Down.OpenTreasureMap>(CMD.OpenTreasureMap, new Up.OpenTreasureMap { SnId = snId }, reply =>
        {
            Proxies.ani.ShowAward(Proxies.player.UpdateInfo(reply));
            // The point is filed under the map named in the reply, which needn't be the one the
            // player is on.
            UpdateTreasureMapTriggerPosData(GetMapTotalData(reply.MapId), reply.TsMapId, reply.MapId, reply.Pos);
            DispatchEvent(TreasureMapEvent.SyncTreasureMapStatus);
            done?.Invoke();
            AlertUtil.ShowHint(C.c("使用成功"));
        });

    /// <summary>Digs a treasure map at its point: chests, rival hunters or a find.</summary>
    public void SendTriggerMapPos(int mapId, int treasureMapId) => conn.Request<Down.HuntTreasureMap>(
        CMD.HuntTreasureMap, new Up.HuntTreasureMap { TsMapId = treasureMapId }, reply => DigDone(mapId, reply));

    private void DigDone(int mapId, Down.HuntTreasureMap reply)
    {
        var entry = GetMapTotalData(mapId);
        // The point goes whatever the dig brought, since the map is used up; only chests or
        // hunters are then stored under the same id.
        entry.treasureMap_TriggerPosList.Remove(reply.TsMapId);
        if (reply.Result == ChestsFound)
        {
            AlertUtil.ShowHint(C.c("恭喜你发现了大量的宝箱，请及时拾取。"));
            // Chests are filtered by the map of this entry, so mapId has to be the map where the
            // dig took place.
            UpdateMapTriggerGiftData(entry, reply.TsMapId, reply.ChestList);
        }
        else if (reply.Result == MonstersCame)
        {
            AlertUtil.ShowHint(C.c("你的宝图吸引了其他寻宝者，击败他们或许会有意外收获。"));
            UpdateMapTriggerMonsterData(entry, reply.TsMapId, reply.NpcList);
        }

        // The award is taken and shown for each result, including those that match neither case
        // above.
        var award = Proxies.player.UpdateInfo(reply);
        Proxies.ani.ShowAward(award);
        GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award });
        SyncShipList();
        DispatchEvent(TreasureMapEvent.SyncTreasureMapStatus);
        // The notice takes the map's name and the result as text; a map missing from the table
        // gives an empty name.
        string[] parameters = [MapData.GetMapById(mapId)?.Name ?? "", $"{reply.Result}"];
        Proxies.notice.SendSystemResource(SysNoticeType.宝图_使用宝图, award, parameters, null);
    }

    /// <summary>Attacks a rival hunter; a role that no stored hunter carries sends nothing.</summary>
    public void SendTreasureMapMonsterFight(int mapId, string roleId)
    {
        // The pattern also turns away a hunter with a TsMapId below 1 or a negative Index. Index 0
        // is valid.
        if (FindMonster(mapId, roleId) is not { TsMapId: >= 1, Index: >= 0 } monster)
            return;

        var request = new Up.FightWithTsMapNpc { TsMapId = monster.TsMapId, Index = monster.Index };
        conn.Request<Down.FightWithTsMapNpc>(CMD.FightWithTsMapNpc, request, reply =>
            Replay(PkType.PVE_TreasureMapUpdateMonster, reply.PkResult, Proxies.player.UpdateInfo(reply)));
    }

    public void SendTreasureMapBoxGet(int mapId, int treasureMapId, long idx, Action? done)
    {
        var request = new Up.CollectTsMapChest { TsMapId = treasureMapId, Index = idx };
        conn.Request<Down.CollectTsMapChest>(CMD.CollectTsMapChest, request, reply =>
        {
            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            // The collected chest is removed locally, as the reply isn't used to refresh the list.
            // This comes before done and the event, so neither still sees it.
            if (GetMapTotalData(mapId).treasureMapId_GiftList.TryGetValue(treasureMapId, out var chests))
                chests.RemoveAll(chest => chest.Index == idx);

            done?.Invoke();
            DispatchEvent(TreasureMapEvent.SyncTreasureMapStatus);
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award });
        });
    }

    public void UpdateMapTaskData(Down.TreasureMapTaskInfo? info)
    {
        // A reply without a record leaves the stored one as it was.
        if (info is null)
            return;

        // TaskId doubles as the map id here: it picks the record and is passed on as the map of
        // the hunter.
        var entry = GetMapTotalData(info.TaskId);
        entry.npcData = info;
        // The hunter is built from the tables only while there is none, so later updates keep the
        // same object. If the tables gave null, the next update tries again.
        entry.npcUserInfo ??= GetNPCSceneUser(info.TaskId);
    }

    public void UpdateTreasureMapData(IEnumerable<Down.MapTreasureInfo> tsList)
    {
        foreach (var opened in tsList)
        {
            var entry = GetMapTotalData(opened.MapId);
            // Only a map that is still open has a point to dig. Chests and hunters are refreshed
            // for each record, because they outlast the point, and an empty list clears the old
            // ones.
            if (opened.Status == OpenedStatus)
                UpdateTreasureMapTriggerPosData(entry, opened.TsMapId, opened.MapId, opened.Pos);

            UpdateMapTriggerGiftData(entry, opened.TsMapId, opened.ChestList);
            UpdateMapTriggerMonsterData(entry, opened.TsMapId, opened.NpcList);
        }
    }

    public static void UpdateTreasureMapTriggerPosData(
        TreasureMapTotalData entry, int treasureMapId, int triggerMapId, Down.Pos? pos)
    {
        var places = entry.treasureMap_TriggerPosList;
        // A known id with a map below 1 is removed, and a valid map with a position adds or
        // replaces the point. Anything else changes nothing: id 7 with map 3 but a null position
        // keeps its old point.
        if (places.ContainsKey(treasureMapId) && triggerMapId < 1)
            places.Remove(treasureMapId);
        else if (triggerMapId > 0 && pos is not null)
            places[treasureMapId] = pos;
    }

    public static void UpdateMapTriggerGiftData(
        TreasureMapTotalData entry, int treasureMapId, IEnumerable<Down.TreasureChestInfo> list)
    {
        // An EndTime equal to now has already expired: at 100, a chest ending at 100 is dropped
        // and one ending at 101 stays.
        var now = NowSeconds();
        // The stored list is emptied before the new one is read, so the caller must not pass in
        // that same stored list.
        var chests = Emptied(entry.treasureMapId_GiftList, treasureMapId);
        chests.AddRange(list.Where(chest => chest.EndTime > now && chest.MapId == entry.mapId));
    }

    public static void UpdateMapTriggerMonsterData(
        TreasureMapTotalData entry, int treasureMapId, IEnumerable<Down.TreasureNpcInfo> list)
    {
        var now = NowSeconds();
        var monsters = Emptied(entry.treasureMapId_MonsterList, treasureMapId);
        // A hunter without NpcInfo or SceneInfo compares as null, matches no map and is left out.
        monsters.AddRange(list.Where(monster =>
            monster.EndTime > now && monster.NpcInfo?.SceneInfo?.MapId == entry.mapId));
    }

    /// <summary>The task hunter of a map, as the tables place it: on its first point, or patrolling its road.</summary>
    public static Down.SceneUserInfo? GetNPCSceneUser(int mapID)
    {
        // Without both a task row and its team there is no hunter, and callers must expect null.
        if (TreasureMapData.GetTreasureTaskById(mapID) is not { } task
            || BattleData.GetTeam(task.Teamid) is not { } team)
            return null;

        // A team with no starting point is placed at (0, 0).
        var born = team.Bornpos.FirstOrDefault();
        var scene = new Down.SceneData
        {
            Pos = new Down.Pos { X = born?.X ?? 0, Y = born?.Y ?? 0 },
            Status = MovingAlongRoute,
            SceneType = 1,
            MapId = mapID,
            MoveSpeed = HunterSpeed,
        };
        // Only patrol type 1 gets a route, which begins at the starting point: born at (5, 5) with
        // road (8, 5), (8, 9) gives three points. The clone keeps the route's first point separate
        // from the current position.
        if (team.Patroltype == 1)
        {
            scene.Route.Add(scene.Pos.Clone());
            scene.Route.AddRange(team.Road.Select(point => new Down.Pos { X = point.X, Y = point.Y }));
        }

        scene.ShipList.AddRange(team.SingleShip);
        // The map id makes the RoleId distinct for each map's hunter.
        return new Down.SceneUserInfo
        {
            RoleId = $"{HunterIdPrefix}{mapID}",
            Name = team.Name,
            Foo = 1,
            TeamId = team.Id,
            Power = 0,
            GonghaiStatus = new Down.GonghaiStatus(),
            SceneInfo = scene,
        };
    }

    private void TaskListDone(RecvEvent reply, bool onlyGetData, Action? done)
    {
        // The list is cleared before the status is checked, so a refusal leaves it empty. It's
        // cleared in place, which keeps the same list object for anyone holding it.
        dataList ??= [];
        dataList.Clear();
        if (reply.status == 0 && reply.param is Down.TreasureMapTaskUI list)
        {
            UpdateMapTaskData(list.Info);
            UpdateTreasureMapData(list.TsList);
        }

        // done runs after a refusal too, so it can't be taken as a sign of success. With
        // onlyGetData the data is stored but ships and listeners hear nothing.
        done?.Invoke();
        if (onlyGetData)
            return;

        SyncShipList();
        DispatchEvent(TreasureMapEvent.SyncTreasureMapStatus);
    }

    /// <summary>A task record pushed by the server; the next expiry check shows it.</summary>
    private void ReceiveTaskInfoChange(Event e)
    {
        // A push with a failed status or another payload is ignored.
        if (e is RecvEvent { status: 0, param: Down.TreasureMapTaskInfo info })
            UpdateMapTaskData(info);
    }

    private static void Replay(int pkType, Down.Pk? record, AwardVo award)
    {
        // The battle type and the award jump are set before the record is handed over. Without a
        // record the jump is still queued, but no battle data is set.
        Proxies.battle.pkType = pkType;
        JumpUtil.AddFightEndJumpList(new JumpFightEndData(JumpTypeForFightEnd.跳转获得物品界面, award));
        if (record is not null)
            Proxies.battle.SetPkData(record);
    }

    private static List<T> Emptied<T>(Dictionary<int, List<T>> lists, int treasureMapId)
    {
        // An existing list is reused, so references to it stay valid; an unknown id gets a new
        // list that is stored and returned, and adding to the result fills the dictionary's own
        // list.
        if (lists.TryGetValue(treasureMapId, out var list))
        {
            list.Clear();
            return list;
        }

        return lists[treasureMapId] = [];
    }
}
