/*
 * Builds one shared paint for each tinted state, which Widget.Style fetches through Of and stores
 * in a graphic's Shading.
 */
using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>The colour filters that tint the target of a widget. They never change, so all stages share them.</summary>
internal static class WidgetShading
{
    private static readonly SKPaint Hovered = Make(saturation: 1, gain: 1.04f, lift: 0.05f);
    private static readonly SKPaint Pressed = Make(saturation: 1, gain: 0.84f, lift: 0);
    private static readonly SKPaint Disabled = Make(saturation: 0.15f, gain: 0.75f, lift: 0.14f);

    /// <summary>
    /// Normal yields null, so storing the result also takes off an earlier tint.
    /// </summary>
    public static SKPaint? Of(WidgetState state) => state switch
    {
        WidgetState.Hovered => Hovered,
        WidgetState.Pressed => Pressed,
        WidgetState.Disabled => Disabled,
        _ => null,
    };

    private static SKPaint Make(float saturation, float gain, float lift)
    {
        // The weights sum to 1, so each colour row sums to the gain: for Disabled 0.6375 + 0.1125
        // = 0.75, and white becomes 0.75 + 0.14 = 0.89.
        var grey = new Vector3(0.299f, 0.587f, 0.114f) * (1 - saturation) * gain;
        var own = saturation * gain;
        // The last row passes alpha through unchanged.
        float[] matrix =
        [
            grey.X + own, grey.Y, grey.Z, 0, lift,
            grey.X, grey.Y + own, grey.Z, 0, lift,
            grey.X, grey.Y, grey.Z + own, 0, lift,
            0, 0, 0, 1, 0,
        ];
        return new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(matrix) };
    }
}
