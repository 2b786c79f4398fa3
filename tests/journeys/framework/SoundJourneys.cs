/*
 * Plays music and effects through the sound proxy and checks which audio sources the stage is left
 * with, how loud they are and where they stand. A test first calls LoadVolumes, directly or
 * through PlaySea, and then lets simulated time pass between requests. Track and AssertAlone read
 * the sources that are playing at that moment.
 */
namespace Lanfan.Journeys;

public sealed class SoundJourneys
{
    private const string Sea = SoundType.bgm_公海音乐;
    private const string Battle = SoundType.bgm_战斗;
    private const float Usual = 0.5f;

    private static SoundProxy Sound => ProxiesAot.sound;

    private static IReadOnlyList<AudioSource> Playing => Stage.Current.Get<Audio>().Playing;

    [Fact]
    public void A_volume_survives_a_restart() => Journey.Run<FrameworkOnly>(player =>
    {
        LoadVolumes();
        // The fraction of a percent is dropped: 72.9 comes back as 0.72, and the tolerance of
        // 0.001 would reject 0.729.
        Sound.SetBgmVolume(72.9f);
        Sound.SetSysSoundVolume(0);
        Sound.SaveLocalData();

        player.Restart(again =>
        {
            LoadVolumes();
            Sound.ShowBgm(Sea);
            Sound.ShowSysSound(SoundType.SFX_点击按钮1);
            again.Wait(3);
            Assert.Equal(0.72f, Track(Sea).Volume, 0.001f);
            // The button sound was asked for at volume 0, so the music must be the only entry in
            // the history.
            Assert.Equal(Sea, Assert.Single(Stage.Current.Get<Audio>().History).Name);
        });
    });

    [Fact]
    public void Music_fades_from_one_track_to_the_next_and_resumes_only_soon_after() =>
        Journey.Run<FrameworkOnly>(player =>
        {
            PlaySea(player);
            Sound.ShowBgm(Battle);
            player.Wait(0.7);
            // Both tracks are heard in mid-fade, each below the usual 0.5.
            Assert.InRange(Track(Sea).Volume, 0.05f, 0.45f);
            Assert.InRange(Track(Battle).Volume, 0.05f, 0.45f);
            player.Wait(2);
            AssertAlone(Battle);

            Sound.ShowBgm(Sea, SoundProxy.ResumeBgm);
            player.Wait(0.9);
            Assert.Equal(0, Track(Sea).Volume);
            // Still silent after 0.9 seconds, the track already stands beyond 4, which one started
            // from the beginning could not have reached.
            Assert.True(Track(Sea).Position > 4);
            player.Wait(10);
            AssertAlone(Sea);

            Sound.ShowBgm(Battle, SoundProxy.ResumeBgm);
            // The battle track has been away for more than ten seconds, so it starts from 0
            // although resuming was asked for.
            Assert.Equal(0, Track(Battle).Position, 0.01f);
        });

    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(2)]
    public void A_quick_return_to_a_track_never_ends_in_silence(double secondsAway) =>
        Journey.Run<FrameworkOnly>(player =>
        {
            PlaySea(player);
            Sound.ShowBgm(Battle);
            player.Wait(secondsAway);
            // Asks again for the track that is already current, so that the return to the sea has
            // to cope with a repeated request.
            Sound.ShowBgm(Battle);
            Sound.ShowBgm(Sea);
            player.Wait(4);
            AssertAlone(Sea);
        });

    [Fact]
    public void The_ship_is_heard_only_while_it_moves() => Journey.Run<FrameworkOnly>(player =>
    {
        LoadVolumes();
        Sound.PlayShipMoveSource();
        Sound.StopShipMoveSource();
        player.Wait(1);
        Assert.Empty(Playing);

        Sound.PlayShipMoveSource();
        player.Wait(20);
        AssertAlone(SoundType.SFX_船只移动);

        Sound.StopShipMoveSource();
        player.Wait(1);
        Assert.Empty(Playing);
    });

    private static void LoadVolumes()
    {
        ProxiesAot.localData.ProcessData();
        Sound.Init();
    }

    private static void PlaySea(Player player)
    {
        LoadVolumes();
        Sound.ShowBgm(Sea);
        player.Wait(3);
    }

    /// <summary>
    /// Throws unless exactly one source plays the clip, so a track that is doubled fails here too.
    /// </summary>
    private static AudioSource Track(string key) => Playing.Single(source => source.Clip?.Name == key);

    private static void AssertAlone(string key)
    {
        Assert.Equal(key, Assert.Single(Playing).Clip?.Name);
        Assert.Equal(Usual, Track(key).Volume, 0.001f);
    }
}
