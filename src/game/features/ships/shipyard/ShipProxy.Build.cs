using Google.Protobuf.Collections;

namespace managers;

// The shipyard's requests. The screens check costs and ships beforehand; the server decides.
public sealed partial class ShipProxy
{
    private const int OneKeyLacksMaterials = 2006;
    private const int OneKeyLacksMaterialsTip = 20504;

    /// <summary>Asks which blueprints have been built and who leads each.</summary>
    public void SendGetShipCreateTreeInfo(Action<Down.ShipBuildTree>? done = null) =>
        conn.Request<Down.ShipBuildTree>(CMD.ShipBuildTree, new Up.ShipBuildTree(), reply =>
        {
            buildDoneList = [.. reply.BuildList];
            done?.Invoke(reply);
        });

    /// <summary>What builds in turn do with the captains and the cargo of the owned ships that they take.</summary>
    /// <param name="Crewed">The owned ships taken with captains aboard.</param>
    /// <param name="Aboard">The captains aboard the last ship built.</param>
    /// <param name="Ashore">The captains who go ashore on the way.</param>
    /// <param name="Laden">The owned ships taken with cargo aboard.</param>
    /// <param name="Carried">The goods and units that reach the last ship built; goods 0 when none.</param>
    /// <param name="Lost">The cargo that no ship built takes over: the ship it was on, the goods, the units.</param>
    public sealed record BuildOutcome(
        List<ShipVo> Crewed,
        List<CaptainVo> Aboard,
        List<CaptainVo> Ashore,
        List<ShipVo> Laden,
        (int GoodsId, int Num) Carried,
        List<(string Ship, int GoodsId, int Num)> Lost);

    /// <summary>
    /// What builds in turn do with the captains and the cargo of the owned ships they take when the player names none,
    /// as the server does it. Each build takes the ships that <see cref="cfg.ShipCost"/> chooses; the new ship takes
    /// the first of their seats, as many of their captains of its kind as it has slots for and the cargo that the
    /// choice lets it keep.
    /// </summary>
    public BuildOutcome GetBuildOutcome(IEnumerable<(cfg.ShipMake Plot, int Count)> builds)
    {
        var ships = shipVos.Where(vo => vo.ship.Count > 0).Select(Candidate).ToList();
        var crews = shipVos.Where(vo => vo.ship.Count > 0).ToDictionary(
            vo => vo.ship.ShipId, vo => vo.ship.GetCaptainList().OfType<CaptainVo>().ToList());
        var names = new Dictionary<ulong, string>();
        var crewed = new List<ShipVo>();
        var ashore = new List<CaptainVo>();
        var aboard = new List<CaptainVo>();
        var laden = new List<ShipVo>();
        var lost = new List<(string, int, int)>();
        var carried = (GoodsId: 0, Num: 0);
        var madeUp = ulong.MaxValue;
        foreach (var (plot, count) in builds)
        {
            for (var built = 0; built < count; built++)
            {
                var taken = cfg.ShipCost.Choose(plot, ships);
                var crew = cfg.ShipCost.Boarding(taken).SelectMany(ship => crews[ship.Id]).ToList();
                crewed.AddRange(taken.Where(ship => crews[ship.Id].Count > 0)
                    .Select(ship => GetShipVoBySnId(ship.Id)).OfType<ShipVo>());
                laden.AddRange(taken.Where(ship => ship.Laden)
                    .Select(ship => GetShipVoBySnId(ship.Id)).OfType<ShipVo>());
                aboard = [.. crew.Where(vo => vo.C_Captain.Type == plot.Type).Take(plot.Captains)];
                ashore.AddRange(crew.Except(aboard));
                var goods = cfg.ShipCost.CargoKept(plot, taken);
                carried = (goods, taken.Where(ship => goods != 0 && ship.GoodsId == goods).Sum(ship => ship.Cargo));
                var name = (cfg.ShipCost.Candidate ship) =>
                    names.GetValueOrDefault(ship.Id) ?? GetShipVoBySnId(ship.Id)?.CShip.Name ?? "";
                lost.AddRange(cfg.ShipCost.CargoLost(plot, taken).Select(ship => (name(ship), ship.GoodsId, ship.Cargo)));
                var seat = cfg.ShipCost.SeatToTake(taken);
                ships.RemoveAll(taken.Contains);
                var leads = seat?.Leads == true;
                ships.Add(new cfg.ShipCost.Candidate(
                    madeUp, plot.Id, seat?.Seat ?? 0, leads, aboard.Count, carried.GoodsId, carried.Num));
                names[madeUp] = plot.Name;
                crews[madeUp--] = aboard;
            }
        }

        return new BuildOutcome(crewed, aboard, ashore, laden, carried, lost);
    }

