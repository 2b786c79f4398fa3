using SkiaSharp;

namespace aot.framework.gui;

/// <summary>Draws a sprite over coloured triangles, and keeps what that takes from one frame to the next.</summary>
internal sealed class TriangleFan : IDisposable
{
    private static readonly SKColorFilter Grey = SKColorFilter.CreateHighContrast(
        grayscale: true, SKHighContrastConfigInvertStyle.NoInvert, contrast: 0);

    private readonly SKPaint paint = new();
    private SKVertices? mesh;
    private SKImage? picture;
    private SKShader? shader;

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
        Use(sprite?.GetImage(context.Canvas, new SKSizeI(side, side)));
        paint.Color = ToSkia(Color.White.WithAlpha(context.Opacity));
        paint.ColorFilter = isGrey ? Grey : null;
        context.Canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
    }

    public void Dispose()
    {
        mesh?.Dispose();
        paint.Dispose();
        shader?.Dispose();
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private void Use(SKImage? image)
    {
        if (image == picture)
            return;

        picture = image;
        shader?.Dispose();
        paint.Shader = shader = image?.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScale(1f / image.Width, 1f / image.Height));
    }
}
