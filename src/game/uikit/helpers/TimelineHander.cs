namespace module.ui;

/// <summary>Plays and scrubs a timeline, and lets code listen to its signals by their index.</summary>
public class TimelineHander
{
    public readonly Timeline timeline;

    private readonly IReadOnlyList<SignalReceiver.Reaction> timeLineReceiver;
    private float pauseTime;

    public TimelineHander(Node timelineT)
        : this(timelineT, timelineT)
    {
    }

    public TimelineHander(Node timelineTransform, Node? signalReceiverT)
    {
        timeline = timelineTransform.Require<Timeline>();
        timeLineReceiver = signalReceiverT?.Get<SignalReceiver>()?.Reactions ?? [];
    }

    /// <summary>Listens to a signal, if the receiver has that many.</summary>
    public void AddListener(Action call, int idx) => timeLineReceiver.ElementAtOrDefault(idx)?.Raised += call;

    public void RePlay() => timeline.Restart();

    public void PlayFromTime(float t)
    {
        timeline.Seek(t);

        // A timeline that is played at its end would start again.
        if (t < timeline.Duration)
            timeline.Play();
    }

    public void PauseFromTime(float t)
    {
        timeline.Seek(t);
        timeline.Pause();
    }

    public void Pause()
    {
        timeline.Pause();
        pauseTime = timeline.Position;
    }

    public void Continue() => PlayFromTime(pauseTime);

    public void Stop() => timeline.Stop();

    /// <summary>The seconds at which signals come, in the order that the view has them.</summary>
    public List<float> GetSignalEmitterTimeList() => timeline.Cues.ConvertAll(cue => cue.At);
}
