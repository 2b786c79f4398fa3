namespace aot.framework;

// The music: one looping track at a time.
public sealed partial class SoundProxy
{
    /// <summary>For so many real seconds after music was last started, a track may resume rather than restart.</summary>
    public const float bgmPauseOverTime = 10;

    /// <summary>The way to show a track that always starts it from its beginning.</summary>
    public const int RestartBgm = 1;

    /// <summary>The way to show a track that resumes it within <see cref="bgmPauseOverTime"/>.</summary>
    public const int ResumeBgm = 2;

    private readonly Dictionary<string, BgmVo> bgmDict = new(5);
    private double bgmPlayTime;

    /// <summary>The track that was asked for last.</summary>
    public BgmVo? currBgm { get; private set; }

    private IEnumerable<AudioSource> MusicSources => bgmDict.Values.Select(track => track.audio);

    /// <summary>Fades a track in and all others out. If it is playing already, it just goes on.</summary>
    public void ShowBgm(string type, int showType = RestartBgm)
    {
        foreach (var other in bgmDict.Values.Where(track => track.type != type))
            other.Stop();

        GetBGM(type, showType);
    }

    private void GetBGM(string type, int showType)
    {
        if (!bgmDict.TryGetValue(type, out var track))
        {
            currBgm = bgmDict[type] = new BgmVo(AddSource(type, OnBgmLoaded), type);
            return;
        }

        currBgm = track;
        if (track.isPlaying)
            track.CancelStop();
        else
            PlayBgm(track, showType);
    }

    private void OnBgmLoaded(AudioSource source)
    {
        // Another track may have been asked for meanwhile.
        if (currBgm?.audio == source)
            PlayBgm(currBgm, RestartBgm);
    }

    private void PlayBgm(BgmVo track, int showType)
    {
        if (showType == ResumeBgm && Time.RealNow - bgmPlayTime <= bgmPauseOverTime)
            track.UnPause();
        else
            track.Play();

        bgmPlayTime = Time.RealNow;
    }

    private void ClearMusic()
    {
        foreach (var source in MusicSources)
            source.DestroyNow();

        bgmDict.Clear();
        currBgm = null;
    }
}
