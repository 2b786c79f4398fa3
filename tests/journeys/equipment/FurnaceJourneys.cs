using framework;
using Lanfan.LocalServer;
using managers;
using module.equip;
using processData;

namespace Lanfan.Journeys;

/// <summary>The furnace: making equipment, collectibles and trade materials.</summary>
public sealed class FurnaceJourneys
{
    private const int Figurehead = 6001;
    private const int Iron = 1003;
    private const int RefiningSand = 9003;
    private const int Compass = 1001;
    private const int Sextant = 1002;
    private const int Armor = 6002;
    private const int BigWarShip = 1051;
    private const int RoughSail = 6016;
    private const int PlainFigurehead = 6011;
    private const int Rope = 1004;
    private const int WarCore = 14001;
    private const int CoreDust = 15001;
    private const int Whetstone = 9001;

    [Fact]
    [Trait("Window", "true")]
    public void The_furnace_makes_equipment_collectibles_and_refuses_what_is_short() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 7;
            role.Purse.Balances[MoneyId.Silver] = 100_000;
            role.Bag.Items.Clear();
            role.Gain(Amount.Item(Iron, 16), Amount.Item(RefiningSand, 6), new Amount(cfg.ItemTypeEnum.COLLECTION, Compass, 3));
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            again.Tap("熔炉").WaitFor("破浪套装").WaitFor("海豚船首像");
            again.Wait(0.5).Screenshot("furnace");
            var furnace = ScenePanel.GetLiveScenePanels().OfType<EquipUI>().Single();
            // The rows of the list, the chosen one too, are clear names on clean grounds, as the market's cards are.
            var list = again.Find("content1").SelfAndDescendants().First(node => node.Name == "itemG");
            Assert.NotEqual(0, LightRedGround.TextsRead(again, list, "furnace"));
            Assert.Equal([true, true, true, false], furnace.synTab2Reds!);

            // The second piece of the suit, not the first that the list selects by itself.
            again.Tap("铆铁装甲").WaitUntil(() => Selected(furnace) == Armor);
            again.Tap("selectNumV/addBtn").WaitUntil(() => again.Find("selectNumV/numTxt")!.Require<Self_Txt_UI>().Text == "2");
            again.Tap("synContentV/mBtn").WaitFor("*合成成功").WaitUntil(() => Noticed("成功合成装备", "获得：", "消耗："));
            again.WaitUntil(() => Proxies.item.GetItemCountByPId(Armor) == 2);
            again.Wait(0.3).Screenshot("made");
            again.TapAt(Corner).Wait(0.5);
            Assert.Equal(Armor, Selected(furnace));
            Assert.Equal((0L, 0L), (Proxies.item.GetItemCountByPId(Iron), Proxies.item.GetItemCountByPId(RefiningSand)));
            // Only the tab on screen is checked again: the ship materials keep their dot though the iron is gone.
            Assert.Equal([false, true, true, false], furnace.synTab2Reds!);

            again.Tap("藏品").WaitFor("黄铜六分仪");
            again.Tap("synContentV/mBtn").WaitFor("*合成成功").WaitUntil(() => Noticed("成功合成收藏品", "获得：", "消耗："));
            again.WaitUntil(() => Proxies.collection.GetCountById(Sextant) == 1);
            again.TapAt(Corner).Wait(0.5);

            // With too little, the furnace warns and asks for nothing.
            again.Tap("贸易材料").WaitFor("商会火漆");
            again.ExpectError("材料不足，无法合成");
            again.Tap("synContentV/mBtn").WaitFor("材料不足，无法合成");
            again.Wait(0.3).Screenshot("short");
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_furnace_takes_apart_cores_strengthened_pieces_materials_and_a_batch() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 7;
            role.Purse.Balances[MoneyId.Silver] = 100_000;
            role.Bag.Items.Clear();
            role.Gain(Amount.Item(Figurehead), Amount.Item(RoughSail), Amount.Item(PlainFigurehead), Amount.Item(Rope, 10), Amount.Item(WarCore));
            role.Bag.Items.Find(item => item.ConfigId == Figurehead)!.Level = 2;
            role.Bag.Items.Find(item => item.ConfigId == WarCore)!.Level = 1;
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            again.Tap("熔炉").WaitFor("破浪套装").Tap("分解").WaitFor("未选择装备");
            again.Wait(0.3).Screenshot("take-apart");

