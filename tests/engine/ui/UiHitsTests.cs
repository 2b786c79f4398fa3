/*
 * Checks which graphics UiHits finds under a screen point, and in what order. Tests put images on
 * a canvas, change their order, depth, clipping or turning, and read the names front first through
 * HitsAt. They run no step between such a change and the reading, so a hit has to reflect the
 * nodes as they stand.
 */
namespace Lanfan.Engine.Tests;

public sealed class UiHitsTests : CanvasTest
{
    private static readonly Rect Square = new(0, 0, 100, 100);

    /// <summary>
    /// The scale is the smaller of width/2160 and height/1080, and the other side gains units. For
    /// 1024x768 the width decides: 768 · 2160/1024 = 1620 units high.
    /// </summary>
    [Theory]
    [InlineData(1440, 720, 2160, 1080)]
    [InlineData(2400, 1080, 2400, 1080)]
    [InlineData(1024, 768, 2160, 1620)]
    public void The_design_area_always_fits_the_screen(float width, float height, float units, float unitsHigh)
    {
        var canvas = new Node("design").Add<Canvas>();
        Host.ScreenSize = new Vector2(width, height);
        Step();

        Assert.Equal(0, Vector2.Distance(new Vector2(units, unitsHigh), canvas.Node.Rect.Size), 0.01f);
        Assert.Equal(0, Vector2.Distance(Host.ScreenSize, UiSpace.ScreenBounds(canvas.Node).Max), 0.01f);
    }

    [Fact]
    public void Hits_come_front_first_by_canvas_order_then_sibling_order()
    {
        var over = AddCanvas("over");
        over.SortOrder = 5;
        AddImage("toast", Square, over.Node);
        var panel = AddImage("panel", Square).Node;
        var lifted = AddImage("lifted", Square, panel).Node.Add<Canvas>();
        AddImage("later", Square);
        AddImage("decoration", Square).CatchesPointer = false;
        // The canvas with order 5 comes first. On the other one, a later sibling is in front of an
        // earlier one with its whole subtree, and a child is in front of its parent.
        Assert.Equal("toast later lifted panel", HitsAt(50, 50));

        (lifted.HasOwnOrder, lifted.SortOrder) = (true, 9);
        Assert.Equal("lifted toast later panel", HitsAt(50, 50));
        Assert.Equal("lifted", UiHits.Front(new Vector2(50))!.Node.Name);
        // Given a canvas, the search leaves out what lies on others, so the toast alone is found.
        Assert.Single(UiHits.At(new Vector2(50), over));
    }

    [Theory]
    [InlineData(-10, "child view")]
    [InlineData(-1000, "")]
    [InlineData(10000, "")]
    public void A_subtree_out_of_depth_range_is_not_hit(float z, string expected)
    {
        var view = AddImage("view", Square).Node;
        // A canvas with its own order still takes its depth from the parent, so it has to vanish
        // with it.
        AddImage("child", Square, view).Node.Add<Canvas>().HasOwnOrder = true;
        view.LocalPosition = view.LocalPosition with { Z = z };
        Assert.Equal(expected, HitsAt(50, 50));
    }

    [Fact]
    public void Clips_and_groups_keep_the_pointer_out()
    {
        var frame = AddImage("frame", Square);
        frame.Sprite = Drawing("""<circle cx="10" cy="10" r="10"/>""");
        var clip = frame.Node.Add<Clip>();
        AddImage("wide", Square with { Width = 200 }, frame.Node);
        Assert.Equal(("wide frame", ""), (HitsAt(5, 5), HitsAt(150, 50)));

        clip.ByPicture = true;
        // The circle has radius 50 here, and (5, 5) is 64 from its centre. The clip cuts the child
        // there but not the frame's own graphic.
        Assert.Equal(("frame", "wide frame"), (HitsAt(5, 5), HitsAt(50, 50)));

        var group = frame.Node.Add<OpacityGroup>();
        // Being invisible does not let the pointer through; BlocksPointer decides that.
        group.Alpha = 0;
        Assert.Equal("wide frame", HitsAt(50, 50));
        group.BlocksPointer = false;
        Assert.Equal("", HitsAt(50, 50));
    }

    [Fact]
    public void Hits_follow_rotation_and_scale()
    {
        var bar = AddImage("bar", new Rect(60, 45, 80, 10)).Node;
        bar.LocalEulerAngles = new Vector3(0, 0, 45);
        // Turned about its centre at (100, 50), the bar runs along the rising diagonal through
        // (120, 70); (120, 30) is off to its side.
        Assert.Equal(("bar", ""), (HitsAt(120, 70), HitsAt(120, 30)));

        bar.LocalScale = Vector3.Zero;
        Assert.Equal("", HitsAt(100, 50));
    }

    [Fact]
    public void A_canvas_in_the_world_is_seen_through_its_camera()
    {
        var camera = new Node("camera") { Tag = Camera.MainTag, Position = new Vector3(0, 0, -200) }.Add<Camera>();
        var sign = new Node("sign").Add<Canvas>();
        sign.InWorld = true;
        (sign.Node.Position, sign.Node.LocalScale) = (new Vector3(60, 20, 0), Vector3.One);
        sign.Node.LocalEulerAngles = new Vector3(0, 30, 0);
        sign.Node.Rect.Size = new Vector2(40);
        sign.Node.Add<Image>();

        // A point 2 units inside the sign's corner goes to the screen and back, so a mistake in
        // perspective or turning would show.
        var corner = camera.WorldToScreen(sign.Node.ToWorld(new Vector3(18, 18, 0))).XY();
        Assert.Equal(0, Vector2.Distance(new Vector2(18), UiSpace.ToLocal(sign.Node, corner)), 0.01f);
        Assert.Equal("sign", HitsAt(corner.X, corner.Y));

        // The camera still looks the same way, so the sign is now behind it.
        camera.Node.Position = new Vector3(0, 0, 200);
        Assert.Equal("", HitsAt(corner.X, corner.Y));
    }

    private static string HitsAt(float x, float y) =>
        string.Join(' ', UiHits.At(new Vector2(x, y)).Select(graphic => graphic.Node.Name));
}
