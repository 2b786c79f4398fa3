/*
 * Narrows a canvas's clip to the share of a box that a fill amount uncovers: a rectangle for
 * straight fills, a wedge around the centre for round ones. The last wedge is kept with its box
 * and angles, and rebuilt when one of them changes. The clip outlasts the call, so undoing it is
 * left to the caller.
 */
using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>Clips a canvas to the filled part of a box, keeping the wedge of a round fill between frames.</summary>
internal sealed class FillClip
{
    private const int WedgeSegments = 8;

    private SKPath? wedge;
    private (SKRect Box, float Start, float Sweep) wedgeShape;

    public void Apply(SKCanvas canvas, SKRect box, FillMode mode, float amount, float startDegrees)
    {
        if (mode is FillMode.Clockwise or FillMode.CounterClockwise)
        {
            var sweep = MathF.Tau * (mode == FillMode.Clockwise ? amount : -amount);
            canvas.ClipPath(GetWedge(box, float.DegreesToRadians(startDegrees), sweep), antialias: true);
            return;
        }

        canvas.ClipRect(mode switch
        {
            FillMode.LeftToRight => box with { Right = box.Left + box.Width * amount },
            FillMode.RightToLeft => box with { Left = box.Right - box.Width * amount },
            FillMode.BottomToTop => box with { Top = box.Bottom - box.Height * amount },
            _ => box with { Bottom = box.Top + box.Height * amount },
        });
    }

    private SKPath GetWedge(SKRect box, float start, float sweep)
    {
        if (wedge is not null && wedgeShape == (box, start, sweep))
            return wedge;

        using var builder = new SKPathBuilder();
        builder.MoveTo(box.MidX, box.MidY);
        // Even at a full turn each chord spans 45 degrees and comes no nearer than 0.92 of the
        // rim, while the box's corners lie at 0.71.
        for (var i = 0; i <= WedgeSegments; i++)
        {
            // The rim runs at twice the box's radius, well clear of its corners.
            var (sin, cos) = MathF.SinCos(start + sweep * i / WedgeSegments);
            // Y grows downwards, so angle 0 points up and a quarter turn points right.
            builder.LineTo(box.MidX + sin * box.Width, box.MidY - cos * box.Height);
        }

        builder.Close();
        wedge?.Dispose();
        wedgeShape = (box, start, sweep);
        return wedge = builder.Detach();
    }
}
