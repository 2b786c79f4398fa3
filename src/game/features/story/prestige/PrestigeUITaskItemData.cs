using cfg;

namespace module.prestige;

/// <summary>One target of a prestige level, with the player's progress.</summary>
public sealed class PrestigeUITaskItemData
{
    /// <summary>Where the target's go-to button leads, if anywhere.</summary>
    public JumpBean? JumpBean;

    public required PrestigeTargetBean plot;
    public long curNum;

    /// <summary>1 once the target is reached.</summary>
    public int status;
}
