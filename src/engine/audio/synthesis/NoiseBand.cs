namespace Lanfan.Engine;

/// <summary>Noise through a state-variable band-pass filter, about equally loud wherever the band lies.</summary>
internal sealed class NoiseBand(float resonance, int seed)
{
    /// <summary>The top is rolled off above this multiple of the centre, which turns a hiss into a rush.</summary>
    private const float RollOff = 3;

    private uint random = (uint)(seed + 1) * 0x9E3779B9;
    private float bandState;
    private float lowState;
    private float smoothed;
    private float level;

    public void AddTo(Span<float> samples, float hertz, float nextLevel)
    {
        var tuning = MathF.Tan(MathF.PI * hertz / Mixer.SampleRate);
        var scale = 1 / (1 + tuning * (tuning + 1 / resonance));
        var smoothing = 1 - MathF.Exp(-MathF.Tau * RollOff * hertz / Mixer.SampleRate);

        // A low or narrow band lets less of the noise through.
        var makeUp = 1 / MathF.Sqrt(tuning * resonance);
        var slope = (nextLevel - level) / samples.Length;
        foreach (ref var sample in samples)
        {
            var band = scale * (bandState + tuning * (NextWhite() - lowState));
            bandState = 2 * band - bandState;
            lowState += 2 * tuning * band;
            smoothed += (band - smoothed) * smoothing;
            sample += smoothed * makeUp * level;
            level += slope;
        }

        level = nextLevel;
    }

    private float NextWhite()
    {
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return (int)random / (float)int.MaxValue;
    }
}
