using Lanfan.LocalServer;
using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>Captains, equipment and cores on a ship, from the formation window.</summary>
public sealed class GearJourneys
{
    private const int BigWarShip = 1051;
    private const string BigWarShipName = "金狮盖伦战船";
    private const int StrongCaptain = 1002;
    private const int WeakCaptain = 1003;
    private const int PlayerCaptain = 1001;

    [Fact]
    [Trait("Window", "true")]
    public void Captains_go_aboard_leave_and_are_carried_automatically() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var bigShip = Arrange(player, role =>
        {
            var tables = role.World.Tables;
            role.Captains.Add(tables.VxCaptain.Get(StrongCaptain), tables);
            role.Captains.Add(tables.VxCaptain.Get(WeakCaptain), tables);
            role.Captains.Find(StrongCaptain)!.Level = 60;
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            again.Tap("阵型").WaitFor("阵型设置");
            again.Tap(BigWarShipName, beside: "shipList/view/content/items/btn(Clone)").Wait(0.3);
            again.Tap("captainList/frames/品质框切图-空白道具框", beside: "captainTitle").WaitFor("船长搭载");
            again.WaitFor("林听潮").WaitFor("韩破浪").Wait(0.3).Screenshot("captain-pick");
            again.Tap("搭载", beside: "韩破浪").WaitFor("搭载成功");
            again.WaitUntil(() => Captain(WeakCaptain).captain.ShipId == bigShip);
            again.Wait(0.5).Screenshot("captain-aboard");

            // The captain's box opens the captain's info, whose button puts the captain ashore.
            again.Tap("captainList/frames/品质框切图-道具框-蓝");
            again.Tap("卸下").WaitFor("卸载成功");
            again.WaitUntil(() => Captain(WeakCaptain).captain.ShipId == 0);

            // The first ship's own captain is weaker than the trained one, who takes the only place.
            var firstShip = Proxies.ship.GetFleetShipList(ShipType.fight)[0].ship.ShipId;
            Assert.Equal(firstShip, Captain(PlayerCaptain).captain.ShipId);
            again.Tap("海燕快船", beside: "shipList/view/content/items/btn(Clone)").Tap("一键搭载").WaitFor("一键搭载成功");
            again.WaitUntil(() => Captain(StrongCaptain).captain.ShipId == firstShip);
            Assert.Equal(0ul, Captain(PlayerCaptain).captain.ShipId);

            // Put ashore, the player's captain can be picked again.
            again.Tap(BigWarShipName, beside: "shipList/view/content/items/btn(Clone)");
            again.Tap("captainList/frames/品质框切图-空白道具框", beside: "captainTitle").WaitFor("船长搭载").WaitFor("远帆");
            again.Tap("operateV/mask").WaitUntilGone("船长搭载");

            again.ExpectError("没有可以卸任的船长");
            again.Tap("全部卸下").WaitFor("没有可以卸任的船长");
        });
    });

    private static CaptainVo Captain(int configId) => Proxies.captain.GetCaptainVoByConfigId(configId)!;

    /// <summary>Gives the role a big war ship on its second seat, and whatever else it needs; returns the ship's id.</summary>
    private static ulong Arrange(Player player, Action<Role> more) => player.World.Server.Run(world =>
    {
        var role = world.Roles.Single();
        role.Profile.Level = 3;
        var ship = role.Harbour.Add(world.Tables.VxShipMake.Get(BigWarShip));
        role.Harbour.WarSeats[1] = ship.Id;
        more(role);
        return ship.Id;
    });
}
