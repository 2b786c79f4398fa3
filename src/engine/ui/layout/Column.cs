namespace Lanfan.Engine;

/// <summary>Lines the children up from top to bottom.</summary>
public sealed class Column() : LineLayout(Axis.Y);
