namespace module.main;

/// <summary>What the chat is opened with.</summary>
public sealed class ChatPanelData : PanelData
{
    /// <summary>The jump that led here; its first parameter is the index of the tab to open.</summary>
    public JumpToData? JumpToData;
}
