using cfg;
using Google.Protobuf;

namespace module.treasure;

/// <summary>
/// Sends the requests of treasure fishing and keeps the latest state, which each reply replaces whole. A refusal
/// changes nothing and calls nothing back; a throw from too far away offers to sail to the probe point instead.
/// </summary>
public sealed class HarpoonGiftModel : Model
{
    private const ushort TooFarStatus = 3816;

    public Down.DiaobaoInfo data = new();

    public void GetHarpoonGiftUI(Action done)
    {
        Proxies.map.SetPlayerStop();
        conn.Request<Down.DiaobaoUI>(CMD.DiaobaoUI, new Up.DiaobaoUI(), reply =>
        {
            Keep(reply.DiaobaoInfo);
            Proxies.player.vo.GonghaiStatus = reply.GonghaiStatus ?? new();
            done();
        });
    }

    public void SendExitUI(Action? done) =>
        conn.Request<Down.ExitDiaobaoUI>(CMD.ExitDiaobaoUI, new Up.ExitDiaobaoUI(), reply =>
        {
            Keep(reply.DiaobaoInfo);
            Proxies.player.vo.GonghaiStatus = reply.GonghaiStatus ?? new();
            done?.Invoke();
        });

    public void SendUpdateProbeTreasure(int useMoney, int useExchangeMoney, Action done)
    {
        var request = new Up.ProbeTreasure { MoneySubs = useMoney, ExchangeSubs = useExchangeMoney };
        Merged<Down.ProbeTreasure>(CMD.ProbeTreasure, request, reply =>
        {
            Keep(reply.DiaobaoInfo);
            return () =>
            {
                done();
                AlertUtil.ShowHint(C.c("刷新成功"));
            };
        });
    }

    public void SendBeginDiaobao(Action done) =>
        conn.Request<Down.BeginDiaobao>(CMD.BeginDiaobao, new Up.BeginDiaobao(), reply =>
        {
            Keep(reply.DiaobaoInfo);
            done();
        });

    /// <summary>A throw at a cell, or at the water with row and column 0.</summary>
    public void SendHuntTreasure(
        int row, int col, int useMoney, int useExchangeMoney, Action<List<Down.IdNumType>> done)
    {
        var request = new Up.HuntTreasure { Row = row, Col = col, MoneySubs = useMoney };
        request.ExchangeSubs = useExchangeMoney;
        conn.Fetch(CMD.HuntTreasure, reply =>
        {
            if (reply.status == TooFarStatus)
            {
                OfferToSail();
                return;
            }

            if (!Errors.CheckOk(reply))
                return;

            var hunted = (Down.HuntTreasure)reply.param;
            Keep(hunted.DiaobaoInfo);
            Proxies.ani.ShowAward(Proxies.player.UpdateInfo(hunted));
            done([.. hunted.DropItem]);
        }, request, true);
    }

    public void SendBuyHarpoon(int buyNum, int useExchangeMoney, Action done)
    {
        var request = new Up.PurchaseHarpoon { PurchaseNum = buyNum, ExchangeSubs = useExchangeMoney };
        Merged<Down.PurchaseHarpoon>(CMD.PurchaseHarpoon, request, reply =>
        {
            Keep(reply.DiaobaoInfo);
            return () =>
            {
                done();
                AlertUtil.ShowHint(C.c("购买成功"));
            };
        });
    }

    public void SendEndDiaobao(Action done) =>
        conn.Request<Down.EndDiaobao>(CMD.EndDiaobao, new Up.EndDiaobao(), reply =>
        {
            Keep(reply.DiaobaoInfo);
            done();
        });

    /// <summary>Sends catch entries home by their <c>Idx</c>; the award goes back even when it is empty.</summary>
    public void SendTransitTreasure(List<int> posList, int useExchangeMoney, Action<AwardVo> done)
    {
        var request = new Up.TransitTreasure { ExchangeSubs = useExchangeMoney, PickList = { posList } };
        conn.Request<Down.TransitTreasure>(CMD.TransitTreasure, request, reply =>
        {
            Keep(reply.DiaobaoInfo);
            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            done(award);
        });
    }

    /// <summary>Keeps the catch entries at these 1-based positions in the treasure box, in this order.</summary>
    public void SendCompleteDiaobao(List<int> pickList, Action done)
    {
        var request = new Up.CompleteDiaobao { PickList = { pickList } };
        conn.Request<Down.CompleteDiaobao>(CMD.CompleteDiaobao, request, reply =>
        {
            Keep(reply.DiaobaoInfo);
            Proxies.player.vo.GonghaiStatus = reply.GonghaiStatus ?? new();
            done();
            AlertUtil.ShowHint(C.c("拾取完成"));
        });
    }

    private void Keep(Down.DiaobaoInfo? info) => data = info ?? new Down.DiaobaoInfo();

    /// <summary>Merges a reply, shows its gains and costs, then runs what the handler hands back.</summary>
    private void Merged<TReply>(string command, IMessage request, Func<TReply, Action> handle)
        where TReply : class, IMessage =>
        conn.Request<TReply>(command, request, reply =>
        {
            var after = handle(reply);
            Proxies.ani.ShowAward(Proxies.player.UpdateInfo(reply));
            after();
        });

    /// <summary>Offers to sail to the probe point's first target, where the screen opens again on arrival.</summary>
    private void OfferToSail()
    {
        var alert = new AlertUIData(C.c("当前位置和探测宝物的位置相距太远，无法进行钓宝。点击下方按钮可前往探测位置附近进行钓宝。"), "");
        var stageId = data.StageId;
        alert.SetAction(() => SailToProbePoint(stageId));
        AlertUI.Show(alert);
    }

    /// <summary>
    /// Sails to the first target of a probe point. A point that the tables do not know, or that has no target, is
    /// logged and leaves the fleet where it is.
    /// </summary>
    /// <returns>Whether the fleet set out.</returns>
    public static bool SailToProbePoint(int stageId)
    {
        if (ProcessData.tables.VxHighSeastage.GetOrDefault(stageId) is not { Targetpos: [var target, ..] })
        {
            Log.Error($"HarpoonGift: probe point {stageId} has no row or no target in the tables; not sailing there");
            return false;
        }

        JumpUtil.StartJump(new JumpToData(JumpType.钓宝, MapData.publicSeaId, target.X, target.Y));
        return true;
    }
}
