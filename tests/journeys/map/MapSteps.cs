using System.Globalization;
using Lanfan.LocalServer;
using managers;
using module.map;

namespace Lanfan.Journeys;

/// <summary>The steps with which a journey looks at the world map and sails on it.</summary>
public static class MapSteps
{
    extension(Player player)
    {
        /// <summary>
        /// Waits until the map scene has loaded, its fleets are shown and the loading screen has gone. A new role first
        /// takes a name of its own, which ends the talk that asks for it.
        /// </summary>
        public Player WaitForMap()
        {
            player.WaitUntil(() =>
                BaseMap.IsVaild() && Proxies.map.IsStayMap() && !aot.launcher.MainLoadingUI.instance!.Node.IsActive);
            return string.IsNullOrEmpty(Proxies.player.vo.UsedName)
                ? player.TakeName("船长" + Proxies.player.vo.PlayerInfo.Roleid)
                : player;
        }

        /// <summary>Taps the sea, or whatever stands there, at a point of the world.</summary>
        public Player TapWorld(Vector3 point) => player.TapAt(ScreenPoint(point));

        /// <summary>Waits until the fleet has arrived and rests.</summary>
        public Player WaitUntilMoored() => player.WaitUntil(() => !IsSailing);

        public Vector3 Fleet => Proxies.map.PlayerPoint;

        /// <summary>Taps the way to a point beyond the view bit by bit, and stops short of it.</summary>
        public Player SailTowards(Vector3 point)
        {
            var waters = Node.FindActive("navMeshT")!.Require<NavigationSurface>().Waters;
            var way = new Polyline(waters.FindPath(player.Fleet, point).Corners);
            for (var sailed = OneTap; sailed < way.Length - OneTap / 2; sailed += OneTap)
                player.TapWorld(way.At(sailed / way.Length)).WaitUntil(() => IsSailing).WaitUntilMoored();

            return player;
        }

        /// <summary>Raises the role to a level at which its trade fleet has three seats, and fills them.</summary>
        /// <remarks>The client must have entered the game as a game master.</remarks>
        public Player GrowFleet()
        {
            var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
            player.World.Server.Run(world =>
                world.FindRole(number)!.SetExp(world.ExpForLevel(ThreeSeatLevel), byConsole: true));
            return player.GiveShips(TradeShip, 2);
        }
    }

    /// <summary>How far one tap sends the fleet on a long way, well within the view.</summary>
    private const float OneTap = 200;

    private const int ThreeSeatLevel = 6;
    private const int TradeShip = 2011;

    public static bool IsSailing => BaseMap.instance?.GetAllFleetList()[0] is PlayerFleetItem { isMoving: true };

    public static Vector2 ScreenPoint(Vector3 world)
    {
        var point = UIWapper.MainCamera.WorldToScreen(world);
        return new Vector2(point.X, point.Y);
    }
}
