using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>
/// Draws the <see cref="ParticleEmitter"/>s on its node and below it inside the interface, flat and in the node's place
/// among its siblings, so that they are clipped, faded and covered like any picture. Cameras leave them out.
/// </summary>
public sealed class UiParticles : Graphic
{
    /// <summary>Particles are soft and ever changing in size, so one raster serves them all.</summary>
    private const int RasterSide = 128;

    /// <summary>Each tint needs a colour filter; rounding lets the particles of an effect share a few.</summary>
    private const float TintSteps = 32;

    private const float Boundless = 1e5f;

    private static readonly Sprite Glow = Disc((0, 1), (0.25f, 0.56f), (0.5f, 0.25f), (0.75f, 0.06f), (1, 0));
    private static readonly Sprite Puff = Disc((0.55f, 1), (1, 0));
    private static readonly Sprite Ring = Disc((0.65f, 0), (0.85f, 1), (1, 0));

    private static readonly Sprite Spark =
        Drawing("""<path d="M32 0Q35 29 64 32Q35 35 32 64Q29 35 0 32Q29 29 32 0" fill="#fff"/>""");

    public UiParticles() => CatchesPointer = false;

    /// <summary>The units of the interface to one unit of the effect.</summary>
    [Setting]
    public float Scale { get; set; } = 1;

    protected internal override Rect DrawnBounds => new(new Vector2(-Boundless), new Vector2(2 * Boundless));

    protected internal override void Draw(in DrawContext context)
    {
        if (Matrix4x4.Invert(Node.LocalToWorld, out var worldToLocal))
            DrawTree(Node, context, worldToLocal * Matrix4x4.CreateScale(Scale));
    }

    private static Sprite Drawing(string shapes) =>
        Sprite.FromSvg("particle", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">{shapes}</svg>""");

    private static Sprite Disc(params (float Radius, float Alpha)[] stops)
    {
        var blend = string.Concat(stops.Select(stop => FormattableString.Invariant(
            $"""<stop offset="{stop.Radius}" stop-color="#fff" stop-opacity="{stop.Alpha}"/>""")));
        return Drawing($"""<radialGradient id="a">{blend}</radialGradient><path d="M0 0H64V64H0z" fill="url(#a)"/>""");
    }

    private static Sprite SpriteOf(ParticleEmitter emitter) => emitter.Sprite ?? emitter.Shape switch
    {
        ParticleShape.Puff => Puff,
        ParticleShape.Ring => Ring,
        ParticleShape.Spark => Spark,
        _ => Glow,
    };

    private static float RoundTint(float channel) => MathF.Round(channel * TintSteps) / TintSteps;

    private void DrawTree(Node node, in DrawContext context, in Matrix4x4 worldToEffect)
    {
        foreach (var component in node.Components)
        {
            if (component is ParticleEmitter { ParticleCount: > 0 } emitter)
                DrawParticles(emitter, context, worldToEffect);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.Child(i) is { IsActive: true } child && child.Get<UiParticles>() is null)
                DrawTree(child, context, worldToEffect);
        }
    }

    private void DrawParticles(ParticleEmitter emitter, in DrawContext context, in Matrix4x4 worldToEffect)
    {
        var canvas = context.Canvas;
        var cache = Stage.Current.Get<PictureCache>();
        if (SpriteOf(emitter).GetRaster(cache, canvas, new SKSizeI(RasterSide, RasterSide)) is not { } raster)
            return;

        var matrix = canvas.TotalMatrix;
        var unit = Scale / Node.WorldScale.X;
        for (var i = 0; i < emitter.ParticleCount; i++)
        {
            var look = emitter.LookOf(i);
            var (r, g, b, a) = look.Color * Color;
            var paint = cache.PicturePaint(new Color(RoundTint(r), RoundTint(g), RoundTint(b), a * context.Opacity));
            paint.BlendMode = emitter.Blend == Blend.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;

            var place = Vector3.Transform(look.Position, worldToEffect);
            var half = look.Size * unit / 2;
            canvas.Translate(place.X, -place.Y);
            canvas.RotateRadians(-look.Angle);
            canvas.DrawImage(raster.ImageFor(canvas), new SKRect(-half, -half, half, half), Raster.Smooth, paint);
            canvas.SetMatrix(in matrix);
        }
    }
}
