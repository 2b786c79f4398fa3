namespace Lanfan.Engine;

/// <summary>
/// Marks a node's rectangle as something that a ray of the interface can strike (<see cref="UiRays"/>). It draws
/// nothing and never catches the pointer, so taps go on to whatever lies beneath.
/// </summary>
public sealed class HitArea : Component;
