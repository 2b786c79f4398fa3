using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>The shape of one character in one font.</summary>
/// <param name="Advance">Its width, in font sizes.</param>
/// <param name="NeedsThickening">Bold was asked for, and the font has no bold cut.</param>
internal sealed record Glyph(SKTypeface Typeface, ushort Id, float Advance, bool NeedsThickening);
