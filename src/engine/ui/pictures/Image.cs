using System.Reflection;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>Shows a sprite in its node's rectangle, or plain colour where it has none.</summary>
public class Image : Graphic, ILayoutElement
{
    /// <summary>The alpha above which a picture counts as being there.</summary>
    private const float Faint = 0.1f;

    private const float HairlinePixels = 3;

    private static readonly Rect WholeSprite = new(0, 0, 1, 1);

    // Weak, so that code which has been unloaded is let go.
    private static readonly ConditionalWeakTable<Type, StrongBox<bool>> KindsDrawnAsThemselves = [];

    private RasterScale spriteScale;
    private RasterScale pictureScale;
    private FillClip? fillClip;
    private SKRoundRect? maskCircle;

    [Setting]
    public Sprite? Sprite
    {
        get;
        set
        {
            if (field == value)
                return;

            var isResized = field?.Size != value?.Size;
            field = value;
            (spriteScale, pictureScale) = (default, default);
            PrepareSprite();
            if (isResized)
                Layout.MarkDirty(Node);
        }
    }

    [Setting]
    public ImageMode Mode { get; set; }

    /// <summary>A factor on the thickness of a sliced sprite's border, and on the size of tiles.</summary>
    [Setting]
    public float BorderScale { get; set; } = 1;

    /// <summary>Whether the sprite keeps its shape, as large as fits, in place of being stretched or sliced.</summary>
    [Setting]
    public bool KeepsAspect { get; set; }

    /// <summary>The part of the sprite to show, in fractions from its bottom left. Beyond 0..1 it repeats.</summary>
    [Setting]
    public Rect Region { get; set; } = WholeSprite;

    [Setting]
    public FillMode Fill { get; set; }

    /// <summary>How much of the picture is uncovered, 0 to 1.</summary>
    [Setting]
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Where a round fill begins, in degrees clockwise from the top.</summary>
    [Setting]
    public float FillStart { get; set; }

    /// <summary>Whether the picture is cut to the largest circle in it.</summary>
    [Setting]
    public bool IsCircle { get; set; }

    [Setting]
    public bool IsGrey { get; set; }

    [Setting]
    public VerticalGradient? Gradient { get; set; }

    [Setting]
    public Glow? Glow { get; set; }

    /// <summary>Whether the pointer passes through where the picture is clear.</summary>
    [Setting]
    public bool HitsByShape { get; set; }

