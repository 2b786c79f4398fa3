namespace aot.framework;

// The sound of the fleet under way: a loop among the effect sounds that fades in and out.
public sealed partial class SoundProxy
{
    private const float ShipMoveFadeSeconds = 0.5f;

    /// <summary>The running fade.</summary>
    private Tween? ShipMoveSource;

    /// <summary>Whether the loop is on, or will be once it has loaded.</summary>
    public bool IsMove { get; private set; }

    private AudioSource? ShipMoveAudio => soundDict.GetValueOrDefault(SoundType.SFX_船只移动)?.FirstOrDefault();

    public void PlayShipMoveSource()
    {
        if (IsMove)
            return;

        IsMove = true;
        if (ShipMoveAudio is { } source)
            StartShipMove(source).InRealTime();
        else if (!soundDict.ContainsKey(SoundType.SFX_船只移动))
            Load(soundDict, SoundType.SFX_船只移动, OnShipMoveLoaded);
    }

    public void StopShipMoveSource()
    {
        if (!IsMove)
            return;

        IsMove = false;
        if (ShipMoveAudio is { } source)
            FadeShipMove(source, 0).OnComplete(source.Pause);
    }

    private void OnShipMoveLoaded(AudioSource source)
    {
        if (IsMove)
            StartShipMove(source);
    }

    private Tween StartShipMove(AudioSource source)
    {
        source.Loop = true;
        source.Volume = 0;
        source.Play();
        return FadeShipMove(source, soundVolume / FullVolume);
    }

    private Tween FadeShipMove(AudioSource source, float end)
    {
        ShipMoveSource?.Kill();
        return ShipMoveSource =
            Tween.Between(source.Volume, end, ShipMoveFadeSeconds, volume => source.Volume = volume).For(source);
    }
}
