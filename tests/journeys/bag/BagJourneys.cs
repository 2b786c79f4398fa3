/*
 * Drives the bag screen through a Player in four separate journeys: selling a stack, sharing picks
 * between boxes, looking at rewards, and limits on use. Each one starts a game, empties the bag
 * with item_purge and grants known stacks before opening the bag, so the exact counts it waits for
 * hold. Waits on the shown text come before the assertions, which then compare the screen with the
 * state held by Proxies and the player. Cells, Button and Press work the choice panel and need it
 * to be open.
 */
using managers;
using module.bag;
using processData;

namespace Lanfan.Journeys;

/// <summary>The bag, as a player looks through it, sells from it and opens boxes.</summary>
public sealed class BagJourneys
{
    /// <summary>
    /// These ids are passed to the "item" command as id and count pairs, and Count looks items up
    /// by them.
    /// </summary>
    private const int SupplyCrate = 4002;
    private const int Goblet = 8002;
    private const int Figurehead = 6001;
    private const int MaterialChest = 4003;
    private const int EquipmentChest = 4004;
    private const int OakPlank = 1001;
    private const int Rum = 8001;
    private const int CaptainChest = 4006;
    private const int OldTreasureMap = 3901;
    private const long CratePrice = 100;

    /// <summary>
    /// A tap here must land outside an open pop-up or reward window, because the journeys use it to
    /// close them.
    /// </summary>
    private static readonly Vector2 Corner = new(20, 20);

    [Fact]
    [Trait("Window", "true")]
    public void Selling_from_a_stack_pays_silver_and_clears_the_red_marks() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        player.Gm("item_purge").Gm("item", SupplyCrate, 7, Goblet, 10, Figurehead, 20);
        Proxies.menu.OpenItemBag();
        // The first stack is selected as the bag opens, so its count shows without a tap. The mark
        // is waited for because the next assertion reads the tab's dot at once.
        player.WaitFor("持有数量：7").WaitUntil(() => Proxies.red.GetRedByType(FuncType.背包)).Screenshot("bag");
        Assert.True(player.Find("btns").Child(0).Child(0).IsActiveSelf, "The tab with the crates is marked.");

        // Twenty pieces of equipment fill one page and a bit of the next, and the bag offers one page more.
        player.Tap("装备").WaitFor("1/3").Tap("nextBtn").WaitFor("2/3").Screenshot("equipment");
        player.Tap("endBtn").WaitFor("3/3");
        player.Tap("道具").WaitFor("1/2").WaitFor("持有数量：7");

        var silver = player.Silver;
        player.Tap("saleBtn").WaitFor("出售数量：1*");
        // The quantity starts at 1, so six presses reach the whole stack of 7, worth 7 × 100 = 700
        // silver.
        foreach (var _ in Enumerable.Range(0, 6))
            player.Tap("xSlider/add");

        player.WaitFor("出售数量：7*").WaitFor("700").Screenshot("selling");
        player.Tap("operateV/btn").WaitFor("获得*").Screenshot("sold");

        Assert.Equal(silver + (7 * CratePrice), player.Silver);
        // With the crates gone the goblets are the selected stack, hence 10.
        player.WaitFor("持有数量：10").WaitUntil(() => !Proxies.red.GetRedByType(FuncType.背包));
        Assert.False(player.Find("btns").Child(0).Child(0).IsActiveSelf, "No tab holds anything usable.");
        Assert.Equal(0, Proxies.item.GetItemCountByPId(SupplyCrate));

