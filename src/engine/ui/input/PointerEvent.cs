namespace Lanfan.Engine;

/// <summary>What a pointer handler is told. Positions are screen pixels from the bottom left, y up.</summary>
public readonly record struct PointerEvent(Vector2 Position)
{
    /// <summary>The mouse stands for the first touch, and there is no other.</summary>
    public const int MouseId = 0;

    public int PointerId => MouseId;

    /// <summary>How far the pointer has moved since the previous event.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Where the latest press began.</summary>
    public Vector2 PressPosition { get; init; }

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int ClickCount { get; init; }

    /// <summary>The node of the frontmost graphic under the pointer.</summary>
    public Node? Hit { get; init; }

    /// <summary>The position in a node's own axes.</summary>
    public Vector2 PositionIn(Node node) => UiSpace.ToLocal(node, Position);
}
