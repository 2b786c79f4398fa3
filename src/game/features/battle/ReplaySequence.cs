namespace module.battle;

/// <summary>
/// Plays a fight's replay in order: after the banner each list, a short pause after the one before, and each step of
/// a list once the one before it has ended, by the step-end callback that each step is given afresh and that counts
/// once. After the last list the fight ends. Its pause is one of the controller's tweens, like the steps' waits.
/// </summary>
/// <param name="controls">The battle scene's controller, which shows the banner and ends the fight.</param>
/// <param name="steps">What shows each step.</param>
public sealed class ReplaySequence(BattleControls controls, StepDisplay steps)
{
    public const float ListPause = 0.25f;

    private Tween? pendingScript;

    /// <summary>Where the replay stands.</summary>
    public ReplayCursor Cursor { get; private set; } = new([]);

    /// <summary>Takes the lists of the replay to play.</summary>
    public void Start(IReadOnlyList<ActionList> lists) => Cursor = new ReplayCursor(lists);

    /// <summary>Ends the replay, once: what reports after it starts nothing. False when it had ended already.</summary>
    public bool End()
    {
        if (!Cursor.End())
            return false;

        pendingScript?.Kill();
        return true;
    }

    /// <summary>Shows the banner, then starts the first list.</summary>
    public void Begin()
    {
        if (Cursor.IsEnded)
            return;

        controls.UI.BattleBegins(BattleList, controls.ExitBtn);
    }

    /// <summary>Moves on to the next list, or ends the replay after the last.</summary>
    public void BattleList()
    {
        if (Cursor.IsEnded)
            return;

        if (Cursor.NextList())
        {
            pendingScript = Tween.After(controls.Bp.UITimeScale * ListPause, null).For(controls).OnKill(SCRIPT);
            return;
        }

        Log.Info("<color=#71F681>战斗完成</color>");
        controls.ExitBtn();
    }

    /// <summary>Starts the next step of the list, or the next list.</summary>
    public void SCRIPT()
    {
        pendingScript = null;
        if (Cursor.IsEnded)
            return;

        if (Cursor.NextStep() is { } step)
        {
            ActionType(step);
            return;
        }

        BattleList();
    }

    /// <summary>
    /// The step-end callback of the step that starts now. It counts once, and only while its step is the one in
    /// progress: a late or second report of an earlier step starts nothing.
    /// </summary>
    private Action<string> StepEnd()
    {
        var serial = Cursor.OpenStep();
        return label =>
        {
            if (!Cursor.EndStep(serial))
                return;

            Log.Info("<color=#71F681>" + label + "</color>已完成上一条");
            SCRIPT();
        };
    }

    /// <summary>Plays one step by its type.</summary>
    public void ActionType(Down.ActInfo data)
    {
        Log.Info(string.Format("<color=#A8F8FF>{0}</color>", data));
        steps.Show(data, controls.Bp.EndRoundCallback = StepEnd());
    }
}
