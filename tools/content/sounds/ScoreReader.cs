/*
 * Reads one YAML description into a Score of timed notes. The constructor reads what the parts
 * share, namely step length, volume, loop length and the chords, so these stand ready when Read
 * goes through the parts. ReadPart turns each written word into one or more notes, asking PitchOf
 * for pitches and Echoes for repeats, and folds them into the loop if there is one. Positions are
 * counted in steps until a Note is made, and in seconds from then on.
 */
namespace Lanfan.Content;

/// <summary>Turns the description of one sound or piece of music into its notes.</summary>
internal sealed class ScoreReader
{
    private const string Rest = "r";
    private const float UsualStepSeconds = 0.1f;
    private const int UsualBarSteps = 8;
    private const int MiddleC = 60;
    private const int EchoCount = 3;

    /// <summary>After this share of its time the hall is too faint to be missed.</summary>
    private const float AudibleTail = 0.6f;

    /// <summary>The notes of a loop are up to this much softer than written, as no player is a machine.</summary>
    private const float Unevenness = 0.15f;

    private readonly Yaml yaml;
    private readonly IReadOnlyDictionary<string, Instrument> instruments;
    private readonly Notation notation;
    /// <summary>
    /// Only ends are kept, in the order written: PitchOf takes the first chord that ends after a
    /// note starts, so the list must run forward in time.
    /// </summary>
    private readonly List<(double End, Chord Chord)> chords = [];
    /// <summary>
    /// The fixed seed gives the same input the same score on each build. The sequence advances with
    /// each sounding word of a loop, so adding a word also changes the loudness of those read after
    /// it.
    /// </summary>
    private readonly Random random = new(Seed: 1);
    private readonly float stepSeconds;
    private readonly float volume;

    /// <summary>Null for a sound that is played once.</summary>
    private readonly double? loopSteps;

    public ScoreReader(Yaml yaml, IReadOnlyDictionary<string, Instrument> instruments)
    {
        this.yaml = yaml.Allow("volume", "step", "bar", "loop", "reverb", "reverbTime", "chords", "patterns", "parts");
        this.instruments = instruments;
        volume = yaml["volume"]?.Within(0, 2) ?? 1;
        stepSeconds = yaml["step"]?.Within(0.005f, 10) ?? UsualStepSeconds;

        var bar = yaml["bar"]?.Within(1, 64) ?? UsualBarSteps;
        // The loop is given in bars: 4 bars of 8 steps make 32. Without "loop" the product stays
        // null, which marks a sound played once.
        loopSteps = yaml["loop"]?.Within(1, 999) * bar;
        notation = new Notation(yaml["patterns"], bar);
        if (yaml["chords"] is { } lines)
        {
            // A chord lasts a whole bar unless written otherwise, while ReadWords gives a note one
            // step.
            foreach (var word in notation.Read(lines, bar))
                chords.Add((word.End, Pitches.OfChord(word.Name, word.Line)));
        }
    }

    public Score Read()
    {
        var reverb = yaml["reverb"]?.Within(0, 1) ?? 0;
        var reverbTime = yaml["reverbTime"]?.Within(0.1f, 8) ?? 1;
        var notes = yaml.Need("parts").Items.SelectMany(ReadPart).OrderBy(note => note.Start).ToList();
        if (notes.Count == 0)
            throw yaml.Error("A sound needs at least one note.");

        var tail = reverb > 0 ? reverbTime * AudibleTail : 0;
        // The tail is added only to a sound played once. A loop lasts exactly its steps, such as
        // 32 * 0.1 = 3.2 seconds, since a tail would leave a gap before the repeat.
        var length = (float?)(loopSteps * stepSeconds) ?? notes.Max(note => note.Start + note.Duration) + tail;
        return new Score(length, reverb, reverbTime, notes);
    }

