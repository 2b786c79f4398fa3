using Lanfan.LocalServer;
using managers;
using module.map;

namespace Lanfan.Journeys;

/// <summary>How the ships at sea look at each zoom of the map: seen from afar, each still reads as the same ship.</summary>
public sealed class ShipDetailJourneys
{
    private const int Fleets = 12;
    private const int FirstMap = 1;
    private const string RingName = "环";

    /// <summary>The sizes of the camera that the shots are taken at: the nearest, the middle and the widest zoom.</summary>
    private static readonly float[] Zooms = [150, 200, 250];

    [Fact]
    [Trait("Window", "true")]
    public void Every_kind_of_ship_is_shown_at_the_near_the_middle_and_the_wide_zoom() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var here = player.Fleet;
        var waters = Node.FindActive("navMeshT")!.Require<NavigationSurface>().Waters;

        // A ring of fleets about the player's, one of each kind of ship.
        var spots = Enumerable.Range(0, Fleets)
            .Select(i => waters.Nearest(here + new Vector3(MathF.Cos(i * MathF.Tau / Fleets) * 240, 0, MathF.Sin(i * MathF.Tau / Fleets) * 130), 200))
            .OfType<Vector3>()
            .ToList();
        player.World.Server.Run(world =>
        {
            var makes = world.Tables.VxShipMake.DataList.Select(row => row.Id).ToArray();
            var fleets = world.State<MerchantFleets>().Fleets;
            fleets.Clear();
            foreach (var (spot, i) in spots.Select((spot, i) => (spot, i)))
            {
                var fleet = new MerchantFleet { Id = $"trader-ring-{i}", Name = $"{RingName}{i + 1}", Ships = [makes[i % makes.Length]], Destination = -1 };
                fleet.Voyage.MapId = FirstMap;
                // Round the ring, slowly enough that it stays in view; a fleet at the end of its course goes into port.
                var round = Enumerable.Range(1, Fleets * 3).Select(step => spots[(i + step) % spots.Count]);
                fleet.Voyage.SetOut(Spot(spot), round.Select(Spot), world.NowMs());
                fleets.Add(fleet);
            }
        });

        Assert.Equal(Fleets, spots.Count);

        // At every zoom the whole ring is in view, each fleet with a ship of a kind of its own.
        Proxies.map.SendSyncAOI();
        foreach (var zoom in Zooms)
        {
            UIWapper.MainCamera.OrthographicSize = zoom;
            player.WaitUntil(() => RingInView().Count == Fleets).Wait(0.5).Screenshot($"zoom {zoom}");
            Assert.Equal(Fleets, RingInView().Select(ship => ship.resName).Distinct().Count());
        }

        static cfg.SeaLanes.Spot Spot(Vector3 point) => new(point.X, point.Z);

        static List<ShipItem> RingInView() =>
        [
            .. BaseMap.instance!.GetAllFleetList()
                .Where(fleet => fleet.data?.Name.StartsWith(RingName, StringComparison.Ordinal) == true)
                .Select(fleet => fleet.GetMainShipItem())
                .OfType<ShipItem>()
                .Where(ship => UIWapper.MainCamera.WorldToViewport(ship.Node.Position) is { X: > 0 and < 1, Y: > 0 and < 1 }),
        ];
    });
}
