/*
 * Turns a score into bytes and back. The three figures come first, then a counted list of distinct
 * instruments, then a counted list of notes that give their instrument by its index, so notes read
 * back share instrument objects. Nothing in the data marks a field, so Write and Read must keep
 * the same order.
 */
namespace Lanfan.Engine;

/// <summary>The compiled form of a score: its figures, its instruments, and then its notes.</summary>
public static class ScoreFormat
{
    public static byte[] Write(Score score)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        Write(writer, score.Length, score.Reverb, score.ReverbTime);

        // Distinct and IndexOf both use the record's equality, so every note finds its index.
        // Overtones held in arrays compare by reference, so instruments with equal but separate
        // arrays are stored twice.
        var instruments = score.Notes.Select(note => note.Instrument).Distinct().ToList();
        writer.Write(instruments.Count);
        foreach (var instrument in instruments)
            Write(writer, instrument);

        writer.Write(score.Notes.Count);
        foreach (var note in score.Notes)
        {
            writer.Write(instruments.IndexOf(note.Instrument));
            Write(writer, note.Start, note.Held, note.Pitch, note.EndPitch, note.Level, note.Pan);
        }

        return stream.ToArray();
    }

    public static Score Read(byte[] data)
    {
        using var reader = new BinaryReader(new MemoryStream(data));
        var (length, reverb, reverbTime) = (Number(), Number(), Number());
        var instruments = List(ReadInstrument);
        var notes = List(() =>
            new Note(instruments[reader.ReadInt32()], Number(), Number(), Number(), Number(), Number(), Number()));
        return new Score(length, reverb, reverbTime, notes);

        float Number() => reader.ReadSingle();

        // The count is read once, before the first item; data that end early throw an
        // EndOfStreamException.
        T[] List<T>(Func<T> read) => [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => read())];

        Overtone ReadOvertone() => new(Number(), Number(), Number());

        Instrument ReadInstrument() => new()
        {
            Overtones = List(ReadOvertone),
            Noise = ReadOvertone(),
            Resonance = Number(),
            Attack = Number(),
            Release = Number(),
            Vibrato = Number(),
            Bend = Number(),
        };
    }

    private static void Write(BinaryWriter writer, Instrument instrument)
    {
        // The count leaves out the noise, which follows as one more triple: two overtones give a 2
        // and then nine floats.
        writer.Write(instrument.Overtones.Count);
        foreach (var overtone in instrument.Overtones.Append(instrument.Noise))
            Write(writer, overtone.Ratio, overtone.Level, overtone.Decay);

        Write(writer, instrument.Resonance, instrument.Attack, instrument.Release, instrument.Vibrato, instrument.Bend);
    }

    private static void Write(BinaryWriter writer, params ReadOnlySpan<float> numbers)
    {
        foreach (var number in numbers)
            writer.Write(number);
    }
}
