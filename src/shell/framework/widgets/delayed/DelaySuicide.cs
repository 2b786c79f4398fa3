namespace aot.framework.gui;

/// <summary>Destroys its node after a delay in game time, counted from its first active frame.</summary>
public sealed class DelaySuicide : Component
{
    /// <summary>In seconds.</summary>
    [Setting]
    public float delay;

    /// <summary>Runs in the node's last frame, while it still exists.</summary>
    public Action? callDone;

    public void SetAction(Action? callDone) => this.callDone = callDone;

    public void Sucide()
    {
        Node.Destroy();
        callDone?.Invoke();
    }

    protected override void OnStart() => Tween.After(delay, Sucide).For(this);
}
