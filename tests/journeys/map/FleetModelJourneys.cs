using cfg;
using managers;
using processData;
using Down = Messages.Down;

namespace Lanfan.Journeys;

/// <summary>Which ship models the map shows for a fleet, and how far each sails behind the one ahead.</summary>
public sealed class FleetModelJourneys
{
    [Fact]
    public void A_fleet_sails_in_seat_order_within_five_seats_and_the_public_sea_shows_one_ship() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var makes = ProcessData.tables.VxShipMake.DataList.DistinctBy(make => make.Shipmodel).ToList();
        ShipModel ModelOf(int seat) => ShipData.GetShipModel(makes[seat % makes.Count].Shipmodel);
        var proxy = new ShipProxy
        {
            shipVos = [.. Enumerable.Range(1, 6).Select(id => Ship(id, makes[id % makes.Count]))],
            isFightFleetShow = true,
        };

        // Out of seat order, with a seat beyond the five, an empty seat and a ship that the store does not hold.
        proxy.fightFormation.ShipList.Add([Seat(3, 3), Seat(1, 1), Seat(6, 6), Seat(2, 0), Seat(4, 99)]);
        int[] ids = [0, makes[0].Id, 0, 0, 0, makes[1 % makes.Count].Id];
        var first = ShipData.GetShipModel(makes[0].Shipmodel);
        var mapType = Proxies.map.curMapType;
        try
        {
            Proxies.map.curMapType = 1;
            Assert.Equal(
                [(ModelOf(1).Id, 0f), (ModelOf(3).Id, ModelOf(1).Followoffset + ModelOf(3).Followoffset)],
                proxy.GetMapShipResList().Select(ship => (ship.Model.Id, ship.Gap)));
            Assert.Equal(
                [(ModelOf(1).Id, ModelOf(1).Followoffset), (ModelOf(3).Id, ModelOf(3).Followoffset)],
                proxy.GetPlayerShipResList().Select(ship => (ship.Model.Id, ship.Offset)));

            // Another player's sixth position lies beyond the five seats, and a list of zeros shows nothing.
            Assert.Equal([(first.Id, first.Followoffset)], proxy.GetMapRoleShipResListByIdList(ids).Select(ship => (ship.Model.Id, ship.Gap)));
            Assert.Empty(proxy.GetMapRoleShipResListByIdList([0, 0, 0, 0, 0]));

            // The public sea shows the first ship of the record, in its own seat.
            Proxies.map.curMapType = MapType.publicSea;
            Assert.Equal([(ModelOf(3).Id, ModelOf(3).Followoffset)], proxy.GetMapShipResList().Select(ship => (ship.Model.Id, ship.Gap)));
            Assert.Equal(2, proxy.GetPlayerShipResList().Count);
        }
        finally
        {
            Proxies.map.curMapType = mapType;
        }
    });

    private static ShipVo Ship(int id, ShipMake make) => new(new Down.Ship { ShipId = (ulong)id, ConfigId = make.Id }, make);

    private static Down.SeatHolder Seat(int seat, ulong holder) => new() { Seat = seat, Holder = holder };
}
