namespace Lanfan.Engine.Tests;

/// <summary>A stage with one canvas on a screen of 200×100 pixels, a unit to a pixel.</summary>
public abstract class CanvasTest : StageTest
{
    protected CanvasTest()
    {
        Host.ScreenSize = new Vector2(200, 100);
        Step();
        Canvas = AddCanvas("canvas");
    }

    protected Canvas Canvas { get; }

    protected Canvas AddCanvas(string name)
    {
        var canvas = new Node(name).Add<Canvas>();
        canvas.DesignSize = Host.ScreenSize;
        return canvas;
    }

    /// <summary>Adds an image at a place that counts from the bottom left of its parent.</summary>
    protected Image AddImage(string name, Rect place, Node? parent = null)
    {
        var node = new Node(name, parent ?? Canvas.Node);
        node.Rect.Set(Vector2.Zero, Vector2.Zero, place.Center, place.Size);
        return node.Add<Image>();
    }

    protected static Sprite Drawing(string shapes, Edges border = default) => Sprite.FromSvg(
        "drawing", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">{shapes}</svg>""", border);
}
