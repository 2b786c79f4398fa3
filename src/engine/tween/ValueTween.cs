namespace Lanfan.Engine;

/// <summary>A tween of one value of any type that can be blended and added.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> blend;
    private readonly Func<T, T, T> add;
    private T start = default!;
    private T end;
    private bool isStartKnown;
    private bool isRelative;
    private bool isShown;

    public ValueTween(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend, Func<T, T, T> add)
        : base(null)
    {
        this.get = get;
        this.set = set;
        this.end = end;
        this.blend = blend;
        this.add = add;
        Duration = seconds > 0 ? seconds : 0;
    }

    /// <summary>Takes the given value as an offset from the present one. Call it before <see cref="From()"/>.</summary>
    public ValueTween<T> Relative()
    {
        isRelative = true;
        return this;
    }

    /// <summary>Turns the tween round: it jumps to the given value now and moves back to the present one.</summary>
    public ValueTween<T> From()
    {
        CaptureStart();
        (start, end) = (end, start);
        set(start);
        return this;
    }

    /// <summary>Jumps to a value now and moves on from there.</summary>
    public ValueTween<T> From(T value)
    {
        set(value);
        CaptureStart();
        return this;
    }

    internal ValueTween<T> On(SceneObject target) => (ValueTween<T>)For(target);

    private protected override void Show(float position, bool notify)
    {
        CaptureStart();
        set(position >= Duration ? end : blend(start, end, Curve.At(position / Duration)));
        isShown = true;
    }

    private protected override void Reset()
    {
        if (isShown)
            set(start);

        isShown = false;
    }

    private void CaptureStart()
    {
        if (isStartKnown)
            return;

        isStartKnown = true;
        start = get();
        if (isRelative)
            end = add(start, end);
    }
}
