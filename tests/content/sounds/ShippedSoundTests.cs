/*
 * Loads each clip from the content beside the tests, plays it through a mixer and reads the mixed
 * frames as peak levels. Names that start with BGM_ go to CheckLoopPoint and the others to
 * CheckEnds. Both pull the sound through Listen, which fills a buffer directly instead of waiting
 * for the sound to play. The stage logs to this class, where a message of any level fails the
 * test.
 */
using Microsoft.Extensions.Time.Testing;

namespace Lanfan.Content.Tests;

/// <summary>Plays the game's own sounds into a mixer and measures what comes out.</summary>
public sealed class ShippedSoundTests : ILogSink
{
    private const string MusicPrefix = "BGM_";
    /// <summary>
    /// The whole blocks in a second, rounded down, so that Listen asks the mixer for whole blocks.
    /// </summary>
    private const int SecondBlocks = Mixer.SampleRate / Mixer.BlockFrames;
    private const int MusicSeconds = 4;
    private const float Hush = 0.002f;

    void ILogSink.Write(LogLevel level, string message, Exception? error) => Assert.Fail(message);

    [Fact]
    public void Sounds_rise_from_silence_and_return_to_it_and_music_plays_on_across_its_loop_point()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        using var stage = new Stage(new WindowlessHost(Path.GetTempPath(), content), new FakeTimeProvider(), this);
        var clips = Assets.AddressesOf<AudioClip>().Select(address => Assets.Get<AudioClip>(address)).ToList();
        Assert.NotEmpty(clips);

        Assert.All(clips, clip =>
        {
            // A new mixer for each clip keeps the sound of the one before out of the levels.
            var mixer = stage.Get<Audio>().Mixer = new Mixer();
            var source = new Node(clip.Name).Add<AudioSource>();
            source.Clip = clip;
            source.Play();
            if (clip.Name.StartsWith(MusicPrefix, StringComparison.Ordinal))
                CheckLoopPoint(source, mixer);
            else
                CheckEnds(clip, mixer);
        });
    }

    private static void CheckEnds(AudioClip clip, Mixer mixer)
    {
        // The cast drops the fraction of a second, so adding 2 leaves about a second or more to
        // hear after the end.
        var levels = Listen(mixer, (int)clip.Length + 2);
        var end = (int)(clip.Length * Mixer.SampleRate);

        Assert.InRange(levels.Max(), 0.1f, 0.8f);
        Assert.InRange(levels[0], 0, Hush);
        Assert.InRange(levels[(end - 8)..].Max(), 0, Hush);
    }

    private static void CheckLoopPoint(AudioSource source, Mixer mixer)
    {
        Assert.InRange(source.Clip!.Length, 40, 90);
        source.Loop = true;
        // Starting 2 seconds before the end and listening for 4 puts the loop point in the middle.
        source.Position = source.Clip.Length - MusicSeconds / 2f;

        var quarterSeconds = Listen(mixer, MusicSeconds).Chunk(SecondBlocks * Mixer.BlockFrames / 4);
        // Taking each quarter second by itself finds a gap that one peak over the whole stretch
        // would hide.
        Assert.All(quarterSeconds, levels => Assert.InRange(levels.Max(), 0.03f, 0.8f));
    }

    private static float[] Listen(Mixer mixer, int seconds)
    {
        var frames = new Vector2[seconds * SecondBlocks * Mixer.BlockFrames];
        mixer.Fill(frames);
        return [.. frames.Select(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)))];
    }
}
