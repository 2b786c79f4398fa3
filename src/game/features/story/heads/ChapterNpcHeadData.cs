using cfg;

namespace module.story;

/// <summary>One NPC head over the map: a script's own NPC, or the NPC of one of its tasks.</summary>
public sealed class ChapterNpcHeadData
{
    public bool isChapter;

    /// <summary>1 when the task is a fight.</summary>
    public int isFightTask;

    public int belongChapterId;
    public int belongScripteId;
    public int belongChapterType;
    public int belongChapterType2;
    public NodeRect parent = null!;
    public ScriptNPC scriptNPC = null!;
    public Pos pos = null!;

    /// <summary>The talk to play; 0 for none.</summary>
    public long talkListId;

    public ChapterScriptStateType scriptStatus;
    public TaskStatusType taskStatus;
    public (int Type, long Param1, long Param2, long Param3) taskParamType;

    /// <summary>The task id of a task head, the script id of a script head.</summary>
    public long sendId;
}
