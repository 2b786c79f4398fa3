/*
 * Places child tweens at start times on a shared time line and moves them itself, as the runner
 * leaves them alone once they are inserted. The base class calls Show with a position, which
 * either plays the children forward, with callbacks if asked, or takes them back silently.
 */
namespace Lanfan.Engine;

/// <summary>Tweens, pauses and callbacks on one time line, played and killed as one tween.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> entries = [];
    private float lastAppendedAt;
    private float shownPosition;

    internal TweenSequence(object? target)
        : base(target) => Curve = Ease.Linear;

    /// <summary>Adds a tween at the present end.</summary>
    public TweenSequence Append(Tween tween)
    {
        // Duration is the latest end so far, so after a 1 second tween joined by a 3 second one,
        // the next starts at 3.
        lastAppendedAt = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Adds a tween that starts together with the one appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public TweenSequence AppendPause(float seconds) => Append(After(seconds, null));

    public TweenSequence AppendCall(Action action) => Append(After(0, action));

    public TweenSequence InsertCall(float at, Action action) => Insert(at, After(0, action));

    public TweenSequence Insert(float at, Tween tween)
    {
        // An endless child would give the sequence no end to append at or complete.
        if (double.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("A tween that loops for ever cannot be part of a sequence.", nameof(tween));

        tween.IsInSequence = true;
        // Keeps entries sorted by start, with equal starts in the order added. Set a child's delay
        // and loops beforehand, since Duration is only extended here.
        entries.Insert(entries.FindLastIndex(entry => entry.Start <= at) + 1, (at, tween));
        Duration = MathF.Max(Duration, EndOf(at, tween));
        return this;
    }

    private protected override void Show(float position, bool notify)
    {
        // Eases the time line as a whole: with InQuad over 4 seconds, second 2 shows second 1.
        if (Curve != Ease.Linear && Duration > 0)
            position = Curve.At(position / Duration) * Duration;

        // An unchanged position counts as forward, so that a call inserted at 0 runs on the first
        // step.
        var isForward = position >= shownPosition;
        shownPosition = position;
        if (isForward)
            PlayUpTo(position, notify);
        else
            TakeBackTo(position);
    }

    private protected override void Reset()
    {
        shownPosition = 0;
        TakeBackTo(0);
    }

    private protected override void OnKilled() => entries.ForEach(static entry => entry.Tween.Kill());

    private static float EndOf(float start, Tween tween) => start + (float)tween.TotalDuration;

    private void PlayUpTo(float position, bool notify)
    {
        // A callback that rewinds the sequence changes the shown position, which ends this walk.
        for (var i = 0; i < entries.Count && shownPosition == position; i++)
        {
            var (start, tween) = entries[i];
            // Skipping complete children keeps their callbacks from running again. One whose end
            // has been passed goes exactly to its end, even if a long frame jumped over it
            // entirely.
            if (start <= position && !tween.IsComplete)
                tween.MoveTo(position >= EndOf(start, tween) ? tween.TotalDuration : position - start, notify);
        }
    }

    private void TakeBackTo(float position)
    {
        // Goes from last to first, so that children changing the same value are undone in reverse
        // order.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var (start, tween) = entries[i];
            // Children that ended before this position keep their final state. The second test
            // also resets a call of no length lying exactly here, so that it can run again.
            if (position < EndOf(start, tween) || position <= start)
                tween.MoveTo(Math.Max(0, position - start), notify: false);
        }
    }
}
