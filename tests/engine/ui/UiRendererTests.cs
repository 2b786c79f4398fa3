/*
 * Checks what UiRenderer puts on the screen and how it works with the picture cache, held-back
 * frames and snapshots. A typical test places images on the canvas, draws a frame through ColorsAt
 * and compares the colours of a few points. ColorsAt draws without stepping the stage, and several
 * tests count drawings, so adding or removing a call can change what they prove. Tests of
 * held-back frames call Prepare themselves and draw once it has returned true.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Lanfan.Engine.Tests;

public sealed class UiRendererTests : CanvasTest
{
    /// <summary>
    /// Colours as SKColor.ToString writes them, with alpha first.
    /// </summary>
    private const string Black = "#ff000000";
    private const string White = "#ffffffff";
    private const string Red = "#ffff0000";
    private const string Blue = "#ff0000ff";

    private static readonly Rect Square = new(0, 0, 100, 100);

    /// <summary>Blue inside a red frame 4 units thick.</summary>
    private static readonly Sprite Framed = Drawing(
        """<rect width="20" height="20" fill="red"/><rect x="4" y="4" width="12" height="12" fill="blue"/>""",
        new Edges(4));

    [Fact]
    public void Groups_fade_and_clips_cut_and_depth_hides()
    {
        var view = AddImage("view", Square).Node;
        var clip = view.Add<Clip>();
        // With its own graphic off, the view still clips its child, but (50, 75) above the child
        // stays black.
        clip.ShowsGraphic = false;
        AddImage("wide", new Rect(0, 0, 200, 50), view).Color = new Color(1, 0, 0);
        Assert.Equal([Red, Black, Black], ColorsAt((5, 5), (50, 75), (150, 25)));

        clip.ByPicture = true;
        // The circle has radius 50 on this square, and (5, 5) is 64 from its centre, so the child
        // is cut there.
        view.Require<Image>().Sprite = Drawing("""<circle cx="10" cy="10" r="10"/>""");
        // 0.2 of red's 255 is 51, or 0x33.
        view.Add<OpacityGroup>().Alpha = 0.2f;
        Assert.Equal([Black, "#ff330000"], ColorsAt((5, 5), (50, 25)));

        view.LocalPosition = view.LocalPosition with { Z = -1000 };
        Assert.Equal([Black], ColorsAt((50, 25)));
    }

    /// <summary>
    /// Sliced keeps the frame 4 units thick, so x 4 is already blue. Stretched scales the sprite
    /// from 20 to 100 and the frame to 20 units, so x 4 is still red. Tiled repeats the sprite
    /// after 20 units, so x 41 falls in the frame of the third tile.
    /// </summary>
    [Theory]
    [InlineData(ImageMode.Sliced, Blue, Blue)]
    [InlineData(ImageMode.Stretched, Red, Blue)]
    [InlineData(ImageMode.Tiled, Blue, Red)]
    public void A_sprite_covers_its_rectangle_by_the_mode(ImageMode mode, string nearEdge, string inside)
    {
        var image = AddImage("image", Square);
        (image.Sprite, image.Mode) = (Framed, mode);
        Assert.Equal([Red, nearEdge, inside], ColorsAt((3, 50), (4, 50), (41, 50)));
    }

    /// <summary>
    /// The first point lies in the uncovered quarter and the second beyond it. Round fills start at
    /// the top: clockwise uncovers the upper right quarter right out to its corner, and (90, 40) is
    /// just past its end.
    /// </summary>
    [Theory]
    [InlineData(FillMode.LeftToRight, 10, 50, 30, 50)]
    [InlineData(FillMode.RightToLeft, 90, 50, 70, 50)]
    [InlineData(FillMode.BottomToTop, 50, 10, 50, 30)]
    [InlineData(FillMode.TopToBottom, 50, 90, 50, 70)]
    [InlineData(FillMode.Clockwise, 98, 98, 90, 40)]
    [InlineData(FillMode.CounterClockwise, 1, 98, 10, 40)]
    public void A_quarter_fill_uncovers_its_part(FillMode mode, int x, int y, int hiddenX, int hiddenY)
    {
        var image = AddImage("image", Square);
        (image.Fill, image.FillAmount) = (mode, 0.25f);
        Assert.Equal([White, Black], ColorsAt((x, y), (hiddenX, hiddenY)));
    }

    [Fact]
    public void Effects_change_the_picture()
    {
        var image = AddImage("image", new Rect(20, 20, 60, 60));
        (image.Sprite, image.IsCircle, image.IsGrey) = (Framed, true, true);
        // The corner falls outside the circle. Blue weighs 0.114 in grey, and 0.114 of 255 is 29,
        // or 0x1d.
        Assert.Equal([Black, "#ff1d1d1d"], ColorsAt((21, 21), (50, 50)));

        (image.Sprite, image.IsCircle, image.IsGrey) = (null, false, false);
        image.Gradient = new VerticalGradient(new Color(1, 0, 0), new Color(0, 0, 1));
        image.Glow = new Glow(new Color(0, 1, 0), Width: 10);
        // The points lie just below the top edge, just above the bottom edge, 2 units outside the
        // left edge, where the glow is still strong, and 15 units outside, past its width of 10.
        var colors = ColorsAt((50, 78), (50, 21), (18, 50), (5, 50)).Select(SKColor.Parse).ToArray();
        Assert.True(colors is [{ Red: > 240 }, { Blue: > 240 }, { Green: > 100, Red: 0 }, { Green: 0 }]);
    }

    [Fact]
    public void Pixels_are_shown_the_right_way_up_and_keep_their_aspect()
    {
        var image = AddImage("image", Square);
        // The first pixel is the upper one. ColorAt counts from the bottom left, so it finds blue
        // at zero.
        image.Sprite = Sprite.FromPixels("pixels", 1, 2, [new Color(1, 0, 0), new Color(0, 0, 1)]);
        // One pixel by two in a square of 100 gives a picture 50 wide that starts at x 25, so x 20
        // stays black.
        image.KeepsAspect = true;
        Assert.Equal([Red, Blue, Black], ColorsAt((50, 95), (50, 5), (20, 50)));
        Assert.Equal(new Color(0, 0, 1), image.Sprite.ColorAt(Vector2.Zero));
        // Bytes that are no picture give null and no exception.
        Assert.Null(Sprite.Decode("broken", [1, 2, 3]));
    }

    /// <summary>
    /// Both scales multiply: 2 units up become 2·5·2 = 20, which centres the puff at (100, 70), and
    /// its size of 4 becomes 40, so it ends at y 50 and leaves (107, 45) black. The cover is a
    /// later sibling and hides the part left of x 100. Neither may depend on the space in which the
    /// particles live.
    /// </summary>
    [Theory]
    [InlineData(Space.Local)]
    [InlineData(Space.World)]
    public void Particles_are_drawn_to_scale_in_their_place_among_the_siblings(Space space)
    {
        var effect = new Node("effect", Canvas.Node) { LocalScale = new Vector3(2) };
        effect.Add<UiParticles>().Scale = 5;
        var emitter = new Node("puff", effect) { LocalPosition = new Vector3(0, 2, 0) }.Add<ParticleEmitter>();
        (emitter.Burst, emitter.Shape, emitter.Space, emitter.Size) = (1, ParticleShape.Puff, space, new Vector2(4));
        (emitter.Color, emitter.EndColor) = (new Color(1, 0, 0), new Color(1, 0, 0));
        AddImage("cover", Square);

        // Gives the burst time to come out.
        Wait(0.2);
        Assert.Equal([Red, Black, White], ColorsAt((107, 70), (107, 45), (95, 70)));
    }

    [Fact]
    public void Scaling_rasterises_a_few_sizes_and_the_cache_keeps_to_its_budget()
    {
        var cache = Stage.Get<PictureCache>();
        var image = AddImage("image", Square);
        (image.Sprite, image.Mode) = (Framed, ImageMode.Stretched);
        for (var percent = 50; percent <= 100; percent++)
        {
            image.Node.LocalScale = new Vector3(percent / 100f);
            ColorsAt();
        }

        // Fifty-one sizes were drawn, but a handful of rasters served them, so neighbouring sizes
        // share one.
        Assert.InRange(cache.Count, 2, 5);

        // What the cache drops over its budget is let go of on the card as well, in the frame after.
        cache.Budget = 1;
        ColorsAt();
        ColorsAt();
        Assert.True(Stage.Get<UiRenderer>().HasForgottenPictures);

        // By the end of these frames the mark has to be cleared again.
        for (var frame = 0; frame < 3; frame++)
            ColorsAt();

        // The raster in use stays although its 40,000 bytes are far over the budget of 1; without
        // it, a still picture would have to be rasterised again for the next frame.
        Assert.Equal((1, 100 * 100 * 4), (cache.Count, cache.Bytes));
        Assert.False(Stage.Get<UiRenderer>().HasForgottenPictures);
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_makes_no_garbage()
    {
        var view = AddImage("view", Square);
        (view.Sprite, view.Color) = (Framed, new Color(1, 1, 0));
        view.Node.Add<Clip>().ByPicture = true;
        var dial = AddImage("dial", Square, view.Node);
        (dial.Glow, dial.Fill, dial.FillAmount) = (new Glow(Color.White), FillMode.Clockwise, 0.3f);
        var tiles = AddImage("tiles", Square);
        (tiles.Sprite, tiles.Mode, tiles.IsGrey) = (Framed, ImageMode.Tiled, true);

        using var surface = PictureCache.CreateSurface(new SKSizeI(200, 100));
        var canvas = surface.Canvas;
        var renderer = Stage.Get<UiRenderer>();
        // Two drawings come first to fill the caches, which may allocate; the third is measured.
        renderer.Draw(canvas);
        renderer.Draw(canvas);
        // Counts this thread alone, so background work cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Draw(canvas);
        UiHits.Front(new Vector2(50));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Only_pictures_about_to_be_drawn_in_a_stage_that_draws_are_parsed_ahead()
    {
        // Makes a new sprite at each call, so that parsing one says nothing about the others.
        VectorSprite Circle() => (VectorSprite)Drawing("""<circle cx="10" cy="10" r="10" fill="white"/>""");
        var (early, hidden, shown, state) = (Circle(), Circle(), Circle(), Circle());
        var first = AddImage("first", Square);
        first.Sprite = early;
        // Nothing has been drawn yet, so steps alone must not start the parsing.
        Step(3);
        Assert.False(early.IsParsed);

        // Once the stage has been drawn, without the first image in it.
        first.Node.SetActive(false);
        ColorsAt();
        var parent = new Node("parent", Canvas.Node);
        parent.SetActive(false);
        AddImage("hidden", Square, parent).Sprite = hidden;
        AddImage("shown", Square).Sprite = shown;
        AddImage("pressed", Square).StateSprite = state;
        first.Node.SetActive(true);
        // Parsing ahead goes on in the background, so the test waits for it, with a limit that
        // lets a failure end.
        Assert.True(SpinWait.SpinUntil(() => shown.IsParsed && state.IsParsed && early.IsParsed, TimeSpan.FromSeconds(30)));
        // Read after the wait, so the hidden sprite has had as much time as the others.
        Assert.False(hidden.IsParsed);
        // The black corner shows that the state picture takes the place of the plain white square
        // that the pressed image would otherwise be.
        Assert.Equal([Black, White], ColorsAt((0, 0), (50, 50)));
    }

    [Fact]
    public void New_pictures_are_rasterised_ahead_at_the_size_that_drawing_them_wants()
    {
        var cache = Stage.Get<PictureCache>();
        // A drawing has to come first, as a stage that has not been drawn prepares nothing ahead.
        ColorsAt();
        var plain = AddImage("plain", new Rect(0, 0, 50, 100));
        (plain.Sprite, plain.Mode) = (Framed, ImageMode.Stretched);
        var sliced = AddImage("sliced", new Rect(100, 0, 100, 100));
        (sliced.Sprite, sliced.Mode) = (Framed, ImageMode.Sliced);
        // Halved about the centre of the sliced image, this covers x 125 to 175, so 126 is in its
        // frame and 150 in its middle.
        var half = AddImage("half", Square, sliced.Node);
        (half.Sprite, half.Glow) = (Framed, new Glow(Color.White));
        half.Node.LocalScale = new Vector3(0.5f);

        string[] expected = [Red, Blue, Red, Blue, Red, Blue];
        (int, int)[] points = [(1, 50), (20, 50), (101, 50), (110, 50), (126, 50), (150, 50)];
        Assert.Equal(expected, ColorsAt(points));
        // The three images differ in mode or size on the screen, so one sprite needs three
        // rasters.
        Assert.Equal((3, 0), cache.Foreseen);

        // Nothing new: the walk ahead is skipped, and every raster was one that drawing wanted.
        ColorsAt();
        ColorsAt();
        Assert.Equal((3, 0), cache.Foreseen);
    }

    [Fact]
    public void A_part_first_shows_once_its_new_pictures_are_rasterised_and_holds_no_frame_after()
    {
        var renderer = Stage.Get<UiRenderer>();
        using var bitmap = new SKBitmap(200, 100);
        using var canvas = new SKCanvas(bitmap);
        ColorsAt();
        var screen = AddImage("screen", Square);
        var part = screen.Node.Add<ShowsWhenReady>();
        AddImage("picture", Square, screen.Node).Sprite = Framed;

        // The frame in which it appears is held back without looking ahead; the next gives the picture to a worker
        // and is held back too, and so is every frame while a raster is on its way.
        Assert.False(renderer.Prepare(canvas, mayHoldBack: true));
        Assert.False(part.IsWaiting);
        Assert.False(renderer.Prepare(canvas, mayHoldBack: true));
        Assert.True(part.IsWaiting);
        // A task that the test itself completes plays a slow raster, so this wait does not depend
        // on the worker's speed.
        var slow = new TaskCompletionSource();
        part.Pending.Add(slow.Task);
        Assert.False(renderer.Prepare(canvas, mayHoldBack: true));
        Assert.False(part.IsShown);
        slow.SetResult();
        // The worker's own raster has to be done as well, or the next Prepare would hold the frame
        // back again.
        var isDone = () => part.Pending.TrueForAll(work => work.IsCompleted);
        Assert.True(SpinWait.SpinUntil(isDone, TimeSpan.FromSeconds(30)));
        Assert.True(renderer.Prepare(canvas, mayHoldBack: true));
        renderer.Draw(canvas);
        Assert.Equal([Red, Blue], ColorsAt((1, 50), (50, 50)));
        Assert.True(part.IsShown);

        // Once shown, a new picture in it is drawn in its frame; switched on again, a drawing that may not be held
        // back, such as a screenshot, shows it at once.
        AddImage("more", new Rect(100, 0, 50, 50), screen.Node).Sprite = Framed;
        Assert.True(renderer.Prepare(canvas, mayHoldBack: true));
        renderer.Draw(canvas);
        // Switching it off and on makes the part appear anew, so it waits again, and the new
        // sprite gives it something to rasterise.
        screen.Node.SetActive(false);
        screen.Node.SetActive(true);
        screen.Node.Child(0).Require<Image>().Sprite = Drawing("""<rect width="20" height="20" fill="blue"/>""");
        Assert.False(renderer.Prepare(canvas, mayHoldBack: true));
        // Whether this frame is held back depends on how fast the worker is, so the answer is
        // dropped. The task added next is never completed and keeps the part waiting in either
        // case.
        _ = renderer.Prepare(canvas, mayHoldBack: true);
        part.Pending.Add(new TaskCompletionSource().Task);
        Assert.True(part.IsWaiting);
        Assert.True(renderer.Prepare(canvas, mayHoldBack: false));
        // The former sprite was red at this edge, so blue proves that the new one was drawn.
        Assert.Equal([Blue], ColorsAt((1, 50)));
    }

    [Fact]
    public void A_press_that_begins_while_the_frame_is_held_back_reaches_neither_the_new_screen_nor_what_it_covers()
    {
        var renderer = Stage.Get<UiRenderer>();
        using var bitmap = new SKBitmap(200, 100);
        using var canvas = new SKCanvas(bitmap);
        List<string> clicks = [];
        var whole = new Rect(0, 0, 200, 100);
        AddImage("under", whole).Node.Add<Button>().Clicked += () => clicks.Add("under");
        // The first screen has to be drawn, so that there is a frame to keep on show while the
        // next is held back.
        Assert.True(renderer.Prepare(canvas, mayHoldBack: true));
        renderer.Draw(canvas);
        var screen = AddImage("screen", whole).Node;
        screen.Add<ShowsWhenReady>();
        screen.Add<Button>().Clicked += () => clicks.Add("screen");
        Assert.False(renderer.Prepare(canvas, mayHoldBack: true));
        Assert.True(renderer.IsHoldingBack);

        // The window still shows the screen before: a tap then goes nowhere, and the world hears no press either.
        var point = new Vector2(50, 50);
        // The event takes effect in the step, and the flags are read before another step can clear
        // them.
        void Send(InputEvent input)
        {
            Input.Send(input);
            Step();
        }

        Send(new InputEvent.PointerDown(point));
        Assert.False(Input.PointerWentDown || Input.IsPointerDown);
        Send(new InputEvent.PointerUp(point));
        Assert.False(Input.PointerWentUp);

        // Nor does a press that began then and ends once the new screen is seen.
        Send(new InputEvent.PointerDown(point));
        // The screen is a plain image with nothing to rasterise, so the second Prepare lets it
        // through.
        Assert.True(renderer.Prepare(canvas, mayHoldBack: true));
        renderer.Draw(canvas);
        Assert.False(renderer.IsHoldingBack);
        // The press was dropped, so its release has to be dropped too; otherwise the world would
        // hear a release without a press.
        Send(new InputEvent.PointerUp(point));
        Assert.False(Input.PointerWentUp);
        Assert.Empty(clicks);

        // Once it is seen, it takes the tap.
        Send(new InputEvent.PointerDown(point));
        Assert.True(Input.PointerWentDown);
        Send(new InputEvent.PointerUp(point));
        Assert.Equal(["screen"], clicks);
    }

    [Fact]
    public void A_part_shown_for_a_moment_lets_go_of_its_rasters_once_switched_off()
    {
        var (cache, renderer) = (Stage.Get<PictureCache>(), Stage.Get<UiRenderer>());
        var passing = AddImage("passing", Square);
        passing.Sprite = Framed;
        passing.Node.Add<ForgetsPictures>();
        AddImage("kept", new Rect(100, 0, 50, 50)).Sprite = Drawing("""<rect width="20" height="20" fill="blue"/>""");
        ColorsAt();
        // Counts the rasters of both images.
        var kept = cache.Count;
        Assert.False(renderer.HasForgottenPictures);

        passing.Node.SetActive(false);
        var left = cache.Count;
        // Read before any drawing: switching off drops the rasters at once, while at least the one
        // of the other image stays.
        Assert.InRange(left, 1, kept - 1);
        Assert.Equal([Black, Blue], ColorsAt((50, 50), (125, 25)));
        // The mark is still set after the first drawing and is cleared by the second.
        Assert.True(renderer.HasForgottenPictures);
        ColorsAt();
        Assert.False(renderer.HasForgottenPictures);

        passing.Node.SetActive(true);
        Assert.Equal([Red, Blue], ColorsAt((1, 50), (50, 50)));
        // Shown again, the part needs its rasters made anew.
        Assert.True(cache.Count > left);
    }

    [Fact]
    public void A_screen_settles_once_in_the_first_drawing_after_those_that_rasterised()
    {
        var renderer = Stage.Get<UiRenderer>();
        AddImage("first", Square).Sprite = Framed;
        // Makes the drawings one after another while the array is filled, and asks after each
        // whether the screen settled in it.
        bool[] Settlings(int frames) => [.. Enumerable.Range(0, frames).Select(_ =>
        {
            ColorsAt();
            return renderer.HasSettled;
        })];

        // The first drawing rasterises, the second finds nothing left to make and reports the
        // settling, and later ones do not repeat it.
        Assert.Equal([false, true, false, false], Settlings(4));

        var second = AddImage("second", new Rect(100, 0, 50, 50));
        (second.Sprite, second.Mode) = (Framed, ImageMode.Stretched);
        // A new picture starts this over, so settling is reported once for each burst of work and
        // not once for the stage.
        Assert.Equal([false, true, false], Settlings(3));
    }

    [Fact]
    public void A_snapshot_shows_its_still_children_from_one_picture_and_every_change_at_once()
    {
        var board = new Node("board", Canvas.Node);
        board.Rect.Set(Vector2.Zero, Vector2.Zero, new Vector2(50, 50), new Vector2(100, 100));
        var snapshot = board.Add<Snapshot>();
        var red = AddImage("red", new Rect(0, 0, 50, 50), board);
        red.Color = new Color(1, 0, 0);
        var blue = AddImage("blue", new Rect(50, 0, 50, 50), board);
        blue.Color = new Color(0, 0, 1);
        void Settle()
        {
            // Draws one frame more than SettleFrames, by which time children at rest are in the
            // picture.
            for (var frame = 0; frame <= Snapshot.SettleFrames; frame++)
                ColorsAt();
        }

        Settle();
        Assert.Equal(2, snapshot.ChildrenInPicture);
        Assert.Equal([Red, Blue, Black], ColorsAt((25, 25), (75, 25), (125, 25)));

        // What changes leaves the picture in the same frame and is drawn as usual; at rest, it goes back in.
        blue.Color = Color.White;
        Assert.Equal([Red, White], ColorsAt((25, 25), (75, 25)));
        // The red child has not changed, so it alone still comes from the picture.
        Assert.Equal(1, snapshot.ChildrenInPicture);
        red.Node.SetActive(false);
        Assert.Equal([Black, White], ColorsAt((25, 25), (75, 25)));
        red.Node.SetActive(true);
        (red.Sprite, red.Color) = (Framed, Color.White);
        Settle();
        Assert.Equal(2, snapshot.ChildrenInPicture);
        // A white tint leaves the sprite's own colours: the frame at x 1 and blue at the child's
        // centre.
        Assert.Equal([Red, Blue, White], ColorsAt((1, 25), (25, 25), (75, 25)));

        // Moving the whole only moves the picture.
        var renders = snapshot.Renders;
        // The board moves right by 100, and the points that are read move with it.
        board.Rect.Set(Vector2.Zero, Vector2.Zero, new Vector2(150, 50), new Vector2(100, 100));
        Assert.Equal([Black, Blue, White], ColorsAt((25, 25), (125, 25), (175, 25)));
        // An equal count proves that the picture was not rendered again.
        Assert.Equal(renders, snapshot.Renders);

        // Scaled, it is drawn as usual and then made again at the new size; faded, it is drawn as usual.
        board.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // Halved about its centre at (150, 50), the board covers x 125 to 175 and y 25 to 75. So x
        // 120 is outside, and the children's centres are near (137, 37) and (162, 37).
        Assert.Equal([Black, Blue, White], ColorsAt((120, 37), (137, 37), (162, 37)));
        Assert.Equal(0, snapshot.ChildrenInPicture);
        Settle();
        Assert.Equal([Black, Blue, White], ColorsAt((120, 37), (137, 37), (162, 37)));
        // The new size costs one render, not one for each frame of settling.
        Assert.Equal((2, renders + 1), (snapshot.ChildrenInPicture, snapshot.Renders));
        board.Add<OpacityGroup>().Alpha = 0.2f;
        // 0.2 of blue's 255 is 51, or 0x33, so the fading is applied once and not twice.
        Assert.Equal(["#ff000033"], ColorsAt((137, 37)));
    }

    [Fact]
    public void Kinds_of_pictures_and_texts_from_code_that_is_let_go_are_not_held()
    {
        // On a stage and a thread of their own, as a journey's client has them: what the stage holds goes with it.
        WeakReference? code = null;
        // The stack of this thread ends with it, so no local of the drawing can keep the assembly
        // alive.
        var thread = new Thread(() => code = DrawKindsFromCodeThatCanBeLetGo());
        thread.Start();
        thread.Join();

        // Unloading can take several rounds, since finalizers may have to run between collections,
        // so it is tried until the weak reference is empty or the time is up.
        var isCollected = SpinWait.SpinUntil(
            () =>
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                return !code!.IsAlive;
            },
            TimeSpan.FromSeconds(30));
        Assert.True(isCollected, "Something static in the engine holds a kind of graphic from code that has been let go.");
    }

    /// <summary>
    /// Shows an image and a label of kinds made in an assembly that can be let go, under a snapshot, until the snapshot
    /// has taken them in, on a stage that then ends; gives the assembly, weakly.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference DrawKindsFromCodeThatCanBeLetGo()
    {
        // RunAndCollect lets the assembly be unloaded once nothing refers to its types or their
        // instances.
        var module = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("let-go"), AssemblyBuilderAccess.RunAndCollect)
            .DefineDynamicModule("let-go");
        // Makes an empty subclass of the parent. The public constructor lets Add create it from
        // its type.
        Type KindOf(Type parent)
        {
            var kind = module.DefineType($"Own{parent.Name}", TypeAttributes.Public, parent);
            kind.DefineDefaultConstructor(MethodAttributes.Public);
            return kind.CreateType();
        }

        // Disposed of when the method returns, so what the stage itself holds cannot account for a
        // reference that remains.
        using var stage = new Stage(Host, Clock, this);
        var canvas = new Node("canvas").Add<Canvas>();
        // Makes one unit one pixel, which the reading of a pixel below relies on.
        canvas.DesignSize = Host.ScreenSize;
        var board = new Node("board", canvas.Node);
        board.Rect.Set(Vector2.Zero, Vector2.Zero, new Vector2(50, 50), new Vector2(100, 100));
        board.Add<Snapshot>();
        var imageKind = KindOf(typeof(Image));
        var image = new Node("image", board);
        image.Rect.Set(Vector2.Zero, Vector2.Zero, new Vector2(25, 25), new Vector2(50, 50));
        ((Image)image.Add(imageKind)).Sprite = Framed;
        var label = new Node("label", board);
        label.Rect.Set(Vector2.Zero, Vector2.Zero, new Vector2(75, 25), new Vector2(50, 50));
        ((Label)label.Add(KindOf(typeof(Label)))).Text = "帆";

        using var bitmap = new SKBitmap(200, 100);
        using var picture = new SKCanvas(bitmap);
        // Steps and draws beyond SettleFrames, so that the snapshot has handled both new kinds
        // before the stage ends.
        for (var frame = 0; frame <= Snapshot.SettleFrames; frame++)
        {
            stage.Step();
            stage.Get<UiRenderer>().Draw(picture);
        }

        // The sprite's blue middle proves that the graphic of the new kind was drawn; without this
        // check, the test could pass with nothing on the screen.
        Assert.Equal(Blue, bitmap.GetPixel(25, bitmap.Height - 1 - 25).ToString());
        // A weak reference is all that leaves this method; returning the type itself would keep
        // the assembly alive.
        return new WeakReference(imageKind.Assembly);
    }

    /// <summary>Draws a frame over black and reads screen points, which count from the bottom left.</summary>
    private string[] ColorsAt(params (int X, int Y)[] points)
    {
        using var bitmap = new SKBitmap(200, 100);
        using var canvas = new SKCanvas(bitmap);
        // Makes pixels that the drawing leaves untouched read as opaque black.
        canvas.Clear(SKColors.Black);
        Stage.Get<UiRenderer>().Draw(canvas);
        // Bitmap rows count from the top, so y 0 is row 99.
        return [.. points.Select(point => bitmap.GetPixel(point.X, bitmap.Height - 1 - point.Y).ToString())];
    }
}
