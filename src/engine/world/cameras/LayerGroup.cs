namespace Lanfan.Engine;

/// <summary>Puts everything on its node and below it into a layer. The nearest group above a thing counts.</summary>
public sealed class LayerGroup : Component
{
    [Setting]
    public Layers Layer { get; set; } = Layers.Preview;

    internal static Layers LayerOf(Node node) => node.GetInParents<LayerGroup>()?.Layer ?? Layers.World;
}
