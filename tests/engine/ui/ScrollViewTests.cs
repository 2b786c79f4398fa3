/*
 * Drives a ScrollView by pointer, wheel and code, and reads where its content ends up. The
 * constructor puts content 2000 high in a view 400 high at the centre of the screen, so scrolling
 * runs from 0 to 1600. The input helpers step the stage after an event, and gliding or springing
 * back needs a Wait before the reading.
 */
namespace Lanfan.Engine.Tests;

/// <summary>A list of 2000 units in a view of 400.</summary>
public sealed class ScrollViewTests : InputTest
{
    private readonly ScrollView view;
    private readonly Node content;

    public ScrollViewTests()
    {
        view = Box("list", width: 400, height: 400).Add<ScrollView>();
        view.Content = content = Box("content", view.Node);
        content.Rect.Pivot = Vector2.UnitY;
        // Anchored and pivoted at the top left, the content has a y position equal to the distance
        // scrolled.
        content.Rect.Set(Vector2.UnitY, Vector2.UnitY, Vector2.Zero, new Vector2(400, 2000));
    }

    private float Scrolled => content.Rect.AnchoredPosition.Y;

    /// <summary>
    /// Released at once, the drag keeps its speed and ends well past 100; after half a second of
    /// rest it stays there.
    /// </summary>
    [Theory]
    [InlineData(0, 400, 1000)]
    [InlineData(0.5, 99.9, 100.1)]
    public void A_drag_is_no_click_and_glides_on_unless_it_has_rested(double rest, float least, float most)
    {
        content.Add<Button>().Clicked += () => Assert.Fail("A drag clicked.");
        Down();
        for (var y = 20; y <= 100; y += 20)
            Move(0, y);

        Assert.Equal(100, Scrolled, 0.01);
        Wait(rest);
        Up();
        Wait(4);
        Assert.InRange(Scrolled, least, most);
        Assert.False(view.IsMoving);
    }

    [Fact]
    public void A_pull_past_the_end_is_resisted_and_springs_back()
    {
        Down();
        Move(0, -300);
        Assert.InRange(Scrolled, -160, -100);

        Up();
        Wait(1.5);
        Assert.Equal(0, Scrolled, 0.1);
    }

    [Fact]
    public void Movement_by_code_is_reported_once_and_shrunken_content_comes_back()
    {
        Step();
        var reports = new List<float>();
        view.Changed += position => reports.Add(position.Y);
        // Position 1 is the top and 0 the end, so 0.25 means 0.75 of 1600, or 1200.
        view.VerticalPosition = 0.25f;
        Step(5);
        Assert.Equal([0.25f], reports);
        Assert.Equal(1200, Scrolled);

        content.Rect.Size = new Vector2(400, 100);
        Wait(1.5);
        Assert.Equal(0, Scrolled, 0.1);
    }

    [Fact]
    public void A_drag_goes_on_from_where_code_has_put_the_content()
    {
        Down();
        Move(0, 50);
        content.Rect.AnchoredPosition = new Vector2(0, 800);
        // Only the 10 units since the last move are added, which gives 810; reckoning from the
        // press would lose the 800.
        Move(0, 60);
        Assert.Equal(810, Scrolled, 0.01);
    }

    [Fact]
    public void The_wheel_stops_at_the_end_and_is_polled_only_outside_a_list()
    {
        Move(0);
        Send(new InputEvent.Wheel(new Vector2(0, -50)));
        Assert.Equal(Vector2.Zero, Input.Wheel);
        Wait(1);
        Assert.Equal(1600, Scrolled, 0.1);

        // The view ends 200 from the centre, so the pointer is now outside it.
        Move(800);
        Send(new InputEvent.Wheel(Vector2.UnitY));
        Assert.Equal(Vector2.UnitY, Input.Wheel);
    }

    [Fact]
    public void A_sideways_row_leaves_upright_drags_to_the_list_around_it()
    {
        var row = Box("row", content, 400, 2000).Add<ScrollView>();
        (row.Horizontal, row.Vertical, row.Content) = (true, false, Box("cards", row.Node, 900, 2000));
        Down();
        Move(5, 80);
        Assert.Equal(80, Scrolled, 0.01);
        Assert.False(row.IsDragging);
    }

    [Fact]
    public void The_bar_of_a_copy_is_not_doubled_and_drags_the_content()
    {
        view.ShowsBar = true;
        var copy = view.Node.Clone(Root).Clone(Root).Require<ScrollView>();
        Assert.Single(copy.Node.GetAllInChildren<ScrollBar>());

        // x 190 is on the bar, just inside the view's right edge at 200.
        Down(190, 150);
        Move(190, -300);
        Assert.Equal(0, copy.VerticalPosition, 0.001);
    }
}
