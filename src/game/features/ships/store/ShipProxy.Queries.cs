using cfg;

namespace managers;

// What screens ask about the ships. A fleet's type is 1 for the war fleet and anything else for the trade fleet.
public sealed partial class ShipProxy
{
    private const int AnyType = 0;
    private const int UnlocksAtLevel = 1;
    private const int UnlocksWithShipGrade = 2;

    private static readonly int[] WarAttributes =
    [
        AttrType.Atk, AttrType.Def, AttrType.Hp, AttrType.Speed, AttrType.Hit, AttrType.Dodge, AttrType.Crit,
        AttrType.Critratio, AttrType.Critratioresist, AttrType.Damageadd, AttrType.Damagedeepen,
        AttrType.Damagereduction, AttrType.Maxshield, AttrType.Shieldstrength,
    ];

    private static readonly int[] TradeAttributes =
    [
        AttrType.Load, AttrType.Movespeed, AttrType.Charm, AttrType.Profitpercent, AttrType.Tradecrit,
        AttrType.Tradecritratio,
    ];

    public ShipVo? GetShipVoBySnId(ulong snid) => shipVos.Find(vo => vo.ship.ShipId == snid);

    /// <summary>The stored record of a fleet, not a copy.</summary>
    public Down.FleetEnrollInfo GetFleetEnrollList(int shipType) =>
        shipType == ShipType.fight ? fightFormation : tradeFormation;

    /// <summary>The ships that are seated in a fleet, in the order of its record.</summary>
    public List<ShipVo> GetFleetShipList(int shipType) =>
    [
        .. GetFleetEnrollList(shipType).ShipList
            .Where(seat => seat.Seat >= 1 && seat.Holder != 0)
            .Select(seat => GetShipVoBySnId(seat.Holder))
            .OfType<ShipVo>(),
    ];

    /// <summary>A ship's seat in a fleet, or 0.</summary>
    public int GetShipFleetNum(int shipType, ulong shipSnId) =>
        GetFleetEnrollList(shipType).ShipList.FirstOrDefault(seat => seat.Holder == shipSnId)?.Seat ?? 0;

    /// <summary>How many ships of one blueprint the player owns.</summary>
    public int GetShipCount(int shipId) => shipVos.Where(vo => vo.ship.ConfigId == shipId).Sum(vo => vo.ship.Count);

    public int GetShipCountByType(int shipType) =>
        shipVos.Where(vo => vo.CShip.Type == shipType).Sum(vo => vo.ship.Count);

    /// <summary>The ships of one type, with those of one blueprint standing together.</summary>
    public List<ShipVo> GetShipListByType(int type, CheckShipVoData? checkShipVoData = null) =>
    [
        .. shipVos
            .Where(vo => vo.ship.ConfigId != 0 && vo.CShip.Type == type)
            .Where(vo => checkShipVoData is null || CheckShipVo(vo.ship, type, checkShipVoData))
            .GroupBy(vo => vo.CShip.Id)
            .SelectMany(group => group),
    ];

    public bool CheckShipVo(Down.Ship ship, int shipType, CheckShipVoData checkData)
    {
        var isSeated = GetFleetEnrollList(shipType).ShipList.Any(seat => seat.Holder == ship.ShipId);
        return checkData.checkId switch
        {
            CheckShipVoData.NotSeated => !isSeated,
            CheckShipVoData.Seated => isSeated,
            _ => true,
        };
    }

    /// <summary>The highest grade among the ships of a type, or among all for type 0; 0 without such ships.</summary>
    public int GetMaxStageOfShips(int shipType) =>
        HighestGrade(shipVos.Where(vo => shipType == AnyType || vo.CShip.Type == shipType));

    public long GetShipAttrNum(Down.Ship ship, int id) => ship.AttrList.FirstOrDefault(attr => attr.Id == id)?.Num ?? 0;

    /// <summary>A line of name and value for each attribute that matters to this type of ship.</summary>
    public List<string> GetShipAttrStrList(ShipVo shipVo)
    {
        var ids = shipVo.CShip.Type == ShipType.fight ? WarAttributes : TradeAttributes;
        return [.. ids.Select(id => AttrData.TransformAttrNum(id, GetShipAttrNum(shipVo.ship, id), ""))];
    }

    /// <summary>Whether a seat is open.</summary>
    public bool CheckFormationUnlock(FormationUnlock lockInfo) => lockInfo.Unlock.All(condition => condition.Type switch
    {
        UnlocksAtLevel => Proxies.player.vo.Level >= condition.Param1,
        UnlocksWithShipGrade => HighestGrade(GetShipListByType(condition.Param1)) >= condition.Param2,
        _ => true,
    });

    private static int HighestGrade(IEnumerable<ShipVo> ships) => ships.Max(vo => (int?)vo.CShip.Grade) ?? 0;
}
