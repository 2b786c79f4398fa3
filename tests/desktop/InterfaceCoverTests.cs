using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Lanfan.Desktop.Tests;

/// <summary>The world under opaque pictures of the interface, which need not be drawn.</summary>
[Trait("Window", "true")]
public sealed class InterfaceCoverTests : IDisposable
{
    private static readonly SKColor Grey = new(0x80, 0x80, 0x80);

    private static readonly Sprite Board = Sheet("""<rect width="40" height="40" fill="#808080"/>""");

    /// <summary>The same rim, but clear within.</summary>
    private static readonly Sprite Ring = Sheet(
        """<path fill-rule="evenodd" fill="#808080" d="M0 0H40V40H0ZM10 10V30H30V10Z"/>""");

    private readonly GameWindow window = Startup.OpenWindow(Path.GetTempPath());
    private readonly FakeTimeProvider clock = new();
    private readonly Stage stage;

    public InterfaceCoverTests() => stage = new Stage(window, clock, new TerminalLog());

    public void Dispose()
    {
        stage.Dispose();
        window.Dispose();
    }

    [WindowFact]
    public void The_world_under_an_opaque_picture_is_left_out_and_shows_again_in_the_frame_in_which_that_changes()
    {
        var camera = new Node("Camera").Add<Camera>();
        (camera.Projection, camera.ClearColor) = (Projection.Orthographic, new Color(0, 0, 1));
        var shape = new MeshBuilder();
        shape.AddBox(Vector3.Zero, new Vector3(2, 2, 1), new Color(1, 0, 0));
        var mesh = shape.Build();

        // One box in the middle of the screen, another low down, below the board.
        foreach (var place in (Vector3[])[new(0, 0, 10), new(0, -3.5f, 10)])
        {
            var box = new Node("Box") { Position = place }.Add<MeshRenderer>();
            (box.Mesh, box.Material.IsLit) = (mesh, false);
        }

        var canvas = new Node("Canvas").Add<Canvas>().Node;
        var cut = new Node("Cut", canvas);
        cut.Rect.Set(Vector2.Zero, new(0.4f, 1), Vector2.Zero, Vector2.Zero);
        cut.Add<Clip>();
        var board = new Node("Board", canvas).Add<Image>();
        (board.Sprite, board.Mode) = (Board, ImageMode.Sliced);
        void Cover() => board.Node.Rect.Set(new(0.3f, 0.3f), new(0.7f, 0.9f), Vector2.Zero, Vector2.Zero);
        void Uncover() => board.Node.Rect.Set(new(0, 0.3f), new(0.2f, 0.9f), Vector2.Zero, Vector2.Zero);

        (string What, Action Change, Action Undo)[] changes =
        [
            ("moved aside", Uncover, Cover),
            ("made see-through", () => board.Alpha = 0.5f, () => board.Alpha = 1),
            ("switched off", () => board.Node.SetActive(false), () => board.Node.SetActive(true)),
            ("emptied", () => board.FillAmount = 0, () => board.FillAmount = 1),
            ("given a picture that is clear within", () => board.Sprite = Ring, () => board.Sprite = Board),
            ("cut by a clip", () =>
            {
                board.Node.SetParent(cut);
                board.Node.Rect.Set(new(0.75f, 0.3f), new(1.75f, 0.9f), Vector2.Zero, Vector2.Zero);
            }, () =>
            {
                board.Node.SetParent(canvas);
                Cover();
            }),
        ];
        Cover();
        foreach (var (what, change, undo) in changes)
        {
            for (var frame = 0; frame < 6; frame++)
            {
                stage.Step();
                window.Draw();
            }

            int boxVertices;
            using (var covered = Shot())
            {
                // The box below the board is drawn whole, and only it.
                Assert.Equal((Grey, SKColors.Red), (Middle(covered), Low(covered)));
                boxVertices = stage.Get<WorldRenderer>().LastFrame.Vertices;
            }

            // In the frame of the change, and in those after it.
            change();
            for (var frame = 0; frame < 2; frame++)
            {
                using var uncovered = Shot();
                var middle = Middle(uncovered);
                Assert.True(middle.Red > middle.Green + 40, $"The box was hidden once the board was {what}: {middle}");
                Assert.Equal(SKColors.Red, Low(uncovered));
                var vertices = stage.Get<WorldRenderer>().LastFrame.Vertices;
                Assert.True(vertices == 2 * boxVertices, $"A box was left out once the board was {what}.");
            }

            undo();
        }
    }

