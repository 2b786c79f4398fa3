using module.battle;

namespace module.challenge;

/// <summary>
/// Sends the requests of the rank match and keeps its last whole state, which the refresh, fight and claim replies
/// change in place. A fight is merged at once, replayed with the rank note for the victory window, and followed by the
/// way back to the rank match and the pop-up of what it gained.
/// </summary>
public sealed class PVPModel : Model
{
    /// <summary>The state last sent whole; null until then, and after a refused request for it.</summary>
    public Down.RaceGameUI? rankPVPUI_Data;

    /// <summary>A refusal clears the kept state and still calls back, so that the caller can stay unfilled.</summary>
    public void OpenRankPVPUI(Action done) =>
        conn.Fetch(CMD.RaceGameUI, reply =>
        {
            rankPVPUI_Data = Errors.CheckOk(reply) ? (Down.RaceGameUI)reply.param : null;
            done();
        }, new Up.RaceGameUI(), true);

    public void UpdateRankInfo(Action done) =>
        conn.Request<Down.RaceGameRefresh>(CMD.RaceGameRefresh, new Up.RaceGameRefresh(), reply =>
        {
            if (rankPVPUI_Data is not { } state)
                return;

            state.RaceGameStatus = reply.RaceGameStatus;
            Refill(state.List, reply.List);
            done();
        });

    /// <param name="rankId">The rank of the rival, not a place in the list.</param>
    /// <param name="isBuyNum">1 when the challenge is bought because none is left today.</param>
    /// <param name="isMoneyChange">1 when the player agreed to make up a shortage of gold by exchange.</param>
    public void SendPvPFight(int rankId, int isBuyNum, int isMoneyChange)
    {
        var request = new Up.RaceGameFight { RankIdx = rankId, MoneySubs = isBuyNum, ExchangeSubs = isMoneyChange };
        conn.Request<Down.RaceGameFight>(CMD.RaceGameFight, request, reply =>
        {
            var award = Proxies.player.UpdateInfo(reply);
            var oldRank = rankPVPUI_Data?.SelfRank ?? 0;
            if (rankPVPUI_Data is { } state)
            {
                state.SelfRank = reply.SelfRank;
                state.RaceGameStatus = reply.RaceGameStatus;
                Refill(state.List, reply.List);
            }

            // Without a fight nothing replays, so no note or way back is left for the next fight's result to find.
            if (reply.PkResult is null)
            {
                Log.Error($"RaceGameFight {rankId}: no fight came");
                return;
            }

            Proxies.battle.ShowPk(PkType.PVP, reply.PkResult);
            BattleTempData.SetBattleTempData(new BattleTempData
            {
                type = BattleTempDataType.挑战赛通过数据,
                param1 = oldRank,
                param2 = reply.SelfRank,
            });
            JumpUtil.AddFightEndJumpList(
                new JumpFightEndData(JumpTypeForFightEnd.跳转挑战赛界面),
                new JumpFightEndData(JumpTypeForFightEnd.跳转获得物品界面, award));
        });
    }

    public void GetDayReward(Action done) =>
        conn.Request<Down.RaceGameGetReward>(CMD.RaceGameGetReward, new Up.RaceGameGetReward(), reply =>
        {
            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            if (rankPVPUI_Data is { } state)
            {
                state.RaceGameStatus = reply.RaceGameStatus;
                state.IsToday = reply.IsToday;
                Refill(state.ItemList, reply.ItemList);
            }

            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award, titleDes = C.c("领取成功") ?? "" });
            done();
        });

    public void GetAllRankData(Action<Down.RaceGameList> done) =>
        conn.Request<Down.RaceGameList>(CMD.RaceGameList, new Up.RaceGameList(), done);

    public void GetAwardListData(Action<Down.RaceGameAward> done) =>
        conn.Request<Down.RaceGameAward>(CMD.RaceGameAward, new Up.RaceGameAward(), done);

    public void GetFightRecord(Action<Down.RaceGameFightRecord> done) =>
        conn.Request<Down.RaceGameFightRecord>(CMD.RaceGameFightRecord, new Up.RaceGameFightRecord(), done);

    public void SendSeeRoleInfo(string roleId, Action<Down.RaceGameRivalDetail> done) =>
        conn.Request<Down.RaceGameRivalDetail>(
            CMD.RaceGameRivalDetail, new Up.RaceGameRivalDetail { RoleId = roleId ?? "" }, done);

    /// <summary>Empties a kept list and fills it anew, so that whoever holds it sees the new entries.</summary>
    private static void Refill<T>(Google.Protobuf.Collections.RepeatedField<T> kept, IEnumerable<T> fresh)
    {
        var entries = fresh.ToList();
        kept.Clear();
        kept.Add(entries);
    }
}
