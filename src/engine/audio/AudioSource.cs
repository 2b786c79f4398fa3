namespace Lanfan.Engine;

/// <summary>
/// Plays a clip. Its state follows the stage's real clock and not the audio device, so it is the same without one.
/// It plays only while it runs: disabling or destroying it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private MixerChannel? channel;

    /// <summary>The position at the real time <see cref="markedAt"/>.</summary>
    private double mark;
    private double markedAt;

    /// <summary>Another clip stops the source.</summary>
    [Setting]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();

            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    [Setting]
    public float Volume
    {
        get;
        set
        {
            field = Limit(value);
            channel?.Volume = field;
        }
    } = 1;

    /// <summary>The group that it is heard through; null for the default output. It may change during play.</summary>
    [Setting]
    public MixerGroup? Output
    {
        get;
        set
        {
            field = value;
            channel?.Output = value;
        }
    }

    [Setting]
    public bool Loop
    {
        get;
        set
        {
            Mark(Position);
            field = value;
            channel?.Loop = value;
        }
    }

    [Setting]
    public bool PlayOnEnable { get; set; }

    /// <summary>False while paused, and after a clip that does not loop has reached its end.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip. Setting it moves a playing or paused source; a stopped one stays at 0.</summary>
    public float Position
    {
        get
        {
            if (!IsPlaying)
                return (float)mark;

            return (float)(Loop ? Elapsed % Clip!.Length : Math.Min(Elapsed, Clip!.Length));
        }

        set
        {
            if (IsPlaying)
                PlayFrom(Math.Clamp(value, 0, Clip!.Length));
            else if (IsPaused)
                Mark(Math.Clamp(value, 0, Clip!.Length));
        }
    }

    internal bool HasReachedEnd => !Loop && Elapsed >= Clip!.Length;

    private static Audio Audio => Stage.Current.Get<Audio>();

    private double Elapsed => mark + Time.RealNow - markedAt;

    /// <summary>Plays the clip from its start, whatever the state was. Without a clip, does nothing.</summary>
    public void Play()
    {
        if (Clip is null || !IsRunning)
            return;

        Audio.Record(Clip, Volume);
        PlayFrom(0);
    }

    /// <summary>
    /// Plays a clip to its end beside the others, at a share of this source's present volume and through its present
    /// output.
    /// </summary>
    public void PlayOnce(AudioClip clip, float share = 1)
    {
        if (!IsRunning)
            return;

        var volume = Limit(Volume * share);
        Audio.Record(clip, volume);
        Audio.Mixer?.Start(clip, position: 0, volume, loop: false, Output);
    }

    /// <summary>Falls silent and keeps the position.</summary>
    public void Pause()
    {
        if (IsPlaying)
            Halt(Position, isPause: true);
    }

    /// <summary>Goes on from where it was paused; does nothing unless it was.</summary>
    public void Resume()
    {
        if (IsPaused)
            PlayFrom(mark);
    }

    public void Stop() => Halt(position: 0, isPause: false);

    /// <summary>The device lags a little behind the clock, so the channel is left to end by itself.</summary>
    internal void Finish()
    {
        channel = null;
        Stop();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private static float Limit(float volume) => volume > 0 ? MathF.Min(volume, 1) : 0;

    private void PlayFrom(double position)
    {
        Stop();
        IsPlaying = true;
        Mark(position);
        Audio.Enlist(this);
        channel = Audio.Mixer?.Start(Clip!, position, Volume, Loop, Output);
    }

    private void Halt(double position, bool isPause)
    {
        if (IsPlaying)
            Audio.Dismiss(this);

        channel?.Stop();
        channel = null;
        IsPlaying = false;
        IsPaused = isPause;
        Mark(position);
    }

    private void Mark(double position)
    {
        mark = position;
        if (IsPlaying)
            markedAt = Time.RealNow;
    }
}