    [WindowFact]
    public void What_an_opaque_picture_hides_of_the_interface_before_it_is_left_out_with_the_same_pixels()
    {
        var camera = new Node("Camera").Add<Camera>();
        camera.ClearColor = new Color(0, 0, 1);
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        Image Part(string name, Node parent, Vector2 from, Vector2 to, Color color)
        {
            var image = new Node(name, parent).Add<Image>();
            image.Color = color;
            image.Node.Rect.Set(from, to, Vector2.Zero, Vector2.Zero);
            return image;
        }

        // A backdrop over the whole screen; a square and a label under the board, and a square beyond the clip that
        // cuts the board at 0.7 of the screen's width; the board; and a square over the board, drawn after it.
        Part("Backdrop", canvas, Vector2.Zero, Vector2.One, new Color(1, 0, 0));
        Part("Under", canvas, new(0.45f, 0.45f), new(0.55f, 0.55f), new Color(0, 1, 0));
        var label = new Node("Label", canvas).Add<Label>();
        (label.Text, label.FontSize) = ("遮", 20);
        label.Node.Rect.Set(new(0.3f, 0.5f), new(0.4f, 0.6f), Vector2.Zero, Vector2.Zero);
        Part("Beyond", canvas, new(0.72f, 0.45f), new(0.78f, 0.55f), new Color(0, 1, 0));
        var cut = new Node("Cut", canvas);
        cut.Rect.Set(Vector2.Zero, new(0.7f, 1), Vector2.Zero, Vector2.Zero);
        cut.Add<Clip>();
        var board = new Node("Board", cut).Add<Image>();
        (board.Sprite, board.Mode) = (Board, ImageMode.Sliced);
        board.Node.Rect.Set(new(0.2f / 0.7f, 0.2f), new(0.8f / 0.7f, 0.9f), Vector2.Zero, Vector2.Zero);
        Part("Over", canvas, new(0.35f, 0.35f), new(0.4f, 0.4f), new Color(1, 1, 0));
        for (var frame = 0; frame < 6; frame++)
        {
            stage.Step();
            window.Draw();
        }

        // Shown again, the board hides nothing in its first frame, which draws everything.
        board.Node.SetActive(false);
        stage.Step();
        window.Draw();
        board.Node.SetActive(true);
        using var drawnWhole = Shot();
        Assert.Equal((0, 0), stage.Get<UiRenderer>().LastDrawing);

        // Then the square and the label under it are left out and the backdrop is drawn around it, to the same
        // pixels; what lies beyond the clip still shows, and so does what is drawn over the board.
        stage.Step();
        window.Draw();
        using var hidden = Shot();
        Assert.Equal((2, 1), stage.Get<UiRenderer>().LastDrawing);
        Assert.Equal(drawnWhole.Bytes, hidden.Bytes);
        Assert.Equal(SKColors.Lime, hidden.GetPixel(hidden.Width * 3 / 4, hidden.Height / 2));
        Assert.Equal(SKColors.Yellow, hidden.GetPixel(hidden.Width * 3 / 8, hidden.Height * 5 / 8));

        // In the frame in which the board changes, what it hid shows.
        (string What, Action Change)[] changes =
        [
            ("made see-through", () => board.Alpha = 0.5f),
            ("moved aside", () => board.Node.Rect.Set(new(0, 0.3f), new(0.2f, 0.9f), Vector2.Zero, Vector2.Zero)),
        ];
        foreach (var (what, change) in changes)
        {
            change();
            using var uncovered = Shot();
            Assert.True(stage.Get<UiRenderer>().LastDrawing == (0, 0), $"Something was left out once the board was {what}.");
            var middle = Middle(uncovered);
            Assert.True(middle.Green > middle.Red + 40, $"The square was hidden once the board was {what}: {middle}");
        }
    }

    [WindowFact]
    public void A_picture_that_moves_in_its_own_drawing_hides_nothing()
    {
        var camera = new Node("Camera").Add<Camera>();
        camera.Projection = Projection.Orthographic;
        var shape = new MeshBuilder();
        shape.AddBox(new Vector3(0, 0, 10), new Vector3(2, 2, 1), new Color(1, 0, 0));
        var box = new Node("Box").Add<MeshRenderer>();
        (box.Mesh, box.Material.IsLit) = (shape.Build(), false);
        var board = new Node("Board", new Node("Canvas").Add<Canvas>().Node).Add<IdlePicture>();
        (board.Sprite, board.Mode) = (Board, ImageMode.Sliced);
        board.Node.Rect.Set(new(0.3f, 0.3f), new(0.7f, 0.9f), Vector2.Zero, Vector2.Zero);

        // At rest in the first frames, it sways once the clock moves on, and its place on the screen no longer tells
        // where its pixels fall.
        for (var frame = 0; frame < 6; frame++)
        {
            stage.Step();
            window.Draw();
        }

        clock.Advance(TimeSpan.FromSeconds(1));
        using var shot = Shot();
        Assert.Equal(Grey, Middle(shot));
        Assert.True(stage.Get<WorldRenderer>().LastFrame.Vertices > 0);
    }

    private static Sprite Sheet(string drawing) => Sprite.FromSvg(
        "Board", $"""<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40">{drawing}</svg>""", new Edges(10));

    private static SKColor Middle(SKBitmap shot) => shot.GetPixel(shot.Width / 2, shot.Height / 2);

    private static SKColor Low(SKBitmap shot) => shot.GetPixel(shot.Width / 2, shot.Height * 17 / 20);

    private SKBitmap Shot()
    {
        stage.Step();
        return window.Capture();
    }
}
