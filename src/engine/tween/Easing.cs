namespace Lanfan.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Gives an overshoot of a tenth.</summary>
    private const float BackPull = 1.70158f;

    /// <summary>The share of the way covered at a share of the time. Exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);

        // The members come in threes, and the "Out" and "InOut" curves are mirror images of the "In" curve.
        var form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InBack => t * t * ((BackPull + 1) * t - BackPull),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
        _ => 1 - Drop(1 - t),
    };

    /// <summary>A ball that falls and bounces three times, each a quarter as high as the last.</summary>
    private static float Drop(float t)
    {
        var x = t * 2.75f;
        var (top, height) = x switch
        {
            < 1 => (0, 1f),
            < 2 => (1.5f, 1f / 4),
            < 2.5f => (2.25f, 1f / 16),
            _ => (2.625f, 1f / 64),
        };
        return (x - top) * (x - top) + 1 - height;
    }
}
