using module.map;

namespace managers;

// The robbery that may follow a fight, and the open-sea boss's queries and news.
public sealed partial class MapProxy
{
    /// <summary>Registers the pushes of fights, robberies and the open-sea boss.</summary>
    private void ListenToFights()
    {
        conn.AddEventListener(CMD.AttackByNPC, ReceiveFightByNPC);
        conn.AddEventListener(CMD.AttackByPeer, ReceiveFightByPlayer);
        conn.AddEventListener(CMD.RobBegin, ReceiveFightRobBegin);
        conn.AddEventListener(CMD.RobLoseItem, ReceiveFightRobItemChange);
        conn.AddEventListener(CMD.RobSettleDown, ReceiveFightRobEnd);
        conn.AddEventListener(CMD.GonghaiBossInfo, GonghaiBossInfoChange);
    }

    /// <summary>Once a map has loaded, reopens the robbery that the fleet is in, if it is in one.</summary>
    public void SyncRob()
    {
        if (sceneData.Status is not (MapRoleStatus.robTo or MapRoleStatus.beRobbed))
            return;

        conn.Fetch(CMD.LastRobDetail, LastRobDetailDone, new Up.LastRobDetail(), needWait: true);
    }

    /// <summary>Takes a treasure out of the rival's box (type 0) or puts one back from the own box (type 1).</summary>
    public void SendRobPickupItem(string failRoleId, int itemIdx, int type, Action<Down.RobPickupItem>? done)
    {
        var request = new Up.RobPickupItem { RoleId = failRoleId, ItemIndex = itemIdx, Drawback = type };
        conn.Fetch(CMD.RobPickupItem, Picked, request, needWait: true);

        void Picked(RecvEvent reply)
        {
            if (Errors.CheckOk(reply) && reply.param is Down.RobPickupItem picked)
                done?.Invoke(picked);
        }
    }

    /// <summary>
    /// Ends the robbery. The panel ends with it whatever the server says: a refusal shows its tip and calls
    /// <paramref name="refused"/> where one is given, so that the panel does not claim a robbery that did not settle.
    /// </summary>
    public void SendRobSettleDown(string roleID, Action? done, Action? refused = null)
    {
        conn.Fetch(CMD.RobSettleDown, Settled, new Up.RobSettleDown { RoleId = roleID }, needWait: true);

        void Settled(RecvEvent reply)
        {
            if (Errors.CheckOk(reply) && reply.param is Down.RobSettleDown settled)
            {
                TakeInSettlement(settled);
                done?.Invoke();
            }
            else
            {
                (refused ?? done)?.Invoke();
            }
        }
    }

    /// <summary>Asks when the open-sea boss appears; the callback has the reply only when the server agrees.</summary>
    public void GetPublicBossOpenTime(int isAutoUpdate, Action<int, Down.GonghaiBossUI>? getDone) =>
        conn.Fetch(CMD.GonghaiBossUI, reply =>
        {
            if (Errors.CheckOk(reply) && reply.param is Down.GonghaiBossUI boss)
                getDone?.Invoke(isAutoUpdate, boss);
        }, new Up.GonghaiBossUI(), needWait: true);

    /// <summary>Asks where an open-sea boss lies.</summary>
    public void GetBossPos(int bossId, Action<Down.Pos>? getDone) =>
        conn.Fetch(CMD.GonghaiBossPos, reply =>
        {
            if (Errors.CheckOk(reply) && reply.param is Down.GonghaiBossPos boss)
                getDone?.Invoke(boss.Pos ?? new Down.Pos());
        }, new Up.GonghaiBossPos { BossId = bossId }, needWait: true);

    private void LastRobDetailDone(RecvEvent reply)
    {
        if (reply is { status: 0, param: Down.LastRobDetail detail })
            OpenRobbery(new FightRobUIData { syncData = detail });
    }

    private void ReceiveFightRobBegin(Event e)
    {
        if (e is RecvEvent { status: 0, param: Down.RobBegin begin })
            OpenRobbery(new FightRobUIData { robData = begin });
    }

    /// <summary>A robbery takes over the screen, whether it begins now or is resumed.</summary>
    private void OpenRobbery(FightRobUIData data)
    {
        DispatchEvent(MapEvent.MapRobBegin);
        PopUpWindowUtil.ClearPopUp();
        Panel.Clear();
        ScenePanel.Clear();
        FightRobUI.Show(data);
    }

    private void ReceiveFightRobItemChange(Event e)
    {
        if (e is RecvEvent { status: 0, param: Down.RobLoseItem change })
            DispatchEvent(new MapEvent(MapEvent.MapRobItemChange) { robData = change });
    }

    private void ReceiveFightRobEnd(Event e)
    {
        if (e is not RecvEvent { status: 0, param: Down.RobSettleDown settled })
            return;

        TakeInSettlement(settled);
        DispatchEvent(MapEvent.MapRobEnd);
        JumpUtil.TriggleFightRobEndJumpTo();
    }

    /// <summary>Merges what the robbery gave and took, and carries the treasures of the own box from now on.</summary>
    private static void TakeInSettlement(Down.RobSettleDown settled)
    {
        Proxies.ani.ShowAward(Proxies.player.UpdateInfo(settled));
        var status = Proxies.player.vo.GonghaiStatus ??= new Down.GonghaiStatus();
        status.ItemList.Clear();
        status.ItemList.Add(settled.SelfItemList.Where(slot => slot.Item is not null).Select(slot => slot.Item));
    }

    private void GonghaiBossInfoChange(Event e)
    {
        if (e is not RecvEvent { status: 0, param: Down.GonghaiBossInfo boss })
            return;

        // The boss's fleet in sight takes on the health told, which its plate shows from the next frame.
        if (BossData.FindBossChallenge(boss.BossId) is { } row)
        {
            var fleets = roleList.Where(fleet => fleet.Foo == FleetItem.NpcFleet && fleet.TeamId == row.Teamid);
            foreach (var fleet in fleets)
                fleet.HpPercent = boss.HpPercent;
        }

        DispatchEvent(new MapEvent(MapEvent.GongHaiBoss_Info_Change) { bossData = boss });
    }
}
