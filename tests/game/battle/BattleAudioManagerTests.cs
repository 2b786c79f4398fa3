/*
 * Runs BattleAudioManager on a stage with a real mixer and follows one sound before and after its
 * mixer group arrives. The group loads while the stage steps, so the order of Step and PlayAudio
 * calls decides which output a sound gets. Loudness then reads the mixer's output to show that the
 * group's volume takes effect.
 */
using module.battle;

namespace Lanfan.Game.Tests;

/// <summary>The battle's sound player and its mixer group, on the game's own mixer and a clip of its own.</summary>
public sealed class BattleAudioManagerTests : StageTest
{
    private const string Shot = "SFX_开炮";

    private readonly Mixer mixer = new();

    public BattleAudioManagerTests()
    {
        ShipContent("BattleAudioMixer", BattleAudioManager.MixerGroupAddress, Shot);
        Stage.Get<Audio>().Mixer = mixer;
    }

    [Fact]
    public void Sounds_play_through_the_default_output_until_the_battle_group_has_loaded_and_through_it_after()
    {
        var sounds = new Node("Sounds").Add<BattleAudioManager>();
        sounds.volume = 1;
        // The first step brings the manager to life but does not finish loading the group; the
        // next one does.
        Step();
        Assert.Same(sounds, BattleAudioManager._instance);
        Assert.Null(sounds.BattleAudioMixer);

        sounds.AudioCipList[Shot] = Assets.Get<AudioClip>(Shot);
        sounds.PlayAudio(Shot, loop: false);
        Assert.Null(Assert.Single(sounds.effectAudioRources).Output);

        Step();
        var group = Assets.Get<MixerGroup>(BattleAudioManager.MixerGroupAddress);
        Assert.Same(group, sounds.BattleAudioMixer);
        Wait(0.2);
        sounds.PlayAudio(Shot, loop: true);
        Assert.Same(group, sounds.effectAudioRources[^1].Output);

        // The group's level reaches what plays through it, and only that.
        Assert.True(Loudness() > 0.001f);
        // The first sound plays through the default output, which the group's volume does not
        // touch, so it must stop before silence can be expected.
        sounds.effectAudioRources[0].Stop();
        group.Volume = 0;
        // The first stretch after the volume change is read and discarded; only the next one has
        // to be silent.
        Loudness();
        Assert.Equal(0, Loudness());
        sounds.Node.Destroy();
    }

    /// <summary>
    /// Returns the highest absolute sample of either channel over 64 blocks. Each call makes the
    /// mixer produce new frames.
    /// </summary>
    private float Loudness()
    {
        var frames = new Vector2[64 * Mixer.BlockFrames];
        mixer.Fill(frames);
        return frames.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
    }
}
