/*
 * Holds a colour as four floats and converts it from bytes and to and from hexadecimal text. Only
 * the text output clamps its channels; arithmetic and FromBytes let values outside 0 to 1 through.
 * Parse and TryParse share one reader, which treats short and long forms alike apart from the bits
 * per channel.
 */
using System.Globalization;

namespace Lanfan.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// A t outside 0 to 1 extrapolates beyond the two colours.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t));

    /// <inheritdoc cref="TryParse"/>
    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // After a failure the caller is left with transparent black.
        color = default;
        if (text is not ['#', .. var digits]
            || digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
        {
            return false;
        }

        var bits = digits.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Without alpha digits an opaque alpha is appended: "#f80" becomes f80f.
        if (digits.Length is 3 or 6)
            value = (value << bits) | full;

        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        // Place 0 is alpha, the lowest bits. Dividing by 15 or 255 makes "8" and "88" the same
        // 0.533.
        float Channel(int place) => ((value >> (place * bits)) & full) / (float)full;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour as "#RRGGBBAA".</summary>
    public override string ToString() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
