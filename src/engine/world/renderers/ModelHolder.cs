namespace Lanfan.Engine;

/// <summary>Puts a copy of a model below its node: the way for a scene, view or effect to contain one.</summary>
public sealed class ModelHolder : Component
{
    [Setting]
    public Template? Model { get; set; }

    /// <summary>
    /// The copy, once the node has been active. A setting, so that a clone does not make a second one.
    /// </summary>
    [Setting]
    public Node? Copy { get; set; }

    protected override void OnCreate() => Copy ??= Model?.Instantiate(Node);
}
