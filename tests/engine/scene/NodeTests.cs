/*
 * Checks nodes as a tree: cloning, rectangles laid out against a parent, poses under a turned and
 * scaled parent, and clearing the scene. The tests read results straight after each change without
 * stepping a frame, so these effects have to be immediate.
 */
namespace Lanfan.Engine.Tests;

public sealed class NodeTests : StageTest
{
    [Fact]
    public void A_copy_points_into_itself_and_keeps_outside_references()
    {
        var outside = new Node("outside");
        var source = new Node("card");
        var icon = new Node("icon", new Node("frame", source));
        icon.SetActive(false);
        var links = source.Add<Links>();
        links.Targets = [icon, outside];
        links.Scratch = 7;

        var copy = source.Clone();

        var copied = copy.Require<Links>();
        Assert.Equal("card(Clone)", copy.Name);
        // The target inside the cloned tree became its counterpart in the copy, while the one
        // outside is still the same node.
        Assert.Equal([copy.Find("frame/icon")!, outside], copied.Targets);
        Assert.False(copied.Targets[0].IsActiveSelf);
        // Targets carries the Setting attribute and is already filled when OnCreate counts it,
        // giving 2. Scratch has no attribute, so the copy starts at 0 and not 7.
        Assert.Equal((2, 0), (copied.CountAtCreation, copied.Scratch));
    }

    [Fact]
    public void Rectangles_follow_their_parent_and_their_node()
    {
        var parent = new Node("parent");
        var bar = new Node("bar", parent);
        bar.Rect.Pivot = new Vector2(0.5f, 1);
        bar.Rect.Set(new Vector2(0, 1), Vector2.One, new Vector2(0, -10), new Vector2(-40, 50));

        parent.Rect.Size = new Vector2(400, 200);
        // The width is 400 - 40 = 360, centred, so the left edge is -180. The pivot is the bar's
        // top, 10 below the parent's top at 100, so the bottom is 90 - 50 = 40.
        Assert.Equal(new Rect(-180, 40, 360, 50), bar.Rect.BoundsIn(parent));

        bar.LocalPosition = new Vector3(5, 0, -1000);
        // Height 0 lies 100 below the parent's top edge, where the bar is anchored, hence -100.
        // Depth has no part in it.
        Assert.Equal(new Vector2(5, -100), bar.Rect.AnchoredPosition);
    }

    [Fact]
    public void The_world_is_left_handed_and_a_new_parent_can_keep_the_pose()
    {
        var ship = new Node("ship") { Position = new(10, 0, 0), EulerAngles = new(0, 90, 0), LocalScale = new(2) };
        var bow = new Node("bow", ship) { LocalPosition = Vector3.UnitZ, LocalEulerAngles = new(50, 0, 0) };
        // A quarter turn about Y points the ship's Z along world X, and the scale doubles the one
        // unit: 10 + 2 = 12.
        AssertNear(new Vector3(12, 0, 0), bow.Position);
        Assert.True(bow.Forward.Y < 0);

        bow.SetParent(null, keepWorldPose: true);
        AssertNear(new Vector3(12, 0, 0), bow.LocalPosition);
        AssertNear(new Vector3(50, 90, 0), bow.LocalEulerAngles);
        AssertNear(Vector3.UnitZ, ship.ToLocal(bow.Position));
    }

    [Fact]
    public void Clearing_the_scene_spares_marked_roots()
    {
        var kept = new Node("kept") { SurvivesSceneLoads = true };
        var lost = new Node("lost");
        Stage.ClearScene();
        Assert.Equal([kept], Stage.Roots);
        // The unmarked root is already destroyed here, so it is refused as a parent.
        Assert.Throws<ObjectDisposedException>(() => kept.SetParent(lost));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    private sealed class Links : Component
    {
        [Setting]
        public List<Node> Targets { get; set; } = [];

        public int Scratch { get; set; }

        public int CountAtCreation { get; private set; }

        protected override void OnCreate() => CountAtCreation = Targets.Count;
    }
}