    private cfg.ShipCost.Candidate Candidate(ShipVo vo)
    {
        var type = vo.CShip.Type;
        var seat = GetShipFleetNum(type, vo.ship.ShipId);
        var lead = GetFleetEnrollList(type).ShipList.Where(row => row.Holder != 0).MinBy(row => row.Seat);
        var captains = vo.ship.CaptainInfo?.CaptainList.Count(id => id != 0) ?? 0;
        var leads = seat > 0 && lead?.Seat == seat;
        var cargo = (int)Math.Min(int.MaxValue, (long)vo.ship.GoodsNum + vo.ship.ExtraGoodsNum);
        var goods = vo.ship.GoodsId;
        return new cfg.ShipCost.Candidate(vo.ship.ShipId, vo.ship.ConfigId, seat, leads, captains, goods, cargo);
    }

    /// <param name="useMoneyFull">1 when the player has agreed to pay gold for the missing materials.</param>
    /// <param name="useMoneyChange">1 when the player has agreed to exchange for the currency that is short.</param>
    public void SendCreateShip(int pid, int useMoneyFull, int useMoneyChange, IEnumerable<int> costShipSnid, Action? done = null)
    {
        var request = new Up.BuildShip
        {
            ConfigId = pid,
            MoneySubs = useMoneyFull,
            ExchangeSubs = useMoneyChange,
            ShipId = { costShipSnid },
        };
        conn.Request<Down.BuildShip>(CMD.BuildShip, request, reply =>
        {
            UpdateShipBuildLogList(pid);
            var award = MergeBuild(reply.BattleFleet, reply.TradeFleet, reply);
            done?.Invoke();
            AnnounceBuild();
            AlertUtil.ShowHint(C.c("造船成功"));
            Celebrate(award);
        });
    }

    /// <summary>Asks what the chain below a blueprint lacks; <paramref name="done"/> gets the rows and the silver.</summary>
    public void SendGetQuickCreateShipInfo(int pid, Action<RepeatedField<Down.MaterialShortage>, long> done) =>
        conn.Request<Down.OneKeyBuildShipTree>(
            CMD.OneKeyBuildShipTree, new Up.OneKeyBuildShipTree { ConfigId = pid },
            reply => done(reply.MaterialList, reply.Silver));

    /// <summary>Buys with gold the materials that one entry of the chain lacks.</summary>
    public void SendFullQuickCreateShip(int pid, int preId, int useMoney, Action done)
    {
        var request = new Up.OneKeyBuildMaterial { TargetConfigId = pid, PreConfigId = preId, ExchangeSubs = useMoney };
        conn.Request<Down.OneKeyBuildMaterial>(CMD.OneKeyBuildMaterial, request, reply =>
        {
            Proxies.ani.ShowAward(Proxies.player.UpdateInfo(reply));
            AlertUtil.ShowHint(C.c("材料补满成功"));
            done();
        });
    }

    /// <summary>Builds the ships that the chain lacks, then the blueprint itself, in one request.</summary>
    public void SendQuickCreateShip(int pid, Action done)
    {
        conn.Fetch(CMD.OneKeyBuildShip, Receive, new Up.OneKeyBuildShip { ConfigId = pid }, true);

        void Receive(RecvEvent received)
        {
            if (received.status == OneKeyLacksMaterials)
            {
                AlertUtil.ShowWarm(OneKeyLacksMaterialsTip);
                return;
            }

            if (!Errors.CheckOk(received))
                return;

            var reply = (Down.OneKeyBuildShip)received.param;
            UpdateShipBuildLogList(pid);
            var award = MergeBuild(reply.BattleFleet, reply.TradeFleet, reply);
            AlertUtil.ShowHint(C.c("造船成功"));
            done();
            AnnounceBuild();
            Celebrate(award);
        }
    }

    /// <summary>Asks for the ranking of one blueprint's builders.</summary>
    public void GetShipCreateRank(int pid, Action<Down.ShipBuildRank> done) =>
        conn.Request<Down.ShipBuildRank>(CMD.ShipBuildRank, new Up.ShipBuildRank { ConfigId = pid }, done);

    /// <summary>
    /// The fleets come first, as merging the ships recomputes the power from the seats. A reply without a fleet keeps
    /// the one held.
    /// </summary>
    private AwardVo MergeBuild(Down.FleetEnrollInfo? battleFleet, Down.FleetEnrollInfo? tradeFleet, Google.Protobuf.IMessage reply)
    {
        fightFormation = battleFleet ?? fightFormation;
        tradeFormation = tradeFleet ?? tradeFormation;
        var award = Proxies.player.UpdateInfo(reply);
        Proxies.ani.ShowAward(award);
        return award;
    }

    private void AnnounceBuild()
    {
        Proxies.map.DispatchEvent(MapEvent.PlayerMapModelUpdate);
        DispatchEvent(ShipEvent.SHIP_FORMATION_CHANGE);
    }

    private static void Celebrate(AwardVo award)
    {
        PopUpWindowUtil.DoPopUp(new PopUpData(PopUpType.触发礼包, [TriggerGiftFuncType.ShipBuilt], null));
        Proxies.notice.SendSystemResource(SysNoticeType.造船_成功, award, null, null);
        GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award });
    }
}
