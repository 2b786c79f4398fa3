namespace Lanfan.Driver;

/// <summary>Something that a script asks for, and whether the player can see and reach it.</summary>
/// <param name="Point">The spot to aim at, in screen pixels.</param>
/// <param name="Obstacle">Why it cannot be seen or reached; null if it can.</param>
internal sealed record Sighting(Node Node, Vector2 Point, string? Obstacle);
