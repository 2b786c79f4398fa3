using SkiaSharp;

namespace aot.framework.gui;

/// <summary>
/// Draws a sprite over coloured triangles, and keeps the triangles from one frame to the next. The sprite's shader is
/// made for each drawing: its picture may be on the card, and a shader kept over frames would hold it there after the
/// picture cache let go of it, until the collector's thread took it from the card while the stage's draws.
/// </summary>
internal sealed class TriangleFan : IDisposable
{
    private static readonly SKColorFilter Grey = SKColorFilter.CreateHighContrast(
        grayscale: true, SKHighContrastConfigInvertStyle.NoInvert, contrast: 0);

    private readonly SKPaint paint = new();
    private SKVertices? mesh;

    public void SetMesh(List<UIVertex> vertices, List<ushort> triangles)
    {
        // The canvas and its pictures count y downwards.
        mesh?.Dispose();
        mesh = triangles.Count == 0 ? null : SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. vertices.Select(vertex => new SKPoint(vertex.Position.X, -vertex.Position.Y))],
            [.. vertices.Select(vertex => new SKPoint(vertex.Uv.X, 1 - vertex.Uv.Y))],
            [.. vertices.Select(vertex => ToSkia(vertex.Color))],
            [.. triangles]);
    }

    public void Draw(in DrawContext context, Sprite? sprite, bool isGrey)
    {
        if (mesh is null)
            return;

        var side = Math.Max(1, (int)MathF.Ceiling(context.Bounds.Width * context.PixelsPerUnit));
        var image = sprite?.GetImage(context.Canvas, new SKSizeI(side, side));
        using var shader = image?.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScale(1f / image.Width, 1f / image.Height));
        paint.Shader = shader;
        paint.Color = ToSkia(Color.White.WithAlpha(context.Opacity));
        paint.ColorFilter = isGrey ? Grey : null;
        context.Canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    public void Dispose()
    {
        mesh?.Dispose();
        paint.Dispose();
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
