using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>Draws the canvases of a stage: parents before children, siblings in their order.</summary>
public sealed class UiRenderer : StageService
{
    private const float Invisible = 0.5f / 255;

    /// <summary>
    /// A picture is drawn around what a later image hides of it where that is at least this many pixels and this share
    /// of it: each band is a draw of its own.
    /// </summary>
    private const float LeastTrimmed = 128 * 128;
    private const float TrimmedShare = 0.25f;

    private SKCanvas surface = null!;
    private SKNoDrawCanvas? rehearsal;
    private bool isForeseeing;
    private bool isTaking;
    private bool isPrepared;

    /// <summary>Whether the interface is walked only for the pictures that will hide the world under them.</summary>
    private bool isCovering;

    /// <summary>
    /// How many clips by picture or turned, and pictures of parts, the drawing is within: nothing in them hides what lies
    /// under it. Within an upright clip, a picture hides what lies under it as far as the clip.
    /// </summary>
    private int enclosures;

    /// <summary>How many upright clips the drawing is within, in which a picture hides what lies under it.</summary>
    private int clips;

    /// <summary>
    /// The number of the drawing, and how many images hid what lay under them in the last: in all, and within clips.
    /// The walk for covers goes into clips only when the last drawing found some within one.
    /// </summary>
    private long drawings;
    private int coversDrawn;
    private int clippedCoversDrawn;

    /// <summary>
    /// The pixels that images will hide in this drawing, found before it, in the order in which they are drawn; and how
    /// many of them the drawing has passed. What is drawn before an image and lies under it need not be drawn.
    /// </summary>
    private readonly List<(Image Image, SKRectI Pixels)> coversAhead = [];
    private int coversPassed;
    private int leftOut;
    private int drawnAround;

    /// <summary>The screen's pixels covered by what has been drawn since the interface was last handed over.</summary>
    private float pixelsSinceHandOver;
    private float screenPixels;
    private int handOvers;

    /// <summary>The parts shown once their pictures are ready, while the frames are held back for them.</summary>
    private readonly List<ShowsWhenReady> waiting = [];

    /// <summary>Such parts switched on since the last drawing.</summary>
    private readonly List<ShowsWhenReady> appeared = [];

    /// <summary>The parts that hold a picture on the card, which is let go of before the card itself.</summary>
    private readonly HashSet<Snapshot> holding = [];
    private Canvas layer = null!;
    private Matrix4x4 worldToScreen;
    private SKMatrix surfaceMatrix;
    private float screenHeight;

    /// <summary>
    /// Whether the last drawing came once a screen had settled, after pictures were rasterised, and let go of what
    /// Skia kept of them: memory that the platform may hand back to the system.
    /// </summary>
    public bool HasSettled { get; private set; }

    /// <summary>
    /// Whether rasters were let go of for good before the last drawing (see <see cref="ForgetsPictures"/>): their
    /// pixels on the card are to be freed rather than kept for reuse.
    /// </summary>
    public bool HasForgottenPictures { get; private set; }

    /// <summary>
    /// Whether the last drawing that might be held back was: the window still shows the frame before, while what is
    /// live already differs from it. Presses that begin meanwhile are dropped (see <see cref="Input"/>), so that none
    /// lands on a screen that the player has not seen.
    /// </summary>
    public bool IsHoldingBack { get; private set; }

    /// <summary>
    /// How many graphics the last drawing left out, as an opaque picture drawn after them hid them, and how many
    /// pictures it drew only around such a picture.
    /// </summary>
    public (int LeftOut, int DrawnAround) LastDrawing { get; private set; }

    /// <summary>
    /// Hands what the interface has drawn so far to the driver, which starts to colour it while the rest is drawn; set
    /// by the host. A driver that works in software colours the pixels on threads of its own only once it has them,
    /// so that a screen drawn in one piece is coloured only after its last picture, while the frame waits.
    /// </summary>
    public Action? HandOver { get; set; }

    /// <summary>How many hand-overs the last drawing made.</summary>
    public int LastHandOvers { get; private set; }

