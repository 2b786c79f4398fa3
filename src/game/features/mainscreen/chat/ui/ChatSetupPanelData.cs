namespace module.main;

public sealed class ChatSetupPanelData : PanelData
{
    /// <summary>Called once the choice is saved.</summary>
    public Action? setDone;
}
