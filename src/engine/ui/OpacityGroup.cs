namespace Lanfan.Engine;

/// <summary>Fades a subtree as one, and can take it out of the pointer's way or lock its controls.</summary>
public sealed class OpacityGroup : Component
{
    [Setting]
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Whether the subtree can be hit. Fading it out does not change that.</summary>
    [Setting]
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether the controls of the subtree answer.</summary>
    [Setting]
    public bool Interactable { get; set; } = true;

    /// <summary>The product of the group opacities on a node and above it.</summary>
    public static float OpacityOf(Node? node) => node is null ? 1 : (On(node)?.Alpha ?? 1) * OpacityOf(node.Parent);

    /// <summary>Whether no group on a node or above it locks its controls.</summary>
    public static bool AllowsInteraction(Node? node) =>
        node is null || (On(node) is not { Interactable: false } && AllowsInteraction(node.Parent));

    /// <summary>Whether no group on a node or above it lets the pointer through.</summary>
    public static bool AllowsHits(Node? node) =>
        node is null || (On(node) is not { BlocksPointer: false } && AllowsHits(node.Parent));

    private static OpacityGroup? On(Node node) => node.Get<OpacityGroup>() is { Enabled: true } group ? group : null;
}
