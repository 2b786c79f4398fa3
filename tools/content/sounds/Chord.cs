namespace Lanfan.Content;

/// <summary>A root, in semitones from C, and the distances from it of the chord's four tones.</summary>
internal sealed record Chord(int Root, IReadOnlyList<int> Intervals)
{
    private const int DegreesInOctave = 7;

    /// <summary>The pitch of degree 1, 3, 5, 7, 8 and so on, with the root at or just above a lowest pitch.</summary>
    public int Tone(int degree, int lowest, Yaml line)
    {
        var (octaves, rest) = Math.DivRem(degree - 1, DegreesInOctave);
        if (degree < 1 || octaves > 2 || rest % 2 != 0)
            throw line.Error($"{degree} is no tone of a chord; use 1, 3, 5, 7, 8, 10, 12, 14 or 15.");

        var rise = ((Root - lowest) % Pitches.Octave + Pitches.Octave) % Pitches.Octave;
        return lowest + rise + Intervals[rest / 2] + octaves * Pitches.Octave;
    }
}
