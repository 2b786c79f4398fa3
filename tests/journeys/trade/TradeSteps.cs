using processData;
using managers;
using module.map;

namespace Lanfan.Journeys;

/// <summary>The steps with which a journey goes to market.</summary>
public static class TradeSteps
{
    extension(Player player)
    {
        /// <summary>Sails into a city and waits until its bar shows.</summary>
        public Player DockAt(int cityId)
        {
            JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, cityId));
            player.WaitUntil(() => Proxies.map.curCityId == cityId, seconds: 90)
                .WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive)
                .Wait(1);

            // Entering a city may open its triggered gifts over the port: a tap beside them closes them.
            while (player.Sees("点击任意区域关闭窗口"))
                player.TapAt(new Vector2(30, 30)).Wait(1);

            return player.WaitFor("出港");
        }

        /// <summary>What each ship of the trade fleet carries.</summary>
        public List<(int goods, int count)> Holds => [.. Proxies.ship.GetFleetShipList(ShipType.trede)
            .Select(vo => (vo.ship.GoodsId, vo.ship.GoodsNum))];
    }
}
