/*
 * Checks how a camera maps between world, screen and clip space, and what follows from that for
 * drawing: which renderers are in view, when a far mesh replaces the full one, and which wavelets
 * of the sea are built and kept. The tests take their camera from AddCamera, whose round sizes let
 * the expected numbers be worked out by hand. The last wavelet test computes on its own how far a
 * card can reach and holds the sea's choice against it.
 */
using System.Runtime.CompilerServices;

namespace Lanfan.Engine.Tests;

public sealed class CameraTests : StageTest
{
    [Theory]
    [InlineData(Projection.Orthographic, 100, 50, 30, 1080, 540)]
    [InlineData(Projection.Perspective, 30, -15, 30, 1080, 180)]
    [InlineData(Projection.Interface, 30, 15, 7, 30, 15)]
    public void World_points_map_to_pixels_and_back(
        Projection projection, float x, float y, float z, float screenX, float screenY)
    {
        // The expected pixels fit a screen of 1440 by 720 with y upwards. Orthographic: y 50 of a
        // half height of 100 is 360 + 180 = 540. Perspective: at depth 30 the half height is 30,
        // so y -15 is 360 - 180 = 180.
        var camera = AddCamera(projection);

        var shown = camera.WorldToScreen(new Vector3(x, y, z));

        // The third part of a screen point is the depth, which ScreenToWorld needs to find the way
        // back.
        AssertNear(new Vector3(screenX, screenY, z), shown);
        AssertNear(new Vector3(x, y, z), camera.ScreenToWorld(shown));
    }

    [Theory]
    [InlineData(Projection.Orthographic)]
    [InlineData(Projection.Perspective)]
    public void A_tap_hits_the_spot_of_sea_that_is_drawn_under_it(Projection projection)
    {
        var camera = AddCamera(projection);
        camera.Node.Position = new Vector3(40, 850, -713);
        camera.Node.EulerAngles = new Vector3(50, 10, 0);
        var spot = new Vector3(120, 0, -35);

        var tap = camera.WorldToScreen(spot).XY();
        var clip = Vector4.Transform(spot, camera.WorldToClip(camera.Aspect));
        // Clip space runs from -1 to 1, so adding one and halving gives the share of the screen. Y
        // is not flipped, as screen points count upwards too.
        var drawnAt = (clip.AsVector2() / clip.W + Vector2.One) / 2 * Host.ScreenSize;

        AssertNear(spot, camera.ScreenToRay(tap).HitLevel()!.Value);
        AssertNear(new Vector3(tap, 0), new Vector3(drawnAt, 0));
        // The camera stands at 850 and looks down, so its ray never meets a level at 2000.
        Assert.Null(camera.ScreenToRay(tap).HitLevel(height: 2000));
    }

    /// <summary>
    /// The box reaches 3 to each side of its centre. At x 104 the centre is outside the half width
    /// of 100 at depth 50, but the near edge at 101 is inside the 106 at the box's back, depth 53.
    /// At 120 the edge is at 117 and the whole box is out.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50, true)]
    [InlineData(104, 0, 50, true)]
    [InlineData(120, 0, 50, false)]
    [InlineData(0, -65, 50, false)]
    [InlineData(0, 0, -10, false)]
    [InlineData(0, 0, 1010, false)]
    public void A_renderer_is_visible_while_any_of_its_box_is_in_view(float x, float y, float z, bool isVisible)
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        var node = new Node("Box") { Position = new Vector3(x, y, z), LocalScale = new Vector3(6) };
        node.Add<MeshRenderer>().Mesh = builder.Build();

