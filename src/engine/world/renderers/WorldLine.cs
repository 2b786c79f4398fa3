namespace Lanfan.Engine;

/// <summary>A dotted line through points of the world, such as a route on the water.</summary>
public sealed class WorldLine : Renderer
{
    private static readonly Vector3 AboveWater = new(0, 0.3f, 0);

    private readonly MeshBuilder dots = new();

    /// <summary>The dots are counted from the first point, so they stay put while the other end moves.</summary>
    [Setting]
    public List<Vector3> Points { get; set; } = [];

    /// <summary>The picture that is repeated along the line.</summary>
    [Setting]
    public Sprite? Sprite { get; set; }

    /// <summary>The size of a dot, in world units.</summary>
    [Setting]
    public float Width { get; set; } = 6;

    /// <summary>From one dot to the next.</summary>
    [Setting]
    public float Spacing { get; set; } = 16;

    [Setting]
    public Color Color { get; set; } = Color.White;

    /// <summary>Upright dots lie in the node's own plane: on the water, once the node is pitched by 90 degrees.</summary>
    [Setting]
    public Facing Facing { get; set; } = Facing.Upright;

    public override Box Bounds
    {
        get
        {
            var bounds = Box.Around(Points.Count > 0 ? Points[0] : default, Width);
            foreach (var point in Points)
                bounds = bounds.Including(Box.Around(point, Width));

            return bounds;
        }
    }

    protected internal override DrawPass Pass => DrawPass.Surface;

    protected internal override void Draw(WorldPainter painter)
    {
        if (Sprite is null || Points.Count < 2 || Spacing <= 0)
            return;

        var (right, up) = Cards.AxesOf(Facing, Node, painter.Camera);
        var next = 0f;
        dots.Clear();
        for (var i = 1; i < Points.Count; i++)
        {
            var leg = Points[i] - Points[i - 1];
            var (length, direction) = (leg.Length(), leg.Normalized());
            for (; next < length; next += Spacing)
                dots.AddCard(Points[i - 1] + direction * next + AboveWater, right * Width / 2, up * Width / 2, Color);

            next -= length;
        }

        Cards.Draw(painter, dots, Blend.Transparent, Sprite);
    }
}
