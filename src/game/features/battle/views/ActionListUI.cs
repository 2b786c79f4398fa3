namespace module.battle;

/// <summary>
/// The turn bar: the coming turns and rounds, in order. Each advance moves it on by one icon and reports the end of the
/// move through the step-end callback.
/// </summary>
public sealed class ActionListUI(List<ActionUIData> entries, int playerId)
{
    public const string RoundLabel = "是回合";
    public const string TurnLabel = "当前回合";

    /// <summary>How long an icon takes to move up, times the replay's interval multiplier.</summary>
    public const float MoveSeconds = 0.3f;

    private bool started;

    public IReadOnlyList<ActionUIData> Entries => entries;

    public int PlayerId => playerId;

    /// <summary>The index of the icon that is up; -1 before the first advance.</summary>
    public int Current { get; private set; } = -1;

    /// <summary>Moves on to the next icon.</summary>
    public void Next()
    {
        var report = Proxies.battle.EndRoundCallback;
        if (!started)
        {
            // The first advance only brings up the first icon.
            started = true;
            Current = 0;
        }
        else
        {
            Current++;
        }

        if (Current >= entries.Count)
        {
            // An empty or used-up bar has nothing to move.
            Current = entries.Count;
            report?.Invoke(RoundLabel);
            return;
        }

        var entry = entries[Current];
        if (entry.ShipId == 0)
        {
            report?.Invoke(RoundLabel);
            return;
        }

        Tween.After(MoveSeconds * Proxies.battle.UITimeScale, null).For(this)
            .OnKill(() => report?.Invoke(TurnLabel + NameOf(entry)));
    }

    private string NameOf(ActionUIData entry) =>
        (entry.Id == playerId ? "Player" : "Enemy") + entry.ShipId;

    public void End() => Tween.KillAll(this);
}
