namespace aot.framework;

/// <summary>
/// Plays music, effect sounds and interface sounds, each group at its own volume from 0 to 100. The sources sit on the
/// interface camera's node, so they go on while scenes change.
/// </summary>
public sealed partial class SoundProxy
{
    public const float FullVolume = 100;

    public float musicVolume;
    public float soundVolume;
    public float sysSoundVolume;

    private const int UsualVolume = 50;

    // A key has one source, and none while its clip is loading.
    private readonly Dictionary<string, List<AudioSource>> sysSoundDict = new(20);
    private readonly Dictionary<string, List<AudioSource>> soundDict = new(20);

    /// <summary>Takes the volumes that the player has saved, if any.</summary>
    public void Init()
    {
        var saved = ProxiesAot.localData.GetMusicData();
        (musicVolume, soundVolume, sysSoundVolume) = saved.isAdjusted == 1
            ? (saved.music, saved.sound, saved.sysSound)
            : (UsualVolume, UsualVolume, UsualVolume);
        SetSource(musicVolume / FullVolume, soundVolume / FullVolume, sysSoundVolume / FullVolume);
    }

    /// <summary>Sets the present sources of each group to a volume from 0 to 1.</summary>
    public void SetSource(float music, float sound, float sysSound)
    {
        SetVolume(MusicSources, music);
        SetVolume(SourcesOf(soundDict), sound);
        SetVolume(SourcesOf(sysSoundDict), sysSound);
    }

    public void SetBgmVolume(float bgm) => ChangeVolume(ref musicVolume, bgm, MusicSources);

    public void SetSoundVolume(float sound) => ChangeVolume(ref soundVolume, sound, SourcesOf(soundDict));

    public void SetSysSoundVolume(float sound) => ChangeVolume(ref sysSoundVolume, sound, SourcesOf(sysSoundDict));

    /// <summary>Keeps the volumes for later runs.</summary>
    public void SaveLocalData()
    {
        var saved = ProxiesAot.localData.GetMusicData();
        saved.music = (int)musicVolume;
        saved.sound = (int)soundVolume;
        saved.sysSound = (int)sysSoundVolume;
        saved.isAdjusted = 1;
        ProxiesAot.localData.SaveMusicData();
    }

    /// <summary>Plays an interface sound from its start. While its group is silent, only if it must.</summary>
    public void ShowSysSound(string type, bool ismust = false, bool isLoop = false)
    {
        if (sysSoundVolume > 0 || ismust)
            Play(sysSoundDict, type, sysSoundVolume, isLoop);
    }

    /// <summary>Plays an effect sound from its start. While its group is silent, only if it must.</summary>
    public void ShowSound(string type, bool ismust = false, bool isLoop = false)
    {
        if (soundVolume > 0 || ismust)
            Play(soundDict, type, soundVolume, isLoop);
    }

    public void StopSysSound(string type) => Stop(sysSoundDict, type);

    public void StopSound(string type) => Stop(soundDict, type);

    /// <summary>Destroys the sources of some effect sounds.</summary>
    public void Clear(string[] args)
    {
        foreach (var type in args)
        {
            if (soundDict.Remove(type, out var sources))
                sources.ForEach(source => source.DestroyNow());
        }
    }

    /// <summary>Destroys all effect sounds and music. Interface sounds go on.</summary>
    public void Clear()
    {
        Clear([.. soundDict.Keys]);
        ClearMusic();
        ShipMoveSource?.Kill();
        IsMove = false;
    }

    private static IEnumerable<AudioSource> SourcesOf(Dictionary<string, List<AudioSource>> group) =>
        group.Values.SelectMany(sources => sources);

    private static void SetVolume(IEnumerable<AudioSource> sources, float volume)
    {
        foreach (var source in sources)
            source.Volume = volume;
    }

    private static void ChangeVolume(ref float stored, float volume, IEnumerable<AudioSource> sources)
    {
        if (volume != stored)
            SetVolume(sources, volume / FullVolume);

        stored = volume;
    }

    private static void Play(Dictionary<string, List<AudioSource>> group, string type, float volume, bool isLoop)
    {
        if (group.TryGetValue(type, out var sources))
            sources.ForEach(Start);
        else
            Load(group, type, Start);

        void Start(AudioSource source)
        {
            source.Volume = volume / FullVolume;
            source.Loop = isLoop;
            source.Play();
        }
    }

    private static void Stop(Dictionary<string, List<AudioSource>> group, string type)
    {
        foreach (var source in group.GetValueOrDefault(type, []).Where(source => source.IsPlaying))
            source.Stop();
    }

    /// <summary>Enters a key at once, so that it is loaded only once, whether or not that succeeds.</summary>
    private static void Load(Dictionary<string, List<AudioSource>> group, string type, Action<AudioSource> loaded)
    {
        var sources = group[type] = [];
        AddSource(type, source =>
        {
            if (group.GetValueOrDefault(type) != sources)
            {
                // Cleared while it was loading.
                source.DestroyNow();
                return;
            }

            sources.Add(source);
            loaded(source);
        });
    }

    private static AudioSource AddSource(string type, Action<AudioSource> loaded)
    {
        var source = UIWapper.uiCamera.Node.Add<AudioSource>();
        AABUtils.LoadAssetCallback<AudioClip>(type).Completed += handle =>
        {
            if (!source.IsAlive())
                return;

            source.Clip = handle.Result;
            loaded(source);
        };
        return source;
    }
}
