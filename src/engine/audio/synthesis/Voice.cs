/*
 * Renders one note by adding sines from a shared table, and a noise band if the instrument has
 * one, into a mono buffer that is then panned onto the block. AddTo first moves the age to the
 * block's end and works out pitch and levels there. Each sine then glides to its new level from
 * the one kept from the block before, so blocks have to be rendered in order.
 */
namespace Lanfan.Engine;

/// <summary>One sounding note. Pitch and levels are worked out once a block; the levels glide in between.</summary>
internal sealed class Voice
{
    private const float BlockSeconds = (float)Mixer.BlockFrames / Mixer.SampleRate;
    private const float ConcertPitch = 69;
    private const float ConcertHertz = 440;
    private const float HighestHertz = 12000;
    private const float Inaudible = 1e-5f;
    private const float VibratoHertz = 5.2f;
    private const float VibratoOnsetSeconds = 0.5f;
    private const float BendSeconds = 0.03f;

    // A phase is a fraction of a turn in 32 bits, so it wraps by itself; its top bits index the table.
    private const int TableBits = 14;
    private const float PhasePerHertz = (float)(1L << 32) / Mixer.SampleRate;
    private const uint GoldenTurn = 0x9E3779B9;

    private static readonly float[] Sines =
        [.. Enumerable.Range(0, 1 << TableBits).Select(i => MathF.Sin(MathF.Tau * i / (1 << TableBits)))];

    private readonly Note note;
    private readonly Vector2 sides;
    private readonly uint[] phases;
    private readonly float[] levels;
    private readonly NoiseBand? noise;
    private float age;

    public Voice(Note note, float age, int seed)
    {
        // Set before anything else, because the Instrument property reads this field.
        this.note = note;
        this.age = age;
        // Pan -1 to 1 becomes an angle from 0 to 90 degrees, so the squares of both sides sum to
        // 1: the centre gives about 0.707 each.
        var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
        sides = new Vector2(left, right);
        levels = new float[Instrument.Overtones.Count];
        noise = Instrument.Noise.Level > 0 ? new NoiseBand(Instrument.Resonance, seed) : null;

        // Scattered phases keep the overtones from piling up into one sharp peak.
        phases = new uint[levels.Length];
        // With seed 0 the first three overtones start at 0, 0.618 and 0.472 of a turn; whole turns
        // overflow away.
        for (var i = 0; i < phases.Length; i++)
            phases[i] = (uint)(i * i + seed) * GoldenTurn;
    }

    public bool IsOver => age >= note.Duration;

    private Instrument Instrument => note.Instrument;

    public void AddTo(Span<Vector2> block)
    {
        Span<float> samples = stackalloc float[Mixer.BlockFrames];
        age += BlockSeconds;
        var hertz = ConcertHertz * MathF.Pow(2, (Pitch() - ConcertPitch) / 12);
        var envelope = note.Level * Envelope();

        for (var i = 0; i < levels.Length; i++)
        {
            var overtone = Instrument.Overtones[i];
            AddSine(samples, i, hertz * overtone.Ratio, envelope * overtone.LevelAt(age));
        }

        // Noise that is too high stays at the limit, whereas a sine is silenced.
        var noiseHertz = MathF.Min(hertz * Instrument.Noise.Ratio, HighestHertz);
        noise?.AddTo(samples, noiseHertz, envelope * Instrument.Noise.LevelAt(age));

        for (var i = 0; i < block.Length; i++)
            block[i] += sides * samples[i];
    }

    private static float Ease(float share)
    {
        share = Math.Clamp(share, 0, 1);
        return share * share * (3 - 2 * share);
    }

    /// <summary>
    /// The second factor stays 1 until the age passes Held, then reaches 0 at Duration, so the last
    /// block glides into silence.
    /// </summary>
    private float Envelope() => Ease(age / Instrument.Attack) * Ease((note.Duration - age) / Instrument.Release);

    private float Pitch()
    {
        // A Held of 0 divides to infinity, which Min turns into 1: the note is then at EndPitch at
        // once.
        var slide = float.Lerp(note.Pitch, note.EndPitch, MathF.Min(age / note.Held, 1));
        var waver = Ease(age / VibratoOnsetSeconds) * MathF.Sin(MathF.Tau * VibratoHertz * age);
        return slide + Instrument.Vibrato * waver + Instrument.Bend * MathF.Exp(-age / BendSeconds);
    }

    private void AddSine(Span<float> samples, int index, float hertz, float nextLevel)
    {
        // A sine that climbs past the limit glides to silence over one block instead of being cut
        // off.
        if (hertz > HighestHertz)
            (hertz, nextLevel) = (HighestHertz, 0);

        var level = levels[index];
        levels[index] = nextLevel;
        // The new level is already stored, so a skipped sine can still swell from it later.
        if (level < Inaudible && nextLevel < Inaudible)
            return;

        var slope = (nextLevel - level) / samples.Length;
        var step = (uint)(hertz * PhasePerHertz);
        var phase = phases[index];
        foreach (ref var sample in samples)
        {
            sample += Sines[phase >> (32 - TableBits)] * level;
            phase += step;
            level += slope;
        }

        phases[index] = phase;
    }
}
