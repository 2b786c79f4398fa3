namespace cfg;

/// <summary>A point, offset or size. On a map, X is the world's x and Y the world's z.</summary>
public sealed partial class vector2 : BeanBase
{
    public readonly float X;
    public readonly float Y;
}
