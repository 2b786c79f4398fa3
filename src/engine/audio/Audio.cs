namespace Lanfan.Engine;

/// <summary>The sound of a stage: what is playing, what was played lately, and the mixer that makes it heard.</summary>
public sealed class Audio : StageService
{
    private const int HistoryLength = 256;

    private readonly List<AudioSource> playing = [];
    private readonly Queue<PlayedSound> history = new();

    /// <summary>Set by a host that has an audio device. Without a mixer nothing is synthesised.</summary>
    public Mixer? Mixer { get; set; }

    /// <summary>The sources that are playing, in the order in which they started.</summary>
    public IReadOnlyList<AudioSource> Playing => playing;

    /// <summary>The latest clips that were started from their beginning, oldest first.</summary>
    public IReadOnlyCollection<PlayedSound> History => history;

    internal void Enlist(AudioSource source) => playing.Add(source);

    internal void Dismiss(AudioSource source) => playing.Remove(source);

    internal void Record(AudioClip clip, float volume)
    {
        if (history.Count == HistoryLength)
            history.Dequeue();

        history.Enqueue(new PlayedSound(clip.Name, volume, Time.RealNow));
    }

    protected internal override void BeginFrame()
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].HasReachedEnd)
                playing[i].Finish();
        }
    }
}
