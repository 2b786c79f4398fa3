/*
 * Checks UiRays, which casts a ray across a canvas and fills a list with the hit areas it crosses,
 * nearest first. AddArea places areas by their distance from the canvas's bottom left, and World
 * turns points counted the same way into the world positions that a cast starts from. Cast puts
 * its result in the shared hits list, so a test that looks at distances or points reads that list
 * after casting.
 */
namespace Lanfan.Engine.Tests;

public sealed class UiRaysTests : CanvasTest
{
    private readonly List<UiRayHit> hits = [];

    private Node AddArea(string name, Rect place, Node? parent = null)
    {
        var node = new Node(name, parent ?? Canvas.Node);
        // Both anchors are at the bottom left, so the centre of the place can serve as the
        // anchored position.
        node.Rect.Set(Vector2.Zero, Vector2.Zero, place.Center, place.Size);
        node.Add<HitArea>();
        return node;
    }

    /// <summary>A point that counts from the canvas's bottom left, as the areas' places do, in the world.</summary>
    private Vector3 World(Vector2 point) =>
        Canvas.Node.ToWorld(new Vector3(point + new Vector2(Canvas.Node.Rect.Bounds.X, Canvas.Node.Rect.Bounds.Y), 0));

    private string Cast(Vector2 from, Vector2 direction, float length)
    {
        UiRays.Cast(Canvas, Canvas.Node, World(from), direction, length, hits);
        return string.Join(" ", hits.Select(hit => hit.Area.Node.Name));
    }

    /// <summary>
    /// From (10, 10) the near area is entered after 20 units, the far one after 110 and the one
    /// above after 40. A length of 40 thus reaches just the near one, and a direction of zero
    /// strikes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 200, "near far")]
    [InlineData(1, 0, 40, "near")]
    [InlineData(-1, 0, 200, "")]
    [InlineData(0, 1, 200, "above")]
    [InlineData(0, 0, 200, "")]
    public void A_ray_strikes_the_areas_that_it_crosses_nearest_first(float dx, float dy, float length, string expected)
    {
        AddArea("far", new Rect(120, 0, 20, 20));
        AddArea("near", new Rect(30, 0, 20, 20));
        AddArea("above", new Rect(0, 50, 20, 20));
        Assert.Equal(expected, Cast(new Vector2(10, 10), new Vector2(dx, dy), length));
    }

    [Fact]
    public void The_hit_point_is_where_the_ray_enters_in_the_canvas_and_the_world()
    {
        var cell = AddArea("cell", new Rect(40, -10, 20, 20));
        cell.LocalEulerAngles = new Vector3(0, 0, 45);
        // The direction is three units long on purpose: distances have to come out in canvas units
        // and not in multiples of the direction.
        Assert.Equal("cell", Cast(Vector2.Zero, new Vector2(3, 0), 500));

        // The square turned on its corner is entered at that corner, 10·√2 before its centre at x = 50.
        var hit = hits[0];
        var expected = 50 - 10 * MathF.Sqrt(2);
        Assert.Equal(expected, hit.Distance, 0.01f);
        Assert.Equal(0, Vector3.Distance(World(new Vector2(expected, 0)), hit.WorldPoint), 0.01f);
        // The plane point and the world point have to name the same place.
        Assert.Equal(0, Vector3.Distance(Canvas.Node.ToWorld(new Vector3(hit.PlanePoint, 0)), hit.WorldPoint), 0.01f);
    }

    [Fact]
    public void A_ray_from_inside_an_area_strikes_it_where_it_starts()
    {
        AddArea("around", new Rect(0, 0, 100, 100));
        Assert.Equal("around", Cast(new Vector2(50, 50), Vector2.UnitX, 10));
        // The start counts as the entry, so the distance is 0 and not the 50 units to the far
        // edge.
        Assert.Equal(0, hits[0].Distance, 0.001f);
    }

    [Fact]
    public void Inactive_and_switched_off_areas_and_other_branches_are_passed_over()
    {
        var branch = new Node("branch", Canvas.Node);
        // Stretched over the whole canvas, the branch shares its bottom left corner, so places in
        // it count as they do outside.
        branch.Rect.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        AddArea("kept", new Rect(20, 0, 10, 10), branch);
        AddArea("hidden", new Rect(40, 0, 10, 10), branch).SetActive(false);
        AddArea("off", new Rect(60, 0, 10, 10), branch).Require<HitArea>().Enabled = false;
        AddArea("outside", new Rect(80, 0, 10, 10));

        // At y 5 the ray runs through the middle of all four areas. Starting the search at the
        // branch is what leaves out the last one.
        UiRays.Cast(Canvas, branch, World(new Vector2(0, 5)), Vector2.UnitX, 500, hits);
        Assert.Equal("kept", string.Join(" ", hits.Select(hit => hit.Area.Node.Name)));
    }

    [Fact]
    public void A_hit_area_lets_taps_through_to_what_lies_beneath()
    {
        var under = AddImage("catcher", new Rect(0, 0, 100, 100));
        // The mark lies in front of the catcher and covers all of it, so it would take the tap if
        // hit areas counted as graphics.
        AddArea("mark", new Rect(0, 0, 100, 100), under.Node);
        Assert.Equal("catcher", UiHits.Front(new Vector2(50))!.Node.Name);
    }
}
