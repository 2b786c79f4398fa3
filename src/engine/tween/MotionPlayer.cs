namespace Lanfan.Engine;

/// <summary>Plays and scrubs a set of motions written in a view.</summary>
public abstract class MotionPlayer : Component
{
    private MotionTracks? tracks;
    private int playedSinceFrame;

    /// <summary>Raised when playing reaches the end, which a looping player never does.</summary>
    public event Action? Finished;

    /// <summary>Motions of the same node and channel follow one another; the first holds its start until then.</summary>
    [Setting]
    public List<Motion> Motions { get; set; } = [];

    /// <summary>Whether it plays from the start each time its node is switched on.</summary>
    [Setting]
    public bool PlaysOnEnable { get; set; }

    [Setting]
    public bool Loops { get; set; }

    [Setting]
    public bool UsesRealTime { get; set; }

    /// <summary>The least length in seconds, for a player that lingers after its last motion.</summary>
    [Setting]
    public float Seconds { get; set; }

    public float Speed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>The second that is shown.</summary>
    public float Position { get; private set; }

    public virtual float Duration
    {
        get
        {
            var duration = Seconds;
            foreach (var motion in Motions)
                duration = MathF.Max(duration, motion.End);

            return duration;
        }
    }

    /// <summary>Goes on from the second that is shown, or starts again when that is the end.</summary>
    public void Play()
    {
        Seek(Position < Duration ? Position : 0);
        IsPlaying = true;
        playedSinceFrame = Time.Frame;
    }

    public void Restart()
    {
        Stop();
        Play();
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Stops, leaving the nodes as they are. The next play starts from the beginning.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Position = 0;
        OnJumped();
    }

    /// <summary>Shows the state at a second, without raising what lies between.</summary>
    public void Seek(float seconds)
    {
        var position = Math.Clamp(seconds, 0, Duration);
        var hasJumped = position != Position;
        Show(position);
        if (hasJumped)
            OnJumped();
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Restart();
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        if (!IsPlaying || playedSinceFrame == Time.Frame)
            return;

        var duration = Duration;
        var reached = Position + Speed * (UsesRealTime ? Time.RealDelta : Time.Delta);
        Show(MathF.Min(reached, duration));
        OnPlayed();

        // Whoever was called on the way may have stopped or restarted the player.
        if (!IsPlaying || Position < duration)
            return;

        if (Loops && duration > 0)
        {
            Seek(0);
            Show(reached % duration);
            return;
        }

        IsPlaying = false;
        Log.Guard(Finished);
    }

    /// <summary>Playing has reached <see cref="Position"/>.</summary>
    private protected virtual void OnPlayed()
    {
    }

    /// <summary><see cref="Position"/> has changed without playing.</summary>
    private protected virtual void OnJumped()
    {
    }

    private void Show(float position)
    {
        Position = position;
        tracks ??= new MotionTracks(Node, Motions);
        tracks.Show(position);
    }
}
