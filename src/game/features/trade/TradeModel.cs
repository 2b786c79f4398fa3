using cfg;
using Google.Protobuf;

namespace module.trade;

/// <summary>
/// The trade screens' one way to the game server: it sends every trade request and applies the reply to the player's
/// state (holdings, cargo, events, chat lines) before it hands the reply to the screen that asked. It keeps no state,
/// so each screen makes its own.
/// </summary>
public sealed class TradeModel : Model
{
    /// <summary>The sale's answer when the cargo sells nowhere in this city.</summary>
    public const ushort NothingSellsHere = 2409;


    public void OpenCityMarket(int cityId, Action<Down.CityMarket>? done) =>
        Query(new Up.CityMarket { CityId = cityId }, done);

    public void SendUnlockGoods(Goods goodData, Action? done) =>
        Merged<Down.UnlockGoods>(new Up.UnlockGoods { GoodsId = goodData.Realid }, (_, award) =>
        {
            Announce(SysNoticeType.货物_解锁, award, ProcessUtil.GetName(goodData));
            done?.Invoke();
        });

    /// <param name="goodData">The row of the level that the goods has now.</param>
    public void SendUpgradeGoods(Goods goodData, Action? done) =>
        Merged<Down.UpgradeGoods>(new Up.UpgradeGoods { GoodsId = goodData.Realid }, (_, award) =>
        {
            Announce(SysNoticeType.货物_升级, award, ProcessUtil.GetName(goodData), $"{goodData.Level + 1}");
            done?.Invoke();
        });

    /// <summary>Buys the goods; the server picks the ship and the amount.</summary>
    public void SendBuyGoods(int goodId, Goods goodPlot, Action? done)
    {
        conn.Fetch(CMD.PurchaseGoods, OnBought, new Up.PurchaseGoods { GoodsId = goodId }, true);

        void OnBought(RecvEvent recv)
        {
            if (!Errors.CheckOk(recv))
                return;

            var reply = (Down.PurchaseGoods)recv.param;
            var load = reply.UpdateShipLoad ?? new Down.ShipCargoLoad();
            var before = CargoOf(Proxies.ship.GetShipVoBySnId(load.ShipId));
            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            Proxies.ship.UpdateShipGoods(load);
            Proxies.player.DispatchEvent(PlayerEvent.TRADE_GUIDE_CHANGE);
            done?.Invoke();
            Proxies.player.DispatchEvent(PlayerEvent.TRADE_BUY_DONE);
            Announce(SysNoticeType.货物_买入, award, $"{ProcessUtil.GetName(goodPlot)}x{load.GoodsNum - before}");
            Proxies.captain.SetCaptainTradeSkillToSystemChat(reply.EffectActList);
        }
    }

