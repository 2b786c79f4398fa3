/*
 * Checks that handing the interface to the driver in parts, partway through a drawing, changes no
 * pixel. The test builds one crowded screen, captures it with the renderer's own hand-over,
 * replaces that with an action that does nothing, and captures the same scene again. Both captures
 * come from Settled, so they follow equal runs of frames, and the fake clock is not advanced, so
 * time does not differ between them.
 */
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Lanfan.Desktop.Tests;

/// <summary>The interface handed to the driver in parts while it is drawn.</summary>
[Trait("Window", "true")]
public sealed class InterfaceHandOverTests : IDisposable
{
    private static readonly Sprite Panel = Sprite.FromSvg(
        "Panel",
        """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40">
          <rect x="2" y="2" width="36" height="36" rx="8" fill="#2050a0" fill-opacity="0.7" stroke="#f0d080" stroke-width="3"/>
        </svg>
        """,
        new Edges(12));

    private readonly GameWindow window = Startup.OpenWindow(Path.GetTempPath());
    private readonly Stage stage;

    public InterfaceHandOverTests() => stage = new Stage(window, new FakeTimeProvider(), new TerminalLog());

    public void Dispose()
    {
        // The stage goes first, since it was built on the window.
        stage.Dispose();
        window.Dispose();
    }

    [WindowFact]
    public void A_screen_handed_over_in_parts_has_the_same_pixels_as_one_drawn_in_one_piece()
    {
        new Node("Camera").Add<Camera>().ClearColor = new Color(0, 0, 1);
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        void Part(Vector2 from, Vector2 to, Color color)
        {
            var image = new Node("Part", canvas).Add<Image>();
            image.Color = color;
            image.Node.Rect.Set(from, to, Vector2.Zero, Vector2.Zero);
        }

        // A backdrop, see-through washes and sliced panels over it, each wash more than half the screen, and labels
        // between them: enough for more hand-overs than a drawing makes.
        Part(Vector2.Zero, Vector2.One, new Color(0.6f, 0.2f, 0.1f));
        for (var i = 0; i < 4; i++)
        {
            // Each wash is 0.8 of the screen wide and starts 0.05 further right: the first runs
            // from 0 to 0.8, the last from 0.15 to 0.95. Being see-through, they let an error in
            // the order of drawing show in the pixels.
            Part(new(0.05f * i, 0), new(0.8f + 0.05f * i, 1), new Color(0.1f, 0.8f, 0.3f, 0.4f));
            var panel = new Node("Panel", canvas).Add<Image>();
            (panel.Sprite, panel.Mode) = (Panel, ImageMode.Sliced);
            panel.Node.Rect.Set(new(0.1f + 0.2f * i, 0.2f), new(0.3f + 0.2f * i, 0.8f), Vector2.Zero, Vector2.Zero);
            var label = new Node("Label", canvas).Add<Label>();
            (label.Text, label.FontSize) = ($"第{i + 1}段", 28);
            label.Node.Rect.Set(new(0.1f + 0.2f * i, 0.4f), new(0.3f + 0.2f * i, 0.6f), Vector2.Zero, Vector2.Zero);
        }

        var ui = stage.Get<UiRenderer>();
        using var inParts = Settled();
        Assert.Equal(2, ui.LastHandOvers);

        // The same drawing, with hand-overs that hand nothing over.
        ui.HandOver = () => { };
        using var inOnePiece = Settled();
        // The count is still two, so the renderer calls the action as often as before and only
        // what it does differs.
        Assert.Equal(2, ui.LastHandOvers);
        Assert.Equal(inOnePiece.Bytes, inParts.Bytes);
    }

    private SKBitmap Settled()
    {
        for (var frame = 0; frame < 6; frame++)
        {
            stage.Step();
            window.Draw();
        }

        stage.Step();
        return window.Capture();
    }
}
