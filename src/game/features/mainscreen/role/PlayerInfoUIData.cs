namespace module.main;

/// <summary>What the role information window is opened for.</summary>
public sealed class PlayerInfoUIData : PanelData
{
    /// <summary>The navigation that opened it; 0 from the role card.</summary>
    public JumpType curJumpType;
}
