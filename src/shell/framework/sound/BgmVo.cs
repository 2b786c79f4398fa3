namespace aot.framework;

/// <summary>One track of music, with its fades. Only one fade runs at a time: the latest.</summary>
public sealed class BgmVo(AudioSource audio, string type)
{
    public readonly AudioSource audio = audio;

    /// <summary>The track's key.</summary>
    public readonly string type = type;

    private const float StartSeconds = 2.5f;
    private const float ResumeSeconds = 2;
    private const float ResumeDelay = 1;
    private const float StopSeconds = 1.5f;

    /// <summary>The fade-in.</summary>
    private Tween? tweener;

    /// <summary>The fade-out.</summary>
    private Tween? stoptweener;

    public float volume
    {
        get => audio.Volume;
        set => audio.Volume = value;
    }

    /// <summary>True also while the track fades out.</summary>
    public bool isPlaying => audio.IsPlaying;

    private bool IsFadingOut => stoptweener is { IsDone: false };

    /// <summary>Fades in from the track's beginning.</summary>
    public void Play()
    {
        audio.Loop = true;
        volume = 0;
        audio.Play();
        FadeIn(StartSeconds);
    }

    /// <summary>Fades in from where the track was paused, after a short silence.</summary>
    public void UnPause()
    {
        audio.Loop = true;
        volume = 0;
        if (audio.IsPaused)
            audio.Resume();
        else
            audio.Play();

        FadeIn(ResumeSeconds).Delayed(ResumeDelay);
    }

    /// <summary>Fades out, then pauses.</summary>
    public void Stop()
    {
        if (IsFadingOut)
            return;

        tweener?.Kill();
        stoptweener = FadeTo(0, StopSeconds).OnComplete(audio.Pause);
    }

    /// <summary>Brings a track that is fading out back up, without a break. Any other is left alone.</summary>
    public void CancelStop()
    {
        if (IsFadingOut)
            FadeIn(StopSeconds);
    }

    private Tween FadeIn(float seconds)
    {
        tweener?.Kill();
        stoptweener?.Kill();
        return tweener = FadeTo(ProxiesAot.sound.musicVolume / SoundProxy.FullVolume, seconds);
    }

    private Tween FadeTo(float end, float seconds) =>
        Tween.Between(volume, end, seconds, value => volume = value).For(audio);
}