    /// <summary>
    /// What the interface draws is handed over each time it has covered this share of the screen's pixels since it
    /// was last, at most <see cref="MostHandOvers"/> times a drawing: each hand-over ends Skia's batching of what came
    /// before it, and a screen of large pictures would otherwise hand over at nearly every one.
    /// </summary>
    private const float ScreensHandedOver = 0.5f;

    private const int MostHandOvers = 2;

    protected internal override void Shutdown()
    {
        foreach (var snapshot in holding.ToArray())
            snapshot.Release();
    }

    /// <summary>
    /// Readies the next drawing on a surface of the screen's size: workers start on the new pictures that it will want.
    /// Tells whether it is to be drawn. Where it may be held back, it is not while a part that shows once its pictures
    /// are ready waits for them (see <see cref="ShowsWhenReady"/>): the screen is to keep the frame it shows.
    /// </summary>
    public bool Prepare(SKCanvas target, bool mayHoldBack)
    {
        surface = target;
        surfaceMatrix = target.TotalMatrix;
        screenHeight = Stage.Host.ScreenSize.Y;
        isPrepared = true;

        // The frame that builds a screen has done enough: the pictures are looked for in the next.
        var isNew = appeared.Exists(static part => part.IsRunning && !part.IsShown);
        appeared.Clear();
        if (isNew && mayHoldBack)
        {
            IsHoldingBack = true;
            return false;
        }

        var pictures = Stage.Get<PictureCache>();
        if (pictures.HasNewPictures)
        {
            pictures.HasNewPictures = false;
            Foresee(Stage.Get<CanvasStack>().SortLayers(), Stage.Host.ScreenSize);
        }

        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var part = waiting[i];
            if (part.HasJustBegun && mayHoldBack && part.IsRunning && part.Pending.Count > 0)
            {
                part.HasJustBegun = false;
                continue;
            }

            if (!mayHoldBack || !part.IsRunning || !part.IsWaiting || part.IsReady())
            {
                part.Shown();
                waiting.RemoveAt(i);
            }
        }

        IsHoldingBack = waiting.Count > 0;
        if (IsHoldingBack)
            return false;

