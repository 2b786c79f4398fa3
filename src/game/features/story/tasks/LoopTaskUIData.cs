namespace module.story;

/// <summary>What the screen of daily and weekly tasks is opened with.</summary>
public sealed class LoopTaskUIData : PanelData
{
    /// <summary>1 for the daily tab, 2 for the weekly one, 0 for the tab that was open before.</summary>
    public int jumpLoopTaskType;
}
