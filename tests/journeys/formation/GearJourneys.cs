using Lanfan.LocalServer;
using managers;
using module.equip;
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
    private const int BronzeCannon = 6003;
    private const int IronCannon = 6013;
    private const int Figurehead = 6001;
    private const int Armor = 6002;
    private const int WarCore = 14001;
    private const int FirstPart = 14011;
    private const int SecondPart = 14012;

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

            // A ship with no one aboard to put ashore is refused with a toast, which is no fault of the game's.
            again.Tap("全部卸下").WaitFor("没有可以卸任的船长");
        });
    });

    /// <summary>
    /// The player's captain sails the first ship, so the big one has none to take, and it wears nothing and the bag
    /// holds no core: each button that has nothing to act on is refused with a toast, which is no fault.
    /// </summary>
    [Fact]
    public void Buttons_with_nothing_to_act_on_are_refused_with_a_toast() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var bigShip = Arrange(player, _ => { });
        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            again.Tap("阵型").WaitFor("阵型设置");
            again.Tap(BigWarShipName, beside: "shipList/view/content/items/btn(Clone)").Wait(0.3);
            again.Tap("一键搭载").WaitFor("没有可以搭载的船长");
            Assert.Empty(Proxies.ship.GetShipVoBySnId(bigShip)!.ship.GetCaptainList().OfType<object>());

            again.Tap("装备穿戴").WaitFor("火炮").Tap("全部卸下").WaitFor("没有可以卸下的装备");
            again.Tap("核心").WaitFor("请先搭载核心").Tap("slot1/clickBtn");
            again.WaitUntil(() => again.World.Log.Lines.Any(line => line.EndsWith(": 请先搭载核心", StringComparison.Ordinal)));
            again.Tap("一键搭载").WaitFor("搭载失败");
            Assert.Equal(0ul, CoreOf(bigShip));
            Assert.Equal(4, new[] { "没有可以搭载的船长", "没有可以卸下的装备", "请先搭载核心", "搭载失败" }
                .Count(text => again.World.Log.Lines.Contains($"Warning: {text}")));
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void Equipment_is_worn_compared_swapped_and_taken_off() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var bigShip = Arrange(player, role =>
            role.Gain(Amount.Item(BronzeCannon), Amount.Item(IronCannon), Amount.Item(Figurehead), Amount.Item(Armor)));

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            again.Tap("阵型").WaitFor("阵型设置");
            again.Tap(BigWarShipName, beside: "shipList/view/content/items/btn(Clone)").Tap("装备穿戴").WaitFor("火炮");
            again.Wait(0.3).Screenshot("equipment-empty");

            // An empty cannon box: nothing is worn, and the two loose cannons are offered, the stronger first.
            again.Tap("equipIcons/frames/品质框切图-空白道具框", beside: "火炮").WaitFor("未穿戴");
            Assert.False(again.Sees("卸下"));
            again.Wait(0.3).Screenshot("wear-empty");
            Assert.False(again.Sees("穿戴"));
            again.Tap("equipGroup/frames/品质框切图-道具框-紫", beside: "equipGroup").WaitFor("穿戴");
            Assert.True(again.Sees("同时替换同套装其他部位"));
            again.Wait(0.3).Screenshot("wear-selected");
            var power = Proxies.player.fightPower;
            again.Tap("穿戴").WaitFor("穿戴成功");
            again.WaitUntil(() => Worn(bigShip).Count == 1);
            Assert.True(Proxies.player.fightPower > power);

            // The worn cannon against the other one: the better figures are marked.
            again.Tap("equipIcons/frames/品质框切图-道具框-紫", beside: "火炮").WaitFor("当前装备");
            Assert.False(again.Sees("替换"));
            again.Tap("equipGroup/frames/品质框切图-道具框-蓝", beside: "equipGroup").WaitFor("替换");
            again.Wait(0.3).Screenshot("compare");
            again.Tap("替换").WaitFor("替换成功");
            again.WaitUntil(() => Worn(bigShip).Single().CItem!.Id == IronCannon);

            again.Tap("equipIcons/frames/品质框切图-道具框-蓝", beside: "火炮").Tap("卸下").WaitFor("卸下成功");
            again.WaitUntil(() => Worn(bigShip).Count == 0);

            again.Tap("一键搭载").WaitUntil(() => Worn(bigShip).Count == 4);
            again.Wait(0.5).Screenshot("equipment-worn");
            again.Tap("全部卸下").WaitFor("卸载成功");
            again.WaitUntil(() => Worn(bigShip).Count == 0);
        });
    });

    [Fact]
    public void A_piece_that_leaves_the_bag_while_the_wear_pop_up_is_open_is_not_compared() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var bigShip = Arrange(player, role => role.Gain(Amount.Item(BronzeCannon), Amount.Item(IronCannon)));
        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            var cannon = Proxies.item.itemDataList.Find(vo => vo.CItem?.Id == BronzeCannon)!;
            Proxies.ship.SendWearEquip(bigShip, cannon.Item.Id, 0);
            again.WaitFor("穿戴成功");
            EquipWearPanel.Show(new EquipWearPanelData { curEquipData = cannon, itemKindType = 603, shipSnID = bigShip });
            again.WaitFor("当前装备");

            again.Tap("equipGroup/frames/品质框切图-道具框-蓝", beside: "equipGroup").WaitFor("替换");

            // The server takes the worn piece away while another is selected: the box shows as empty, with nothing to
            // compare the selected piece with.
            Proxies.item.UpdateItems([new Messages.Down.Item { Id = cannon.Item.Id, ConfigId = BronzeCannon }]);
            again.WaitFor("未穿戴");
            Assert.False(again.Sees("攻击：60"));
            Assert.False(again.Sees("替换"));
            Assert.False(again.Sees("卸下"));
        });
    });

    [Fact]
    public void An_empty_box_keeps_the_selected_piece_when_the_bag_changes() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var bigShip = Arrange(player, role => role.Gain(Amount.Item(BronzeCannon), Amount.Item(IronCannon)));
        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            EquipWearPanel.Show(new EquipWearPanelData { itemKindType = 603, shipSnID = bigShip });
            again.WaitFor("未穿戴");
            again.Tap("equipGroup/frames/品质框切图-道具框-紫", beside: "equipGroup").WaitFor("攻击：60").WaitFor("穿戴");

            // Something else in the bag changes: the selected piece is still shown, and can still be worn.
            var iron = Proxies.item.itemDataList.Find(vo => vo.CItem?.Id == IronCannon)!;
            Proxies.item.UpdateItems([iron.Item.Clone()]);
            again.Wait(0.2);
            Assert.True(again.Sees("攻击：60"));
            again.Tap("穿戴").WaitFor("穿戴成功");
            again.WaitUntil(() => Worn(bigShip).Single().CItem!.Id == BronzeCannon);
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_core_and_a_part_are_fitted_resound_and_come_off() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var bigShip = Arrange(player, role =>
            role.Gain(Amount.Item(WarCore), Amount.Item(FirstPart), Amount.Item(SecondPart)));

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            again.Tap("阵型").WaitFor("阵型设置");
            again.Tap(BigWarShipName, beside: "shipList/view/content/items/btn(Clone)").Tap("核心").WaitFor("请先搭载核心");
            again.Wait(0.3).Screenshot("core-empty");
            again.Tap("slot1/clickBtn").Wait(0.2);

            again.Tap("slot0/clickBtn").WaitFor("核心搭载").WaitFor("怒涛核心");
            again.Wait(0.3).Screenshot("core-pick");
            var power = Proxies.player.fightPower;
            again.Tap("搭载", beside: "怒涛核心").WaitFor("搭载成功").WaitUntilGone("核心搭载");
            again.WaitUntil(() => CoreOf(bigShip) != 0);
            Assert.True(Proxies.player.fightPower > power);

            // A core of level 0 opens its first slot only; a tap on a shut slot says when it opens, which is no fault.
            again.Tap("slot2/clickBtn").WaitFor("核心等级达到1后解锁");
            Assert.Contains("Warning: 核心等级达到1后解锁", again.World.Log.Lines);
            again.Tap("slot1/clickBtn").WaitFor("插件搭载").WaitFor("类型：齿轮*可契合");
            again.Wait(0.3).Screenshot("part-pick");
            again.Tap("搭载", beside: "战斗齿轮").WaitFor("搭载成功").WaitUntilGone("插件搭载");
            again.WaitFor("共鸣：1级").WaitFor("契合：1级");
            again.Wait(0.5).Screenshot("core-fitted");

            again.Tap("查看完整共鸣").WaitFor("完整共鸣").Wait(0.3).Screenshot("resonance");
            again.Tap("gongmingT/mask").WaitUntilGone("完整共鸣");

            // The part's and the core's own pop-ups take them off again.
            again.Tap("slot1/icon/品质框切图-道具框-蓝").WaitFor("洗练").Tap("卸下").WaitFor("卸载成功");
            again.WaitFor("共鸣：0级");
            again.Tap("slot0/coreFace").WaitFor("强化").Tap("卸下").WaitFor("卸载成功");
            again.WaitUntil(() => CoreOf(bigShip) == 0);

            again.Tap("一键搭载").WaitFor("搭载完成");
            again.WaitUntil(() => CoreOf(bigShip) != 0);
            again.WaitFor("共鸣：1级");
            again.Tap("全部卸下").WaitFor("卸载成功");
            again.WaitUntil(() => CoreOf(bigShip) == 0);
            Assert.All(Proxies.item.itemDataList, vo => Assert.Equal(0ul, vo.Item.ShipId));

            // The small ship has no room for a core (the window offers no button for it): fitting it out is refused,
            // and nothing moves.
            var smallShip = Proxies.ship.GetFleetShipList(ShipType.fight).Single(vo => vo.ship.ShipId != bigShip);
            Proxies.ship.SendAutoWearCore(smallShip.ship.ShipId);
            again.WaitFor("搭载失败");
            Assert.All(Proxies.item.itemDataList, vo => Assert.Equal(0ul, vo.Item.ShipId));
        });
    });

    private static ulong CoreOf(ulong ship) =>
        Proxies.ship.GetShipVoBySnId(ship)?.ship.CoreInfo is { CoreList: [var core, ..] } ? core : 0;

    private static List<ItemVo> Worn(ulong ship) => [.. Proxies.item.itemDataList.Where(vo => vo.Item.ShipId == ship)];

    private static CaptainVo Captain(int configId) => Proxies.captain.GetCaptainVoByConfigId(configId)!;

    /// <summary>Gives the role a big war ship on its second seat, and whatever else it needs; returns the ship's id.</summary>
    private static ulong Arrange(Player player, Action<Role> more) => player.World.Server.Run(world =>
    {
        var role = world.Roles.Single();
        role.Profile.Level = 3;
        var ship = role.SeatWarShip(BigWarShip);
        more(role);
        return ship.Id;
    });
}
