namespace Lanfan.Engine;

/// <summary>A light along the outline of a picture.</summary>
/// <param name="Color">The colour of the light.</param>
/// <param name="Width">How many units it reaches from the outline.</param>
/// <param name="Outer">Its strength outside the picture; 1 is soft, 2 and more nearly a line.</param>
/// <param name="Inner">Its strength on the picture.</param>
public readonly record struct Glow(Color Color, float Width = 8, float Outer = 2, float Inner = 0);
