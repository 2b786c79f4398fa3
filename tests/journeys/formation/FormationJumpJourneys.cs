using Lanfan.LocalServer;
using managers;
using module.ship;

namespace Lanfan.Journeys;

/// <summary>The formation window opened by a jump, and each of its pages at a narrow and a wide window.</summary>
public sealed class FormationJumpJourneys
{
    private const int BigWarShip = 1051;
    private const int WarCore = 14001;

    [Fact]
    [Trait("Window", "true")]
    public void A_jump_opens_the_fleet_and_the_core_it_names() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var bigShip = player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 3;
            var ship = role.SeatWarShip(BigWarShip);
            role.Gain(Amount.Item(WarCore));
            return ship.Id;
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            var core = Proxies.item.itemDataList.Single(vo => vo.Item.ConfigId == WarCore).Item.Id;
            Proxies.ship.SendWearCore(bigShip, core, null);
            again.WaitUntil(() => Proxies.ship.GetShipVoBySnId(bigShip)?.ship.CoreInfo?.CoreList.Contains(core) == true);

            // A jump to raise a core picks the second ship, whose core can still rise, and shows its core.
            Proxies.menu.OpenShipFormation(new ShipFormationUIData { jumpData = new JumpToData(JumpType.阵型_核心强化, 1) });
            again.WaitFor("查看完整共鸣").WaitFor("共鸣：0级").Wait(2);
            foreach (var width in new[] { 1280, 1440 })
            {
                again.Resize(width, 720).Wait(0.6).Screenshot($"core-{width}");
                again.Tap("船只属性").WaitFor("船只属性").Wait(0.4).Screenshot($"attributes-{width}");
                again.Tap("装备穿戴").WaitFor("装备穿戴").Wait(0.4).Screenshot($"equipment-{width}");
                again.Tap("海燕快船", beside: "shipList/view/content/items/btn(Clone)").WaitFor("3阶及以上船只可穿戴装备");
                again.Wait(0.4).Screenshot($"equipment-samples-{width}");
                again.Tap("阵型设置").WaitFor("当前队伍").Wait(0.4).Screenshot($"war-seats-{width}");
                again.Tap("贸易船只").WaitFor("圆腹商船").Wait(0.4).Screenshot($"trade-seats-{width}");
                again.Tap("战斗船只").Tap("金狮盖伦战船", beside: "shipList/view/content/items/btn(Clone)");
                again.Tap("核心").WaitFor("查看完整共鸣");
            }

            again.Tap("closeBtn").WaitUntilGone("查看完整共鸣");

            // A plain jump with the trade fleet opens that fleet on its first ship, in the attributes: the window
            // closed on the core page, but a new opening starts afresh.
            Proxies.menu.OpenShipFormation(new ShipFormationUIData { jumpData = new JumpToData(JumpType.阵型, 2) });
            again.WaitFor("圆腹商船").WaitUntil(() => again.Find("attrV").IsActive);
            again.Wait(0.4).Screenshot("trade-attributes");

            // Closed in the seats, it opens again on a ship.
            again.Tap("阵型设置").WaitFor("当前队伍").Tap("closeBtn").WaitUntilGone("当前队伍");
            Proxies.menu.OpenShipFormation(null);
            again.WaitUntil(() => again.Find("attrV").IsActive);
            Assert.DoesNotContain("当前队伍", again.Texts);
        });
    });
}