        FindCover(Stage.Host.ScreenSize);
        return true;
    }

    /// <summary>Draws the interface over what is on a surface of the screen's size.</summary>
    public void Draw(SKCanvas target)
    {
        if (!isPrepared)
            Prepare(target, mayHoldBack: false);

        isPrepared = false;
        var screen = Stage.Host.ScreenSize;
        (surface, surfaceMatrix, screenHeight) = (target, target.TotalMatrix, screen.Y);
        var layers = Stage.Get<CanvasStack>().SortLayers();
        var saved = target.Save();
        (drawings, coversDrawn, clippedCoversDrawn) = (drawings + 1, 0, 0);
        (coversPassed, leftOut, drawnAround) = (0, 0, 0);
        (pixelsSinceHandOver, screenPixels, handOvers) = (0, screen.X * screen.Y, 0);
        DrawLayers(layers, screen);
        LastDrawing = (leftOut, drawnAround);
        LastHandOvers = handOvers;
        target.RestoreToCount(saved);
        HasSettled = Stage.Get<PictureCache>().Trim(out var hasForgotten);
        HasForgottenPictures = hasForgotten;
    }

    /// <summary>
    /// Walks the interface as drawing it would, without drawing, so that workers rasterise the new pictures side by
    /// side before the drawing that shows them wants them.
    /// </summary>
    private void Foresee(IReadOnlyList<Canvas> layers, Vector2 screen)
    {
        var target = surface;
        var (width, height) = ((int)MathF.Ceiling(screen.X), (int)MathF.Ceiling(screen.Y));
        if (rehearsal?.DeviceClipBounds is not { } bounds || bounds.Width != width || bounds.Height != height)
        {
            rehearsal?.Dispose();
            rehearsal = new SKNoDrawCanvas(width, height);
        }

        (surface, isForeseeing) = (rehearsal, true);
        var saved = surface.Save();
        try
        {
            DrawLayers(layers, screen);
        }
        finally
        {
            surface.RestoreToCount(saved);
            (surface, isForeseeing) = (target, false);
        }
    }

    /// <summary>
    /// Tells the world, and the interface drawn before them, which pixels of the screen the interface will cover with
    /// opaque pictures in this drawing, so that what lies wholly under them is not drawn. The interface is walked as
    /// drawing it would, without drawing, for the images that hid what lay under them in the last drawing and are
    /// unchanged since: they take the same raster to the same pixels again, as far as the upright clips above them
    /// let them. Within clips by picture or turned, pictures of parts and anything see-through, nothing counts.
    /// </summary>
    private void FindCover(Vector2 screen)
    {
        var hidden = Stage.Get<WorldRenderer>().Hidden;
        hidden.Clear();
        coversAhead.Clear();
        if (coversDrawn == 0 || !surfaceMatrix.IsIdentity)
            return;

        isCovering = true;
        try
        {
            DrawLayers(Stage.Get<CanvasStack>().SortLayers(), screen);
        }
        finally
        {
            isCovering = false;
        }
    }

    private void DrawLayers(IReadOnlyList<Canvas> layers, Vector2 screen)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            layer = layers[i];
            worldToScreen = layer.WorldToScreen;
            var depth = DepthRange.DepthOf(layer.Node, layer.Root.Node);
            DrawTree(layer.Node, depth, OpacityGroup.OpacityOf(layer.Node.Parent), SKRect.Create(screen.X, screen.Y));
        }
    }

    private static float PixelsPerUnit(in SKMatrix matrix) =>
        MathF.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY)) / matrix.Persp2;

    /// <param name="window">The part of the screen that the clips above leave open.</param>
    private void DrawTree(Node node, float depth, float opacity, SKRect window)
    {
        if (!node.IsActive || !DepthRange.Contains(depth))
            return;

        var parts = new UiParts(node);
        opacity *= parts.Group?.Alpha ?? 1;
        if (opacity < Invisible || parts.IsOutside(layer))
            return;

        if (isForeseeing && parts.Ready is { IsShown: false } ready)
        {
            var pictures = Stage.Get<PictureCache>();
            var outer = pictures.Waiting;
            pictures.Waiting = StartWaiting(ready);
            DrawPart(node, parts, depth, opacity, window);
            pictures.Waiting = outer;
        }
        else
        {
            if (!isForeseeing && !isCovering && parts.Ready is { IsShown: false } drawn)
                drawn.Shown();

            DrawPart(node, parts, depth, opacity, window);
        }
    }

    private void DrawPart(Node node, in UiParts parts, float depth, float opacity, SKRect window)
    {
        var outerToScreen = worldToScreen;
        if (parts.Widget?.DrawScale is { } scale and not 1)
            worldToScreen = Matrix4x4.CreateScale(scale, node.ToWorld(new(node.Rect.Bounds.Center, 0))) * worldToScreen;

        if (parts.Snapshot is not null && isCovering)
        {
            worldToScreen = outerToScreen;
            return;
        }

        if (parts.Snapshot is { } snapshot && parts.Clip is null && !isForeseeing && !isTaking
            && DrawSnapshot(node, snapshot, parts.HasGraphic, depth, opacity, window))
        {
            worldToScreen = outerToScreen;
            return;
        }

        if (parts.HasGraphic && parts.Clip is not { ShowsGraphic: false })
            DrawGraphics(node, opacity, window);

        if (parts.Clip is { } clip)
            DrawClipped(clip, depth, opacity, window);
        else
        {
            DrawChildren(node, depth, opacity, window);
        }

        worldToScreen = outerToScreen;
    }

    internal void Appear(ShowsWhenReady part) => appeared.Add(part);

    /// <summary>Lets a part that shows once its pictures are ready wait for them, and gives the list of them.</summary>
    private List<Task> StartWaiting(ShowsWhenReady part)
    {
        if (!part.IsWaiting)
        {
            part.Wait();
            waiting.Add(part);
        }

        return part.Pending;
    }

    private void DrawChildren(Node node, float depth, float opacity, SKRect window)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.Child(i);
            DrawTree(child, depth + child.LocalPosition.Z, opacity, window);
        }
    }

    private void DrawGraphics(Node node, float opacity, SKRect window)
    {
        if (!TryPlace(node, out var matrix))
            return;

        foreach (var component in node.Components)
        {
            if (component is not Graphic { IsRunning: true } graphic
                || graphic.Alpha * opacity < Invisible
                || !matrix.MapRect(UiSpace.Flip(graphic.DrawnBounds)).IntersectsWithInclusive(window))
            {
                continue;
            }

            if (isForeseeing)
            {
                ForeseeGraphic(graphic, node, matrix, opacity);
                continue;
            }

            if (isCovering)
            {
                if (graphic is Image { Cover: var cover } image && cover.Pass == drawings && enclosures == 0
                    && image.StateForCover(matrix, opacity) == cover.State)
                {
                    AddHidden(image, cover.Pixels, window);
                }

                continue;
            }

            var hiding = HidingCover(graphic, matrix, window);
            if (hiding is { IsEmpty: true })
            {
                leftOut++;
                continue;
            }

            HandOverEvery(matrix.MapRect(UiSpace.Flip(graphic.DrawnBounds)), window);
            var saved = surface.SaveCount;
            try
            {
                if (hiding is { } trim)
                    DrawAround((Image)graphic, node, matrix, opacity, trim);
                else
                    DrawGraphic(graphic, node, matrix, opacity);
            }
            catch (Exception error)
            {
                // It would fail again in every frame.
                graphic.Enabled = false;
                Log.Error($"Drawing {node.Path} failed: {error.Message}", error);
            }

            surface.RestoreToCount(saved);
        }
    }

    /// <summary>
    /// Before a graphic that covers these pixels, hands what has been drawn over once enough of the screen has been
    /// drawn since the last hand-over. What is drawn into a part's picture counts for nothing.
    /// </summary>
    private void HandOverEvery(SKRect drawn, SKRect window)
    {
        if (HandOver is not { } handOver || isTaking || handOvers == MostHandOvers || !drawn.IntersectsWith(window))
            return;

        drawn.Intersect(window);
        pixelsSinceHandOver += drawn.Width * drawn.Height;
        if (pixelsSinceHandOver < ScreensHandedOver * screenPixels)
            return;

        handOver();
        (pixelsSinceHandOver, handOvers) = (0, handOvers + 1);
    }

    private void DrawGraphic(Graphic graphic, Node node, in SKMatrix matrix, float opacity)
    {
        var context = Enter(node, matrix, opacity);

        // An image works the shading into its own paint, which spares it the layer.
        if (graphic is { Shading: { } shading } and not Image)
            surface.SaveLayer(UiSpace.Flip(graphic.DrawnBounds), shading);

        graphic.Draw(context);
        if (graphic is Image image)
            NoteCover(image, matrix, opacity);
    }

    /// <summary>
    /// Finds what an image drawn later in this drawing will hide of a graphic: nothing (null); all of it (an empty
    /// rectangle), so that it need not be drawn; or a large part of a picture, which is then drawn only around it.
    /// Only graphics that draw within their bounds count, and nothing drawn into a part's picture.
    /// </summary>
    private SKRectI? HidingCover(Graphic graphic, in SKMatrix matrix, SKRect window)
    {
        if (graphic is Image image)
        {
            // An image that hides what lies under it is passed here, with all of its rectangles.
            for (var i = coversPassed; i < coversAhead.Count; i++)
            {
                if (coversAhead[i].Image != image)
                    continue;

                coversPassed = i + 1;
                while (coversPassed < coversAhead.Count && coversAhead[coversPassed].Image == image)
                    coversPassed++;

                break;
            }
        }

        if (coversPassed == coversAhead.Count || isTaking
            || graphic is not (Label or Image { DrawsWithinBounds: true }))
        {
            return null;
        }

        var drawn = SKRect.Intersect(matrix.MapRect(UiSpace.Flip(graphic.DrawnBounds)), window);
        var drawnArea = drawn.Width * drawn.Height;
        SKRectI? largest = null;
        var largestArea = 0f;
        for (var i = coversPassed; i < coversAhead.Count; i++)
        {
            SKRect cover = coversAhead[i].Pixels;
            if (cover.Contains(drawn))
                return SKRectI.Empty;

            var shared = SKRect.Intersect(cover, drawn);
            var area = shared.Width * shared.Height;
            if (area > largestArea)
                (largest, largestArea) = (coversAhead[i].Pixels, area);
        }

        return graphic is Image && largestArea >= MathF.Max(LeastTrimmed, drawnArea * TrimmedShare) ? largest : null;
    }

    /// <summary>
    /// Draws a picture in the four bands of the surface around a rectangle that a later image hides, each clipped to
    /// whole pixels: the same pixels as drawing it whole, without shading those under the rectangle.
    /// </summary>
    private void DrawAround(Image image, Node node, in SKMatrix matrix, float opacity, SKRectI hidden)
    {
        drawnAround++;
        var whole = surface.DeviceClipBounds;
        Span<SKRectI> bands =
        [
            new(whole.Left, whole.Top, whole.Right, hidden.Top),
            new(whole.Left, hidden.Bottom, whole.Right, whole.Bottom),
            new(whole.Left, hidden.Top, hidden.Left, hidden.Bottom),
            new(hidden.Right, hidden.Top, whole.Right, hidden.Bottom),
        ];
        foreach (var band in bands)
        {
            if (band.Width <= 0 || band.Height <= 0)
                continue;

            var saved = surface.Save();
            surface.ResetMatrix();
            surface.ClipRect(band, antialias: false);
            DrawGraphic(image, node, matrix, opacity);
            surface.RestoreToCount(saved);
        }
    }

    private void ForeseeGraphic(Graphic graphic, Node node, SKMatrix matrix, float opacity)
    {
        try
        {
            if (graphic is Image image)
                image.Foresee(Enter(node, matrix, opacity), Stage.Get<PictureCache>());
        }
        catch (Exception)
        {
            // Drawing it meets the same fault and reports it.
        }
    }

    private void DrawClipped(Clip clip, float depth, float opacity, SKRect window)
    {
        if (!TryPlace(clip.Node, out var matrix))
            return;

        var area = UiSpace.Flip(clip.Area);
        window = SKRect.Intersect(window, matrix.MapRect(area));
        if (window.Width <= 0 || window.Height <= 0)
            return;

        // Within an upright rectangle, what is drawn opaque still hides what lies under it, as far as the rectangle.
        var hidesNothing = clip.Shape is not null || !PixelGrid.IsUpright(matrix);
        if (isCovering)
        {
            if (!hidesNothing && clippedCoversDrawn > 0)
            {
                clips++;
                DrawChildren(clip.Node, depth, opacity, window);
                clips--;
            }

            return;
        }

        var saved = surface.Save();
        var context = Enter(clip.Node, matrix, 1);

        // Without smoothing, an upright rectangle is a scissor test and costs nothing.
        surface.ClipRect(area, antialias: matrix.SkewX != 0 || matrix.SkewY != 0);
        var shape = isForeseeing ? null : clip.Shape;
        var needsCut = shape?.BeginMask(context) ?? false;
        (enclosures, clips) = hidesNothing ? (enclosures + 1, clips) : (enclosures, clips + 1);
        DrawChildren(clip.Node, depth, opacity, window);
        (enclosures, clips) = hidesNothing ? (enclosures - 1, clips) : (enclosures, clips - 1);
        if (needsCut)
            shape!.CutMask(Enter(clip.Node, matrix, 1));

        surface.RestoreToCount(saved);
    }

    /// <summary>
    /// Draws a part from its picture, made again if need be, and then the children that the picture leaves out; fails
    /// where the part must be drawn as usual.
    /// </summary>
    private bool DrawSnapshot(Node node, Snapshot snapshot, bool hasGraphic, float depth, float opacity, SKRect window)
    {
        var isStale = snapshot.Look();
        if (opacity < 1 || snapshot.IsOwnRestless || !surfaceMatrix.IsIdentity || !TryPlace(node, out var matrix))
            return false;

        // While it is scaled or turned from frame to frame, it is drawn as usual.
        var shape = (matrix.ScaleX, matrix.SkewX, matrix.SkewY, matrix.ScaleY, matrix.Persp0, matrix.Persp1,
            matrix.Persp2);
        snapshot.ShapeStillFrames = shape == snapshot.Shape ? snapshot.ShapeStillFrames + 1 : 0;
        if (shape != snapshot.Shape)
        {
            snapshot.Shape = shape;
            snapshot.Release(keepChildren: true);
        }

        if (snapshot.ShapeStillFrames < Snapshot.SettleFrames)
            return false;

        if (isStale || !snapshot.IsTaken)
        {
            if (!TakeSnapshot(node, snapshot, hasGraphic, depth))
                return false;

            snapshot.PlaceThen = new SKPoint(matrix.TransX, matrix.TransY);
        }

        // A scroll moves the picture by whole pixels, which copies it as it was made.
        var corner = snapshot.Corner;
        var x = corner.X + MathF.Round(matrix.TransX - snapshot.PlaceThen.X);
        var y = corner.Y + MathF.Round(matrix.TransY - snapshot.PlaceThen.Y);
        if (snapshot.Picture is { } picture
            && SKRect.Create(x, y, picture.Width, picture.Height).IntersectsWithInclusive(window))
        {
            surface.ResetMatrix();
            surface.DrawImage(picture, x, y, Raster.Exact);
        }

        enclosures++;
        foreach (var kept in snapshot.children)
        {
            if (!kept.IsInPicture)
                DrawTree(kept.Node, depth + kept.Node.LocalPosition.Z, opacity, window);
        }

        enclosures--;
        return true;
    }

    /// <summary>Draws the part's own graphics and its children that stand still into the part's picture.</summary>
    private bool TakeSnapshot(Node node, Snapshot snapshot, bool hasGraphic, float depth)
    {
        var bounds = SKRect.Empty;
        if (hasGraphic)
            AddBounds(node, ref bounds);

        foreach (var kept in snapshot.children)
        {
            if (kept.IsStill)
                AddTreeBounds(kept.Node, ref bounds);
        }

        var area = new SKRectI((int)MathF.Floor(bounds.Left), (int)MathF.Floor(bounds.Top),
            (int)MathF.Ceiling(bounds.Right), (int)MathF.Ceiling(bounds.Bottom));
        if (area.Width > Snapshot.LongestSide || area.Height > Snapshot.LongestSide)
            return false;

        snapshot.Picture?.Dispose();
        snapshot.Picture = null;
        snapshot.Corner = new SKPointI(area.Left, area.Top);
        if (area.Width > 0 && area.Height > 0)
        {
            var size = new SKSizeI(area.Width, area.Height);
            if (snapshot.Surface is not { } taken || taken.Canvas.DeviceClipBounds.Size != size)
            {
                snapshot.Surface?.Dispose();
                var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                snapshot.Surface = surface.Context is GRRecordingContext card
                    ? SKSurface.Create(card, budgeted: true, info)
                    : SKSurface.Create(info);
            }

            if (snapshot.Surface is null)
                return false;

            var (target, targetMatrix) = (surface, surfaceMatrix);
            var offset = SKMatrix.CreateTranslation(-area.Left, -area.Top);
            (surface, surfaceMatrix, isTaking) = (snapshot.Surface.Canvas, offset, true);
            try
            {
                surface.ResetMatrix();
                surface.Clear(SKColors.Transparent);
                var whole = SKRect.Create(area.Left, area.Top, area.Width, area.Height);
                if (hasGraphic)
                    DrawGraphics(node, 1, whole);

                foreach (var kept in snapshot.children)
                {
                    if (kept.IsStill)
                        DrawTree(kept.Node, depth + kept.Node.LocalPosition.Z, 1, whole);
                }
            }
            finally
            {
                (surface, surfaceMatrix, isTaking) = (target, targetMatrix, false);
            }

            snapshot.Picture = snapshot.Surface.Snapshot();
            snapshot.Holder = holding;
            holding.Add(snapshot);
        }

        snapshot.Taken();
        return true;
    }

    /// <summary>Notes where an image drawn straight on the screen hid what lay under it.</summary>
    private void NoteCover(Image image, in SKMatrix matrix, float opacity)
    {
        if (image.OpaqueDrawn.IsEmpty || isTaking || enclosures > 0 || !surfaceMatrix.IsIdentity)
            return;

        image.Cover = (image.StateForCover(matrix, opacity), image.OpaqueDrawn, drawings);
        coversDrawn++;
        clippedCoversDrawn += clips > 0 ? 1 : 0;
    }

    /// <summary>
    /// Notes the rectangles of pixels, y down, that an image will hide: for the interface drawn before it, and for the
    /// world as the screen's pixels from the bottom left.
    /// </summary>
    private void AddHidden(Image image, OpaqueCores pixels, SKRect window)
    {
        var hidden = Stage.Get<WorldRenderer>().Hidden;
        var open = new SKRectI((int)MathF.Ceiling(window.Left), (int)MathF.Ceiling(window.Top),
            (int)MathF.Floor(window.Right), (int)MathF.Floor(window.Bottom));
        foreach (var opaque in (ReadOnlySpan<SKRectI>)[pixels.Wide, pixels.Tall])
        {
            var rect = SKRectI.Intersect(opaque, open);
            if (rect.Width <= 0 || rect.Height <= 0)
                continue;

            coversAhead.Add((image, rect));
            AddHidden(hidden, new Rect(rect.Left, screenHeight - rect.Bottom, rect.Width, rect.Height));
        }
    }

    /// <summary>Adds a rectangle that the world need not draw, unless another holds it; those that it holds go.</summary>
    private static void AddHidden(List<Rect> hidden, Rect rect)
    {
        static bool Holds(Rect outer, Rect inner) =>
            inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Top <= outer.Top;

        for (var i = 0; i < hidden.Count; i++)
        {
            if (Holds(hidden[i], rect))
                return;
        }

        for (var i = hidden.Count - 1; i >= 0; i--)
        {
            if (Holds(rect, hidden[i]))
                hidden.RemoveAt(i);
        }

        hidden.Add(rect);
    }

    private void AddTreeBounds(Node node, ref SKRect bounds)
    {
        if (!node.IsActive)
            return;

        AddBounds(node, ref bounds);
        for (var i = 0; i < node.ChildCount; i++)
            AddTreeBounds(node.Child(i), ref bounds);
    }

    /// <summary>Adds where a node's graphics fall on the screen.</summary>
    private void AddBounds(Node node, ref SKRect bounds)
    {
        var hasGraphic = false;
        foreach (var component in node.Components)
            hasGraphic |= component is Graphic { IsRunning: true };

        if (!hasGraphic || !TryPlace(node, out var matrix))
            return;

        foreach (var component in node.Components)
        {
            if (component is Graphic { IsRunning: true } graphic)
            {
                var drawn = matrix.MapRect(UiSpace.Flip(graphic.DrawnBounds));
                bounds = bounds.IsEmpty ? drawn : SKRect.Union(bounds, drawn);
            }
        }
    }

    /// <summary>Finds a node's matrix on the screen; fails where it has no area or lies behind the camera.</summary>
    private bool TryPlace(Node node, out SKMatrix matrix)
    {
        matrix = UiSpace.ToSurface(node.LocalToWorld * worldToScreen, screenHeight);
        return matrix.Persp2 > 0 && matrix.ScaleX * matrix.ScaleY != matrix.SkewX * matrix.SkewY;
    }

    private DrawContext Enter(Node node, SKMatrix matrix, float opacity)
    {
        if (!surfaceMatrix.IsIdentity)
            matrix = surfaceMatrix.PreConcat(matrix);

        surface.SetMatrix(in matrix);
        return new DrawContext(surface, UiSpace.Flip(node.Rect.Bounds), opacity, PixelsPerUnit(matrix));
    }
}
