using System.Text.RegularExpressions;

namespace Lanfan.Content;

/// <summary>The names of notes and chords.</summary>
internal static partial class Pitches
{
    public const int Octave = 12;

    /// <summary>Each letter stands at its distance in semitones from C.</summary>
    private const string Letters = "C.D.EF.G.A.B";

    /// <summary>Semitones from the root to the third, fifth and seventh. A triad's seventh is its octave.</summary>
    private static readonly Dictionary<string, int[]> ChordKinds = new()
    {
        [""] = [0, 4, 7, 12],
        ["m"] = [0, 3, 7, 12],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7, 12],
    };

    [GeneratedRegex("^([A-G][#b]?)(.*)$")]
    private static partial Regex Name { get; }

    /// <summary>The pitch of a name such as "F#4", where C4 is 60.</summary>
    public static int OfNote(string name, Yaml line)
    {
        var match = Name.Match(name);
        return match.Groups[2].Value is [>= '0' and <= '8' and var octave]
            ? Semitone(match.Groups[1].Value) + Octave * (octave - '0' + 1)
            : throw line.Error($"\"{name}\" is not a note; write it like C4, F#3 or Bb5.");
    }

    public static Chord OfChord(string name, Yaml line)
    {
        var match = Name.Match(name);
        return match.Success && ChordKinds.TryGetValue(match.Groups[2].Value, out var intervals)
            ? new Chord(Semitone(match.Groups[1].Value), intervals)
            : throw line.Error($"\"{name}\" is not a chord; write it like C, F#m, G7, Am7, Bbmaj7 or Dsus.");
    }

    private static int Semitone(string name) => Letters.IndexOf(name[0]) + name[1..] switch
    {
        "#" => 1,
        "b" => -1,
        _ => 0,
    };
}