    /// <summary>Sells the trade fleet's cargo here.</summary>
    /// <param name="done">Gets the sale, or null when nothing sells in this city.</param>
    public void SendSellGoods(Action<Down.SellGoods?>? done)
    {
        conn.Fetch(CMD.SellGoods, OnSold, new Up.SellGoods(), true);

        void OnSold(RecvEvent recv)
        {
            if (recv.status == NothingSellsHere)
            {
                done?.Invoke(null);
                return;
            }

            if (!Errors.CheckOk(recv))
            {
                PopUpWindowUtil.DoPopUp(new PopUpData(PopUpType.触发礼包, [TriggerGiftFuncType.SaleRefused]));
                return;
            }

            var reply = (Down.SellGoods)recv.param;

            // The reply may replace the ship records, so what each ship carried is noted before the merge.
            var carried = Proxies.ship.GetFleetShipList(ShipType.trede)
                .ToDictionary(vo => vo.ship.ShipId, vo => (vo.ship.GoodsId, vo.ship.GoodsNum));
            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);

            var sold = EmptyHolds(Proxies.ship.GetFleetShipList(ShipType.trede), carried, reply);
            if (sold.Length > 0)
                Announce(SysNoticeType.货物_卖出, award, sold);

            done?.Invoke(reply);
            Proxies.player.DispatchEvent(PlayerEvent.TRADE_GUIDE_CHANGE);
            Proxies.captain.SetCaptainTradeSkillToSystemChat(reply.EffectActList);
        }
    }

    public void GetCityIndentInfo(int cityId, Action<Down.CityLattice>? done) =>
        Query(new Up.CityLattice { CityId = cityId }, done);

    /// <param name="useGold">Always 1 from the order board.</param>
    /// <param name="useMoneyChange">1 when the player has agreed to pay a missing currency with another.</param>
    public void SendRefreshCityIndentInfo(
        int latticeId, int useGold, int useMoneyChange, Action<int, Down.RefreshLattice>? done)
    {
        var request = new Up.RefreshLattice
        {
            LatticeId = latticeId,
            MoneySubs = useGold,
            ExchangeSubs = useMoneyChange,
        };
        Merged<Down.RefreshLattice>(request, (reply, _) =>
        {
            done?.Invoke(latticeId, reply);
            Proxies.captain.SetCaptainTradeSkillToSystemChat(reply.EffectActList);
        });
    }

    public void GetTradeIndentInfo(int indentId, Action<Down.IndentInfo>? done) =>
        Query(new Up.IndentInfo { IndentId = indentId }, done);

    public void SendGetIndent(int indentId, Action? done) =>
        Merged<Down.ClaimIndent>(new Up.ClaimIndent { IndentId = indentId }, (_, _) => done?.Invoke());

    public void SendAbandonIndent(Action? done) =>
        conn.Request<Down.AbandonIndent>(CMD.AbandonIndent, new Up.AbandonIndent(), _ => done?.Invoke());

    public void GetTradeCardListUnlock(Action<Down.UnlockGoodsCardList>? done) =>
        Query(new Up.UnlockGoodsCardList(), done);

    public void GetTradeCardInfo(int goodCardId, Action<Down.GoodsCardOverview>? done) =>
        Query(new Up.GoodsCardOverview { GoodsCardId = goodCardId }, done);

    public void SendSynGoodsCard(int goodCardId, int num, Action<Down.ComposeGoodsCard>? done) =>
        Merged<Down.ComposeGoodsCard>(new Up.ComposeGoodsCard { GoodsCardId = goodCardId, Num = num }, (reply, award) =>
        {
            done?.Invoke(reply);
            Announce(SysNoticeType.合成_货物卡, award);
        });

    /// <summary>
    /// Writes what each ship of the trade fleet has left after a sale, and says what was sold, in seat order. A ship that
    /// the sale does not name keeps its cargo.
    /// </summary>
    /// <param name="fleet">The trade fleet as it is after the reply's merge.</param>
    /// <param name="carried">What each ship carried before the merge, which may have replaced the ships' records.</param>
    public static string EmptyHolds(
        IEnumerable<ShipVo> fleet, IReadOnlyDictionary<ulong, (int goodsId, int goodsNum)> carried, Down.SellGoods reply)
    {
        var sold = new List<string>();
        foreach (var vo in fleet)
        {
            var ship = vo.ship;
            if (reply.ShipList.FirstOrDefault(entry => entry.ShipId == ship.ShipId) is not { } entry)
                continue;

            var (goodsId, goodsNum) = carried.GetValueOrDefault(ship.ShipId, (ship.GoodsId, ship.GoodsNum));
            ship.GoodsId = entry.LeftCargoNum < 1 ? 0 : goodsId;
            if (TradeData.GetGoodsById(goodsId) is { } goods)
                sold.Add($"{ProcessUtil.GetName(goods)}x{goodsNum - entry.LeftCargoNum}");

            ship.ExtraGoodsNum = 0;
            ship.GoodsNum = entry.LeftCargoNum;
        }

        return string.Join("、", sold);
    }

    /// <summary>What a ship carries, counting stale numbers of an empty hold as nothing.</summary>
    private static int CargoOf(ShipVo? vo) => vo?.ship is { GoodsId: >= 1 } ship ? ship.GoodsNum : 0;

    private static void Query<TReply>(IMessage request, Action<TReply>? done)
        where TReply : class, IMessage =>
        conn.Request<TReply>(request.Descriptor.Name, request, reply => done?.Invoke(reply));

    private static void Merged<TReply>(IMessage request, Action<TReply, AwardVo> merged)
        where TReply : class, IMessage =>
        AwardRequest.Send(request, merged);

    private static void Announce(SysNoticeType kind, AwardVo award, params string[] parameters) =>
        Proxies.notice.SendSystemResource(kind, award, parameters, null);
}
