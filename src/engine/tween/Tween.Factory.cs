namespace Lanfan.Engine;

// Starting and finding tweens. The everyday ones for nodes and graphics are in NodeTweens.
public abstract partial class Tween
{
    /// <summary>Moves a value to an end, from whatever it is when the tween starts.</summary>
    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float seconds) =>
        new(get, set, end, seconds, float.Lerp, static (a, b) => a + b);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static ValueTween<long> To(Func<long> get, Action<long> set, long end, float seconds) =>
        new(get, set, end, seconds, static (a, b, t) => a + (long)((b - a) * (double)t), static (a, b) => a + b);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new(get, set, end, seconds, Vector2.Lerp, Vector2.Add);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        new(get, set, end, seconds, Vector3.Lerp, Vector3.Add);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static ValueTween<Quaternion> To(
        Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float seconds) =>
        new(get, set, end, seconds, Quaternion.Slerp, Quaternion.Multiply);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new(get, set, end, seconds, Color.Lerp, static (a, b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A));

    /// <summary>Hands out the numbers between two given ones.</summary>
    public static ValueTween<float> Between(float from, float to, float seconds, Action<float> set) =>
        To(() => from, set, to, seconds);

    /// <summary>Calls an action after a pause.</summary>
    public static Tween After(float seconds, Action? action) =>
        Between(0, 1, seconds, static _ => { }).OnComplete(action);

    public static TweenSequence Sequence(object? target = null) => new(target);

    /// <summary>The living tweens of a target. Those inside a sequence are reached through the sequence only.</summary>
    public static List<Tween> Of(object target) => Stage.Current.Get<TweenRunner>().Find(target);

    public static void KillAll(object target, bool complete = false) =>
        Of(target).ForEach(tween => tween.Kill(complete));
}
