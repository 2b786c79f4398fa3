/*
 * Checks that a fleet reported with an empty ship list still comes to the map with exactly one
 * ship, by emptying the merchants' ships inside the server, asking for a new report, and comparing
 * the reported list with the models shown.
 */
using Lanfan.LocalServer;
using managers;
using module.map;

namespace Lanfan.Journeys;

/// <summary>The fleets that the server reports in sight.</summary>
public sealed class FleetsInSightJourneys
{
    [Fact]
    public void A_fleet_reported_without_ships_is_shown_with_one() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        player.WaitUntil(() => Traders().Any(), seconds: 30);
        player.World.Server.Run(world => world.State<MerchantFleets>().Fleets.ForEach(fleet => fleet.Ships.Clear()));

        Proxies.map.SendSyncAOI();
        // Any comes first because All also passes on an empty list.
        player.WaitUntil(() => Traders().Any() && Traders().All(fleet => fleet.SceneInfo.ShipList.Count > 0)).Wait(0.5);
        var shown = BaseMap.instance!.GetAllFleetList().Where(fleet => fleet.data?.RoleId.StartsWith("trader") == true);
        Assert.NotEmpty(shown);
        Assert.All(shown, fleet => Assert.Single(fleet.shipItemList));
    });

    private static IEnumerable<Messages.Down.SceneUserInfo> Traders() =>
        Proxies.map.roleList.Where(fleet => fleet.RoleId.StartsWith("trader", StringComparison.Ordinal));
}