            // A core that has risen asks first.
            again.Tap("核心").WaitFor("未选择核心");
            Cell(again, 0).WaitFor("怒涛核心");
            again.Tap("mbtn").WaitFor("当前核心已经升级过，是否确认要分解该核心？").Tap("确定");
            again.WaitUntil(() => Count(CoreDust) == 14);
            CloseReward(again);

            // A strengthened piece asks too, and shows the dearer cost; the tick stops the asking for this login.
            again.Tap("装备").WaitFor("未选择装备");
            Cell(again, 2).WaitFor("海豚船首像").WaitFor("800");
            again.Wait(0.3).Screenshot("strengthened");
            again.Tap("mbtn").WaitFor("当前装备已经强化过*").Tap("本次登录不再提示").Tap("确定");
            again.WaitUntil(() => Count(Figurehead) == 0);
            CloseReward(again);
            Assert.Equal(5L, Count(Whetstone));

            again.Tap("船材料").WaitFor("未选择造船材料");
            Cell(again, 1).WaitFor("粗麻缆绳").WaitFor("分解数量：1");
            for (var i = 0; i < 4; i++)
                again.Tap("xSlider/add");

            again.WaitFor("分解数量：5").Tap("mbtn").WaitUntil(() => Count(Rope) == 5);
            CloseReward(again);

            // Up to green: the plain sail goes, the blue figurehead stays.
            again.Tap("装备").WaitFor("未选择装备").Tap("批量分解").WaitFor("品质").Wait(0.3);
            var green = again.Find("batchDropDown/content/view/Content/btns")!.Children.Where(node => node.IsActiveSelf).ElementAt(1);
            again.TapAt(UiSpace.ToScreen(green, green.Rect.Bounds.Center)).WaitFor("是否确认批量分解*");
            again.Wait(0.3).Screenshot("batch");
            again.Tap("okBtn").WaitFor("批量分解成功").WaitUntil(() => Count(RoughSail) == 0);
            Assert.Equal(1L, Count(PlainFigurehead));
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_suit_entry_is_refined_for_the_ship_that_wears_it_recast_and_kept() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 7;
            role.Purse.Balances[MoneyId.Silver] = 100_000;
            var ship = role.SeatWarShip(BigWarShip);
            role.Gain(Amount.Item(Figurehead), Amount.Item(Armor), Amount.Item(RefiningSand, 20));
            foreach (var piece in role.Bag.Items.Where(item => item.ConfigId is Figurehead or Armor))
                piece.ShipId = ship.Id;
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            Assert.Equal(2101, Proxies.equip.GetSuitEntryData(1, 21)!.Num);
            again.Tap("熔炉").WaitFor("破浪套装").Tap("精炼").WaitFor("2件套").WaitFor("4件套");
            again.Wait(0.4).Screenshot("refine");

            var power = Proxies.player.fightPower;
            again.Tap("refineBtn").WaitFor("精炼成功");
            again.WaitUntil(() => Proxies.equip.GetSuitEntryData(1, 21)!.Num == 2102);
            again.WaitUntil(() => Proxies.player.fightPower > power);

            again.Tap("resetBtn").WaitFor("资源返还").Wait(0.3).Screenshot("recast");
            // The fall to the first level is marked with the down arrow, not a currency's picture.
            var falling = again.Find("EquipEntryResetPanel(Clone)/bg/attrContentG/item/nextTxt")!.Require<Label>();
            Assert.Equal(["ui_up", "ui_down"], falling.Sprites.Take(2).Select(sprite => sprite?.Name));
            var silver = Proxies.player.GetMoneyNum(MoneyId.Silver);
            again.Tap("bg/mBtn").WaitFor("重铸成功");
            again.WaitUntil(() => Proxies.equip.GetSuitEntryData(1, 21)!.Num == 2101);
            Assert.Equal(silver + 500 - 400, Proxies.player.GetMoneyNum(MoneyId.Silver));

