using System.Collections.Concurrent;
using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>The system's fonts. What is looked up here never changes, so all stages share it.</summary>
public static class Fonts
{
    /// <summary>The baseline lies this far below the top of a Chinese character's square, in font sizes.</summary>
    internal const float Ascent = 0.88f;

    internal const float Descent = 1 - Ascent;

    private const int ChineseSample = '帆';
    private const int ReferenceSize = 1000;

    private static readonly string[] SansNames =
    [
        "Noto Sans CJK SC", "Noto Sans SC", "Source Han Sans SC", "PingFang SC", "Microsoft YaHei",
        "WenQuanYi Micro Hei",
    ];

    private static readonly string[] SerifNames =
        ["Noto Serif CJK SC", "Noto Serif SC", "Source Han Serif SC", "Songti SC", .. SansNames];

    private static readonly ConcurrentDictionary<(FontFamily, bool), SKTypeface> Typefaces = new();
    private static readonly ConcurrentDictionary<(int, FontFamily, bool), Glyph> Glyphs = new();

    /// <summary>What to tell the player when this machine cannot show Chinese; null when it can.</summary>
    public static string? FindProblem() => GlyphOf(ChineseSample, FontFamily.Sans, bold: false).Id != 0
        ? null
        : "No Chinese font was found. Install one and start again (Debian, Ubuntu: sudo apt install fonts-noto-cjk; "
            + "Windows: add Simplified Chinese in the language settings).";

    /// <summary>The best installed font of a family. It is shared: do not dispose it.</summary>
    public static SKTypeface Typeface(FontFamily family, bool bold = false) =>
        Typefaces.GetOrAdd((family, bold), static key => FindTypeface(key.Item1, key.Item2));

    /// <summary>The shape of a character, from any other installed font when the family lacks it.</summary>
    internal static Glyph GlyphOf(int codePoint, FontFamily family, bool bold) =>
        Glyphs.GetOrAdd((codePoint, family, bold), static key => FindGlyph(key.Item1, key.Item2, key.Item3));

    private static SKTypeface FindTypeface(FontFamily family, bool bold)
    {
        foreach (var name in family == FontFamily.Serif ? SerifNames : SansNames)
        {
            // Some systems answer any name with their default font.
            if (SKFontManager.Default.MatchFamily(name, StyleOf(bold)) is { } found && Has(found, ChineseSample))
                return found;
        }

        return FindFallback(ChineseSample, bold) ?? SKTypeface.Default;
    }

    private static Glyph FindGlyph(int codePoint, FontFamily family, bool bold)
    {
        var typeface = Typeface(family, bold);
        if (!Has(typeface, codePoint))
            typeface = FindFallback(codePoint, bold) ?? typeface;

        using var font = new SKFont(typeface, ReferenceSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
        var id = font.GetGlyph(codePoint);
        var advance = font.MeasureText([id]) / ReferenceSize;
        return new Glyph(typeface, id, advance, NeedsThickening: bold && !typeface.IsBold);
    }

    private static SKTypeface? FindFallback(int codePoint, bool bold) =>
        SKFontManager.Default.MatchCharacter(null, StyleOf(bold), ["zh-CN"], codePoint);

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    private static bool Has(SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codePoint);
    }
}
