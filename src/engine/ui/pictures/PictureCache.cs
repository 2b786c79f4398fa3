using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>The rasters and colour filters of a stage. Beyond a budget, those unused for longest are dropped.</summary>
internal sealed class PictureCache : StageService
{
    private const int LongestSide = 4096;
    private const int MostFilters = 256;

    /// <summary>How bright the eye finds red, green and blue.</summary>
    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    private readonly Dictionary<RasterKey, Raster> rasters = [];
    private readonly Dictionary<RasterKey, (Task<Raster> Work, long Pass)> foreseen = [];
    private readonly Dictionary<(SKColor Tint, bool IsGrey, SKPaint? Shading), SKColorFilter> filters = [];

    /// <summary>
    /// The pictures of the textures that sprites show, held here as well so that a sprite that is dropped leaves its
    /// picture to this, and not to the collector, whose thread would take it from the card while this one draws.
    /// </summary>
    private readonly List<(WeakReference<TextureSprite> Sprite, Raster Raster)> wrapped = [];
    private readonly SKPaint paint = new();
    private long pass;
    private bool rasterisedThisPass;
    private bool rasterisedSinceLetGo;
    private bool hasForgotten;

    /// <summary>A full screen's pictures come to 10–30 MB; those of screens closed long ago are drawn again.</summary>
    public long Budget { get; set; } = 24 << 20;

    public long Bytes { get; private set; }

    public int Count => rasters.Count;

    /// <summary>Rasters that workers made ahead and a pass then drew, and those that no pass wanted.</summary>
    public (int Used, int Unused) Foreseen { get; private set; }

    /// <summary>Whether the stage has been drawn at all: a stage without a screen never is.</summary>
    public bool HasDrawn => pass > 0;

    /// <summary>Where the rasters foreseen now are listed as well, for a part that waits for them.</summary>
    public List<Task>? Waiting { get; set; }

    /// <summary>Whether an image has been shown or given a picture since the last drawing pass.</summary>
    public bool HasNewPictures { get; set; }

    public static SKColorF ToSkia(Color color) => new(color.R, color.G, color.B, Math.Clamp(color.A, 0, 1));

    public static SKSizeI ToPixels(Vector2 size) => new(
        Math.Clamp((int)MathF.Round(size.X), 1, LongestSide), Math.Clamp((int)MathF.Round(size.Y), 1, LongestSide));

    public static SKSurface CreateSurface(SKSizeI pixels) =>
        SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>The raster of a key: one that is kept, or one that a worker was asked to make, waited for.</summary>
    public Raster? Find(in RasterKey key)
    {
        if (rasters.TryGetValue(key, out var raster))
            raster.LastUse = pass;
        else if (foreseen.Remove(key, out var ahead) && Await(ahead.Work) is { } made)
        {
            raster = Add(made);
            Foreseen = Foreseen with { Used = Foreseen.Used + 1 };
        }

        return raster;
    }

    /// <summary>
    /// Has a worker make a raster that the next pass is likely to want, unless it is kept or on its way. A pass that
    /// wants it waits for it; one that does not leaves it to be dropped. The work must not touch the stage.
    /// </summary>
    public void Foresee(in RasterKey key, Func<SKImage> work)
    {
        if (Wants(key))
        {
            var named = key;
            var made = Task.Run(() => Made(named, work()));
            foreseen.Add(key, (made, pass));
            Waiting?.Add(made);
            rasterisedThisPass = true;
        }
    }

    /// <summary>Whether a raster is neither kept nor on its way.</summary>
    public bool Wants(in RasterKey key) => !rasters.ContainsKey(key) && !foreseen.ContainsKey(key);

    public Raster Add(in RasterKey key, SKImage image) => Add(new Raster(image, movesToCard: true) { Key = key });

    private Raster Add(Raster raster)
    {
        raster.LastUse = pass;
        rasters.Add(raster.Key, raster);
        Bytes += raster.Bytes;
        rasterisedThisPass = true;
        return raster;
    }

    /// <summary>Keeps the picture of a sprite's texture until the sprite lets go of it or is dropped.</summary>
    public void Hold(TextureSprite sprite, Raster raster) =>
        wrapped.Add((new WeakReference<TextureSprite>(sprite), raster));

    /// <summary>Lets go of every raster of these pictures, at any size and with any look.</summary>
    public void Forget(IReadOnlySet<Sprite> sprites)
    {
        if (sprites.Count == 0)
            return;

        List<Raster> forgotten = [];
        foreach (var raster in rasters.Values)
        {
            if (raster.Key.Sprite is { } sprite && sprites.Contains(sprite))
                forgotten.Add(raster);
        }

        foreach (var raster in forgotten)
        {
            rasters.Remove(raster.Key);
            Bytes -= raster.Bytes;
            raster.Dispose();
        }

        hasForgotten |= forgotten.Count > 0;
    }

    /// <summary>Lets go of the picture of a sprite's texture at once.</summary>
    public void LetGo(Raster raster)
    {
        var index = wrapped.FindIndex(held => held.Raster == raster);
        if (index < 0)
            return;

        wrapped.RemoveAt(index);
        raster.Dispose();
    }