        // A page remembered in a tab that has since lost its items becomes the tab's last.
        player.Tap("装备").WaitFor("1/3").Tap("nextBtn").WaitFor("2/3");
        var box = player.Find("iconG/grounds").Child(0);
        // The purge comes with an equipment pop-up open on page 2 of 3, so it must both pull the
        // page back to 1/1 and close the pop-up.
        player.TapAt(UiSpace.ToScreen(box, box.Rect.Bounds.Center)).WaitFor("强化");
        player.Gm("item_purge").WaitFor("1/1").WaitUntilGone("强化");
    });

    [Fact]
    [Trait("Window", "true")]
    public void Picks_from_two_boxes_must_all_be_given_before_the_reward_shows() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        player.Gm("item_purge").Gm("item", MaterialChest, 2);
        Proxies.menu.OpenItemBag();
        // Both chests are opened in one use and their picks pooled: 2 chests give 6 picks.
        player.WaitFor("持有数量：2").Tap("useBtn").WaitFor("使用数量：2").Tap("operateV/btn");
        player.WaitFor("剩余可选择数量：6").Wait(0.5);
        Assert.All(Cells(), cell => Assert.False(Button(cell, "subBtn").Interactable));

        Press(player, 0, "addBtn", 4);
        var ingot = Panel.GetPanel(nameof(ItemBagChoosePanel))!.Node.Find("bg/itemList/view/content/frames")!.Child(2);
        // Tapping the icon only shows the item's info; the 2 picks left after four presses stay as
        // they were.
        player.TapAt(UiSpace.ToScreen(ingot, ingot.Rect.Bounds.Center)).WaitFor("熟铁锭").WaitFor("持有数量：0");
        player.WaitFor("剩余可选择数量：2").Screenshot("picking");
        // Too few picks and a box that waits for a level are no fault: the log keeps the refusals as warnings.
        player.Tap("确定").WaitFor("还需选择2份奖励").Screenshot("too-few");
        Assert.Contains("Warning: 还需选择2份奖励", player.World.Log.Lines);

        // No more picks can be made than the boxes allow; one taken back can be given again.
        Press(player, 1, "addBtn", 3);
        // Only 2 picks were left for the three presses above, so the third adds nothing. Taking
        // one back therefore leaves 1; had the third counted, it would leave 0.
        Press(player, 1, "subBtn", 1);
        player.WaitFor("剩余可选择数量：1");
        Press(player, 1, "addBtn", 1);
        player.WaitFor("剩余可选择数量：0");
        Assert.All(Cells(), cell => Assert.False(Button(cell, "addBtn").Interactable));
        player.Tap("确定").WaitFor("恭喜获得").Wait(1).Screenshot("reward");
        // Four picks of the first reward gave 40 and two of the second gave 20, so each pick is
        // worth 10, and both chests are used up.
        Assert.Equal((40, 20, 0), (Count(OakPlank), Count(1002), Count(MaterialChest)));

        // A reward's icon tells what the thing is.
        var plank = player.Find("itemList").Find("view/content/frames")!.Child(0);
        player.TapAt(UiSpace.ToScreen(plank)).WaitFor("持有数量：40").Wait(0.4).Screenshot("item-info");
        player.TapAt(Corner).WaitUntilGone("持有数量：40");
    });

    [Fact]
    [Trait("Window", "true")]
    public void Equipment_and_a_core_from_a_box_open_their_own_info() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        player.Gm("item_purge").Gm("item", EquipmentChest, 2);
        Proxies.menu.OpenItemBag();
        player.WaitFor("持有数量：2").Tap("useBtn").Tap("operateV/btn").WaitFor("剩余可选择数量：2");
        Press(player, 0, "addBtn", 1);
        // The fifth choice is the core. The reward window lists the picks in this order, equipment
        // at child 0 and core at child 1.
        Press(player, 4, "addBtn", 1);
        player.Tap("确定").WaitFor("恭喜获得").Wait(1);

        var frames = player.Find("itemList").Find("view/content/frames")!;
        player.TapAt(UiSpace.ToScreen(frames.Child(0))).WaitFor("破浪套装（1/4）").Wait(0.4).Screenshot("equipment-info");
        Assert.False(player.Sees("强化"), "The equipment pop-up of a reward only shows.");
        player.TapAt(Corner).WaitUntilGone("破浪套装（1/4）");
        player.TapAt(UiSpace.ToScreen(frames.Child(1))).WaitFor("契合：*").Wait(0.4).Screenshot("core-info");
        Assert.False(player.Sees("卸下"));
        // The first tap closes the info, the second the reward window beneath it.
        player.TapAt(Corner).WaitUntilGone("契合：*").TapAt(Corner).WaitUntilGone("恭喜获得");

        player.Tap("装备").WaitFor("1阶装备").Screenshot("equipment-body");
        player.Tap("核心").WaitFor("升级").Screenshot("core-body");
    });

    [Fact]
    public void A_use_opens_at_the_most_that_the_limits_allow_or_says_what_is_missing() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        player.Gm("item_purge").Gm("item", Rum, 50);
        Proxies.menu.OpenItemBag();
        // The stack holds 50, but the quantity opens at 5, the most one use allows here; using it
        // leaves 45.
        player.WaitFor("持有数量：50").Tap("useBtn").WaitFor("使用数量：5");
        player.Tap("operateV/btn").WaitFor("恭喜获得").TapAt(Corner).WaitUntilGone("恭喜获得");
        Assert.Equal(45, Count(Rum));

        // The chest sorts first, so the remembered first box now holds it; it waits for a higher level.
        player.Gm("item", CaptainChest, 1).WaitFor("持有数量：1");
        // No level was granted in this journey, so the chest is refused before the quantity window
        // opens.
        player.Tap("useBtn").WaitFor("贸易等级达到20级后才能使用");
        Assert.Contains("Warning: 贸易等级达到20级后才能使用", player.World.Log.Lines);
        Assert.False(player.Sees("使用数量：*"));

        // A treasure map is opened one at a time, whatever the stack holds.
        player.Gm("item_purge").Gm("item", OldTreasureMap, 5).WaitFor("持有数量：5");
        player.Tap("旧藏宝图").Tap("useBtn").WaitFor("使用数量：1");
    });

    /// <summary>
    /// Hidden children are skipped, so an index counts shown rewards only. The query is lazy and
    /// looks at the panel afresh each time it is enumerated.
    /// </summary>
    private static IEnumerable<Node> Cells() =>
        Panel.GetPanel(nameof(ItemBagChoosePanel))!.Node.Find("bg/itemList/view/content/controls")!.Children
            .Where(cell => cell.IsActiveSelf);

    private static Button Button(Node cell, string name) => cell.Find(name)!.Require<Button>();

    /// <summary>
    /// Taps the button's place on the screen without asking whether it is interactable, so a caller
    /// may press past the limit. A frame passes after each tap before the next.
    /// </summary>
    private static void Press(Player player, int reward, string button, int times)
    {
        var target = Cells().ElementAt(reward).Find(button)!;
        foreach (var _ in Enumerable.Range(0, times))
            player.TapAt(UiSpace.ToScreen(target, target.Rect.Bounds.Center)).WaitFrames(1);
    }

    /// <summary>
    /// Reads the item proxy, not the screen, so it checks what is held apart from what is shown.
    /// </summary>
    private static long Count(int item) => Proxies.item.GetItemCountByPId(item);
}
