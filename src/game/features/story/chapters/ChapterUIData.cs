namespace module.story;

/// <summary>What the story book is opened with.</summary>
public sealed class ChapterUIData : PanelData
{
    /// <summary>The chapter to select, if 1 or more.</summary>
    public int jumpChapterId;
}
