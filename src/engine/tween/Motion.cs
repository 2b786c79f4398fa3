namespace Lanfan.Engine;

/// <summary>What a <see cref="Motion"/> changes.</summary>
public enum MotionChannel
{
    /// <summary>The distance to the right of where the view puts the node.</summary>
    X,

    /// <summary>The distance above where the view puts the node.</summary>
    Y,

    /// <summary>The distance behind where the view puts the node.</summary>
    Z,
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>Degrees about z, which is how a flat picture turns.</summary>
    Roll,
    Pitch,
    Yaw,

    /// <summary>The opacity of the node's group, or else of its graphic.</summary>
    Alpha,
    Width,
    Height,

    /// <summary>The filled share of the node's image.</summary>
    Fill,

    /// <summary>The node is switched on while the value is above 0.</summary>
    Active,
}

/// <summary>One number of one node going from a value to another: the stuff of animations written in views.</summary>
public sealed class Motion
{
    private float shownOffset;

    /// <summary>The node that moves; the player's own unless given.</summary>
    [Setting]
    public Node? Target { get; set; }

    [Setting]
    public MotionChannel Channel { get; set; }

    [Setting]
    public float From { get; set; }

    [Setting]
    public float To { get; set; }

    /// <summary>The second at which the motion starts.</summary>
    [Setting]
    public float At { get; set; }

    [Setting]
    public float Seconds { get; set; }

    [Setting]
    public Ease Ease { get; set; } = Ease.OutQuad;

    internal float End => At + Seconds;

    internal float ValueAt(float time) =>
        time >= End ? To : time <= At ? From : float.Lerp(From, To, Ease.At((time - At) / Seconds));

    internal void Apply(Node owner, float value)
    {
        var node = Target ?? owner;
        if (node.IsDestroyed)
            return;

        switch (Channel)
        {
            case MotionChannel.X or MotionChannel.Y or MotionChannel.Z:
                // Moving by the difference leaves the resting place to the view, its anchors and the game.
                node.LocalPosition += Vector3.Zero.WithElement(Channel - MotionChannel.X, value - shownOffset);
                shownOffset = value;
                break;
            case MotionChannel.Scale:
                node.LocalScale = new Vector3(value, value, node.HasRect ? 1 : value);
                break;
            case MotionChannel.ScaleX or MotionChannel.ScaleY:
                node.LocalScale = node.LocalScale.WithElement(Channel - MotionChannel.ScaleX, value);
                break;
            case MotionChannel.Roll:
                node.LocalEulerAngles = node.LocalEulerAngles with { Z = value };
                break;
            case MotionChannel.Pitch:
                node.LocalEulerAngles = node.LocalEulerAngles with { X = value };
                break;
            case MotionChannel.Yaw:
                node.LocalEulerAngles = node.LocalEulerAngles with { Y = value };
                break;
            case MotionChannel.Alpha when node.Get<OpacityGroup>() is null && node.Get<Graphic>() is { } graphic:
                graphic.Alpha = value;
                break;
            case MotionChannel.Alpha:
                node.GetOrAdd<OpacityGroup>().Alpha = value;
                break;
            case MotionChannel.Width or MotionChannel.Height:
                node.Rect.Size = node.Rect.Size.WithElement(Channel - MotionChannel.Width, value);
                break;
            case MotionChannel.Fill:
                node.Require<Image>().FillAmount = value;
                break;
            case MotionChannel.Active:
                node.SetActive(value > 0);
                break;
        }
    }
}
