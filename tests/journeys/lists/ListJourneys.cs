/*
 * Opens lists of the `SampleLists` template, fills them and works them with the player's taps,
 * drags and wheel turns. `Open` supplies a list's node, `Names` the rows, and the cells `NameCell`
 * and `SeaTab` put a row's text on its label. The checks look at what the callbacks were told,
 * where the selection marker lies and which buttons are locked. Names count from 1 and indices
 * from 0, so a row's index is one less than the number it shows.
 */
using framework;

namespace Lanfan.Journeys;

/// <summary>The list classes over the shared list pieces, used as a player would use them.</summary>
[Trait("Window", "true")]
public sealed class ListJourneys
{
    [Fact]
    public void A_long_list_scrolls_by_drag_and_wheel_and_keeps_its_selection() => Journey.Run<FrameworkOnly>(player =>
    {
        var scroller = Open("voyages");
        var layout = new UIGroupLayout { spY = -144, columnNum = 1, limitNum = 7 };
        var list = new UISelectGroupForLong<NameCell>(scroller, scroller.Find("view/content")!, layout);
        list.AddChildCall(cell => list.SelectItemDone(cell));
        list.SetData(Names("第{0}次远航", 500));

        player.Tap("第3次远航");
        Assert.Equal(player.Find("第3次远航").Parent!.Position, list.selectT.Position);

        player.Drag("第5次远航", y: 300).Wheel("voyages", -8).WaitFor("第14次远航");
        // The selected row has left the view, so the marker must go with it and not stay on a cell
        // that now shows another row.
        Assert.False(player.Sees("第3次远航"));
        Assert.False(player.Sees("voyages/view/content/select"));

        player.Wait(1).Wheel("voyages", 30).WaitFor("第1次远航").Wait(1);
        Assert.Equal(player.Find("第3次远航").Parent!.Position, list.selectT.Position);
        // Seven cells serve all 500 rows, as `limitNum` asks, even after scrolling there and back.
        Assert.Equal(7, list.groups[0].ChildCount);

        list.LookAt(499);
        player.WaitFor("第500次远航");
    });

    [Fact]
    public void A_drop_down_picks_and_closes_on_a_press_outside() => Journey.Run<FrameworkOnly>(player =>
    {
        var picked = new List<int>();
        var layout = new UIGroupLayout { spY = -64 };
        var dropDown = new XDropDown<XDropDownItem>(Open("order"), layout, cell => picked.Add(cell.idx));
        dropDown.SetData(Names("方式{0}", 6).ConvertAll(name => new XDropDownItemData { data = name }));

        player.Tap("排序").Tap("方式2").WaitUntilGone("方式2");
        player.Tap("排序").ScrollTo("方式6", list: "order/content").Tap("方式6").WaitUntilGone("方式6");
        // These two openings end without a choice, one by a second tap on the button and one by a
        // press beside the list, so they add nothing to `picked`.
        player.Tap("排序").WaitFor("方式6").Tap("排序").WaitUntilGone("方式6");
        player.Tap("排序").WaitFor("方式6").TapAt(new Vector2(600, 100)).WaitUntilGone("方式6");

        Assert.Equal([1, 5], picked);
        Assert.False(dropDown.isOpen);
    });

    [Fact]
    public void Tabs_report_a_change_once_and_new_ones_start_unselected() => Journey.Run<FrameworkOnly>(player =>
    {
        var told = new List<int>();
        var tabs = new TabGroupPro<TabGroupItemRed>(Open("tabs"), new TabUIGroupLayout { spX = 200 }, told.Add);
        tabs.SetData(["全部", "贸易"]);
        // Read before `SelectDefault`, while no tab is selected, so that the tab added later can
        // be compared with an unselected one.
        var normal = tabs.itemList.Cast<TabGroupItem>().First().textPro!.Color;
        tabs.SelectDefault();

        tabs.SetData(["全部", "贸易", "海战"]);
        Assert.Equal(normal, ((TabGroupItem)tabs.itemList[2]).textPro!.Color);
        player.Tap("海战");
        Assert.False(tabs.GetSelectedTab()!.btn.Interactable);
        // Selecting the selected tab again reports nothing, and index 7 of three tabs falls back
        // to 0. With the default and the tap, that gives 0, 2, 0.
        tabs.Select(2);
        tabs.Select(7);

        Assert.Equal([0, 2, 0], told);
    });

