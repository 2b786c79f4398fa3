using module.main;
using module.battle;

namespace module.challenge;

/// <summary>
/// Sends the requests of the fog-sea maze and keeps the last layer list and the state of the layer on the board. Gains
/// are merged and float up; chests and wishes show their reward pop-up, a fight starts its replay and the way back.
/// </summary>
public sealed class ChallengeMazeModel : Model
{
    /// <summary>The last layer list; a ticket purchase writes its counts into it.</summary>
    public Down.MazeUI? data;

    /// <summary>The layer on the board, as the last reply left it.</summary>
    public Down.MazeInfo? curMazeInfo;

    public void GetMazeUI(Action done) =>
        conn.Request<Down.MazeUI>(CMD.MazeUI, new Up.MazeUI(), reply =>
        {
            data = reply;
            done();
        });

    /// <summary>Buys a try; only a known layer list takes the new counts and calls back.</summary>
    public void SendBuyTicket(int exchangeSub, Action done) =>
        AwardRequest.Send<Down.PurchaseMazeTicket>(new Up.PurchaseMazeTicket { ExchangeSubs = exchangeSub }, (reply, _) =>
        {
            if (data is null)
                return;

            data.CurrentLayerId = reply.CurrentLayerId;
            data.BuyNum = reply.BuyNum;
            data.LeftNum = reply.LeftNum;
            done();
        });

    /// <summary>Enters a layer, or takes up the one in progress; a refusal shows its tip and still calls back.</summary>
    public void SendEnterMaze(int layerId, Action<bool> done) =>
        conn.Fetch(CMD.EnterMaze, reply =>
        {
            if (!Errors.CheckOk(reply))
            {
                done(false);
                return;
            }

            curMazeInfo = ((Down.EnterMaze)reply.param).MazeInfo;
            done(true);
        }, new Up.EnterMaze { LayerId = layerId }, true);

    /// <param name="isToNext">1 to go through the door to the next layer, 0 to end exploring.</param>
    public void SendLeaveMaze(int isToNext, Action done) =>
        conn.Request<Down.LeaveMaze>(CMD.LeaveMaze, new Up.LeaveMaze { ToNext = isToNext }, reply =>
        {
            curMazeInfo = reply.MazeList.FirstOrDefault(info => info.LayerId == reply.CurrentLayerId);
            done();
        });

    public void SendMoveMaze(IEnumerable<int> gridList, Action done) =>
        conn.Request<Down.MazeMove>(CMD.MazeMove, new Up.MazeMove { GridList = { gridList } }, reply =>
        {
            curMazeInfo = reply.MazeInfo;
            done();
        });

    public void SendOpenMazeChest(int gridId, Action<int> done) =>
        AwardRequest.Send<Down.OpenMazeChest>(new Up.OpenMazeChest { GridId = gridId }, (reply, award) =>
        {
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award, titleDes = C.c("开启成功") });
            curMazeInfo = reply.MazeInfo;
            done(gridId);
        });

    /// <summary>Shows the enemy card of a monster or boss; its attack hands the same reply on.</summary>
    public void SendSeeNPCData(int gridId, Action<object> callBack) =>
        conn.Request<Down.CheckMazeNpc>(CMD.CheckMazeNpc, new Up.CheckMazeNpc { GridId = gridId }, reply =>
            MapRoleInfoPanel.Show(reply, callBack));

    /// <summary>Fights the NPC of a cell and leaves the way back to the layer's board and the reward pop-up.</summary>
    public void SendFightMazeNPC(int layerId, int gridId)
    {
        if (gridId == 0)
            return;

        conn.Request<Down.FightWithMazeNpc>(CMD.FightWithMazeNpc, new Up.FightWithMazeNpc { GridId = gridId }, reply =>
        {
            var award = Proxies.player.UpdateInfo(reply);
            curMazeInfo = reply.MazeInfo;
            if (reply.PkResult is null)
            {
                Log.Error($"FightWithMazeNpc {layerId}/{gridId}: no fight came");
                return;
            }

            Proxies.battle.ShowPk(PkType.PVE_MazeNPC, reply.PkResult);
            JumpUtil.AddFightEndJumpList(
                new JumpFightEndData(JumpTypeForFightEnd.跳转迷雾迷宫更新, layerId, 0, 0),
                AwardStepOf(layerId, reply, award));
        });
    }

    public void SendMazeWishing(int gridId, Action<int> done) =>
        AwardRequest.Send<Down.MazeWishing>(new Up.MazeWishing { GridId = gridId }, (reply, award) =>
        {
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award });
            curMazeInfo = reply.MazeInfo;
            done(gridId);
        });

    /// <summary>
    /// The reward step after a fight: a first defeat shows the layer's first-clear rewards beside the defeat rewards,
    /// any other fight the gains alone.
    /// </summary>
    public static JumpFightEndData AwardStepOf(int layerId, Down.FightWithMazeNpc reply, AwardVo award)
    {
        if (reply.FirstDefeat != WireFlag.On)
            return new JumpFightEndData(JumpTypeForFightEnd.跳转获得物品界面, award);

        var firstClear = MazeData.GetMazeLayerse(layerId) is { } layer ? IconUtil.GetIconConfigList(layer.Rewards) : [];
        var more = new GetAwardForMorePanelData(
            [C.c("首通奖励"), C.c("击败奖励")], firstClear, IconUtil.GetIconConfigList(reply.ItemList))
        { awardVo = award };
        return new JumpFightEndData(JumpTypeForFightEnd.跳转获得多层物品界面, more);
    }
}
