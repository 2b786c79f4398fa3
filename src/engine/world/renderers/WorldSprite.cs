namespace Lanfan.Engine;

/// <summary>A picture in the world, centred on its node: a marker on the water, an icon over a ship.</summary>
public sealed class WorldSprite : Renderer
{
    private readonly MeshBuilder card = new();

    [Setting]
    public Sprite? Sprite { get; set; }

    /// <summary>Width and height in the node's units.</summary>
    [Setting]
    public Vector2 Size { get; set; } = new(10);

    [Setting]
    public Color Color { get; set; } = Color.White;

    [Setting]
    public Facing Facing { get; set; }

    [Setting]
    public Blend Blend { get; set; } = Blend.Transparent;

    public override Box Bounds => Box.Around(Node.Position, (Size * Node.WorldScale.XY()).Length() / 2);

    protected internal override DrawPass Pass => DrawPass.Transparent;

    protected internal override void Draw(WorldPainter painter)
    {
        if (Sprite is null)
            return;

        var (right, up) = Cards.AxesOf(Facing, Node, painter.Camera);
        var half = Size * Node.WorldScale.XY() / 2;
        card.Clear();
        card.AddCard(Node.Position, right * half.X, up * half.Y, Color);
        Cards.Draw(painter, card, Blend, Sprite);
    }
}
