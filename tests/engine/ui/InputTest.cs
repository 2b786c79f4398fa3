namespace Lanfan.Engine.Tests;

/// <summary>A stage with a canvas at one pixel a unit, and a hand to move the pointer over it.</summary>
public abstract class InputTest : StageTest
{
    protected InputTest()
    {
        Host.ScreenSize = new Vector2(2160, 1080);
        Root = new Node("canvas");
        Root.Add<Canvas>();
    }

    protected Node Root { get; }

    /// <summary>The screen point at an offset from the centre.</summary>
    protected Vector2 At(float x, float y) => Host.ScreenSize / 2 + new Vector2(x, y);

    protected Node Box(string name, Node? parent = null, float width = 100, float height = 100, float x = 0)
    {
        var node = new Node(name, parent ?? Root);
        node.Rect.Size = new Vector2(width, height);
        node.Rect.AnchoredPosition = new Vector2(x, 0);
        node.Add<Image>();
        return node;
    }

    protected void Send(InputEvent input)
    {
        Input.Send(input);
        Step();
    }

    protected void Down(float x = 0, float y = 0) => Send(new InputEvent.PointerDown(At(x, y)));

    protected void Move(float x, float y = 0) => Send(new InputEvent.PointerMove(At(x, y)));

    protected void Up() => Send(new InputEvent.PointerUp(Input.PointerPosition));

    protected void Tap(float x = 0, float y = 0)
    {
        Down(x, y);
        Up();
    }
}