        Assert.Equal(isVisible, node.Require<Renderer>().IsVisibleFrom(AddCamera(Projection.Perspective)));
    }

    [Theory]
    [InlineData(Projection.Orthographic, 1700, true)]
    [InlineData(Projection.Orthographic, 10, false)]
    [InlineData(Projection.Perspective, 1700, true)]
    [InlineData(Projection.Perspective, 10, false)]
    public void The_sea_is_drawn_only_where_the_view_reaches_down_to_it(Projection projection, float far, bool isDrawn)
    {
        // The view from high above ends above the water when its far side is near: a full screen blinds the map so.
        var sea = new Node("Sea").Add<Sea>();
        var camera = AddCamera(projection);
        camera.Node.Position = new Vector3(40, 850, -713);
        camera.Node.EulerAngles = new Vector3(50, 10, 0);
        // Looking down 50 degrees from 850, the middle of the view meets the water at a depth of
        // about 850 / sin 50 = 1110, which 1700 covers and 10 does not.
        camera.Far = far;

        Assert.Equal(isDrawn, sea.IsVisibleFrom(camera));
    }

    [Theory]
    [InlineData(Projection.Orthographic, 0, 10, 100, true)]
    [InlineData(Projection.Orthographic, 0, 20, 100, false)]
    [InlineData(Projection.Orthographic, 0, 20, 50, true)]
    [InlineData(Projection.Perspective, 50, 10, 100, false)]
    [InlineData(Projection.Perspective, 200, 10, 100, true)]
    public void A_mesh_small_on_the_screen_is_drawn_with_its_far_mesh_by_a_camera_that_uses_them(
        Projection projection, float distance, float scale, float pixelHeight, bool isFar)
    {
        // The box is as long as its scale. A picture 100 pixels high shows 200 units in the orthographic view, and
        // twice the distance in the perspective one; the far mesh is drawn below 6 pixels.
        Mesh Cube()
        {
            // Each call builds a mesh of its own, so Assert.Same can tell the near mesh from the
            // far one though they look alike.
            var builder = new MeshBuilder();
            builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
            return builder.Build();
        }

        var node = new Node("Ship") { Position = new Vector3(0, 0, distance), LocalScale = new Vector3(scale) };
        var renderer = node.Add<MeshRenderer>();
        (renderer.Mesh, renderer.FarMesh, renderer.FarBelow) = (Cube(), Cube(), 6);

        // Worked out: scale 10 in the orthographic view is 10 / 200 * 100 = 5 pixels, below 6, and
        // scale 20 is 10. In perspective, scale 10 at distance 50 is 10 / 100 * 100 = 10 pixels,
        // at distance 200 only 2.5.
        var camera = AddCamera(projection);
        // Without UsesFarMeshes the full mesh is chosen at any size.
        Assert.Same(renderer.Mesh, renderer.MeshFor(camera, pixelHeight));

        camera.UsesFarMeshes = true;
        Assert.Same(isFar ? renderer.FarMesh : renderer.Mesh, renderer.MeshFor(camera, pixelHeight));
    }

    [Fact]
    public void The_wavelets_of_views_no_longer_shown_are_let_go()
    {
        var camera = AddCamera(Projection.Orthographic);
        (camera.Far, camera.Node.EulerAngles) = (1700, new Vector3(50, 10, 0));
        camera.Node.Position = new Vector3(40, 850, -713);
        var shown = ShowWaveletsAtZooms(camera);
        // Collection is repeated for up to ten seconds, since one pass need not free everything.
        // Up to 16 meshes may stay alive, which leaves room for views that are still remembered.
        var kept = SpinWait.SpinUntil(
            () =>
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                return shown.Count(wavelets => wavelets.IsAlive) <= 16;
            },
            TimeSpan.FromSeconds(10));
        Assert.True(kept, $"{shown.Count(wavelets => wavelets.IsAlive)} of {shown.Count} views' wavelets are kept.");
    }

    /// <summary>The wavelets of a map's view at a hundred zooms, each of a rectangle of its own, weakly.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> ShowWaveletsAtZooms(Camera camera)
    {
        // The strong keys keep the meshes alive while the zooms run and count a mesh shared by
        // several zooms once. They must not outlive this method: only weak references are
        // returned, and NoInlining keeps its locals out of the caller's frame, where they could
        // hold the meshes.
        var shown = new Dictionary<Mesh, WeakReference>();
        for (var size = 100f; size < 300; size += 2)
        {
            camera.OrthographicSize = size;
            var focus = camera.ViewportToRay(new Vector2(0.5f, 0.4f)).HitLevel()!.Value;
            var wavelets = Sea.WaveletsInView(camera, camera.Aspect, focus, 24 * 1.7f);
            shown.TryAdd(wavelets, new WeakReference(wavelets));
        }

        // With 16 or fewer meshes the caller's limit would hold even if none were ever released.
        Assert.True(shown.Count > 16, $"The zooms showed only {shown.Count} rectangles of wavelets.");
        return [.. shown.Values];
    }

    [Theory]
    [InlineData(Projection.Orthographic, 150, true)]
    [InlineData(Projection.Orthographic, 250, true)]
    [InlineData(Projection.Perspective, 100, false)]
    public void The_wavelets_that_a_view_leaves_out_are_those_it_cannot_show(
        Projection projection, float size, bool leavesSomeOut)
    {
        // As the map's camera looks, with wavelets as its sea has them; the view in perspective reaches the horizon.
        const int Cells = 30;
        const float WaveSize = 24;
        const float CellSize = WaveSize * 1.7f;
        var camera = AddCamera(projection);
        (camera.OrthographicSize, camera.Far) = (size, 1700);
        camera.Node.EulerAngles = new Vector3(50, 10, 0);
        // Slots are whole cells counted from the focus, from -15 to 14 on each axis. Only those
        // less than 15 cells away remain: i = 465 gives (0, 0), while i = 0 gives (-15, -15) and
        // is dropped.
        var round = Enumerable.Range(0, Cells * Cells)
            .Select(i => new Vector2(i % Cells, i / Cells) - new Vector2(Cells / 2))
            .Where(slot => slot.Length() * 2 < Cells)
            .ToList();

        // A wavelet stands anywhere in its cell, drifts, turns any way and grows, as the shader places it: its
        // farthest reaches, and the spot in view at ten places within a cell.
        float[] ends = [0, 0.999f];
        // Yields 512 extreme corners relative to a cell's origin. The largest card reaches 0.55 *
        // 24 * 1.15, about 15.2, along its length and 3 across it, after a drift of up to 7.2.
        var reaches = (
            from chanceX in ends
            from chanceZ in ends
            from growth in ends
            from life in ends
            from turn in Enumerable.Range(0, 8)
            from placeX in (float[])[-1, 1]
            from placeY in (float[])[-1, 1]
            let across = new Vector2(MathF.Cos(turn * MathF.Tau / 8), MathF.Sin(turn * MathF.Tau / 8))
            let along = new Vector2(-across.Y, across.X)
            select new Vector2(chanceX, chanceZ) * CellSize + across * life * WaveSize * 0.3f
                + (across * placeX * 0.55f + along * placeY * 0.11f) * WaveSize * (0.75f + 0.4f * growth)).ToList();
        for (var shift = 0f; shift < 1; shift += 0.1f)
        {
            // The focus moves with the camera, so the steps try it at different places within a
            // cell, where a choice of slots that is too tight would show.
            camera.Node.Position = new Vector3(40 + shift * CellSize, 850, -713 + shift * 0.7f * CellSize);
            var focus = camera.ViewportToRay(new Vector2(0.5f, 0.4f)).HitLevel()!.Value;
            var toClip = camera.WorldToClip(camera.Aspect);
            var kept = Slots(Sea.WaveletsInView(camera, camera.Aspect, focus, CellSize));
            // Both ways matter: the orthographic views must save some cards, and the perspective
            // one must not lose any of the round.
            Assert.Equal(leavesSomeOut, kept.Count < round.Count);

            // Floor, not a cast, keeps cells even below zero: -10 / 40.8 belongs to cell -1, not
            // 0.
            var cellOfFocus = new Vector2(MathF.Floor(focus.X / CellSize), MathF.Floor(focus.Z / CellSize));
            foreach (var slot in round.Where(slot => !kept.Contains(slot)))
            {
                foreach (var reach in reaches)
                {
                    var world = (cellOfFocus + slot) * CellSize + reach;
                    var clip = Vector4.Transform(new Vector3(world.X, focus.Y + 0.02f, world.Y), toClip);
                    var seen = clip.AsVector2() / clip.W;
                    // A point is on the screen when both parts lie within -1 to 1; depth is left
                    // out of the check.
                    Assert.False(MathF.Abs(seen.X) <= 1 && MathF.Abs(seen.Y) <= 1, $"A wavelet of {slot} would show at {seen}.");
                }
            }
        }

        // The cell of each card, as the shader finds it: the corner's place less its part of the card.
        static HashSet<Vector2> Slots(Mesh cards)
        {
            var vertices = cards.Vertices.ToArray();
            // A corner at (14, 16) with Uv (0, 0) has the part (-1, 1), which leaves (15, 15) and,
            // less half of Cells, slot (0, 0). The corners of a card give the same slot, and the
            // set merges them.
            return [.. vertices.Select(corner => new Vector2(corner.Position.X, corner.Position.Z)
                - new Vector2(corner.Uv.X * 2 - 1, 1 - corner.Uv.Y * 2) - new Vector2(Cells / 2))];
        }
    }

    /// <summary>
    /// The camera starts at the origin and looks along positive z. An orthographic size of 100 is
    /// half the height of the view; a field of view of 90 makes half the height equal to the depth.
    /// </summary>
    private static Camera AddCamera(Projection projection)
    {
        var camera = new Node("Camera").Add<Camera>();
        (camera.Projection, camera.OrthographicSize, camera.FieldOfView) = (projection, 100, 90);
        return camera;
    }

    /// <summary>
    /// Allows for rounding: the distance over all three axes together must stay below 0.05, in
    /// units or pixels alike.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"Expected {expected}, got {actual}.");
}