    /// <summary>The one shared paint, set up to draw pictures with a tint.</summary>
    public SKPaint PicturePaint(Color tint, bool isGrey = false, SKPaint? shading = null)
    {
        paint.ColorF = ToSkia(Color.White.WithAlpha(tint.A));
        paint.ColorFilter = null;
        paint.BlendMode = SKBlendMode.SrcOver;
        paint.IsAntialias = false;
        var key = (Tint: (SKColor)ToSkia(tint.WithAlpha(1)), isGrey, shading);
        if (key == (SKColors.White, false, null))
            return paint;

        if (!filters.TryGetValue(key, out var filter))
        {
            filter = isGrey ? CreateGreyFilter(tint) : SKColorFilter.CreateBlendMode(key.Tint, SKBlendMode.Modulate);
            if (shading?.ColorFilter is { } outer)
            {
                using var inner = filter;
                filter = SKColorFilter.CreateCompose(outer, inner);
            }

            filters.Add(key, filter);
        }

        paint.ColorFilter = filter;
        return paint;
    }

    /// <summary>
    /// Ends a drawing pass. What the pass has used stays, even over the budget. Tells whether it handed back what
    /// Skia kept of the pictures rasterised since the screen last settled, which leaves memory free.
    /// </summary>
    /// <param name="hasForgottenSome">Whether rasters were forgotten since the last pass, for the card to free.</param>
    public bool Trim(out bool hasForgottenSome)
    {
        (hasForgottenSome, hasForgotten) = (hasForgotten, false);
        if (filters.Count > MostFilters)
            DropFilters();

        if (Bytes > Budget)
            DropOldRasters();

        DropForeseen(before: pass);
        DropWrappedOfDropped();
        pass++;
        return LetGoOfFilterResults();
    }

    protected internal override void Shutdown()
    {
        foreach (var raster in rasters.Values)
            raster.Dispose();

        // The sprites may outlast the stage, but not the card that their pictures are on.
        foreach (var (sprite, raster) in wrapped)
        {
            if (sprite.TryGetTarget(out var living))
                living.Forget();

            raster.Dispose();
        }

        wrapped.Clear();
        DropForeseen(before: long.MaxValue);
        DropFilters();
        paint.Dispose();
    }

    private static SKColorFilter CreateGreyFilter(Color tint)
    {
        var (r, g, b) = (Luminance.X * tint.R, Luminance.Y * tint.G, Luminance.Z * tint.B);
        return SKColorFilter.CreateColorMatrix([r, g, b, 0, 0, r, g, b, 0, 0, r, g, b, 0, 0, 0, 0, 0, 1, 0]);
    }

    private void DropOldRasters()
    {
        // Going well below the budget keeps the next new picture from starting this again. The rasters are sorted as
        // they are, not as pairs with their keys: sorting pairs, a type of our own, would be compiled on the spot in
        // the frame that first goes over the budget, which is the first opening of a big screen.
        var byAge = new List<Raster>(rasters.Count);
        foreach (var raster in rasters.Values)
            byAge.Add(raster);

        byAge.Sort(static (one, other) => one.LastUse.CompareTo(other.LastUse));
        foreach (var raster in byAge)
        {
            if (raster.LastUse == pass || Bytes <= Budget * 3 / 4)
                break;

            rasters.Remove(raster.Key);
            Bytes -= raster.Bytes;
            raster.Dispose();
            hasForgotten = true;
        }
    }

    private void DropWrappedOfDropped()
    {
        for (var i = wrapped.Count - 1; i >= 0; i--)
        {
            if (!wrapped[i].Sprite.TryGetTarget(out _))
            {
                wrapped[i].Raster.Dispose();
                wrapped.RemoveAt(i);
            }
        }
    }

    /// <summary>The raster that a worker made; null if it failed, so that the caller meets the fault itself.</summary>
    private static Raster? Await(Task<Raster> work)
    {
        try
        {
            return work.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// A raster made on a worker, with its opaque cores found there too: for a full screen's large pictures that took
    /// the game's thread milliseconds in the frame that first shows them.
    /// </summary>
    private static Raster Made(RasterKey key, SKImage image)
    {
        var raster = new Raster(image, movesToCard: true) { Key = key };
        _ = raster.OpaqueCores;
        return raster;
    }

    /// <summary>Lets go of foreseen rasters that no pass since the one before has wanted.</summary>
    private void DropForeseen(long before)
    {
        if (foreseen.Count == 0)
            return;

        // A lambda that caught the pass would be made in every frame, even one with nothing foreseen.
        List<RasterKey> unused = [];
        foreach (var (key, ahead) in foreseen)
        {
            if (ahead.Pass < before)
                unused.Add(key);
        }

        foreach (var key in unused)
        {
            foreseen.Remove(key, out var ahead);
            Foreseen = Foreseen with { Unused = Foreseen.Unused + 1 };
            _ = ahead.Work.ContinueWith(
                static work => work.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }
    }

    /// <summary>
    /// Skia keeps what its image filters gave (the blurs of glows and of drawings' effects) for the same filter to use
    /// again, up to 128 MB for the process. Ours run once for a raster that is kept, so none of it is used again: it is
    /// handed back in the first pass that rasterises nothing after some that did, when a screen has settled.
    /// </summary>
    private bool LetGoOfFilterResults()
    {
        if (rasterisedThisPass)
            (rasterisedThisPass, rasterisedSinceLetGo) = (false, true);
        else if (rasterisedSinceLetGo)
        {
            rasterisedSinceLetGo = false;
            SKGraphics.PurgeResourceCache();
            return true;
        }

        return false;
    }

    private void DropFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();

        filters.Clear();
    }
}
