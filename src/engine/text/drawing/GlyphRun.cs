/*
 * Turns a stretch of laid-out characters into a text blob and up to two rectangles, so that
 * drawing repeats none of the glyph work. The constructor does all the measuring, in the layout's
 * own coordinates with y growing downwards, and borrows the brush's font and builder only while it
 * runs. CanJoin tells which neighbours may share a run; Draw and Blend then serve each frame until
 * Dispose frees the native objects.
 */
using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>Neighbouring characters of one line that share colour and style, ready to be drawn in one call.</summary>
internal sealed class GlyphRun : IDisposable
{
    /// <summary>
    /// Negative because y grows downwards: the tops of the letters lean to the right.
    /// </summary>
    private const float ItalicSkew = -0.22f;

    // In font sizes.
    private const float RuleThickness = 0.06f;
    /// <summary>
    /// At size 30 the underline starts 4.5 below the baseline and is 1.8 thick; the strikeout's
    /// upper edge lies 12 above it.
    /// </summary>
    private const float UnderlineDrop = 0.15f;
    private const float StrikeoutRise = 0.4f;

    /// <summary>
    /// Null when no character has a glyph, as in a run of blanks; Draw then still paints the rules.
    /// </summary>
    private readonly SKTextBlob? blob;
    private readonly SKRect underline;
    private readonly SKRect strikeout;
    private readonly float top;
    private readonly float bottom;
    private (Color Top, Color Bottom) blendColors;
    private SKShader? blend;

    public GlyphRun(ReadOnlySpan<PlacedCharacter> characters, float lineBaseline, TextBrush brush)
    {
        // The span must not be empty. The first character speaks for the whole run in style, size,
        // rise, colour and alpha.
        var first = characters[0];
        var style = first.Source.Style;
        var baseline = lineBaseline - first.Rise;
        Color = first.Color;
        Alpha = first.Alpha;
        top = baseline - first.Size * Fonts.Ascent;
        bottom = baseline + first.Size * Fonts.Descent;
        blob = BuildBlob(characters, baseline, brush);

        var rule = SKRect.Create(first.X, baseline, characters[^1].Right - first.X, first.Size * RuleThickness);
        if (style.Underline)
            underline = SKRect.Create(rule.Location + new SKPoint(0, first.Size * UnderlineDrop), rule.Size);

        if (style.Strikeout)
            strikeout = SKRect.Create(rule.Location - new SKPoint(0, first.Size * StrikeoutRise), rule.Size);
    }

    /// <summary>Null for the label's colour.</summary>
    public Color? Color { get; }

    public float Alpha { get; }

    /// <summary>
    /// Two null colours count as equal, so characters in the label's own colour join.
    /// </summary>
    public static bool CanJoin(in PlacedCharacter left, in PlacedCharacter right) =>
        left.Line == right.Line
        && left.Source.Style == right.Source.Style
        && left.Color == right.Color
        && left.Alpha == right.Alpha;

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        // The glyph positions already include the place in the layout, hence no offset.
        if (blob is not null)
            canvas.DrawText(blob, 0, 0, paint);

        if (!underline.IsEmpty)
            canvas.DrawRect(underline, paint);

        if (!strikeout.IsEmpty)
            canvas.DrawRect(strikeout, paint);
    }

    /// <summary>A shader that blends two colours over the height of these letters.</summary>
    public SKShader? Blend(Color topColor, Color bottomColor)
    {
        // The null test matters on first use, since blendColors starts as a pair of default
        // colours that a caller could ask for. The run owns the shader: asking for other colours
        // disposes the one handed out before.
        if (blend is null || blendColors != (topColor, bottomColor))
        {
            blend?.Dispose();
            blendColors = (topColor, bottomColor);
            blend = SKShader.CreateLinearGradient(
                new SKPoint(0, top),
                new SKPoint(0, bottom),
                [(SKColor)PictureCache.ToSkia(topColor), (SKColor)PictureCache.ToSkia(bottomColor)],
                SKShaderTileMode.Clamp);
        }

        return blend;
    }

    public void Dispose()
    {
        blob?.Dispose();
        blend?.Dispose();
    }

    private static SKTextBlob? BuildBlob(ReadOnlySpan<PlacedCharacter> characters, float baseline, TextBrush brush)
    {
        // The font is shared between runs, so each property used here is set anew.
        var font = brush.Font;
        font.Size = characters[0].Size;
        font.SkewX = characters[0].Source.Style.Italic ? ItalicSkew : 0;

        // The builder merges neighbours of the same font into one run.
        foreach (ref readonly var character in characters)
        {
            if (character.Glyph is not { } glyph)
                continue;

            font.Typeface = glyph.Typeface;
            font.Embolden = glyph.NeedsThickening;
            brush.Builder.AddHorizontalRun([glyph.Id], font, [character.X], baseline);
        }

        // Build also empties the builder, leaving it ready for the next run.
        return brush.Builder.Build();
    }
}
