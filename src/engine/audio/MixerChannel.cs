namespace Lanfan.Engine;

/// <summary>
/// One playing of a clip in the mixer. The game's thread sets what it wants, and the device's thread glides there, so
/// that neither a change of volume nor a stop clicks.
/// </summary>
internal sealed class MixerChannel(Score score, double position, float volume, bool loop, MixerGroup? group)
{
    /// <summary>The most that the gain moves in a block: the whole range takes about 25 milliseconds.</summary>
    private const float GainStep = 0.12f;

    private readonly Performance performance = new(score, position);
    private volatile float wantedGain = volume;
    private volatile bool isLooping = loop;
    private volatile bool isStopped;
    private volatile MixerGroup? output = group;

    // A clip starts from silence by itself, but a start in its middle has to be faded in.
    private float gain = position > 0 ? 0 : volume * (group?.Level ?? 1);

    public float Volume
    {
        set => wantedGain = value;
    }

    public bool Loop
    {
        set => isLooping = value;
    }

    /// <summary>The group whose level scales the channel; null for the default output.</summary>
    public MixerGroup? Output
    {
        set => output = value;
    }

    public bool IsOver => performance.IsOver || (isStopped && gain == 0);

    public void Stop() => isStopped = true;

    public void AddTo(Span<Vector2> block)
    {
        Span<Vector2> own = stackalloc Vector2[Mixer.BlockFrames];
        performance.Render(own, isLooping);

        // The groups are read once a block, so a change of theirs glides over like one of the channel's own.
        var wanted = isStopped ? 0 : wantedGain * (output?.Level ?? 1);
        var next = Math.Clamp(wanted, gain - GainStep, gain + GainStep);
        var slope = (next - gain) / block.Length;
        for (var i = 0; i < block.Length; i++)
            block[i] += own[i] * (gain + slope * i);

        gain = next;
    }
}
