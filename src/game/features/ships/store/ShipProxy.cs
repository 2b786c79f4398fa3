using Google.Protobuf.Collections;

namespace managers;

/// <summary>The player's ships and the two fleets, as the snapshot and later replies describe them.</summary>
public sealed partial class ShipProxy : Model
{
    /// <summary>In the order of the snapshot, with new ships at the end.</summary>
    public List<ShipVo> shipVos = [];

    /// <summary>The blueprints that have been built at least once, as the shipyard last learnt.</summary>
    public RepeatedField<int> buildDoneList = [];

    public Down.FleetEnrollInfo fightFormation = new();
    public Down.FleetEnrollInfo tradeFormation = new();

    /// <summary>Whether the map shows the war fleet rather than the trade fleet.</summary>
    public bool isFightFleetShow;

    /// <summary>The node under which the map hangs the models of its fleets.</summary>
    public Node? ShipObjList { get; set; }

    public void Init(Down.PlayGame vo)
    {
        shipVos = [.. vo.ShipList.Select(ship => new ShipVo(ship, ShipData.GetShipMakeById(ship.ConfigId)))];
        fightFormation = vo.BattleFleet ?? new();
        tradeFormation = vo.TradeFleet ?? new();
        isFightFleetShow = vo.ReadyFleet == ShipType.fight;
        Proxies.player.UpdatePlayerPower(isInit: true);
    }

    /// <summary>Applies one record, and returns the ship that was gained or lost by it, if any.</summary>
    public AwardShipVOPro? UpdateShip(Down.Ship? updateShip, bool needCallEvt = true)
    {
        if (updateShip is null)
            return null;

        var award = Merge(updateShip);
        if (needCallEvt)
            AnnounceShips();

        return award;
    }

    /// <summary>Applies several records and announces them once, even if there are none.</summary>
    public List<AwardShipVOPro> UpdateShipList(IEnumerable<Down.Ship> paramShipList)
    {
        var awards = paramShipList.Select(Merge).OfType<AwardShipVOPro>().ToList();
        AnnounceShips();
        return awards;
    }

    /// <summary>Replaces both fleets. One that a reply leaves out stays as it is.</summary>
    public void UpdateFormation(Down.FleetEnrollInfo? paramBattleFleet, Down.FleetEnrollInfo? paramTradeFleet)
    {
        fightFormation = paramBattleFleet ?? fightFormation;
        tradeFormation = paramTradeFleet ?? tradeFormation;
        Proxies.player.UpdatePlayerPower(isInit: false);
        DispatchEvent(ShipEvent.SHIP_FORMATION_CHANGE);
        Proxies.map.DispatchEvent(MapEvent.PlayerMapModelUpdate);
        Proxies.map.DispatchEvent(MapEvent.PlayerMapStatusUpdate);
    }

    /// <summary>Writes a ship's new cargo into its record, without an event.</summary>
    public void UpdateShipGoods(Down.ShipCargoLoad goodsInfo)
    {
        if (GetShipVoBySnId(goodsInfo.ShipId)?.ship is not { } ship)
            return;

        ship.GoodsId = goodsInfo.GoodsId;
        ship.GoodsNum = goodsInfo.GoodsNum;
        ship.ExtraGoodsNum = goodsInfo.ExtraGoodsNum;
    }

    public void UpdateShipBuildLogList(int id)
    {
        if (!buildDoneList.Contains(id))
            buildDoneList.Add(id);
    }

    private AwardShipVOPro? Merge(Down.Ship update)
    {
        var held = GetShipVoBySnId(update.ShipId);
        if (update.Count == 0)
            return held is not null && shipVos.Remove(held) ? new AwardShipVOPro(held.CShip, isLost: true) : null;

        var row = ShipData.GetShipMakeById(update.ConfigId);
        var isNewDesign = held?.CShip.Id != row.Id;
        if (held is null)
        {
            shipVos.Add(new ShipVo(update, row));
        }
        else
        {
            held.ship = update;
            held.CShip = row;
        }

        return isNewDesign ? new AwardShipVOPro(row, isLost: false) : null;
    }

    private void AnnounceShips()
    {
        Proxies.player.UpdatePlayerPower(isInit: false);
        DispatchEvent(ShipEvent.SHIP_INFO_CHANGE);
        Proxies.map.DispatchEvent(MapEvent.PlayerMapStatusUpdate);
    }
}
