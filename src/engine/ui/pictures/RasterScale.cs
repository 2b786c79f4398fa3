namespace Lanfan.Engine;

/// <summary>
/// Chooses the resolution to rasterise a graphic at: exactly that of the screen while it keeps its size, and coarse
/// steps while it is being scaled, so that an animation does not rasterise in every frame.
/// </summary>
internal struct RasterScale
{
    private const int FramesToSettle = 3;

    private Vector2 lastPixels;
    private int framesLeft;

    /// <summary>Whether the size has stayed the same for the last few frames.</summary>
    public readonly bool IsSettled => framesLeft == 0;

    /// <summary>Whether <see cref="Choose"/> would give the screen's own resolution for this size and scale.</summary>
    public readonly bool SettlesAt(Vector2 size, float pixelsPerUnit) =>
        framesLeft <= 1 && (lastPixels == Vector2.Zero || Vector2.Distance(size * pixelsPerUnit, lastPixels) <= 0.01f);

    /// <summary>The pixels to a unit for something of a size that is shown at a scale.</summary>
    public Vector2 Choose(Vector2 size, float pixelsPerUnit)
    {
        var pixels = size * pixelsPerUnit;
        if (Vector2.Distance(pixels, lastPixels) > 0.01f && lastPixels != Vector2.Zero)
            framesLeft = FramesToSettle;
        else if (framesLeft > 0)
            framesLeft--;

        lastPixels = pixels;
        return IsSettled ? new Vector2(pixelsPerUnit) : new Vector2(StepUp(pixels.X), StepUp(pixels.Y)) / size;
    }

    /// <summary>Rounds up to the next of two steps an octave.</summary>
    private static float StepUp(float pixels) => float.Exp2(MathF.Ceiling(2 * MathF.Log2(MathF.Max(8, pixels))) / 2);
}
