namespace Lanfan.Engine;

/// <summary>A box whose edges run along the axes.</summary>
public readonly record struct Box(Vector3 Min, Vector3 Max)
{
    /// <summary>Larger than any world, yet small enough to calculate with.</summary>
    public static Box Everywhere => Around(Vector3.Zero, 1e7f);

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Box Around(Vector3 center, float reach) =>
        new(center - new Vector3(reach), center + new Vector3(reach));

    public Box Including(Box other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around this one after it has been moved, turned and scaled.</summary>
    public Box Transformed(in Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var half = Size / 2;
        var reach = Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z;
        return new Box(center - reach.AsVector3(), center + reach.AsVector3());
    }
}
