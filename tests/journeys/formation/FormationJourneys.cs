using Lanfan.LocalServer;
using managers;
using module.ship;
using processData;

namespace Lanfan.Journeys;

/// <summary>The formation window: seating, unseating, filling, reordering and the fleet that sails.</summary>
public sealed class FormationJourneys
{
    private const int WarShip = 1011;
    private const int TradeShip = 2011;

    /// <summary>Raises the only role to the level of the formation window and gives it a war ship and a trade ship.</summary>
    internal static void GiveAWarAndATradeShip(Player player) => player.World.Server.Run(world =>
    {
        var role = world.Roles.Single();
        role.Profile.Level = 3;
        role.Harbour.Add(world.Tables.VxShipMake.Get(WarShip));
        role.Harbour.Add(world.Tables.VxShipMake.Get(TradeShip));
        return 0;
    });

    [Fact]
    [Trait("Window", "true")]
    public void Ships_are_seated_and_reordered_and_the_map_follows_and_all_is_kept() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        GiveAWarAndATradeShip(player);

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            again.Tap("阵型").WaitFor("阵型设置").Wait(0.5).Screenshot("attributes");
            Assert.Contains("船只属性", again.Texts);
            again.Tap("装备穿戴").WaitFor("3阶及以上船只可穿戴装备").Screenshot("equipment");

            // The second ship has no captain: its empty box opens the pick, which has nobody free to offer.
            again.Tap("船只属性").Tap("海燕快船", beside: "shipList/view/content/items/btn(Clone)");
            again.Tap("captainList/frames/品质框切图-空白道具框").WaitFor("船长搭载");
            again.WaitFor("无可用船长，可通过酒馆招募获取船长").Wait(0.3).Screenshot("captain-pick");
            again.Tap("operateV/mask").WaitUntilGone("船长搭载");

            // The seat view of the war fleet: one seated ship, one to seat, seats 3 to 5 locked.
            again.Tap("阵型设置").WaitFor("当前队伍").Wait(0.5).Screenshot("seats");
            again.Tap("查看出战示意图").WaitFor("敌人").Wait(0.5).Screenshot("diagram");
            again.Tap("点击任意区域关闭窗口").WaitUntilGone("敌人");
            var power = Proxies.player.fightPower;
            again.Tap("搭载").WaitUntil(() => Proxies.ship.GetFleetShipList(ShipType.fight).Count == 2);
            Assert.Equal(power + Proxies.ship.GetFleetShipList(ShipType.fight)[1].ship.Power, Proxies.player.fightPower);
            again.Wait(0.5).Screenshot("seated");

            // The map shows the war fleet once its toggle is on.
            Assert.Single(Proxies.ship.GetMapShipResList());
            again.Tap("移动时显示此阵型").WaitUntil(() => Proxies.ship.isFightFleetShow);
            again.WaitUntil(() => again.World.Server.Run(world => world.Roles.Single().Harbour.FleetAtSea) == 1);
            Assert.Equal(2, Proxies.ship.GetMapShipResList().Count);

            // A locked seat and the fleet's last ship are refused with a toast, which the log keeps as a warning.
            again.Tap("贸易等级8级解锁");
            again.WaitUntil(() => again.World.Log.Lines.Contains("Warning: 贸易等级8级解锁"));
            again.Tap("seat1").WaitUntil(() => Proxies.ship.GetFleetShipList(ShipType.fight).Count == 1);
            Assert.Single(Proxies.ship.GetMapShipResList());
            again.Tap("seat2").WaitFor("舰队中至少要保留一艘船");
            Assert.Contains("Warning: 舰队中至少要保留一艘船", again.World.Log.Lines);

            again.Tap("一键上阵").WaitUntil(() => Proxies.ship.GetFleetShipList(ShipType.fight).Count == 2);
            var order = Seats(again, FleetType.War);

            // Freeing both seats and choosing in the other order swaps the ships.
            again.Tap("快速编队").WaitFor("快捷编队").Wait(0.5).Screenshot("quick-team");
            // With no ship chosen the choice is refused, which the log keeps as a warning, and the panel stays.
            again.Tap("row1").Tap("row2").Tap("确定").WaitFor("请至少选择一艘船");
            Assert.Contains("Warning: 请至少选择一艘船", again.World.Log.Lines);
            again.Tap("row2").Tap("row1").Tap("确定");
            again.WaitUntil(() => Seats(again, FleetType.War)[0] == order[1]);
            Assert.Equal([order[1], order[0], 0, 0, 0], Seats(again, FleetType.War));

            // The trade fleet's page: its toggle is off while the map shows the war fleet.
            again.Tap("贸易船只").WaitFor("当前队伍").Wait(0.5).Screenshot("trade-seats");
            Assert.False(again.Find("mapShowToggle").Require<Self_Toggle>().IsOn);

            again.Restart(third =>
            {
                third.ReturnToGame().WaitForMap();
                Assert.True(Proxies.ship.isFightFleetShow);
                Assert.Equal(
                    [.. Seats(third, FleetType.War).Where(id => id != 0)],
                    Proxies.ship.GetFleetShipList(ShipType.fight).Select(vo => vo.ship.ShipId));
                Assert.Equal(order[1], Proxies.ship.GetFleetShipList(ShipType.fight)[0].ship.ShipId);
            });
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_seat_is_filled_from_the_add_ship_panel_and_a_refused_switch_is_put_back() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 3;
            role.Harbour.Add(world.Tables.VxShipMake.Get(WarShip));
            Array.Clear(role.Harbour.TradeSeats);
            role.Harbour.FleetAtSea = FleetType.War;
            return 0;
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            var data = new ShipFormationAddShipPanelData
            {
                shipType = ShipType.fight,
                seatId = 2,
                done = (id, seat) => Proxies.ship.SendShipJoinFormation(id, seat, null),
            };
            ShipFormationAddShipPanel.Show(data);
            again.WaitFor("搭载2号战船").Wait(0.5).Screenshot("add-ship");
            again.Tap("搭载").WaitUntil(() => Proxies.ship.GetFleetShipList(ShipType.fight).Count == 2);
            ShipFormationAddShipPanel.Show(data);
            again.WaitFor("尚无可搭载的船只");

            // The trade fleet has no ship, so the server keeps the war fleet at sea and the map shows it again; the
            // refusal is no fault, so the log keeps it as a warning.
            Assert.True(Proxies.ship.isFightFleetShow);
            Proxies.ship.SetMapShowFormation(false);
            Assert.False(Proxies.ship.isFightFleetShow);
            again.WaitUntil(() => Proxies.ship.isFightFleetShow).WaitFor("该舰队中没有船只，无法出航");
            Assert.Equal(2, Proxies.ship.GetMapShipResList().Count);
            Assert.Contains("Warning: 该舰队中没有船只，无法出航", again.World.Log.Lines);
            Assert.Contains("Warning: 错误码：9277，内容：该舰队中没有船只，无法出航", again.World.Log.Lines);
        });
    });

    private static ulong[] Seats(Player player, int fleet) =>
        player.World.Server.Run(world => world.Roles.Single().Harbour.Seats(fleet).ToArray());
}
