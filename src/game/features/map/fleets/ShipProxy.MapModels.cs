using cfg;

namespace managers;

// Which models the map shows for a fleet, and how far each sails behind the one ahead.
public sealed partial class ShipProxy
{
    /// <summary>The most ships of one fleet on the map. Any beyond these seats are left out.</summary>
    private const int MapSeats = 5;

    /// <summary>The public sea shows one ship a fleet.</summary>
    private static int MostShipsShown => Proxies.map.curMapType == MapType.publicSea ? 1 : MapSeats;

    /// <summary>The ships of the fleet that the player shows.</summary>
    public List<(ShipModel Model, float Gap)> GetMapShipResList() => LineUp(ShownShips().Take(MostShipsShown));

    /// <summary>The ships of another player.</summary>
    /// <param name="shipIdList">Their blueprints by seat, with 0 for an empty one.</param>
    public List<(ShipModel Model, float Gap)> GetMapRoleShipResListByIdList(IEnumerable<int> shipIdList) => LineUp(
        shipIdList
            .Take(MapSeats)
            .Index()
            .Where(seat => seat.Item != 0)
            .Take(MostShipsShown)
            .Select(seat => (seat.Index, ShipData.GetShipModel(ShipData.GetShipMakeById(seat.Item).Shipmodel))));

    /// <summary>The first ship of a team, which stands for all of it.</summary>
    public List<(ShipModel Model, float Gap)> GetMapRoleNPCShipResListByIdTeamId(int teamId) =>
        LineUp(ShipData.GetTeamShips(teamId).Take(1).Select(ship => (0, ShipData.GetShipModel(ship.Model))));

    /// <summary>Two neighbours lie their two offsets apart, also across empty slots.</summary>
    public static List<(ShipModel Model, float Gap)> GetShipModelOffsetList(ShipModel?[] rows, float[] offsets)
    {
        List<(ShipModel, float)> ships = [];
        var offsetAhead = 0f;
        for (var slot = 0; slot < rows.Length; slot++)
        {
            if (rows[slot] is not { } row)
                continue;

            ships.Add((row, slot == 0 ? 0 : offsetAhead + offsets[slot]));
            offsetAhead = offsets[slot];
        }

        return ships;
    }

    /// <summary>The shown fleet by seat, each ship with its own offset.</summary>
    public List<(ShipModel Model, float Offset)> GetPlayerShipResList() =>
        [.. ShownShips().OrderBy(ship => ship.Slot).Select(ship => (ship.Model, ship.Model.Followoffset))];

    public List<int> GetPlayerShipsByModelId() => [.. ShownShips().Select(ship => ship.Model.Id)];

    private static List<(ShipModel Model, float Gap)> LineUp(IEnumerable<(int Slot, ShipModel Model)> ships)
    {
        var rows = new ShipModel?[MapSeats];
        var offsets = new float[MapSeats];
        foreach (var (slot, model) in ships)
        {
            rows[slot] = model;
            offsets[slot] = model.Followoffset;
        }

        return GetShipModelOffsetList(rows, offsets);
    }

    /// <summary>The seated ships of the shown fleet, in the order of its record.</summary>
    private IEnumerable<(int Slot, ShipModel Model)> ShownShips()
    {
        foreach (var seat in (isFightFleetShow ? fightFormation : tradeFormation).ShipList)
        {
            if (seat is { Seat: >= 1 and <= MapSeats, Holder: not 0 } && GetShipVoBySnId(seat.Holder) is { } ship)
                yield return (seat.Seat - 1, ShipData.GetShipModel(ship.CShip.Shipmodel));
        }
    }
}