    /// <summary>The sprite that a widget shows for its state, in place of the image's own.</summary>
    internal Sprite? StateSprite
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            PrepareSprite();
        }
    }

    protected internal override Rect DrawnBounds => new Edges(-Glow?.Width ?? 0).Shrink(Node.Rect.Bounds);

    /// <summary>
    /// The pixels of the surface that the last drawing made wholly opaque, whatever lay under them: the opaque core of
    /// a raster copied pixel for pixel without any see-through tint. Empty where there were none.
    /// </summary>
    internal OpaqueCores OpaqueDrawn { get; private set; }

    /// <summary>What the interface's renderer noted of the last drawing that hid what lay under it.</summary>
    internal (CoverState State, OpaqueCores Pixels, long Pass) Cover { get; set; }

    /// <summary>Whether its pixels fall within its drawn bounds, where its state puts them.</summary>
    internal bool DrawsWithinBounds => DrawsAsItself(GetType());

    private bool IsSliced =>
        Mode == ImageMode.Sliced && !KeepsAspect && Sprite is { } sprite && sprite.Border != default;

    /// <summary>Where the picture lies in the node's axes.</summary>
    private Rect PictureBounds
    {
        get
        {
            var bounds = Node.Rect.Bounds;
            if (!KeepsAspect || Sprite is null)
                return bounds;

            var size = Sprite.Size * MathF.Min(bounds.Width / Sprite.Size.X, bounds.Height / Sprite.Size.Y);
            return new Rect(-size * Node.Rect.Pivot, size);
        }
    }

    /// <summary>Gives the node the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
            return;

        var rect = Node.Rect;
        rect.Set(rect.AnchorMin, rect.AnchorMin, rect.AnchoredPosition, Sprite.Size * Vector2.Abs(Region.Size));
    }

    /// <summary>Asks for the sprite's own size, or for the room that the border of a sliced one takes.</summary>
    public LayoutSize Measure(Axis axis)
    {
        var size = IsSliced ? Sprite!.Border.Total * BorderScale : Sprite?.Size ?? Vector2.Zero;
        return new LayoutSize(0, size[(int)axis]);
    }

    /// <summary>Whether the picture shows at a point in the node's axes, whatever its tint and fill.</summary>
    public bool Covers(Vector2 point)
    {
        var bounds = PictureBounds;
        var radius = MathF.Min(bounds.Width, bounds.Height) / 2;
        if (!bounds.Contains(point) || (IsCircle && Vector2.Distance(point, bounds.Center) > radius))
            return false;

        return Sprite is null || Sprite.ColorAt(ToSprite(Sprite, point - bounds.Min, bounds.Size)).A > Faint;
    }

    /// <summary>Confines what is drawn next to the picture. True if <see cref="CutMask"/> must finish that.</summary>
    internal bool BeginMask(in DrawContext context)
    {
        var box = MaskBox(context);
        context.Canvas.ClipRect(box);
        if (FillAmount < 1)
            ClipToFill(context.Canvas, box);

        if (IsCircle)
            context.Canvas.ClipRoundRect(ImageLook.FitCircle(maskCircle ??= new SKRoundRect(), box), antialias: true);

        if (Sprite is not null)
            context.Canvas.SaveLayer(box, null);

        return Sprite is not null;
    }

    /// <summary>Erases what has been drawn since <see cref="BeginMask"/> where the picture is clear.</summary>
    internal void CutMask(in DrawContext context)
    {
        var cache = Stage.Current.Get<PictureCache>();
        var paint = cache.PicturePaint(Color.White);
        paint.BlendMode = SKBlendMode.DstIn;
        var look = LookAt(PictureBounds.Size);
        var scale = ChooseSpriteScale(Sprite!, look, context);
        look.DrawPlain(context.Canvas, cache, Sprite!, MaskBox(context), scale, paint);
    }

    /// <summary>
    /// Has workers make the rasters of a drawing that the next <see cref="Draw"/> will want, with what decides them
    /// known now: the picture's size, its look and the pixels to a unit. It leaves this image as it is.
    /// </summary>
    internal void Foresee(in DrawContext context, PictureCache cache)
    {
        var bounds = PictureBounds;
        if ((StateSprite ?? Sprite) is not VectorSprite sprite || bounds is not { Width: > 0, Height: > 0 }
            || FillAmount <= 0 || Region.Width * Region.Height == 0)
        {
            return;
        }

        var look = LookAt(bounds.Size);
        var baked = look.HasEffects || look.BorderScale > 0;
        var scale = baked ? pictureScale : spriteScale;
        if (!scale.SettlesAt(look.Size, context.PixelsPerUnit) || (!baked && look.Region is not null))
            return;

        if (baked)
        {
            var box = SKRect.Inflate(UiSpace.Flip(bounds), look.Margin, look.Margin);
            var pixels = PictureCache.ToPixels(new Vector2(box.Width, box.Height) * context.PixelsPerUnit);
            var key = new RasterKey(sprite, pixels, look);
            if (cache.Wants(key))
                cache.Foresee(key, Baking(look, sprite, pixels));
        }
        else
        {
            var pixels = PictureCache.ToPixels(look.Size * context.PixelsPerUnit);
            var key = new RasterKey(sprite, pixels);
            if (cache.Wants(key))
                cache.Foresee(key, Rasterising(sprite, pixels));
        }
    }

    protected internal override bool IsHit(Vector2 point) => HitsByShape ? Covers(point) : base.IsHit(point);

    protected internal override void Draw(in DrawContext context)
    {
        OpaqueDrawn = default;
        var bounds = PictureBounds;
        if (bounds is not { Width: > 0, Height: > 0 } || FillAmount <= 0 || Region.Width * Region.Height == 0)
            return;

        var look = LookAt(bounds.Size);
        var box = SKRect.Inflate(UiSpace.Flip(bounds), look.Margin, look.Margin);
        if (FillAmount >= 1)
        {
            DrawPicture(context, look, box);
            return;
        }

        context.Canvas.Save();
        ClipToFill(context.Canvas, box);
        DrawPicture(context, look, box);
        context.Canvas.Restore();
    }

    protected override void OnEnable()
    {
        Layout.MarkDirty(Node);
        PrepareSprite();
    }

    protected override void OnDisable() => Layout.MarkDirty(Node);

    /// <summary>
    /// Readies the sprite shown once it is about to be drawn: on an active node, in a stage that draws. Hidden images,
    /// and those of a stage that is never drawn, leave their sprites as they are.
    /// </summary>
    private void PrepareSprite()
    {
        if (!IsRunning || (StateSprite ?? Sprite) is not { } shown || Stage.Current.Get<PictureCache>() is not
            { HasDrawn: true } cache)
        {
            return;
        }

        shown.Prepare();
        cache.HasNewPictures = true;
    }

    /// <summary>
    /// All that decides whether a drawing at a place on the surface takes the same raster to the same pixels: where
    /// two are equal and the first hid what lay under it, so does the second.
    /// </summary>
    internal CoverState StateForCover(in SKMatrix matrix, float opacity) => new(
        StateSprite ?? Sprite, Mode, BorderScale, KeepsAspect, Region, Fill, FillAmount, IsCircle, IsGrey, Gradient,
        Glow, Color, Shading, Node.Rect.Bounds, matrix, opacity, pictureScale.IsSettled);

    private void DrawPicture(in DrawContext context, in ImageLook look, SKRect box)
    {
        var canvas = context.Canvas;
        var cache = Stage.Current.Get<PictureCache>();
        var paint = cache.PicturePaint(Color.WithAlpha(Alpha * context.Opacity), IsGrey, Shading);
        var sprite = StateSprite ?? Sprite;
        var scale = pictureScale.Choose(look.Size, context.PixelsPerUnit);

        // Nine pieces are put together once their size has come to rest: one plain copy is far cheaper to draw.
        if (sprite is not TextureSprite && (look.HasEffects || (look.BorderScale > 0 && pictureScale.IsSettled)))
        {
            var pixels = PictureCache.ToPixels(new Vector2(box.Width, box.Height) * scale);
            var key = new RasterKey(sprite, pixels, look);
            var raster = cache.Find(key) ?? cache.Add(key, look.Bake(cache, sprite, pixels));
            var corner = PixelGrid.Draw(canvas, raster, box, paint);
            if (corner is { } place && HidesWhatIsUnder(context))
                OpaqueDrawn = raster.OpaqueCores.Offset(place);
        }
        else if (sprite is not null)
        {
            var whole = look.DrawPlain(canvas, cache, sprite, box, ChooseSpriteScale(sprite, look, context), paint);
            if (whole is var (raster, place) && spriteScale.IsSettled && HidesWhatIsUnder(context))
                OpaqueDrawn = raster.OpaqueCores.Offset(place);
        }
        else
        {
            // Smoothing keeps slanted edges clean, and hairlines from falling between two rows of pixels.
            paint.IsAntialias = !PixelGrid.IsUpright(canvas.TotalMatrix)
                || MathF.Min(box.Width, box.Height) * context.PixelsPerUnit < HairlinePixels;
            canvas.DrawRect(box, paint);
        }
    }

    /// <summary>Whether a raster drawn pixel for pixel hides what lay under its opaque pixels.</summary>
    private bool HidesWhatIsUnder(in DrawContext context) =>
        Alpha * context.Opacity >= 1 && !IsGrey && Shading is null && FillAmount >= 1 && pictureScale.IsSettled
        && DrawsAsItself(GetType());

    /// <summary>
    /// Whether a kind of image draws its picture as it is, without moving it in its own drawing as a picture that sways
    /// does: only then does its state tell where its pixels fall.
    /// </summary>
    private static bool DrawsAsItself(Type kind) => kind == typeof(Image)
        || KindsDrawnAsThemselves.GetValue(kind, static kind =>
        {
            var draw = kind.GetMethod(nameof(Draw), BindingFlags.Instance | BindingFlags.NonPublic);
            return new StrongBox<bool>(draw?.DeclaringType == typeof(Image));
        }).Value;

    /// <summary>Work that rasterises a drawing, made only once it is wanted: a frame without any makes no garbage.</summary>
    private static Func<SKImage> Rasterising(VectorSprite sprite, SKSizeI pixels) => () => sprite.Rasterise(pixels);

    /// <summary>Work that bakes a look with a cache of its own, whose rasters never reach the card.</summary>
    private static Func<SKImage> Baking(ImageLook look, Sprite sprite, SKSizeI pixels)
    {
        var own = new PictureCache();
        return () =>
        {
            try
            {
                return look.Bake(own, sprite, pixels);
            }
            finally
            {
                own.Shutdown();
            }
        };
    }

    /// <summary>The pixels to a unit to rasterise the sprite at when it is drawn without effects.</summary>
    private Vector2 ChooseSpriteScale(Sprite sprite, in ImageLook look, in DrawContext context)
    {
        // The raster of a sliced or tiled sprite does not depend on the size of the rectangle.
        var size = look.Region is { } region ? look.Size / Vector2.Abs(region.Size)
            : look.BorderScale > 0 ? sprite.Size
            : look.Size;
        return spriteScale.Choose(size, context.PixelsPerUnit);
    }

    private ImageLook LookAt(Vector2 size)
    {
        Rect? region = Region == WholeSprite ? null : Region;
        if (Mode == ImageMode.Tiled && Sprite is not null)
            region = new Rect(Region.Min, size / (Sprite.Size * BorderScale));

        return new ImageLook(size, region, IsSliced ? BorderScale : 0, IsCircle, Gradient, Glow);
    }

    /// <summary>On whole pixels, so that the cut reaches every pixel that the clip lets through.</summary>
    private SKRect MaskBox(in DrawContext context) =>
        PixelGrid.Snap(context.Canvas.TotalMatrix, UiSpace.Flip(PictureBounds));

    private void ClipToFill(SKCanvas canvas, SKRect box) =>
        (fillClip ??= new FillClip()).Apply(canvas, box, Fill, FillAmount, FillStart);

    /// <summary>The fraction of the sprite that is shown at an offset from the picture's bottom left.</summary>
    private Vector2 ToSprite(Sprite sprite, Vector2 offset, Vector2 size)
    {
        if (LookAt(size).Region is { } region)
        {
            var point = region.PointAt(offset / size);
            return point - new Vector2(MathF.Floor(point.X), MathF.Floor(point.Y));
        }

        var border = IsSliced ? sprite.Border : default;
        return new Vector2(
            NineSlice.SourceAt(offset.X, size.X, sprite.Size.X, border.Left, border.Right, BorderScale),
            NineSlice.SourceAt(offset.Y, size.Y, sprite.Size.Y, border.Bottom, border.Top, BorderScale));
    }
}

/// <summary>See <see cref="Image.StateForCover"/>.</summary>
internal readonly record struct CoverState(
    Sprite? Sprite, ImageMode Mode, float BorderScale, bool KeepsAspect, Rect Region, FillMode Fill, float FillAmount,
    bool IsCircle, bool IsGrey, VerticalGradient? Gradient, Glow? Glow, Color Color, SKPaint? Shading, Rect Bounds,
    SKMatrix Matrix, float Opacity, bool IsSettled);
