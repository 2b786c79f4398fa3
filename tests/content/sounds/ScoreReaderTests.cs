/*
 * Reads a short tune written in YAML, with the instrument and notes that a test puts in, and
 * checks the resulting notes or the line of the mistake.
 */
namespace Lanfan.Content.Tests;

public sealed class ScoreReaderTests
{
    private static readonly Dictionary<string, Instrument> Band = new() { ["harp"] = new Instrument() };

    [Fact]
    public void Patterns_chord_tones_and_slides_become_notes_that_fill_the_loop()
    {
        // Writing the score and reading it back also checks that the stored form keeps the notes.
        var score = ScoreFormat.Read(ScoreFormat.Write(Read("harp", "$up C4>Bb4+F#5 r |")));

        Assert.Equal(4, score.Length);
        // Chord tones are intervals above the chord's root, which is taken from E3 upwards. Am
        // gives A3, 57, and its tenth C5, 72; F gives F3, 53, and A4, 69. The notes fill one bar
        // of 4 steps of 0.5 and repeat to fill the loop of 2 bars, while C4, Bb4 and F#5 stay 60,
        // 70 and 78 under either chord.
        Assert.Equal(
            [
                (0, 57, 57), (0.5f, 72, 72), (1, 60, 70), (1, 78, 78),
                (2, 53, 53), (2.5f, 69, 69), (3, 60, 70), (3, 78, 78),
            ],
            score.Notes.Select(note => (note.Start, note.Pitch, note.EndPitch)));
    }

    [Theory]
    [InlineData("harb", "C4:4", 7, "Did you mean \"harp\"?")]
    [InlineData("harp", "H4:4", 9, "is not a note")]
    [InlineData("harp", "C4:3 | C4", 9, "3 steps into a bar of 4")]
    [InlineData("harp", "C4:3", 9, "do not go evenly")]
    [InlineData("harp", "C4:4@9", 9, "from 0.01 to 2")]
    [InlineData("harp", "2:4", 9, "no tone of a chord")]
    [InlineData("harp", "$down", 9, "no pattern \"down\"")]
    [InlineData("harp", "$round", 5, "contains itself")]
    public void A_mistake_is_reported_at_its_line(string instrument, string notes, int line, string message)
    {
        var error = Assert.Throws<ContentException>(() => Read(instrument, notes));

        Assert.Contains(message, error.Message);
        Assert.Equal(line, error.Place.Line);
    }

    private static Score Read(string instrument, string notes)
    {
        // The pattern round stands in the sound tune too, so it is refused only once the notes use
        // it.
        var source = $$"""
            step: 0.5
            bar: 4
            loop: 2
            chords: Am F
            patterns: { up: 1 10, round: $round }
            parts:
              - instrument: {{instrument}}
                root: E3
                notes: {{notes}}
            """;
        return new ScoreReader(Yaml.Parse(source, "tune.yaml"), Band).Read();
    }
}
