/*
 * Builds small scenes and reads single pixels to check what cameras draw, on the screen and in
 * pictures taken with Capture and CaptureOnCard. A test typically makes its camera with AddCamera,
 * adds nodes with meshes or sprites, steps the stage and then captures the window. Some also read
 * the counters of WorldRenderer, or the handles of textures and Skia images, to see how the
 * drawing was done and whether textures were let go of. The meshes are unlit, so the expected
 * colours can be stated exactly. Time comes from a fake clock that stands still unless a test
 * advances it.
 */
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using static SDL.SDL3;

namespace Lanfan.Desktop.Tests;

/// <summary>What cameras put on the screen and into pictures.</summary>
[Trait("Window", "true")]
public sealed class WorldDrawingTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly GameWindow window = Startup.OpenWindow(Path.GetTempPath());
    private readonly FakeTimeProvider clock = new();
    private readonly Stage stage;

    public WorldDrawingTests() => stage = new Stage(window, clock, new TerminalLog());

    public void Dispose()
    {
        stage.Dispose();
        window.Dispose();
    }

    [WindowFact]
    public void A_layer_shows_only_in_its_own_pictures_and_all_are_the_right_way_up()
    {
        AddCamera(null).ClearColor = Blue;
        var sprite = new Node("Sprite") { Position = new Vector3(5, 0, 10) }.Add<WorldSprite>();
        (sprite.Sprite, sprite.Size) = (Sprite.FromPixels("Flag", 1, 2, [Color.White, Color.Black]), new Vector2(4));

        var studio = new Node("Studio").Add<WorldLayer>().Node;
        var upperHalf = new MeshBuilder();
        // The box spans y from 0 to 10, so it fills the view above the middle and leaves the clear
        // colour below; a picture upside down would swap the two.
        upperHalf.AddBox(new Vector3(0, 5, 20), new Vector3(40, 10, 1), Red);
        var box = new Node("Box", studio).Add<MeshRenderer>();
        (box.Mesh, box.Material.IsLit) = (upperHalf.Build(), false);

        var leftQuarter = new Node("Picture", new Node("Canvas").Add<Canvas>().Node);
        leftQuarter.Rect.Set(Vector2.Zero, new Vector2(0.25f, 1), Vector2.Zero, Vector2.Zero);
        var preview = AddCamera(studio);
        (preview.ClearColor, preview.Target) = (Color.Clear, leftQuarter.Add<CameraPicture>());

        foreach (var smooth in (bool[])[false, true])
        {
            stage.Step();
            window.Draw();
            stage.Get<WorldRenderer>().SmoothsEdges = smooth;
            using var screen = window.Capture();
            // In order: the picture's red upper half, the blue world through its clear lower half,
            // blue where the studio's box must not reach the main camera, and the flag's white
            // upper and black lower pixel.
            Assert.Equal(
                [SKColors.Red, SKColors.Blue, SKColors.Blue, SKColors.White, SKColors.Black],
                [At(0.1, 0.25), At(0.1, 0.75), At(0.5, 0.25), At(0.75, 0.33), At(0.75, 0.67)]);

            SKColor At(double x, double y) => screen.GetPixel((int)(x * screen.Width), (int)(y * screen.Height));
        }

        var still = preview.Capture(80, 40);
        // ColorAt counts y up from the bottom, so 0.6 lies in the red upper half, whereas the rows
        // of the screen above count down from the top.
        Assert.Equal((Red, Color.Clear), (still.ColorAt(new(0.75f, 0.6f)), still.ColorAt(new(0.75f, 0.4f))));

        // A later picture, of the same size or unsmoothed, leaves the earlier one as it was.
        preview.ClearColor = Blue;
        foreach (var smooth in (bool[])[true, false])
        {
            stage.Get<WorldRenderer>().SmoothsEdges = smooth;
            var later = preview.Capture(80, 40);
            Assert.Equal((Red, Blue), (later.ColorAt(new(0.75f, 0.6f)), later.ColorAt(new(0.75f, 0.4f))));
        }

        Assert.Equal(Color.Clear, still.ColorAt(new(0.75f, 0.4f)));
    }

    [WindowFact]
    public void A_mesh_shows_its_flat_faces_in_one_colour_and_its_other_triangles_shaded_across()
    {
        AddCamera(null).ClearColor = Blue;
        var parts = new MeshBuilder();
        parts.AddBox(new Vector3(5, -2.5f, 10), new Vector3(4, 4, 1), Red);
        var back = -Vector3.UnitZ;
        var corners = new[]
        {
            parts.Add(new Vertex(new Vector3(-7.5f, -4, 9), back, new Color(1, 0, 0))),
            parts.Add(new Vertex(new Vector3(-5, -1, 9), back, new Color(0, 1, 0))),
            parts.Add(new Vertex(new Vector3(-2.5f, -4, 9), back, new Color(0, 0, 1))),
        };
        parts.Connect(corners[0], corners[1], corners[2]);
        var mesh = new Node("Mesh").Add<MeshRenderer>();
        (mesh.Mesh, mesh.Material.IsLit) = (parts.BuildFaceted(), false);
        // The box has twelve triangles and the loose one makes thirteen, so some must be found
        // flat but not all.
        Assert.True(mesh.Mesh.FacetedTriangles is > 0 and < 13);

        stage.Step();
        using var screen = window.Capture();
        var face = screen.GetPixel((int)(0.75 * screen.Width), (int)(0.75 * screen.Height));
        var shaded = screen.GetPixel((int)(0.25 * screen.Width), (int)(0.8 * screen.Height));
        Assert.Equal(SKColors.Red, face);
        // Near the middle of the triangle each corner gives roughly a third, some 85 of 255, while
        // one flat corner colour would put two channels at 0 and one at 255.
        Assert.All([shaded.Red, shaded.Green, shaded.Blue], channel => Assert.InRange(channel, 40, 160));
    }

    [WindowFact]
    public void The_sheets_of_opaque_meshes_drawn_after_the_other_solids_keep_their_own_look_and_place_behind_nearer_solids()
    {
        AddCamera(null).ClearColor = Blue;
        var green = new Color(0, 1, 0);
        (MeshRenderer, Mesh) Add(string name, Vector3 sheet, Vector3 box, Color color)
        {
            var parts = new MeshBuilder();
            parts.AddBox(box, new Vector3(2), Color.White);
            // Set after the box is added, so only the card's two triangles are two-sided, as the
            // check of TwoSidedTriangles below expects.
            parts.IsTwoSided = true;
            parts.AddCard(sheet, new Vector3(2, 0, 0), new Vector3(0, 2, 0), color);
            var renderer = new Node(name).Add<MeshRenderer>();
            (renderer.Mesh, renderer.Material.IsLit) = (parts.BuildFaceted(), false);
            return (renderer, renderer.Mesh);
        }

        // The second mesh, tinted green, has its box in front of the first one's sheet.
        var (_, first) = Add("First", new Vector3(-5, 0, 10), new Vector3(-5, 4, 10), Red);
        // The tint turns this white sheet and box green. The box stands at depth 5, before the
        // first sheet at depth 10, so if the sheets, drawn after the other solids, ignored depth,
        // red would cover it.
        var (second, _) = Add("Second", new Vector3(5, 0, 10), new Vector3(-5, -1, 5), Color.White);
        second.Material.Tint = green;
        Assert.True(first.TwoSidedTriangles == 2 && first.FacetedTriangles > 0);

        stage.Step();
        using var screen = window.Capture();
        // In order: the first sheet above the nearer box, that box, the second sheet, the first
        // mesh's own box still white, and the background between them.
        Assert.Equal(
            [SKColors.Red, new SKColor(0, 255, 0), new SKColor(0, 255, 0), SKColors.White, SKColors.Blue],
            [At(0.25, 0.35), At(0.25, 0.6), At(0.75, 0.5), At(0.25, 0.1), At(0.5, 0.5)]);

        SKColor At(double x, double y) => screen.GetPixel((int)(x * screen.Width), (int)(y * screen.Height));
    }

    [WindowFact]
    public void Pictures_in_the_world_drawn_one_after_another_with_the_same_look_go_as_one_draw_and_keep_their_own_pictures()
    {
        AddCamera(null).ClearColor = Color.Black;
        var red = Sprite.FromPixels("Red", 1, 1, [Red]);
        var blue = Sprite.FromPixels("Blue", 1, 1, [Blue]);
        foreach (var (x, sprite) in new[] { (-5f, red), (0f, red), (5f, blue) })
        {
            var card = new Node($"Card {x}") { Position = new Vector3(x, 0, 10) }.Add<WorldSprite>();
            (card.Sprite, card.Size) = (sprite, new Vector2(2));
        }

        stage.Step();
        using var screen = window.Capture();
        Assert.Equal(
            [SKColors.Red, SKColors.Red, SKColors.Blue, SKColors.Black],
            [At(0.25), At(0.5), At(0.75), At(0.375)]);
        // Three cards take two draws: the red pair goes together and the blue card alone.
        Assert.Equal(2, stage.Get<WorldRenderer>().LastFrame.Draws);

        SKColor At(double x) => screen.GetPixel((int)(x * screen.Width), screen.Height / 2);
    }

    [WindowFact]
    public void A_picture_kept_on_the_card_shows_what_the_camera_saw_the_right_way_up()
    {
        var camera = AddCamera(null);
        camera.ClearColor = Blue;
        var upperHalf = new MeshBuilder();
        upperHalf.AddBox(new Vector3(0, 5, 20), new Vector3(40, 10, 1), Red);
        var box = new Node("Box").Add<MeshRenderer>();
        (box.Mesh, box.Material.IsLit) = (upperHalf.Build(), false);
        var face = new Node("Face", new Node("Canvas").Add<Canvas>().Node).Add<Image>();
        face.Node.Rect.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

        var size = window.ScreenSize;
        face.Enabled = false;
        Assert.Equal([SKColors.Red, SKColors.Blue], Shown());
        face.Enabled = true;
        face.Sprite = camera.CaptureOnCard((int)size.X, (int)size.Y);
        // From here only the picture can bring red to the screen, and the later captures are taken
        // from a camera that is switched off.
        camera.Enabled = false;
        Assert.Equal([SKColors.Red, SKColors.Blue], Shown());

        // Reading it back is the measurements' comparison; both give the same picture.
        stage.Get<WorldRenderer>().KeepsCapturesOnCard = false;
        face.Sprite = camera.CaptureOnCard((int)size.X, (int)size.Y);
        Assert.Equal([SKColors.Red, SKColors.Blue], Shown());

        // A later capture shows what the camera sees then.
        stage.Get<WorldRenderer>().KeepsCapturesOnCard = true;
        // With the box gone the whole view is blue, so a red upper half would mean that an older
        // capture was shown.
        box.Enabled = false;
        face.Sprite = camera.CaptureOnCard((int)size.X, (int)size.Y);
        Assert.Equal([SKColors.Blue, SKColors.Blue], Shown());

        SKColor[] Shown()
        {
            stage.Step();
            window.Draw();
            using var screen = window.Capture();
            var middle = screen.Width / 2;
            // The upper row comes first, so a picture upside down would give blue, then red.
            return [screen.GetPixel(middle, screen.Height / 4), screen.GetPixel(middle, 3 * screen.Height / 4)];
        }
    }

    [WindowFact]
    public void Pictures_of_textures_leave_the_card_on_the_stages_thread_when_dropped_and_when_the_stage_ends()
    {
        using var functions = GRGlInterface.CreateOpenGl(FindFunction);
        using var card = GRContext.CreateGl(functions);
        using var onCard = SKSurface.Create(card, budgeted: true, new SKImageInfo(64, 64));
        stage.Get<WorldRenderer>().Connect(FindFunction);
        var camera = AddCamera(null);
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        var face = new Node("Face", canvas).Add<Image>();
        var plain = new Node("Plain", canvas).Add<Image>();
        plain.Sprite = Sprite.FromPixels("Plain", 2, 2, [Red, Blue, Blue, Red]);
        // Counted before the two faces are drawn on this card, so the last check also requires the
        // texture of the plain picture to be gone.
        var before = HeldOn(card);

        // The collector's thread must not take it from the card while the stage's thread draws with the card.
        // The renderer keeps its last capture, so the first is dropped once the next is taken.
        var dropped = ImageOfDroppedCapture(camera, onCard.Canvas);
        face.Sprite = camera.CaptureOnCard(16, 16);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The test holds the image only weakly, yet it is still there after the collection, so
        // something keeps it for the stage's thread. The next drawing disposes of it, which sets
        // its handle to 0.
        Assert.True(dropped.TryGetTarget(out var image));
        // The captures draw with OpenGL outside this Skia context, so what it remembers of the
        // state is reset before it draws again.
        card.ResetContext();
        stage.Get<UiRenderer>().Draw(onCard.Canvas);
        Assert.Equal(0, image.Handle);

        var shown = face.Sprite.GetImage(onCard.Canvas, new SKSizeI(16, 16))!;
        Assert.True(shown.IsTextureBacked);
        onCard.Flush();
        // This comes before the using declarations end the surface and the card. The test class's
        // own Dispose ends the stage again, so a second call must be harmless.
        stage.Dispose();
        Assert.Equal(0, shown.Handle);
        Assert.Equal(before, HeldOn(card));
    }

    /// <summary>What the card holds that is in use.</summary>
    private static int HeldOn(GRContext card)
    {
        card.Flush();
        // Without this, textures that are no longer in use but that Skia keeps for reuse would be
        // counted too.
        card.PurgeUnlockedResources(scratchResourcesOnly: false);
        card.GetResourceCacheUsage(out var resources, out _);
        return resources;
    }

    /// <summary>
    /// Not inlined, so that no local of the test holds the sprite of the capture and keeps it from
    /// the collector.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SKImage> ImageOfDroppedCapture(Camera camera, SKCanvas onCard) =>
        new(camera.CaptureOnCard(16, 16).GetImage(onCard, new SKSizeI(16, 16))!);

    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    [WindowFact]
    public void The_picture_of_the_map_is_kept_while_it_is_shown_and_let_go_of_a_while_after_or_once_its_scene_is_left()
    {
        var camera = AddCamera(null);
        camera.ClearColor = Red;
        // The camera and the canvas are made to outlast ClearScene below, so the picture can still
        // be shown after its scene has been left.
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        (camera.Node.SurvivesSceneLoads, canvas.SurvivesSceneLoads) = (true, true);
        var face = new Node("Face", canvas).Add<Image>();
        face.Node.Rect.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Frames(1, seconds: 0);
        var picture = (TextureSprite)camera.CaptureOnCard((int)window.ScreenSize.X, (int)window.ScreenSize.Y);
        (face.Sprite, camera.Enabled) = (picture, false);

        // Shown for a minute, as a screen left open, it stays; out of sight, it goes after ten seconds.
        Frames(60, seconds: 1);
        Assert.NotEqual(0u, picture.Texture);
        using (var screen = window.Capture())
            Assert.Equal(SKColors.Red, screen.GetPixel(screen.Width / 2, screen.Height / 2));

        face.Enabled = false;
        Frames(8, seconds: 1);
        Assert.NotEqual(0u, picture.Texture);
        // Eight seconds and three make eleven, just past the ten after which the picture is let go
        // of.
        Frames(3, seconds: 1);
        Assert.Equal(0u, picture.Texture);

        // A picture of a scene that has been left stays only while it is shown.
        camera.Enabled = true;
        picture = (TextureSprite)camera.CaptureOnCard((int)window.ScreenSize.X, (int)window.ScreenSize.Y);
        (face.Sprite, face.Enabled, camera.Enabled) = (picture, true, false);
        Frames(2, seconds: 0);
        stage.ClearScene();
        Frames(3, seconds: 1);
        Assert.NotEqual(0u, picture.Texture);
        face.Enabled = false;
        // The clock stands still here, so the picture goes within two frames and not through the
        // ten-second wait.
        Frames(2, seconds: 0);
        Assert.Equal(0u, picture.Texture);

        void Frames(int count, double seconds)
        {
            for (var frame = 0; frame < count; frame++)
            {
                clock.Advance(TimeSpan.FromSeconds(seconds));
                stage.Step();
                window.Draw();
            }
        }
    }

    /// <summary>
    /// With a null parent the camera shows the world outside the layers; under a node with a
    /// WorldLayer it shows only what is in that layer.
    /// </summary>
    private static Camera AddCamera(Node? parent)
    {
        var camera = new Node("Camera", parent).Add<Camera>();
        camera.Projection = Projection.Orthographic;
        return camera;
    }
}
