using Lanfan.LocalServer;
using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>Raising a core and re-rolling a part from the formation window.</summary>
public sealed class CoreWorkJourneys
{
    private const int BigWarShip = 1051;
    private const string BigWarShipName = "金狮盖伦战船";
    private const int WarCore = 14001;
    private const int WarGear = 14011;
    private const int CoreDust = 15001;

    [Fact]
    [Trait("Window", "true")]
    public void A_core_rises_to_its_top_and_a_part_waits_with_its_new_roll_until_chosen() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 3;
            role.Purse.Balances[MoneyId.Silver] = 100_000;
            var ship = role.SeatWarShip(BigWarShip);
            role.Gain(Amount.Item(WarCore), Amount.Item(WarGear), Amount.Item(CoreDust, 25));
            var core = role.Bag.Items.Find(item => item.ConfigId == WarCore)!;
            var part = role.Bag.Items.Find(item => item.ConfigId == WarGear)!;
            core.Level = 1;
            (core.ShipId, part.ShipId) = (ship.Id, ship.Id);
            core.CoreInfo.PartList.Add(new Messages.Down.ShipCoreSlotInfo { SlotId = 1, PartId = part.Id });
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            again.Tap("阵型").WaitFor("阵型设置");
            again.Tap(BigWarShipName, beside: "shipList/view/content/items/btn(Clone)").Tap("核心");
            again.Tap("slot0/coreFace").WaitFor("强化").Tap("强化").WaitFor("核心升级");
            again.WaitFor("解锁新的插槽位置：3，4").Wait(0.3).Screenshot("core-level-up");

            again.Tap("nextG/mBtn").WaitFor("升级成功").WaitFor("核心等级：1").WaitFor("2");
            again.Wait(0.5).Screenshot("core-risen");
            again.Tap("closeBtn").WaitUntilGone("升级成功");
            Assert.Equal(2, Core().Item.Level);

            again.WaitFor("核心等级：2").Tap("nextG/mBtn").WaitFor("升级成功");
            again.Tap("closeBtn").WaitUntilGone("升级成功");
            again.WaitFor("已达最高等级").Wait(0.3).Screenshot("core-top");
            Assert.Equal(0L, Proxies.item.GetItemCountByPId(CoreDust));
            again.Tap("closeBtn").WaitUntilGone("核心升级");

            // The new roll waits on the part: closing and opening again comes back to the choice.
            again.Tap("slot1/icon/品质框切图-道具框-蓝").WaitFor("洗练").Tap("洗练").WaitFor("当前属性");
            Assert.False(again.Sees("选择新属性"));
            again.Tap("wishBtn").WaitFor("洗练成功").WaitFor("选择新属性");
            again.Wait(0.5).Screenshot("part-rolled");
            var rolled = Part().Item.PartInfo.NewAttr;
            Assert.NotNull(rolled);
            again.Tap("closeBtn").WaitUntilGone("当前属性");

            again.Tap("slot1/icon/品质框切图-道具框-蓝").WaitFor("洗练").Tap("洗练").WaitFor("选择新属性");
            again.Tap("选择新属性").WaitUntil(() => Part().Item.PartInfo.NewAttr is null);
            Assert.Equal(rolled.AttrList, Part().Item.PartInfo.AttrList);
            again.WaitFor("wishBtn");
        });
    });

    private static ItemVo Core() => Proxies.item.itemDataList.Single(vo => vo.CItem?.Id == WarCore);

    private static ItemVo Part() => Proxies.item.itemDataList.Single(vo => vo.CItem?.Id == WarGear);
}
