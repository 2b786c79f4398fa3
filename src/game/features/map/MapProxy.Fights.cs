using module.map;

namespace managers;

// The fights at sea: those that the player starts against a fleet of the map or another player, and those in which the
// player is attacked. The server decides them; the client shows the fight state, replays a battle where one is due, and
// posts a notice with a link to the record into the system chat once the fight is over.
public sealed partial class MapProxy
{
    /// <summary>The fight state is shown for this long after the fight's end, and the notice follows then.</summary>
    private const long AfterFightMs = 3000;

    /// <summary>The notice of an NPC fight that is replayed as a battle comes this long after the reply.</summary>
    private const float ReplayedNoticeSeconds = 1;

    /// <summary>Stops the fleet and attacks a fleet that belongs to no player.</summary>
    /// <param name="npcId">The fleet's role id on the map.</param>
    /// <param name="npcTeam">Its team.</param>
    public void SendFightWithNPC(string npcId, int npcTeam)
    {
        if (!IsStayMap())
            return;

        SetPlayerStop();
        var request = new Up.FightWithNPC { NpcID = npcId, NpcTeam = npcTeam };
        conn.Fetch(CMD.FightWithNPC, FightWithNPCDone, request, needWait: true);
    }

    /// <summary>Stops the fleet and attacks another player's.</summary>
    public void SendFightWithPeer(string roleId)
    {
        if (!IsStayMap())
            return;

        SetPlayerStop();
        conn.Fetch(CMD.FightWithPeer, FightWithPeerDone, new Up.FightWithPeer { PeerID = roleId }, needWait: true);
    }

    /// <summary>1 when the record's first fighter, the player, is its winner.</summary>
    public int IsMyWin(Down.Pk pkData) => pkData.Fighter1 is { } first && first.Id == pkData.WinId ? 1 : 0;

    /// <summary>Posts the system line of a fight, with its outcome and a link to its record.</summary>
    public void ShowFightSystemNotice(int isWin, int foo, int isAttackTo, string targetName, string fightId)
    {
        Proxies.notice.SendSystemResource(
            NoticeKindOf(isWin, foo, isAttackTo),
            null,
            [targetName],
            [new ChatLinkData(ChatLinkType.FightRecord, fightId)]);
    }

    /// <summary>The kind of the fight notice for the outcome, the side and the kind of the other fleet.</summary>
    public static SysNoticeType NoticeKindOf(int isWin, int foo, int isAttackTo)
    {
        var won = isWin == 1;
        var npc = foo != 0;
        return (isAttackTo == 1, npc, won) switch
        {
            (true, false, true) => SysNoticeType.公海攻击玩家胜利,
            (true, false, false) => SysNoticeType.公海攻击玩家失败,
            (true, true, true) => SysNoticeType.公海攻击NPC胜利,
            (true, true, false) => SysNoticeType.公海攻击NPC失败,
            (false, false, true) => SysNoticeType.公海被玩家攻击胜利,
            (false, false, false) => SysNoticeType.公海被玩家攻击失败,
            (false, true, true) => SysNoticeType.公海被NPC攻击胜利,
            _ => SysNoticeType.公海被NPC攻击失败,
        };
    }

    private void FightWithNPCDone(RecvEvent reply)
    {
        if (!Errors.CheckOk(reply) || reply.param is not Down.FightWithNPC fight)
            return;

        var award = Proxies.player.UpdateInfo(fight);
        var record = fight.PkResult ?? new Down.Pk();
        var isWin = IsMyWin(record);
        if (curSceneId == MapData.publicSeaId)
        {
            Proxies.ani.ShowAward(award);
            ArmNotice(StatusSeconds(fight.FightTime), isWin, 1, 1, fight.NpcName, record.FightId);
            FightAttackStatusUI.Show(StatusData(fight.FightTime, record, 1, 1, fight.NpcName));
            return;
        }

        ArmNotice(ReplayedNoticeSeconds, isWin, 1, 1, fight.NpcName, record.FightId);
        if (award.IsSomethingGet())
            JumpUtil.AddFightEndJump(new JumpFightEndData(JumpTypeForFightEnd.跳转获得物品界面) { paramData = award });

        Proxies.battle.SetPkData(record);
    }

    private void FightWithPeerDone(RecvEvent reply)
    {
        if (!Errors.CheckOk(reply) || reply.param is not Down.FightWithPeer fight)
            return;

        var record = fight.PkResult ?? new Down.Pk();
        ArmNotice(StatusSeconds(fight.FightTime), IsMyWin(record), 0, 1, fight.PeerName, record.FightId);
        FightAttackStatusUI.Show(StatusData(fight.FightTime, record, 0, 1, fight.PeerName));
    }

    private void ReceiveFightByNPC(Event e)
    {
        if (e is RecvEvent { status: 0, param: Down.AttackByNPC fight })
            BeAttacked(fight.FightTime, fight.PkResult, 1, fight.AttackerName);
    }

    private void ReceiveFightByPlayer(Event e)
    {
        if (e is RecvEvent { status: 0, param: Down.AttackByPeer fight })
            BeAttacked(fight.FightTime, fight.PkResult, 0, fight.AttackerName);
    }

    /// <summary>
    /// Being attacked takes over the screen: the navigation under way waits for the end of a robbery, the fleet stops,
    /// every pop-up and panel goes, and the fight state shows until the fight is over. The map need not have loaded.
    /// </summary>
    private void BeAttacked(long fightTime, Down.Pk? pkResult, int foo, string attackerName)
    {
        var record = pkResult ?? new Down.Pk();
        JumpUtil.AddFightRobEndJump();
        SetPlayerStop();
        PopUpWindowUtil.ClearPopUp();
        Panel.Clear();
        ScenePanel.Clear();
        ArmNotice(StatusSeconds(fightTime), IsMyWin(record), foo, 0, attackerName, record.FightId);
        FightAttackStatusUI.Show(StatusData(fightTime, record, foo, 0, attackerName));
    }

    /// <summary>The notice waits on the core's delay, which sign-out and every reconnection clear.</summary>
    private void ArmNotice(float seconds, int isWin, int foo, int isAttackTo, string targetName, string fightId) =>
        Core.delay.SetTimeOut(() => ShowFightSystemNotice(isWin, foo, isAttackTo, targetName, fightId), seconds);

    /// <summary>Milliseconds from now until the fight state has been shown for its time after the fight's end.</summary>
    private static long StatusMs(long fightTime) => fightTime - Proxies.date.GetServerNowMS() + AfterFightMs;

    private static float StatusSeconds(long fightTime) => Math.Max(0, StatusMs(fightTime)) / 1000f;

    private FightAttackStatusUIData StatusData(long fightTime, Down.Pk record, int foo, int isAttackTo, string targetName) => new()
    {
        foo = foo,
        isAttackTo = isAttackTo,
        targetName = targetName,
        fightId = record.FightId,
        endTimeMs = StatusMs(fightTime),
        isWin = IsMyWin(record),
    };
}
