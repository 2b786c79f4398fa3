/*
 * Checks the arithmetic of three list types that show data in cells made from a template node.
 * UIGroupForLong reuses a fixed pool of cells while scrolling, UIGroup makes a cell for each
 * element of a grid, and LayoutGroup stacks entries of unequal height. LongList and Content build
 * the node tree the lists expect, and CountingCell counts calls of Show to reveal needless
 * refreshes. Elements in the long list equal their index, so expected positions can be computed
 * from a cell's data.
 */
using aot.framework.gui;

namespace Lanfan.Shell.Tests;

/// <summary>Which cell shows which element and where, and where the lists scroll to.</summary>
public sealed class ListTests : StageTest
{
    /// <summary>
    /// Height of the template item; positions of later elements are counted down from here.
    /// </summary>
    private const float FirstY = -10;

    /// <summary>
    /// Element i lives in cell i modulo 8. Scrolled by 400, the first element in view is 400 / 157
    /// = 2, so the pool holds 2 to 9 and cells 0 and 1 show 8 and 9. At 15,000 the first is 95, in
    /// cell 7, and the cells past element 99 are empty.
    /// </summary>
    [Theory]
    [InlineData(100, 400, "8 9 2 3 4 5 6 7")]
    [InlineData(100, -90, "0 1 2 3 4 5 6 7")]
    [InlineData(100, 15_000, "96 97 98 99 - - - 95")]
    [InlineData(3, 0, "0 1 2 - - - - -")]
    [InlineData(3, 5000, "- - - - - - - -")]
    public void An_element_has_the_cell_of_its_index_modulo_the_pool(int count, float scrolled, string shown)
    {
        var list = LongList(count);

        list.SetContentPos(new Vector3(0, scrolled, 0));

        Assert.Equal(157 * count, list.content.Height);
        Assert.Equal(shown, string.Join(' ', list.itemList.Select(cell => cell.data ?? "-")));
        // An empty cell must be hidden too, or it would go on showing its last element.
        Assert.All(list.itemList, cell => Assert.Equal(cell.data is not null, cell.transformList[1].IsActiveSelf));
        Assert.All(
            list.itemList.Where(cell => cell.data is not null),
            cell => Assert.Equal(FirstY - 157 * (int)cell.data!, cell.GetIdxLocalPos(1).Y));
    }

    [Fact]
    public void Only_cells_whose_element_changed_are_shown_again_unless_all_must()
    {
        var list = LongList(100);
        int Shows() => list.GetItems<CountingCell>().Sum(cell => cell.Shows);

        list.SetContentPos(new Vector3(0, 400, 0));
        list.UpdateListData(list.GetDataList()!);
        list.UpdateData("beyond the end", 100);
        // Eight shows from filling the pool, and two as 8 and 9 replace 0 and 1. Handing over the
        // same data adds none, nor does index 100, one past the end.
        Assert.Equal(8 + 2, Shows());

        list.UpdateListData(list.GetDataList()!, isMust: true);
        Assert.Equal(8 + 2 + 8, Shows());
    }

    /// <summary>
    /// Element 10 starts at 10 × 157 = 1570. The view is 1000 high, which leaves 843 beside an
    /// element: half of it gives 1570 - 421.5 = 1148.5 for the middle, all of it gives 727 for the
    /// bottom. Results stay between 0 and 15,700 - 1000 = 14,700, and a list shorter than the view
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData(100, -3, 0, 0, 0)]
    [InlineData(100, 10, 1570, 1148.5f, 727)]
    [InlineData(100, 99, 14_700, 14_700, 14_700)]
    [InlineData(3, 2, 0, 0, 0)]
    public void Looking_at_an_element_stops_at_the_ends(int count, int idx, float start, float middle, float bottom)
    {
        var list = LongList(count);
        float After(Action look)
        {
            // Each look starts from the top, so that no result depends on the one before.
            list.SetContentPos(Vector3.Zero);
            look();
            return list.content.Node.LocalPosition.Y;
        }

        Assert.Equal(start, After(() => list.LookAt(idx)));
        Assert.Equal(middle, After(() => list.LookAtMiddle(idx)));
        Assert.Equal(bottom, After(() => list.LookAtBottom(idx)));
    }

    [Fact]
    public void A_grid_grows_keeps_spare_cells_and_scrolls_no_further_than_its_end()
    {
        var grid = new UIGroup<CountingCell>(Content(null), new UIGroupLayout { columnNum = 6, spX = 160, spY = -200 });

        grid.SetData(new int[13]);
        // 13 elements in 6 columns need 3 rows: 6 × 160 wide and 3 × 200 high.
        Assert.Equal(new Vector2(960, 600), grid.content.Size);
        Assert.Equal(FirstY - 400, grid.itemList[12].GetIdxLocalPos(0).Y);

        grid.LookAtIdx(6, 960, 300);
        Assert.Equal(new Vector2(0, 200), grid.content.AnchoredPosition);
        grid.LookAtIdx(12, 960, 300);
        // Element 12 is in the third row, at 400, but a view 300 high can scroll content of 600
        // only to 300.
        Assert.Equal(new Vector2(0, 300), grid.content.AnchoredPosition);

        grid.SetData(new int[2]);
        // Fewer elements do not shrink the pool: 13 cells remain, and only the 2 in use report a
        // position.
        Assert.Equal((13, 2), (grid.itemList.Count, grid.GetAllItemWPos().Count));
    }

    [Fact]
    public void Entries_of_different_heights_are_stacked()
    {
        var content = Content(null).Child(0);
        var list = new LayoutGroup<LayoutGroupItem>(content);
        list.SetData(["a", "b", "c"]);
        list.SetData(["a", "b"]);
        list.itemList[1].rect.Size = new Vector2(100, 50);

        list.RefreshContent(spacing: 10, top: 20, bottom: 30);

        // The numbers fit a first entry 100 high: the second lies at 100 + 10, and the content is
        // 20 + 100 + 10 + 50 + 30 high. The third entry, left from the longer data, is hidden and
        // adds nothing.
        Assert.Equal((-110f, 210f), (list.itemList[1].GetAncPos().Y, content.Rect.Height));
        Assert.False(content.Child(2).IsActiveSelf);
    }

    private static UIGroupForLong<CountingCell> LongList(int count)
    {
        var scroller = new Node("list").Add<ScrollView>().Node;
        scroller.Rect.Size = new Vector2(600, 1000);
        Content(new Node("view", scroller));

        var list = new UIGroupForLong<CountingCell>(
            scroller, new UIGroupLayout { spY = -157, columnNum = 1, limitNum = 8 });
        list.SetData(Enumerable.Range(0, count).ToList());
        return list;
    }

    /// <summary>Two layers with one entry.</summary>
    private static Node Content(Node? parent)
    {
        // A cell has one node in each layer, and the index given to transformList or
        // GetIdxLocalPos picks the layer.
        var content = new Node("content", parent);
        foreach (var layer in new[] { "faces", "texts" })
            new Node("item", new Node(layer, content)).LocalPosition = new Vector3(0, FirstY, 0);

        return content;
    }

    private sealed class CountingCell : UIGroupItem
    {
        public int Shows { get; private set; }

        public override void Show(object p)
        {
            base.Show(p);
            Shows++;
        }
    }
}
