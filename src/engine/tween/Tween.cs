namespace Lanfan.Engine;

/// <summary>
/// A timed change, and the handle to it. It plays by itself from the next frame on, so it never ends inside the call
/// that starts it. It is killed when it completes, and without a word when its target is destroyed.
/// </summary>
public abstract partial class Tween : IAwaited
{
    /// <summary>The loop count that never ends.</summary>
    public const int Forever = -1;

    private Action? started;
    private Action? updated;
    private Action? completed;
    private Action? killed;
    private float delay;
    private int loops = 1;
    private bool isYoyo;
    private bool isKept;
    private bool usesRealTime;
    private bool hasStarted;
    private int cycle;
    private int playedSinceFrame = Time.Frame;

    private protected Tween(object? target)
    {
        Target = target;
        Stage.Current.Get<TweenRunner>().Add(this);
    }

    /// <summary>What <see cref="KillAll"/> finds this by. A node or component takes the tween with it.</summary>
    public object? Target { get; private set; }

    /// <summary>The seconds of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The seconds played, the delay included.</summary>
    public double Elapsed { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsPlaying => !IsDone && !IsPaused;

    public bool IsDone => IsKilled || IsComplete || HasLostTarget;

    internal bool IsInSequence { get; set; }

    internal bool HasLostTarget => Target is SceneObject { IsDestroyed: true };

    internal double TotalDuration => loops == Forever ? double.PositiveInfinity : delay + (double)Duration * loops;

    private protected Ease Curve { get; set; } = Ease.OutQuad;

    /// <summary>Replaces the usual <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease ease) => Configured(() => Curve = ease);

    public Tween Delayed(float seconds) => Configured(() => delay = MathF.Max(0, seconds));

    /// <summary>Plays a number of times, or <see cref="Forever"/>; with yoyo, every second time backwards.</summary>
    public Tween Looped(int count, bool yoyo = false) =>
        Configured(() => (loops, isYoyo) = (count < 0 ? Forever : Math.Max(1, count), yoyo));

    /// <summary>Runs on the real clock, whatever the time scale.</summary>
    public Tween InRealTime() => Configured(() => usesRealTime = true);

    /// <summary>Stays alive when complete, so that it can be restarted.</summary>
    public Tween Kept() => Configured(() => isKept = true);

    public Tween For(object? target) => Configured(() => Target = target);

    /// <summary>Sets what runs when the delay is over. Like the other callbacks, it replaces an earlier one.</summary>
    public Tween OnStart(Action? action) => Configured(() => started = action);

    public Tween OnUpdate(Action? action) => Configured(() => updated = action);

    public Tween OnComplete(Action? action) => Configured(() => completed = action);

    /// <summary>Sets what runs once when the tween ends in any way: completed, killed, or with its target.</summary>
    public Tween OnKill(Action? action) => Configured(() => killed = action);

    public Tween Pause() => Configured(() => IsPaused = true);

    public void Play()
    {
        IsPaused = false;
        playedSinceFrame = Time.Frame;
    }

    /// <summary>Goes back to before the delay and pauses.</summary>
    public void Rewind()
    {
        Seek(0);
        hasStarted = false;
        Pause();
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Shows the state at a time, counted with the delay, without running any callback.</summary>
    public void Seek(double seconds) => MoveTo(seconds, notify: false);

    /// <summary>Goes to the end inside the call, with the callbacks. An endless tween stays as it is.</summary>
    public void Complete()
    {
        if (!IsDone && loops != Forever)
            MoveTo(TotalDuration, notify: true);
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();

        if (IsKilled)
            return;

        IsKilled = true;
        OnKilled();
        Log.Guard(killed);
    }

    internal void Advance()
    {
        if (HasLostTarget)
            Kill();
        else if (IsPlaying && playedSinceFrame != Time.Frame)
            MoveTo(Elapsed + (usesRealTime ? Time.RealDelta : Time.Delta), notify: true);
    }

    internal void MoveTo(double time, bool notify)
    {
        if (IsKilled || HasLostTarget)
            return;

        Elapsed = Math.Min(time, TotalDuration);
        IsComplete = false;
        if (time < delay || (time <= delay && !notify))
        {
            (hasStarted, cycle) = (false, 0);
            Reset();
            return;
        }

        var shownTime = Elapsed;
        if (!hasStarted)
        {
            hasStarted = true;
            Log.Guard(notify ? started : null);
        }

        if (IsUndisturbed())
            ShowCycle(notify);

        if (notify && IsUndisturbed())
            Log.Guard(updated);

        if (IsUndisturbed() && time >= TotalDuration)
            Finish(notify);

        // Any callback may kill, rewind or complete this very tween.
        bool IsUndisturbed() => !IsDone && Elapsed == shownTime;
    }

    /// <summary>Shows the state at a number of seconds into one loop.</summary>
    private protected abstract void Show(float position, bool notify);

    /// <summary>Undoes what has been shown.</summary>
    private protected abstract void Reset();

    private protected virtual void OnKilled()
    {
    }

    private void ShowCycle(bool notify)
    {
        var played = Elapsed - delay;
        var isOver = Elapsed >= TotalDuration || Duration <= 0;
        var current = isOver ? Math.Max(0, loops - 1) : (int)(played / Duration);
        if (current > cycle)
        {
            Show(PositionIn(cycle, Duration), notify);
            if (!isYoyo && !IsKilled)
                Reset();
        }

        cycle = current;
        if (!IsKilled)
            Show(PositionIn(cycle, isOver ? Duration : (float)(played - (double)cycle * Duration)), notify);
    }

    private float PositionIn(int loop, float seconds) => isYoyo && loop % 2 == 1 ? Duration - seconds : seconds;

    private void Finish(bool notify)
    {
        IsComplete = true;
        if (!notify)
            return;

        Log.Guard(completed);
        if (IsComplete && !isKept && !IsInSequence)
            Kill();
    }

    private Tween Configured(Action change)
    {
        change();
        return this;
    }
}
