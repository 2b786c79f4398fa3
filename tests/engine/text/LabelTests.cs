/*
 * Checks how a label breaks, cuts, measures, fits, hit-tests and paints its text. Most
 * expectations follow from two numbers: at the default size of 30 a Chinese character is 30 wide
 * and a line is 39 high, which is 1.3 times the size. Create builds a label in a rectangle of a
 * given size, LinesOf turns its laid-out characters into lines joined by a bar, and Draw paints it
 * on a bitmap.
 */
using CsCheck;
using SkiaSharp;

namespace Lanfan.Engine.Tests;

public class LabelTests : StageTest
{
    /// <summary>
    /// Two blue pixels side by side, so the sprite is twice as wide as it is high: 60 by 30 in text
    /// of size 30.
    /// </summary>
    private static readonly Sprite Bar = Sprite.FromPixels("bar", 2, 1, [new(0, 0, 1), new(0, 0, 1)]);

    /// <summary>
    /// A width of 120 holds four characters. A comma may not begin a line and an opening quote may
    /// not end one, so a character or the quote itself moves down; a number such as 12.5 stays
    /// whole. Line breaks and trailing spaces belong to the line they end.
    /// </summary>
    [Theory]
    [InlineData("扬帆出海远航", "扬帆出海|远航")]
    [InlineData("扬帆出海，远航", "扬帆出|海，远航")]
    [InlineData("扬帆出“海”", "扬帆出|“海”")]
    [InlineData("银币12.5万两", "银币|12.5万两")]
    [InlineData("出海 Amber Bay", "出海 |Amber |Bay")]
    [InlineData("甲\n\n乙\n", "甲\n|\n|乙\n")]
    public void Lines_break_by_the_rules_of_Chinese(string text, string lines) =>
        Assert.Equal(lines, LinesOf(Create(text, 120, 500)));

    [Fact]
    public void A_word_longer_than_the_line_is_broken()
    {
        var label = Create(new string('|', 100), 120, 500);

        Assert.True(label.LineCount > 1);
        Assert.False(label.IsOverflowing);
    }

    /// <summary>
    /// The rectangle takes four characters across (120 of 125) and two lines (78 of 80). The
    /// ellipsis needs room of its own, so it replaces the last character that would fit.
    /// IsOverflowing stays true even when the excess has been cut.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Overflow, true, "一二三四|五六七八|九十")]
    [InlineData(TextOverflow.Truncate, true, "一二三四|五六七八")]
    [InlineData(TextOverflow.Ellipsis, true, "一二三四|五六七…")]
    [InlineData(TextOverflow.Truncate, false, "一二三四")]
    [InlineData(TextOverflow.Ellipsis, false, "一二三…")]
    public void What_does_not_fit_overflows_or_is_cut(TextOverflow overflow, bool wrap, string lines)
    {
        var label = Create("一二三四五六七八九十", 125, 80);
        (label.Overflow, label.Wrap) = (overflow, wrap);

        Assert.Equal(lines, LinesOf(label));
        Assert.True(label.IsOverflowing);
    }

