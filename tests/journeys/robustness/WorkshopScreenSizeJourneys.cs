using Lanfan.LocalServer;
using managers;
using module.equip;

namespace Lanfan.Journeys;

/// <summary>
/// The pop-ups of the furnace's reset, a core's rise and the album's entries at the three sizes of
/// <see cref="ScreenSizeJourneys"/>.
/// </summary>
public sealed class WorkshopScreenSizeJourneys
{
    private const int BigWarShip = 1051;
    private const string BigWarShipName = "金狮盖伦战船";
    private const int WarCore = 14001;
    private const int CoreDust = 15001;
    private const int Figurehead = 6001;
    private const int OldChart = 2001;
    private static readonly Vector2 Corner = new(20, 20);

    private static Player AtEverySize(Player player, string name, Action<int>? check = null) =>
        ScreenSizeJourneys.AtEverySize(player, name, check: check);

    /// <summary>While the change of power shows under a window, the rows of costs and gains keep off it.</summary>
    private static Player RowsClearOfPower(Player player)
    {
        var together = false;
        for (var frame = 0; frame < 90; frame++)
        {
            var rows = Node.FindActive("aniT/row0")?.Parent!.Children.Where(row => row.IsActive).ToList() ?? [];
            if (module.ui.PowerChangeAni.instance?.Node.Find("content") is { IsActive: true } power && rows.Count > 0)
            {
                together = true;
                var counter = UiSpace.ScreenBounds(power.Find("curPower")!);
                foreach (var box in rows.Select(UiSpace.ScreenBounds))
                    Assert.False(box.Overlaps(counter), $"A row at {box} lies on the power {counter}.");
            }

            player.WaitFrames(1);
        }

        Assert.True(together, "The rows and the change of power were not seen together.");
        return player;
    }

    [Fact]
    [Trait("Window", "true")]
    public void The_reset_the_risen_core_and_the_album_entries_fit_every_size() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 11;
            role.Purse.Balances[MoneyId.Silver] = 100_000;
            var ship = role.SeatWarShip(BigWarShip);
            role.Gain(
                Amount.Item(WarCore), Amount.Item(CoreDust, 25), Amount.Item(Figurehead),
                new Amount(cfg.ItemTypeEnum.COLLECTION, OldChart, 6));
            var core = role.Bag.Items.Find(item => item.ConfigId == WarCore)!;
            (core.Level, core.ShipId) = (1, ship.Id);
            role.Bag.Items.Find(item => item.ConfigId == Figurehead)!.Level = 3;
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            ClickThroughJourneys.CloseAll(again);

            Proxies.menu.OpenEquipUI(new EquipUIData { openTabIdx = 1, resetMode = true });
            AtEverySize(again.WaitFor("未选择装备").WaitFor("1、重置会将装备强化等级归零*").Wait(0.5), "furnace-reset");
            again.TapAt(UiSpace.ToScreen(again.Find("content/frames").Child(0))).WaitFor("资源返还");
            AtEverySize(again.Wait(0.5), "furnace-reset-piece");
            again.Tap("mbtn").WaitFor("重置成功");
            AtEverySize(again.Wait(0.5), "furnace-reset-done");
            ClickThroughJourneys.CloseAll(again);

            again.Tap("阵型").WaitFor("阵型设置");
            again.Tap(BigWarShipName, beside: "shipList/view/content/items/btn(Clone)").Tap("核心");
            again.Tap("slot0/coreFace").WaitFor("强化").Tap("强化").WaitFor("核心升级");
            again.Tap("nextG/mBtn").WaitFor("升级成功");
            AtEverySize(RowsClearOfPower(again), "core-risen");
            ClickThroughJourneys.CloseAll(again);

            again.Tap("陈列室").WaitFor("收藏品").WaitFor("泛黄海图").Tap("泛黄海图").WaitFor("队伍所有船只攻击：+10");
            again.Tap("upBtn").WaitUntil(() => Proxies.collection.GetCollectionLvByPId(OldChart) == 1);
            // The plate under the pop-up's line covers no more than the one entry's name that the line lies on.
            AtEverySize(again.WaitFor("点击任意区域关闭窗口").Wait(0.5), "album-unlocked", check: width =>
            {
                var plate = UiSpace.ScreenBounds(again.Find("CollectionUpDonePanel(Clone)/bg/noticeBack"));
                var names = Node.FindActive("CollectionUI(Clone)/bg/itemG/names")!.Children.Where(name => name.IsActive);
                var covered = names.Count(name => UiSpace.ScreenBounds(name).Overlaps(plate));
                Assert.True(covered <= 1, $"At {width} the plate at {plate} covers {covered} names.");
            });
            again.TapAt(Corner).Wait(0.5);
            again.Tap("upBtn").WaitUntil(() => Proxies.collection.GetCollectionLvByPId(OldChart) == 2);
            // A 720 high window leaves room for the change of power and the two rows of costs, over and under the pop-up.
            AtEverySize(RowsClearOfPower(again.WaitFor("点击任意区域关闭窗口").Screenshot("album-raised-rows")), "album-raised");
        });
    });
}
