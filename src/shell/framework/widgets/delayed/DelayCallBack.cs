namespace aot.framework.gui;

/// <summary>Calls back with its node after a delay in game time, unless the node is destroyed first.</summary>
public sealed class DelayCallBack : Component
{
    /// <summary>In seconds.</summary>
    [Setting]
    public float delay;

    public Action<Node>? callBack;

    /// <summary>Schedules one more call.</summary>
    public void CallStart() => Tween.After(delay, Call).For(this);

    public void Call() => callBack?.Invoke(Node);
}
