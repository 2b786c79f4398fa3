using module.battle;

namespace module.challenge;

/// <summary>
/// Sends the requests of the dungeons. A sweep is merged and its rewards shown; a fight is merged at once, replayed,
/// and its rewards handed to the caller to be shown after the battle. It keeps nothing.
/// </summary>
public sealed class FubenModel : Model
{
    /// <summary>The server's status for a claim when none of today's is left.</summary>
    private const int NoSweepsLeft = 21635;

    public void SendOpenFubenList(Action<Down.FubenList> done) =>
        conn.Request<Down.FubenList>(CMD.FubenList, new Up.FubenList(), done);

    /// <summary>A refusal calls back with nothing, so that the window can go back to its list.</summary>
    public void SendEnterFuben(int fubenId, Action<Down.FubenStatus?> done) =>
        conn.Fetch(CMD.EnterFuben, reply =>
        {
            if (Errors.CheckOk(reply))
                done(((Down.EnterFuben)reply.param).FubenInfo);
            else
                done(null);
        }, new Up.EnterFuben { FubenId = fubenId }, true);

    /// <summary>
    /// The claim is offered also when none is left today, and the server then refuses it: that is the player's to see,
    /// not a fault, so the log keeps it as a warning. Any other refusal shows its tip as an error.
    /// </summary>
    public void SendMoppingFuben(int fubenId, Action<Down.FubenStatus?>? done) =>
        conn.Fetch(CMD.SweepFuben, received =>
        {
            if (!Errors.CheckOkOrRefusal(received, NoSweepsLeft))
                return;

            var reply = (Down.SweepFuben)received.param;
            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            var title = reply.UserPrivilege == 1 ? C.c("特权扫荡") : C.c("扫荡奖励");
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award, titleDes = title });
            done?.Invoke(reply.FubenInfo);
        }, new Up.SweepFuben { FubenId = fubenId }, true);

    public void SendFubenFight(int fubenId, int levelId, Action<AwardVo> done)
    {
        var request = new Up.EnterFubenBarrier { FubenId = fubenId, BarrierId = levelId };
        conn.Request<Down.EnterFubenBarrier>(CMD.EnterFubenBarrier, request, reply =>
        {
            var award = Proxies.player.UpdateInfo(reply);
            if (reply.PkResult is null)
            {
                Log.Error($"EnterFubenBarrier {fubenId}/{levelId}: no fight came");
                return;
            }

            Proxies.battle.ShowPk(PkType.PVE, reply.PkResult);
            done(award);
            PopUpWindowUtil.AddPopWindow(new PopUpData(PopUpType.触发礼包, [TriggerGiftFuncType.DungeonLost]));
        });
    }
}
