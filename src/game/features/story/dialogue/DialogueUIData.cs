namespace module.story;

/// <summary>The conversation that a <see cref="DialogueUI"/> plays, and who hears that it has been read.</summary>
public sealed class DialogueUIData : PanelData
{
    public long talkListId;

    /// <summary>Runs after the window has closed at the end of the talk; never when the talk is cut short.</summary>
    public Action? talkDone;
}
