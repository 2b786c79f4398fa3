namespace Lanfan.Engine;

/// <summary>One sine of an instrument's tone, or its band of noise.</summary>
/// <param name="Ratio">Its frequency as a multiple of the note's.</param>
/// <param name="Level">Its amplitude at the start of the note.</param>
/// <param name="Decay">Seconds in which it falls to about a third; 0 if it is sustained.</param>
public readonly record struct Overtone(float Ratio, float Level, float Decay)
{
    public float LevelAt(float seconds) => Decay > 0 ? Level * MathF.Exp(-seconds / Decay) : Level;
}
