namespace cfg;

/// <summary>An offset in three dimensions.</summary>
public sealed partial class vector3 : BeanBase
{
    public readonly float X;
    public readonly float Y;
    public readonly float Z;
}