            again.Tap("refineBtn").WaitFor("精炼成功");
            again.WaitUntil(() => Proxies.equip.GetSuitEntryData(1, 21)!.Num == 2102);

            again.Restart(later =>
            {
                later.ReturnToGame().WaitForMap();
                Assert.Equal(2102, Proxies.equip.GetSuitEntryData(1, 21)!.Num);
            });
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_reset_mode_lists_unworn_pieces_first_and_brings_one_back_to_level_nought() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 7;
            role.Purse.Balances[MoneyId.Silver] = 100_000;
            role.Bag.Items.Clear();
            var ship = role.SeatWarShip(BigWarShip);
            role.Gain(Amount.Item(Figurehead), Amount.Item(Armor), Amount.Item(RoughSail));
            role.Bag.Items.Find(item => item.ConfigId == Figurehead)!.Level = 3;
            var armor = role.Bag.Items.Find(item => item.ConfigId == Armor)!;
            (armor.Level, armor.ShipId) = (4, ship.Id);
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            Proxies.menu.OpenEquipUI(new EquipUIData { openTabIdx = 1, resetMode = true });
            again.WaitFor("未选择装备").WaitFor("1、重置会将装备强化等级归零*").Wait(0.3).Screenshot("reset");
            var furnace = ScenePanel.GetLiveScenePanels().OfType<EquipUI>().Single();
            // The sail was never strengthened; the unworn figurehead comes before the higher armour that a ship wears.
            Assert.Equal([Figurehead, Armor], furnace.Content2.Listed.Select(vo => vo.Item.ConfigId));
            Assert.False(again.Sees("批量分解"));

            Cell(again, 0).WaitFor("资源返还").WaitFor("1500").Wait(0.3).Screenshot("reset-piece");
            var silver = Proxies.player.GetMoneyNum(MoneyId.Silver);
            again.Tap("mbtn").WaitFor("重置成功");
            again.WaitUntil(() => Piece(Figurehead).Item.Level == 0);
            CloseReward(again);
            Assert.Equal((silver - 300 + 1500, 3L), (Proxies.player.GetMoneyNum(MoneyId.Silver), Count(Whetstone)));
            again.WaitUntil(() => furnace.Content2.Listed.Select(vo => vo.Item.ConfigId).SequenceEqual([Armor]));
        });
    });

    /// <summary>The thing that the making list has selected.</summary>
    private static int Selected(EquipUI furnace) =>
        furnace.Content1.Rows.ElementAtOrDefault(furnace.Content1.SelectedIndex) is TabGroupSwitchForLongData
        {
            data: EquipUIContent1TabItemData made,
        }
            ? made.IconConfigData.configId
            : 0;

    private static ItemVo Piece(int item) => Proxies.item.itemDataList.Single(vo => vo.CItem?.Id == item);

    /// <summary>The reward comes once the animation has played.</summary>
    private static void CloseReward(Player player) =>
        player.WaitFor("点击任意区域关闭窗口").Wait(0.3).TapAt(Corner).WaitUntilGone("点击任意区域关闭窗口");

    private static Player Cell(Player player, int index) =>
        player.TapAt(UiSpace.ToScreen(player.Find("content/frames")!.Child(index)));

    private static long Count(int item) => Proxies.item.GetItemCountByPId(item);

    private static Vector2 Corner => new(20, 700);

    /// <summary>Whether one system chat line holds every one of the texts.</summary>
    private static bool Noticed(params string[] texts) =>
        Proxies.notice.GetChatList(ChatType.Sys).Any(line => texts.All(line.Des.Contains));
}