    private IEnumerable<Note> ReadPart(Yaml part)
    {
        part.Allow("instrument", "notes", "volume", "pan", "transpose", "root", "hold", "strum", "echo");
        var instrument = ReadInstrument(part.Need("instrument"));
        var level = volume * (part["volume"]?.Within(0, 2) ?? 1);
        var pan = part["pan"]?.Within(-1, 1) ?? 0;
        var transpose = part["transpose"]?.Within(-36, 36) ?? 0;
        var lowestRoot = part["root"] is { } root ? Pitches.OfNote(root.Text, root) : MiddleC;
        var hold = part["hold"]?.Within(0.05f, 16) ?? 1;
        var strum = part["strum"]?.Within(0, 1) ?? 0;

        foreach (var word in ReadWords(part.Need("notes")).Where(word => word.Name != Rest))
        {
            // Drawn once for each word, so the tones of a chord are softened alike.
            var touch = loopSteps is null ? 1 : 1 - Unevenness * random.NextSingle();
            foreach (var (index, tone) in word.Name.Split('+').Index())
            {
                // "C4>E4" slides from the first pitch to the second. Without ">" both ends are the
                // same element, so the pitch holds still.
                var slide = tone.Split('>', count: 2);
                var note = new Note(
                    instrument,
                    Start: (float)(word.Start * stepSeconds + index * strum),
                    Held: (float)(word.Steps * stepSeconds * hold),
                    Pitch: PitchOf(slide[0], word, lowestRoot) + transpose,
                    EndPitch: PitchOf(slide[^1], word, lowestRoot) + transpose,
                    Level: (float)(level * word.Accent * touch),
                    pan);
                foreach (var heard in Echoes(note, part["echo"]).Prepend(note))
                    yield return WrapIntoLoop(heard);
            }
        }
    }

    private Instrument ReadInstrument(Yaml value)
    {
        if (value.IsMap)
            return InstrumentReader.Read(value);

        var name = value.Text;
        return instruments.GetValueOrDefault(name)
            ?? throw value.Error($"There is no instrument \"{name}\".{Spelling.Hint(name, instruments.Keys)}");
    }

    /// <summary>In a loop, a part that is shorter than the whole is repeated to fill it.</summary>
    private IEnumerable<Word> ReadWords(Yaml lines)
    {
        var words = notation.Read(lines, usualSteps: 1);
        if (loopSteps is not { } whole)
            return words;

        // Rests still count here, as ReadPart drops them only afterwards; a closing rest can fill
        // a part up to its full length. For a loop of 32 steps, 8 steps give 4 rounds, while 12
        // give 3 rounds or 36 steps and are refused.
        var steps = words[^1].End;
        var rounds = (int)Math.Round(whole / steps);
        if (Math.Abs(rounds * steps - whole) > Notation.Tolerance)
            throw lines.Error($"These {steps:0.##} steps do not go evenly into the loop's {whole}.");

        return Enumerable.Range(0, rounds)
            .SelectMany(round => words.Select(word => word with { Start = word.Start + round * steps }));
    }

    private int PitchOf(string name, Word word, int lowestRoot)
    {
        if (!int.TryParse(name, out var degree))
            return Pitches.OfNote(name, word.Line);

        // The start includes the offset of the round, so a repeated degree follows the chord of
        // that moment. The tolerance lets a note that starts a hair before a chord's end take the
        // next chord.
        var chord = chords.Find(entry => entry.End > word.Start + Notation.Tolerance).Chord
            ?? throw word.Line.Error($"The tone {degree} needs a chord, and there is none at step {word.Start:0.##}.");
        return chord.Tone(degree, lowestRoot, word.Line);
    }

    /// <summary>Fainter repeats of a note, from alternate sides.</summary>
    private IEnumerable<Note> Echoes(Note note, Yaml? echo)
    {
        if (echo is null)
            yield break;

        if (echo.Items is not [var steps, var share])
            throw echo.Error("Expected [steps, share].");

        // With steps 2, share 0.5 and a step of 0.1 seconds, the repeats come 0.2, 0.4 and 0.6
        // seconds later at 0.5, 0.25 and 0.125 of the level. Their pan replaces that of the part.
        for (var i = 1; i <= EchoCount; i++)
        {
            yield return note with
            {
                Start = note.Start + i * steps.Within(0.1f, 64) * stepSeconds,
                Level = note.Level * MathF.Pow(share.Within(0, 0.9f), i),
                Pan = i % 2 == 0 ? 0.5f : -0.5f,
            };
        }
    }

    /// <summary>
    /// A note or echo beyond the end sounds at the start of the loop: 3.3 seconds in a loop of 3.2
    /// becomes 0.1.
    /// </summary>
    private Note WrapIntoLoop(Note note) =>
        loopSteps is { } steps ? note with { Start = note.Start % (float)(steps * stepSeconds) } : note;
}
