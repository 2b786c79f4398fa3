namespace Lanfan.Engine;

/// <summary>Lines the children up from left to right.</summary>
public sealed class Row() : LineLayout(Axis.X);
