namespace module.battle;

/// <summary>
/// Keeps a result window from being closed by a tap in its first moment. A player who was still tapping at the
/// battle, at the finish-now button or at a ship, would otherwise dismiss the window before having seen what the fight
/// gave. The window's line that says a tap closes it shows once a tap does.
/// </summary>
public sealed class ResultTapGuard
{
    /// <summary>Long enough to see the window come up and to stop tapping; short enough not to feel stuck.</summary>
    public const float GuardSeconds = 1f;

    private readonly Node tip;
    private double openedAt = double.NegativeInfinity;
    private Tween? reveal;

    public ResultTapGuard(Node tip) => this.tip = tip;

    /// <summary>Whether a tap may act on the window yet.</summary>
    public bool IsOpen => Time.RealNow - openedAt >= GuardSeconds;

    /// <summary>Starts the guard as the window comes up; the tip line waits for its end.</summary>
    public void Arm()
    {
        openedAt = Time.RealNow;
        reveal?.Kill();
        tip.SetActive(false);
        reveal = Tween.After(GuardSeconds, () => tip.SetActive(true)).InRealTime().For(this);
    }

    /// <summary>Stops the wait when the window goes; the tip line comes back with the next opening.</summary>
    public void Disarm()
    {
        reveal?.Kill();
        reveal = null;
    }
}
