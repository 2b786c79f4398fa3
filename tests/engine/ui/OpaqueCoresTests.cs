/*
 * Checks the two opaque rectangles that OpaqueCores finds in a raster, Wide and Tall, which differ
 * when only the corners are clear. A case fills a bitmap with an opaque colour, makes some
 * rectangles slightly see-through and compares both cores exactly, with an empty array standing
 * for no core.
 */
using SkiaSharp;

namespace Lanfan.Engine.Tests;

public sealed class OpaqueCoresTests
{
    /// <summary>A raster of a size with rectangles cleared in it, and the two cores that are to be found.</summary>
    public static TheoryData<string, int, int, int[][], int[], int[]> Rasters => new()
    {
        { "opaque throughout", 300, 200, [], [0, 0, 300, 200], [0, 0, 300, 200] },
        {
            "clear in its corners, as a rounded frame", 300, 200,
            [[0, 0, 20, 20], [280, 0, 300, 20], [0, 180, 20, 200], [280, 180, 300, 200]],
            [0, 20, 300, 180], [20, 0, 280, 200]
        },
        { "with a see-through hole in the middle", 300, 200, [[140, 90, 160, 110]], [], [] },
        {
            "clear beside its middle", 300, 200, [[0, 0, 75, 200], [225, 0, 300, 200]],
            [75, 0, 225, 200], [75, 0, 225, 200]
        },
        { "clear beside a narrow middle", 300, 200, [[0, 0, 100, 200], [200, 0, 300, 200]], [], [] },
        { "too small to hide much", 100, 100, [], [], [] },
    };

    [Theory]
    [MemberData(nameof(Rasters))]
    public void The_opaque_cores_leave_out_every_pixel_that_is_not_wholly_opaque(
        string what, int width, int height, int[][] cleared, int[] wide, int[] tall)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Navy);
        using (var canvas = new SKCanvas(bitmap))
        {
            foreach (var rect in cleared)
            {
                // Alpha 254 is one step below opaque, so a check that accepts nearly opaque pixels
                // would fail. Src replaces the pixels; the default blending would lay the paint
                // over opaque navy and leave it opaque.
                using var paint = new SKPaint { Color = new SKColor(0, 0, 0, 254), BlendMode = SKBlendMode.Src };
                canvas.DrawRect(new SKRect(rect[0], rect[1], rect[2], rect[3]), paint);
            }
        }

        using var image = SKImage.FromBitmap(bitmap);
        var cores = OpaqueCores.Of(image);
        Assert.True(
            (Rect(wide), Rect(tall)) == (cores.Wide, cores.Tall), $"{what}: {cores.Wide} and {cores.Tall}.");
    }

    /// <summary>
    /// Sides are left, top, right and bottom, and no sides give the empty rectangle.
    /// </summary>
    private static SKRectI Rect(int[] sides) =>
        sides.Length == 0 ? SKRectI.Empty : new(sides[0], sides[1], sides[2], sides[3]);
}
