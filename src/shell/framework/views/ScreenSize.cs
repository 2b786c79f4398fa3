namespace aot.framework.gui;

/// <summary>The size that the interface is designed for, and what the real screen makes of it.</summary>
public static class ScreenSize
{
    public static readonly Vector2 Resolution = new(2160, 1080);

    public static float SizeRate => Resolution.X / Resolution.Y;

    private static float ScreenRate => MathF.Max(1, Platform.ScreenSize.X) / MathF.Max(1, Platform.ScreenSize.Y);

    /// <summary>The design size, made taller for a screen that is narrower than it.</summary>
    public static Vector2 GetRealScreenRect() => Resolution with { Y = Resolution.X / MathF.Min(SizeRate, ScreenRate) };

    /// <summary>The whole screen in design units.</summary>
    public static Vector2 GetCurScreenSize() =>
        ScreenRate > SizeRate ? Resolution with { X = ScreenRate * Resolution.Y } : GetRealScreenRect();
}
