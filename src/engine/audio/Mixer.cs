using System.Collections.Concurrent;

namespace Lanfan.Engine;

/// <summary>
/// Sums the playing clips, each scaled by the levels of its group and the groups above it (see
/// <see cref="MixerGroup"/>). The game's thread starts them; the device's thread takes the frames.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>Frames (left in X, right in Y) are made in blocks of this many, about three milliseconds.</summary>
    public const int BlockFrames = 128;

    /// <summary>Samples up to this level pass the limiter unchanged.</summary>
    private const float Knee = 0.7f;

    private readonly ConcurrentQueue<MixerChannel> started = new();
    private readonly List<MixerChannel> channels = [];

    /// <summary>Fills whole blocks with what comes next. Every sample lies between -1 and 1.</summary>
    public void Fill(Span<Vector2> frames)
    {
        if (frames.Length % BlockFrames != 0)
            throw new ArgumentException($"Expected a multiple of {BlockFrames} frames.", nameof(frames));

        while (started.TryDequeue(out var channel))
            channels.Add(channel);

        frames.Clear();
        foreach (var channel in channels)
        {
            for (var start = 0; start < frames.Length && !channel.IsOver; start += BlockFrames)
                channel.AddTo(frames.Slice(start, BlockFrames));
        }

        channels.RemoveAll(static channel => channel.IsOver);
        foreach (ref var frame in frames)
            frame = new Vector2(Limit(frame.X), Limit(frame.Y));
    }

    internal MixerChannel Start(AudioClip clip, double position, float volume, bool loop, MixerGroup? output = null)
    {
        var channel = new MixerChannel(clip.Score, position, volume, loop, output);
        started.Enqueue(channel);
        return channel;
    }

    /// <summary>Bends loud samples towards full scale instead of cutting them off.</summary>
    private static float Limit(float sample)
    {
        const float headroom = 1 - Knee;
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
