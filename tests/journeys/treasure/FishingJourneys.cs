using Lanfan.LocalServer;
using managers;
using processData;
using module.treasure;

namespace Lanfan.Journeys;

/// <summary>Treasure fishing on the public sea: probing, throwing, buying harpoons and settling the catch.</summary>
public sealed class FishingJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void A_probe_far_from_the_point_sails_there_and_the_harpoon_then_brings_up_a_treasure() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).WaitForMap();
        var (x, y) = FishingSteps.Target(1);
        player.PutOnPublicSea(x + 500, y - 100);
        player.OpenFishing().WaitFor("剩余免费次数：3").Screenshot("unprobed");
        Assert.False(player.Sees("开始钓宝"), "A cave not yet probed offers to start.");
        // The cave's cells come with the screen, none copied, each hit area named by its cell's index.
        var cells = FishingSteps.Screen!.Node.Find("play/cells")!;
        Assert.InRange(cells.ChildCount, 24, int.MaxValue);
        Assert.All(Enumerable.Range(0, cells.ChildCount), index => Assert.Equal(
            $"{index}", cells.Child(index).GetInChildren<HitArea>(includeInactive: true)!.Node.Name));

        player.Tap("探测宝物").WaitFor("刷新成功").WaitFor("开始钓宝").Wait(1.8).Screenshot("probed");
        Assert.Equal(24, FishingSteps.State.Cave.Count);

        // Probing again asks first, until the player says not to for this login; without free probes it costs gold.
        player.Tap("探测宝物").WaitFor("当前宝物尚未钓取，是否确认重新探测？").Tap("本次登录不再提示").Tap("确定");
        player.WaitFor("剩余免费次数：1").Tap("探测宝物").WaitFor("剩余免费次数：0");
        var gold = Proxies.player.GetMoneyNum(MoneyId.Gold);
        player.Tap("探测宝物").WaitFor("是否确认花费*购买探测次数，并重新探测宝物？").WaitFor("今日剩余可购买次数：5");
        player.Wait(0.4).Screenshot("paid-probe").Tap("确定").WaitFor("刷新成功");
        player.WaitUntil(() => Proxies.player.GetMoneyNum(MoneyId.Gold) == gold - 10);
        player.Tap("开始钓宝").WaitFor("结束钓宝");
        var harpoons = FishingSteps.State.HarpoonNum;
        player.TapCell(FishingSteps.ClearTreasure()).WaitFor("当前位置和探测宝物的位置相距太远*").Wait(0.4).Screenshot("too-far");
        Assert.Equal(harpoons, FishingSteps.State.HarpoonNum);
        Assert.False(player.Sees("提示"));

        // The way there closes the screen without leaving the cave, and opens it again on arrival.
        player.Tap("确定").WaitUntil(() => FishingSteps.Screen is not { Node.IsActive: true });
        player.WaitUntil(() => FishingSteps.Screen is { Node.IsActive: true }, 300).Wait(0.5).WaitFor("结束钓宝");
        var cell = FishingSteps.ClearTreasure();
        var reward = SeaTreasureData.GetRewards(FishingSteps.State.Cave[cell].RewardId);
        player.TapCell(cell).Wait(0.3).Screenshot("throwing").WaitFor("钓宝成功");
        player.Wait(0.4).Screenshot("caught");
        Assert.True(FishingSteps.State.Cave[cell].Capture);
        Assert.Equal(harpoons - 1, FishingSteps.State.HarpoonNum);
        Assert.Contains(player.Texts, text => text.StartsWith(reward.Des.Split("{0}")[0], StringComparison.Ordinal));

        // The panel closes at a tap anywhere, on itself too, as it says.
        player.Tap("钓宝成功").WaitUntilGone("钓宝成功");

        // Water: the harpoon goes out to the tapped point and back, and brings nothing.
        var caught = FishingSteps.State.TmpItemList.Count;
        player.TapWater().WaitForHarpoon();
        Assert.False(player.Sees("钓宝成功"));
        Assert.Equal((harpoons - 2, caught), (FishingSteps.State.HarpoonNum, FishingSteps.State.TmpItemList.Count));

        // A hit that brings nothing up opens no panel; the treasure comes back to its cell, which shows it caught.
        player.World.Server.Switches.Of<FishingSwitches>().EmptyCatches = true;
        var empty = FishingSteps.ClearTreasure();
        player.TapCell(empty).WaitUntil(() => FishingSteps.State.Cave[empty].Capture).WaitForHarpoon();
        Assert.False(player.Sees("钓宝成功"));
        Assert.True(FishingSteps.State.Cave[empty].Capture);
        var icon = FishingSteps.Screen!.Node.Find("play/cells")!.Child(empty).Find("icon");
        Assert.False(icon is not { IsActiveSelf: false }, "The icon is back in its cell, hidden.");
        Assert.Equal((harpoons - 3, caught), (FishingSteps.State.HarpoonNum, FishingSteps.State.TmpItemList.Count));
    });

    [Fact]
    [Trait("Window", "true")]
    public void Harpoons_are_bought_for_gold_and_the_catch_is_settled_into_the_box_and_sent_home() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).WaitForMap();
        var (x, y) = FishingSteps.Target(2);
        player.PutOnPublicSea(x + 80, y);
        player.SetHarpoons(1).OpenFishing();
        player.Tap("探测宝物").WaitFor("开始钓宝").Wait(1.6).Tap("开始钓宝").WaitFor("结束钓宝");
        player.TapCell(FishingSteps.ClearTreasure()).WaitFor("钓宝成功").TapAt(new Vector2(20, 20)).WaitUntilGone("钓宝成功");
        Assert.True(FishingSteps.Screen!.Node.Find("bg/harpoon/buyBtn")!.IsActive);

        // Without harpoons a tap on the cave offers to buy some.
        var gold = Proxies.player.GetMoneyNum(MoneyId.Gold);
        player.TapCell(FishingSteps.ClearTreasure()).WaitFor("鱼叉已耗尽，是否确认花费*").WaitFor("今日剩余可购买次数：5");
        player.Wait(0.4).Screenshot("buy-harpoons").Tap("确定").WaitFor("购买成功");
        Assert.Equal((5, gold - 20), (FishingSteps.State.HarpoonNum, Proxies.player.GetMoneyNum(MoneyId.Gold)));
        player.TapCell(FishingSteps.ClearTreasure()).WaitFor("钓宝成功").TapAt(new Vector2(20, 20)).WaitUntilGone("钓宝成功");

        player.Tap("查看收获").WaitFor("已发现奖励").Wait(0.4).Screenshot("found");

        // An icon keeps its own tap, which shows its item over the panel; the panel's own sheet then closes it.
        player.Tap("frames/品质框切图-道具框-紫", beside: "已发现奖励").Wait(0.4);
        Assert.Contains(Panel.GetLivePanels(), panel => panel is module.ui.IconInfoPanel);
        Assert.Contains(Panel.GetLivePanels(), panel => panel is HarpoonGiftBoxPanel);
        player.TapAt(new Vector2(20, 20)).WaitFor("已发现奖励").Tap("已发现奖励");
        player.WaitUntilGone("已发现奖励").SetCatch(Idol, Crown).Tap("结束钓宝").WaitFor("本轮宝物尚未全部钓取完毕，是否确认结束钓宝？");
        player.Tap("确定").WaitFor("结束钓宝").WaitFor("确认拾取").Wait(0.4).Screenshot("settling");
        var caught = FishingSteps.State.TmpItemList.Count;
        Assert.Equal(2, caught);
        // The box says where what goes into it ends up.
        Assert.Contains("驶入港口后存入仓库", player.Reads("holdTxt"), StringComparison.Ordinal);

        // All go into the box; one comes back and is sent home instead, for its fee.
        player.Tap("一键拾取").TapAt(FishingSteps.Slot("holdRow", 0)).Wait(0.2).Screenshot("picked");
        Assert.Equal([0, Crown, 0, 0], FishingSteps.HoldPictures());
        player.Tap("快捷传送").WaitFor("传送").Wait(0.4).TapAt(FishingSteps.TransferCell(0)).Wait(0.2).Screenshot("transfer");
        player.Tap("传送", beside: "快捷传送*").WaitFor("传送成功，已将下列奖励存入仓库").Wait(0.4).Screenshot("sent");
        player.Tap("传送结束").WaitUntilGone("传送结束");
        Assert.Equal(caught - 1, FishingSteps.State.TmpItemList.Count);

        player.Tap("一键拾取").TapAt(FishingSteps.Slot("holdRow", 0)).Tap("确认拾取");
        player.WaitFor("还有尚未拾取的奖励，是否确认关闭界面？关闭界面后，未拾取的奖励将会消失").Tap("确定").WaitFor("拾取完成");
        Assert.Equal(0, FishingSteps.State.Status);
        Assert.Equal(caught - 2, Proxies.player.vo.GonghaiStatus.ItemList.Count);

        // The screen closes once the server has let the player out.
        player.Tap("HarpoonGiftUI/bg/closeBtn").WaitUntil(() => FishingSteps.Screen is not { Node.IsActive: true });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_box_shows_on_the_role_card_and_empties_into_the_bag_in_port() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, System.Globalization.CultureInfo.InvariantCulture);
        player.World.Server.Run(world => world.FindRole(number)!.Hold.Items =
            [HeldTreasure.Item(Pearl), new HeldTreasure((int)cfg.ItemTypeEnum.COLLECTION, Compass, 2)]);
        player.World.Server.Switches.DropConnections();
        player.WaitFor("连接成功").WaitForMap().WaitUntilGone("连接成功");

        player.Tap("roleBtn").WaitFor("角色信息").Wait(0.4).Screenshot("role-card");
        Assert.Equal(2, Proxies.player.vo.GonghaiStatus.ItemList.Count);
        player.Tap("closeBtn").WaitUntilGone("角色信息");

        player.DockAt(HomePort);
        Assert.Empty(Proxies.player.vo.GonghaiStatus.ItemList);
        Assert.Equal(1, Proxies.item.GetItemCountByPId(Pearl));
        Assert.Equal(2, Proxies.collection.GetCountById(Compass));
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_catch_closed_with_the_x_waits_in_the_round_and_settles_when_fishing_opens_again() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).WaitForMap();
        var (x, y) = FishingSteps.Target(2);
        player.PutOnPublicSea(x + 80, y);
        player.SetHarpoons(1).OpenFishing();
        player.Tap("探测宝物").WaitFor("开始钓宝").Wait(1.6).Tap("开始钓宝").WaitFor("结束钓宝");
        player.SetCatch(Idol).Tap("结束钓宝").WaitFor("本轮宝物尚未全部钓取完毕，是否确认结束钓宝？");
        player.Tap("确定").WaitFor("确认拾取").Wait(0.4).Screenshot("settling");

        // The X puts nothing into the box and lets nothing go: it says where the catch waits.
        player.Tap("HarpoonGiftUI/bg/closeBtn").WaitFor("本轮收获尚未拾取，再次打开钓宝即可继续拾取").Wait(0.2).Screenshot("closed");
        player.WaitUntil(() => FishingSteps.Screen is not { Node.IsActive: true });
        player.WaitUntilGone("本轮收获尚未拾取，再次打开钓宝即可继续拾取");
        Assert.Empty(Proxies.player.vo.GonghaiStatus.ItemList);
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(
            [Idol],
            player.World.Server.Run(world => world.FindRole(number)!.Fishing.Info.TmpItemList.Select(entry => entry.Item.Id).ToList()));

        player.OpenFishing().WaitFor("宝物结算").WaitFor("确认拾取").Wait(0.4).Screenshot("reopened");
        Assert.Equal(3, FishingSteps.State.Status);
        player.Tap("一键拾取").Tap("确认拾取").WaitFor("拾取完成");
        Assert.Equal([Idol], Proxies.player.vo.GonghaiStatus.ItemList.Select(item => item.Id));

        // Once settled, the X says nothing more.
        player.Tap("HarpoonGiftUI/bg/closeBtn").WaitUntil(() => FishingSteps.Screen is not { Node.IsActive: true });
        player.Wait(0.5);
        Assert.False(player.Sees("本轮收获尚未拾取，再次打开钓宝即可继续拾取"));
    });

    private const int Pearl = 8601;
    private const int Idol = 8603;
    private const int Crown = 8604;
    private const int Compass = 1001;
    private const int HomePort = 101;
}
