using module.battle;

namespace module.challenge;

/// <summary>
/// Sends the requests of the endless routes and hands each reply that passes to its caller. A fight also writes the
/// note that the victory window reads and starts the replay; a daily reward is merged and shown. It keeps nothing.
/// </summary>
public sealed class EndlessModel : Model
{
    public void GetEndlessTypeList(Action<Down.EndlessTypeList> getDone) =>
        conn.Request<Down.EndlessTypeList>(CMD.EndlessTypeList, new Up.EndlessTypeList(), getDone);

    public void GetEndlessTypeInfo(int endlessTypeId, Action<Down.EndlessInfo>? getDone) =>
        conn.Request<Down.EndlessInfo>(CMD.EndlessInfo, new Up.EndlessInfo { EndlessType = endlessTypeId }, getDone);

    /// <summary>Takes the route's daily reward and hands on the route's new state.</summary>
    public void GetEndlessReward(int endlessTypeId, Action<Down.EndlessInfo> getDone) =>
        AwardRequest.Send<Down.EndlessGetReward>(new Up.EndlessGetReward { EndlessType = endlessTypeId }, (reply, award) =>
        {
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award });
            getDone(reply.EndlessInfo);
        });

    public void GetEndlessRank(int endlessTypeId, Action<Down.EndlessRank> getDone) =>
        conn.Request<Down.EndlessRank>(CMD.EndlessRank, new Up.EndlessRank { EndlessType = endlessTypeId }, getDone);

    public void GetPassPowerRecord(int endlessTypeId, Action<Down.EndlessBarrierPreview> getDone) =>
        conn.Request<Down.EndlessBarrierPreview>(
            CMD.EndlessBarrierPreview, new Up.EndlessBarrierPreview { EndlessType = endlessTypeId }, getDone);

    /// <summary>Fights the route's current barrier, which the server decides.</summary>
    /// <param name="curLevelId">The barrier that the caller takes to be current, for the victory window.</param>
    /// <param name="done">Runs before the replay starts.</param>
    public void SendEndlessFight(int endlessTypeId, int curLevelId, Action? done) =>
        conn.Request<Down.EndlessFight>(CMD.EndlessFight, new Up.EndlessFight { EndlessType = endlessTypeId }, reply =>
        {
            // Without a fight nothing replays, so no note or way back is left for the next fight's result to find.
            if (reply.PkResult is null)
            {
                Proxies.player.UpdateInfo(reply);
                Log.Error($"EndlessFight {endlessTypeId}: no fight came");
                return;
            }

            // The note comes before the merge, so that whatever the merge's events wake finds this fight's note.
            BattleTempData.SetBattleTempData(new BattleTempData
            {
                type = BattleTempDataType.千层关通关状态,
                param1 = curLevelId,
                param2 = reply.EndlessInfo?.CurBarrier ?? 0,
                param3 = reply.EndlessInfo?.DayPassed ?? 0,
            });
            Proxies.player.UpdateInfo(reply);
            done?.Invoke();
            Proxies.battle.pkType = PkType.PVE_Endless;
            Proxies.battle.SetPkData(reply.PkResult);
        });
}
