/*
 * Checks how layout groups and size fitters place and size their boxes. A test builds a group with
 * AddBox, sets its options, and then calls Step or Layout.RebuildNow, which places the children.
 * Only after that does it read the result, as a string that Describe makes from the children in
 * their order. Positions in that string run right and down from the group's top left corner,
 * although the rectangles themselves count upwards.
 */
namespace Lanfan.Engine.Tests;

public sealed class LayoutTests : CanvasTest
{
    /// <summary>
    /// Padding and spacing take 20 of the width. At 100, 80 is left: the least sizes use 30, and
    /// the other 50 is half of what the preferred sizes still lack, so the boxes get 10+20=30 and
    /// 20+30=50. At 230, the 80 beyond the preferred 130 is shared 1 to 3, which gives 70 and 140.
    /// At 40 the least sizes hold although the row overflows.
    /// </summary>
    [Theory]
    [InlineData(40, "5+10 25+20")]
    [InlineData(100, "5+30 45+50")]
    [InlineData(150, "5+50 65+80")]
    [InlineData(230, "5+70 85+140")]
    public void A_row_gives_the_least_sizes_then_the_preferred_then_shares_the_rest(float width, string expected)
    {
        var row = AddBox(width, 50).Add<Row>();
        (row.Padding, row.Spacing, row.ControlsWidth) = (new Edges(5), 10, true);
        foreach (var (min, preferred, flexible) in new[] { (10, 50, 1), (20, 80, 3) })
        {
            var element = AddBox(1, 1, row.Node).Add<LayoutElement>();
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (min, preferred, flexible);
        }

        Step();
        Assert.Equal(expected, Describe(row.Node, box => $"{box.X}+{box.Width}"));
    }

    /// <summary>
    /// Only the 20x20 and 40x20 boxes count, and together they are 40 high. Centred in 100 they
    /// start at y 30, the first at x 40 and the second at x 30.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlignment.TopLeft, "0,0 0,20")]
    [InlineData(LayoutAlignment.Center, "40,30 30,50")]
    [InlineData(LayoutAlignment.BottomRight, "80,60 60,80")]
    public void A_column_aligns_and_skips_hidden_and_ignored_children(LayoutAlignment alignment, string expected)
    {
        var column = AddBox(100, 100).Add<Column>();
        column.Alignment = alignment;
        AddBox(20, 20, column.Node);
        AddBox(90, 90, column.Node).SetActive(false);
        AddBox(90, 90, column.Node).Add<LayoutElement>().IgnoreLayout = true;
        // The uneven pivot shows that placing goes by the box's edges and not by its pivot.
        AddBox(40, 20, column.Node).Rect.Pivot = Vector2.UnitX;

        Step();
        Assert.Equal(expected, Describe(column.Node, Corner));
    }

    /// <summary>
    /// With neither count set, 80 units hold three cells of 20 with gaps of 10, and the fourth
    /// wraps, so two rows are 50 high. A fixed row count overrides the width: one row runs on to x
    /// 90.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Axis.X, "0,0 30,0 60,0 0,30", 50)]
    [InlineData(2, 0, Axis.X, "0,0 30,0 0,30 30,30", 50)]
    [InlineData(0, 1, Axis.X, "0,0 30,0 60,0 90,0", 20)]
    [InlineData(0, 3, Axis.Y, "0,0 0,30 0,60 30,0", 80)]
    public void A_grid_wraps_and_fits(int columns, int rows, Axis direction, string expected, float height)
    {
        var grid = AddBox(80, 10).Add<Grid>();
        (grid.CellSize, grid.Spacing) = (new Vector2(20), new Vector2(10));
        (grid.Columns, grid.Rows, grid.Direction) = (columns, rows, direction);
        grid.Node.Add<SizeFitter>().Vertical = FitMode.Preferred;
        for (var i = 0; i < 4; i++)
            AddBox(1, 1, grid.Node);

        Step();
        Assert.Equal((expected, height), (Describe(grid.Node, Corner), grid.Node.Rect.Height));
    }

    /// <summary>
    /// A step is 30, so odd rows move by 15. Two columns take 50, and the shift makes that 65.
    /// </summary>
    [Theory]
    [InlineData(Axis.X, "0,0 30,0 15,30 45,30 0,60", 65)]
    [InlineData(Axis.Y, "0,0 15,30 0,60 30,0 45,30", 65)]
    public void A_staggered_grid_shifts_odd_rows_half_a_step_and_grows_by_it(Axis direction, string expected, float width)
    {
        var grid = AddBox(10, 10).Add<Grid>();
        (grid.CellSize, grid.Spacing, grid.Stagger, grid.Direction) = (new Vector2(20), new Vector2(10), true, direction);
        (grid.Columns, grid.Rows) = direction == Axis.X ? (2, 0) : (0, 3);
        grid.Node.Add<SizeFitter>().Horizontal = FitMode.Preferred;
        for (var i = 0; i < 5; i++)
            AddBox(1, 1, grid.Node);

        Step();
        Assert.Equal((expected, width), (Describe(grid.Node, Corner), grid.Node.Rect.Width));
    }

    [Fact]
    public void Nested_fitters_settle_in_one_rebuild_and_follow_later_changes()
    {
        var list = AddFittedColumn(Canvas.Node);
        var entry = AddFittedColumn(list);
        var line = AddBox(10, 30, entry);
        AddBox(10, 5, list);

        // The inner column has to reach 30 before the outer one can add 5 to it, all within this
        // one call.
        Layout.RebuildNow(list);
        Assert.Equal(35, list.Rect.Height);

        Step();
        line.Rect.Size = new Vector2(10, 60);
        Step();
        Assert.Equal(("0,0 0,60", 65), (Describe(list, Corner), list.Rect.Height));

        entry.Destroy();
        Step();
        Assert.Equal(5, list.Rect.Height);
    }

    private static string Corner(Rect box) => $"{box.X},{box.Y}";

    /// <summary>Lists the boxes of the children that are laid out, counted from the top left of the group.</summary>
    private static string Describe(Node group, Func<Rect, string> describe) => string.Join(' ', group.Children
        .Where(LayoutGroup.Takes)
        .Select(child => child.Rect.BoundsIn(group))
        .Select(box => describe(box with { X = box.X - group.Rect.Bounds.X, Y = group.Rect.Bounds.Top - box.Top })));

    private Node AddBox(float width, float height, Node? parent = null) =>
        AddImage("box", new Rect(0, 0, width, height), parent).Node;

    private Node AddFittedColumn(Node parent)
    {
        // It starts one unit high, so the expected height can only come from the fitter.
        var node = AddBox(10, 1, parent);
        node.Add<Column>();
        node.Add<SizeFitter>().Vertical = FitMode.Preferred;
        return node;
    }
}
