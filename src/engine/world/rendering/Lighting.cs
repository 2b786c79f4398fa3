namespace Lanfan.Engine;

/// <summary>The light of a world.</summary>
/// <param name="Direction">The way the sunlight travels.</param>
internal readonly record struct Lighting(Vector3 Direction, Color Sunlight, Color Ambient, Color Shadow)
{
    /// <summary>Keeps shadows finite when the sun is at the horizon.</summary>
    private const float LeastDescent = 0.2f;

    public static Lighting Morning { get; } = new(
        Vector3.Normalize(new Vector3(0.5f, -0.78f, 0.38f)),
        new Color(0.4f, 0.37f, 0.3f),
        new Color(0.67f, 0.68f, 0.72f),
        new Color(0.02f, 0.1f, 0.2f, 0.26f));

    /// <summary>How far a shadow falls sideways for each unit of height.</summary>
    public Vector3 ShadowSlant => Direction with { Y = 0 } / MathF.Max(LeastDescent, -Direction.Y);
}