    /// <summary>
    /// Character spacing counts between two characters but not after the last: 30 + 12 + 30 = 72. A
    /// sprite number outside the list adds no width. An empty line takes its height from the size
    /// at its break: 39 + 13 + 39 = 91. The raised text adds its 25 once: 39 + 39 + 25 = 103.
    /// </summary>
    [Theory]
    [InlineData("出港", 60, 39)]
    [InlineData("<cspace=12>出港</cspace>", 72, 39)]
    [InlineData("<size=50><sprite=0><sprite=7></size>", 100, 65)]
    [InlineData("甲\n<size=10><br></size>乙", 30, 91)]
    [InlineData("甲<voffset=25>\r\n乙</voffset>", 30, 103)]
    [InlineData("", 0, 0)]
    public void The_preferred_size_follows_the_tags(string text, float width, float height)
    {
        var label = Create(text, 500, 10);

        Assert.Equal(width, label.PreferredWidth, 0.01);
        Assert.Equal(height, label.PreferredHeight, 0.01);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_but_none_below_the_smallest()
    {
        var label = Create("扬帆出海", 108, 40);
        label.BestFit = true;
        // Four characters share 108 units, so 27 is the largest size that keeps them on one line.
        Assert.Equal((27, 1), (label.ShownFontSize, label.LineCount));

        label.Text = "出海";
        // Height is the limit now: size 30 needs 39 of the 40 units, and 31 would need 40.3.
        Assert.Equal(30, label.ShownFontSize);

        label.Text = "扬帆出海远航";
        // At 24 four characters fit across, so six take two lines of about 31 each, more than the
        // height of 40. The size stops there and the label reports the overflow.
        Assert.Equal((24, true), (label.ShownFontSize, label.IsOverflowing));
    }

    [Fact]
    public void A_fitted_label_follows_its_text_and_its_width()
    {
        var label = Create("扬帆出海", 120, 10);
        label.Node.Add<SizeFitter>().Vertical = FitMode.Preferred;
        Step();
        label.Text = "扬帆出海远航";
        Step();
        Assert.Equal(78, label.Node.Rect.Height, 0.01);

        label.Node.Rect.Size = new Vector2(60, 78);
        Step();
        // Two characters to a line make three lines: 3 × 39 = 117.
        Assert.Equal(117, label.Node.Rect.Height, 0.01);
    }

    /// <summary>
    /// Three characters fill a line, and the scale of 2 makes each 60 by 78 on screen, so the text
    /// spans x 910 to 1090 and y 422 to 578. The first link breaks after its first character: that
    /// one is at the end of the upper line, the other at the start of the lower, and both give link
    /// 0. The last point lies below the rectangle.
    /// </summary>
    [Theory]
    [InlineData(1015, 530, -1)]
    [InlineData(1075, 530, 0)]
    [InlineData(955, 470, 0)]
    [InlineData(1075, 470, 1)]
    [InlineData(1075, 400, -1)]
    public void Links_are_found_under_a_screen_point_across_lines(float x, float y, int link)
    {
        var label = Create("请阅<link>协议</link>和<link>约</link>", 90, 78);
        label.Node.Position = new Vector3(1000, 500, 0);
        label.Node.LocalScale = new Vector3(2, 2, 1);

        Assert.Equal(link, label.LinkAt(new Vector2(x, y)));
    }

    [Fact]
    public void Pixels_take_the_colours_of_label_tags_sprites_and_single_characters()
    {
        using var bitmap = new SKBitmap(180, 40);
        using var canvas = new SKCanvas(bitmap);
        var label = Create("■<color=#0f0>■</color><sprite=0>■■", 180, 40);
        label.Color = new Color(1, 0, 0);
        // The sprite counts as one character, so index 3 is the square right after it.
        label.Rebuilt += () => label.SetCharacterAlpha(3, 0.2f);
        label.MaxVisibleCharacters = 4;

        canvas.Clear();
        // The label's rectangle is centred on its node, so the origin goes to the middle of the
        // bitmap.
        canvas.Translate(90, 20);
        Draw(label, canvas);

        // The widths 30, 30, 60, 30 and 30 fill the 180 pixels, and each sample is the middle of
        // one. An alpha of 0.2 is 51 of 255, or 0x33; the fifth character is past the visible four
        // and leaves its pixel clear.
        Assert.Equal<SKColor>(
            [0xFFFF0000, 0xFF00FF00, 0xFF0000FF, 0x33FF0000, 0],
            ((int[])[15, 45, 90, 135, 165]).Select(x => bitmap.GetPixel(x, 20)));
    }

    [Fact]
    public void Drawing_and_fading_an_unchanged_text_makes_no_garbage()
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        var canvas = surface.Canvas;
        var label = Create("<u>扬帆</u><color=#f00>出海</color><sprite=0>", 200, 40);
        label.Effect = new TextEffect { OutlineWidth = 2, ShadowColor = Color.Black };
        label.Gradient = new VerticalGradient(Color.White, Color.Black);
        label.Alpha = 0.9f;
        Draw(label, canvas);

        // The first redraw in a process sets up the runtime's comparers.
        Draw(label, canvas);

        var before = GC.GetAllocatedBytesForCurrentThread();
        label.Alpha = 0.5f;
        // Assigning an equal text must not cause a new layout that allocates.
        label.Text = label.Text;
        Draw(label, canvas);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void No_text_in_no_rectangle_makes_a_label_throw()
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        // Includes zero and negative sides.
        var side = Gen.Int[-10, 200];
        var cases = Gen.Select(MarkupTests.Troublesome, side, side, Gen.Enum<TextOverflow>(), Gen.Bool, Gen.Bool);

        // A stage belongs to one thread, so the cases are only generated by the checker and not run by it.
        foreach (var (text, width, height, overflow, wrap, bestFit) in cases.Array[3000].Single())
        {
            // Half a surrogate pair ends each text, so malformed UTF-16 is part of every case.
            var label = Create(text + "\ud83d", width, height);
            (label.Overflow, label.Wrap, label.BestFit) = (overflow, wrap, bestFit);

            var error = Record.Exception(() =>
            {
                Draw(label, surface.Canvas);
                // Converting a code point throws on a bare surrogate, so this also fails if the
                // label hands one out with bounds.
                LinesOf(label);
                label.LinkAt(Vector2.Zero);
            });

            Assert.True(
                error is null && float.IsFinite(label.PreferredWidth + label.PreferredHeight),
                $"{(text, width, height, overflow, wrap, bestFit)}: {error}");
            label.Node.DestroyNow();
        }
    }

    private static Label Create(string text, float width, float height)
    {
        var label = new Node("label").Add<Label>();
        label.Node.Rect.Size = new Vector2(width, height);
        label.Text = text;
        label.Sprites = [Bar];
        return label;
    }

    private static void Draw(Label label, SKCanvas canvas) => label.Draw(new DrawContext(canvas, default, 1, 1));

    /// <summary>
    /// Characters without bounds are skipped, which leaves out those that were cut; the rest keep
    /// their text order within each line.
    /// </summary>
    private static string LinesOf(Label label) => string.Join('|', Enumerable.Range(0, label.CharacterCount)
        .Select(label.CharacterAt)
        .Where(character => character.Bounds != default)
        .GroupBy(character => character.Line, character => char.ConvertFromUtf32(character.CodePoint))
        .Select(line => string.Concat(line)));
}
