namespace Lanfan.Engine;

/// <summary>One note of a score.</summary>
/// <param name="Instrument">What plays it.</param>
/// <param name="Start">Seconds into the score.</param>
/// <param name="Held">Seconds until the instrument's release begins.</param>
/// <param name="Pitch">In semitones, with 69 for the A of 440 Hz.</param>
/// <param name="EndPitch">Where the pitch slides to while the note is held.</param>
/// <param name="Level">Its amplitude.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
public readonly record struct Note(
    Instrument Instrument, float Start, float Held, float Pitch, float EndPitch, float Level, float Pan)
{
    /// <summary>Seconds from its start until it is silent.</summary>
    public float Duration => Held + Instrument.Release;
}
