namespace managers;

/// <summary>A daily or weekly task as the screens show it: the player's progress beside its config row.</summary>
public sealed class LoopTaskVo
{
    /// <summary>The task proxy's own entry, so that changes of status show through.</summary>
    public required Messages.Down.LoopTask data;

    public required cfg.LoopTask plot;
}
