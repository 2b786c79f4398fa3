namespace module.battle;

/// <summary>One pooled shell. It flies from the gun to the target and calls back once, at impact or when cut short.</summary>
public sealed class BattleBullet : Component
{
    private Tween? flight;

    /// <param name="impact">Called exactly once: when the shell lands, or when its flight is ended early.</param>
    public void Fire(Vector3 from, Vector3 to, float seconds, Action impact)
    {
        flight?.Kill();
        Node.SetActive(true);
        Node.Position = from;
        flight = Node.TweenPosition(to, seconds).Eased(Ease.Linear).OnKill(() =>
        {
            flight = null;
            impact();
        });
    }

    /// <summary>Ends a flight at once; its impact is still reported.</summary>
    public void EndGame() => flight?.Kill();

    /// <summary>Puts the shell to rest for the pool.</summary>
    public void Release()
    {
        EndGame();
        foreach (var child in Node.Children)
            child.SetActive(false);

        Node.SetActive(false);
    }
}
