namespace processData;

/// <summary>
/// The kinds of chapter, as a chapter's row carries them (<c>Type</c>): the main story and the branch stories, whose
/// chapters a peer server sends in two lists. Null, which no row has, selects both lists.
/// </summary>
public enum ChapterType
{
    /// <summary>Both lists.</summary>
    Null = 0,

    主线 = 1,
    支线 = 2,
}
