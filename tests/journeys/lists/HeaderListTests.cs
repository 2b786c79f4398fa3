/*
 * Drives a `TabGroupSwitchForLong` by its click handlers and `Select`, then checks which rows
 * report and which buttons stay interactable. `BuildView` assembles by hand the node tree that the
 * list works on, so its names and nesting have to suit the list. Each step starts from the
 * selection that the step before it left behind.
 */
using framework;

namespace Lanfan.Journeys;

/// <summary>The tab list that mixes headers and items.</summary>
public sealed class HeaderListTests
{
    [Fact]
    public void A_header_unmarks_the_item_until_it_is_selected_by_force() => Journey.Run<EmptyCanvas>(player =>
    {
        var told = new List<string>();
        var list = new TabGroupSwitchForLong<TabGroupSwitchForLongItem>(
            BuildView(),
            new UIGroupLayout { spY = -100, columnNum = 1, limitNum = 5 },
            row => told.Add($"header {row.dataIdx}"),
            row => told.Add($"item {row.dataIdx}"));
        list.SetData(Enumerable.Range(0, 4).Select(i => new TabGroupSwitchForLongData(i) { isTab = i == 0 }).ToList());
        var cells = list.GetItems<TabGroupSwitchForLongItem>();
        var (header, item) = (cells[0], cells[3]);
        Assert.Equal((true, false), (header.tabBtn.Node.IsActiveSelf, item.tabBtn.Node.IsActiveSelf));

        // The header click frees the item's button, yet the item's second click reports nothing,
        // so `told` ends with one entry for each row.
        item.ClickHandler();
        header.ClickHandler();
        item.ClickHandler();
        Assert.Equal(["item 3", "header 0"], told);
        Assert.Equal((false, true), (header.tabBtn.Interactable, item.btn.Interactable));

        // With `must` the item is marked again while the header keeps its own mark, so both
        // buttons are locked.
        list.Select(3, isTab: false, must: true);
        Assert.Equal((false, false), (header.tabBtn.Interactable, item.btn.Interactable));
        Assert.Equal(new Vector3(1.2f), item.textPro!.Node.LocalScale);

        list.ClearSelected();
        Assert.Equal((-1, Vector3.One), (list.selectIdx, item.textPro.Node.LocalScale));
    });

    private static Node BuildView()
    {
        var scroller = new Node("list", Node.FindActive("canvas")).Add<ScrollView>().Node;
        var content = new Node("content", new Node("view", scroller));

        var button = new Node("btn", new Node("btns", content)).Add<Self_Button>().Node;
        // The selected item's text is expected to take its 1.2 scale from here.
        button.Add<ScalePicker>().scale = new Vector3(1.2f);
        new Node("header", button).Add<Self_Button>();

        var texts = new Node("txt", new Node("txts", content));
        new Node("item", texts).Add<Self_Txt_UI>();
        new Node("header", texts).Add<Self_Txt_UI>();
        return scroller;
    }
}
