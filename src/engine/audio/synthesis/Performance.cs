namespace Lanfan.Engine;

/// <summary>
/// Synthesises a score block by block. At the end of a loop the notes and the hall simply ring on into the next round,
/// so there is no seam.
/// </summary>
internal sealed class Performance
{
    private const double BlockSeconds = (double)Mixer.BlockFrames / Mixer.SampleRate;

    /// <summary>Whatever still sounds at the end of a clip that does not loop fades over these seconds.</summary>
    private const double ClosingFade = 0.05;

    private readonly Score score;
    private readonly Hall? hall;
    private readonly List<Voice> voices = [];
    private double position;
    private int nextNote;

    public Performance(Score score, double position)
    {
        this.score = score;
        this.position = position;
        hall = score.Reverb > 0 ? new Hall(score.Reverb, score.ReverbTime) : null;
    }

    public bool IsOver { get; private set; }

    /// <summary>Overwrites one block with what comes next.</summary>
    public void Render(Span<Vector2> block, bool loop)
    {
        if (loop && position >= score.Length)
        {
            StartDueNotes();
            position -= score.Length;
            nextNote = 0;
        }

        StartDueNotes();
        block.Clear();
        foreach (var voice in voices)
            voice.AddTo(block);

        voices.RemoveAll(static voice => voice.IsOver);
        hall?.Apply(block);
        if (!loop && position + BlockSeconds > score.Length - ClosingFade)
            FadeOut(block);

        position += BlockSeconds;
        IsOver = !loop && position >= score.Length;
    }

    private void StartDueNotes()
    {
        for (; nextNote < score.Notes.Count && score.Notes[nextNote].Start <= position; nextNote++)
        {
            var note = score.Notes[nextNote];
            var age = (float)(position - note.Start);
            if (age < note.Duration)
                voices.Add(new Voice(note, age, seed: nextNote));
        }
    }

    private void FadeOut(Span<Vector2> block)
    {
        for (var i = 0; i < block.Length; i++)
        {
            var secondsLeft = score.Length - position - (double)i / Mixer.SampleRate;
            block[i] *= (float)Math.Clamp(secondsLeft / ClosingFade, 0, 1);
        }
    }
}
