/*
 * Checks the playback of one source in two ways. The timing tests step the clock with Wait and
 * read the source's position and the lists kept by Audio. The listening tests attach a mixer, and
 * PeakAfter makes a change, pulls samples from the mixer and then steps the clock by the same
 * span, so that sound and clock stay together.
 */
namespace Lanfan.Engine.Tests;

public sealed class AudioSourceTests : StageTest
{
    /// <summary>The most that the test tone moves from one sample to the next, with a little room for a fade.</summary>
    private const float SteepestSlope = 0.01f;

    private static readonly Instrument Sine = new() { Overtones = [new Overtone(1, 1, 0)], Attack = 0.05f };
    private static readonly AudioClip Tone =
        new("tone", new Score(1, 0, 0, [new Note(Sine, 0, 0.9f, 45, 45, 0.5f, -1)]));

    private readonly Mixer mixer = new();
    private readonly List<float> heard = [];
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        source = new Node("speaker").Add<AudioSource>();
        source.Clip = Tone;
    }

    private Audio Audio => Stage.Get<Audio>();

    [Fact]
    public void A_source_follows_the_real_clock_through_pause_and_resume_to_its_end()
    {
        // With game time stopped, the position can only advance by the stage's clock. The tone
        // lasts one second: 0.4 before the pause and 0.5 after it leave it playing at 0.9, and 0.2
        // more ends it.
        Time.Scale = 0;
        source.Play();
        Wait(0.4);
        source.Pause();
        Wait(2);
        Assert.Equal(0.4, source.Position, 0.001);
        Assert.Empty(Audio.Playing);

        source.Resume();
        Wait(0.5);
        Assert.Equal([source], Audio.Playing);

        Wait(0.2);
        // Resuming a source that has ended must not start it again.
        source.Resume();
        Assert.False(source.IsPlaying);
        Assert.Equal(["tone"], Audio.History.Select(sound => sound.Name));
    }

    [Fact]
    public void A_loop_wraps_and_plays_out_its_round_when_looping_is_switched_off()
    {
        source.Loop = true;
        source.Play();
        Wait(2.3);
        source.Loop = false;
        Wait(0.5);
        // 2.3 + 0.5 = 2.8 seconds, which is 0.8 into the third round; the next 0.3 pass its end at
        // 3.
        Assert.Equal(0.8, source.Position, 0.001);

        Wait(0.3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_plays_on_enable_and_stops_when_destroyed()
    {
        source.Enabled = false;
        source.PlayOnEnable = true;
        source.Enabled = true;
        Assert.True(source.IsPlaying);

        source.Node.DestroyNow();
        Assert.Empty(Audio.Playing);
    }

    [Fact]
    public void Changes_of_volume_and_state_are_heard_and_never_click()
    {
        Audio.Mixer = mixer;
        source.Loop = true;
        Assert.Equal(0.5, PeakAfter(source.Play), 0.02);
        Assert.Equal(0.1, PeakAfter(() => source.Volume = 0.2f), 0.02);
        Assert.Equal(0.5, PeakAfter(() => source.Volume = 1), 0.02);
        Assert.Equal(0, PeakAfter(source.Pause));
        Assert.Equal(0.5, PeakAfter(source.Resume), 0.02);
        // The jump leaves 0.13 seconds of the round, so the loop also wraps while PeakAfter
        // listens.
        Assert.Equal(0.5, PeakAfter(() => source.Position = 0.87f), 0.02);
        Assert.Equal(0, PeakAfter(source.Stop));
        // Each sample is compared with its neighbour over all the calls together, so a jump at the
        // seam between two calls counts too.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, SteepestSlope);
    }

    [Fact]
    public void Many_sounds_at_once_stay_within_full_scale()
    {
        Audio.Mixer = mixer;
        for (var i = 0; i < 8; i++)
            source.PlayOnce(Tone);

        // Eight tones of peak 0.5 would add up to 4. The mix must stay within 1 without falling
        // below 0.9.
        Assert.InRange(PeakAfter(() => { }), 0.9f, 1);
    }

    /// <summary>Listens to the left side for 0.3 seconds and gives the peak of the later half.</summary>
    private float PeakAfter(Action change)
    {
        change();
        var frames = new Vector2[104 * Mixer.BlockFrames];
        mixer.Fill(frames);
        heard.AddRange(frames.Select(frame => frame.X));
        Wait(0.3);
        return frames.Skip(frames.Length / 2).Max(frame => MathF.Abs(frame.X));
    }
}
