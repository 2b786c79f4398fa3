/*
 * Checks that client and server agree on where the fleet is after a lost connection. One journey
 * restarts the server under a sailing fleet; the other loses the reply to a passage through a
 * door, once with the fleet still on the old map and once with it already moved on the server.
 * Both wait for the reconnect message and the map before comparing.
 */
using System.Globalization;
using Lanfan.LocalServer;
using managers;
using Messages;
using processData;

namespace Lanfan.Journeys;

/// <summary>The map across lost connections and a restart of the server.</summary>
public sealed class MapReconnectJourneys
{
    private const int HomeMap = 1;
    private const int NextMap = 2;

    private static long RoleNumber => long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);

    [Fact]
    public void A_restarted_server_finds_the_fleet_on_its_course() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        player.TapWorld(player.Fleet + new Vector3(-200, 0, -150)).WaitUntil(() => MapSteps.IsSailing).Wait(1.5);

        player.World.RestartServer();
        player.WaitFor("连接成功").WaitForMap();
        var reckoned = Proxies.map.sceneData.Pos.ToWPos();
        Assert.True(Vector3.Distance(reckoned, player.Fleet) < 60, $"The server has it at {reckoned}, the map at {player.Fleet}.");
        Assert.Equal(MapRoleStatus.Moving, Proxies.map.sceneData.Status);
        player.WaitUntilMoored();
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_door_whose_reply_is_lost_to_a_new_connection_leaves_the_fleet_where_the_server_says(bool wasPassed) =>
        Journey.Run(player =>
        {
            player.EnterGame().WaitForMap();
            var switches = player.World.Server.Switches;
            var door = MapData.GetMapById(HomeMap)!.TransferList.First(exit => exit.Targetmap == NextMap).Transfer.ToWorldVec3();
            // SailTowards stops short of its goal: on a path of 1000 units it taps at 200, 400,
            // 600 and 800. The door is then near enough to tap but not yet entered.
            player.SailTowards(door);

            using (switches.Drop(CMD.EnterMap))
            {
                // The map must have begun to load before the connection breaks, or no reply would
                // be outstanding.
                player.TapWorld(door).WaitUntil(() => !Proxies.map.isMapLoadDone);

                // Or else the server had let the fleet through when the connection broke.
                if (wasPassed)
                    player.World.Server.Run(world => PassDoor(world.FindRole(RoleNumber)!));

                switches.DropConnections();
            }

            player.WaitFor("连接成功").WaitForMap();
            Assert.Equal(wasPassed ? NextMap : HomeMap, Proxies.map.curSceneId);
            // A fleet that still obeys a tap shows that the interrupted loading has not blocked
            // the map.
            player.TapWorld(player.Fleet + new Vector3(120, 0, 0)).WaitUntil(() => MapSteps.IsSailing);
        });

    private static void PassDoor(Role role)
    {
        var door = role.World.Tables.VxMap.Get(HomeMap).TransferList.First(exit => exit.Targetmap == NextMap);
        // The empty course leaves the fleet at rest on the far side of the door.
        role.Voyage.MapId = NextMap;
        role.Voyage.SetOut(SeaCourse.SpotOf(door.Transferpos), [], role.World.NowMs());
    }
}