    [Fact]
    public void Tab_rows_grids_and_sideways_lists_follow_their_data() => Journey.Run<FrameworkOnly>(player =>
    {
        var bg = Open("seas").Parent!;
        var told = new List<object?>();
        var seas = new TabGroupForLong<SeaTab>(
            bg.Find("seas")!, new UIGroupLayout { spY = -92, columnNum = 1, limitNum = 9 }, row => told.Add(row.data));
        seas.SetData(Names("海域{0}", 40).Select((name, i) => new TabGroupForLongData(i) { data = name }).ToList());

        player.Tap("海域2").ScrollTo("海域20", list: "seas").Wait(1);
        // The selected row is out of view here, and a cell reused for another row must not bring
        // the locked button along.
        Assert.All(seas.GetItems<SeaTab>(), cell => Assert.True(cell.btn.Interactable));
        seas.LookAtFirst();
        Assert.Equal("海域2", Assert.Single(seas.GetItems<SeaTab>(), cell => !cell.btn.Interactable).textPro!.Text);
        // Scrolling back marks the row again but does not report it a second time.
        Assert.Equal(["海域2"], told);

        var ports = new UIGroupForLong<NameCell>(
            bg.Find("ports")!, new UIGroupLayout { spX = 244, columnNum = 4, limitNum = 4 });
        ports.SetData(Names("港口{0}", 30));
        player.ScrollTo("港口9", list: "ports");

        var cargo = new UISelectGroup<UIGroupItem>(
            bg.Find("cargo/view/content")!, new UIGroupLayout { spX = 160, spY = -150, columnNum = 4 });
        // Only the count matters: 13 items in four columns take four rows, so the content is 4 ×
        // 160 = 640 wide and 4 × 150 = 600 high.
        cargo.SetData(new int[13]);
        cargo.SelectItemDone(cargo.itemList[5], useAniType: 2);
        Assert.Equal(new Vector2(640, 600), cargo.content.Size);
        Assert.Equal(224f, cargo.selectT.LocalPosition.X, tolerance: 0.01f);

        var order = new XDropDown<XDropDownItem>(bg.Find("order")!, new UIGroupLayout { spY = -64 }, null);
        order.SetData(Names("方式{0}", 6).ConvertAll(name => new XDropDownItemData { data = name }));
        player.Tap("排序").Wait(0.5).Screenshot("filled");
    });

    /// <summary>
    /// Each call makes a new canvas and a new copy of the template. A test that needs several lists
    /// therefore calls it once and finds the others from the parent node.
    /// </summary>
    private static Node Open(string list) =>
        Assets.Get<Template>("SampleLists").Instantiate(new Node("canvas").Add<Canvas>().Node).Find("bg/" + list)!;

    private static List<string> Names(string format, int count) =>
        [.. Enumerable.Range(1, count).Select(number => string.Format(format, number))];

    private sealed class NameCell : UIGroupItem
    {
        /// <summary>
        /// The click is wired here because `Show` runs again when a cell takes another row, and
        /// each run would add one more handler.
        /// </summary>
        public override void InitFace() => transformList[0].Require<Button>().Clicked += Click;

        public override void Show(object p)
        {
            base.Show(p);
            EngineUtils.GetChild<Label>(transformList[0], "nameTxt").Text = (string)p;
        }
    }

    private sealed class SeaTab : TabGroupItemForLong
    {
        public override void Show(object p)
        {
            base.Show(p);
            // A tab row arrives wrapped in `TabGroupForLongData`, so the name has to be taken from
            // its `data`.
            textPro!.Text = (string)((TabGroupForLongData)p).data!;
        }
    }
}
