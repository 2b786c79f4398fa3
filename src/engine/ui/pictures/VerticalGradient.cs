namespace Lanfan.Engine;

/// <summary>A blend of two colours over the height of a graphic, multiplied into its own colours.</summary>
public readonly record struct VerticalGradient(Color Top, Color Bottom);
