namespace managers;

/// <summary>Selects the main chapters, the branch chapters or both.</summary>
public enum ChapterType
{
    /// <summary>Both lists.</summary>
    Null = 0,

    主线 = 1,
    支线 = 2,
}
