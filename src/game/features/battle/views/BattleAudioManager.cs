namespace module.battle;

/// <summary>
/// The battle's sound player. Every noise of a fight reaches it through <see cref="_instance"/>: gun fire, shells,
/// skills, buffs and effects. It loads each clip once, drops a repeat of the same sound within
/// <see cref="CooldownTime"/>, and every few seconds removes the sources that have finished. Its sources play through
/// the battle's mixer group, once that has loaded.
/// </summary>
public sealed class BattleAudioManager : Component
{
    public const float CooldownTime = 0.1f;
    public const float CleanUpSeconds = 5;

    /// <summary>The group that every battle sound plays through.</summary>
    public const string MixerGroupAddress = "BattleAudioMixer[Master]";

    /// <summary>The manager of the current stage's battle scene, once it has started.</summary>
    public static BattleAudioManager? _instance
    {
        get => Stage.Current.Get<Current>().Manager;
        private set => Stage.Current.Get<Current>().Manager = value;
    }

    public List<AudioSource> effectAudioRources = [];
    public Dictionary<string, AudioClip> AudioCipList = [];
    public float volume;

    /// <summary>The output of every source; null, and so the default output, until its group has loaded.</summary>
    public MixerGroup? BattleAudioMixer;

    public string LastPlayName = "";
    public float LastPlayTime = float.NegativeInfinity;

    private Routine? cleanUp;

    protected override void OnCreate() => volume = ProxiesAot.sound.soundVolume / SoundProxy.FullVolume;

    protected override void OnStart()
    {
        _instance = this;
        cleanUp = StartRoutine(CleanUp());
        AABLoaderTest._ins.Load<MixerGroup>(MixerGroupAddress, group => BattleAudioMixer = group);
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    /// <summary>Plays a sound once, or over and over when it loops. An empty name plays nothing.</summary>
    public void PlayAudio(string? name, bool loop)
    {
        if (string.IsNullOrEmpty(name))
            return;

        if (name == LastPlayName && Time.Now - LastPlayTime < CooldownTime)
            return;

        LastPlayName = name;
        LastPlayTime = (float)Time.Now;
        if (AudioCipList.TryGetValue(name, out var cached))
        {
            Play(cached, loop);
            return;
        }

        // The loader logs a clip that cannot be had; nothing is cached then, so the next request tries again.
        AABLoaderTest._ins.LoadAudio(name, clip =>
        {
            if (!IsRunning)
                return;

            AudioCipList.TryAdd(name, clip);
            Play(clip, loop);
        });
    }

    // One source and one playback for each sound, looping when asked.
    private void Play(AudioClip clip, bool loop)
    {
        var source = Node.Add<AudioSource>();
        source.Output = BattleAudioMixer;
        source.Volume = volume;
        source.Loop = loop;
        source.Clip = clip;
        source.Play();
        effectAudioRources.Add(source);
    }

    /// <summary>Stops the removal of finished sources and every sound still playing; the battle is being left.</summary>
    public void EndBattleAudio()
    {
        cleanUp?.Stop();
        cleanUp = null;
        foreach (var source in effectAudioRources)
            source.Stop();
    }

    /// <summary>Removes the sources that have finished.</summary>
    public void DeletAudioSound()
    {
        for (var i = 0; i < effectAudioRources.Count;)
        {
            var source = effectAudioRources[i];
            if (source.IsPlaying)
            {
                i++;
                continue;
            }

            source.Destroy();
            effectAudioRources.RemoveAt(i);
        }
    }

    private System.Collections.IEnumerator CleanUp()
    {
        while (true)
        {
            yield return Wait.Seconds(CleanUpSeconds);
            DeletAudioSound();
        }
    }

    /// <summary>Plays through the battle's player, when a battle scene has one.</summary>
    public static void Play(string? name, bool loop = false) => _instance?.PlayAudio(name, loop);

    // Each stage has its own battle, so the manager is kept by the stage and not by the process.
    private sealed class Current : StageService
    {
        public BattleAudioManager? Manager;
    }
}
