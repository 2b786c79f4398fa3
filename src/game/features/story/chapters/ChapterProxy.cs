namespace managers;

/// <summary>How far the player has come in the story.</summary>
public sealed class ChapterProxy : Model
{
    private const int FirstRunningState = 1;
    private const int CompletedState = 4;

    /// <summary>The snapshot's own record, not a copy.</summary>
    private Down.ChapterAllData _chapterData = new();

    public IReadOnlyList<Down.ChapterData> MainChapterList => _chapterData.MainTaskList;

    public IReadOnlyList<Down.ChapterData> BranchChapterList => _chapterData.SideTaskList;

    public void Init(Down.PlayGame vo) => _chapterData = vo.ChapterAllData ??= new Down.ChapterAllData();

    /// <summary>The chapters that are under way: of one type, or of both with the main ones first.</summary>
    public List<Down.ChapterData> GetRunningChapterDatas(ChapterType type) =>
        [.. ChaptersOf(type).Where(chapter => chapter.ChapterState is >= FirstRunningState and < CompletedState)];

    public List<Down.ChapterData> GetCompletedChapterDatas(ChapterType type) =>
        [.. ChaptersOf(type).Where(chapter => chapter.ChapterState == CompletedState)];

    private IEnumerable<Down.ChapterData> ChaptersOf(ChapterType type) => type switch
    {
        ChapterType.Null => _chapterData.MainTaskList.Concat(_chapterData.SideTaskList),
        ChapterType.主线 => _chapterData.MainTaskList,
        ChapterType.支线 => _chapterData.SideTaskList,
        _ => [],
    };
}
