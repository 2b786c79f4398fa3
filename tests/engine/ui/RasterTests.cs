using SkiaSharp;

namespace Lanfan.Engine.Tests;

public sealed class RasterTests
{
    private const int Threads = 8;
    private const int Tries = 200;

    /// <summary>
    /// A bitmap sprite's raster is shared by every stage and by the pictures baked in the background, so threads ask
    /// it for its repeating shader at once. Each must be given one that lives: a shader that another thread let go
    /// while this one set it on its paint is memory written after it was handed back.
    /// </summary>
    [Fact]
    public void Threads_that_ask_a_shared_raster_for_its_pattern_at_once_are_given_one_that_lives()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(16, 16, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Navy);
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));

        // A surface makes its canvas the first time it is asked, and two threads that ask at once may each make one,
        // the second deleting the first under the other: the canvas is taken here, before the threads share it.
        var canvas = surface.Canvas;
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            using var raster = new Raster(SKImage.FromBitmap(bitmap));
            using var start = new Barrier(Threads);
            var given = new SKShader[Threads];
            var workers = Enumerable.Range(0, Threads).Select(index => new Thread(() =>
            {
                start.SignalAndWait();
                given[index] = raster.RepeatingFor(canvas);
            })).ToList();
            workers.ForEach(worker => worker.Start());
            workers.ForEach(worker => worker.Join());

            Assert.All(given, shader => Assert.Same(given[0], shader));
            Assert.NotEqual(IntPtr.Zero, given[0].Handle);
        }
    }
}
