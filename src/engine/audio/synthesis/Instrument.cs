namespace Lanfan.Engine;

/// <summary>A timbre: sines and a band of noise that follow the note's pitch, under one envelope.</summary>
public sealed record Instrument
{
    public IReadOnlyList<Overtone> Overtones { get; init; } = [];

    /// <summary>Breath, surf or the knock of a stick: filtered noise around a multiple of the pitch.</summary>
    public Overtone Noise { get; init; }

    /// <summary>How narrow the noise is: about 0.5 for a wash, 10 for a whistle.</summary>
    public float Resonance { get; init; } = 1;

    /// <summary>Seconds in which a note rises from silence.</summary>
    public float Attack { get; init; } = 0.005f;

    /// <summary>Seconds in which a note fades once it is let go.</summary>
    public float Release { get; init; } = 0.1f;

    /// <summary>Semitones by which a long note wavers.</summary>
    public float Vibrato { get; init; }

    /// <summary>Semitones by which a note starts off its pitch, as a drum skin does.</summary>
    public float Bend { get; init; }
}
