namespace Lanfan.Engine;

/// <summary>Tells the game where the ships of a scene may sail.</summary>
public sealed class NavigationSurface : Component
{
    /// <summary>In the world's axes, wherever the node stands.</summary>
    [Setting]
    public Waters Waters { get; set; } = null!;
}
