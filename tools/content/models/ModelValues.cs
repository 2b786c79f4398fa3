namespace Lanfan.Content;

/// <summary>Reading of numbers that only make a shape within limits, and shading of colours.</summary>
internal static class ModelValues
{
    private const float Shortest = 0.01f;
    private const float Longest = 10_000;

    public static float Within(this Yaml value, float least, float most) =>
        value.Float() is var number && number >= least && number <= most
            ? number
            : throw value.Error($"Expected a number from {least} to {most}, not {value.Text}.");

    public static int Count(this Yaml value, int least, int most)
    {
        value.Within(least, most);
        return value.Int();
    }

    public static float Length(this Yaml value) => value.Within(Shortest, Longest);

    public static float Fraction(this Yaml value) => value.Within(0, 1);

    /// <summary>Width, height and depth, or one length for all three.</summary>
    public static Vector3 Extent(this Yaml value) => value.Vector3() is { X: > 0, Y: > 0, Z: > 0 } size
        ? size
        : throw value.Error("Width, height and depth must be above 0.");

    /// <summary>The colour made darker by a factor below 1, or lighter by one above.</summary>
    public static Color Shaded(this Color color, float factor) => color * new Color(factor, factor, factor);
}
